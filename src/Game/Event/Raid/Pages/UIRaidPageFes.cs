/*
 * Lists the fes of the raid data and reports what the player picks. UpdateDisplay gives the
 * scroller the number of rows, and each row fetches its own entry through getListData. Once a row
 * sets isDecideFes, the other buttons are ignored until a display or OnEnable clears it. The
 * reload button has its own wait, counted in OnFixedStep from m_counter and held back by
 * m_isUpdate until the list has been displayed.
 */
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>The fes list: the player's own and those of others, with receive-all, history and a slow reload.</summary>
public sealed class UIRaidPageFes : UIRaidPage
{
    /// <summary>Frames at 30 a second before the reload button may be pressed again.</summary>
    public const int kWaitFrame = 100;

    [Stored] internal ButtonEx? m_buttonReciveAll;
    [Stored] internal ButtonEx? m_buttonLog;
    [Stored] internal ButtonEx? m_buttonUpdate;
    [Stored] internal OptimizeScrollContent m_scrollContent = null!;
    [Stored] internal Entity? m_none;

    /// <summary>
    /// True once the list is displayed; false from a press on reload until the next display, so the
    /// wait does not count meanwhile.
    /// </summary>
    private bool m_isUpdate;
    private int m_counter;

    public Action<ulong, bool>? decideFesHandler { get; set; }
    public Action? decideReciveAllHandler { get; set; }
    public Action? decideLogHandler { get; set; }
    public Action? decideUpdateHandler { get; set; }

    /// <summary>A fes was chosen: the buttons wait until the page is shown again.</summary>
    public bool isDecideFes { get; set; }

    public override void UpdateDisplay()
    {
        var list = Work.raidData.GetFesList();
        m_scrollContent.ResetPosition();
        m_scrollContent.SetItemNum(list.Length);
        m_scrollContent.ResetList();
        m_none.SetShown(list.Length == 0);
        if (m_buttonReciveAll != null)
        {
            // There is something to receive only if at least one fes has ended.
            m_buttonReciveAll.Interactable = Array.Exists(list, fes => fes.isEnd);
        }

        isDecideFes = false;
        // Lets the wait count on. The counter is not reset here, so reopening the page does not
        // lengthen the wait.
        m_isUpdate = true;
    }

    /// <summary>
    /// Null for an index outside the list, which tells a row to leave itself alone.
    /// </summary>
    public RaidData.FesData? getListData(int index) =>
        Work.raidData.GetFesList() is var list && index >= 0 && index < list.Length ? list[index] : null;

    protected override void OnStart()
    {
        base.OnStart();
        Listen(m_buttonReciveAll, () => Unless(decideReciveAllHandler));
        Listen(m_buttonLog, () => Unless(decideLogHandler));
        Listen(m_buttonUpdate, PressUpdate);
        if (m_buttonUpdate != null)
        {
            m_buttonUpdate.Interactable = false;
        }

        m_counter = 0;
    }

    protected override void OnEnable() => isDecideFes = false;

    protected override void OnFixedStep()
    {
        if (!m_isUpdate || m_buttonUpdate == null)
        {
            return;
        }

        // The counter is compared before it rises: the first 100 steps see 0 to 99 and fail, and
        // the 101st sees 100 and enables the button.
        bool isReady = m_counter++ > kWaitFrame - 1;
        if (m_buttonUpdate.Interactable != isReady)
        {
            m_buttonUpdate.Interactable = isReady;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        (decideFesHandler, decideReciveAllHandler, decideLogHandler, decideUpdateHandler) = (null, null, null, null);
    }

    private void PressUpdate()
    {
        if (isDecideFes || m_buttonUpdate == null)
        {
            return;
        }

        // The wait is restarted before the handler runs, so a display made inside the handler can
        // set m_isUpdate again without being undone.
        m_isUpdate = false;
        m_buttonUpdate.Interactable = false;
        m_counter = 0;
        decideUpdateHandler?.Invoke();
    }

    /// <summary>
    /// Drops the press if a fes has been chosen already. The handler is read at the time of the
    /// press, so it may be set after OnStart.
    /// </summary>
    private void Unless(Action? handler)
    {
        if (!isDecideFes)
        {
            handler?.Invoke();
        }
    }
}
