/*
 * Raises a card's level, level cap, duplicate count or skill experience in exchange for the
 * player's items. A handler finds the card and its table row through Owned, tests the limits,
 * takes the items, changes the card and lets Answer describe the outcome. Refusals are thrown
 * before the first change, so a refused lesson leaves both items and card as they were. The two
 * lessons that give experience also draw a grade, which adds bonus experience but never alters the
 * price. Changes are made on the loaded player; saving is left to Call.SavePlayer.
 */
using Solvaren.Server.Players;
using Solvaren.Server.Tables;
using Solvaren.Server.Wire;

namespace Solvaren.Server.Commands;

/// <summary>
/// The card lessons. Each spends what the player owns, within the card's limits, and answers with the card and the
/// items it spent.
/// </summary>
internal static class CardCommands
{
    /// <summary>Out of 100: a success, a great success and a superb one, whose bonus is that share of the points.</summary>
    private static readonly (int Chance, int BonusPercent)[] s_grades = [(70, 0), (25, 10), (5, 25)];

    /// <summary>Adds levels for lesson points: as many as the experience still missing to the start of the level.</summary>
    public static Answer LessonByPoints(Call call)
    {
        var (cardId, card, row, tables) = Owned(call, "base_card_id");
        int cap = tables.CardLevelCap(row, card.LimitOvers);
        int level = tables.CardLevels.LevelAt(card.Exp);
        if (level >= cap)
        {
            throw ApiException.Refused("The card is at its level cap.");
        }

        // The cap test above leaves at least one level to gain, so the upper bound is never below
        // the lower one.
        int levels = call.Arguments.Int("up_lv", 1, cap - level);
        // Counted from the card's present experience, so progress within the current level lowers
        // the price: with 130 held and the target level starting at 300, the cost is 170.
        int cost = tables.CardLevels.StartOf(level + levels) - card.Exp;
        if (call.Player.Items.GetValueOrDefault(ItemRow.LessonPoints) < cost)
        {
            throw ApiException.Refused("You do not have enough lesson points.");
        }

        int grade = Grade(call.Random);
        call.Career.AddItem(ItemRow.LessonPoints, -cost);
        // The bonus is experience on top of the points paid: a cost of 250 at grade 2 adds 250 +
        // 25 = 275. The division drops fractions, and the bonus can carry the card past the levels
        // asked for, which is why the cap is passed along.
        card.Exp = tables.CardLevels.Add(card.Exp, cost + cost * s_grades[grade - 1].BonusPercent / 100, cap);
        return Answer(call, cardId, grade, ItemRow.LessonPoints);
    }

    public static Answer LessonByLimitOverItem(Call call)
    {
        var (cardId, card, row, tables) = Owned(call, "card_id");
        if (card.LimitOvers >= tables.CardLimitOverMax(row))
        {
            throw ApiException.Refused("The card's level cap cannot be raised further.");
        }

        // Comes after the limit test, because Spend takes the item at once.
        int itemId = Spend(call, ItemRow.LimitOverKind, row);
        card.LimitOvers++;
        return Answer(call, cardId, grade: 0, itemId);
    }

    public static Answer LessonByReinforceItem(Call call)
    {
        var (cardId, card, row, _) = Owned(call, "card_id");
        if (row.Rarity <= 1 || card.Duplicates >= Career.MaxDuplicates)
        {
            throw ApiException.Refused("The card cannot be strengthened further.");
        }

        int itemId = Spend(call, ItemRow.ReinforceKind, row);
        card.Duplicates++;
        return Answer(call, cardId, grade: 0, itemId);
    }

    /// <summary>Adds each item's skill experience, up to the start of the skill's top level.</summary>
    public static Answer LessonBySkillItems(Call call)
    {
        var (cardId, card, row, tables) = Owned(call, "base_card_id");
        int[] itemIds = call.Arguments.Ints("use_item_id");
        // A gap anywhere in the chain from card to skill to effect ends as level 0, which the next
        // test refuses.
        int topLevel = tables.SkillEffects.GetValueOrDefault(tables.Skills.GetValueOrDefault(row.Skill)?.SkillEffectId ?? 0)?.MaxLv ?? 0;
        if (topLevel < 1 || !tables.SkillLevels.TryGetValue(row.SkillRank, out var curve))
        {
            throw ApiException.Refused("The card has no skill to train.");
        }

        if (itemIds.Length < 1 || itemIds.Length > tables.Rules.LessonSkillItemMax)
        {
            throw ApiException.Refused($"A skill lesson takes from 1 to {tables.Rules.LessonSkillItemMax} items.");
        }

        if (curve.LevelAt(card.SkillExp) >= topLevel)
        {
            throw ApiException.Refused("The card's skill is at its top level.");
        }

        int gain = 0;
        // Only checks and sums; nothing is taken until all the items have passed. Grouping makes
        // repeats count together: ids 7, 7, 9 need two of item 7 and one of item 9.
        foreach (var group in itemIds.GroupBy(id => id))
        {
            if (tables.Items.GetValueOrDefault(group.Key) is not { Kind: ItemRow.SkillLessonKind } item)
            {
                throw ApiException.Refused("That item is not for skill lessons.");
            }

            if (call.Player.Items.GetValueOrDefault(group.Key) < group.Count())
            {
                throw ApiException.Refused("You do not have that many of the item.");
            }

            gain += item.Value * group.Count();
        }

        foreach (var group in itemIds.GroupBy(id => id))
        {
            call.Career.AddItem(group.Key, -group.Count());
        }

        int grade = Grade(call.Random);
        gain += gain * s_grades[grade - 1].BonusPercent / 100;
        card.SkillExp = curve.Add(card.SkillExp, gain, topLevel);
        return Answer(call, cardId, grade, [.. itemIds.Distinct()]);
    }

    private static (int CardId, Card Card, CardRow Row, GameTables Tables) Owned(Call call, string argument)
    {
        int cardId = call.Arguments.Int(argument);
        // The card must be both owned and present in the tables, since the lessons need its row
        // for their limits.
        return call.Player.Cards.TryGetValue(cardId, out var card) && call.Tables.Cards.TryGetValue(cardId, out var row)
            ? (cardId, card, row, call.Tables)
            : throw ApiException.Refused("You do not have that card.");
    }

    /// <summary>Takes one of the item that a card of that rarity needs for a lesson of that kind.</summary>
    private static int Spend(Call call, int kind, CardRow row)
    {
        int itemId = call.Arguments.Int("item_id");
        if (call.Tables.Items.GetValueOrDefault(itemId) is not { } item || item.Kind != kind
            || item.Rarity != row.Rarity || item.Value != 0)
        {
            throw ApiException.Refused("That item does not fit this card.");
        }

        if (call.Player.Items.GetValueOrDefault(itemId) < 1)
        {
            throw ApiException.Refused("You have none of that item left.");
        }

        call.Career.AddItem(itemId, -1);
        return itemId;
    }

    /// <summary>From 1.</summary>
    private static int Grade(Random dice)
    {
        // Rolls 0 to 69 give grade 1, 70 to 94 grade 2 and 95 to 99 grade 3. A roll of 96 becomes
        // 26, then 1, and stops at the last entry, which takes whatever remains without its chance
        // being read.
        int roll = dice.Next(100);
        int grade = 0;
        while (grade < s_grades.Length - 1 && roll >= s_grades[grade].Chance)
        {
            roll -= s_grades[grade].Chance;
            grade++;
        }

        return grade + 1;
    }

    /// <param name="grade">0 for a lesson that has no grades.</param>
    private static Answer Answer(Call call, int cardId, int grade, params int[] spentItemIds)
    {
        // Counts are read from the player when the query runs, so the items must already be spent;
        // one that has run out is reported as 0.
        var items = spentItemIds.Select(id => new ItemCount(id, call.Player.Items.GetValueOrDefault(id)));
        var state = new LessonState(items, [call.Career.DescribeCard(cardId)]);
        return new(grade == 0 ? null : new LessonResult(grade), state);
    }
}
