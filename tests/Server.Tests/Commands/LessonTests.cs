/*
 * Exercises the lessons by growth points, limit-over keys, reinforcement and skill items, and
 * looks after refusals whether the items are still there. The constructor lowers the level cap to
 * 4, lets a limit-over add one level and gives new players exact amounts: 100 points, five skill
 * items, two keys and one prism. The sums in the tests rest on these numbers, so a change to them
 * must be carried through. Requests go through Send, whose answers hold the new state that CardOf
 * reads.
 */
using System.Text.Json.Nodes;

namespace Solvaren.Server.Tests;

/// <summary>The card lessons: what each costs, what it refuses, and that it spends only what it may.</summary>
public class LessonTests : ServerFixture
{
    private const int Card = 101;
    private const int Points = 2;
    /// <summary>
    /// An item's id. It is the same number as Card, but items and cards are numbered apart.
    /// </summary>
    private const int Score = 101;
    private const int Key = 601;
    private const int Prism = 701;

    public LessonTests()
    {
        string folder = Path.Combine(ContentFolder, "server/tables");
        var rules = JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "sv_rules.json")))!.AsArray();
        rules[0]!["card_lv_max"] = new JsonArray(4);
        rules[0]!["card_limit_over_levels"] = 1;
        File.WriteAllText(Path.Combine(folder, "sv_rules.json"), rules.ToJsonString());
        var starter = JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "sv_starter.json")))!.AsArray();
        starter[0]!["gifts"] = JsonNode.Parse("""
            [{"kind":1,"id":2,"num":100},{"kind":1,"id":101,"num":5},{"kind":1,"id":601,"num":2},
             {"kind":1,"id":701,"num":1}]
            """);
        File.WriteAllText(Path.Combine(folder, "sv_starter.json"), starter.ToJsonString());
        Restart();
    }

    [Fact]
    public void Points_that_cover_the_missing_experience_exactly_buy_the_levels_and_nothing_more()
    {
        var player = NewPlayer();

        // The card is at level 1, so four levels more would be level 5, above the cap of 4; that
        // gets code 400 and not a refusal.
        Assert.Equal(400, player.Send("card.LessonCardByGrowthPt", new { base_card_id = Card, up_lv = 4 }).Code());

        // Level 3 begins at 100 experience, which is all the points the player has.
        var answer = player.Send("card.LessonCardByGrowthPt", new { base_card_id = Card, up_lv = 2 });
        Assert.InRange(answer.Int("result.card_lesson_result"), 1, 3);
        Assert.Equal(0, answer["gameState"]!.Item(Points));
        // The result of a lesson varies from 1 to 3, so the experience is checked against a range
        // that starts at the 100 paid for.
        Assert.InRange(CardOf(answer).Int("card_total_exp"), 100, 149);

        // No points are left after the lesson, so even one level more is refused.
        Assert.True(player.Send("card.LessonCardByGrowthPt", new { base_card_id = Card, up_lv = 1 }).IsRefusal());
        Assert.True(player.Send("card.LessonCardByGrowthPt", new { base_card_id = 999, up_lv = 1 }).IsRefusal());
    }

    [Fact]
    public void A_limit_over_raises_the_cap_once_and_takes_only_the_key_of_the_cards_rarity()
    {
        var player = NewPlayer();
        Assert.True(player.Send("card.LessonCardByLimitOverItem", new { card_id = Card, item_id = Prism }).IsRefusal());

        var answer = player.Send("card.LessonCardByLimitOverItem", new { card_id = Card, item_id = Key });
        // The cap goes from 4 to 5, and one of the two keys is spent.
        Assert.Equal((5, 1), (CardOf(answer).Int("card_max_lv"), CardOf(answer).Int("limit_over_count")));
        Assert.Equal(1, answer["gameState"]!.Item(Key));
        Assert.Null(answer["result"]!["card_lesson_result"]);

        // The one key left stays: the card takes a single limit-over.
        Assert.True(player.Send("card.LessonCardByLimitOverItem", new { card_id = Card, item_id = Key }).IsRefusal());
        Assert.Equal(1, player.State().Item(Key));

        // Rarity 1 takes no reinforcement.
        Assert.True(player.Send("card.LessonCardByConvergenceItem", new { card_id = Card, item_id = Prism }).IsRefusal());
        Assert.Equal(1, player.State().Item(Prism));
    }

    [Fact]
    public void A_skill_lesson_takes_each_item_sent_up_to_the_limit_and_only_those_owned()
    {
        var player = NewPlayer();
        int[] tooMany = [Score, Score, Score, Score];
        // Four of the five owned are sent, so the limit on items refuses and not the stock. A key
        // is no skill item, and card 102 is refused the same item that card 101 takes below.
        Assert.True(player.Send("card.LessonCardBySkillGrowthItem", new { base_card_id = Card, use_item_id = tooMany }).IsRefusal());
        Assert.True(player.Send("card.LessonCardBySkillGrowthItem", new { base_card_id = Card, use_item_id = new[] { Key } }).IsRefusal());
        Assert.True(player.Send("card.LessonCardBySkillGrowthItem", new { base_card_id = 102, use_item_id = new[] { Score } }).IsRefusal());
        Assert.Equal(5, player.State().Item(Score));

        var answer = player.Send("card.LessonCardBySkillGrowthItem", new { base_card_id = Card, use_item_id = new[] { Score, Score } });
        // The item is named twice and spent twice: 5 - 2 = 3.
        Assert.Equal(3, answer["gameState"]!.Item(Score));
        Assert.InRange(CardOf(answer).Int("skill_total_exp"), 60, 75);
        Assert.Equal(5, CardOf(answer).Int("skill_max_lv"));
    }

    /// <summary>
    /// Relies on card 101 being first in the player's list.
    /// </summary>
    private static JsonNode CardOf(JsonNode answer) => answer.At("gameState.card_list.0");
}
