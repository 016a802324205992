/*
 * Fills one row of the fes list and keeps its countdown running. UpdateItem stores the fes of its
 * index in m_fesData, which OnUpdate then uses to refresh the time and Choose uses to report the
 * pick. The rows share the page's isDecideFes flag, so after one press further presses do nothing
 * until the page clears it.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>One fes in the list: its stage, level, gauge, the tension still wanted and the time left.</summary>
public sealed class UIRaidItemFes : UIRaidItem
{
    [Stored] internal UIRaidPageFes? m_page;
    [Stored] internal Entity? m_badgeNew;
    [Stored] internal TextLabel? m_textTension;
    [Stored] internal Entity? m_time;
    [Stored] internal TextLabel? m_textTime;
    [Stored] internal Entity? m_finish;

    private readonly RaidCountdown m_countdown = new();
    private RaidData.FesData? m_fesData;

    public override void UpdateItem(int itemIndex)
    {
        // An index outside the list gives null, and the row then keeps what it showed before.
        if (m_page.OrNull()?.getListData(itemIndex) is not { } fes)
        {
            return;
        }

        m_fesData = fes;
        m_countdown.Reset();
        UpdateTime(fes);
        ShowFes(fes);
        m_badgeNew.SetShown(fes.my_tension <= 0 && !fes.isEnd);
        m_finish.SetShown(fes.isEnd);
        // With a maximum of 5000 and a tension of 3200 this reads "あと 1800".
        m_textTension.SetText(fes.isEnd ? "" : Lang.Fixed("あと {0}", fes.max_tension - fes.tension));
        UIRaidPage.Listen(m_button, Choose);
    }

    public void UpdateTime(RaidData.FesData? itemData) => m_countdown.Update(itemData, m_time, m_textTime);

    protected override void OnUpdate()
    {
        if (m_countdown.isUpdateTimer)
        {
            UpdateTime(m_fesData);
        }
    }

    private void Choose()
    {
        if (m_page != null && m_fesData != null && !m_page.isDecideFes)
        {
            // Set before the handler runs, so that a second press cannot report another fes.
            m_page.isDecideFes = true;
            m_page.decideFesHandler?.Invoke(m_fesData.raid_id, m_fesData.isEnd);
        }
    }
}
