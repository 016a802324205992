/*
 * Builds the scene in which a player measures and sets the timing of their taps. Make creates the
 * sequence, then three pages on one screen, and stores each in the sequence's fields; the pages
 * start hidden, so it is up to the sequence to show one. The buttons call straight back into the
 * sequence to start a measurement, change the value, try it in a live or finish. The measuring
 * page also holds a ring animation that has to be started a fixed lead before the clap it points
 * to.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Animation;
using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Live;

/// <summary>The timing adjustment in its three pages: the example, the measurement and the choice of a value.</summary>
public sealed class TimingScene : Recipe
{
    public override void Make(Output output)
    {
        var sequence = LiveScene.Root<RhythmTimingAdjustSeq>(SceneNames.RhythmTimingAdjust);
        RectTransform screen = Canvases.Screen("Screen", Backdrop.Night, sequence.Transform);
        screen.ScreenTitle("Timing", Icons.Clock, Tone.Sky, Metrics.Margin);
        screen.OnBackKey(sequence.OnBack, sceneRoot: true);
        sequence.m_descriptionPopup = Description(screen, sequence);
        sequence.m_uiMngr = Measurement(screen, sequence);
        sequence.m_finishPopup = Choice(screen, sequence);
        output.Scene(SceneNames.RhythmTimingAdjust, sequence.Entity);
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
        // Comes after the ring picture, so the flash appears over it.
        page.m_tapTimingImage = Flash(pad, "TAP!");
        // Finishing takes a flag: both Leave buttons pass false and Keep passes true.
        page.Button("Leave", "Leave", Tone.Plain, Icons.Back).At(Anchor.BottomLeft, Metrics.Margin, Metrics.Margin)
            .Clicked.Bind(sequence.FinishTimingAdjust, false);
        page.PrimaryButton("Start", "Start", Icons.Play).OnClick(sequence.StartTimingAdjust);
        return page;
    }

    private static RhythmTimingAdjustUIMngr Measurement(Component screen, RhythmTimingAdjustSeq sequence)
    {
        var page = screen.Group("Measurement").Hidden().Add<RhythmTimingAdjustUIMngr>();
        page.Heading("Tap any ring on each clap", TypeSize.Title).Centred().Outlined().AcrossTop(110, 48);
        sequence.m_debugUIMngr = Readout(page);
        // Has no size of its own: it is a point at the bottom centre from which the lanes take
        // their places.
        RectTransform row = page.Group("Rings").At(Anchor.Bottom, 0, 112, 0, 0);
        // The rings are made lazily, as AddTouchAreas goes through the sequence. Going through it
        // twice would make a second set of rings.
        Lanes.AddTouchAreas(Enumerable.Range(0, Lanes.Count)
            .Select(lane => Lanes.Lane(row, lane).With(ring => ring.Picture(NotePictures.Target))));
        // Uses the same row and the same lane layout as the tap rings, so the cue rings land
        // exactly on them, and comes later so that it lies on top.
        page.m_cuePulse = CuePulse(row);
        page.m_tapEffect = Flash(page.Group("Pad").At(Anchor.Centre, 0, 30, 128, 128), "OK!");
        return page;
    }

    /// <summary>
    /// A ring over each tap ring that closes in on it and reaches it on the clap, where a burst of light flashes out
    /// of every ring.
    /// </summary>
    private static Animator CuePulse(Component row)
    {
        // The clap falls at lead in the clip's own time, so the clip must start that long before
        // the sound. The lead must also stay above 0.25 s, where the fade in ends, to keep the
        // keys in order.
        const float lead = RhythmTimingAdjustUIMngr.kCueLead, flash = 0.3f;
        RectTransform pulse = row.Group("Cue");
        var clip = new ClipBuilder("Cue").Fade("", (0, 0), (0.25f, 1), (lead, 1), (lead + flash, 0));
        for (int lane = 0; lane < Lanes.Count; lane++)
        {
            RectTransform ring = Lanes.Lane(pulse, lane);
            // Made before the cue ring so that it lies behind it, and hidden until the clap.
            ring.Picture(Lights.Burst, "Clap").Size(240).Tinted(Palette.Gold).Hidden();
            ring.Picture(NotePictures.Target).Tinted(Palette.Gold).Shining();
            // The paths rely on Lanes.Lane naming its objects Lane0, Lane1 and so on. The burst is
            // a child of the ring, so their scales multiply: it starts at 0.5 * 1 of its size of
            // 240, which is 120, and ends at 1.2 * 1.35 = 1.62, about 389.
            clip.Scale($"Lane{lane}", (0, 2.4f), (lead, 1f, Ease.InQuad), (lead + flash, 1.35f, Ease.OutCubic))
                .Active($"Lane{lane}/Clap", (0, false), (lead, true), (lead + flash, false))
                .Scale($"Lane{lane}/Clap", (lead, 0.5f), (lead + flash, 1.2f, Ease.OutCubic));
        }

        return pulse.Fadeable().Hidden().Playing(clip);
    }

    private static Entity Choice(Component screen, RhythmTimingAdjustSeq sequence)
    {
        RectTransform page = screen.Group("Choice").Hidden();
        Image panel = page.Panel("Panel").At(Anchor.Centre, 0, -10, 760, 360);
        sequence.m_measurementText = panel.Heading("").Centred().AcrossTop(28, 44);
        sequence.m_timingAdjustText = panel.Well("Value").At(Anchor.Top, 0, 96, 160, 88)
            .Label("", TypeSize.Display).Heavy().Centred();
        // Each pair is a step and its place from the centre. Buttons of 96 at 148 and 260 leave 20
        // beside the 160 wide value and 16 between each other.
        foreach ((int step, float x) in ((int, float)[])[(-5, -260), (-1, -148), (1, 148), (5, 260)])
        {
            // The format writes the sign out, +5 or -1, and the same number goes to ChangeTiming.
            // By the caption below, 5 steps are 0.1 s.
            panel.Button($"Step{step}", $"{step:+0;-0}", Tone.Sky).At(Anchor.Top, x, 108, 96, 64)
                .OnClick(sequence.ChangeTiming, step);
        }

        panel.Caption("Each step is 0.02 s. Lower it if you tap late, raise it if you tap early.")
            .Centred().AcrossTop(204, 28);
        // Runs the same call as Start on the first page.
        panel.Button("Again", "Measure again", Tone.Plain, Icons.Retry).At(Anchor.Bottom, -150, 32, 280, 64)
            .OnClick(sequence.StartTimingAdjust);
        ButtonEx test = panel.Button("Test", "Test live", Tone.Mint, Icons.Note).At(Anchor.Bottom, 150, 32, 280, 64);
        test.OnClick(sequence.ChangeTestLiveScene);
        // Kept as an entity so that the sequence can reach the whole button, not just its click.
        sequence.m_testLive = test.Entity;
        page.Button("Leave", "Leave", Tone.Plain, Icons.Back).At(Anchor.BottomLeft, Metrics.Margin, Metrics.Margin)
            .Clicked.Bind(sequence.FinishTimingAdjust, false);
        page.PrimaryButton("Keep", "Keep", Icons.Check).Clicked.Bind(sequence.FinishTimingAdjust, true);
        var measured = page.Group("DebugResult").At(Anchor.Top, 0, 96, 420, 40).Add<RhythmTimingAdjustFinishPopup>();
        measured.m_timingAdjust = measured.Caption("").Centred().Outlined();
        sequence.m_debugFinish = measured;
        return page.Entity;
    }

    /// <summary>Each trial's offset from its cue in seconds, and the track's clock.</summary>
    private static RhythmTimingAdjustDebugUIMngr Readout(Component page)
    {
        var readout = page.Group("Readout").Add<RhythmTimingAdjustDebugUIMngr>();
        var results = readout.Group("Results").AcrossTop(180, 56).Row(Metrics.Padding)
            .Add<RhythmTimingAdjustDebugTapResult>();
        // One label for each trial, so the readout follows s_trialNum. The loop below must fill
        // the whole array, since a new array holds nulls.
        results.m_tapResultText = new TextLabel[RhythmTimingAdjustSeq.s_trialNum];
        for (int trial = 0; trial < results.m_tapResultText.Length; trial++)
        {
            // Shows a dash until there is a result to write.
            results.m_tapResultText[trial] = results.Well($"Trial{trial}").Size(128, 56).Label("-").Centred();
        }

        readout.m_resultMngr = results;
        var clock = readout.Group("Clock").At(Anchor.TopRight, Metrics.Margin, 96, 200, 64)
            .Add<RhythmTimingAdjustDebugView>();
        clock.m_debugText = clock.Caption("").Outlined();
        readout.m_debugView = clock;
        return readout;
    }

    /// <summary>
    /// Shared by the example and the measurement, which differ just in the word. The burst is made
    /// first so that the word stays readable on top of it, and the caller keeps the animator to set
    /// the flash off.
    /// </summary>
    private static Animator Flash(Component pad, string word)
    {
        RectTransform flash = pad.Group("Flash");
        flash.Picture(Lights.Burst).Size(260).Tinted(Palette.Gold);
        flash.Picture(Lettering.Word(word, Tone.Rose, 44));
        return flash.Flashing(0.5f, from: 1.4f);
    }
}
