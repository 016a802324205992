/*
 * Plays one journey through the game in four window shapes, and checks that the picture and the
 * interface take the window's proportions. Each case hands its name and size to Tour through the
 * journey options; the name only labels the pictures taken, while the expected aspect is worked
 * out from the size. Tour goes from the title through home, menu, options, a whole live and its
 * result, and each step leaves the player where the next begins.
 */
using Solvaren.Engine.Input;
using Solvaren.Engine.Ui;
using Solvaren.Game.Home;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Screens;
using Solvaren.Game.Ui;

namespace Solvaren.Journeys;

/// <summary>Every screen in windows of the common shapes: the picture fills each, and the interface extends to it.</summary>
public sealed class ShapeJourneys : JourneyTests
{
    private const int Song = 1;

    [Theory]
    [InlineData("16x9", 1280, 720)]
    [InlineData("16x10", 1152, 720)]
    [InlineData("4x3", 960, 720)]
    [InlineData("21x9", 1680, 720)]
    public void EveryScreenFitsAWindowOfThatShape(string shape, int width, int height) =>
        Play(Tour, new JourneyOptions { Argument = shape, WindowWidth = width, WindowHeight = height });

    private static void Tour(Journey j)
    {
        string shape = j.Options.Argument;
        float aspect = (float)j.Options.WindowWidth / j.Options.WindowHeight;
        // Both sizes must have the window's own ratio: 1680 by 720 gives 2.333, and a screen held
        // at 16 to 9, 1.778, would fail.
        Assert.Equal(aspect, Screen.Size.X / Screen.Size.Y, 0.001f);
        Assert.Equal(aspect, UIScreen.size.X / UIScreen.size.Y, 0.01f);

        j.ReachTitle();
        j.Look($"shape-{shape}-title");
        TitlePictureKeepsItsShape();
        j.ReachHome();
        j.Look($"shape-{shape}-home");

        j.Tap("BtnMenuArea");
        j.Look($"shape-{shape}-menu");
        j.Tap("BtnOther");
        j.Tap("BtnOptions");
        j.Look($"shape-{shape}-options");
        j.Press(Keys.Escape);
        j.Step(10);
        j.Press(Keys.Escape);
        j.WaitUntil("the home is idle", () => HomeMainRoot.isEnableChangeMode);

        j.ChooseSong(Song);
        j.Look($"shape-{shape}-song");
        j.ChooseUnit("EASY");
        j.Look($"shape-{shape}-unit");
        j.Tap("BtnStart");

        var live = j.WaitFor<RhythmGameSeq>();
        j.WaitUntil("the song plays", live.IsPlaying);
        // The pilot stays with the live until the song is over, and is disposed before the result
        // is looked at.
        using (new Pilot(j, live))
        {
            j.WaitUntil("notes are on their way", () => live.notesMngr.playing.Count >= 3, 60f);
            j.Watch(0.3f);
            j.Screenshot($"shape-{shape}-live");
            j.WaitUntil("the song is over", () => !live.IsPlaying(), 150f);
        }

        j.WatchScore();
        j.Look($"shape-{shape}-result");
        j.Tap("BtnScoreDetail");
        j.Look($"shape-{shape}-result-details");
        j.Press(Keys.Escape);
        j.WaitUntil("the details have closed", () => j.CanTap("BtnNext"));
        j.Tap("BtnNext");
        j.Look($"shape-{shape}-result-second");
        j.ReturnHome();
    }

    /// <summary>The title's picture fills the screen at its own shape, cut at the edges rather than stretched.</summary>
    private static void TitlePictureKeepsItsShape()
    {
        Image picture = World.FindFirst<TitleScreen>()!.titleTopImage;
        Rect shown = LayoutSteps.ScreenBox(picture.RectTransform);
        Assert.Equal(picture.NativeSize.X / picture.NativeSize.Y, shown.Width / shown.Height, 0.01f);
        // The box may overhang the screen but not fall short of it by more than half a pixel: on a
        // 960 by 720 screen a 16 to 9 picture has to be 1280 wide to cover the height.
        Assert.True(
            shown.X <= 0.5f && shown.Y <= 0.5f && shown.XMax >= Screen.Width - 0.5f && shown.YMax >= Screen.Height - 0.5f,
            $"The title's picture {shown} leaves part of the screen {Screen.Size} bare.");
    }
}
