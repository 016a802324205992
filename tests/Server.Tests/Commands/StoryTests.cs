/*
 * Checks how stories open, are read, pay and are offered. Most tests send a report of a reading to
 * FinishScenario, then compare the status of stories in the answer or in a fresh state. In those
 * lists 0 is a closed story, 1 one on offer, 3 one that can be read and 4 one that has been read
 * or given up. The order of calls matters: story 1 has to be finished before story 2 opens, before
 * a live brings offers and before a story can happen at home.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Solvaren.Server.Players;

namespace Solvaren.Server.Tests;

public class StoryTests : ServerFixture
{
    private const int Jewel = 4;
    /// <summary>
    /// A bit in a report's release_info that marks the story as given up; it is combined with other
    /// bits, as in Abandoned | 2.
    /// </summary>
    private const int Abandoned = 0x10000000;

    [Fact]
    public void A_story_read_for_the_first_time_pays_once_and_opens_the_next()
    {
        var player = NewPlayer();
        var before = player.State();
        Assert.Equal([3, 0, 0, 0, 0, 0, 0, 0], before.Ints("scenario_list", "status"));
        Assert.True(before.Bool("scenario_list.0.auto_flag"));

        var first = player.Call("scenario.FinishScenario", Report(1, positions: [0], bits: 0x20000005));
        Assert.Equal([4, 3, 0, 0, 0, 0, 0, 0], first.Ints("scenario_list", "status"));
        // Of the bits sent, 0x20000005, just the low 5 is kept: the 0x20000000 bit is not stored.
        Assert.Equal((5, 1), (first.Int("scenario_list.0.release_info"), first.Int("scenario_list.0.read_count")));
        Assert.Equal([1, 1], first.Ints("reward_list", "kind"));
        Assert.True(first.Bool("lottery_add_flag"));
        Assert.Equal((before.Item(Jewel) + 10, before.Item(SmallContent.Soda) + 2),
            (first.Item(Jewel), first.Item(SmallContent.Soda)));

        var again = player.Call("scenario.FinishScenario", Report(1, positions: [0]));
        Assert.Empty(again["reward_list"]!.AsArray());
        Assert.False(again.Bool("lottery_add_flag"));
        // A second reading still raises the read count to 2, though it pays nothing.
        Assert.Equal((first.Item(Jewel), 2), (again.Item(Jewel), again.Int("scenario_list.0.read_count")));
        Assert.Equal([4, 3, 0, 0, 0, 0, 0, 0], player.State().Ints("scenario_list", "status"));
    }

    [Fact]
    public void A_reward_named_by_its_id_is_paid_once_when_the_storys_own_list_holds_it()
    {
        var player = NewPlayer();
        var before = player.State();
        // The report names a reward both by position and by id, yet the sodas rise by 2 once. The
        // next report, by id alone, finds it already paid.
        var first = player.Call("scenario.FinishScenario", Report(1, positions: [0], rewardIds: [2]));
        Assert.Equal(before.Item(SmallContent.Soda) + 2, first.Item(SmallContent.Soda));
        var again = player.Call("scenario.FinishScenario", Report(1, positions: [], rewardIds: [2]));
        Assert.Equal(first.Item(SmallContent.Soda), again.Item(SmallContent.Soda));
    }

    /// <summary>
    /// The first two cases name stories that are not open to a new player. The other three use
    /// story 1, which is open, so the refusal must come from the position, the reward id or the
    /// nickname. A refused report must also leave story 1 unread and story 2 closed.
    /// </summary>
    [Theory]
    [InlineData(2, new int[0], new int[0], 0)]
    [InlineData(9, new int[0], new int[0], 0)]
    [InlineData(1, new[] { 1 }, new int[0], 0)]
    [InlineData(1, new int[0], new[] { 1 }, 0)]
    [InlineData(1, new int[0], new int[0], 3)]
    public void A_story_that_is_locked_or_a_reward_it_does_not_hold_is_refused(
        int scenarioId, int[] positions, int[] rewardIds, int nickname)
    {
        var player = NewPlayer();
        var report = Report(scenarioId, positions, rewardIds: rewardIds, nickname: nickname);
        Assert.True(player.Send("scenario.FinishScenario", report).IsRefusal());
        Assert.Equal([3, 0, 0, 0, 0, 0, 0, 0], player.State().Ints("scenario_list", "status"));
    }

    [Fact]
    public void A_nickname_that_a_story_offers_its_idol_is_kept_and_a_later_reading_leaves_it()
    {
        var player = NewPlayer();
        player.Call("scenario.FinishScenario", Report(1, positions: []));
        Assert.Equal(0, NicknameOf(player.State(), 2));

        var named = player.Call("scenario.FinishScenario", Report(2, positions: [], nickname: 1, actor: 2));
        Assert.Equal((1, 0), (NicknameOf(named, 2), NicknameOf(named, 1)));
        // A report with nickname 0 means no choice was made, so it must not clear the nickname
        // kept earlier.
        player.Call("scenario.FinishScenario", Report(2, positions: []));
        Assert.Equal(1, NicknameOf(player.State(), 2));
    }

    [Theory]
    [InlineData(1, 1)] // Another idol than the story's.
    [InlineData(2, 3)] // A nickname that the story does not offer.
    public void A_nickname_that_the_story_does_not_offer_its_idol_is_refused(int actor, int nickname)
    {
        var player = NewPlayer();
        player.Call("scenario.FinishScenario", Report(1, positions: []));
        Assert.True(player.Send("scenario.FinishScenario", Report(2, [], nickname: nickname, actor: actor)).IsRefusal());
        var state = player.State();
        Assert.Equal(0, NicknameOf(state, actor));
        // Story 2 must still be readable, so a bad nickname refuses the whole report and does not
        // count as a reading.
        Assert.Equal(3, StatusOf(state)[2]);
    }

    private static int NicknameOf(JsonNode answer, int actorId) =>
        answer["actor_list"]!.AsArray().Single(idol => (int)idol!["actor_id"]! == actorId)!.Int("actor_nickname_id");

    [Fact]
    public void A_cleared_live_offers_three_stories_the_units_first_and_a_choice_opens_one()
    {
        var player = NewPlayer();
        // A live played before story 1 is read puts no story on offer.
        Assert.DoesNotContain(1, StatusOf(player.Play()).Values);
        player.Call("scenario.FinishScenario", Report(1, positions: []));

        // The unit is idols 1 to 5, so idol 3's story comes first, then the lowest ids of the others.
        Assert.Equal([1, 1, 1, 0], Statuses(StatusOf(player.Play()), 103, 107, 108, 109));
        // Another live while offers are still open leaves the same three in place and does not add
        // 109.
        Assert.Equal([1, 1, 1, 0], Statuses(StatusOf(player.Play()), 103, 107, 108, 109));
        // An offered story cannot be read until it is chosen, and 109, which is not on offer,
        // cannot be chosen.
        Assert.True(player.Send("scenario.FinishScenario", Report(103, positions: [])).IsRefusal());
        Assert.True(player.Send("scenario.ChooseScenario", new { scenario_id = 109 }).IsRefusal());

        var chosen = StatusOf(player.Call("scenario.ChooseScenario", new { scenario_id = 107 }));
        // The choice opens 107 and withdraws the other two offers, which go back to 0.
        Assert.Equal([0, 3, 0, 0], Statuses(chosen, 103, 107, 108, 109));
        player.Call("scenario.FinishScenario", Report(107, positions: []));

        // Those passed over are offered again, with the one that was never offered.
        Assert.Equal([2, 4, 2, 1], Statuses(StatusOf(player.Play()), 103, 107, 108, 109));
    }

    [Fact]
    public void A_visit_at_home_brings_a_story_once_an_interval_has_passed()
    {
        // A new player has no story waiting to happen at home, so none is due however long ago the last was.
        var player = NewPlayer();
        var nothing = player.Call("scenario.HappenScenario");
        // With nothing due, the call is still answered normally, and story 405 stays closed.
        Assert.Equal(0, StatusOf(nothing)[405]);
        Assert.Equal(Stories.NeverHappening, EnableDate(nothing));
        Assert.Equal(Stories.NeverHappening, EnableDate(player.State()));

        // Reading the story that it follows makes it due at once.
        var now = new DateTimeOffset(2030, 1, 1, 12, 0, 0, TimeSpan.Zero);
        // The date only has to be no later than now, since a story that is due may carry a date
        // already past.
        Assert.True(EnableDate(player.Call("scenario.FinishScenario", Report(1, positions: []))) <= now);
        Assert.True(EnableDate(player.State()) <= now);

        var happened = player.Call("scenario.HappenScenario");
        Assert.Equal(3, StatusOf(happened)[405]);
        Assert.True(happened.Bool("scenario_list.6.auto_flag"));

        // That was the one story of the home, so none is due again.
        Assert.Equal(Stories.NeverHappening, EnableDate(happened));
    }

    [Fact]
    public void A_story_given_up_counts_as_read_with_its_mark_and_pays_nothing_until_it_is_read()
    {
        var player = NewPlayer();
        int jewels = player.State().Item(Jewel);
        // Giving a story up while claiming a reward is refused as a whole, so the next report
        // still finds story 1 unread.
        Assert.True(player.Send("scenario.FinishScenario", Report(1, positions: [0], bits: Abandoned)).IsRefusal());

        var given = player.Call("scenario.FinishScenario", Report(1, positions: [], bits: Abandoned | 2));
        // The status becomes 4 although the read count stays 0, and the mark is stored together
        // with the other bit.
        Assert.Equal((4, Abandoned | 2, 0), (StatusOf(given)[1], given.Int("scenario_list.0.release_info"),
            given.Int("scenario_list.0.read_count")));
        Assert.Equal(jewels, given.Item(Jewel));

        // Payment hangs on the first real reading, not on the status, so the 10 jewels come now
        // even though the story already stood at 4. The new report's bits replace the old ones,
        // which removes the mark. No position is named, so the jewels do not depend on one.
        var read = player.Call("scenario.FinishScenario", Report(1, positions: []));
        Assert.Equal((0, 1), (read.Int("scenario_list.0.release_info"), read.Int("scenario_list.0.read_count")));
        Assert.Equal(jewels + 10, read.Item(Jewel));
    }

    private static DateTimeOffset EnableDate(JsonNode answer) =>
        DateTimeOffset.Parse(answer["scenario_enable_date"]!.GetValue<string>(), CultureInfo.InvariantCulture);

    /// <summary>
    /// ToDictionary throws on a repeated id, so this also demands that each story is listed once.
    /// </summary>
    private static Dictionary<int, int> StatusOf(JsonNode answer) =>
        answer["scenario_list"]!.AsArray().ToDictionary(story => story!.Int("scenario_id"), story => story!.Int("status"));

    /// <summary>
    /// Gives the statuses in the order of the ids asked for, and throws if the answer lacks one of
    /// them.
    /// </summary>
    private static int[] Statuses(Dictionary<int, int> statuses, params int[] ids) =>
        [.. ids.Select(id => statuses[id])];

    /// <summary>
    /// Without an actor, the report names idol 1 if it has a nickname and 0 if it has none; an
    /// actor passed in wins over both. Nickname 3 alone thus goes to idol 1.
    /// </summary>
    private static object Report(
        int scenarioId, int[] positions, int bits = 0, int[]? rewardIds = null, int nickname = 0, int? actor = null) =>
        new
        {
            scenario_id = scenarioId,
            reward_no_array = positions,
            reward_id_array = rewardIds ?? [],
            release_info = bits,
            actor_id = actor ?? (nickname == 0 ? 0 : 1),
            actor_nickname_id = nickname,
        };
}
