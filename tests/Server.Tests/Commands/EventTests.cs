/*
 * Checks the weekly event through the server's commands: its dates, the points that lives pay, the
 * ranking and the reward for an ended week. A test makes a player, plays lives to earn points and
 * reads the outcome through Event or the ranking command. Wait moves the clock on, so a week can
 * end within a test. Reading the event data is more than a look: the first reading after a week's
 * end hands out its reward.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Solvaren.Server.Tests;

public class EventTests : ServerFixture
{
    private static readonly object s_parade = new { event_id = 1 };

    [Fact]
    public void Events_run_from_this_monday_to_the_next_by_the_servers_clock()
    {
        var player = NewPlayer();
        var rows = player.Call("db.GetMasterData", new { table_name = new[] { "ms_event" } }).At("ms_table_list.ms_event");

        // The fixture's clock stands on Tuesday 1 January 2030 at noon, in the universal time.
        var local = new DateTimeOffset(2030, 1, 1, 12, 0, 0, TimeSpan.Zero).ToLocalTime().DateTime;
        // DayOfWeek counts from Sunday as 0, so adding 6 and taking the remainder of 7 gives the
        // days since Monday: Tuesday is (2 + 6) % 7 = 1 day back, Sunday (0 + 6) % 7 = 6 days
        // back.
        var monday = local.Date.AddDays(-(((int)local.DayOfWeek + 6) % 7));
        string Text(DateTime time) => time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        Assert.Equal(DayOfWeek.Monday, monday.DayOfWeek);
        Assert.Equal(Text(monday), (string)rows[0]!["start_time"]!);
        Assert.Equal(Text(monday), (string)rows[0]!["appear_date"]!);
        Assert.Equal(Text(monday.AddDays(7)), (string)rows[0]!["end_time"]!);
    }

    [Fact]
    public void Lives_pay_points_that_rank_the_player_among_the_seeded_producers()
    {
        var player = NewPlayer();
        var before = Event(player);
        Assert.Equal((0, -1), (before.Int("event_point"), before.Int("ranking_data.0.rank")));

        // A practice live pays nothing, and one of three times the stamina three times the points.
        player.Play(score: 900);
        player.Play(score: 500, consume: 0);
        Assert.Equal(109, Event(player).Int("event_point"));
        player.Play(score: 900, consume: 3);
        var after = Event(player);
        // 109 + 3 * 109 = 436. The total equals the week's points because this is the player's
        // first week.
        Assert.Equal((436, 436), (after.Int("event_point"), after.Int("event_point_total")));
        Assert.Equal((101, 436), (after.Int("ranking_data.0.ranking_id"), after.Int("ranking_data.0.point")));

        // A day and a half of the week gives the seeded producer of level 3 about 600 points.
        var page = player.Call("ranking.GetEventRanking", new { ranking_id = 101, list_type = 0, offset = 0, limit = 10 });
        // The two places are the seeded producer and this player.
        Assert.Equal((2, 2), (page.Int("total_num"), page.Int("my_rank")));
        Assert.Equal([1, 2], page.Ints("ranking_list", "rank"));
        Assert.Equal(436, page.Int("ranking_list.1.point"));
        Assert.Equal(player.PlayerId, page.At("ranking_list.1.player_id").GetValue<string>());
        Assert.InRange(page.Int("ranking_list.0.point"), 300, 1100);
    }

    [Fact]
    public void A_page_starts_at_its_offset_or_just_above_the_player()
    {
        var player = NewPlayer();
        player.Play(score: 900);

        JsonObject Page(int listType, int offset) => player.Call(
            "ranking.GetEventRanking", new { ranking_id = 101, list_type = listType, offset, limit = 1 });
        Assert.Equal([2], Page(0, 1).Ints("ranking_list", "rank"));
        // List type 2 begins just above the player: she is second, so a page of one row holds rank
        // 1. An offset past the end gives an empty list, while a limit of 0 is answered with code
        // 400.
        Assert.Equal([1], Page(2, 0).Ints("ranking_list", "rank"));
        Assert.Equal("[]", Page(0, 5)["ranking_list"]!.ToJsonString());
        Assert.Equal(400, player.Send("ranking.GetEventRanking", new { ranking_id = 101, list_type = 0, offset = 0, limit = 0 }).Code());
    }

    [Fact]
    public void A_player_without_a_place_ends_the_places_near_her_not_entered()
    {
        var player = NewPlayer();
        player.Play(score: 900);
        // The newcomer plays nothing and so has no rank; the live of the other player puts a
        // second ranked place above her.
        var newcomer = NewPlayer();

        var near = newcomer.Call("ranking.GetEventRanking", new { ranking_id = 101, list_type = 2, offset = 0, limit = 10 });
        Assert.Equal(-1, near.Int("my_rank"));
        int[] ranks = near.Ints("ranking_list", "rank");
        // The total counts the newcomer's own row too, which comes last with rank -1.
        Assert.Equal(near.Int("total_num"), ranks.Length);
        Assert.Equal(-1, ranks[^1]);
        Assert.Equal(newcomer.PlayerId, near.At($"ranking_list.{ranks.Length - 1}.player_id").GetValue<string>());
        Assert.All(ranks[..^1], rank => Assert.True(rank > 0));
        var top = newcomer.Call("ranking.GetEventRanking", new { ranking_id = 101, list_type = 0, offset = 0, limit = 10 });
        Assert.DoesNotContain(-1, top.Ints("ranking_list", "rank"));
    }

    [Fact]
    public void An_ended_week_pays_its_band_once_and_the_next_week_starts_from_nothing()
    {
        var player = NewPlayer();
        player.Play(score: 900);
        // Seven days from Tuesday noon pass the Monday on which the week ends.
        Wait(TimeSpan.FromDays(7));

        // The seeded producer ends the week with some 3000 points.
        var told = Event(player);
        Assert.Equal((0, -1), (told.Int("event_point"), told.Int("ranking_data.0.rank")));
        // Rank 2 falls in the band from 2 to 9, which pays reward 2. The next reading finds the
        // list empty, so a call to Event added before this one would take the reward away from the
        // assertion.
        Assert.Equal("""[{"ranking_id":101,"rank":2,"reward_id_list":[2]}]""", told["ranking_reward"]!.ToJsonString());
        Assert.Equal("[]", Event(player)["ranking_reward"]!.ToJsonString());

        var presents = player.Call("present.GetPresentList", new { offset = 0, limit = 50, filtering = 0, sort = 0 });
        Assert.Contains("Parade: rank 2", presents.ToJsonString());
    }

    [Fact]
    public void Rankings_and_bands_of_unknown_events_are_refused()
    {
        var player = NewPlayer();
        Assert.True(player.Send("event.GetUserEventDataKindLive", new { event_id = 3 }).IsRefusal());
        Assert.True(player.Send("event.GetUserEventDataKindLive", new { event_id = 9 }).IsRefusal());
        Assert.True(player.Send("ranking.GetRankingRewardList", new { kind = 4, ranking_id = 7 }).IsRefusal());

        var bands = player.Call("ranking.GetRankingRewardList", new { kind = 4, ranking_id = 101 });
        Assert.Equal(
            """[{"rank_top":1,"rank_bottom":1,"reward_id":1},{"rank_top":2,"rank_bottom":9,"reward_id":2}]""",
            bands["ranking_reward_list"]!.ToJsonString());
    }

    /// <summary>
    /// The answer keys the data by the event's id as text, hence "1" for the event_id 1 of
    /// s_parade.
    /// </summary>
    private static JsonNode Event(Device player) =>
        player.Call("event.GetUserEventDataKindLive", s_parade)["user_event_data"]![0]!["1"]!;
}
