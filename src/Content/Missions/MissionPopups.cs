/*
 * Builds the widget trees of two popup bodies and stores the widgets in the fields of the popup
 * component added to each body. Texts and gauges start empty here and are left for those
 * components to fill. Whatever repeats is built once, hidden, and kept together with the parent it
 * belongs under. Each public method returns the body's entity, which the mission screen passes to
 * a popup loader.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Ui;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Missions;

/// <summary>The bodies of the popups about missions: one mission in full, and the missions just opened.</summary>
public static class MissionPopups
{
    private const float Width = 720;

    public static Entity Info()
    {
        var popup = Popups.Body("MissionInfo", Width, 336).Add<PopupMissionInfo>();
        popup.m_nameText = popup.Heading("").AcrossTop(0, 40);
        popup.m_infoText = popup.Label("").AcrossTop(44, 56);
        // The gauge ends at 560 and the 144 wide figure begins at 576, so 16 stays between them.
        // Both are centred on height 126 (116 + 10 and 106 + 20), so move them together.
        popup.m_gauge = popup.Gauge("Gauge", Tone.Mint).At(Anchor.TopLeft, 0, 116, Width - 160, 20);
        popup.m_progressText = popup.Figure("").Aligned(Alignment.MiddleRight).At(Anchor.TopRight, 0, 106, 144, 40);
        var rewards = popup.Well("Rewards").Fill(0, 160, 0, 0);
        rewards.Caption("Reward").At(Anchor.TopLeft, 16, 8, 200, 28);
        popup.m_rewardParent = rewards.Group("Items").Fill(0, 40, 0, 0).Column(Metrics.Gap);
        popup.m_rewardItem = RewardRow(popup.m_rewardParent, Width);
        return popup.Entity;
    }

    public static Entity New()
    {
        var popup = Popups.Body("MissionNew", Width, 336).Add<PopupMissionNew>();
        popup.m_MissionText = popup.Label("A new sheet of missions is open!").Bold().Centred().AcrossTop(0, 36);
        var rows = popup.ScrollArea("List").Fill(0, 44, 0, 0).Content!.Column(Metrics.Gap);
        popup.m_parent = rows;
        float width = Width - Lists.BarRoom;
        // The heading and the mission row below share one column, so the order of the children
        // decides which missions stand under which heading.
        popup.m_MissionType = rows.Heading("", TypeSize.Body).Tinted(Tone.Rose.Deep).Size(width - 16, 32).Hidden();
        var row = rows.Well("Mission").Size(width, 56).Hidden();
        // Despite the field's name this is the transform of the whole row, not of a picture.
        popup.m_MissionImage = row.Transform;
        popup.m_MissionNameText = row.Label("").Bold().Fill(Metrics.Margin, 0, Metrics.Margin, 0);
        return popup.Entity;
    }

    /// <summary>One reward of a mission, with its name and what it is for.</summary>
    internal static MissionReceiveIcon RewardRow(Component parent, float width)
    {
        // The texts start at 96, which is the icon's 16 inset, its 64 width and 16 more. A larger
        // icon needs both texts moved.
        var reward = parent.Group("Reward").Size(width, 72).Hidden().Add<MissionReceiveIcon>();
        reward.m_RewardIconBase = reward.RewardIcon(Anchor.TopLeft, 16, 0, 64);
        reward.m_nameText = reward.Heading("", 20).At(Anchor.TopLeft, 96, 4, 560, 30);
        reward.m_descriptionText = reward.Caption("").At(Anchor.TopLeft, 96, 34, 560, 26);
        return reward;
    }
}
