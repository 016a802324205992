/*
 * Walks once through the home's menu: the news page, the ticket count on the gacha's button, and
 * the picker that changes the navigator. All of it is one play, so each step sets out from the
 * screen that the step before it left. The tickets are put straight into Work.itemData, and the
 * picker is opened through its own component.
 */
using Solvaren.Engine.Input;
using Solvaren.Game.Gacha;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Journeys;

public sealed class MenuJourneys : JourneyTests
{
    // The ticket that a full stamp sheet gives.
    private const int StampTicket = 90008;

    [Fact]
    public void TheMenuOpensTheNewsAndThePickerChangesTheNavigator() => Play(BrowseMenu);

    private static void BrowseMenu(Journey j)
    {
        j.ReachHome();
        j.Watch(1);
        j.Screenshot("header");
        j.Tap("BtnMenuArea");
        j.Tap("BtnOther");
        j.Tap("BtnNews");
        // A viewer that is missing and one without an address both keep the wait going.
        j.WaitUntil("the news has loaded", () => World.FindFirst<Engine.Ui.PageViewer>() is { Address: not null });
        j.Watch(0.5f);
        j.Screenshot("news");
        j.Press(Keys.Escape);
        j.Tap("BtnIdol");
        j.Watch(0.5f);
        j.Screenshot("menu");

        // The gacha's button counts the tickets as soon as the player has some.
        var tickets = World.FindFirst<GachaNewIcon>()!;
        Assert.False(tickets.m_badge.ActiveSelf);
        Work.itemData.Add(StampTicket, 3);
        j.WaitUntil("the tickets are counted", () => tickets.m_badge.ActiveSelf && tickets.m_countText!.Text == "3");
        j.Screenshot("menu-tickets");
        // Takes out just the three that were added, so the count ends where it began.
        Work.itemData.Remove(StampTicket, 3);

        var picker = World.FindFirst<BtnPopupSelectActor>()!;
        picker.SetMode(PopupSelectActor.Mode.Navi);
        picker.StartPopup();
        j.Watch(1);
        j.Screenshot("picker");
        // The present navigator is passed over, since choosing her again would let the last check
        // pass without any change.
        var idol = World.FindAll<ActorIcon>().First(icon => icon.masterId != Work.homeData.naviActorId);
        var chosen = idol.masterId;
        j.Tap(idol.Entity);
        j.WaitUntil("the picker has closed", () => UICommonPopup.GetUICommonPopupNum() == 0);
        Assert.Equal(chosen, Work.homeData.naviActorId);

        j.Press(Keys.Escape);
        j.WaitFor("BtnMenuArea");
    }
}
