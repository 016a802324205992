using System.Globalization;
using Solvaren.Content.Selection;
using Solvaren.Engine.Ui;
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

    /// <summary>A row of a song's ranking, and of the Rozororuv ranking, opens the profile of the producer it shows.</summary>
    [Fact]
    public void A_ranking_row_opens_the_profile_of_its_producer()
    {
        var row = Templates.Author(SongPopups.Ranking).GetInChildren<UIMusicRankingItem>(includeInactive: true)!;

        EventBinding press = Assert.Single(row.Require<Button>().Clicked.Bindings);
        Assert.Equal((row, nameof(UIRankingItem.OpenProfile)), (press.Target, press.Method));
    }
}
