/*
 * Shows one received result as a row and, when pressed, passes that result's member list to the
 * page's handler.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>One received result: its stage, level, gauge and the points it paid.</summary>
public sealed class UIRaidItemHistory : UIRaidItem
{
    [Stored] internal UIRaidPageHistory? m_page;
    [Stored] internal TextLabel? m_textPt;

    public override void UpdateItem(int itemIndex)
    {
        if (m_page.OrNull()?.getListData(itemIndex) is not { } result)
        {
            return;
        }

        ShowFes(result);
        m_textPt.SetText($"+{result.add_event_point}Pt");
        // The action captures this result, so each refill must bind again; Listen drops the action
        // of the earlier result.
        UIRaidPage.Listen(m_button, () => m_page.OrNull()?.decideMemberHandler?.Invoke(result.member_list));
    }
}
