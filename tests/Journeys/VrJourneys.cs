using Microsoft.Data.Sqlite;
using Solvaren.Engine.Audio;
using Solvaren.Engine.Input;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Core;
using Solvaren.Game.Home;
using Solvaren.Game.Net;
using Solvaren.Game.Vr;
using VRModeType = Solvaren.Game.Vr.VRManager.VRModeType;

namespace Solvaren.Journeys;

/// <summary>The home seen with the player's own eyes: in one view, or as a pair side by side for a viewer.</summary>
public sealed class VrJourneys : JourneyTests
{
    [Fact]
    public void The_home_turns_into_a_first_person_view_that_the_mouse_turns_and_Escape_leaves() => Play(LookRound);

    [Fact]
    public void The_time_spent_in_VR_is_logged_under_the_mode_chosen()
    {
        string serverFolder = DataFolder + "-server";
        using (var server = new WatchedServer(serverFolder))
        {
            Play(EnterAndLeave, server.Admit(DataFolder));
            string[] sent = [.. server.TakeRequests().Select(request => request.Name)];
            int started = Array.IndexOf(sent, "log.StartTimeLog");
            Assert.True(started >= 0 && Array.IndexOf(sent, "log.EndTimeLog", started) > started, string.Join(", ", sent));
        }

        using var database = new SqliteConnection($"Data Source={Path.Combine(serverFolder, "server.db")};Pooling=False");
        database.Open();
        using var command = database.CreateCommand();
        command.CommandText = "SELECT json_extract(state, '$.TimeInModes') FROM players";

        // The journey's game runs faster than the server's clock: what counts here is the mode that it is logged under.
        Assert.Matches("""^\{"\[VR\]Gyro":[0-9.]+\}$""", (string?)command.ExecuteScalar());
    }

    private static void EnterAndLeave(Journey j)
    {
        j.ReachHome();
        j.Tap("BtnVR");
        j.Tap("BtnVRNext");
        j.Tap("BtnVRGyro");
        j.WaitUntil("the home has turned", () => Sequencer() is { currentStep: ChangeVRModeSequencer.Step.Complete });
        j.Watch(2);
        j.Press(Keys.Escape);
        j.WaitUntil("VR has been left", () => World.FindFirst<VRModeEntry>() == null);
    }

    private static void LookRound(Journey j)
    {
        j.ReachHome();

        // A tap as soon as the home is there, while the room may still fade in, is not lost: the word on how comes
        // once the room is shown.
        j.Tap("BtnVR");
        j.WaitFor("BtnVRCancel");
        Assert.True(HomeCharaView.instance.isSetupComplete);

        // Cancelling the word on how leaves nothing behind, and time runs again.
        j.Tap("BtnVRCancel");
        j.WaitUntil("the entry has gone", () => World.FindFirst<VRModeEntry>() == null);
        Assert.Equal(1, Time.Scale);
        Assert.Null(World.FindFirst<UIVROverlayCanvas>());
        Assert.False(VRManager.isVR);

        // A slow machine's light mode draws 640 lines in VR, and leaving gives the lines back.
        Config.SetResolution(720);
        int lines = Screen.RenderHeight;
        Assert.Equal(720, lines);
        VRModeEntry.GetSettings().isSafeMode = true;
        VRModeEntry.SaveSettings();
        j.Tap("BtnVR");
        j.WaitFor("BtnVRNext");
        Assert.Equal(VRModeEntry.kPausedTimeScale, Time.Scale);
        j.Watch(0.5f);
        j.Screenshot("vr-instruction");
        AssertHomeIsBehind(j);
        Assert.True(
            Targets.PointToTap(World.Find("BtnVRNext")!)!.Value.X > Targets.PointToTap(World.Find("BtnVRCancel")!)!.Value.X,
            "the way on stands at the right");
        j.Tap("BtnVRNext");
        j.WaitFor("BtnVRGyro");
        j.Watch(0.5f);
        j.Screenshot("vr-modes");
        AssertHomeIsBehind(j);
        j.Tap("BtnVRGyro");
        j.WaitUntil("the home has turned", () => Sequencer() is { currentStep: ChangeVRModeSequencer.Step.Complete });
        Assert.True(VRManager.isVR);
        Assert.Equal(VRModeType.Gyro, VRManager.instance!.currentVRType);
        Assert.False(Stereo.Enabled);
        Assert.Equal(1, Time.Scale);
        Assert.Equal(640, Screen.RenderHeight);

        // Sounds are heard from the head.
        AudioListener common = VRManager.instance.GetInChildren<AudioListener>(includeInactive: true)!;
        AudioListener head = VRHomeMain.GetInstance()!.GetInChildren<AudioListener>(includeInactive: true)!;
        Assert.Equal((false, true), (common.Enabled, head.Enabled));
        j.Watch(1);
        j.Screenshot("vr-gyro");

        // The right button held, the mouse turns the head; the arrow keys do too, and R looks ahead again.
        Camera eyes = Camera.Main!;
        float yaw = eyes.Transform.Euler.Y;
        j.TurnHead(new Vector2(20, 0));
        Assert.InRange(MathEx.DeltaAngle(yaw, eyes.Transform.Euler.Y), 200 * DesktopHead.kDegreesPerPixel - 1, 200 * DesktopHead.kDegreesPerPixel + 1);
        j.Screenshot("vr-gyro-turned");
        j.Press(DesktopHead.kRecenterKey);
        j.Step(2);
        Assert.InRange(MathEx.DeltaAngle(yaw, eyes.Transform.Euler.Y), -1, 1);

        // Turned right round, the eyes see the room's front wall, not the dark beyond it.
        j.TurnHead(new Vector2(18 / DesktopHead.kDegreesPerPixel, 0));
        j.Screenshot("vr-gyro-behind");
        j.Press(DesktopHead.kRecenterKey);
        j.Step(2);

        j.Press(Keys.Escape);
        j.WaitUntil("VR has been left", () => World.FindFirst<VRModeEntry>() == null);
        Assert.False(VRManager.isVR);
        Assert.Equal(SceneNames.HomeMain, SceneManager.currentSceneName);
        Assert.Equal(lines, Screen.RenderHeight);
        Assert.True(common.Enabled);
        Assert.Same(HomeCharaView.instance.m_camera.Transform, Work.homeData.cameraTrans);
        j.Watch(1);
        j.Screenshot("vr-left");
    }

    [Fact]
    public void A_viewer_sees_a_stereo_pair_after_the_countdown_and_VR_can_be_entered_again() => Play(WearAViewer);

    private static void WearAViewer(Journey j)
    {
        j.ReachHome();
        j.WaitUntil("the room is shown", () => HomeCharaView.instance.isSetupComplete);
        Transform homeCamera = HomeCharaView.instance.m_camera.Transform;
        (Vector3 position, Quaternion rotation) = (homeCamera.Position, homeCamera.Rotation);
        j.Tap("BtnVR");
        j.Tap("DontShowAgain");
        j.Tap("BtnVRNext");
        j.Tap("BtnVRViewer");

        // The viewer picture stays at least two seconds, and all sound waits with it.
        j.WaitUntil("the viewer picture is up", () => Sequencer() is { currentStep: ChangeVRModeSequencer.Step.WaitPlayerReady });
        double shown = Time.RealExact;
        j.Step(2);
        j.Screenshot("vr-viewer-manual");
        j.WaitUntil("the countdown runs", () => Sequencer() is { currentStep: ChangeVRModeSequencer.Step.WaitCountdown });
        Assert.True(Time.RealExact - shown > ChangeVRModeSequencer.kManualMinimumTime - 0.1);
        Assert.True(VRManager.isVR);
        j.Step(3);
        Assert.True(Stereo.Enabled);
        j.Screenshot("vr-viewer-countdown");
        j.WaitUntil("the home has turned", () => Sequencer() is { currentStep: ChangeVRModeSequencer.Step.Complete }, 12);
        j.Watch(1);
        string picture = j.Screenshot("vr-viewer");

        // Each eye draws half the window, from either side of the head.
        Camera eyes = Camera.Main!;
        Assert.Equal(StereoTargetEyes.Both, eyes.StereoTargetEye);
        Assert.Equal(0.064f, eyes.StereoSeparation, 3);
        Assert.Equal(VRModeEntry.GetSettings().producerHeight - VRModeEntry.GetSettings().offsetEyeHeight,
            eyes.Transform.Position.Y, 2);
        StereoPair.AssertSeparated(picture);
        // The button back, flat on the window, would stand before one eye only: with a viewer the menus lead back.
        Assert.False(j.CanTap("BtnVRBack"), "the overlay's back button is shown to one eye");

        // A near and a far mark, shifted between the halves as eyes the camera's eye distance apart see them.
        float separation = StereoProbes.MeasureSeparation(j, eyes, "vr-viewer-marks");
        Assert.InRange(separation, eyes.StereoSeparation * 0.9f, eyes.StereoSeparation * 1.1f);

        // With a viewer on, the player stands a metre from where an idol comes to talk.
        HomeMovePoint front = World.FindFirst<HomeBackgroundData>()!.points.First(point => point.kind == HomeMovePoint.Kind.Front);
        Vector3 feet = VRHomeMain.GetInstance()!.Transform.Position;
        Assert.Equal(1f, Vector3.Distance(feet with { Y = 0 }, front.position with { Y = 0 }), 2);

        // Leaving gives back the room's own camera, and the settings remember that the word on how was turned off.
        j.Press(Keys.Escape);
        j.WaitUntil("VR has been left", () => World.FindFirst<VRModeEntry>() == null);
        Assert.False(Stereo.Enabled);
        Assert.True(HomeCharaView.instance.m_camera.Enabled);
        Assert.True(Vector3.Distance(position, homeCamera.Position) < 0.01f);
        Assert.True(VRModeEntry.GetSettings().dontShowInstruction);

        // Again: straight to the choice, this time of one view.
        j.Watch(0.5f);
        j.EnterVr(VrSteps.OneView);
        Assert.False(Stereo.Enabled);
        j.Screenshot("vr-again");

        // The button back shows while the window is touched or the mouse moves over it, and fades when left alone.
        var overlay = j.ShowVrControls();
        j.Screenshot("vr-again-controls");
        j.WaitUntil("the controls fade when left alone", () => overlay.overlayUIRoot.Alpha == 0, 6);
        Assert.False(j.CanTap("BtnVRBack"), "a hidden button back takes a click");
        j.Screenshot("vr-again-controls-faded");
        j.ShowVrControls();
        j.Tap("BtnVRBack");
        j.WaitUntil("VR has been left again", () => World.FindFirst<VRModeEntry>() == null);
        Assert.False(VRManager.isVR);
    }

    /// <summary>While a VR popup asks, none of the home's own buttons can be reached through it.</summary>
    private static void AssertHomeIsBehind(Journey j)
    {
        foreach (string button in (string[])["BtnVR", "BtnChangeNavigator", "BtnHomeMoveList", "Live", "BtnMissionBanner"])
        {
            Assert.False(j.CanTap(button), $"'{button}' can be tapped behind the VR popup.");
        }
    }

    private static ChangeVRModeSequencer? Sequencer() => VrSteps.Sequencer();
}
