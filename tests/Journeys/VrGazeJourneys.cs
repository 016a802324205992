using Solvaren.Engine.Input;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Home;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Screens;
using Solvaren.Game.Vr;

namespace Solvaren.Journeys;

/// <summary>The VR menus worked by the eyes alone: resting, clicking, repeating, scrolling and the words that follow.</summary>
public sealed class VrGazeJourneys : JourneyTests
{
    [Fact]
    public void With_a_viewer_on_the_settings_are_worked_by_looking_alone() => Play(Settings);

    [Fact]
    public void Three_visits_in_a_row_each_reach_a_music_video_by_resting_the_eyes_alone() => Play(ThreeVisits);

    /// <summary>
    /// A player who only turns the head by the mouse and rests the dot, three times into VR and to a music video: the
    /// first time the board is followed along and left, the second time by way of the studio, the third straight on.
    /// A video seen through the stage camera, left with Escape, leaves the next visit's head its own.
    /// </summary>
    private static void ThreeVisits(Journey j)
    {
        j.ReachHome();
        for (int visit = 1; visit <= 3; visit++)
        {
            j.EnterVr(VrSteps.OneView, 20);
            UIVRHome home = World.FindFirst<UIVRHome>()!;
            UIVRFootCanvas foot = home.parentCanvas!;
            Transform entries = foot.Transform.Find($"Board/{VRRhythmMVSeq.kHomeMenuName}/Rug/Entries")!;
            Entity opener = VrSteps.Named("MenuButtonArea");
            bool MenuIsUp() => foot.isOpen && entries.LocalScale.X > 0.99f && !opener.ActiveSelf;
            j.RestOn("MenuButtonArea", MenuIsUp);
            j.Screenshot($"vr-visits-{visit}-menu");
            if (visit == 1)
            {
                BoardStays(j, home, MenuIsUp);
            }
            else if (visit == 2)
            {
                ByTheStudio(j, MenuIsUp);
            }

            j.RestOn("BtnVRVideo", () => World.FindFirst<UIVRPrepareMusicVideo>() is { isReady: true }, 30);
            UIVRPrepareMusicVideo screen = World.FindFirst<UIVRPrepareMusicVideo>()!;
            VRMusicJacket jacket = screen.songList!.musicJacketList.First(each => each.isGazeTarget);
            j.RestOn("a jacket", () => jacket.Entity, () => jacket.isShowPopup);

            // The popup pops up over the jacket, and the look rises to its button across it.
            j.Watch(0.3f);
            j.Screenshot($"vr-visits-{visit}-popup");
            Entity watch = jacket.Transform.Find(UIVRSelectMusicVideo.kInfoPopupName)!.Find("BtnVRWatch")!.Entity;
            j.RestOn("its popup's button", () => watch, () => screen.deckPage is { Entity.ActiveInHierarchy: true }, 20);
            string view = visit == 2 ? VrMusicVideoSteps.VenueView : VrMusicVideoSteps.CameraView;
            j.RestOn(view, () => World.FindFirst<VRRhythmMVSeq>() is { seqState: VRRhythmMVSeq.SeqState.Playing }, 60);
            VRRhythmMVSeq video = World.FindFirst<VRRhythmMVSeq>()!;
            j.WaitUntil("the show goes on", () => video.MusicTime > 8f, 20);
            j.Screenshot($"vr-visits-{visit}-video");

            // The pictures that the home had are let go on the way, as a slow machine finds them: its banners load
            // theirs afresh.
            ResourceManager.CleanCache();
            j.Press(Keys.Escape);
            BannersStayWhole(j);
            j.WaitUntil("VR has been left", () => World.FindFirst<VRModeEntry>() == null, 40);
            j.WaitUntil("the home's room is shown", () => SceneManager.currentSceneName == SceneNames.HomeMain
                && !SceneManager.isLoading && HomeCharaView.instance.isSetupComplete, 40);
            j.Screenshot($"vr-visits-{visit}-home");
        }
    }

    /// <summary>
    /// On the way home and there, each corner that the home shows has a banner in its own picture in every frame, while
    /// the home makes its carousels afresh: never an empty frame, never a corner without its banner.
    /// </summary>
    private static void BannersStayWhole(Journey j)
    {
        double end = Time.UnscaledNowExact + 12;
        while (Time.UnscaledNowExact < end)
        {
            foreach (CreateBannerPrefab creator in World.FindAll<CreateBannerPrefab>())
            {
                UIBanner[] carousels = creator.GetAllInChildren<UIBanner>();
                if (creator.IsActiveAndEnabled && carousels.Any(carousel => carousel.count > 0))
                {
                    Assert.True(carousels.Any(carousel => carousel.m_Image.Sprite != carousel.m_Sprite
                        && (carousel.Get<CanvasGroup>()?.Alpha ?? 1) > 0), $"the {creator.m_Position} banner is not whole");
                }
            }

            j.Step();
        }
    }

    /// <summary>
    /// The board stays where it opened while the look goes along it and slips off it a moment; looking away at the
    /// floor beside it folds it, and a rest on the word in its place opens it again.
    /// </summary>
    private static void BoardStays(Journey j, UIVRHome home, Func<bool> menuIsUp)
    {
        UIVRFootCanvas foot = home.parentCanvas!;
        j.RestOn("BtnVRMove", () => home.gazedParts.Count > 0);
        float yaw = foot.Transform.Euler.Y;
        j.TurnHead(new Vector2(0, 8));
        j.Step(5);
        j.TurnHead(new Vector2(12, 0));
        j.TurnHead(new Vector2(0, -8));
        j.Step(3);
        Assert.Equal(0, MathEx.DeltaAngle(yaw, foot.Transform.Euler.Y), 1);

        j.TurnHead(new Vector2(-30, 0));
        j.WaitUntil("the menu folds", () => VrSteps.Named("MenuButtonArea").ActiveSelf);
        j.Watch(0.5f);
        j.RestOn("MenuButtonArea", menuIsUp, 9);
        Assert.Equal(0, MathEx.DeltaAngle(yaw, foot.Transform.Euler.Y), 1);
    }

    /// <summary>
    /// Into the studio and back: its entries spring up under the dot, which rests where the home's entry was, and
    /// none of them is chosen until the look moves onto one.
    /// </summary>
    private static void ByTheStudio(Journey j, Func<bool> menuIsUp)
    {
        j.RestOn("BtnVRStudio", () => World.FindFirst<UIVRStudio>() != null);
        UIVRStudio studio = World.FindFirst<UIVRStudio>()!;
        CanvasGroup menu = studio.Require<CanvasGroup>();
        j.WaitUntil("the navigator stands in the studio", () => menu.Alpha >= 1 && studio.targetHomeChara != null, 40);
        j.Watch(3);
        j.Screenshot("vr-visits-studio");
        string[] sheets = ["BackPanelMenu", "CameraMoveMenu", "ChangeCoordinateMenu", "ChangeDressMenu",
            "ChangeAccessoryMenu", "ChangeDressCharaMenu"];
        Assert.DoesNotContain(sheets, sheet => VrSteps.Named(sheet).ActiveInHierarchy);
        Assert.False(studio.isCloseState);

        j.RestOn("BtnVRStudioBack", () => studio.isCloseState);
        j.WaitUntil("the home is back", () => !studio.Entity.ActiveInHierarchy
            && VRHomeMain.GetInstance()!.homeBackGroundId == Work.homeData.homeBackGroundId, 40);
        j.RestOn("MenuButtonArea", menuIsUp);
    }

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
