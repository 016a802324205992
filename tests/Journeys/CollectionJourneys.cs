/*
 * Walks through the card, outfit and item pages in one run and compares the rows of each with the
 * data in Work. Open goes through the menu to a page and waits for its scene, and LookThrough then
 * checks that page before it moves on. Each step starts from the screen that the last one left, so
 * the order of the taps matters.
 */
using Solvaren.Game.Core;
using Solvaren.Game.Manage;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Journeys;

/// <summary>The lists of what the player owns: cards, outfits by series and items by kind.</summary>
public sealed class CollectionJourneys : JourneyTests
{
    [Fact]
    public void The_cards_outfits_and_items_that_the_player_owns_are_listed() => Play(LookThrough);

    private static void Open(Journey j, string balloon, string entry, string scene)
    {
        j.Tap("BtnMenuArea");
        j.Tap(balloon);
        j.Tap(entry);
        j.WaitForScene(scene);
        j.Watch(1);
    }

    private static void LookThrough(Journey j)
    {
        j.ReachHome();
        Open(j, "BtnIdol", "Cards", SceneNames.CardList);
        j.Look("cards");
        var cards = j.WaitFor<UICardList>();
        // The sorted list must count as many cards as the player's data, so a card lost in sorting
        // fails here.
        Assert.Equal(Work.cardDataList.Count, cards.m_cardList.m_sortCtrl.sortedData.Count);
        j.Tap(cards.GetAllInChildren<CardIcon>().First(icon => icon.Entity.ActiveInHierarchy && icon.cardData != null).Entity);
        j.WaitFor<CardInformation>();
        j.Watch(0.5f);
        j.Look("cards-information");
        j.Press(Engine.Input.Keys.Escape);
        // The popup must be gone before Open taps the menu again.
        j.WaitUntil("the information is closed", () => UICommonPopup.GetUICommonPopupNum() == 0);

        Open(j, "BtnIdol", "Outfits", SceneNames.CostumeList);
        var costumes = j.WaitFor<UICostumeList>();
        j.Look("outfits");
        Assert.True(costumes.count > 0);
        // SeriesOf must give back the row's own id, so each row stands for a whole series, not for
        // a variant in it.
        Assert.All(Enumerable.Range(0, costumes.count), index => Assert.Equal(
            UICostumeList.SeriesOf(costumes.getListData(index)!.masterId), costumes.getListData(index)!.masterId));
        j.Tap("By series");
        j.Watch(0.5f);
        j.Look("outfits-by-name");
        j.Tap("Body");
        j.Watch(0.5f);
        j.Look("outfits-body");

        Open(j, "BtnOther", "Items", SceneNames.ItemList);
        var items = j.WaitFor<UIItemList>();
        j.Look("items");
        j.Tap("Lessons");
        j.Watch(0.5f);
        j.Look("items-lessons");
        // Compared in order, so a right set of items in another order fails too.
        Assert.Equal(UIItemList.ItemsOf(Work.itemData, 1).Select(item => item.masterId), items.itemList.Select(item => item.masterId));
        Assert.NotEmpty(items.itemList);
        j.Tap("Exchange");
        j.Watch(0.5f);
        j.Look("items-exchange");
        // Either outcome passes, as long as the empty notice shows exactly when the list has no
        // rows.
        Assert.Equal(items.itemList.Count == 0, items.m_itemNone.ActiveSelf);
    }
}
