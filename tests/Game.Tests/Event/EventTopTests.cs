/*
 * Feeds small JSON answers to the event page's readers and checks the values they keep, along with
 * the page's rules for timings, badges and reward bands. Most data tests go through Read, which
 * imports one answer for event 7 into a fresh EventQZUserData. The import takes keys in the order
 * they come and stops a dictionary at another event's id, so the order of keys in these answers
 * matters.
 */
using Solvaren.Game.Events;
using Solvaren.Game.Net;
using static Solvaren.Game.Events.UIEventQZTop;

namespace Solvaren.Game.Tests.Event;

public sealed class EventTopTests
{
    /// <summary>
    /// The place of an id here is its slot in the page's ranking arrays: 11 fills slot 0 and 12
    /// fills slot 2, while slot 1 has no ranking in these answers.
    /// </summary>
    private static readonly int[] s_rankings = [11, 0, 12];

    [Fact]
    public void The_event_data_of_the_pages_event_is_found_in_a_list_or_under_its_id()
    {
        var data = Read("""
            {"user_event_data":[
              {"event_point":5,"event_id":9,"event_point_total":99},
              {"7":{"event_id":7,"event_point":120,"event_point_total":300,"is_bonus_time":true,
                "ranking_data":[{"ranking_id":12,"point":300,"rank":4,"reward_status":2,"border_text":"{0} pt"},
                                {"ranking_id":99,"point":1,"rank":1,"reward_status":2}]}}]}
            """);

        // The points before the other event's "event_id" were taken, and then replaced.
        Assert.Equal((120, 300, true), (data.eventPoint, data.eventPointTotal, data.isBonusTime));
        // Ranking 12 lands in slot 2 with rank 4; ranking 99 is not among the page's ids and
        // leaves no trace.
        Assert.Equal([0, 0, 4], data.rankingRank);
        Assert.Equal([0, 0, 300], data.rankingScore);
        Assert.Equal("{0} pt", data.rankingBorderText[2]);
        Assert.False(data.isCollecting);

        // With readsBonusRate the rate of 30 is taken and is_bonus_time is passed over, so the
        // flag stays false. This answer also holds a bare dictionary instead of a list.
        var second = new EventQZUserData(7, s_rankings, readsBonusRate: true);
        second.ImportAll(CommandResult.FromJson("""{"user_event_data":{"event_id":7,"time_bonus_rate":30,"is_bonus_time":true}}"""));
        Assert.Equal((30, false), (second.bonusTimeRate, second.isBonusTime));
    }

    /// <summary>
    /// A ranking counts as collecting until reward_status is 2, and a missing status counts as
    /// unpaid. An is_collecting of true outweighs even a status of 2.
    /// </summary>
    [Theory]
    [InlineData("""{"ranking_id":11,"reward_status":1}""", true)]
    [InlineData("""{"ranking_id":11}""", true)]
    [InlineData("""{"ranking_id":11,"reward_status":2,"is_collecting":true}""", true)]
    [InlineData("""{"ranking_id":11,"is_collecting":false,"reward_status":2}""", false)]
    public void A_ranking_is_tallied_until_its_rewards_are_paid(string ranking, bool collecting) =>
        Assert.Equal(collecting, Read($$"""{"user_event_data":[{"event_id":7,"ranking_data":[{{ranking}}]}]}""").isCollecting);

    [Fact]
    public void A_reward_tells_the_place_it_paid_for_or_else_the_place_that_the_page_holds()
    {
        var data = Read("""
            {"user_event_data":[{"event_id":7,
              "ranking_reward":[{"ranking_id":11,"reward_id_list":[1,2]},{"ranking_id":12,"rank":3,"reward_id_list":[4]}],
              "ranking_data":[{"ranking_id":11,"rank":8},{"ranking_id":12,"rank":40}]}]}
            """);

        // Ranking 11's reward has no rank and takes 8 from ranking_data, although that key comes
        // later in the answer. Ranking 12's reward keeps its own rank 3 over the page's 40.
        Assert.Equal([(11, 8), (12, 3)], data.rewardList.Select(reward => (reward.rankingId, reward.rank)));
        Assert.Equal([1, 2], data.rewardList[0].rewardIdList);
    }

    /// <summary>The page tells rewards only of a dictionary of its own event, not of one that stopped at another id.</summary>
    [Fact]
    public void Rewards_read_before_another_events_id_are_not_the_pages_to_tell()
    {
        var data = new EventQZUserData(7, s_rankings, readsBonusRate: false);
        // The reward stands before the id 9 that stops the import, so it has already been read;
        // the false result is what tells the caller not to show it.
        Assert.False(data.ImportAll(CommandResult.FromJson(
            """{"user_event_data":[{"ranking_reward":[{"ranking_id":11,"reward_id_list":[1]}],"event_id":9}]}""")));
        Assert.True(data.ImportAll(CommandResult.FromJson("""{"user_event_data":[{"event_id":7}]}""")));
    }

    [Fact]
    public void An_answer_without_event_data_leaves_the_page_as_it_was()
    {
        var data = Read("""{"user_event_data":[{"event_id":7,"event_point":40}]}""");
        data.ImportAll(CommandResult.FromJson("""{"other":1}"""));
        Assert.Equal(40, data.eventPoint);
    }

    [Theory]
    [InlineData(ShowTiming.Open, new[] { true, false, false })]
    [InlineData(ShowTiming.Count, new[] { false, true, false })]
    [InlineData(ShowTiming.Result, new[] { false, false, true })]
    [InlineData(ShowTiming.Open_Count, new[] { true, true, false })]
    [InlineData(ShowTiming.Open_Result, new[] { true, false, true })]
    [InlineData(ShowTiming.Count_Result, new[] { false, true, true })]
    [InlineData(ShowTiming.BonusTime, new[] { true, false, false })]
    public void Each_timing_shows_in_its_states(ShowTiming timing, bool[] shown)
    {
        // States 0, 1 and 2 stand for open, count and result, in the order of the expected array.
        Assert.Equal(shown, Enumerable.Range(0, 3).Select(state => IsShown(timing, state, bonus: true)).ToArray());
        // Without the bonus only BonusTime changes, from shown to hidden in state 0; the other
        // timings ignore the flag.
        Assert.Equal(timing != ShowTiming.BonusTime && shown[0], IsShown(timing, 0, bonus: false));
    }

    /// <summary>
    /// The two badge lists part at place 10, which is still badge 3 in the list but already 4 in
    /// the result. A place of 0 or below gets the list's last badge, 4, yet badge 3 in the result.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(2, 1, 1)]
    [InlineData(3, 2, 2)]
    [InlineData(7, 3, 3)]
    [InlineData(9, 3, 3)]
    [InlineData(10, 3, 4)]
    [InlineData(11, 4, 4)]
    [InlineData(0, 4, 3)]
    [InlineData(-1, 4, 3)]
    public void A_place_picks_its_badge_in_the_list_and_in_the_result(int rank, int row, int result) =>
        Assert.Equal((row, result), (UIEventQZRankingItem.BadgeOf(rank), PopupEventQZRankingResult.BadgeOf(rank)));

    [Fact]
    public void The_bands_are_read_in_order_with_their_places()
    {
        var bands = PopupEventQZRankingRewardList.ReadBands(CommandResult.FromJson("""
            {"ranking_reward_list":[{"rank_top":1,"rank_bottom":1,"reward_id":5,"extra":0},
                                    {"rank_top":11,"rank_bottom":50,"reward_id":6}]}
            """));
        // The unknown key "extra" in the first band does not disturb the reading.
        Assert.Equal([(1, 1, 5), (11, 50, 6)], bands.Select(band => (band.rankTop, band.rankBottom, band.rewardID)));
        // A band whose top and bottom are the same place is written as one place, not as a range.
        Assert.Equal(["1位", "11位～50位"], bands.Select(band => band.rankText));
    }

    /// <summary>
    /// Drops ImportAll's result, so a test that needs to know whether the answer was for event 7
    /// must call it directly.
    /// </summary>
    private static EventQZUserData Read(string json)
    {
        var data = new EventQZUserData(7, s_rankings, readsBonusRate: false);
        data.ImportAll(CommandResult.FromJson(json));
        return data;
    }
}
