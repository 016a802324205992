/*
 * Checks the arithmetic of a trial live through static helpers alone: the clock offset of an
 * adjustment, the finish time, whether the live has ended, and the next combo. No entity or
 * fixture is set up, so each test passes plain numbers in and compares what comes back. The first
 * string of a theory row only names the case in the test output.
 */
using Solvaren.Game.Rhythm;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Tests.Rhythm;

/// <summary>The clock, the end and the combo of the live on which a timing adjustment is tried.</summary>
public sealed class TestLiveTests
{
    [Theory]
    [InlineData("no adjustment", 0, 0f)]
    [InlineData("ten steps later", 10, 0.2f)]
    [InlineData("five steps earlier", -5, -0.1f)]
    public void EachStepOfTheAdjustmentMovesTheClockByTwoHundredths(string row, int steps, float seconds)
    {
        _ = row;
        Assert.Equal(seconds, BaseRhythm.GetAdjustTime(steps), 0.0001f);
    }

    /// <summary>
    /// The rows fit the smaller of the chart's finish and the adjusted song length less 0.1 s: 60 +
    /// 0.2 - 0.1 gives 60.1, while 80 + 0.2 - 0.1 lies past the chart and gives 70.
    /// </summary>
    [Theory]
    [InlineData("a song longer than its chart", 80f, 0.2f, 70f, 70f)]
    [InlineData("a song shorter than its chart", 60f, 0.2f, 70f, 60.1f)]
    [InlineData("a song as long as its chart", 69.8f, 0.2f, 70f, 69.9f)]
    public void TheLiveEndsWithTheChartOrJustBeforeTheSongRunsOut(
        string row, float songLength, float adjustment, float chartFinish, float finish)
    {
        _ = row;
        Assert.Equal(finish, BaseRhythm.GetFinishTime(chartFinish, songLength + adjustment), 0.001f);
    }

    [Theory]
    [InlineData("sounding, before the finish", true, 59.9f, false)]
    [InlineData("sounding, at the finish", true, 60f, true)]
    [InlineData("cut off 2.6 s before the finish", false, 57.4f, false)]
    [InlineData("stopped 2.5 s before the finish", false, 57.5f, true)]
    [InlineData("stopped 2.4 s before the finish", false, 57.6f, true)]
    public void ASongThatStopsNearItsFinishHasEndedAndOneCutOffEarlierPauses(
        string row, bool isSounding, float clock, bool hasEnded)
    {
        _ = row;
        Assert.Equal(hasEnded, BaseRhythm.HasEnded(clock, 60f, isSounding));
    }

    [Fact]
    public void PerfectAndGreatGrowTheComboAndEveryOtherJudgementEndsIt()
    {
        Judge[] judges = [Judge.Perfect, Judge.Great, Judge.Nice, Judge.Great, Judge.Bad, Judge.Perfect, Judge.Miss];
        int combo = 0;

        // The lambda stores each result back into combo, so every judgement builds on the one
        // before it and the order of the array matters.
        int[] combos = [.. judges.Select(judge => combo = RhythmTestLiveSeq.NextCombo(combo, judge))];

        Assert.Equal([1, 2, 0, 1, 0, 1, 0], combos);
    }
}
