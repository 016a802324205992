using Solvaren.Game.Home;

namespace Solvaren.Game.Tests.Home;

public sealed class TalkHistoryTests
{
    [Theory]
    [InlineData(-1, 8)]
    [InlineData(0, 0)]
    [InlineData(1, 2)]
    [InlineData(2, 4)]
    [InlineData(3, 6)]
    [InlineData(4, 8)]
    [InlineData(9, 8)]
    public void The_newest_pick_weighs_nothing_and_each_older_one_a_quarter_more(int historyIndex, int weight) =>
        Assert.Equal(weight, HomeCharaView.GetLotteryRate(8, historyIndex));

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
