using System.Globalization;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>One fes in the list: its stage, level, gauge, the tension still wanted and the time left.</summary>
public sealed class UIRaidItemFes : Component, IOptimizeScrollItem
{
    [Stored] internal UIRaidPageFes? m_page;
    [Stored] internal ButtonEx? m_button;
    [Stored] internal Entity? m_frame;
    [Stored] internal Entity? m_frameOwner;
    [Stored] internal Entity? m_badgeOwner;
    [Stored] internal Entity? m_badgeFriend;
    [Stored] internal Entity? m_badgeNew;
    [Stored] internal Image? m_stage;
    [Stored] internal Sprite[] m_sprStage = [];
    [Stored] internal TextLabel? m_textStageName;
    [Stored] internal TextLabel? m_textFesLv;
    [Stored] internal Entity? m_iconTension1;
    [Stored] internal Entity? m_iconTension2;
    [Stored] internal TextLabel? m_textTension;
    [Stored] internal Transform? m_gauge;
    [Stored] internal Transform? m_gaugeDmg;
    [Stored] internal Entity? m_time;
    [Stored] internal TextLabel? m_textTime;
    [Stored] internal Entity? m_finish;

    private readonly RaidCountdown m_countdown = new();
    private RaidData.FesData? m_fesData;

    public void UpdateItem(int itemIndex)
    {
        if (m_page.OrNull()?.getListData(itemIndex) is not { } fes)
        {
            return;
        }

        m_fesData = fes;
        m_countdown.Reset();
        UpdateTime(fes);
        m_frame.SetShown(!fes.isOwner);
        m_frameOwner.SetShown(fes.isOwner);
        m_badgeOwner.SetShown(fes.isOwner);
        m_badgeNew.SetShown(fes.my_tension <= 0 && !fes.isEnd);
        m_badgeFriend.SetShown(false);
        m_textFesLv.SetText(fes.fes_level.ToString(CultureInfo.InvariantCulture));
        m_textStageName.SetText(fes.stageName);
        ShowStage(m_stage, m_sprStage, fes.stageId);
        UIRaidPage.ShowTension(fes.ratioTension, m_gauge, m_gaugeDmg, m_iconTension1, m_iconTension2);
        m_finish.SetShown(fes.isEnd);
        m_textTension.SetText(fes.isEnd ? "" : Lang.Fixed("あと {0}", fes.max_tension - fes.tension));
        UIRaidPage.Listen(m_button, Choose);
    }

    public void UpdateTime(RaidData.FesData? itemData) => m_countdown.Update(itemData, m_time, m_textTime);

    /// <summary>Shows the picture of a stage look, when there is one for it.</summary>
    internal static void ShowStage(Image? image, Sprite[] sprites, int stageId)
    {
        if (image != null && stageId >= 0 && stageId < sprites.Length)
        {
            image.Sprite = sprites[stageId];
        }
    }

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
            m_page.isDecideFes = true;
            m_page.decideFesHandler?.Invoke(m_fesData.raid_id, m_fesData.isEnd);
        }
    }
}
