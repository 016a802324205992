/*
 * Assembles the mission scene: it creates the screen's component, then builds tabs, window and
 * effects, each storing its widgets in that component's fields. The order matters, because the
 * window's change button uses the idol picker that the tabs create. Clicks and popup results go to
 * methods of the screen or of a row, so no behaviour lives here beyond the wiring. Sheet tabs and
 * list rows are each built once, and their components carry the references needed to fill them.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Results;
using Solvaren.Content.Theme;
using Solvaren.Content.Tutorial;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Screens;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Missions;

/// <summary>The mission screen: a tab for each sheet, the sheet's missions in a list, and the popups of a receive.</summary>
internal sealed class MissionScene : Recipe
{
    private const float Top = MenuScenes.Top;
    private const float TabWidth = 168;

    // A sheet's tab: the producer's three, the beginners' and the events' share the room left of the presents, and
    // narrow down to the least when a window's shape leaves less.
    private const float SheetTabWidth = 128;
    private const float SheetTabLeast = 104;
    private const float PresentWidth = 200;
    private const float RowHeight = 96;
    private const float WindowTop = MenuScenes.BelowRow;

    public override void Make(Output output)
    {
        var (root, screen, mission, uiBase) = MenuScenes.Make<UIMission>(
            SceneNames.Mission, Backdrop.Mint with { Motif = Icons.Checklist }, "Missions", Icons.Checklist, Tone.Mint);
        mission.m_UIBase = uiBase.Entity;

        // Tabs has to run before Window, which reads m_idolPicker when it binds the change button.
        Tabs(mission, uiBase);
        Window(mission, uiBase);
        Effects(mission, uiBase);

        // Both loaders get a single OK button bound to the same NewMissionPopup, so that method
        // has to work out which popup comes next, or that none does.
        mission.m_rewardPopupLoader = Then(mission.PopupLoader("Mission rewards", ResultPopups.MissionRewards()), mission);
        mission.m_newMissionPopupLoader = Then(mission.PopupLoader("New missions", MissionPopups.New()), mission);
        mission.m_guard = mission.TouchArea("Guard").Hidden().Entity;
        screen.AddHeader();
        root.AddTutorialManager();
        output.Scene(SceneNames.Mission, root);
    }

    /// <summary>Both popups of a receive lead on to the next step when they close.</summary>
    private static CommonPopupLoader Then(CommonPopupLoader loader, UIMission mission) =>
        loader.Buttons(("OK", Tone.Rose)).With(self => self.onButton1.Bind(mission.NewMissionPopup));

    private static void Tabs(UIMission mission, Component parent)
    {
        // The room kept free at the right for the idol tab and the presents button: 168 + 200,
        // plus one margin and two gaps. It uses the same constants as their placing below, so a
        // changed width moves the row's end too.
        const float rightOfRow = Metrics.Margin + TabWidth + Metrics.Gap + PresentWidth + Metrics.Gap;
        // The negative right offset pulls the row's end in from the parent's edge. ControlWidth
        // lets the layout set the tabs' widths; without it the least and preferred widths given to
        // the tab below would have no effect.
        var row = parent.Group("Tabs").AcrossTop(Top, Metrics.Touch, Metrics.Margin)
            .With(tabs => tabs.RectTransform.OffsetMax = tabs.RectTransform.OffsetMax with { X = -rightOfRow })
            .Row(Metrics.Gap, Alignment.MiddleLeft)
            .With(tabs => tabs.Require<RowLayout>().ControlWidth = true);
        mission.m_tabParent = row;
        // The pattern for the sheet tabs, hidden and kept beside its parent. Five tabs want 5 x
        // 128 = 640 plus four gaps, and can shrink to 5 x 104 = 520 plus the gaps.
        mission.m_tabPrefab = Tab(row, "Tab", Tone.Mint, SheetTabWidth).Hidden();
        mission.m_tabPrefab.Add<LayoutElement>()
            .With(tab => (tab.MinWidth, tab.PreferredWidth) = (SheetTabLeast, SheetTabWidth));
        // Uses the same tab component as the sheets but stands outside the row, so the layout
        // never narrows it.
        mission.m_idolTab = Tab(parent, "IdolTab", Tone.Rose, TabWidth).At(Anchor.TopRight, Metrics.Margin, Top);
        mission.m_idolPicker = mission.m_idolTab.AddIdolPicker(PopupSelectActor.Mode.IdolMission);
        mission.m_idolPicker.onDicide.Bind(mission.OnIdolChosen);
        // Its right inset is the idol tab's margin and width plus a gap, which puts it directly
        // left of that tab.
        parent.Button("BtnPresent", "Presents", Tone.Gold, Icons.Gift)
            .At(Anchor.TopRight, Metrics.Margin + TabWidth + Metrics.Gap, Top, PresentWidth, Metrics.Touch)
            .Needs(SceneNames.PresentBox)
            .OnClick(mission.GoPresent);
    }

    private static missionSeetTab Tab(Component parent, string name, Tone tone, float width)
    {
        // The lit and unlit faces fill the same area, and each carries its own label. Whoever
        // changes a tab's name has to set both texts, or the name changes when the tab is chosen.
        var button = parent.Pressable(name).Size(width, Metrics.Touch);
        var tab = button.Add<missionSeetTab>();
        button.OnClick(tab.OnButton);
        var off = button.Face().Picture(Surfaces.Button(Tone.Plain), "Off").Fill();
        var on = button.Face().LitFace(tone).Fill();
        tab.m_offObj = off.Entity;
        tab.m_onObj = on.Entity;
        tab.m_offText = off.LabelOn(Tone.Plain, "", TypeSize.Body).Fill(12, 0, 12, 4);
        tab.m_onText = on.LabelOn(tone, "", TypeSize.Body).Fill(12, 0, 12, 4);
        var badge = button.Face().Badge("0", Tone.Gold).At(Anchor.TopRight, -6, -8);
        // The plate is what gets shown or hidden, while the label is kept separately for the
        // number.
        tab.m_badgeObj = badge.Plate.Hidden().Entity;
        tab.m_badgeText = badge.Label;
        return tab;
    }

    private static void Window(UIMission mission, Component parent)
    {
        var window = parent.Panel("MissionWindow").Fill(Metrics.Margin, WindowTop, Metrics.Margin, Metrics.Margin);
        window.Opens(Entrance.FromBottom);
        mission.m_missionWindow = window.Entity;

        var normal = window.Group("NormalTitle").At(Anchor.TopLeft, Metrics.Padding, 10, 560, 44);
        mission.m_normalTitle = normal.Entity;
        mission.m_seetNameText = normal.Heading("").Fill();

        // Lies over the normal title's place and starts hidden, so only one of the two titles
        // should be shown at a time.
        var idol = window.Group("IdolTitle").At(Anchor.TopLeft, Metrics.Padding, 6, 560, 52).Hidden();
        mission.m_idolTitle = idol.Entity;
        mission.m_actorImage = idol.Slot("Head").At(Anchor.Left, 0, 0, 52, 52);
        mission.m_idolSeetNameText = idol.Heading("").Fill(64, 4, 0, 0);
        // A child of the window and not of the idol title, so it has to be shown and hidden
        // separately. It opens the same picker as the idol tab, so either way the choice arrives
        // at OnIdolChosen.
        mission.m_idolChangeButton = window.Button("BtnIdolChange", "Change", Tone.Sky, Icons.Swap)
            .At(Anchor.TopLeft, 420, 8, 168, 48).OnClick(mission.m_idolPicker.StartPopup).Hidden().Entity;

        // The inset of 240 leaves room for the 208 wide count at its right, with the window's
        // padding and a gap taken from the remaining 32.
        var period = window.Well("Period").At(Anchor.TopRight, 240, 12, 260, 40).Hidden();
        mission.m_periodImage = period.Entity;
        period.Icon(Icons.Clock, Palette.Sky, 24).At(Anchor.Left, 12, 0);
        mission.m_periodText = period.Caption("").Aligned(Alignment.MiddleLeft).Fill(44, 0, 8, 0);

        var count = window.Well("Achieved").At(Anchor.TopRight, Metrics.Padding, 12, 208, 40);
        count.Icon(Icons.Check, Palette.Mint, 24).At(Anchor.Left, 12, 0);
        mission.m_achieveCountText = count.Figure("0 / 0", TypeSize.Body).Fill(44, 0, 12, 0);

        const float listTop = 64;
        // The list needs its height as a number, so this repeats what the anchors give: the screen
        // less the window's top and bottom margin, then less the list's own top and padding.
        // Change it together with the two Fill calls, or the list will reckon with a height it
        // doesn't have.
        float viewHeight = Metrics.ScreenHeight - WindowTop - Metrics.Margin - listTop - Metrics.Padding;
        var list = window.RecyclingList("List", viewHeight, RowHeight, Metrics.Gap);
        list.View.Fill(Metrics.Padding, listTop, Metrics.Padding, Metrics.Padding);
        mission.m_scrollContent = list.Content;
        var scroll = list.View.Add<ScrollRectManager>();
        scroll.m_ScrollRect = list.View;
        scroll.m_Content = list.Content.Entity;
        mission.m_scrollReset = scroll;
        // The recycling list has one item to build on, so the row is made just once, inside it.
        Row(list.Item, mission);

    }

    private static void Row(RectTransform item, UIMission mission)
    {
        var row = item.Add<UIMissionIcon>();
        // Gives the row its way back to the screen.
        row.m_mission = mission;
        var well = item.Well("Row").Fill(0, 0, Lists.BarRoom, 0);
        row.m_rewardIcon = well.RewardIcon(Anchor.Left, 12, 0, 72);
        row.m_nameText = well.Heading("", TypeSize.Button).At(Anchor.TopLeft, 100, 10, 560, 34);
        row.m_gaugeBar = well.Gauge("Gauge", Tone.Mint).At(Anchor.TopLeft, 100, 56, 420, 16);
        row.m_progressText = well.Figure("", TypeSize.Body).Aligned(Alignment.MiddleLeft).At(Anchor.TopLeft, 532, 46, 160, 34);
        row.m_newMark = well.Badge("NEW", Tone.Rose, 64, 28).Plate.At(Anchor.TopLeft, 4, 4).Hidden().Entity;

        // Holds the info and go buttons together, so hiding this one group clears the right side
        // for the Received badge, which lies over the same place.
        var info = well.Group("Info").At(Anchor.Right, 12, 0, 300, 64);
        row.m_InfoObj = info.Entity;
        row.m_infoButton = info.IconButton("BtnInfo", Icons.Info, Tone.Sky).At(Anchor.Left, 0, 0);
        row.m_infoButton.OnClick(row.SetInfoPopup);
        row.m_MoveObj = info.Button("BtnMove", "Go", Tone.Rose, Icons.Right).At(Anchor.Right, 0, 0, 200, 56).OnClick(row.Move);
        // The caption is kept so that the row can reword the button.
        row.m_moveText = row.m_MoveObj.Caption();

        var got = well.Badge("Received", Tone.Gold, 180, 44).Plate.At(Anchor.Right, 24, 0).Hidden();
        row.m_GetedObj = got.Entity;

        // One look serves both states here, so the second name, progress and reward are the first.
        (row.m_nameText2, row.m_progressText2, row.m_rewardIcon2) = (row.m_nameText, row.m_progressText, row.m_rewardIcon);

        // This popup closes from its corner and gets no OK button, so unlike the receive popups it
        // doesn't lead on to NewMissionPopup.
        row.m_infoPopupLoader = row.PopupLoader("Mission", MissionPopups.Info()).CornerClose();
        // Just the picker's loader is kept, and no choice handler is bound here, in contrast to
        // the picker on the idol tab.
        row.m_selectActorPopupLoader = row.AddIdolPicker(PopupSelectActor.Mode.StoryFromHome).m_CommonPopupLoader;
    }

    private static void Effects(UIMission mission, Component parent)
    {
        // A group without size serves as a point at the centre, round which the pictures are laid
        // at their own sizes. Showing or hiding the group takes them all along.
        var reward = parent.Group("RewardEffect").At(Anchor.Centre, 0, 0, 0, 0).Hidden();
        reward.Picture(Lights.Burst).Tinted(Palette.Gold.Alpha(0.5f)).Size(720).Spinning(30);
        mission.m_rewardEffect = reward.Entity;

        var success = parent.Group("SuccessEffect").At(Anchor.Centre, 0, -40, 0, 0).Hidden();
        success.Picture(Lights.Sparkle).Size(360).Twinkling(1.2f);
        success.Ribbon("Missions cleared!", Tone.Gold, 440).At(Anchor.Centre);
        mission.m_successEffect = success.Entity;
    }
}
