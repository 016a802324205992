using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;

namespace Solvaren.Game.Tests.Data;

/// <summary>Which difficulty the song page keeps, and what it shows of its record, cost and gains.</summary>
public class DifficultyMenuTests : DataFixture
{
    [Theory]
    [InlineData("the music video of a song without a stage", 99, "1 2 3 4 99", true, 4)]
    [InlineData("a locked Inferno with all below it open", 5, "1 2 3 4", false, 4)]
    [InlineData("a locked Inferno with Hard locked", 5, "1 2 4", false, 2)]
    [InlineData("a locked Inferno with Normal locked", 5, "1 3 4", false, 1)]
    [InlineData("an open Expert with Normal locked", 4, "1 3 4", false, 4)]
    [InlineData("an open Inferno", 5, "1 2 3 4 5", false, 5)]
    public void AChosenDifficultyThatIsNotOpenFallsToTheOneBelowTheFirstLockedOne(
        string row, int wanted, string open, bool isTwoDOnly, int chosen)
    {
        _ = row;
        Table("ms_music", $"[{{'music_id':1,'attribute':{(isTwoDOnly ? 1 : 0)}}}]");
        string settings = string.Join(',', new[] { 1, 2, 3, 4, 5, 99 }.Select(type =>
            $"{{'type':{type},'open_flag':{(open.Split(' ').Contains($"{type}") ? "true" : "false")}}}"));
        Import($"{{'music_list':[{{'music_id':1,'setting_list':[{settings}]}}]}}");

        Assert.Equal(chosen, SelectDifficulty.Choose(Work.musicData.Single(), wanted));
    }

    [Theory]
    [InlineData(3, false, "RythumGameRank/RankIconSmall03")]
    [InlineData(9, false, "RythumGameRank/RankIconSmall07")]
    [InlineData(9, true, "RythumGameRank/RankIconSmall09")]
    public void ARankAboveS4ShowsAsS4UnlessTheServerExtendsTheRanks(int rank, bool isExtended, string path) =>
        Assert.Equal(path, SelectDifficulty.GetRankIconPath(rank, isExtended));

    [Theory]
    [InlineData("triple", 20, 3, false, 60)]
    [InlineData("normal", 20, 1, false, 20)]
    [InlineData("training", 20, 0, false, 0)]
    [InlineData("a music video", 20, 3, true, 0)]
    public void ALiveCostsItsStaminaTimesTheModeAndAMusicVideoNothing(
        string row, int stamina, int mode, bool isMusicVideo, int cost)
    {
        _ = row;
        Assert.Equal(cost, SelectDifficulty.GetStaminaCost(isMusicVideo ? null : stamina, mode));
    }

    [Theory]
    [InlineData(100, 50, 3, 1000, 0.25f)]
    [InlineData(100, 50, 0, 1000, 0.1f)]
    public void TheEventGaugeShowsWhatTheLiveWouldAddInItsMode(
        int points, int gauge, int mode, int max, float ratio) =>
        Assert.Equal(ratio, SelectDifficulty.GetGaugeGain(points, gauge, mode) / (float)max, 0.0001f);
}
