/*
 * Puts long lists and sort bars on the screen, works them through their buttons and popups, and
 * compares the sorted data with an order worked out here. BrowseCards leaves a sort and filter
 * behind that FindCardsAsLeft expects in a second run, so the two belong together in that order.
 * ShowCards and Bar put up the widget, Choose goes through its popup, and the two Assert helpers
 * compare the data and the visible rows with what was chosen.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Input;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Journeys;

/// <summary>The long lists, sorted and filtered through their own buttons and popups.</summary>
public sealed class ListJourneys : JourneyTests
{
    /// <summary>
    /// The name under which the card list keeps its sort and filter; the second run finds the first
    /// run's choice because both pass this name.
    /// </summary>
    private const string CardPage = "UICardList";

    [Fact]
    public void A_thousand_cards_scroll_sort_and_filter_and_the_choice_outlives_a_restart()
    {
        Play(BrowseCards);
        Play(FindCardsAsLeft);
    }

    [Fact]
    public void Offers_titles_and_presents_follow_their_popups() => Play(FilterOtherLists);

    private static void BrowseCards(Journey j)
    {
        j.ReachHome();
        CardList list = ShowCards(j, 1000);
        // Read afresh at each use, so that a comparison after a popup sees the new result.
        List<CardData> Sorted() => list.m_sortCtrl.sortedData;
        Assert.Equal(1000, Sorted().Count);
        // Before any choice the order is rising rarity, then card id. Copies that tie are the same
        // card, so their order among themselves does not matter.
        Assert.Equal(Sorted().OrderBy(card => (card.rarity, card.cardId)), Sorted());
        j.Look("list-cards");

        int icons = list.GetAllInChildren<CardIcon>(includeInactive: true).Count();
        // The list must build icons for a few rows, not for all cards: with 10 to a row, between
        // 40 and 90 icons for the 1000 cards.
        Assert.InRange(icons, 4 * list.m_itemCnt, 9 * list.m_itemCnt);
        // A quick drag over four frames, then two seconds without touch. With 60 icons the list
        // must have come past index 120, which takes the glide as well as the drag.
        j.Drag(new Vector2(568, 80), new Vector2(568, 480), frames: 4);
        j.Watch(2);
        Assert.True(AssertRowsShowTheirCards(list) > 2 * icons, "The list did not glide on.");
        // The glide is stopped before the position is set, or it could carry the list away from
        // its end again.
        list.m_scrollRect.StopMovement();
        list.m_scrollRect.VerticalPosition = 0;
        j.Step(2);
        // Position 0 is the end of the list, where the last of 1000 cards has index 999. The icon
        // count must be unchanged there, which shows that rows are reused.
        Assert.Equal(999, AssertRowsShowTheirCards(list));
        Assert.Equal(icons, list.GetAllInChildren<CardIcon>(includeInactive: true).Count());

        // Cancel has to drop the choices made in the popup, so all 1000 cards remain.
        Choose(j, "Cancel", "Choices/Vocal", "Choices/N");
        Assert.Equal(1000, Sorted().Count);
        // Tapping N and R switches those two rarities off, while tapping the idols narrows the
        // list to them; AssertChosenCards states the outcome.
        Choose(j, "OK", "Choices/Vocal", "Choices/N", "Choices/R", "Choices/Idol1", "Choices/Idol3");
        j.Tap("BtnOrder");
        AssertChosenCards(list);
        Assert.InRange(AssertRowsShowTheirCards(list), 1, icons);
        // The icons show the value the list is sorted by, here the vocal points.
        Assert.All(list.GetAllInChildren<CardIcon>(), icon =>
            Assert.Equal($"{icon.cardData!.vocalPoint}", icon.m_statusText.Text));
        j.Look("list-cards-filtered");

        int clicked = 0;
        list.ForceUpdateItem(icon => icon.SetClickReturnMasterIdDelegate(id => clicked = id));
        // A long hold opens the card's information instead of counting as a click. The id is set
        // back to 0 afterwards, so that the short tap alone can account for the value compared.
        j.Tap("0/CardIcon", hold: 1.2f);
        j.WaitFor<CardInformation>();
        j.Press(Keys.Escape);
        clicked = 0;
        j.Tap("0/CardIcon");
        Assert.Equal(Sorted()[0].cardId, clicked);
    }

    private static void FindCardsAsLeft(Journey j)
    {
        j.ReachHome();
        // As many entries as cards owned, so the whole list is the player's own with no repeats.
        // No choice is made before the check: it has to come from the run before.
        CardList list = ShowCards(j, Work.cardDataList.Count);
        AssertChosenCards(list);

        // The second tap on the two idols switches them off, which leaves no idol chosen and so no
        // card.
        Choose(j, "OK", "Choices/Idol1", "Choices/Idol3");
        Assert.Empty(list.GetAllInChildren<CardIcon>());
        Assert.True(list.m_cardNone!.ActiveSelf);

        // The toggle for all idols cannot be switched off by itself.
        Choose(j, "OK", "BtnReset", "Choices/All");
        Assert.Equal(Work.cardDataList.Count, list.m_sortCtrl.sortedData.Count);
        Assert.Equal(31, UniversalPrefs.GetInt(OptionData.RarityFilterKey(CardPage)));
    }

    private static void FilterOtherLists(Journey j)
    {
        const int cardOfIdol2 = 100000102, title = 70000001;
        j.ReachHome();
        var lineup = new ExchangeShopLineupList();
        // In this raw string single braces belong to the JSON and double ones insert a value. The
        // offers are given out of order, as 3, 1, 4, 2, to show that the bar sorts them.
        lineup.Import(CommandResult.FromJson($$"""
            {"offers": [
              {"shop_id": 3, "item_list": [{"kind": 10, "id": {{cardOfIdol2}}}]},
              {"shop_id": 1, "limit_num": 3, "rest_num": 0, "item_list": [{"kind": 1, "item_id": 501}]},
              {"shop_id": 4, "item_list": [{"kind": 4, "id": 10100000}]},
              {"shop_id": 2, "item_list": [{"kind": 1, "id": 502}, {"kind": 10, "id": {{cardOfIdol2}}}]}]}
            """).GetChildren("offers"));
        var shop = Bar(j, SortBars.ShopSortBar);
        shop.SetParam("UIItemExchangeTop", lineup);
        Assert.Equal([1, 2, 3, 4], shop.sortedData);
        (string[] Taps, int[] Offers)[] choices =
        [
            (["In stock"], [2, 3, 4, 1]),
            (["Items", "Other"], [2, 1]),
            (["BtnReset", "Idol2"], [2, 3]),
            (["BtnReset", "Backdrops"], [4]),
            (["Backdrops", "Faces"], []),
        ];
        foreach ((string[] taps, int[] offers) in choices)
        {
            Choose(j, "OK", taps);
            Assert.Equal(offers, shop.sortedData);
        }

        var titles = Bar(j, SortBars.TitleSortBar);
        titles.SetParam("PopupUserTitleSelect", [title, 0, 5]);
        j.Tap("BtnOrder");
        Choose(j, "OK");
        // The 0 among the ids drops out, and the order button has turned the rest to falling ids.
        Assert.Equal([title, 5], titles.sortedData);
        Choose(j, "OK", "Other");
        Assert.Equal([title], titles.sortedData);

        int refreshes = 0;
        var presents = Bar(j, SortBars.PresentSortBar);
        presents.SetParam("PresentBoxPopup");
        // Counts how often the bar reports a change. OK without a new choice must not report; a
        // new choice and the order button report once each, which makes the 2 below.
        presents.SetDelegate(() => refreshes++);
        Choose(j, "OK");
        Assert.Equal(0, refreshes);
        Choose(j, "OK", "Expiry", "Cards");
        j.Tap("BtnOrder");
        Assert.Equal((2, 1, 2, 1), (refreshes, presents.GetSort(), presents.GetFilter(), presents.GetOrder()));
    }

    /// <summary>The sample content has fewer cards than a long list, so the player's come round again.</summary>
    private static CardList ShowCards(Journey j, int count)
    {
        CardData[] owned = Work.cardDataList.ToArray();
        var list = j.Exhibit(sheet => sheet.CardList(1088, 592)).GetInChildren<CardList>()!;
        // The index wraps round the cards owned: with 30 of them, entry 30 is the first card
        // again.
        list.SetListData(CardPage, Enumerable.Range(0, count).Select(index => owned[index % owned.Length]));
        return list;
    }

    private static T Bar<T>(Journey j, Func<Component, T> make)
        where T : Component =>
        j.Exhibit(sheet => make(sheet)).GetInChildren<T>()!;

    /// <summary>
    /// Opens the popup, taps the choices in the order given, which may be none, and closes it with
    /// the answer. Waiting until BtnSort can be tapped again lets the next call follow at once.
    /// </summary>
    private static void Choose(Journey j, string answer, params string[] taps)
    {
        j.Tap("BtnSort");
        Array.ForEach(taps, tap => j.Tap(tap));
        j.Look($"list-{j.WaitFor<SortPopup>().GetType().Name}");
        j.Tap(answer);
        j.WaitUntil("the popup has closed", () => j.CanTap("BtnSort"));
    }

    private static void AssertChosenCards(CardList list)
    {
        List<CardData> cards = list.m_sortCtrl.sortedData;
        // Compared as sets because a long list repeats the cards; this proves which cards are
        // there, not how often. The next assertion checks their order, highest vocal points first
        // and then highest id.
        Assert.Equal(
            Work.cardDataList.Where(card => card is { actorId: 1 or 3, rarity: >= 3 }).ToHashSet(), cards.ToHashSet());
        Assert.Equal(cards.OrderByDescending(card => (card.vocalPoint, card.cardId)), cards);
    }

    /// <returns>The highest index shown.</returns>
    private static int AssertRowsShowTheirCards(CardList list)
    {
        // Stays at -1 if no icon is active.
        int last = -1;
        foreach (var row in list.GetAllInChildren<CardListHorizontalConteiner>())
        {
            float y = -row.RectTransform.AnchoredPosition.Y;
            // Rows are reused, so a row's place in the data comes from its position: with a row
            // height of 100 and 10 cards to a row, one at y -300 starts at index 3 * 10 = 30.
            int first = MathEx.RoundToInt(y / list.m_optimizeScrollContent.itemScale) * list.m_itemCnt;
            foreach ((int slot, CardIcon icon) in row.m_iconList.Index())
            {
                // A slot beyond the end of the list has no data, so its icon must be switched off;
                // both sides are then null.
                Assert.Equal(list.getListData(first + slot)?.cardId, icon.Entity.ActiveSelf ? icon.masterId : null);
                last = icon.Entity.ActiveSelf ? Math.Max(last, first + slot) : last;
            }
        }

        return last;
    }
}
