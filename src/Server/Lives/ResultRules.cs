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
    public static int ScoreRank(int score, int pointBorder, float[] judges)
    {
        // In single precision, as the game divides.
        float ratio = (float)score / (float)pointBorder;
        int rank = Math.Min(HighestScoreRank, judges.Length - 1);
        while (rank > 0 && !(ratio >= judges[rank]))
        {
            rank--;
        }

        return rank + 1;
    }

    /// <summary>From 1 (D) to 5 (S, a full combo).</summary>
    public static int ComboRank(int combo, ChartRow chart) => 1 + chart.ComboRanks.Count(start => combo >= start);
}
