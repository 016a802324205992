using Solvaren.Game.Scenario;

namespace Solvaren.Game.Tests.Scenario.Player;

public sealed class SeriesListTests
{
    /// <summary>The middle of a row goes to the middle of the view, as far as the list scrolls (1 is the top).</summary>
    [Theory]
    [InlineData(0, 400f, 1000f, 10, 1f)]
    [InlineData(1, 400f, 1000f, 10, 1f)]
    [InlineData(5, 400f, 1000f, 10, 0.416667f)]
    [InlineData(9, 400f, 1000f, 10, 0f)]
    [InlineData(2, 300f, 900f, 6, 0.625f)]
    [InlineData(3, 500f, 500f, 5, null)]
    [InlineData(3, 600f, 500f, 5, null)]
    [InlineData(0, 600f, 500f, 5, 1f)]
    public void ARowIsCentredInTheView(int index, float view, float page, int rows, float? position)
    {
        float? scrolled = UITalkSeveralStoryList.GetScrollPosition(index, view, page, rows);
        Assert.Equal(position.HasValue, scrolled.HasValue);
        Assert.Equal(position ?? 0f, scrolled ?? 0f, 4);
    }
}
