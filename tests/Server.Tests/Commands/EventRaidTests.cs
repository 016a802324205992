/*
 * Plays raid events through the server's calls: a player creates or joins a fes, attacks to fill
 * its tension gauge, and receives points when it is won or runs out. Stamina, rival attacks and
 * the end of a fes depend on time, so the tests step the clock with Wait between calls. Attack
 * sends an attack that should succeed, while refusals are tested by passing AttackArguments to
 * Send. One test rewrites a stored save to check that its older shape still loads, and the last
 * covers the follow lists that a raid asks for.
 */
using System.Text.Json.Nodes;

namespace Solvaren.Server.Tests;

public class EventRaidTests : ServerFixture
{
    private const int Raid = 5;
    /// <summary>
    /// Serves both as the guest whose leader card adds 10 to an attack and as the producer who owns
    /// the offered fes.
    /// </summary>
    private const int Rival = 1;
    private const int LessonPoints = 2;

    // Five cards of 100 vocal at a vocal rate of 1, and the rival's leader card of 500: 5 x 2 + 10.
    private const int Gain = 20;

    [Fact]
    public void An_own_fes_is_won_by_its_attacks_and_its_result_is_paid_once_even_when_the_attack_went_unseen()
    {
        var player = NewPlayer();
        int lessonPoints = player.State().Item(LessonPoints);
        var top = player.Call("event.GetUserEventDataKindRaid", new { event_id = Raid });
        Assert.Equal((3, 3, 1200), (top.Int("raid_data.user_raid_data.raid_stamina"),
            top.Int("raid_data.user_raid_data.max_raid_stamina"),
            top.Int("raid_data.user_raid_data.raid_stamina_recover_cycle")));
        // The event data is keyed by the event's id as text, hence "5" for Raid.
        Assert.Equal(0, top.At("user_event_data.0")["5"]!.Int("event_point_total"));
        Assert.True(player.Send("event.GetUserEventDataKindRaid", new { event_id = 3 }).IsRefusal());

        var created = player.Call("event.CreateEventRaidData", new { event_id = Raid }).At("raid_data.event_raid_data");
        ulong raidId = (ulong)created["raid_id"]!;
        // A double holds whole numbers exactly only up to 2^53, so an id above that could change
        // on its way through one. The tests therefore read raid ids as ulong.
        Assert.True(raidId > 1UL << 53, "A raid id must survive only as a 64-bit integer.");
        Assert.Equal((100, 0, false), ((int)created["max_tension"]!, (int)created["tension"]!, (bool)created["is_open"]!));
        // The player's own fes is still running, so a second one in the same event is refused.
        Assert.True(player.Send("event.CreateEventRaidData", new { event_id = Raid }).IsRefusal());
        Assert.Equal(raidId, (ulong)player.Call("event.GetEventRaidList", new { event_id = Raid })
            .At("raid_data.user_fes_data.my_fes_data.0.raid_id"));

        // The owner's first attack may use 0 stamina: it still adds the full 20 and leaves the
        // stamina at 3.
        var free = Attack(player, raidId, stamina: 0);
        Assert.Equal((0, Gain, 3), (free.Int("raid_data.user_event_raid_data.before_tension"),
            free.Int("raid_data.user_event_raid_data.after_tension"),
            free.Int("raid_data.user_raid_data.raid_stamina")));
        Assert.Equal(30, free.Item(LessonPoints) - lessonPoints);
        // The free attack is spent, so 0 stamina now gives code 400.
        Assert.Equal(400, player.Send("event.AttackEventRaid", AttackArguments(raidId, 0)).Code());

        // Stamina multiplies the hit: 3 x 20 = 60, which takes the gauge from 20 to 80 and the
        // stamina from 3 to 0.
        var special = Attack(player, raidId, stamina: 3);
        var cards = special.At("raid_data.user_event_raid_data.user_deck").AsArray();
        Assert.Equal([0, 1, 2, 3, 4, 5], cards.Select(card => card!.Int("pos")).Order());
        // The order of the deck matters as well as its content: position 1 comes first and
        // position 0 last.
        Assert.Equal((1, 0), (cards[0]!.Int("pos"), cards[^1]!.Int("pos")));
        Assert.Equal(3 * Gain, cards.Sum(card => card!["attack_result"]!.AsArray().Sum(hit => hit!.Int("add_tension"))));
        Assert.Equal((Gain + 3 * Gain, 0), (special.Int("raid_data.user_event_raid_data.after_tension"),
            special.Int("raid_data.user_raid_data.raid_stamina")));
        Assert.True(player.Send("event.AttackEventRaid", AttackArguments(raidId, 1)).IsRefusal());

        // A point comes back, and the last attack fills the gauge; the game hears no more of it. Its hits late in the
        // gauge are plain ones: this event has no bonus idols.
        Wait(TimeSpan.FromSeconds(1200));
        // The remaining 20 brings the gauge from 80 to exactly its maximum of 100.
        var last = Attack(player, raidId, stamina: 1);
        Assert.Equal(100, last.Int("raid_data.user_event_raid_data.after_tension"));
        Assert.All(last.At("raid_data.user_event_raid_data.user_deck").AsArray()
            .SelectMany(card => card!["attack_result"]!.AsArray()), hit => Assert.Equal(0, hit!.Int("effect_type")));

        // The win is read from the list and not from the attack's answer, as for a player who
        // never saw that answer.
        var list = player.Call("event.GetEventRaidList", new { event_id = Raid });
        Assert.Equal(1, list.Int("raid_data.user_raid_data.is_finish"));
        Assert.Equal(1, list.Int("raid_data.user_fes_data.my_fes_data.0.raid_status"));

        // The tension, one producer on it, its owner's bonus and the finishing attack's.
        var receive = new { event_id = Raid, raid_id = new[] { raidId } };
        // A fixed id lets the same request be sent twice below, as a client does when an answer is
        // lost.
        var requestId = Guid.NewGuid();
        var received = player.Send("event.ReceiveEventRaidResult", receive, requestId)["gameState"]!;
        // 610 is 100 of tension, 10 for the one producer, 200 for the owner and 300 for the
        // finishing attack.
        Assert.Equal((610, 610, 200, 300), (received.Int("raid_data.event_raid_result.0.add_event_point"),
            received.Int("raid_data.event_raid_result.0.event_point_total"),
            received.Int("raid_data.event_raid_result.0.promoter_bonus"),
            received.Int("raid_data.event_raid_result.0.finish_bonus")));
        Assert.Equal(1, received.Int("raid_data.user_raid_data.clear_fes_count"));
        // Neither the repeat under the same request id nor a new request pays again: the new one
        // gets an empty result, and the total stays at 610 instead of 1220.
        player.Send("event.ReceiveEventRaidResult", receive, requestId);
        Assert.Empty(player.Call("event.ReceiveEventRaidResult", receive).At("raid_data.event_raid_result").AsArray());
        Assert.Equal(610, player.Call("event.GetUserEventDataKindRaid", new { event_id = Raid })
            .At("user_event_data.0")["5"]!.Int("event_point_total"));
        Assert.Empty(player.Call("event.GetEventRaidList", new { event_id = Raid })
            .At("raid_data.user_fes_data.my_fes_data").AsArray());
    }

    [Fact]
    public void Other_producers_open_fes_and_attack_them_over_time_and_one_that_runs_out_pays_its_tension()
    {
        var player = NewPlayer();
        // Asks the server anew at each use, so the later call sees the list as it stands after the
        // waits.
        JsonNode Free() => player.Call("event.GetEventRaidList", new { event_id = Raid })
            .At("raid_data.user_fes_data.free_fes_data");
        var offered = Free().AsArray();
        Assert.NotEmpty(offered);
        var fes = offered[0]!;
        ulong raidId = (ulong)fes["raid_id"]!;
        Assert.Equal((Rival, true), (fes.Int("promoter_id"), (bool)fes["is_open"]!));

        // The same attack goes through on the next line with the rival as guest, so it is the
        // guest of 0 that is refused.
        Assert.True(player.Send("event.AttackEventRaid", AttackArguments(raidId, 1, guest: 0)).IsRefusal());
        var attack = Attack(player, raidId, stamina: 1);
        // The starting tension is read and not assumed, since others may already have added to an
        // offered fes. The later sums build on it.
        int before = attack.Int("raid_data.user_event_raid_data.before_tension");
        var detail = player.Call("event.GetEventRaidDetail", new { event_id = Raid, raid_id = raidId })
            .At("raid_data.event_raid_data");
        Assert.Equal(before + Gain, detail.Int("tension"));
        Assert.Equal(Gain, detail.Int("my_tension"));

        // The rival adds a tenth of the gauge every ten minutes until the hour is up, and the fes is lost.
        Wait(TimeSpan.FromMinutes(35));
        // Only whole steps of ten minutes count: 35 minutes hold three, each adding 10 to the
        // gauge of 100.
        Assert.Equal(before + Gain + 30, player.Call("event.GetEventRaidDetail", new { event_id = Raid, raid_id = raidId })
            .Int("raid_data.event_raid_data.tension"));
        Wait(TimeSpan.FromMinutes(25));
        Assert.True(player.Send("event.AttackEventRaid", AttackArguments(raidId, 1)).IsRefusal());
        // The 25 minutes complete the hour. The id 0 sent along does not keep the other fes from
        // being paid.
        var received = player.Call("event.ReceiveEventRaidResult", new { event_id = Raid, raid_id = new[] { raidId, 0UL } });
        // A lost fes pays the player's own 20 of tension, not the whole gauge, and 10 for each of
        // the two producers. That makes 40, with no bonus for owning or finishing.
        Assert.Equal((Gain + 2 * 10, 0), (received.Int("raid_data.event_raid_result.0.add_event_point"),
            received.Int("raid_data.event_raid_result.0.finish_bonus")));
        Assert.DoesNotContain(Free().AsArray(), other => (ulong)other!["raid_id"]! == raidId);
    }

    [Fact]
    public void Others_join_an_own_fes_only_once_it_is_opened_to_them()
    {
        var player = NewPlayer();
        ulong raidId = (ulong)player.Call("event.CreateEventRaidData", new { event_id = Raid })
            .At("raid_data.event_raid_data.raid_id");
        JsonNode Detail() => player.Call("event.GetEventRaidDetail", new { event_id = Raid, raid_id = raidId })
            .At("raid_data.event_raid_data");
        Wait(TimeSpan.FromMinutes(15));
        // A rival would have added 10 after ten minutes, so 0 shows that the closed fes kept
        // others out.
        Assert.Equal(0, Detail().Int("tension"));

        player.Call("event.OpenEventRaid", new { event_id = Raid, raid_id = raidId });
        Wait(TimeSpan.FromMinutes(15));
        // The rival's steps count from the opening: 15 minutes give one step of 10, where 30
        // minutes from the creation would give three. The owner counts among the 2 producers
        // without having attacked.
        Assert.Equal((10, 2), (Detail().Int("tension"), Detail().Int("player_num")));
        Assert.True(player.Send("event.GetEventRaidDetail", new { event_id = Raid, raid_id = raidId + 1 }).IsRefusal());
    }

    [Fact]
    public void Each_raid_event_keeps_its_own_fes_on_one_stamina_and_its_bonus_idols_cards_hit_harder_and_say_so()
    {
        const int BonusRaid = 6;
        var player = NewPlayer();
        // A fes is created in each event, which works because the limit of one running own fes
        // holds for each event apart.
        player.Call("event.CreateEventRaidData", new { event_id = Raid });
        ulong raidId = (ulong)player.Call("event.CreateEventRaidData", new { event_id = BonusRaid })
            .At("raid_data.event_raid_data.raid_id");
        Assert.Single(player.Call("event.GetEventRaidList", new { event_id = Raid })
            .At("raid_data.user_fes_data.my_fes_data").AsArray());

        // Idol 3's card counts twice; only its hits carry the bonus.
        var attack = Attack(player, raidId, stamina: 1, BonusRaid);
        // The four other cards give 2 each, card 103 gives 4 and the guest 10, so 22 in place of
        // 20.
        Assert.Equal(Gain + 2, attack.Int("raid_data.user_event_raid_data.after_tension"));
        foreach (var card in attack.At("raid_data.user_event_raid_data.user_deck").AsArray())
        {
            int expected = card!.Int("card_id") == 103 ? 10 : 0;
            Assert.All(card!["attack_result"]!.AsArray(), hit => Assert.Equal(expected, hit!.Int("effect_type")));
        }

        // One point spent in event 6 shows in event 5 too, as both draw on the same 3.
        Assert.Equal((2, 2), (attack.Int("raid_data.user_raid_data.raid_stamina"),
            player.Call("event.GetUserEventDataKindRaid", new { event_id = Raid }).Int("raid_data.user_raid_data.raid_stamina")));
        Assert.DoesNotContain(player.Call("event.GetEventRaidList", new { event_id = Raid })
            .At("raid_data.user_fes_data.my_fes_data").AsArray(), fes => (ulong)fes!["raid_id"]! == raidId);

        // Here only the owner's first attack may be free: another producer's fes takes stamina from the first.
        ulong others = (ulong)player.Call("event.GetEventRaidList", new { event_id = BonusRaid })
            .At("raid_data.user_fes_data.free_fes_data.0.raid_id");
        Assert.Equal(400, player.Send("event.AttackEventRaid", AttackArguments(others, 0, eventId: BonusRaid)).Code());
        // The stamina goes from 2 to 1, so this first attack on another's fes was paid for.
        Assert.Equal(1, Attack(player, others, stamina: 1, BonusRaid).Int("raid_data.user_raid_data.raid_stamina"));
    }

    [Fact]
    public void A_save_of_the_earlier_shape_keeps_its_fes_and_its_count_of_wins_under_the_raid_event_it_was_written_for()
    {
        const int BonusRaid = 6;
        var player = NewPlayer();
        player.Call("event.GetUserEventDataKindRaid", new { event_id = Raid });
        // The server is stopped before its stored state is changed, so that the start below has to
        // load the changed save.
        Server.Dispose();

        // Before each raid event kept its own part, the one raid event's part stood beside the stamina; its own fes
        // had ids without the event's.
        ulong own = 0xD000_0000_0000_0000UL | (1001UL << 24) | 1;
        const ulong Paid = 0xC000_0000_7000_0000UL;
        // With two dollar signs only doubled braces insert a value, so the single ones stay plain
        // JSON. The save holds 2 stamina as of 11:50; the test expects 2 after loading, so the
        // clock must stand less than 1200 seconds later.
        string earlier = $$"""
            {"Stamina":2,"StaminaTime":"2030-01-01T11:50:00+00:00","PromoteCount":1,
             "LastPromoteTime":"2030-01-01T11:40:00+00:00","ClearCount":4,
             "Entries":[{"RaidId":{{own}},"FesId":1,"OwnerId":1001,"OpenedAt":"2030-01-01T11:40:00+00:00",
                         "SharedAt":null,"Attacks":[{"Time":"2030-01-01T11:45:00+00:00","Tension":20}]}],
             "Received":[{{Paid}}]}
            """;
        using (var database = OpenDatabase())
        {
            using var command = database.CreateCommand();
            // json() makes SQLite store the text as an object; without it json_set would store one
            // quoted string. The user id must be that of the test's player and of OwnerId above.
            command.CommandText = "UPDATE players SET state = json_set(state, '$.Raid', json(?1)) WHERE user_id = 1001";
            command.Parameters.AddWithValue("?1", earlier);
            // One changed row proves that the player was found; otherwise the test would go on
            // with an unchanged save.
            Assert.Equal(1, command.ExecuteNonQuery());
        }

        Server = Start();
        player.SignIn();
        var list = player.Call("event.GetEventRaidList", new { event_id = Raid });
        var mine = list.At("raid_data.user_fes_data.my_fes_data.0");
        // Both tensions are 20 because the save's single attack is the player's own.
        Assert.Equal((own, 20, 20), ((ulong)mine["raid_id"]!, mine.Int("tension"), mine.Int("my_tension")));
        Assert.Equal((2, 4), (list.Int("raid_data.user_raid_data.raid_stamina"),
            list.Int("raid_data.user_raid_data.clear_fes_count")));
        // The loaded fes still counts as the player's running one, so it blocks a new one.
        Assert.True(player.Send("event.CreateEventRaidData", new { event_id = Raid }).IsRefusal());

        // The fes goes on under its event: the other raid event has none of it.
        Assert.Equal(20 + Gain, Attack(player, own, stamina: 1).Int("raid_data.user_event_raid_data.after_tension"));
        Assert.Empty(player.Call("event.GetEventRaidList", new { event_id = BonusRaid })
            .At("raid_data.user_fes_data.my_fes_data").AsArray());
        // A second restart checks that the fes and the new attack, 40 in all, also survive being
        // saved and loaded again after the older shape was read.
        Restart();
        player.SignIn();
        Assert.Equal(20 + Gain, player.Call("event.GetEventRaidDetail", new { event_id = Raid, raid_id = own })
            .Int("raid_data.event_raid_data.tension"));
    }

    /// <summary>The raid asks for the follow lists with a limit of 0, which is each list whole; a limit gives a page.</summary>
    [Fact]
    public void A_follow_list_asked_for_with_a_limit_of_nought_comes_whole()
    {
        var player = NewPlayer();
        // Three followed players are enough to tell a whole list from a page of 2.
        int[] others = [.. Enumerable.Range(0, 3).Select(_ => NewPlayer().State().Int("user.user_id"))];
        Array.ForEach(others, other => player.Call("follow.Follow", new { follow_user_id = other }));
        int me = player.State().Int("user.user_id");

        int[] Page(int limit) => player.Call("follow.GetFollow", new { user_id = me, offset = 0, limit, reload = 0 })
            .Ints("follow_list", "user_id");
        Assert.Equal(3, Page(0).Length);
        Assert.Equal(2, Page(2).Length);
        // A negative limit is an error with code 400; it is not read as 0, which would give the
        // whole list.
        Assert.Equal(400, player.Send("follow.GetFollow", new { user_id = me, offset = 0, limit = -1, reload = 0 }).Code());
    }

    /// <summary>
    /// Also used by EventMissionTests. It returns the answer of a successful attack, so a test that
    /// expects a refusal calls Send itself.
    /// </summary>
    internal static JsonObject Attack(Device player, ulong raidId, int stamina, int eventId = Raid) =>
        player.Call("event.AttackEventRaid", AttackArguments(raidId, stamina, eventId: eventId));

    /// <summary>
    /// The property names are sent as the request's field names, so renaming one changes the
    /// request. The default guest supplies 10 of the 20 in Gain; a test that changes guest or deck
    /// needs other sums.
    /// </summary>
    private static object AttackArguments(ulong raidId, int stamina, int guest = Rival, int eventId = Raid) => new
    {
        event_id = eventId,
        raid_id = raidId,
        use_raid_stamina = stamina,
        deck_no = 1,
        guest_id = guest,
    };
}
