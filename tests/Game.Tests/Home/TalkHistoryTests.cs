using Solvaren.Game.Home;

namespace Solvaren.Game.Tests.Home;

public sealed class TalkHistoryTests
{
    [Theory]
    [InlineData(8, -1, 8)]
    [InlineData(8, 0, 0)]
    [InlineData(8, 1, 2)]
    [InlineData(8, 2, 4)]
    [InlineData(8, 3, 6)]
    [InlineData(8, 4, 8)]
    [InlineData(8, 9, 8)]
    [InlineData(10, 1, 2)] // a quarter of 10, cut down
    [InlineData(10, 2, 5)]
    [InlineData(10, 3, 7)]
    [InlineData(10, 4, 10)]
    public void The_newest_pick_weighs_nothing_and_each_older_one_a_quarter_more(int rate, int historyIndex, int weight) =>
        Assert.Equal(weight, HomeCharaView.GetLotteryRate(rate, historyIndex));

    [Fact]
    public void A_full_history_drops_its_oldest_picks_before_a_new_one_goes_first()
    {
        var manager = new HomeActorManager { countActionHistoryMax = 3 };
        var histories = new Dictionary<int, List<int>>();
        foreach (int pick in (int[])[11, 12, 13, 14])
        {
            manager.SetChoiceHistory(histories, 1, pick, false);
        }

        Assert.Equal([14, 13, 12], histories[1]);
        manager.SetChoiceHistory(histories, 1, -1, false);
        Assert.Equal([14, 13], histories[1]);
        manager.SetChoiceHistory(histories, 1, -1, true);
        Assert.Empty(histories[1]);
    }
}
