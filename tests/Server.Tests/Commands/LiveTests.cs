/*
 * Tests lives from start to finish and what hangs on them: stamina, records, auto play, the music
 * ranking, following and decks. A live takes two calls, ReadyRhythm and then FinishRhythm, and
 * Play does for both where the steps do not matter. A started live stays in the player's state,
 * even over a restart, until it is finished or given up, and a finish without one is refused. New
 * players get the user ids 1001, 1002 and so on in the order they are made, while 1 is seeded; the
 * ranking tests rely on this.
 */
using System.Text.Json.Nodes;

namespace Solvaren.Server.Tests;

public class LiveTests : ServerFixture
{
    [Fact]
    public void A_cleared_live_brings_growth_records_missions_and_unlocks()
    {
        var player = NewPlayer();
        // A new player has 40 stamina and each unit of consume costs 10, so three units leave 10.
        Assert.Equal(10, player.Call("rhythm.ReadyRhythm", Device.Ready(consume: 3)).Int("user.stamina"));

        var answer = player.Send("rhythm.FinishRhythm", player.Finish(score: 950, rank: 1));
        var result = answer["result"]!;

        Assert.False(answer["gameState"]!.Bool("rhythm_game_unfinished"));
        // The 50 come on top of the 10 left and pass the 40 she began with, so a live can lift
        // stamina above the point where waiting stops.
        Assert.Equal((150, 10 + 50), (result.Int("user.exp"), result.Int("user.stamina")));
        // The sixth card is not in the unit and keeps its 100, just as the sixth idol gains no
        // trust. The third idol gains 60, twice as much as the others in the unit.
        Assert.Equal([400, 400, 400, 400, 400, 100], result.Ints("card_list", "vocal"));
        Assert.Equal([30, 30, 60, 30, 30, 0], result.Ints("actor_list", "trust_exp"));
        Assert.Equal((300, 30, 20), (result.Item(2), result.Item(3), result.Item(4)));
        Assert.Equal(950, result.Int("music_list.0.setting_list.0.best_total_score"));
        // Two missions go from status 2 to 4, and a sixth joins the five that a new player has.
        Assert.Equal([4, 4, 2, 2, 2, 2], result.Ints("mission_list", "status"));

        var outcome = result["rhythm_result"]!;
        // A field added to rhythm_result or dropped from it fails here, so this number has to
        // change along with the answer.
        Assert.Equal(14, outcome.AsObject().Count);
        Assert.True(outcome.Bool("best_score") && outcome.Bool("event_happen"));
        Assert.Equal((20, 12), (outcome.Int("after_event_gauge"), outcome.Int("new_mission_sheet_id")));
        Assert.Equal(
            """[{"music_id":1,"difficulty_id_list":[2]},{"music_id":2,"difficulty_id_list":[1]}]""",
            outcome["new_music_list"]!.ToJsonString());

        // A lower score leaves the record at 950, and item 4 stays at 20: what the first clear
        // gave of it is not paid again.
        var worse = player.Play(score: 100);
        Assert.False(worse.Bool("rhythm_result.best_score"));
        Assert.Equal((950, 20), (worse.Int("music_list.0.setting_list.0.best_total_score"), worse.Item(4)));
    }

    /// <summary>
    /// Rank 0 is a lost live, which still costs its 10 stamina; consume 0 is a practice, which
    /// costs nothing and leaves no record even at rank 3.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 30)]
    [InlineData(3, 0, 40)]
    public void A_lost_live_and_practice_leave_no_reward_or_record(int rank, int consume, int stamina)
    {
        var result = NewPlayer().Play(score: 5000, rank, consume);

        Assert.Equal((0, stamina), (result.Int("user.exp"), result.Int("user.stamina")));
        Assert.Equal(0, result.Int("music_list.0.setting_list.0.play_cnt"));
        Assert.Equal([2, 2, 2, 2, 2], result.Ints("mission_list", "status"));
    }

    [Fact]
    public void Auto_play_needs_a_recent_clear_and_sets_no_record()
    {
        var player = NewPlayer();
        Assert.True(player.Send("rhythm.ReadyRhythm", Device.Ready(auto: 1)).IsRefusal());
        player.Play(score: 500);

        var record = player.Play(score: 800, auto: 1).At("music_list.0.setting_list.0");
        // The auto play counts as a second play, but its 800 does not replace the 500 played by
        // hand.
        Assert.Equal((2, 500), (record.Int("play_cnt"), record.Int("best_total_score")));

        Wait(TimeSpan.FromDays(7));
        Assert.True(player.Send("rhythm.ReadyRhythm", Device.Ready(auto: 1)).IsRefusal());
    }

    [Fact]
    public void A_refused_start_or_finish_changes_nothing()
    {
        var player = NewPlayer();
        Assert.True(player.Send("rhythm.FinishRhythm", player.Finish()).IsRefusal());
        player.Call("rhythm.ReadyRhythm", Device.Ready(consume: 3));
        // Taken after the start, so it holds the open live and the stamina already spent; a
        // refused call may neither close the one nor give back the other.
        string before = player.State().ToJsonString();

        (string Command, object Arguments)[] refused =
        [
            ("rhythm.ReadyRhythm", Device.Ready(consume: 3)),
            ("rhythm.ReadyRhythm", Device.Ready(song: 2)),
            ("rhythm.ReadyRhythm", Device.Ready(song: 77)),
            ("rhythm.ReadyRhythm", Device.Ready(difficulty: 2)),
            ("rhythm.ReadyRhythm", Device.Ready(guest: 77)),
            ("rhythm.FinishRhythm", player.Finish(song: 2)),
            ("rhythm.FinishRhythm", player.Finish(score: 9999, checkedScore: 500)),
        ];
        // The two finishes in the list are for the open live: one names a song other than the one
        // started, the other a score that differs from the checked one.
        Assert.All(refused, call => Assert.True(player.Send(call.Command, call.Arguments).IsRefusal()));
        Assert.Equal(before, player.State().ToJsonString());
    }

    [Fact]
    public void A_result_that_the_chart_and_the_unit_cannot_give_is_refused_however_it_is_signed()
    {
        var player = NewPlayer();
        player.Call("rhythm.ReadyRhythm", Device.Ready());
        string before = player.State().ToJsonString();

        // The values lie close to what is accepted: 11,100 is refused here and 10,900 taken below.
        // Combo rank 5 goes with a full combo, so 20 notes with rank 5 fail, and so do all the
        // notes with rank 4. Score ranks must fit too: rank 1 suits 950 points in the first test
        // but not 6000.
        object[] forged =
        [
            player.Finish(score: 999_999_999),
            player.Finish(score: 11_100),
            player.Finish(score: 0, rank: 11),
            player.Finish(score: 6000, rank: 1),
            player.Finish(combo: int.MaxValue, comboRank: 5),
            player.Finish(combo: SmallContent.Notes + 1, comboRank: 5),
            player.Finish(combo: 20, comboRank: 5),
            player.Finish(combo: SmallContent.Notes, comboRank: 4),
        ];
        Assert.All(forged, finish => Assert.True(player.Send("rhythm.FinishRhythm", finish).IsRefusal()));
        Assert.Equal(before, player.State().ToJsonString());

        // All Perfect with the rival's help, near the most that this unit can reach.
        var best = player.Call("rhythm.FinishRhythm", player.Finish(10_900, combo: SmallContent.Notes, comboRank: 5));
        var record = best.At("music_list.0.setting_list.0");
        int[] kept = [record.Int("best_total_score"), record.Int("best_score_rank"), record.Int("best_combo_rank")];
        Assert.Equal([10_900, 5, 5], kept);

        // Alone, the same unit reaches only half as far.
        var alone = NewPlayer();
        // Guest 0 starts the live without a helper. Half of 10,900 is 5450, so 5400 passes and
        // 6000 does not.
        alone.Call("rhythm.ReadyRhythm", Device.Ready(guest: 0));
        Assert.True(alone.Send("rhythm.FinishRhythm", alone.Finish(score: 6000)).IsRefusal());
        alone.Call("rhythm.FinishRhythm", alone.Finish(score: 5400));
    }

    [Fact]
    public void An_interrupted_live_is_offered_again_until_it_is_given_up()
    {
        var player = NewPlayer();
        player.Call("rhythm.ReadyRhythm", Device.Ready(consume: 3));
        Restart();
        player.SignIn();

        Assert.True(player.State().Bool("rhythm_game_unfinished"));
        var unfinished = player.Call("rhythm.GetUnfinishedRhythmGameData");
        // The stamina units and the guest chosen at the start are kept with the live, so it can go
        // on as it began.
        Assert.Equal(3, unfinished.Int("rhythm_game_data.rhythm_consume"));
        Assert.Equal(102, unfinished.Int("guest_list.0.leader_card.card_id"));

        Assert.Equal(0, player.Call("rhythm.TerminateRhythm").Int("user.exp"));
        Assert.False(player.State().Bool("rhythm_game_unfinished"));
        // With no live open the command still answers, but without data.
        Assert.Null(player.Call("rhythm.GetUnfinishedRhythmGameData")["rhythm_game_data"]);
    }

    [Fact]
    public void Stamina_comes_back_up_to_the_maximum_and_items_go_beyond_it()
    {
        var player = NewPlayer();
        int StaminaAfter(int seconds)
        {
            Wait(TimeSpan.FromSeconds(seconds));
            return player.State().Int("user.stamina");
        }

        player.Play(rank: 0);
        // Looking writes nothing, so a clock that goes back shows what was saved.
        int[] waits = [90, 30, -500, 9000];
        Assert.Equal([31, 32, 30, 40], Array.ConvertAll(waits, StaminaAfter));

        var soda = new { item_id = SmallContent.Soda };
        var used = player.Call("user.UseStaminaRecoverItem", soda);
        // 40 + 20 = 60. A new player has one soda, so a second use is refused further down.
        Assert.Equal((60, 0), (used.Int("user.stamina"), used.Item(SmallContent.Soda)));
        // Above the maximum, time neither adds stamina nor takes it away.
        Assert.Equal(60, StaminaAfter(9000));
        Assert.True(player.Send("user.UseStaminaRecoverItem", soda).IsRefusal());
    }

    [Fact]
    public void The_ranking_pages_and_narrows_to_followed_players()
    {
        var (player, other) = (NewPlayer(), NewPlayer());
        player.Play(score: 500);
        other.Play(score: 9000);
        int[] Ranking(int status, int offset = 0) => player
            .Call("ranking.GetMusicRanking", new { music_id = 1, status, list_type = 0, offset, limit = 2 })
            .Ints("ranking_list", "user_id");

        // The seeded score lies between 500 and 9000, so the whole order is 1002, 1, 1001, and an
        // offset of 2 leaves one row.
        Assert.Equal([1002, 1], Ranking(status: 0));
        Assert.Equal([1001], Ranking(status: 0, offset: 2));
        Assert.Equal(3, player.Call("follow.Follow", new { follow_user_id = 1 }).Int("follow_list.0.follow_status"));
        // Status 1 keeps the followed players and the player herself.
        Assert.Equal([1, 1001], Ranking(status: 1));
        Assert.True(player.Send("follow.Follow", new { follow_user_id = 1001 }).IsRefusal());
    }

    [Fact]
    public void A_player_is_followed_by_the_player_id_typed_in_and_an_unknown_one_is_refused()
    {
        var (player, _) = (NewPlayer(), NewPlayer());
        // The hyphens are accepted as part of the typed id, which belongs to user 1002, the second
        // player made.
        var followed = player.Call("follow.Follow", new { follow_player_id = "100-001-002" });
        Assert.Equal([1002], followed.Ints("follow_list", "user_id"));
        Assert.True(player.Send("follow.Follow", new { follow_player_id = "999999999" }).IsRefusal());
        // An empty id gets code 400, unlike an unknown one, which is refused in the game's own
        // form.
        Assert.Equal(400, player.Send("follow.Follow", new { follow_player_id = "" }).Code());
    }

    [Fact]
    public void Each_page_of_the_ranking_ranks_a_player_behind_those_with_more_and_level_with_her_equals()
    {
        Device[] players = [NewPlayer(), NewPlayer(), NewPlayer(), NewPlayer(), NewPlayer()];
        foreach ((Device player, int score) in players.Zip((int[])[500, 9000, 500, 9000, 700]))
        {
            player.Play(score: score);
        }

        JsonNode Page(int offset, int limit) => players[0].Call(
            "ranking.GetMusicRanking", new { music_id = 1, status = 0, list_type = 0, offset, limit });
        var whole = Page(offset: 0, limit: 20);
        int[] points = whole.Ints("ranking_list", "point");
        // A rank is one more than the number of rows with more points: the two players with 9000
        // both have rank 1, and the next row has rank 3.
        Assert.Equal(points.Select(point => 1 + points.Count(other => other > point)), whole.Ints("ranking_list", "rank"));
        // Guards the test itself: without equal points in the list, the ranks above would prove
        // nothing about ties.
        Assert.Contains(points, point => points.Count(other => other == point) > 1);
        for (int offset = 0; offset < points.Length; offset += 2)
        {
            var page = Page(offset, limit: 2);
            // A page must count ranks over the whole list and not from its own first row. It must
            // also keep equals in one fixed order, or a player could show on two pages or on none.
            Assert.Equal(whole.Ints("ranking_list", "rank").Skip(offset).Take(2), page.Ints("ranking_list", "rank"));
            Assert.Equal(whole.Ints("ranking_list", "user_id").Skip(offset).Take(2), page.Ints("ranking_list", "user_id"));
        }
    }

    [Fact]
    public void The_places_around_a_player_without_a_score_are_the_last_places()
    {
        var (player, other, newcomer) = (NewPlayer(), NewPlayer(), NewPlayer());
        player.Play(score: 500);
        other.Play(score: 9000);
        int[] Around(Device who) => who
            .Call("ranking.GetMusicRanking", new { music_id = 1, status = 0, list_type = 1, offset = 0, limit = 2 })
            .Ints("ranking_list", "user_id");

        Assert.Equal([1, 1001], Around(newcomer));
        // The player is last of three, so the places around her reach up to the top instead of
        // running past the end.
        Assert.Equal([1002, 1, 1001], player
            .Call("ranking.GetMusicRanking", new { music_id = 1, status = 0, list_type = 1, offset = 0, limit = 3 })
            .Ints("ranking_list", "user_id"));
    }

    /// <summary>
    /// The first case puts idol 6 in place 1 with her own card and dress. The others fail one rule
    /// each: idol 2 already stands in place 2, card 101 is not idol 6's, and neither is dress 101.
    /// </summary>
    [Theory]
    [InlineData(6, 106, 206, true)]
    [InlineData(2, 102, 102, false)]
    [InlineData(6, 101, 106, false)]
    [InlineData(6, 106, 101, false)]
    public void A_deck_takes_five_idols_with_their_own_cards_and_dresses(int idol, int card, int dress, bool isValid)
    {
        static string Slot(int idol, int card, int dress) =>
            $$"""{"actor_id":{{idol}},"card_id_list":[{{card}}],"dress_id":{{dress}},"accessory_id_list":[0]}""";
        var deck = new Dictionary<string, object> { ["deck_no"] = 1, ["deck_name"] = "New", ["leader_pos"] = 1 };
        for (int pos = 1; pos <= 5; pos++)
        {
            // Places 2 to 5 keep their usual idols, so the outcome depends on place 1 alone.
            deck[$"pos_{pos}"] = pos == 1 ? Slot(idol, card, dress) : Slot(pos, 100 + pos, 100 + pos);
        }

        var player = NewPlayer();
        Assert.Equal(isValid, !player.Send("deck.SetUserDeck", deck).IsRefusal());
        // A refused deck leaves idol 1 in the first place, as she was before.
        Assert.Equal(isValid ? idol : 1, player.State().Int("user_deck_list.0.deck_list.0.actor_id"));
    }

    [Fact]
    public void Others_see_a_units_power_as_the_game_reckons_it_with_a_quarter_of_each_sub_card()
    {
        var (player, other) = (NewPlayer(), NewPlayer());
        var deck = new Dictionary<string, object> { ["deck_no"] = 1, ["deck_name"] = "New", ["leader_pos"] = 1 };
        for (int pos = 1; pos <= 5; pos++)
        {
            // Card 106 goes in as the sub card of the first place. It belongs to idol 6, which a
            // sub card may, while the main card must be the idol's own.
            string cards = pos == 1 ? "101,106" : $"{100 + pos}";
            deck[$"pos_{pos}"] =
                $$"""{"actor_id":{{pos}},"card_id_list":[{{cards}}],"dress_id":{{100 + pos}},"accessory_id_list":[0]}""";
        }

        player.Call("deck.SetUserDeck", deck);
        var state = player.State();
        var vocal = state.Ints("card_list", "card_id").Zip(state.Ints("card_list", "vocal")).ToDictionary();
        // The quarter is rounded up: 100 gives 25, and 101 would give 26.
        int expected = vocal[101] + vocal[102] + vocal[103] + vocal[104] + vocal[105] + (int)MathF.Ceiling(vocal[106] / 4f);

        // The other player sees the total in her follow list, so it is the server's reckoning that
        // is compared here.
        var seen = other.Call("follow.Follow", new { follow_user_id = 1001 });
        Assert.Equal(expected, seen.Int("follow_list.0.deck_total.vocal"));
    }
}
