using Solvaren.Game.Data;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;

namespace Solvaren.Game.Tests.Rhythm;

/// <summary>The song list's mode button and the marks of the song ranking's places.</summary>
public sealed class SongListTests
{
    /// <summary>Presses from normal go to triple, training, normal and triple again.</summary>
    [Fact]
    public void TheModeButtonCyclesTrainingNormalAndTriple()
    {
        List<int> modes = [1];
        for (int press = 0; press < 4; press++)
        {
            modes.Add(UISelectMusic.NextConsumeMode(modes[^1]));
        }

        Assert.Equal([1, 3, 0, 1, 3], modes);
        Assert.Equal(3, UISelectMusic.NextConsumeMode(2));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(7, 3)]
    [InlineData(10, 3)]
    [InlineData(0, 3)]
    [InlineData(-1, 3)]
    [InlineData(11, 4)]
    [InlineData(15, 4)]
    public void APlaceShowsAMedalInTheTopThreeThenItsNumberInOneOfTwoSizes(int rank, int mark) =>
        Assert.Equal(mark, UIRankingItem.RankMark(rank));

    /// <summary>A row of the song ranking and of the Rozororuv ranking shows its points as a plain decimal number.</summary>
    [Theory]
    [InlineData(0L, "0")]
    [InlineData(12345L, "12345")]
    [InlineData(3_000_000_000L, "3000000000")]
    public void ARankingRowShowsItsPointsAsAPlainNumber(long point, string text) =>
        Assert.Equal(text, UIRankingItem.PointText(point));

    /// <summary>
    /// The song's badge and its row's backdrop go to the highest rate, ties to vocal before dance before power; a song
    /// whose rates are all below 0 has none.
    /// </summary>
    [Theory]
    [InlineData(30, 30, 40, 2)]
    [InlineData(40, 40, 20, 0)]
    [InlineData(10, 50, 50, 1)]
    [InlineData(0, -1, -1, 0)]
    [InlineData(-1, -1, -1, -1)]
    public void ASongFavoursItsHighestRateAndTiesGoVocalDancePower(int vocal, int dance, int power, int favoured)
    {
        var song = new MusicData.Data(1);
        song.Import(CommandResult.FromJson(
            $"{{\"music_id\":1,\"vocal_rate\":{vocal},\"dance_rate\":{dance},\"power_rate\":{power}}}"));
        Assert.Equal(favoured, song.bonusStatus);
    }
}
