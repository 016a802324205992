using Solvaren.Game.Rhythm;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Tests.Rhythm;

/// <summary>What the play screen shows of the score and the combo.</summary>
public sealed class HudTests
{
    private static readonly float[] s_thresholds = new RhythmGameDefine().scoreJudges;

    [Theory]
    [InlineData(0f, false, ScoreRank.D)]
    [InlineData(0.25f, false, ScoreRank.C)]
    [InlineData(0.9999f, false, ScoreRank.A)]
    [InlineData(1f, false, ScoreRank.S)]
    [InlineData(1.99f, false, ScoreRank.SS)]
    [InlineData(2f, false, ScoreRank.FINAL)]
    [InlineData(9f, false, ScoreRank.FINAL)]
    [InlineData(2f, true, ScoreRank.SSS)]
    [InlineData(5.99f, true, ScoreRank.S6)]
    [InlineData(6f, true, ScoreRank.FINAL)]
    public void TheDisplayShowsFinalOncePastTheHighestRankItTellsApart(float ratio, bool extended, ScoreRank rank) =>
        Assert.Equal(rank, RhythmScoreMngr.RankOf(s_thresholds, ratio, extended));

    /// <summary>
    /// Short lists of thresholds: under six the display tells apart no more than the list holds; six, with the
    /// extended ranks off, would be tested against a seventh that is not there, so the list's length bounds it too.
    /// </summary>
    [Theory]
    [InlineData(4, 0.7f, ScoreRank.B)]
    [InlineData(4, 0.8f, ScoreRank.FINAL)]
    [InlineData(6, 1.6f, ScoreRank.FINAL)]
    [InlineData(6, 1.2f, ScoreRank.S)]
    public void AShortListOfThresholdsEndsInFinalAtItsLast(int count, float ratio, ScoreRank rank) =>
        Assert.Equal(rank, RhythmScoreMngr.RankOf(s_thresholds[..count], ratio, isExtended: false));

    [Theory]
    [InlineData(1.05f, 105)]
    [InlineData(1.2f, 120)]
    [InlineData(1.25f, 125)]
    [InlineData(1.999f, 199)]
    public void TheComboFactorIsShownToTheHundredth(float factor, int hundredths) =>
        Assert.Equal(hundredths, RhythmJudgeCoefficient.HundredthsOf(factor));

    [Fact]
    public void TheRankBarFillsInStepsToAlmostItsWholeLength()
    {
        Assert.Equal((RhythmScoreBar.s_min + 2.8f) / RhythmScoreBar.s_max, RhythmScoreBar.WidthOf(0), 5);
        Assert.Equal(RhythmScoreBar.WidthOf(RhythmScoreBar.s_lightNum), RhythmScoreBar.WidthOf(99));
        Assert.InRange(RhythmScoreBar.WidthOf(RhythmScoreBar.s_lightNum), 0.99f, 1f);
    }
}
