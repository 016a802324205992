/*
 * Checks the rules for giving gifts: how many a drag gives, when a keepsake can be given, and how
 * the ids of its achievements are formed. The constructor loads the gift groups that tell a
 * keepsake from an ordinary gift, and the achievements a test imports decide the rest.
 */
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Screens;
using Solvaren.Game.Tests.Data;

namespace Solvaren.Game.Tests.Screens;

public class GiftRulesTests : DataFixture
{
    private const int Cake = 301;
    private const int Keepsake = 305;

    public GiftRulesTests() =>
        Table(MasterData.kMsGiftGroup, "[{'gift_group_id':1,'items':[301]},{'gift_group_id':5,'items':[305]}]");

    /// <summary>
    /// The count is the number held, capped at ten, so 30 held give 10. Without the ten switch, or
    /// for a special gift, it is 1 whatever is held.
    /// </summary>
    [Theory]
    [InlineData(true, 4, false, 4)]
    [InlineData(true, 1, false, 1)]
    [InlineData(true, 30, false, 10)]
    [InlineData(false, 4, false, 1)]
    [InlineData(true, 4, true, 1)]
    public void A_drag_gives_one_or_up_to_ten_of_those_held_and_a_keepsake_always_one(
        bool isTen, int held, bool isSpecial, int given) =>
        Assert.Equal(given, GiftRules.GiftCount(isTen, held, 10, isSpecial));

    /// <summary>
    /// At grade 56 and trust 80 the keepsake becomes usable once its opening is listed; after it is
    /// given it is unusable and shown as given. The cake needs none of this, even at grade 1.
    /// </summary>
    [Theory]
    [InlineData(55, 80, false, false, false, false)]
    [InlineData(56, 79, false, false, false, false)]
    [InlineData(56, 80, false, false, false, false)]
    [InlineData(56, 80, true, false, true, false)]
    [InlineData(56, 80, true, true, false, true)]
    public void A_keepsake_waits_for_her_grade_trust_and_opening_and_is_given_once(
        int grade, int trust, bool hasOpening, bool isGiven, bool usable, bool shownGiven)
    {
        var achievements = new GameAchievement();
        var rows = new List<string>();
        if (hasOpening)
        {
            // The opening counts once it is listed, even before it is obtained.
            rows.Add($"{{'game_achievement_id':{GiftRules.UnlockId(5)},'open_flag':0}}");
        }

        if (isGiven)
        {
            rows.Add($"{{'game_achievement_id':{GiftRules.GivenId(Keepsake, 5)},'open_flag':1}}");
        }

        achievements.Import([.. rows.Select(Read)]);
        Assert.Equal(new GiftRules.Usability(usable, shownGiven), GiftRules.GetUsability(Keepsake, 5, grade, trust, achievements));
        Assert.Equal(new GiftRules.Usability(true, false), GiftRules.GetUsability(Cake, 5, 1, 1, achievements));
    }

    /// <summary>
    /// In 812305 the gift 123 stands in the middle and the 5 fills two digits as 05.
    /// </summary>
    [Fact]
    public void The_achievements_of_a_keepsake_are_written_digit_by_digit()
    {
        Assert.Equal(812305, GiftRules.GivenId(123, 5));
        Assert.Equal(70700505, GiftRules.UnlockId(5));
    }
}
