/*
 * Shows how many of an event item the live brought and counts the owned total up from the old
 * number to the new. SetParam fills the labels, leaves the counter at the old total and arms the
 * count, which OnLateUpdate starts once no opening animation is listed. The new total is read from
 * Work.itemData, so the live's answer must have been imported before SetParam is called.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>A popup body with an event item that the live earned, whose total counts up once it is open.</summary>
public sealed class PopupEventPointReward : Component
{
    private const int kCountFrames = 30;

    [Stored] internal TextLabel m_EventItemName = null!;
    [Stored] internal RewardIconBase m_RewardIconBase = null!;
    [Stored] internal TextLabel m_GetEventItemNum = null!;
    [Stored] internal TextLabel m_GetEventItemNumBonus = null!;
    [Stored] internal TextLabel m_TotalEventIteName = null!;
    [Stored] internal TextLabel m_OldEventPointNum = null!;
    [Stored] internal UICountUPNumberText m_NowEventPointNum = null!;

    private readonly CountUpSound m_countSound = new();
    private bool m_isArmed;
    private int m_oldNum;
    private int m_nowNum;

    public void SetParam(int itemId, int add_num, int event_sp_num)
    {
        string? name = ItemMaster.Get(itemId)?.name;
        m_nowNum = Work.itemData.GetNum(itemId);
        // Worked back from the new total: 120 owned after gaining 30 gives 90. If fewer are owned
        // than were added, it stops at 0 instead of going negative.
        m_oldNum = Math.Max(0, m_nowNum - add_num);
        m_EventItemName.SetText(name);
        m_RewardIconBase.SetRewardIcon(CSDEF.REWARD.REWARD_KIND_ITEM, itemId, 1);
        m_GetEventItemNum.Text = Lang.Format(Lang.Result.GetEventItem, add_num);
        m_GetEventItemNumBonus.Text = event_sp_num == 0 ? "" : Lang.Format(Lang.Result.EventItemNumBonus, event_sp_num);
        m_TotalEventIteName.Text = name == null ? "" : Lang.Format(Lang.Result.TotalEvenitemName, name);
        m_OldEventPointNum.Text = $"{m_oldNum}";
        m_NowEventPointNum.Show(m_oldNum);
        m_isArmed = true;
    }

    protected override void OnLateUpdate()
    {
        if (m_isArmed && UIAnimation.GetOpenAnimationListCount() == 0)
        {
            // Disarmed first, so the count starts once per SetParam and not again in the next
            // frame.
            m_isArmed = false;
            m_countSound.Restart();
            m_NowEventPointNum.SetParam(m_oldNum, m_nowNum, kCountFrames, endDelegate: m_countSound.Stop);
        }
    }

    /// <summary>
    /// Ends the sound when the popup is disabled in mid-count, before the end delegate has run.
    /// </summary>
    protected override void OnDisable() => m_countSound.Stop();
}
