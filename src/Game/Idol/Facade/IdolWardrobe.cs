using Solvaren.Game.Data;

namespace Solvaren.Game.Idol;

/// <summary>
/// The outfit shown on an idol besides her own: one tried on, kept in a copy of her data so that hers stays as it
/// is, and the watch on her own home coordinate, each change of which has her rebuilt.
/// </summary>
internal sealed class IdolWardrobe(BaseChara chara)
{
    private ActorData? m_actorDataTmp;
    private Coordinate? m_watchedCoordinate;
    private bool m_isTryingOnDress;

    /// <summary>Her home coordinate is watched; without the watch a change of outfit always rebuilds her.</summary>
    public bool isWatching => m_watchedCoordinate != null;

    /// <summary>Puts the outfit on the copy, and has her rebuilt in it.</summary>
    /// <param name="isAdopt">The outfit is to be kept, as <see cref="GetTryingOnDress"/> tells.</param>
    public void TryOn(int dressId, IEnumerable<int> accessoryId, bool isAdopt)
    {
        m_actorDataTmp ??= ActorData.CreateData(chara.actorData.actorId, true);
        Coordinate outfit = m_actorDataTmp.homeCoordinate;
        int[] given = [.. accessoryId];
        outfit.costumeId = dressId;
        outfit.accessoryId = [.. outfit.accessoryId.Select((_, i) => given.ElementAtOrDefault(i))];
        m_isTryingOnDress = isAdopt;
        chara.OnCostumeUpdate(m_actorDataTmp);
    }

    public Coordinate? GetTryingOnDress() => m_isTryingOnDress ? m_actorDataTmp?.homeCoordinate : null;

    public void ClearTryingOnDress() => m_isTryingOnDress = false;

    public void Watch(ActorData? own)
    {
        if (m_watchedCoordinate == null && own != null)
        {
            m_watchedCoordinate = own.homeCoordinate;
            m_watchedCoordinate.costumeUpdateHandler += OnCoordinateChanged;
        }
    }

    public void Unwatch()
    {
        m_watchedCoordinate?.costumeUpdateHandler -= OnCoordinateChanged;
        m_watchedCoordinate = null;
    }

    private void OnCoordinateChanged(ActorData? wearer) => chara.OnCostumeUpdate(wearer ?? chara.actorData);
}
