using Solvaren.Server.Tables;

namespace Solvaren.Server.Lives;

/// <summary>The ranks of a live, worked out as the game works them out, in the numbering of the wire.</summary>
internal static class ResultRules
{
    /// <summary>
    /// The highest rank that the game gives, S7: the game ranks with its extended ranks unless the server turns them
    /// off, and this server does not.
    /// </summary>
    private const int HighestScoreRank = 10;

    /// <summary>The best score rank on the wire, S7.</summary>
    public const int TopScoreRank = HighestScoreRank + 1;

    /// <summary>From 1 (D) to 11 (S7): the highest rank whose share of the point border the score reaches.</summary>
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
