/*
 * Lists the received results from the raid data. UpdateDisplay tells the scroller how many rows
 * there are, and each row then asks getListData for its entry and reports a press through
 * decideMemberHandler.
 */
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>The results that the player has received, newest first; each opens its member list.</summary>
public sealed class UIRaidPageHistory : UIRaidPage
{
    [Stored] internal OptimizeScrollContent m_scrollContent = null!;
    [Stored] internal Entity? m_none;

    public Action<List<RaidData.FesMember>>? decideMemberHandler { get; set; }

    public override void UpdateDisplay()
    {
        var results = Work.raidData.GetResultHistory();
        m_scrollContent.ResetPosition();
        // The count comes from the same history that getListData reads, so the two must keep using
        // one source.
        m_scrollContent.SetItemNum(results.Length);
        m_scrollContent.ResetList();
        m_none.SetShown(results.Length == 0);
    }

    /// <summary>
    /// Null for an index outside the history, on which a row leaves its content unchanged.
    /// </summary>
    public RaidData.FesResult? getListData(int index) =>
        Work.raidData.GetResultHistory() is var list && index >= 0 && index < list.Length ? list[index] : null;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        decideMemberHandler = null;
    }
}
