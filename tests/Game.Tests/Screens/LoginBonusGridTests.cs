using Solvaren.Game.Screens;

namespace Solvaren.Game.Tests.Screens;

public sealed class LoginBonusGridTests
{
    /// <summary>A card of 30 days in rows of 7 shows the two rows that hold today and tomorrow.</summary>
    [Theory]
    [InlineData(30, 2, 3)]
    [InlineData(30, 19, 2)]
    [InlineData(30, 20, 1)]
    [InlineData(30, 29, 0)]
    [InlineData(15, 13, 0)]
    public void A_long_card_moves_up_by_the_rows_that_come_before_today(int days, int today, int rows) =>
        Assert.Equal(rows, UILoginBonus.GridOffsetRows(7, days, today));
}
