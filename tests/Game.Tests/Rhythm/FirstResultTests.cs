using Solvaren.Game.Rhythm;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Tests.Rhythm;

/// <summary>What the first result screen shows, worked out by hand.</summary>
public sealed class FirstResultTests
{
    /// <summary>The medal is the rank's number from 1, at most 7 unless the server shows the ranks above SSS.</summary>
    [Theory]
    [InlineData(ScoreRank.D, false, "RythumGameRank/RankIcon01")]
    [InlineData(ScoreRank.S, false, "RythumGameRank/RankIcon05")]
    [InlineData(ScoreRank.SSS, false, "RythumGameRank/RankIcon07")]
    [InlineData(ScoreRank.S4, false, "RythumGameRank/RankIcon07")]
    [InlineData(ScoreRank.S4, true, "RythumGameRank/RankIcon08")]
    [InlineData(ScoreRank.S7, true, "RythumGameRank/RankIcon11")]
    public void TheRankMedalFollowsTheRankUpToTheHighestTheServerShows(ScoreRank rank, bool isExtended, string path) =>
        Assert.Equal(path, UIFirstResult.GetRankIconPath(rank, isExtended));
}
