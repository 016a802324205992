using System.Globalization;
using Solvaren.Engine.Input;
using Solvaren.Engine.Ui;
using Solvaren.Game.Home;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;
using Solvaren.Game.Vr;

namespace Solvaren.Journeys;

/// <summary>The menus at the viewer's feet in VR, chosen by looking: rooms, navigators, settings, the cat's way back.</summary>
public sealed class VrMenuJourneys : JourneyTests
{
    [Fact]
    public void A_look_down_opens_the_menu_that_moves_rooms_changes_the_navigator_and_sets_the_height() => Play(InOneView);

    [Fact]
    public void The_menus_work_alike_with_a_viewer_on() => Play(WithAViewer);

    private static void InOneView(Journey j) => Menus(j, VrSteps.OneView);

    private static void WithAViewer(Journey j) => Menus(j, VrSteps.Viewer);

    private static void Menus(Journey j, string mode)
    {
        j.ReachHome();
        j.EnterVr(mode, 20);
        UIVRHome home = World.FindFirst<UIVRHome>()!;
        UIVRFootCanvas foot = home.parentCanvas!;

        // A look at the rug at the feet opens the menu; the entries spring up, near their size from the first frame.
        Transform entries = foot.Transform.Find($"Board/{VRRhythmMVSeq.kHomeMenuName}/Rug/Entries")!;
        j.GazeAt("Rug", () => foot.isOpen);
        j.Step();
        Assert.InRange(entries.LocalScale.X, 0.8f, 1.2f);
        j.WaitUntil("the entries have sprung up", () => entries.LocalScale.X > 0.99f);
        j.Screenshot($"vr-menu-{mode}");

        // Rooms: the one the viewer is in carries the pin; a look at another moves there through the curtain.
        j.GazeAt("BtnVRMove", () => VrSteps.Named("GroundMoveMenu").ActiveInHierarchy);
        j.Watch(0.3f);
        j.Screenshot($"vr-menu-rooms-{mode}");
        UIVRHomeMove move = World.FindFirst<UIVRHomeMove>()!;
        int before = Work.homeData.locationId;
        UIHomeMove target = move.homeMoveList.First(room => room.location != before && room.location > 0);
        j.GazeAt("another room", () => VrSteps.Centre(target.Entity), () => move.isMoveNow);
        j.WaitUntil("the room has changed", () => !move.isMoveNow && Work.homeData.locationId == target.location
            && HomeCharaView.instance.isSetupComplete, 30);
        Assert.False(VRManager.instance!.lockObj.isLocked);
        Assert.Same(World.FindFirst<WarpLocator>(), VRHomeMain.GetInstance()!.warpLocator);
        j.Watch(0.5f);
        j.Screenshot($"vr-menu-moved-{mode}");

        // The navigator: her icon is marked; a look at another idol's makes that idol lead the home.
        j.GazeAt("Rug", () => foot.isOpen);
        j.GazeAt("BtnVRNavi", () => VrSteps.Named("NaviChangeMenu").ActiveInHierarchy);
        UIVRChangeNaviChara navi = World.FindFirst<UIVRChangeNaviChara>()!;
        j.Watch(0.3f);
        j.Screenshot($"vr-menu-navi-{mode}");
        int leader = Work.homeData.naviActorId;

        // More idols than a page: a look at the second page's number shows the rest, and at the first brings it back.
        Assert.True(navi.pageCount > 1, "the player has more idols than one page holds");
        UIVRPageSelectorIcon PageNumber(string text) => VrSteps.Named("NaviChangeMenu")
            .GetAllInChildren<UIVRPageSelectorIcon>().First(icon => icon.m_numText.OrNull()?.Text == text);
        int firstShown = navi.actorIconList[0].Require<ActorIcon>().masterId;
        j.GazeAt("the second page", () => VrSteps.Centre(PageNumber("2").Entity),
            () => navi.actorIconList[0].Require<ActorIcon>().masterId != firstShown);
        j.Watch(0.3f);
        j.Screenshot($"vr-menu-navi-page2-{mode}");
        j.GazeAt("the first page", () => VrSteps.Centre(PageNumber("1").Entity),
            () => navi.actorIconList[0].Require<ActorIcon>().masterId == firstShown);
        Entity other = navi.actorIconList.First(icon => icon.Require<ActorIcon>().masterId != leader);
        int chosen = other.Require<ActorIcon>().masterId;
        j.GazeAt("another idol", () => VrSteps.Centre(other), () => navi.isFade);
        j.WaitUntil("she leads the home", () => !navi.isFade && Work.homeData.naviActorId == chosen, 20);

        // Settings: a look along the height bar sets the height, and the eyes follow at once.
        j.GazeAt("Rug", () => foot.isOpen);
        j.GazeAt("BtnVRSettings", () => VrSteps.Named("SettingMenu").ActiveInHierarchy);
        j.Watch(0.3f);
        j.Screenshot($"vr-menu-settings-{mode}");
        float height = VRModeEntry.GetSettings().producerHeight;
        j.GazeAt("BtnVRHeightUp", () => VRModeEntry.GetSettings().producerHeight != height);
        Assert.Equal(height + 0.01f, VRModeEntry.GetSettings().producerHeight, 4);
        float eyes = VRHomeMain.GetInstance()!.cameraRoot!.LocalPosition.Y;
        Assert.Equal(VRModeEntry.GetSettings().producerHeight - VRModeEntry.GetSettings().offsetEyeHeight, eyes, 3);

        if (mode == VrSteps.OneView)
        {
            AShutRoomTellsWhatOpensIt(j, foot);
            TalkAlongTheBottom(j);
        }

        j.Press(Keys.Escape);
        j.WaitUntil("VR has been left", () => World.FindFirst<VRModeEntry>() == null);
    }

    /// <summary>A look resting on a room still shut pops up what opens it; the look going on hides it again.</summary>
    private static void AShutRoomTellsWhatOpensIt(Journey j, UIVRFootCanvas foot)
    {
        List<Dictionary<string, object?>> held = [.. Enumerable.Range(0, Work.gameAchievement.GetNum())
            .Select(index => Work.gameAchievement.GetDataAt(index)!.Export())];
        int shut = Work.homeData.locationId % 3 + 1;
        Work.Import(new CommandResult(new()
        {
            ["game_achievement_list"] = held
            .Select(row => Convert.ToInt32(row["game_achievement_id"], CultureInfo.InvariantCulture) == 50000000 + shut
                ? new Dictionary<string, object?>(row) { ["open_flag"] = 0 } : row)
            .Cast<object?>().ToList()
        }));
        j.GazeAt("Rug", () => foot.isOpen);
        j.GazeAt("BtnVRMove", () => VrSteps.Named("GroundMoveMenu").ActiveInHierarchy);
        UIHomeMove room = World.FindFirst<UIVRHomeMove>()!.homeMoveList.First(button => button.location == shut);
        UIVRNoticePopup notice = room.Transform.Parent!.GetInChildren<UIVRNoticePopup>(includeInactive: true)!;
        j.GazeAt("the shut room", () => VrSteps.Centre(room.Entity), () => notice.Entity.ActiveInHierarchy);
        Assert.Equal(HomeGroundMaster.instance.Get(shut)!.openTxt, notice.GetInChildren<TextLabel>()!.Text);
        j.Watch(0.4f);
        j.Screenshot("vr-menu-room-notice");
        Work.Import(new CommandResult(new() { ["game_achievement_list"] = held.Cast<object?>().ToList() }));
    }

    /// <summary>In the one view an idol's words run along the bottom of the window.</summary>
    private static void TalkAlongTheBottom(Journey j)
    {
        VRModeEntry entry = World.FindFirst<VRModeEntry>()!;
        entry.CheckCharaControllerList();
        j.TalkToAnIdol(entry);
        UIVROverlayCanvas overlay = World.FindFirst<UIVROverlayCanvas>()!;
        j.WaitUntil("her words are along the bottom", () => overlay.speechText!.Text.Length > 0, 20);
        Assert.Equal(Work.homeData.naviSpeechText, overlay.speechText!.Text);
        Assert.False(World.FindFirst<UIVRFaceFrontCanvas>()!.speechText!.Entity.ActiveSelf);
        j.Watch(0.5f);
        j.Screenshot("vr-talk-one-view");
    }
}
