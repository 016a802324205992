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
}
