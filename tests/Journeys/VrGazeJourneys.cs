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
    /// <summary>The menus over the entries at the feet, which a choice of an entry opens.</summary>
    private static readonly string[] s_sheets = ["GroundMoveMenu", "NaviChangeMenu", "SettingMenu"];

    /// <summary>Seconds that a player's hand goes on after the eyes see that it is where it was going.</summary>
    private const double kReaction = 0.05;

    [Fact]
    public void With_a_viewer_on_the_settings_are_worked_by_looking_alone() => Play(Settings);

    [Theory]
    [InlineData(1280, 800)]
    [InlineData(1024, 768)]
    public void Three_visits_in_a_row_each_reach_a_music_video_by_a_players_hand_and_the_eyes_alone(int width, int height) =>
        Play(ThreeVisits, new JourneyOptions
        {
            WindowWidth = width,
            WindowHeight = height,
            PictureSuffix = $"-{width}x{height}",
        });

    /// <summary>
    /// A player who turns the head only with the arrow keys or the mouse, at a hand's pace and by what the eyes see,
    /// three times into VR and to a music video: the first time by the keys, along the menu and back down to it, the
    /// second by the mouse and by way of the studio, the third by both. A video left with Escape leaves the next
    /// visit's head its own.
    /// </summary>
    private static void ThreeVisits(Journey j)
    {
        j.ReachHome();
        for (int visit = 1; visit <= 3; visit++)
        {
            j.EnterVr(VrSteps.OneView, 20);
            Hand hand = visit == 2 ? Hand.Mouse : Hand.Keys;
            UIVRHome home = World.FindFirst<UIVRHome>()!;
            j.OpenTheFootMenu(hand);
            j.Screenshot($"vr-visits-{visit}-menu");
            if (visit == 1)
            {
                AlongTheMenu(j, home);
                DownAgain(j);
            }
            else if (visit == 2)
            {
                ByTheStudio(j);
            }

            j.LookAndRest(hand, "BtnVRVideo", () => World.FindFirst<UIVRPrepareMusicVideo>() is { isReady: true }, 30);
            UIVRPrepareMusicVideo screen = World.FindFirst<UIVRPrepareMusicVideo>()!;
            if (visit == 1)
            {
                AheadAgain(j, screen);
            }

            VRMusicJacket jacket = screen.songList!.musicJacketList.First(each => each.isGazeTarget);
            ToTheUnit(j, visit == 3 ? Hand.Mouse : hand, screen, jacket);
            j.Screenshot($"vr-visits-{visit}-deck");
            string view = visit == 2 ? VrMusicVideoSteps.VenueView : VrMusicVideoSteps.CameraView;
            j.LookAndRest(
                hand, view, () => World.FindFirst<VRRhythmMVSeq>() is { seqState: VRRhythmMVSeq.SeqState.Playing }, 60);
            VRRhythmMVSeq video = World.FindFirst<VRRhythmMVSeq>()!;
            j.WaitUntil("the show goes on", () => video.MusicTime > 8f, 20);
            j.Screenshot($"vr-visits-{visit}-video");
            LongLookDown(j);
            j.Screenshot($"vr-visits-{visit}-video-down");
            j.Press(DesktopHead.kRecenterKey);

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
    /// From the first entry to the last by one steady turn of the head, the right arrow held: the dot stays on the
    /// menu all the way, comes onto each entry in turn, and chooses none it passes; the menu stays where it opened.
    /// </summary>
    private static void AlongTheMenu(Journey j, UIVRHome home)
    {
        GazeInputModuleEx gaze = World.FindFirst<GazeInputModuleEx>()!;
        Entity rug = VrSteps.Named("Rug");
        string[] entries = ["BtnVRMove", "BtnVRNavi", "BtnVRSettings", "BtnVRStudio", "BtnVRVideo"];
        j.LookAndRest(Hand.Keys, entries[0], () => VrHand.IsUnder(gaze.gazedObject, VrSteps.Named(entries[0])));
        float yaw = home.parentCanvas!.Transform.Euler.Y;
        var passed = new List<string>();
        Entity last = VrSteps.Named(entries[^1]);
        Func<bool> atTheLast = () => VrHand.IsUnder(gaze.gazedObject, last);
        j.TurnAcross(Hand.Keys, 90, "a turn along the menu to its last entry", atTheLast, () =>
        {
            Assert.True(VrHand.IsUnder(gaze.gazedObject, rug),
                $"the dot fell off the menu onto {gaze.gazedObject.OrNull()?.Path} after {string.Join(", ", passed)}");
            string? under = entries.FirstOrDefault(name => VrHand.IsUnder(gaze.gazedObject, VrSteps.Named(name)));
            if (under != null && (passed.Count == 0 || passed[^1] != under))
            {
                passed.Add(under);
            }
        });
        Assert.Equal(entries, passed);
        Assert.DoesNotContain(s_sheets, sheet => VrSteps.Named(sheet).ActiveSelf);
        Assert.Null(World.FindFirst<UIVRStudio>());
        Assert.Equal(0, MathEx.DeltaAngle(yaw, home.parentCanvas.Transform.Euler.Y), 1);
        j.Screenshot($"vr-visits-along");

        // The same way back by the mouse, a little slower than a glance, and past every entry again.
        passed.Clear();
        j.LookAndRest(Hand.Keys, entries[^1], () => VrHand.IsUnder(gaze.gazedObject, last));
        j.TurnAcross(Hand.Mouse, -30, "a slower turn back to the first entry",
            () => VrHand.IsUnder(gaze.gazedObject, VrSteps.Named(entries[0])), () =>
            {
                Assert.True(
                    VrHand.IsUnder(gaze.gazedObject, rug), $"the dot fell off the menu onto {gaze.gazedObject.OrNull()?.Path}");
                Assert.DoesNotContain(s_sheets, sheet => VrSteps.Named(sheet).ActiveSelf);
            });
    }

    /// <summary>
    /// The head comes up and the menu folds, and turns well aside; bowed again, past the menu and a long while on
    /// down, the view stops at straight down, never tipping over; back up to the word where the menu now lies, under
    /// the new facing, a rest on it opens the menu.
    /// </summary>
    private static void DownAgain(Journey j)
    {
        UIVRFootCanvas foot = World.FindFirst<UIVRHome>()!.parentCanvas!;
        j.HoldKey(Keys.Up, 0.6f);
        j.WaitUntil("the menu folds", () => !foot.isOpen && VrSteps.Named("MenuButtonArea").ActiveSelf);
        j.HoldKey(Keys.Right, 1);
        LongLookDown(j);
        j.Screenshot($"vr-visits-straight-down");
        j.OpenTheFootMenu(Hand.Keys);
    }

    /// <summary>The down arrow held a long while: the view goes as far as straight down and never tips over.</summary>
    private static void LongLookDown(Journey j)
    {
        double end = Time.UnscaledNowExact + 2.5;
        InputFeed.KeyDown(Keys.Down);
        while (Time.UnscaledNowExact < end)
        {
            j.Step();
            Transform eyes = Camera.Main!.Transform;
            Assert.True(eyes.Up.Y >= -0.001f, $"the view tipped past straight down: its up is {eyes.Up}");
        }

        InputFeed.KeyUp(Keys.Down);
    }

    /// <summary>Turned away from the wall of songs, R looks ahead again and finds the wall before the eyes.</summary>
    private static void AheadAgain(Journey j, UIVRPrepareMusicVideo screen)
    {
        j.HoldKey(Keys.Right, 0.8f);
        j.Press(DesktopHead.kRecenterKey);
        j.Step(2);
        Transform eyes = Camera.Main!.Transform;
        Vector3 wall = VrSteps.Centre(screen.songList!.Entity) - eyes.Position;
        float across = MathF.Atan2(Vector3.Dot(wall, eyes.Right), Vector3.Dot(wall, eyes.Forward)) * MathEx.RadToDeg;
        Assert.True(MathF.Abs(across) < 10, $"after R the wall of songs stands {across:F0}° aside");
        j.Watch(0.3f);
        j.Screenshot($"vr-visits-ahead-again");
    }

    /// <summary>
    /// A rest on the jacket pops its popup up over it; the hand that lifts the look to the popup's button carries it a
    /// little past the card and brings it back down, and the popup stays all the while, until the button leads on.
    /// </summary>
    private static void ToTheUnit(Journey j, Hand hand, UIVRPrepareMusicVideo screen, VRMusicJacket jacket)
    {
        j.LookAndRest(hand, "a jacket", () => jacket.Entity, () => jacket.isShowPopup);
        j.Watch(0.3f);
        j.Screenshot($"vr-visits-popup");
        Transform popup = jacket.Transform.Find(UIVRSelectMusicVideo.kInfoPopupName)!;
        Entity card = popup.Find("Card")!.Entity;
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)card.Transform).GetWorldCorners(corners);
        Vector3 top = (corners[1] + corners[2]) / 2;
        Transform eyes = Camera.Main!.Transform;
        InputFeed.KeyDown(Keys.Up);
        double late = double.MaxValue;
        j.WaitUntil("the look goes past the card, and a moment on before the hand stops", () =>
        {
            Assert.True(jacket.isShowPopup, "the popup went as the look passed its card");
            if (late == double.MaxValue && Vector3.Dot(Vector3.Normalize(top - eyes.Position), eyes.Up) < -0.01f)
            {
                late = Time.UnscaledNowExact + kReaction;
            }

            return Time.UnscaledNowExact >= late;
        });
        InputFeed.KeyUp(Keys.Up);
        Entity watch = popup.Find("BtnVRWatch")!.Entity;
        j.LookAndRest(hand, "the popup's button, back down", () => watch, () =>
        {
            Assert.True(jacket.isShowPopup || screen.deckPage is { Entity.ActiveInHierarchy: true },
                "the popup went as the look came back to it");
            return screen.deckPage is { Entity.ActiveInHierarchy: true };
        }, 20);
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
    /// Into the studio and back by the mouse: its entries spring up under the dot, which rests where the home's entry
    /// was, and none of them is chosen until the look moves onto one; back home, the menu opens again by a rest.
    /// </summary>
    private static void ByTheStudio(Journey j)
    {
        j.LookAndRest(Hand.Mouse, "BtnVRStudio", () => World.FindFirst<UIVRStudio>() != null);
        UIVRStudio studio = World.FindFirst<UIVRStudio>()!;
        CanvasGroup menu = studio.Require<CanvasGroup>();
        j.WaitUntil("the navigator stands in the studio", () => menu.Alpha >= 1 && studio.targetHomeChara != null, 40);
        j.Watch(3);
        j.Screenshot($"vr-visits-studio");
        LongLookDown(j);
        j.Screenshot($"vr-visits-studio-down");
        j.Press(DesktopHead.kRecenterKey);
        string[] sheets = ["BackPanelMenu", "CameraMoveMenu", "ChangeCoordinateMenu", "ChangeDressMenu",
            "ChangeAccessoryMenu", "ChangeDressCharaMenu"];
        Assert.DoesNotContain(sheets, sheet => VrSteps.Named(sheet).ActiveInHierarchy);
        Assert.False(studio.isCloseState);

        j.LookAndRest(Hand.Mouse, "BtnVRStudioBack", () => studio.isCloseState);
        j.WaitUntil("the home is back", () => !studio.Entity.ActiveInHierarchy
            && VRHomeMain.GetInstance()!.homeBackGroundId == Work.homeData.homeBackGroundId, 40);
        j.OpenTheFootMenu(Hand.Mouse);
    }

    private static void Settings(Journey j)
    {
        j.ReachHome();
        j.EnterVr(VrSteps.Viewer, 20);
        GazePointer reticle = World.FindFirst<GazePointer>()!;

        // The word at the feet opens the menu once the eyes rest on it.
        j.OpenTheFootMenu(Hand.Mouse);
        j.Watch(0.4f);
        j.Screenshot("vr-gaze-menu");

        // A rest on an entry fills the ring, then chooses it.
        float most = 0;
        j.LookAndRest(Hand.Mouse, "BtnVRSettings", () =>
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
        j.LookAndRest(Hand.Mouse, "BtnVRHeightUp", () =>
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
        j.LookAndRest(Hand.Mouse, "BtnVRScrollDown", () => rows.VerticalPosition < 0.01f, 20);
        j.Watch(0.3f);
        j.Screenshot("vr-gaze-scrolled");

        // The words in front of the face: with the setting on they tilt with the head; a rest on the box keeps them
        // level, turning only round the viewer.
        Transform words = World.FindFirst<UIVRFaceFrontCanvas>()!.Transform;
        Transform head = VRHomeMain.GetInstance()!.headTrans!;
        Assert.True(VRModeEntry.GetSettings().faceFrontCanvasTrack);
        Assert.True(Quaternion.Dot(words.LocalRotation, head.LocalRotation) > 0.999f);
        j.LookAndRest(Hand.Mouse, "BtnVRFaceTrack", () => !VRModeEntry.GetSettings().faceFrontCanvasTrack);
        j.Step(2);
        Assert.Equal(0, MathEx.DeltaAngle(0, words.LocalEuler.X), 1);
        Assert.Equal(0, MathEx.DeltaAngle(words.LocalEuler.Y, head.LocalEuler.Y), 1);
        Assert.True(MathF.Abs(MathEx.DeltaAngle(0, head.LocalEuler.X)) > 20, "the head does not look down");
        j.Screenshot("vr-gaze-words-level");
        j.LookAndRest(Hand.Mouse, "BtnVRFaceTrack", () => VRModeEntry.GetSettings().faceFrontCanvasTrack);
        j.Step(2);
        Assert.True(Quaternion.Dot(words.LocalRotation, head.LocalRotation) > 0.999f);

        // The videos' wall stands where the eyes chose its entry, at the end of the menu: raising them finds it in sight.
        j.LookAndRest(Hand.Mouse, "BtnVRVideo", () => World.FindFirst<UIVRPrepareMusicVideo>() != null);
        j.WaitUntil("the wall of songs is up", () => World.FindFirst<UIVRPrepareMusicVideo>() is { isReady: true }, 30);
        j.HoldKey(Keys.Up, MathEx.DeltaAngle(0, head.LocalEuler.X) / DesktopHead.kKeyDegreesPerSecond);
        Transform eyes = Camera.Main!.Transform;
        Vector3 wall = VrSteps.Centre(World.FindFirst<UIVRPrepareMusicVideo>()!.songList!.Entity);
        Assert.True(Vector3.Dot(Vector3.Normalize(wall - eyes.Position), eyes.Forward) > 0.8f, "the wall is out of sight");
        j.Watch(0.3f);
        j.Screenshot("vr-gaze-videos-ahead");
    }
}
