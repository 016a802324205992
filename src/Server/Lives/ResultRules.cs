using Solvaren.Game.Master;
using Solvaren.Game.Rhythm;
using Solvaren.Server.Tables;

namespace Solvaren.Server.Lives;

/// <summary>The ranks of a live, worked out as the game works them out, in the numbering of the wire.</summary>
internal static class ResultRules
{
    /// <summary>The highest rank that the game gives without its extended ranks, which stay off here.</summary>
    private const int HighestScoreRank = 6;

    /// <summary>The best score rank on the wire, SSS.</summary>
    public const int TopScoreRank = HighestScoreRank + 1;

    /// <summary>From 1 (D) to 7 (SSS): the highest rank whose share of the point border the score reaches.</summary>
    public static int ScoreRank(int score, int pointBorder, float[] judges) =>
        1 + (int)RankBorders.ScoreRankOf(
            score, pointBorder, judges, (RhythmGameSetting.ScoreRank)Math.Min(HighestScoreRank, judges.Length - 1));

    /// <summary>From 1 (D) to 5 (S, a full combo).</summary>
    public static int ComboRank(int combo, ChartRow chart) => 1 + (int)RhythmGameSetting.GetComboRank(combo, chart.Notes);
}
