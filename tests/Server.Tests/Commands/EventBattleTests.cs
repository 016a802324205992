/*
 * Tests the battle event from its opening to its pay: the lists of songs and rivals, the ready
 * that takes battle stamina, the finish that reports the scores, and the ways to resume, end or
 * retire. Most tests first call Promote, since battles are closed to a new account, then send
 * Ready and Finish in that order; one battle can be open at a time. The scores, such as 600
 * against 500, are made up and accepted as long as the report agrees with itself and with the
 * battle readied. Finish builds such a report, and its optional arguments falsify single fields.
 * Points, stamina and flags are then read from the answers.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Solvaren.Server.Tests;

public class EventBattleTests : ServerFixture
{
    /// <summary>
    /// The event's id, also used for its requests in Ready and Finish; event 1, tried below, is
    /// refused as no battle event.
    /// </summary>
    private const int Duel = 3;
    private const int Rival = 1;
    /// <summary>
    /// The item that restores battle stamina in this event; another item is refused in its place.
    /// </summary>
    private const int DuelCandy = 504;

    // The rival, of level 3, brings 20 + 2 x 3 technique.
    private const int RivalTechnique = 26;

    [Fact]
    public void Battles_open_at_the_events_level_and_pay_once_by_how_far_the_player_wins()
    {
        var player = NewPlayer();
        Assert.True(player.Send("event.battle.GetUserEventDataKindBattle", new { event_id = 1 }).IsRefusal());
        // The home screen's request answers even below the event's level, while the event's top
        // lists and ready stay closed until the player is promoted.
        Assert.Equal(5, player.Call("event.battle.GetUserEventDataKindBattleForHome", new { event_id = Duel })
            .Int("event_battle_data.user_battle_data.battle_stamina"));
        Assert.True(player.Send("event.battle.GetEventBattleMusicList", new { event_id = Duel }).IsRefusal());
        Assert.True(player.Send("event.battle.GetEventBattleList", new { event_id = Duel }).IsRefusal());
        Assert.True(player.Send("event.battle.ReadyEventBattle", Ready()).IsRefusal());
        Promote(player);

        var top = player.Call("event.battle.GetUserEventDataKindBattle", new { event_id = Duel });
        Assert.Equal((5, 5), (top.Int("event_battle_data.user_battle_data.battle_stamina"),
            top.Int("event_battle_data.user_battle_data.max_battle_stamina")));
        Assert.Equal(0, top.Int("user_event_data.0.event_point_total"));

        var songs = player.Call("event.battle.GetEventBattleMusicList", new { event_id = Duel });
        Assert.Equal([1, 2], songs.Ints("event_battle_music_list", "music_id"));
        // Song 1 shows the 80 technique that Finish reports for it, while song 2 shows 0.
        Assert.Equal((80, 0), (songs.Int("event_battle_music_list.0.setting_list.0.technique_point"),
            songs.Int("event_battle_music_list.1.setting_list.0.technique_point")));
        Assert.Equal(45, songs.Int("event_battle_music_list.1.setting_list.0.system_technique_point"));
        var rivals = player.Call("event.battle.GetEventBattleList", new { event_id = Duel });
        Assert.Equal([Rival], rivals.Ints("battle_list", "user_id"));
        Assert.Equal(RivalTechnique, rivals.Int("battle_list.0.technique_point"));

        var ready = player.Call("event.battle.ReadyEventBattle", Ready());
        // An ordinary battle takes 1 of the 5 stamina at its ready, not at its finish.
        Assert.Equal(4, ready.Int("event_battle_data.user_battle_data.battle_stamina"));
        Assert.Equal([2, 3, 4, 5, 6], ready.Ints("rival_user_deck_list.deck_list", "actor_id"));
        Assert.Equal([102, 103, 104, 105, 106], ready.Ints("rival_card_list", "card_id"));
        Assert.True(player.State().Bool("event_battle_unfinished"));
        // A second ready is refused while the first battle is open, so stamina cannot be taken
        // twice for one battle.
        Assert.True(player.Send("event.battle.ReadyEventBattle", Ready()).IsRefusal());

        // 600 leads 500 by 20 %: rank 1 pays twice the song's 100 and the rival's 20, and a point for each 100.
        int[] fansBefore = player.State().Ints("actor_list", "total_fan_num");
        var finish = player.Call("event.battle.FinishEventBattle", Finish(player, 600, 500));
        // The fans are compared by difference, actor by actor, so the lives played in Promote do
        // not count. The first actor gains twice as much as the other four of the unit, and the
        // sixth, who is not in it, gains none.
        int[] fans = [.. finish.Ints("actor_list", "total_fan_num").Zip(fansBefore, (after, before) => after - before)];
        Assert.True(fans[1] > 0);
        Assert.Equal([2 * fans[1], fans[1], fans[1], fans[1], fans[1], 0], fans);
        Assert.Equal((1, 120, 6), (finish.Int("event_battle_data.event_battle_result.battle_result_rank"),
            finish.Int("event_battle_data.event_battle_result.base_point"),
            finish.Int("event_battle_data.event_battle_result.score_bonus")));
        // The pay is 2 x (100 + 20) + 6 = 246, where 6 is the score bonus of 600 / 100. As this is
        // the first battle, the total equals what was added.
        Assert.Equal((246, 246), (finish.Int("user_event_data.0.add_event_point"),
            finish.Int("user_event_data.0.event_point_total")));
        // The finish closed the battle, so the same report sent as a new request finds nothing
        // open and is not paid again.
        Assert.True(player.Send("event.battle.FinishEventBattle", Finish(player, 600, 500)).IsRefusal());
        Assert.False(player.State().Bool("event_battle_unfinished"));

        var ranking = player.Call("ranking.GetEventRanking", new { ranking_id = 301, list_type = 0, offset = 0, limit = 10 });
        Assert.Equal(246, ranking.Int("my_point"));

        // The top counts the week's wins and shows the place that the ranking gives.
        var after = player.Call("event.battle.GetUserEventDataKindBattle", new { event_id = Duel });
        Assert.Equal(1, after.Int("event_battle_data.battle_win"));
        Assert.Equal((301, 246, ranking.Int("my_rank")), (after.Int("user_event_data.0.ranking_data.0.ranking_id"),
            after.Int("user_event_data.0.ranking_data.0.point"), after.Int("user_event_data.0.ranking_data.0.rank")));
    }

    /// <summary>
    /// Against 500, the margins are +20 %, +6 %, 0, -2 %, -10 % and -40 %, one for each rank from 1
    /// to 6. A tie takes rank 3 and counts as won; the losses begin at rank 4.
    /// </summary>
    [Theory]
    [InlineData(600, 500, 1)]
    [InlineData(530, 500, 2)]
    [InlineData(500, 500, 3)]
    [InlineData(490, 500, 4)]
    [InlineData(450, 500, 5)]
    [InlineData(300, 500, 6)]
    public void The_rank_follows_the_margin_and_a_loss_boosts_the_next_battle(int score, int rivalScore, int rank)
    {
        var player = NewPlayer();
        Promote(player);
        player.Call("event.battle.ReadyEventBattle", Ready());
        var finish = player.Call("event.battle.FinishEventBattle", Finish(player, score, rivalScore));
        Assert.Equal(rank, finish.Int("event_battle_data.event_battle_result.battle_result_rank"));
        // Ranks 4 to 6 are losses and turn the boost on, with 300 vocal; after a win or a tie the
        // flag is off and the bonus 0.
        Assert.Equal(rank > 3, finish.Bool("event_battle_data.is_revenge_boost"));
        Assert.Equal(rank > 3 ? 300 : 0, finish.Int("event_battle_data.revenge_boost_param.vocal"));

        // A battle set up again after a restart plays with the bonus that it was readied with.
        player.Call("event.battle.ReadyEventBattle", Ready());
        var unfinished = player.Call("event.battle.GetUnfinishedEventBattleData", new { event_id = Duel });
        Assert.Equal(rank > 3 ? 300 : 0, unfinished.Int("event_battle_data.revenge_boost_param.vocal"));
    }

    [Fact]
    public void A_report_that_the_scores_do_not_bear_out_is_refused_and_a_retire_pays_nothing()
    {
        var player = NewPlayer();
        Promote(player);
        player.Call("event.battle.ReadyEventBattle", Ready());

        // The false reports all go to the one open battle. A refusal leaves it open, which is why
        // the retire at the end still succeeds.
        JsonNode Send(object finish) => player.Send("event.battle.FinishEventBattle", finish);
        // The first two reports claim an outcome that their own scores contradict: a loss at 600
        // to 500, and a win at 500 to 600.
        Assert.True(Send(Finish(player, 600, 500, battleResult: 0)).IsRefusal());
        Assert.True(Send(Finish(player, 500, 600, battleResult: 1)).IsRefusal());
        // Here the claimed loss fits the scores, so what is refused is the rival's score itself,
        // far beyond what a battle can bring.
        Assert.True(Send(Finish(player, 600, 900_000_000)).IsRefusal());
        // The check text is made for 700 while 600 is reported, so the two do not match.
        Assert.True(Send(Finish(player, 600, 500, checkedScore: 700)).IsRefusal());
        // The battle was readied on song 1, so a finish on song 2 does not belong to it.
        Assert.True(Send(Finish(player, 600, 500, song: 2)).IsRefusal());

        // A retire reports rank 0 and no MVP ranking. The lost result has to be given outright, as
        // Finish would otherwise read 0 against 0 as a tie and report a win.
        var retired = player.Call("event.battle.FinishEventBattle", Finish(player, 0, 0, rank: 0, battleResult: 0));
        Assert.Equal(0, retired.Int("event_battle_data.event_battle_result.battle_result_rank"));
        Assert.Equal((0, 0), (retired.Int("user_event_data.0.add_event_point"),
            retired.Int("user_event_data.0.event_point_total")));
    }

    /// <summary>A battle skipped to its result reports its simulated scores, checked and paid as a watched one's.</summary>
    [Fact]
    public void A_skipped_battle_is_checked_and_paid_as_a_watched_one()
    {
        // Plays one battle with a new player, so that the event total is the pay of that battle
        // alone. It returns -1 for a refusal, which keeps that apart from a battle that was taken
        // but paid 0.
        int Pay(int autoType, int rivalScore)
        {
            var player = NewPlayer();
            Promote(player);
            player.Call("event.battle.ReadyEventBattle", Ready());
            var finish = Finish(player, 600, rivalScore);
            finish["auto_type"] = autoType;
            var answer = player.Send("event.battle.FinishEventBattle", finish);
            return answer.IsRefusal() ? -1 : player.Call("event.battle.GetUserEventDataKindBattle", new { event_id = Duel })
                .Int("user_event_data.0.event_point_total");
        }

        // Equal results alone would also hold if both battles were refused or unpaid, so the next
        // check demands points as well.
        Assert.Equal(Pay(autoType: 1, rivalScore: 500), Pay(autoType: 2, rivalScore: 500));
        Assert.True(Pay(autoType: 2, rivalScore: 500) > 0);
        // Skipping does not free a report from the limit on the rival's score.
        Assert.Equal(-1, Pay(autoType: 2, rivalScore: 900_000_000));
    }

    [Fact]
    public void An_sp_battle_takes_three_stamina_which_comes_back_with_time_or_an_item()
    {
        var player = NewPlayer();
        Promote(player);
        player.Call("event.battle.ReadyEventBattle", Ready(consume: 3));
        var finish = player.Call("event.battle.FinishEventBattle", Finish(player, 600, 500));
        // The battle takes three stamina and pays three times the ordinary 246, that is 738; 5 - 3
        // leaves 2.
        Assert.Equal(3 * 246, finish.Int("user_event_data.0.add_event_point"));
        Assert.Equal(2, finish.Int("event_battle_data.user_battle_data.battle_stamina"));
        // With 2 stamina left, a battle for 3 is refused. A battle for 2 could be afforded, but 2
        // is not an amount that a battle may take, so it gets 400 as malformed.
        Assert.True(player.Send("event.battle.ReadyEventBattle", Ready(consume: 3)).IsRefusal());
        Assert.Equal(400, player.Send("event.battle.ReadyEventBattle", Ready(consume: 2)).Code());

        // The time and the item together bring the stamina from 2 to 6, which is above the maximum
        // of 5: an item may fill it beyond the cap.
        Wait(TimeSpan.FromSeconds(650));
        var used = player.Call("event.battle.UseEventBattleStaminaRecoverItem", new { event_id = Duel, item_id = DuelCandy });
        Assert.Equal(6, used.Int("event_battle_data.user_battle_data.battle_stamina"));
        Assert.Equal(0, used.Item(DuelCandy));
        // The one item is used up, so a second use is refused.
        Assert.True(player.Send(
            "event.battle.UseEventBattleStaminaRecoverItem", new { event_id = Duel, item_id = DuelCandy }).IsRefusal());
        Assert.True(player.Send(
            "event.battle.UseEventBattleStaminaRecoverItem", new { event_id = Duel, item_id = 501 }).IsRefusal());
    }

    [Fact]
    public void Two_wins_in_a_row_bring_one_bonus_rival_worth_five_times_her_points()
    {
        var player = NewPlayer();
        Promote(player);
        JsonObject Rivals() => player.Call("event.battle.GetEventBattleList", new { event_id = Duel });
        // The check at the head of each round shows that neither the start nor a single win brings
        // the bonus. The three battles of this test take one stamina each and fit within the 5 at
        // hand.
        for (int won = 0; won < 2; won++)
        {
            Assert.False(Rivals().Bool("battle_list.0.is_point_bonus"));
            player.Call("event.battle.ReadyEventBattle", Ready());
            player.Call("event.battle.FinishEventBattle", Finish(player, 600, 500));
        }

        var bonus = Rivals();
        // The rival's 20 points become 5 x 20 = 100.
        Assert.Equal((true, 100), (bonus.Bool("battle_list.0.is_point_bonus"), bonus.Int("battle_list.0.event_point")));
        player.Call("event.battle.ReadyEventBattle", Ready());
        var finish = player.Call("event.battle.FinishEventBattle", Finish(player, 600, 500));
        // Only the rival's share grows: 2 x (100 for the song + 100 for the rival) + 6 = 406,
        // against 246 for an ordinary win.
        Assert.Equal(2 * (100 + 100) + 6, finish.Int("user_event_data.0.add_event_point"));
        // The bonus was spent on that battle, and the win that used it does not bring the next one
        // at once.
        Assert.False(Rivals().Bool("battle_list.0.is_point_bonus"));
    }

    [Fact]
    public void An_interrupted_battle_resumes_with_its_lists_or_is_terminated_unpaid()
    {
        var player = NewPlayer();
        Promote(player);
        // Before a ready, the request succeeds and says that nothing is unfinished, rather than
        // being refused.
        Assert.False(player.Call("event.battle.GetUnfinishedEventBattleData", new { event_id = Duel })
            .Bool("event_battle_unfinished"));
        var ready = player.Call("event.battle.ReadyEventBattle", Ready(consume: 3));

        var unfinished = player.Call("event.battle.GetUnfinishedEventBattleData", new { event_id = Duel });
        // The seed must be the one that the ready handed out, or the resumed battle would be drawn
        // differently from the one begun.
        Assert.Equal(ready.Int("event_battle_data.battle_seed"), unfinished.Int("event_battle_data.battle_seed"));
        Assert.Equal((1, Rival, 3), (unfinished.Int("event_battle_data.music_id"),
            unfinished.Int("event_battle_data.rival_user_id"), unfinished.Int("event_battle_data.rhythm_consume")));
        // The song and rival lists and the rival's five members come with the answer, so a game
        // that was restarted can go on without asking for them again.
        Assert.Equal([1, 2], unfinished.Ints("event_battle_music_list", "music_id"));
        Assert.Equal([Rival], unfinished.Ints("battle_list", "user_id"));
        Assert.Equal(5, unfinished.At("rival_user_deck_list.deck_list").AsArray().Count);

        var ended = player.Call("event.battle.TerminateEventBattle", new { event_id = Duel });
        // Ending the battle does not give its stamina back: 5 - 3 leaves 2. The battle is closed,
        // so a finish sent afterwards is refused.
        Assert.Equal(2, ended.Int("event_battle_data.user_battle_data.battle_stamina"));
        Assert.False(ended.Bool("event_battle_unfinished"));
        Assert.True(player.Send("event.battle.FinishEventBattle", Finish(player, 600, 500)).IsRefusal());
    }

    // Two lives bring the producer level of the battles.
    [Fact]
    public void The_unit_trains_while_the_player_is_away_from_the_top_by_whole_hours_up_to_the_events_most()
    {
        var player = NewPlayer();
        // Opening the top collects the points trained since the last visit, so each call of this
        // helper changes the state, and its order among the waits matters.
        int Trained() => player.Call("event.battle.GetUserEventDataKindBattle", new { event_id = Duel })
            .Int("event_battle_data.auto_event_point");

        // Below the event's level the unit does not train, and the hours do not count.
        Wait(TimeSpan.FromHours(5));
        Assert.Equal(0, Trained());
        Promote(player);
        // The five hours spent below the level are not paid afterwards.
        Assert.Equal(0, Trained());
        Wait(TimeSpan.FromMinutes(150));
        // 150 minutes hold two whole hours at 10 points each.
        Assert.Equal(20, Trained());

        // The half hour left over counts towards the next.
        Wait(TimeSpan.FromMinutes(30));
        // The 30 minutes left from before and these 30 make one more hour, worth 10.
        Assert.Equal(10, Trained());
        Wait(TimeSpan.FromHours(9));
        // Nine hours would bring 90 points, but one absence pays 25 at most. The visit straight
        // after finds nothing new.
        Assert.Equal(25, Trained());
        Assert.Equal(0, Trained());
        // The visits add up in the event's total: 20 + 10 + 25 = 55.
        Assert.Equal(55, player.Call("event.battle.GetUserEventDataKindBattle", new { event_id = Duel })
            .Int("user_event_data.0.event_point_total"));
    }

    /// <summary>
    /// The seeded rival's unit, of cards at their cap, is stronger than the player's of cards two levels below it, and
    /// is marked for the game to call strong by technique; once two more lives have brought the player's cards to the
    /// cap too, she is not marked strong.
    /// </summary>
    [Fact]
    public void A_rival_is_marked_strong_only_when_her_unit_is_stronger_than_the_players()
    {
        var player = NewPlayer();
        Promote(player);
        JsonNode Rival() => player.Call("event.battle.GetEventBattleList", new { event_id = Duel }).At("battle_list.0");
        // The list gives a rival's unit as three totals, which are summed here for comparison with
        // the player's cards.
        int Power(JsonNode rival) => rival.Int("event_battle_deck_vocal") + rival.Int("event_battle_deck_dance")
            + rival.Int("event_battle_deck_power");
        // The player's side is added up from the single cards 101 to 105, the unit's main cards;
        // other cards owned must stay out of the sum.
        int UnitPower() => player.State()["card_list"]!.AsArray()
            .Where(card => card!.Int("card_id") is >= 101 and <= 105)
            .Sum(card => card!.Int("vocal") + card!.Int("dance") + card!.Int("power"));

        var stronger = Rival();
        Assert.Equal((2500, 1500), (Power(stronger), UnitPower()));
        Assert.Equal(2, stronger.Int("strong_flag"));

        Promote(player);
        var even = Rival();
        // The two units are now exactly equal, which shows that a rival must be stronger, and not
        // just as strong, to be marked.
        Assert.Equal(Power(even), UnitPower());
        Assert.Equal(0, even.Int("strong_flag"));
    }

    /// <summary>
    /// Raises the player by playing two lives, which is enough to open the battles. It can be
    /// called again: two more lives raise the cards further, as the test of strong rivals needs.
    /// </summary>
    private static void Promote(Device player)
    {
        player.Play(score: 900);
        player.Play(score: 900);
    }

    /// <summary>A battle against the seeded rival on song 1 Easy.</summary>
    internal static object Ready(int consume = 1) => new
    {
        event_id = Duel,
        rival_user_id = Rival,
        rival_deck_no = 1,
        rival_technique_point = RivalTechnique,
        music_id = 1,
        difficulty = 1,
        emotion_variable = "{}",
        rhythm_consume = consume,
    };

    /// <summary>
    /// Builds a report that holds for the battle of Ready. An argument left null is worked out from
    /// the scores, while 0 counts as a given value, as in the retire. The result is a changeable
    /// JsonObject, so a test can overwrite a field such as auto_type before sending it.
    /// </summary>
    private static JsonObject Finish(
        Device player, int score, int rivalScore, int? rank = null, int? battleResult = null, int? checkedScore = null,
        int song = 1)
    {
        // The combo rank fits the combo: 20 passes the first step at 15 but not the next at 25,
        // hence 2. The last field is the first nine hex digits, in capitals, of the SHA-256 of
        // player id and score joined by a colon; its key ends in a space, which has to stay.
        var finish = new JsonObject
        {
            ["event_id"] = Duel,
            ["music_id"] = song,
            ["difficulty"] = 1,
            ["total_score"] = score,
            ["rival_total_score"] = rivalScore,
            ["result_rank"] = rank ?? Device.RankOf(score),
            ["combo"] = 20,
            ["combo_rank"] = 2,
            ["auto_type"] = 1,
            ["technique_point"] = 80,
            ["battle_result"] = battleResult ?? (score >= rivalScore ? 1 : 0),
            ["mvp_ranking"] = rank == 0 ? "" : """{"1":1,"2":2,"3":3,"4":4,"5":5}""",
            ["fever"] = 0,
            ["bubble "] = Convert.ToHexString(
                SHA256.HashData(Encoding.UTF8.GetBytes($"{player.PlayerId}:{checkedScore ?? score}")))[..9],
        };
        return finish;
    }
}
