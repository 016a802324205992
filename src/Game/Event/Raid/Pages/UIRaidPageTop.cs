/*
 * Chooses which buttons the first page offers from the state of the fes list. Each display
 * searches the list for the player's own fes, running or ended, and for ended ones of others. The
 * buttons only pass presses on to handlers, which are read when pressed and dropped when the page
 * is destroyed.
 */
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>The first raid page: open a fes, go to the player's own, or join the fes of others.</summary>
public sealed class UIRaidPageTop : UIRaidPage
{
    [Stored] internal ButtonEx? m_buttonCreate;
    [Stored] internal ButtonEx? m_buttonOpen;
    [Stored] internal ButtonEx? m_buttonEnd;
    [Stored] internal ButtonEx? m_buttonEntry;

    /// <summary>A fes of another producer in the list has ended.</summary>
    [Stored] internal Entity? m_newIcon;

    public Action? decideCreateHandler { get; set; }
    public Action? decideOpenHandler { get; set; }
    public Action? decideEntryHandler { get; set; }

    public override void UpdateDisplay()
    {
        var list = Work.raidData.GetFesList();
        bool isOwn = Array.Exists(list, fes => fes.isOwner);
        bool isOwnEnded = Array.Exists(list, fes => fes.isOwner && fes.isEnd);
        // An ended fes of the player's own still counts, so creating is offered again only once it
        // has left the list.
        m_buttonCreate.SetShown(!isOwn);
        // Checked apart from the ended case: if the list held both a running and an ended fes of
        // the player's, both buttons would show.
        m_buttonOpen.SetShown(Array.Exists(list, fes => fes.isOwner && !fes.isEnd));
        m_buttonEnd.SetShown(isOwnEnded);
        m_buttonEntry.SetShown(true);
        // Ended fes of the player's own are left out, since the end button already points to them.
        m_newIcon.SetShown(Array.Exists(list, fes => !fes.isOwner && fes.isEnd));
    }

    protected override void OnStart()
    {
        base.OnStart();
        Listen(m_buttonCreate, () => decideCreateHandler?.Invoke());
        Listen(m_buttonOpen, () => decideOpenHandler?.Invoke());
        // Shares the handler of the open button, so the receiver has to find out from the raid
        // data whether the fes has ended.
        Listen(m_buttonEnd, () => decideOpenHandler?.Invoke());
        Listen(m_buttonEntry, () => decideEntryHandler?.Invoke());
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        (decideCreateHandler, decideOpenHandler, decideEntryHandler) = (null, null, null);
    }
}
