/*
 * Takes the four lessons in one continuous run through the screens and checks what each spends
 * from Work and what it does to the chosen card. The fact hands TakeLessons to Play; TakeLessons
 * measures the unit's total, opens the lesson scene, goes through level, skill, limit-over and
 * reinforce in that order, then goes home and measures the total again. The steps share one
 * journey and the live objects in Work, so values are copied before a tap and compared after it. A
 * lesson's popups must be gone before the next tab is tapped.
 */
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Manage;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Journeys;

/// <summary>The four lessons, each spending what it takes, and the unit that shows the card they raised.</summary>
public sealed class LessonJourneys : JourneyTests
{
    /// <summary>
    /// Master id of the item that the skill lesson spends; it finds both the number held in Work
    /// and the row in the item list.
    /// </summary>
    private const int SkillScore = 101;

    [Fact]
    public void Lessons_spend_their_points_and_items_and_the_unit_shows_the_raised_card() => Play(TakeLessons);

    /// <summary>
    /// Must start at the home and ends there again, so that TakeLessons can call it both before and
    /// after the lessons.
    /// </summary>
    private static int UnitTotal(Journey j)
    {
        j.Tap("BtnMenuArea");
        j.Tap("BtnIdol");
        j.Tap("Units");
        j.WaitForScene(SceneNames.Deck);
        j.ReadHelp();
        j.Watch(1);
        var deck = j.WaitFor<UIDeck>();
        // Takes the label's text up to its first space, so "5230 x" would give 5230. A thousands
        // separator in the number would make the parse throw.
        int total = int.Parse(deck.m_deckTotalStatus.m_idolPowerDetail!.Text.Split(' ')[0]);
        j.Tap("BtnBack");
        j.WaitForScene(SceneNames.HomeMain);
        return total;
    }

    /// <summary>A card that the list shows, after turning it to the highest rarity first if need be.</summary>
    internal static CardIcon VisibleCard(Journey j, Component list, Func<CardData, bool> wanted)
    {
        // A local function, not a stored result, because the tap on the order button changes which
        // cards are in sight and the search has to run again. Icons that are hidden or hold no
        // card are passed over.
        CardIcon? Find() => list.GetAllInChildren<CardIcon>().FirstOrDefault(icon =>
            icon.Entity.ActiveInHierarchy && icon.cardData is { } card && wanted(card));

        // One turn of the order is tried and no scrolling, so a card that is in sight in neither
        // order ends in the exception below.
        if (Find() == null)
        {
            // The button is looked for inside this list and must be active, so that an order
            // button elsewhere on the screen is not tapped instead.
            j.Tap(list.GetAllInChildren<ButtonEx>().First(button => button.Entity.Name == "BtnOrder" && button.Entity.ActiveInHierarchy).Entity);
            j.Watch(0.3f);
        }

        return Find() ?? throw new InvalidOperationException("The list shows no card of the kind wanted.");
    }

    /// <summary>From the home to the lessons, with their help read.</summary>
    internal static void OpenLessons(Journey j)
    {
        j.Tap("BtnMenuArea");
        j.Tap("BtnIdol");
        j.Tap("Lessons");
        j.WaitForScene(SceneNames.LessonTop);
        j.ReadHelp();
        j.Watch(1);
    }

    private static void TakeLessons(Journey j)
    {
        j.ReachHome();
        // Taken before anything is spent, as the baseline for the last assertion of the journey.
        int totalBefore = UnitTotal(j);
        OpenLessons(j);
        j.Look("lessons");

        // A main card of the unit in use gains levels for lesson points.
        var levels = j.WaitFor<UILvUp>();
        DeckSet unit = Work.userDeck.mainDeck;
        // The card has to be a main card of the unit, or raising it would not have to show in the
        // unit's total at the end.
        CardIcon pick = VisibleCard(j, levels, card => unit.ContainsMainCard(card.cardId));
        CardData card = pick.cardData!;
        // Copied as plain values now, because card is the live object whose level the lesson
        // raises.
        var (levelBefore, pointsBefore) = (card.level, Work.userData.lessonPoint);
        j.Tap(pick.Entity);
        var panel = j.WaitFor<UILvUpSelectLevel>();
        j.Watch(0.5f);
        Assert.False(panel.m_btnMinus1.Interactable);
        j.Tap("BtnPlus10");
        j.Tap("BtnPlus1");
        j.Watch(0.5f);
        j.Look("lesson-level");
        int chosen = panel.upLevel;
        // Ten and one make 11, cut to what the card can still gain: with an uplevelMax of 8 the
        // panel must stand at 8, with 20 at 11.
        Assert.Equal(Math.Min(11, panel.uplevelMax), chosen);
        // Asked of the panel while the choice still stands, so that the points can be checked to
        // the last one afterwards.
        int cost = panel.GetNeedCost(chosen);
        j.Tap("BtnLesson");
        var result = j.WaitFor<PopupLvUpResult>();
        j.Step(8);
        j.Look("lesson-level-counting");
        // The level text is compared below, so the count has to end first; the picture before this
        // is meant to catch it under way.
        j.WaitUntil("the count is done", () => !result.isCounting);
        j.Watch(0.5f);
        j.Look("lesson-level-result");
        // At least the chosen levels, so a lesson that gives more also passes, while the points
        // spent must match exactly.
        Assert.True(card.level >= levelBefore + chosen);
        Assert.Equal(pointsBefore - cost, Work.userData.lessonPoint);
        Assert.Equal(card.level.ToString(), result.m_lvAfter.Text);
        j.Tap("Done");
        // Both conditions matter: the next tap goes to a card in the list, which the panel or a
        // popup left open could cover.
        j.WaitUntil("the panel is gone", () => !panel.Entity.ActiveInHierarchy && UICommonPopup.GetUICommonPopupNum() == 0);

        // Points that only this device believes in: the server refuses, and no result of the last grade opens.
        int levelAfter = card.level;
        // No later step compares lesson points, so a new check of them belongs above this line.
        Work.itemData.Add(ItemData.kLessonPoint, 100_000);
        j.Tap(VisibleCard(j, levels, card => card.cardId == pick.cardData!.cardId).Entity);
        j.WaitUntil("the panel is back", () => panel.Entity.ActiveInHierarchy);
        j.Tap("BtnMax");
        j.Tap("BtnLesson");
        j.WaitFor<MessagePopup>();
        j.Watch(0.5f);
        j.Look("lesson-level-refused");
        Assert.Null(World.FindFirst<PopupLvUpResult>());
        j.Tap("OK");
        Assert.Equal(levelAfter, card.level);
        // After the refusal the panel is still open, so it is closed by hand before another tab is
        // tapped.
        j.Tap("BtnBackLevel");
        j.WaitUntil("the panel is gone again", () => !panel.Entity.ActiveInHierarchy);

        // Two scores train a skill.
        j.Tap("Skill");
        j.ReadHelp();
        var skills = j.WaitFor<UISkillLesson>();
        j.Watch(0.5f);
        j.Look("lessons-skill");
        // A card without a skill, or with one at its highest level, could not gain the experience
        // that is checked below.
        CardIcon skilled = VisibleCard(j, skills, card => card.skillData != null && !card.isSpLevelMax);
        CardData trained = skilled.cardData!;
        var (skillExpBefore, scoresBefore) = (trained.sp_expTotal, Work.itemData.GetNum(SkillScore));
        j.Tap(skilled.Entity);
        var items = j.WaitFor<UISkillLessonSelectItem>();
        j.Watch(0.5f);
        var score = items.itemList.First(row => row.itemData!.masterId == SkillScore);
        // One tap adds one score, so the two taps must give a useNum of 2.
        j.Tap(score.m_addBtn.Entity);
        j.Tap(score.m_addBtn.Entity);
        j.Watch(0.3f);
        j.Look("lesson-skill");
        Assert.Equal(2, score.useNum);
        j.Tap("BtnSkillLesson");
        var skillResult = j.WaitFor<PopupSkillLessonResult>();
        j.WaitUntil("the skill count is done", () => !skillResult.isCounting);
        j.Watch(0.5f);
        j.Look("lesson-skill-result");
        Assert.Equal(scoresBefore - 2, Work.itemData.GetNum(SkillScore));
        // Two scores must bring at least 100 experience: from 250, a total of 350 or more passes.
        Assert.True(trained.sp_expTotal >= skillExpBefore + 100);
        j.Tap("Done");
        j.WaitUntil("the skill panel is gone", () => World.FindFirst<UISkillLessonSelectItem>() == null);

        // A star key raises a level cap by ten.
        j.Tap("Limit over");
        j.ReadHelp();
        var limit = j.WaitFor<UILimitOver>();
        j.Watch(0.5f);
        // The rarity is fixed at 5 and the card must have a limit-over left, or there would be no
        // cap to raise.
        j.Tap(VisibleCard(j, limit, card => card.rarity == 5 && !card.isMaxLimitOverCount).Entity);
        j.Watch(0.3f);
        j.Look("lessons-limit-over");
        // Looked up by the id the screen has selected, so the checks follow the screen's choice
        // and not the icon tapped. It is kept here because selectCardId goes back to 0 once the
        // result is closed.
        CardData raised = Work.cardDataList.GetData(limit.selectCardId)!;
        var (capBefore, keysBefore) = (raised.levelMax, Work.itemData.GetNum(limit.useItemId));
        j.Tap("BtnUseLimitOver");
        j.WaitFor<ItemDataSetter>();
        j.Look("lessons-limit-over-confirm");
        j.Tap("Use");
        var limitResult = j.WaitFor<PopupLimitOverResult>();
        j.Watch(0.6f);
        j.Look("lessons-limit-over-result");
        // The key's id is worked out from the rarity, 5 + 600 = 605, while the count before came
        // from the screen's useItemId; the two must name the same item for the counts to agree.
        Assert.Equal((capBefore + 10, keysBefore - 1), (raised.levelMax, Work.itemData.GetNum(raised.rarity + 600)));
        Assert.Equal("10", limitResult.m_incLevelMax.Text);
        j.Tap("OK");
        // Waits for the selection to be cleared as well as for the popup to close, so that the
        // next tab is tapped from a settled list.
        j.WaitUntil("the limit-over list is back", () => UICommonPopup.GetUICommonPopupNum() == 0 && limit.selectCardId == 0);

        // A prism adds to a reinforce count.
        j.Tap("Reinforce");
        j.ReadHelp();
        var reinforce = j.WaitFor<UIReinforce>();
        j.Watch(0.5f);
        // Cards of rarity 1 are left out, as are those whose reinforce count is already full,
        // since the count must still be able to go up by one.
        j.Tap(VisibleCard(j, reinforce, card => card.rarity > 1 && !card.isMaxReinforceCount).Entity);
        CardData strengthened = Work.cardDataList.GetData(reinforce.selectCardId)!;
        int countBefore = strengthened.reinforceCount;
        // The expected text is built with the screen's own CountText, so this proves that the
        // label belongs to the selected card, not that the wording is right.
        Assert.Equal($"Reinforced {UIReinforce.CountText(strengthened)}", reinforce.m_reinforceCnt.Text);
        j.Watch(0.3f);
        j.Look("lessons-reinforce");
        j.Tap("BtnUseReinforce");
        j.WaitFor<ItemDataSetter>();
        j.Tap("Use");
        j.WaitFor<PopupReinforceResult>();
        j.Watch(0.6f);
        j.Look("lessons-reinforce-result");
        Assert.Equal(countBefore + 1, strengthened.reinforceCount);
        j.Tap("OK");
        j.WaitUntil("the reinforce list is back", () => UICommonPopup.GetUICommonPopupNum() == 0);

        // The unit shows the card that the level lesson raised.
        j.Tap("BtnBack");
        j.WaitForScene(SceneNames.HomeMain);
        Assert.True(UnitTotal(j) > totalBefore);
    }
}
