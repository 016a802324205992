namespace Solvaren.Game.Home;

// What the idols wore when the home was left, and the talk with which each reacts to a new outfit on her return
// (DressReactionBook).
public sealed partial class HomeActorManager
{
    /// <summary>The talk category of a reaction to a new accessory: this plus its wear action.</summary>
    public const int kCategoryAccessory = DressReactionBook.kCategoryAccessory;

    private readonly DressReactionBook m_dress = new();

    /// <summary>Records the idol's home outfit; with <paramref name="isUpdate"/>, also her reaction to what changed.</summary>
    public void SetDressReaction(Data? data, bool isUpdate) => m_dress.SetDressReaction(data, isUpdate);

    /// <summary>The reaction to an outfit against the one recorded; -1 for none.</summary>
    public static int GetReaction(int dress, int[] accessories, int recordedDress, int[]? recordedAccessories) =>
        DressReactionBook.GetReaction(dress, accessories, recordedDress, recordedAccessories);

    /// <summary>Records the outfits of every idol in the home, the navigator's too.</summary>
    public void SetDressReactionAll(bool isUpdate)
    {
        m_roster.records.ForEach(data => SetDressReaction(data, isUpdate));
        SetDressReaction(naviData, isUpdate);
    }

    public void ClearDressReaction(Data? data) => m_dress.ClearDressReaction(data);

    /// <summary>Lets go of every idol's pending reaction, the navigator's too.</summary>
    public void ClearDressReactionAll()
    {
        m_roster.records.ForEach(ClearDressReaction);
        ClearDressReaction(naviData);
    }

    /// <summary>Forgets the outfit recorded for the idol; her pending reaction stays.</summary>
    public void RemoveDressReaction(Data? data) => m_dress.RemoveDressReaction(data);

    /// <summary>The talk category of the idol's pending reaction; -1 for none, or while her reactions are ignored.</summary>
    public int GetDressReaction(Data? data) => m_dress.GetDressReaction(data);

    public bool IsDressReactionIgnore(int actorId) => m_dress.IsDressReactionIgnore(actorId);

    public void SetDressReactionIgnore(int actorId, bool isIgnore) => m_dress.SetDressReactionIgnore(actorId, isIgnore);
}
