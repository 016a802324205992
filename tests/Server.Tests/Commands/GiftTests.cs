/*
 * Tests giving gifts to an idol: what is spent, how her trust and gift count rise, which requests
 * are refused with which code, and that repeated or simultaneous sends count once. The constructor
 * has new players start with twelve of each of four gifts and restarts the server, so the sums in
 * the tests begin at 12. Answers of Send hold the state under gameState, those of Call hold the
 * changed lists directly, and Idol finds an idol in either.
 */
using System.Text.Json.Nodes;

namespace Solvaren.Server.Tests;

public class GiftTests : ServerFixture
{
    private const int Liked = 301;
    private const int Disliked = 302;
    private const int Plain = 303;
    private const int Keepsake = 305;

    public GiftTests()
    {
        string file = Path.Combine(ContentFolder, "server/tables/sv_starter.json");
        var starter = JsonNode.Parse(File.ReadAllText(file))!.AsArray();
        starter[0]!["gifts"] = new JsonArray(
            [.. new[] { Liked, Disliked, Plain, Keepsake }.Select(id => new JsonObject { ["kind"] = 1, ["id"] = id, ["num"] = 12 })]);
        File.WriteAllText(file, starter.ToJsonString());
        Restart();
    }

    [Fact]
    public void A_gift_is_spent_once_raises_her_trust_and_gift_count_by_how_glad_she_is_and_is_kept()
    {
        var player = NewPlayer();
        var once = Guid.NewGuid();
        var first = player.Send("actor.UseGiftItem", new { actor_id = 1, item_id = Liked, num = 10 }, once);
        // The same request id again. Two liked gifts are left by now, so a repeat taken as a new
        // request for ten could not give this answer.
        var again = player.Send("actor.UseGiftItem", new { actor_id = 1, item_id = Liked, num = 10 }, once);
        Assert.Equal(first.ToJsonString(), again.ToJsonString());
        Assert.Equal(3, first.Int("result.reaction"));
        Assert.Equal((1, 2, 150), (first.Int("result.reward_list.0.kind"), first.Int("result.reward_list.0.id"),
            first.Int("result.reward_list.0.num")));

        var idol = Idol(first["gameState"]!, 1);
        Assert.Equal((10, 150), (idol.Int("gift_count"), idol.Int("trust_exp")));
        Assert.Equal(2, first["gameState"]!.Item(Liked));

        // Ten of what she dislikes give a third of the trust; of a gift she has no feeling for, two thirds.
        var disliked = player.Call("actor.UseGiftItem", new { actor_id = 2, item_id = Disliked, num = 10 });
        var plain = player.Call("actor.UseGiftItem", new { actor_id = 3, item_id = Plain, num = 10 });
        Assert.Equal((1, 50), (disliked.Int("reaction"), Idol(disliked, 2).Int("trust_exp")));
        Assert.Equal((2, 100), (plain.Int("reaction"), Idol(plain, 3).Int("trust_exp")));

        Restart();
        var state = player.State();
        Assert.Equal((2, 10), (state.Item(Liked), Idol(state, 1).Int("gift_count")));
    }

    [Fact]
    public void A_gift_that_she_cannot_have_is_refused_with_its_code_and_changes_nothing()
    {
        var player = NewPlayer();
        (int Actor, int Item, int Num, int Code)[] refusals =
        [
            (99, Liked, 1, 601),
            (1, Liked, 13, 605),
            (1, Liked, 0, 605),
            (1, Liked, 11, 605),
            (1, SmallContent.Soda, 1, 604),
            (1, 999, 1, 604),
            (1, Keepsake, 2, 605),
            (1, Keepsake, 1, 606),
        ];
        // Thirteen is more than the twelve owned, yet it gives 605 just as eleven does: the most
        // for one request, ten, is checked before the stock. Two keepsakes fail by their number in
        // the same way, while a single one gets as far as 606.
        foreach (var (actor, item, num, code) in refusals)
        {
            var answer = player.Send("actor.UseGiftItem", new { actor_id = actor, item_id = item, num });
            Assert.True(answer.IsRefusal(), answer.ToJsonString());
            Assert.Equal(code, answer.Int("result.error"));
        }

        player.Call("actor.UseGiftItem", new { actor_id = 1, item_id = Liked, num = 10 });
        // Three is an allowed number, but two are left, so here the stock decides and the code is
        // 603.
        var short_ = player.Send("actor.UseGiftItem", new { actor_id = 1, item_id = Liked, num = 3 });
        Assert.Equal(603, short_.Int("result.error"));
        var state = player.State();
        Assert.Equal((2, 12), (state.Item(Liked), state.Item(Keepsake)));
        Assert.Equal(10, Idol(state, 1).Int("gift_count"));
    }

    [Fact]
    public void Gifts_sent_at_once_by_several_players_are_each_spent_once_as_if_sent_one_after_another()
    {
        // Twelve gifts sent one after another set the result that the simultaneous ones must
        // match.
        var alone = NewPlayer();
        for (int i = 0; i < 12; i++)
        {
            alone.Call("actor.UseGiftItem", new { actor_id = 1, item_id = Liked, num = 1 });
        }

        // Each gift is sent twice at once, as a device does that sends again after a time-out.
        var players = Enumerable.Range(0, 4).Select(_ => NewPlayer()).ToList();
        // 4 players with 12 gifts, each sent twice, make 96 sends. ToList fixes the players and
        // the ids; without it, each run of the query would make new ones.
        var sends = players.SelectMany(player => Enumerable.Range(0, 12).Select(_ => (player, Id: Guid.NewGuid())))
            .SelectMany(gift => new[] { gift, gift })
            .ToList();
        var answers = new JsonNode[sends.Count];
        // Each send writes to its own index of the array, so the answers need no lock.
        Parallel.For(0, sends.Count, new ParallelOptions { MaxDegreeOfParallelism = 16 }, i =>
            answers[i] = sends[i].player.Send("actor.UseGiftItem", new { actor_id = 1, item_id = Liked, num = 1 }, sends[i].Id));
        // Were a repeat taken as a new gift, a player's 24 sends would outrun her 12 gifts and
        // some would be refused.
        Assert.All(answers, answer => Assert.False(answer.IsRefusal(), answer.ToJsonString()));

        // The states are read after a restart, so the comparison is of what was saved.
        Restart();
        var expected = alone.State();
        Assert.Equal(0, expected.Item(Liked));
        foreach (var player in players)
        {
            var state = player.State();
            Assert.Equal(
                (expected.Item(Liked), Idol(expected, 1).Int("gift_count"), Idol(expected, 1).Int("trust_exp")),
                (state.Item(Liked), Idol(state, 1).Int("gift_count"), Idol(state, 1).Int("trust_exp")));
            // A thirteenth gift finds the stock empty.
            Assert.True(player.Send("actor.UseGiftItem", new { actor_id = 1, item_id = Liked, num = 1 }).IsRefusal());
        }
    }

    private static JsonNode Idol(JsonNode state, int actorId) =>
        state["actor_list"]!.AsArray().Single(idol => idol!.Int("actor_id") == actorId)!;
}
