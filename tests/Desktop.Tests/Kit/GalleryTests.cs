/*
 * Draws two screens of themed controls and samples a few pixels to show that tones, the disabled
 * look and the gauge ring come out right. A test builds its screen through Show, which adds a
 * camera, authors the controls as a template and clones it. Parts that need data afterwards are
 * looked up in the World, frames are stepped, and only then is the picture rendered and sampled.
 * Sample points are in units from the middle of a 1136 by 640 screen, with y upwards.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Desktop.Tests.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Ui;

namespace Solvaren.Desktop.Tests.Kit;

/// <summary>Lays out every themed control. Set SOLVAREN_PICTURES to a folder to look at them.</summary>
public class GalleryTests : PictureFixture
{
    [Fact]
    public void Controls()
    {
        Show(() =>
        {
            var screen = Canvases.Screen("Controls", Backdrop.Blossom);
            screen.AddHeader();
            screen.ScreenTitle("Controls", Icons.Gear, Tone.Rose);
            screen.Tabs("Tabs", 160, ("Sound", null), ("Live", null), ("System", null)).At(Anchor.TopRight, 24, 80);

            // Offsets run inwards from the anchor. This panel spans x 24 to 584 and the song panel
            // 608 to 1112, which leaves 24 between them; a new width must keep that sum.
            var panel = screen.Panel("Choices").At(Anchor.TopLeft, 24, 144, 560, 376);
            panel.Heading("Volume").At(Anchor.TopLeft, 24, 16, 160, 56);
            panel.Slider("Music", 0, 10).At(Anchor.TopRight, 24, 16).Value = 7;
            panel.Rule(80);
            panel.Options("Speed", 160, "Slow", "Normal", "Fast").At(Anchor.Top, 0, 96);
            panel.CheckBox("Vibration", "Vibration").At(Anchor.TopLeft, 24, 160).IsOn = true;
            panel.Radio("Stereo", "Stereo").At(Anchor.TopLeft, 280, 160).IsOn = true;
            panel.Field("Name", "Your name").At(Anchor.Top, 0, 224);
            panel.Gauge("Life", Tone.Mint).At(Anchor.BottomLeft, 40, 48).SetRatioFix(0.6f);
            panel.Pager("Pages").At(Anchor.BottomLeft, 40, 16);
            panel.NumberStrip("Score", 6, Tone.Gold, 48).Root.At(Anchor.BottomRight, 24, 16);

            // The 344 is the panel's height of 376 less the margin of 16 at top and bottom that
            // View.Fill sets below.
            var list = screen.Panel("Songs").At(Anchor.TopRight, 24, 144, 504, 376).RecyclingList("List", 344, 72);
            list.View.Fill(16);
            var row = list.Item.Card("Row").Fill(2);
            row.Emblem(Icons.Note, Tone.Violet).At(Anchor.Left, 12);
            row.Label("Starlight Parade").Bold().Fill(72, 0, 160, 0);
            row.Badge("NEW", Tone.Alert, 64).At(Anchor.Right, 80);
            row.IconButton("Play", Icons.Play, Tone.Sky).At(Anchor.Right, 8);

            var buttons = screen.Group("Buttons").At(Anchor.BottomLeft, 24, 32, 760, 64).Row(16, Alignment.MiddleLeft);
            buttons.Button("Cancel", "Cancel", Tone.Plain);
            buttons.Button("Unit", "Edit unit", Tone.Sky, Icons.People);
            buttons.Button("Locked", "Locked", Tone.Gold, Icons.Lock).Disabled();
            screen.PrimaryButton("Start", "Start live", Icons.Play);
            return screen;
        });
        // Counts go to the living copy, found through the World, because the variables inside the
        // builder refer to the template.
        var songs = World.FindFirst<OptimizeScrollContent>()!;
        songs.SetItemNum(20);
        songs.ResetList();
        World.FindFirst<PagerMark>()!.SetMaxNum(5);
        Step(30);

        Render();

        // A y of -262 is 58 above the bottom edge, within the button row's 32 to 96.
        var enabled = ColorAt(300, -262);
        var disabled = ColorAt(-44, -262);
        Assert.True(enabled.R - enabled.G > 0.4f, $"The primary button is not rose but {enabled}.");
        // The locked button was made gold, whose red far exceeds its blue, so near equality shows
        // that the tone is gone.
        Assert.True(MathF.Abs(disabled.R - disabled.B) < 0.15f, $"A disabled button is not grey but {disabled}.");
    }

    [Fact]
    public void Meters()
    {
        Show(() =>
        {
            var screen = Canvases.Screen("Meters", Backdrop.Night);
            screen.Ribbon("Live cleared!", Tone.Gold, 400).At(Anchor.Top, 0, 24);
            screen.Glass("Lyrics").At(Anchor.Bottom, 0, 24, 600, 72).Label("Over a picture").Centred().Outlined();
            var panel = screen.Panel("Meters").Size(1000, 400);
            // The panel's top left corner is at (-500, 200), so the gauge starts at (-460, 152);
            // the samples below take (-408, 100) as its middle.
            var talk = panel.ComuGauge().At(Anchor.TopLeft, 40, 48);
            talk.SetRatioFix(0.5f);
            talk.SetIncRatioFix(0.85f);
            panel.RozororuvGauge().At(Anchor.TopLeft, 200, 48);
            panel.ActorStatus().At(Anchor.TopLeft, 320, 88).SetActor(12, 40, 100, 0);
            panel.Group("Time").At(Anchor.Centre, 340, -80, 200, 80).TimeCounter();
            var moods = panel.Group("Moods").AcrossBottom(40, 56).Row(24);
            for (var state = 1; state <= 10; state++)
            {
                moods.EmotionIcon().SetEmotionState(state);
            }

            return screen;
        });
        World.FindFirst<UITimeCounter>()!.SetTimer(15, null);
        Step(10);

        Render();

        // The ring starts at the lower left and runs clockwise: rose for what is held, then gold for what will come.
        AssertColor(Palette.Rose.ToColor(), -408 - 39, 100);
        // The right side lies past the held 0.5 but before the coming 0.85, so it must be gold.
        AssertColor(Palette.Gold.ToColor(), -408 + 39, 100);
    }

    private static void Show(Func<Component> build)
    {
        AddCamera();
        Templates.Author(build).Entity.Clone();
    }
}
