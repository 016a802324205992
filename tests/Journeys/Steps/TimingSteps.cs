using Solvaren.Engine.Input;
using Solvaren.Engine.Ui;
using Solvaren.Game.Rhythm;

namespace Solvaren.Journeys;

/// <summary>The timing screen, reached from the home as a player reaches it.</summary>
public static class TimingSteps
{
    /// <summary>Starts a measurement and taps each cue a tenth of a second late.</summary>
    public static RhythmTimingAdjustSeq MeasureLate(this Journey j)
    {
        j.ReachHome();
        j.Tap("BtnMenuArea");
        j.Tap("BtnOther");
        j.Tap("BtnLivesetup");
        j.Tap("Sound");
        j.Tap("BtnTiming");
        var timing = j.WaitFor<RhythmTimingAdjustSeq>();
        j.WaitFor("Flash");
        j.Screenshot("timing-example");
        j.Tap("Start");

        // The claps can be followed by eye too: what the measuring page shows moves on its way to each.
        float first = RhythmTimingAdjustSeq.cues[0];
        j.WaitUntil("the first clap is near", () => timing.musicTime >= first - 0.4f);
        string near = PicturesOf(timing.m_uiMngr);
        j.WaitUntil("the first clap sounds", () => timing.musicTime >= first);
        j.Screenshot("timing-clap");
        Assert.NotEqual(near, PicturesOf(timing.m_uiMngr));
        foreach (float cue in RhythmTimingAdjustSeq.cues)
        {
            j.WaitUntil("the player is 0.1 s late", () => timing.musicTime + Time.Delta * 1.5f >= cue + 0.1f);
            j.Press(Keys.Space);
        }

        return timing;
    }

    /// <summary>Where each picture on show stands, and how strongly it shows.</summary>
    private static string PicturesOf(Component page) => string.Join('\n', page.GetAllInChildren<Image>()
        .Where(picture => picture.Entity.ActiveInHierarchy)
        .Select(picture => $"{picture.Entity.Path} {LayoutSteps.ScreenBox(picture.RectTransform)} "
            + $"{picture.GetInParent<CanvasGroup>()?.Alpha ?? 1:0.00}"));
}
