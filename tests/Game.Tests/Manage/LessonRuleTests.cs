/*
 * Checks the arithmetic and selection rules behind the lessons and the member pages: level costs,
 * growth items, the pieces sent or shown, profile lines and unit pages. The constructor loads an
 * experience table and one card, which the level tests complete through Card with the player's own
 * copy. The remaining tests add the rows they need or pass plain values straight to the static
 * methods.
 */
using Solvaren.Game.Data;
using Solvaren.Game.Manage;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Tests.Data;

namespace Solvaren.Game.Tests.Manage;

/// <summary>What the lessons and the member pages compute before anything is sent.</summary>
public sealed class LessonRuleTests : DataFixture
{
    /// <summary>
    /// xUnit builds a new instance for every test case, so these tables are loaded again before
    /// each one.
    /// </summary>
    public LessonRuleTests()
    {
        // Level n begins at 10 n (n - 1): 0, 20, 60, 120, ...
        string levels = string.Join(',', Enumerable.Range(1, 10).Select(n =>
            $"{{'card_lv':{n},'next_exp':{20 * n},'total_exp':{10 * n * (n + 1)}}}"));
        // A row's total_exp is the experience at which its level ends and the next begins: 20 for
        // level 1, 60 for level 2. The table stops at level 10.
        Table("ms_card_levelup_exp", $"[{levels}]");
        Table("ms_card", "[{'card_id':1,'actor_id':1,'rarity':2}]");
    }

    /// <summary>
    /// The second number is how many levels to climb, not the level to reach. With 30 experience
    /// the card is in level 2, which began at 20; level 3 begins at 60, so one level costs 60 - 30
    /// = 30.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 20)]
    [InlineData(0, 2, 60)]
    [InlineData(30, 1, 30)] // Experience already inside level 2 pays only the rest.
    [InlineData(0, 12, 0)] // No row for the level asked about.
    public void Levels_cost_the_experience_missing_to_the_start_of_the_level_reached(int exp, int levels, int cost) =>
        Assert.Equal(cost, UILvUpSelectLevel.NeedCost(Card(exp), levels));

    /// <summary>
    /// From level 1, two levels cost exactly 60, so 59 points pay for only one. With a cap of 5 no
    /// more than four levels can be gained, however many points there are.
    /// </summary>
    [Theory]
    [InlineData(60, 2)]
    [InlineData(59, 1)]
    [InlineData(0, 0)]
    [InlineData(100_000, 4)] // The cap of 5 stops it.
    public void Points_allow_the_most_levels_they_cover_under_the_cap(int points, int levels) =>
        Assert.Equal(levels, UILvUpSelectLevel.MaxLevels(Card(0), points));

    /// <summary>
    /// Star keys are kind 6 and prisms kind 7; the value tells the item of event cards (1) from the others (0).
    /// </summary>
    [Theory]
    [InlineData(false, 3, false, 601)]
    [InlineData(false, 3, true, 602)]
    [InlineData(true, 3, false, 701)]
    [InlineData(true, 3, true, 702)]
    [InlineData(true, 4, false, 0)] // Only the event card's prism has rarity 4.
    [InlineData(false, 4, true, 0)] // A prism is no star key.
    public void A_growth_item_is_the_one_of_the_lessons_kind_the_cards_rarity_and_its_event_flag(
        bool reinforce, int rarity, bool eventCard, int itemId)
    {
        Table("ms_item", """
            [{'item_id':601,'kind':6,'rarity':3,'value':0},{'item_id':602,'kind':6,'rarity':3,'value':1},
             {'item_id':701,'kind':7,'rarity':3,'value':0},{'item_id':702,'kind':7,'rarity':3,'value':1},
             {'item_id':704,'kind':7,'rarity':4,'value':1}]
            """);
        // Both lookups may find no row and return null, which the next line turns into 0 to match
        // the cases that expect no item.
        var item = reinforce ? ItemMaster.GetReinforceItem(rarity, eventCard) : ItemMaster.GetLimitOverItem(rarity, eventCard);
        Assert.Equal(itemId, item?.itemId ?? 0);
    }

    [Fact]
    public void The_reinforce_count_reads_count_over_maximum_and_dashes_without_a_card()
    {
        Import("{'card_list':[{'card_id':1,'lap_num':2,'lap_max_num':5}]}");
        Assert.Equal("2/5", UIReinforce.CountText(Work.cardDataList.GetData(1)));
        Assert.Equal("-/-", UIReinforce.CountText(null));
    }

    /// <summary>
    /// A piece is repeated as often as its count, so (7, 2) gives 7 twice and (8, 0) leaves no
    /// trace.
    /// </summary>
    [Fact]
    public void The_skill_lesson_sends_each_piece_in_row_order() =>
        Assert.Equal([7, 7, 9], UISkillLessonSelectItem.ItemIds([(7, 2), (8, 0), (9, 1)]));

    /// <summary>
    /// The result is an index, one less than the grade: grade 3 shows piece 2. Grade 0 gives -1,
    /// for no piece, and grade 5 of 3 pieces stops at the last index, 2.
    /// </summary>
    [Theory]
    [InlineData(0, 3, -1)]
    [InlineData(1, 3, 0)]
    [InlineData(3, 3, 2)]
    [InlineData(5, 3, 2)]
    public void A_grade_shows_its_piece_and_one_beyond_them_the_last(int grade, int pieces, int shown) =>
        Assert.Equal(shown, LessonResultAnimation.PieceOf(grade, pieces));

    [Fact]
    public void A_profile_keeps_the_highest_priority_of_each_kind_the_first_of_equals_and_what_is_earned()
    {
        ActorProfileMaster.Data Row(int masterId, int actorId, int kind, int priority, int achievement = 0) =>
            new() { masterId = masterId, actorId = actorId, kind = kind, priority = priority, achievementId = achievement };

        ActorProfileMaster.Data[] rows =
        [
            Row(1, 1, kind: 2, priority: 0), Row(2, 1, kind: 1, priority: 0), Row(3, 1, kind: 2, priority: 5),
            Row(4, 1, kind: 2, priority: 5), Row(5, 1, kind: 1, priority: 9, achievement: 77),
            Row(6, 2, kind: 3, priority: 0), Row(7, 1, kind: 1, priority: 3, achievement: 88),
        ];

        // Of kind 2, rows 3 and 4 tie at priority 5 and the first stays. Of kind 1, row 5 has the
        // highest priority but achievement 77 is not earned, so row 7 with 88 wins over row 2. An
        // achievement of 0 asks for nothing: row 3 is shown although the check would refuse 0.
        var shown = UIMemberInfo.ReadableProfile(rows, 1, achievement => achievement == 88);

        Assert.Equal([3, 7], shown.Select(row => row.masterId));
    }

    [Fact]
    public void Only_units_that_hold_an_owned_idol_get_a_page()
    {
        var units = new ActorUnitList
        {
            container =
            [
                new() { unitId = 1, actors = [1, 2] }, new() { unitId = 2, actors = [3, 4] }, new() { unitId = 3, actors = [5] },
            ],
        };

        // The result holds positions in the container, not unit ids: units 1 and 3 are at 0 and 2.
        // One owned idol is enough, as idol 2 alone brings in unit 1.
        Assert.Equal([0, 2], UIMemberList.ListedUnits(units, actorId => actorId is 2 or 5));
    }

    /// <summary>
    /// Gives the player card 1 with this experience and a cap of level 5. No level is imported, so
    /// the cases vary the experience alone.
    /// </summary>
    private static CardData Card(int exp)
    {
        Import($"{{'card_list':[{{'card_id':1,'card_total_exp':{exp},'card_max_lv':5}}]}}");
        return Work.cardDataList.GetData(1)!;
    }
}
