using Solvaren.Server.Tables;

namespace Solvaren.Server.Tests;

public class LevelCurveTests
{
    // Levels 1 to 4 start at 0, 10, 30 and 60. Given out of order, as a table may list them.
    private static readonly LevelCurve s_rising = new([Row(3, 30, 60), Row(1, 10, 10), Row(4, 0, 60), Row(2, 20, 30)]);

    // A table whose starts fall at level 3 (25 after 30): the last level that starts low enough wins, and level 2 is
    // never reached.
    private static readonly LevelCurve s_falling = new([Row(1, 10, 10), Row(2, 10, 40), Row(3, 5, 30), Row(4, 35, 95)]);

    [Theory]
    [InlineData(-5, 1)]
    [InlineData(0, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    [InlineData(29, 2)]
    [InlineData(30, 3)]
    [InlineData(59, 3)]
    [InlineData(60, 4)]
    [InlineData(int.MaxValue, 4)]
    public void A_level_is_the_last_that_starts_at_or_below_the_experience(int exp, int level) =>
        Assert.Equal(level, s_rising.LevelAt(exp));

    [Theory]
    [InlineData(9, 1)]
    [InlineData(24, 1)]
    [InlineData(25, 3)]
    [InlineData(30, 3)]
    [InlineData(59, 3)]
    [InlineData(60, 4)]
    public void Starts_that_fall_still_give_the_last_level_within_reach(int exp, int level) =>
        Assert.Equal(level, s_falling.LevelAt(exp));

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(3, 30)]
    [InlineData(4, 60)]
    [InlineData(99, 60)]
    public void A_level_beyond_the_table_starts_where_its_last_level_does(int level, int start) =>
        Assert.Equal(start, s_rising.StartOf(level));

    private static LevelRow Row(int level, int next, int total) => new(level, 0, 0, next, total);
}
