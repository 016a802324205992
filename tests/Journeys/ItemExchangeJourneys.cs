/*
 * Buys a limited offer in the item exchange through the game's own buttons and checks both the
 * screen and the player's data afterwards. TakeTheHairpin buys it and then tries again with a
 * stale offer; FindItKept runs second, in a new Play, and relies on what the first run saved. Both
 * enter by OpenTheLessonExchange, which leaves the list of offers open, and find the offer by its
 * name through Row.
 */
using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Screens;
using Solvaren.Game.Ui;

namespace Solvaren.Journeys;

/// <summary>The item exchange: an offer taken once, sold out, refused when taken again, and kept after a restart.</summary>
public sealed class ItemExchangeJourneys : JourneyTests
{
    private const int LessonPoints = 2;
    /// <summary>
    /// The balance before the purchase, as the confirmation popup must show it; after a price of
    /// 1500, 3500 is left.
    /// </summary>
    private const int StarterPoints = 5000;
    private const int HairpinPrice = 1500;
    internal const int Hairpin = 10101;

    [Fact]
    public void An_offer_is_taken_once_sold_out_refused_again_and_kept_after_a_restart()
    {
        Play(TakeTheHairpin);
        Play(FindItKept);
    }

    private static void TakeTheHairpin(Journey j)
    {
        j.ReachHome();
        var shop = OpenTheLessonExchange(j);
        var hairpin = Row(j, "Star Hairpin");
        Assert.True(hairpin.m_button.Interactable);
        Assert.True(hairpin.m_limitBadge.ActiveSelf);
        j.Tap(hairpin.m_button.Entity);
        var ask = j.WaitFor<PopupItemExchange>();
        j.Watch(0.5f);
        j.Look("shop-exchange");
        // The popup shows the balance before and after, 5000 and 3500, while nothing has been
        // spent yet.
        Assert.Equal(($"{StarterPoints}", $"{StarterPoints - HairpinPrice}"), (ask.m_beforeText.Text, ask.m_afterText.Text));

        j.Tap("BtnExchange");
        var received = j.WaitFor<PopupEndItemExchange>();
        j.WaitUntil("the idol jumps beside it", () => received.m_chibiImage.Entity.ActiveSelf);
        j.Watch(0.5f);
        j.Look("shop-exchanged");
        j.Tap("OK");
        // The row is looked up anew on each poll and in the later checks, so the result does not
        // depend on the row object found before the purchase.
        j.WaitUntil("the hairpin is sold out", () => UICommonPopup.GetUICommonPopupNum() == 0
            && Row(j, "Star Hairpin").m_soldOutImage.ActiveSelf);
        j.Look("shop-sold-out");
        Assert.Equal(StarterPoints - HairpinPrice, Work.itemData.GetNum(LessonPoints));
        Assert.NotNull(Work.accessoryData.GetData(Hairpin));
        Assert.False(Row(j, "Star Hairpin").m_button.Interactable);

        // Taken again by a game that thinks some are left, the server refuses, and the shop goes back to its groups.
        var stale = shop.GetListData(0)!;
        // The offer is taken by its index, so its name is checked before it is altered.
        Assert.Equal("Star Hairpin", stale.name);
        stale.rest_num = 1;
        // Called directly because the sold-out row's button no longer answers; the changed
        // rest_num only affects the game's own copy of the offer.
        shop.SelectList(stale);
        j.WaitFor<PopupItemExchange>();
        j.Tap("BtnExchange");
        j.WaitFor<MessagePopup>();
        j.Look("shop-refused");
        j.Tap("BtnOK");
        j.WaitUntil("the groups are back", () => shop.step == UIItemExchangeTop.Step.Top && shop.m_topPanel.ActiveSelf
            && UICommonPopup.GetUICommonPopupNum() == 0);
        // Still 3500: the refused attempt has cost nothing.
        Assert.Equal(StarterPoints - HairpinPrice, Work.itemData.GetNum(LessonPoints));
    }

    private static void FindItKept(Journey j)
    {
        j.ReachHome();
        OpenTheLessonExchange(j);
        Assert.True(Row(j, "Star Hairpin").m_soldOutImage.ActiveSelf);
        Assert.Equal(StarterPoints - HairpinPrice, Work.itemData.GetNum(LessonPoints));
        Assert.NotNull(Work.accessoryData.GetData(Hairpin));
    }

    /// <summary>
    /// Must start where the menu button can be tapped, and returns with the shop in its List step
    /// and at least one named offer showing.
    /// </summary>
    internal static UIItemExchangeTop OpenTheLessonExchange(Journey j)
    {
        j.Tap("BtnMenuArea");
        j.Tap("BtnShop");
        j.WaitForScene(SceneNames.ItemExchange);
        var shop = UIItemExchangeTop.instance;
        j.WaitUntil("the groups are up", () => shop.m_topPanel.ActiveInHierarchy
            && World.FindAll<BtnItemExchangeDefault>().Any(button => button.m_nameText.Text == "Lesson Point Exchange"));
        j.Watch(0.5f);
        j.Look("shop-groups");
        Assert.True(shop.m_noEventNotice.ActiveSelf, "no event exchange is open");
        j.Tap(World.FindAll<BtnItemExchangeDefault>().First(button => button.m_nameText.Text == "Lesson Point Exchange").Entity);
        // Waits for a row with text as well as for the step, since Row matches on the name and
        // would find nothing in rows not yet filled.
        j.WaitUntil("the offers are up", () => shop.step == UIItemExchangeTop.Step.List
            && World.FindAll<BtnExchangeItemSelect>().Any(row => row.Entity.ActiveInHierarchy && row.m_nameText.Text.Length > 0));
        j.Watch(0.5f);
        j.Look("shop-lineup");
        return shop;
    }

    /// <summary>
    /// Matches the exact name among active rows and throws if there is none, so it may only be
    /// called while the offers are showing.
    /// </summary>
    internal static BtnExchangeItemSelect Row(Journey j, string name) =>
        World.FindAll<BtnExchangeItemSelect>().First(row => row.Entity.ActiveInHierarchy && row.m_nameText.Text == name);
}
