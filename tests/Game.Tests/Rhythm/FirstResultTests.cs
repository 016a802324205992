using Solvaren.Game.Net;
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

    /// <summary>The places go to the server as one compact object of idol ids, in place order; an empty unit sends none.</summary>
    [Theory]
    [InlineData(new[] { 7, 2, 11, 4, 1 }, "{\"7\":1,\"2\":2,\"11\":3,\"4\":4,\"1\":5}")]
    [InlineData(new int[0], "{}")]
    public void TheMvpRankingNamesEachIdolWithHerPlace(int[] ranked, string json) =>
        Assert.Equal(json, IdolValueMaps.PlaceMap(ranked));
}
