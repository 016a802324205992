using Solvaren.Game.Rhythm;

namespace Solvaren.Game.Tests.Rhythm;

/// <summary>The second result's counts and the order of its event item popups.</summary>
public sealed class SecondResultTests
{
    /// <summary>
    /// Each popup as event.item:loader, the loader 1 or 2 chosen by a counter that also counts each move to the next
    /// event, so that two items of one event alternate where two events of one item each do not.
    /// </summary>
    [Theory]
    [InlineData("two events of one item each", new[] { 1, 1 }, "0.0:1 1.0:1")]
    [InlineData("one event of two items", new[] { 2 }, "0.0:1 0.1:2")]
    [InlineData("an event without items between", new[] { 2, 0, 1 }, "0.0:1 0.1:2 2.0:1")]
    [InlineData("three items, then one", new[] { 3, 1 }, "0.0:1 0.1:2 0.2:1 1.0:1")]
    [InlineData("no events", new int[0], "")]
    public void EventItemPopupsAlternateTheirTwoLoadersByTheCounter(string row, int[] itemsPerEvent, string popups)
    {
        _ = row;
        var cursor = new UISecondResult.EventPopupCursor();
        List<string> opened = [];
        while (cursor.Next(itemsPerEvent, out int eventIndex, out int itemIndex, out bool isSecondLoader))
        {
            opened.Add($"{eventIndex}.{itemIndex}:{(isSecondLoader ? 2 : 1)}");
        }

        Assert.Equal(popups, string.Join(' ', opened));
    }

    [Theory]
    [InlineData("a gain of 95", 0, 95, 9)]
    [InlineData("a gain of 7", 0, 7, 1)]
    [InlineData("a gain of 10", 0, 10, 1)]
    [InlineData("the last step", 90, 95, 95)]
    public void ACountTakesATenthOfItsGainAStepAndAtLeastOne(string row, int value, int end, int next)
    {
        _ = row;
        Assert.Equal(next, UISecondResult.Advance(value, end, end));
    }
}
