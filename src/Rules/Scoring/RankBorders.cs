using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>Where a live's score rank begins, as the game shows it and the server pays by it.</summary>
public static class RankBorders
{
    /// <summary>The tutorial's live, of a short chart of its own, ranks its score by this border, whatever its song's.</summary>
    public const int kTutorialPointBorder = 75000;

    /// <summary>The highest rank, up to <paramref name="highest"/>, whose share of the point border the score reaches.</summary>
    /// <param name="scoreJudges">Each rank's share of the point border, from D.</param>
    public static ScoreRank ScoreRankOf(int score, int pointBorder, float[] scoreJudges, ScoreRank highest)
    {
        // In single precision.
        float ratio = (float)score / pointBorder;
        ScoreRank rank = highest;
        while (rank > ScoreRank.D && !(ratio >= scoreJudges[(int)rank]))
        {
            rank--;
        }

        return rank;
    }
}
