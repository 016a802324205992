/*
 * Pins two rules for halves: whole numbers go to the even neighbour, formatted text goes away from
 * zero.
 */
namespace Solvaren.Engine.Tests.Maths;

public sealed class RoundingTests
{
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-2.5f, -2)]
    [InlineData(1.5f, 2)]
    [InlineData(2.4999f, 2)]
    [InlineData(-3.5f, -4)]
    public void WholeNumbersTakeTheEvenNeighbourOfAHalf(float value, int whole) =>
        Assert.Equal(whole, MathEx.RoundToInt(value));

    /// <summary>
    /// In the last case -0.004 rounds to zero at two places, and the minus sign must go too.
    /// </summary>
    [Theory]
    [InlineData(2.5f, "F0", "3")]
    [InlineData(-2.5f, "F0", "-3")]
    [InlineData(0.125f, "F2", "0.13")]
    [InlineData(1234.5f, "N0", "1,235")]
    [InlineData(-0.004f, "F2", "0.00")]
    public void FormattedNumbersTakeAHalfAwayFromZero(float value, string format, string text) =>
        Assert.Equal(text, NumberText.Format(value, format));
}
