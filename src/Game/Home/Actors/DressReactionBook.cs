using Solvaren.Game.Data;
using Solvaren.Game.Master;
using CategoryType = Solvaren.Game.Master.HomeActorActionNormalMaster.CategoryType;

namespace Solvaren.Game.Home;

/// <summary>
/// What the idols wore when the home was last left, and the talk with which each reacts to a new outfit on her
/// return: a new dress, or else the first accessory she did not wear.
/// </summary>
internal sealed class DressReactionBook
{
    /// <summary>The talk category of a reaction to a new accessory: this plus its wear action.</summary>
    public const int kCategoryAccessory = 20000;

    private const int kNoReaction = -1;

    private readonly Dictionary<int, bool> m_dicDressReactionIgnore = [];
    private readonly Dictionary<int, int> m_dicActorDress = [];
    private readonly Dictionary<int, int[]> m_dicActorAccessory = [];
    private readonly Dictionary<int, int> m_dicActorReaction = [];

    /// <summary>
    /// Records the idol's home outfit; with <paramref name="isUpdate"/>, also the talk category of her reaction to
    /// what changed since the last record: a new dress, or else the first accessory that she did not wear.
    /// </summary>
    public void SetDressReaction(HomeActorManager.Data? data, bool isUpdate)
    {
        if (data?.chara.OrNull() is not { } idol)
        {
            return;
        }

        Coordinate outfit = idol.actorData.homeCoordinate;
        int[] accessories = [.. outfit.accessoryId];
        int recordedDress = m_dicActorDress.GetValueOrDefault(data.actorId);
        int[]? recordedAccessories = m_dicActorAccessory.GetValueOrDefault(data.actorId);
        m_dicActorDress[data.actorId] = outfit.costumeId;
        m_dicActorAccessory[data.actorId] = accessories;
        if (isUpdate)
        {
            m_dicActorReaction[data.actorId] = GetReaction(outfit.costumeId, accessories, recordedDress, recordedAccessories);
        }
    }

    /// <summary>The reaction to an outfit against the one recorded; -1 for none.</summary>
    public static int GetReaction(int dress, int[] accessories, int recordedDress, int[]? recordedAccessories)
    {
        if (dress != recordedDress)
        {
            return DressMaster.Get(dress) is { } worn ? (int)CategoryType.AfterDressing + worn.wearActionId : kNoReaction;
        }

        if (accessories.Length == 0 || recordedAccessories != null && accessories.SequenceEqual(recordedAccessories))
        {
            return kNoReaction;
        }

        foreach (int accessory in accessories)
        {
            if (recordedAccessories == null || !recordedAccessories.Contains(accessory))
            {
                return AccessoryMaster.Get(accessory) is { } added ? kCategoryAccessory + added.wearActionId : kNoReaction;
            }
        }

        return kNoReaction;
    }


    public void ClearDressReaction(HomeActorManager.Data? data)
    {
        if (data != null && m_dicActorReaction.ContainsKey(data.actorId))
        {
            m_dicActorReaction[data.actorId] = kNoReaction;
        }
    }


    /// <summary>Forgets the outfit recorded for the idol; her pending reaction stays.</summary>
    public void RemoveDressReaction(HomeActorManager.Data? data)
    {
        if (data != null)
        {
            m_dicActorDress.Remove(data.actorId);
            m_dicActorAccessory.Remove(data.actorId);
        }
    }

    /// <summary>The talk category of the idol's pending reaction; -1 for none, or while her reactions are ignored.</summary>
    public int GetDressReaction(HomeActorManager.Data? data) =>
        data?.chara.OrNull() == null || IsDressReactionIgnore(data.actorId)
            ? kNoReaction
            : m_dicActorReaction.GetValueOrDefault(data.actorId, kNoReaction);

    public bool IsDressReactionIgnore(int actorId) => m_dicDressReactionIgnore.GetValueOrDefault(actorId);

    public void SetDressReactionIgnore(int actorId, bool isIgnore) => m_dicDressReactionIgnore[actorId] = isIgnore;
}
