using System.Globalization;
using Solvaren.Content.Selection;
using Solvaren.Game.Rhythm;

namespace Solvaren.Content.Tests.Selection;

public sealed class RankingPopupTests : EngineFixture
{
    /// <summary>The player's own score at the foot of a ranking is written as the rows above it write theirs.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(223_174)]
    [InlineData(952_200)]
    public void The_players_own_score_is_written_as_the_rows_write_theirs(int score)
    {
        var ranking = Templates.Author(SongPopups.Ranking).GetInChildren<UIMusicRanking>(includeInactive: true)!;

        Assert.Equal(
            UIRankingItem.PointText(score), string.Format(CultureInfo.InvariantCulture, ranking.m_myScore.Text, score));
    }
}
