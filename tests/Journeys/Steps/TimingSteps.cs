using Solvaren.Engine.Input;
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
        foreach (float cue in RhythmTimingAdjustSeq.cues)
        {
            j.WaitUntil("the player is 0.1 s late", () => timing.musicTime + Time.Delta * 1.5f >= cue + 0.1f);
            j.Press(Keys.Space);
        }

        return timing;
    }
}
