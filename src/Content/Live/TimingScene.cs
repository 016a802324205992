using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Animation;
using Solvaren.Engine.Ui;
using Solvaren.Game.Rhythm;

namespace Solvaren.Content.Live;

/// <summary>The timing adjustment in its three pages: the example, the measurement and the choice of a value.</summary>
public sealed class TimingScene : Recipe
{
    public override void Make(Output output)
    {
        var sequence = LiveScene.Root<RhythmTimingAdjustSeq>(RhythmTimingAdjustSeq.kSceneName);
        RectTransform screen = Canvases.Screen("Screen", Backdrop.Night, sequence.Transform);
        screen.ScreenTitle("Timing", Icons.Clock, Tone.Sky, Metrics.Margin);
        screen.OnBackKey(sequence.OnBack, sceneRoot: true);
        sequence.m_descriptionPopup = Description(screen, sequence);
        sequence.m_uiMngr = Measurement(screen);
        sequence.m_finishPopup = Choice(screen, sequence);
        output.Scene(RhythmTimingAdjustSeq.kSceneName, sequence.Entity);
    }

    private static RhythmTimingAdjustDescriptionPopup Description(Component screen, RhythmTimingAdjustSeq sequence)
    {
        var page = screen.Group("Description").Hidden().Add<RhythmTimingAdjustDescriptionPopup>();
        Image panel = page.Panel("Panel").At(Anchor.Centre, 0, -10, 760, 360);
        panel.Heading("Tap on each clap").Centred().AcrossTop(24, 40);
        panel.Label("Three notes lead up to a clap, four times over.\nListen to the example, then press Start.")
            .Centred().AcrossTop(68, 64);
        RectTransform pad = panel.Group("Pad").At(Anchor.Bottom, 0, 48, 128, 128);
        pad.Picture(NotePictures.Target).Tinted(Palette.Violet);
        page.m_tapTimingImage = Flash(pad, "TAP!");
        page.Button("Leave", "Leave", Tone.Plain, Icons.Back).At(Anchor.BottomLeft, Metrics.Margin, Metrics.Margin)
            .Clicked.Bind(sequence.FinishTimingAdjust, false);
        page.PrimaryButton("Start", "Start", Icons.Play).OnClick(sequence.StartTimingAdjust);
        return page;
    }

    private static RhythmTimingAdjustUIMngr Measurement(Component screen)
    {
        var page = screen.Group("Measurement").Hidden().Add<RhythmTimingAdjustUIMngr>();
        page.Heading("Tap any ring on each clap", TypeSize.Title).Centred().Outlined().AcrossTop(110, 48);
        RectTransform results = page.Group("Results").AcrossTop(180, 64).Row(Metrics.Padding);
        page.m_tapResultText = new TextLabel[RhythmTimingAdjustSeq.cues.Length];
        for (int trial = 0; trial < page.m_tapResultText.Length; trial++)
        {
            page.m_tapResultText[trial] = results.Panel("Trial").Size(160, 64).Heading("").Centred();
        }

        RectTransform row = page.Group("Rings").At(Anchor.Bottom, 0, 112, 0, 0);
        Lanes.AddTouchAreas(Enumerable.Range(0, Lanes.Count)
            .Select(lane => Lanes.Lane(row, lane).With(ring => ring.Picture(NotePictures.Target))));
        page.m_tapEffect = Flash(page.Group("Pad").At(Anchor.Centre, 0, 30, 128, 128), "OK!");
        return page;
    }

    private static Entity Choice(Component screen, RhythmTimingAdjustSeq sequence)
    {
        RectTransform page = screen.Group("Choice").Hidden();
        Image panel = page.Panel("Panel").At(Anchor.Centre, 0, -10, 760, 360);
        sequence.m_measurementText = panel.Heading("").Centred().AcrossTop(28, 44);
        sequence.m_timingAdjustText = panel.Well("Value").At(Anchor.Top, 0, 96, 160, 88)
            .Label("", TypeSize.Display).Heavy().Centred();
        foreach ((int step, float x) in ((int, float)[])[(-5, -260), (-1, -148), (1, 148), (5, 260)])
        {
            panel.Button($"Step{step}", $"{step:+0;-0}", Tone.Sky).At(Anchor.Top, x, 108, 96, 64)
                .OnClick(sequence.ChangeTiming, step);
        }

        panel.Caption("Each step is 0.02 s. Lower it if you tap late, raise it if you tap early.")
            .Centred().AcrossTop(204, 28);
        panel.Button("Again", "Measure again", Tone.Plain, Icons.Retry).At(Anchor.Bottom, -150, 32, 280, 64)
            .OnClick(sequence.StartTimingAdjust);
        panel.Button("Test", "Test live", Tone.Mint, Icons.Note).At(Anchor.Bottom, 150, 32, 280, 64)
            .OnClick(sequence.ChangeTestLiveScene);
        page.Button("Leave", "Leave", Tone.Plain, Icons.Back).At(Anchor.BottomLeft, Metrics.Margin, Metrics.Margin)
            .Clicked.Bind(sequence.FinishTimingAdjust, false);
        page.PrimaryButton("Keep", "Keep", Icons.Check).Clicked.Bind(sequence.FinishTimingAdjust, true);
        return page.Entity;
    }

    private static Animator Flash(Component pad, string word)
    {
        RectTransform flash = pad.Group("Flash");
        flash.Picture(Lights.Burst).Size(260).Tinted(Palette.Gold);
        flash.Picture(Lettering.Word(word, Tone.Rose, 44));
        return flash.Flashing(0.5f, from: 1.4f);
    }
}
