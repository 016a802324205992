using System.Globalization;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>
/// A row of the raid's lists: a fes's stage, host, level and gauge. The fes list and the history add what they tell
/// besides.
/// </summary>
public abstract class UIRaidItem : Component, IOptimizeScrollItem
{
    [Stored] internal ButtonEx? m_button;
    [Stored] internal Entity? m_frame;
    [Stored] internal Entity? m_frameOwner;
    [Stored] internal Entity? m_badgeOwner;
    [Stored] internal Entity? m_badgeFriend;
    [Stored] internal Image? m_stage;
    [Stored] internal Sprite[] m_sprStage = [];
    [Stored] internal TextLabel? m_textStageName;
    [Stored] internal TextLabel? m_textFesLv;
    [Stored] internal Entity? m_iconTension1;
    [Stored] internal Entity? m_iconTension2;
    [Stored] internal Transform? m_gauge;
    [Stored] internal Transform? m_gaugeDmg;

    /// <summary>How the host of another's fes stands to the player.</summary>
    [Stored] internal FriendIcon? m_friendIcon;

    public abstract void UpdateItem(int itemIndex);

    /// <summary>Shows the picture of a stage look, when there is one for it.</summary>
    internal static void ShowStage(Image? image, Sprite[] sprites, int stageId)
    {
        if (image != null && stageId >= 0 && stageId < sprites.Length)
        {
            image.Sprite = sprites[stageId];
        }
    }

    /// <summary>What every row shows of its fes.</summary>
    protected void ShowFes(RaidData.Fes fes)
    {
        m_frame.SetShown(!fes.isOwner);
        m_frameOwner.SetShown(fes.isOwner);
        m_badgeOwner.SetShown(fes.isOwner);
        m_badgeFriend.SetShown(false);
        m_textFesLv.SetText(fes.fes_level.ToString(CultureInfo.InvariantCulture));
        m_textStageName.SetText(fes.stageName);
        ShowStage(m_stage, m_sprStage, fes.stageId);
        UIRaidPage.ShowTension(fes.ratioTension, m_gauge, m_gaugeDmg, m_iconTension1, m_iconTension2);
        if (!fes.isOwner && m_friendIcon != null)
        {
            var promoter = fes.promoter_id >= 1 ? UserBank.Get(fes.promoter_id) : null;
            m_friendIcon.SetFriendData(promoter);
            if (promoter != null)
            {
                UserBank.Release(promoter);
            }
        }
    }
}
