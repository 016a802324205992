using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Vr;

namespace Solvaren.Journeys;

/// <summary>The VR menus worked by the eyes alone: resting, clicking, repeating, scrolling and the words that follow.</summary>
public sealed class VrGazeJourneys : JourneyTests
{
    [Fact]
    public void With_a_viewer_on_the_settings_are_worked_by_looking_alone() => Play(Settings);

    private static void Settings(Journey j)
    {
        j.ReachHome();
        j.EnterVr(VrSteps.Viewer, 20);
        UIVRHome home = World.FindFirst<UIVRHome>()!;
        UIVRFootCanvas foot = home.parentCanvas!;
        GazePointer reticle = World.FindFirst<GazePointer>()!;

        // The word at the feet opens the menu once the eyes rest on it.
        j.GazeAt("MenuButtonArea", () => foot.isOpen && !VrSteps.Named("MenuButtonArea").ActiveSelf);
        j.Watch(0.4f);
        j.Screenshot("vr-gaze-menu");

        // A rest on an entry fills the ring, then chooses it.
        Entity entry = VrSteps.Named("BtnVRSettings");
        float most = 0;
        j.GazeAt("BtnVRSettings", () =>
        {
            most = MathF.Max(most, reticle.progress);
            return VrSteps.Named("SettingMenu").ActiveInHierarchy;
        });
        Assert.True(most > 0.5f, $"the ring filled only to {most}");
        Assert.True(reticle.isShown);
        j.Watch(0.3f);
        j.Screenshot("vr-gaze-settings");

        // A look held on a step repeats it, each time sooner: the first after the whole rest, the fourth on quickly.
        var presses = new List<float>();
        float height = VRModeEntry.GetSettings().producerHeight;
        j.GazeAt("BtnVRHeightUp", () =>
        {
            float now = VRModeEntry.GetSettings().producerHeight;
            if (now != height)
            {
                (height, presses) = (now, [.. presses, Time.UnscaledNow]);
            }

            return presses.Count == 6;
        }, 20);
        Assert.True(presses[1] - presses[0] > 2 * (presses[5] - presses[4]), string.Join(", ", presses));
        Assert.InRange(presses[5] - presses[4], 0.25f, 0.6f);

        // A rest on the arrow beside the rows scrolls them down to the last.
        ScrollView rows = VrSteps.Named("Rows").Require<ScrollView>();
        j.GazeAt("BtnVRScrollDown", () => rows.VerticalPosition < 0.01f, 20);
        j.Watch(0.3f);
        j.Screenshot("vr-gaze-scrolled");

        // The words in front of the face: with the setting on they tilt with the head; a rest on the box keeps them
        // level, turning only round the viewer.
        Transform words = World.FindFirst<UIVRFaceFrontCanvas>()!.Transform;
        Transform head = VRHomeMain.GetInstance()!.headTrans!;
        Assert.True(VRModeEntry.GetSettings().faceFrontCanvasTrack);
        Assert.True(Quaternion.Dot(words.LocalRotation, head.LocalRotation) > 0.999f);
        j.GazeAt("BtnVRFaceTrack", () => !VRModeEntry.GetSettings().faceFrontCanvasTrack);
        j.Step(2);
        Assert.Equal(0, MathEx.DeltaAngle(0, words.LocalEuler.X), 1);
        Assert.Equal(0, MathEx.DeltaAngle(words.LocalEuler.Y, head.LocalEuler.Y), 1);
        Assert.True(MathF.Abs(MathEx.DeltaAngle(0, head.LocalEuler.X)) > 20, "the head does not look down");
        j.Screenshot("vr-gaze-words-level");
        j.GazeAt("BtnVRFaceTrack", () => VRModeEntry.GetSettings().faceFrontCanvasTrack);
        j.Step(2);
        Assert.True(Quaternion.Dot(words.LocalRotation, head.LocalRotation) > 0.999f);

        // The videos' wall stands where the menu at the feet faced: raising the eyes from its entry finds it in sight.
        j.GazeAt("BtnVRVideo", () => World.FindFirst<UIVRPrepareMusicVideo>() != null);
        j.WaitUntil("the wall of songs is up", () => World.FindFirst<UIVRPrepareMusicVideo>() is { isReady: true }, 30);
        j.TurnHead(new Vector2(0, MathEx.DeltaAngle(0, head.LocalEuler.X) / 10 / DesktopHead.kDegreesPerPixel));
        Transform eyes = Camera.Main!.Transform;
        Vector3 wall = VrSteps.Centre(World.FindFirst<UIVRPrepareMusicVideo>()!.songList!.Entity);
        Assert.True(Vector3.Dot(Vector3.Normalize(wall - eyes.Position), eyes.Forward) > 0.8f, "the wall is out of sight");
        j.Watch(0.3f);
        j.Screenshot("vr-gaze-videos-ahead");
    }
}
