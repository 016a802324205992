using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Screens;
using Solvaren.Game.Ui;

namespace Solvaren.Journeys;

/// <summary>The present box: one present, fifty, one that the player cannot carry, the history and an empty box.</summary>
public sealed class PresentJourneys : JourneyTests
{
    private const int Soda = 501;
    // The starter's presents and the rewards of the first day's two login cards.
    private const int Welcome = 6 + 2;

    [Fact]
    public void Presents_are_claimed_once_one_too_many_stays_and_the_box_outlives_a_restart()
    {
        Play(ClaimTheWelcome);
        Play(FindItAllClaimed);
    }

    private static void ClaimTheWelcome(Journey j)
    {
        j.ReachHome();
        j.Tap("BtnMenuArea");
        j.WaitUntil("the menu counts the presents", () => World.FindFirst<PresentNewIcon>() is { } badge
            && badge.m_badge.ActiveInHierarchy && badge.m_countText!.Text == $"{Welcome}");
        j.Watch(0.5f);
        j.Look("menu-badges");
        j.Tap("BtnPresents");
        j.WaitForScene(SceneNames.PresentBox);
        var box = PresentBoxPopup.instance;
        j.WaitUntil("the list is up", () => box.m_UIBase.ActiveSelf && box.m_receiveAllButton.Interactable);
        j.Watch(1);
        j.Look("presents");
        Assert.Equal(Welcome, Work.homeData.presentList.GetUnreadList().Count);

        j.Tap("BtnReceive");
        var taken = j.WaitFor<PopupPresentReceive>();
        j.Watch(1);
        j.Look("presents-claimed-one");
        Assert.Single(taken.GetAllInChildren<PopupSelectIcon>());
        j.Tap("OK");
        j.WaitUntil("one is claimed", () => UICommonPopup.GetUICommonPopupNum() == 0
            && Work.homeData.presentList.GetUnreadList().Count == Welcome - 1);

        // The player holds all the sodas she can but one, so the present of three stays in the box.
        Work.itemData.Add(Soda, CSDEF.ITEM.ITEM_NUM_MAX - 1 - Work.itemData.GetNum(Soda));
        j.Tap("BtnReceiveAll");
        j.WaitFor<PopupPresentReceive>();
        j.Watch(1);
        j.Look("presents-claimed");
        j.Tap("OK");
        j.WaitUntil("the refused present is shown", () => UICommonPopup.GetUICommonPopupNum() == 1
            && World.FindAll<PopupPresentReceive>().Any(body => body.m_GetText.Text == Lang.Get(Lang.Present.OverPresentNum)));
        j.Watch(1);
        j.Look("presents-refused");
        j.Tap("OK");
        j.WaitUntil("the box is idle", () => UICommonPopup.GetUICommonPopupNum() == 0 && ButtonEx.GetBlockList() == 0);
        Assert.Equal([Soda], Work.homeData.presentList.GetUnreadList().Select(present => present.itemId));

        j.Tap("TabHistory");
        j.Watch(1);
        j.Look("presents-history");
        Assert.False(box.m_receiveAllButton.Entity.ActiveSelf);
        j.Tap("TabNow");

        // With room again the last one is claimed, and the box is empty.
        Work.itemData.Add(Soda, -Work.itemData.GetNum(Soda));
        j.Tap("BtnReceiveAll");
        j.WaitFor<PopupPresentReceive>();
        j.Tap("OK");
        j.WaitUntil("the box is empty", () => box.m_NoText.Entity.ActiveInHierarchy);
        j.Watch(1);
        j.Look("presents-empty");

        // The menu counts nothing left to claim, without a visit home.
        Assert.Equal(0, Work.homeData.badgeCount.present);
    }

    private static void FindItAllClaimed(Journey j)
    {
        j.ReachHome();
        j.Tap("BtnMenuArea");
        j.WaitUntil("the menu has counted", () => World.FindFirst<PresentNewIcon>() is { } badge && badge.m_countText!.Text == "0");
        Assert.False(World.FindFirst<PresentNewIcon>()!.m_badge.ActiveSelf);
        j.Tap("BtnPresents");
        j.WaitForScene(SceneNames.PresentBox);
        var box = PresentBoxPopup.instance;
        j.WaitUntil("the box is empty", () => box.m_NoText.Entity.ActiveInHierarchy);
        j.Tap("TabHistory");
        j.WaitUntil("the history is shown", () => box.GetListData(Welcome - 1) is { IsReceived: true });
        Assert.Null(box.GetListData(Welcome));
    }
}
