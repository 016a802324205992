/*
 * Plays two VR journeys against a server told to fail one command once. Each opens the foot menu,
 * picks by gaze a room or navigator other than the current one, waits for the popup and checks
 * that the home data still holds the old id. After OK the time-out journey must see the new room,
 * while the other goes straight to the ending they share, which brings both back to the home.
 */
using System.Net;
using Solvaren.Game.Core;
using Solvaren.Game.Home;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;
using Solvaren.Game.Vr;

namespace Solvaren.Journeys;

/// <summary>
/// The VR menus take their own errors: a bad answer shows the usual popup, which leads out of VR to a way on, and a
/// time-out asks again on its OK.
/// </summary>
public sealed class VrFaultJourneys : JourneyTests
{
    private const string Move = "location.SetUserLocation";

    [Theory]
    [InlineData(Move, HttpStatusCode.RequestTimeout)]
    [InlineData("user.SetNaviActor", HttpStatusCode.InternalServerError)]
    public void A_bad_answer_to_a_vr_menu_shows_a_popup_and_a_way_on(string command, HttpStatusCode status)
    {
        // The fault is set before play starts and is spent on one request, so asking again can
        // succeed.
        using var server = new WatchedServer(DataFolder + "-server");
        server.FailOnce(command, status);
        Play(command == Move ? MoveThroughATimeOut : ChangeTheNavigatorThroughAFailure, server.Admit(DataFolder));
    }

    /// <summary>
    /// The target's id must differ from the current one, or the checks before and after OK could
    /// not tell a move from none.
    /// </summary>
    private static void MoveThroughATimeOut(Journey j)
    {
        OpenTheMenu(j);
        j.GazeAt("BtnVRMove", () => VrSteps.Named("GroundMoveMenu").ActiveInHierarchy);
        UIVRHomeMove move = World.FindFirst<UIVRHomeMove>()!;
        int before = Work.homeData.locationId;
        UIHomeMove target = move.homeMoveList.First(room => room.location != before && room.location > 0);
        j.GazeAt("another room", () => VrSteps.Centre(target.Entity), () => move.isMoveNow);
        j.WaitUntil("a popup tells of the fault", FaultJourneys.IsComplaining, 30);
        j.Watch(1f);
        j.Screenshot("vr-fault-time-out");
        Assert.Equal(before, Work.homeData.locationId);

        // The unchanged id has to be checked before this tap, because OK repeats the request and
        // the id then becomes the target's.
        j.Tap("OK");
        j.WaitUntil("the room has changed on the second asking", () => Work.homeData.locationId == target.location, 30);
        ReachAWayOn(j);
    }

    private static void ChangeTheNavigatorThroughAFailure(Journey j)
    {
        OpenTheMenu(j);
        j.GazeAt("BtnVRNavi", () => VrSteps.Named("NaviChangeMenu").ActiveInHierarchy);
        UIVRChangeNaviChara navi = World.FindFirst<UIVRChangeNaviChara>()!;
        int leader = Work.homeData.naviActorId;
        Entity other = navi.actorIconList.First(icon => icon.Require<ActorIcon>().masterId != leader);
        j.GazeAt("another idol", () => VrSteps.Centre(other), () => navi.isFade);
        j.WaitUntil("a popup tells of the fault", FaultJourneys.IsComplaining, 30);
        j.Watch(1f);
        j.Screenshot("vr-fault-failure");
        Assert.Equal(leader, Work.homeData.naviActorId);

        // No new navigator is awaited: after this failure OK leads out of VR instead of asking
        // again.
        j.Tap("OK");
        ReachAWayOn(j);
    }

    private static void OpenTheMenu(Journey j)
    {
        j.ReachHome();
        j.EnterVr(VrSteps.OneView, 20);
        UIVRFootCanvas foot = World.FindFirst<UIVRHome>()!.parentCanvas!;
        j.GazeAt("Rug", () => foot.isOpen);
    }

    /// <summary>Out of VR, at the home or at the title and on from there to the home.</summary>
    private static void ReachAWayOn(Journey j)
    {
        // A missing VRModeEntry is not enough, as a popup or a scene load may still block taps.
        // Live proves the home is usable, ClearCache the title.
        j.WaitUntil(
            "VR has been left for the home or the title",
            () => World.FindFirst<VRModeEntry>() == null && !FaultJourneys.IsComplaining() && !SceneManager.isLoading
                && (j.CanTap("Live") || (SceneManager.currentSceneName == SceneNames.AppTitle && j.CanTap("ClearCache"))),
            30);
        j.Watch(1f);
        j.Screenshot($"vr-fault-way-on-{SceneManager.currentSceneName}");
        j.GoOnHome();
        Assert.True(j.CanTap("Live"));
        j.Watch(1f);
        j.Screenshot("vr-fault-home");
    }
}
