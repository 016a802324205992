using System.Globalization;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>One received result: its stage, level, gauge and the points it paid.</summary>
public sealed class UIRaidItemHistory : Component, IOptimizeScrollItem
{
    [Stored] internal UIRaidPageHistory? m_page;
    [Stored] internal ButtonEx? m_button;
    [Stored] internal Entity? m_frame;
    [Stored] internal Entity? m_frameOwner;
    [Stored] internal Entity? m_badgeOwner;
    [Stored] internal Entity? m_badgeFriend;
    [Stored] internal Image? m_stage;
    [Stored] internal Sprite[] m_sprStage = [];
    [Stored] internal TextLabel? m_textStageName;
    [Stored] internal TextLabel? m_textFesLv;
    [Stored] internal TextLabel? m_textPt;
    [Stored] internal Entity? m_iconTension1;
    [Stored] internal Entity? m_iconTension2;
    [Stored] internal Transform? m_gauge;
    [Stored] internal Transform? m_gaugeDmg;

    public void UpdateItem(int itemIndex)
    {
        if (m_page.OrNull()?.getListData(itemIndex) is not { } result)
        {
            return;
        }

        m_frame.SetShown(!result.isOwner);
        m_frameOwner.SetShown(result.isOwner);
        m_badgeOwner.SetShown(result.isOwner);
        m_badgeFriend.SetShown(false);
        m_textFesLv.SetText(result.fes_level.ToString(CultureInfo.InvariantCulture));
        m_textStageName.SetText(result.stageName);
        UIRaidItemFes.ShowStage(m_stage, m_sprStage, result.stageId);
        UIRaidPage.ShowTension(result.ratioTension, m_gauge, m_gaugeDmg, m_iconTension1, m_iconTension2);
        m_textPt.SetText($"+{result.add_event_point}Pt");
        UIRaidPage.Listen(m_button, () => m_page.OrNull()?.decideMemberHandler?.Invoke(result.member_list));
    }
}
