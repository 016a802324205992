/*
 * Checks how past picks hold back a new draw. GetLotteryRate turns a rate into a weight by the
 * pick's place in the history, where 0 is the newest and -1 means not in it. SetChoiceHistory
 * keeps those histories, newest first, in a list for each key.
 */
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
        Assert.Equal(weight, NewView().GetLotteryRate(rate, historyIndex));

    [Theory]
    [InlineData(2, 0.25f, 1, 0)] // the two newest weigh nothing
    [InlineData(2, 0.25f, 2, 2)]
    [InlineData(1, 0.5f, 1, 5)]
    [InlineData(1, 0.5f, 2, 10)]
    [InlineData(0, 0.5f, 0, 5)] // none left out: even the newest weighs half
    public void A_room_may_set_its_own_history_settings(int invalidNum, float decay, int historyIndex, int weight)
    {
        // The expected weights fit rate * decay * (historyIndex - invalidNum + 1), cut down to a
        // whole number and held between 0 and the rate. With 2 left out and a decay of 0.25, index
        // 2 gives 10 * 0.25 * 1 = 2.5, so 2.
        HomeCharaView view = NewView();
        (view.m_actorActionHistoryInvalidNum, view.m_actorActionHistoryDecayValue) = (invalidNum, decay);
        Assert.Equal(weight, view.GetLotteryRate(10, historyIndex));
    }

    [Fact]
    public void The_history_settings_default_to_five_picks_one_left_out_and_a_quarter()
    {
        HomeCharaView view = NewView();
        Assert.Equal((5, 1, 0.25f),
            (view.m_actorActionHistoryMax, view.m_actorActionHistoryInvalidNum, view.m_actorActionHistoryDecayValue));
    }

    private static HomeCharaView NewView()
    {
        // Never shown: only its lottery weights are under test.
        var view = new Entity("View");
        view.SetActive(false);
        return view.Add<HomeCharaView>();
    }

    [Fact]
    public void A_full_history_drops_its_oldest_picks_before_a_new_one_goes_first()
    {
        var manager = new HomeActorManager { countActionHistoryMax = 3 };
        var histories = new Dictionary<int, List<int>>();
        foreach (int pick in (int[])[11, 12, 13, 14])
        {
            // The first call has to create the list for key 1; the fourth drops 11 to make room
            // for 14.
            manager.SetChoiceHistory(histories, 1, pick, false);
        }

        Assert.Equal([14, 13, 12], histories[1]);
        // A pick of -1 is not recorded, yet the full list still drops its oldest entry.
        manager.SetChoiceHistory(histories, 1, -1, false);
        Assert.Equal([14, 13], histories[1]);
        manager.SetChoiceHistory(histories, 1, -1, true);
        Assert.Empty(histories[1]);
    }
}
