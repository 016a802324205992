using Solvaren.Game.Home;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;
using HomeMode = Solvaren.Game.Data.HomeData.HomeMode;

namespace Solvaren.Journeys;

/// <summary>
/// One tap, one action: the close buttons of the navigator's greeting, of the home's watching panel and of an idol's
/// menu stand over the home's menu button and her pill, and a tap on them closes what they stand on and presses nothing
/// under it. The tap check of every journey sees that no other button is pressed by the same tap.
/// </summary>
public sealed class OneTapJourneys : JourneyTests
{
    /// <summary>The buttons stand over one another by different amounts in windows of other shapes.</summary>
    [Theory]
    [InlineData(1136, 640)]
    [InlineData(1280, 800)]
    [InlineData(800, 600)]
    public void A_close_button_closes_its_panel_and_opens_nothing_under_it(int width, int height) =>
        Play(CloseWhatStandsOver, new JourneyOptions { WindowWidth = width, WindowHeight = height });

    private static void CloseWhatStandsOver(Journey j)
    {
        // The navigator's greeting shows the room alone under her words; its close button stands over the menu's.
        j.ReachHome(greeted: false);
        BtnMenu menu = World.FindFirst<BtnMenu>()!;
        j.WaitUntil(
            "she greets the player", () => Work.homeData.homeMode == HomeMode.Extra && j.CanTap("BtnWatchClose"), 30);
        j.Tap("BtnWatchClose");
        j.Watch(1);
        Assert.False(menu.m_Filter.ActiveSelf, "the greeting's close leaves the home's menu shut");
        WholeGame.Idle(j);

        for (int round = 0; round < 3; round++)
        {
            j.WaitUntil("the home turns to watching", () => Work.homeData.homeMode == HomeMode.Watch, 60);
            j.Tap("BtnWatchClose");
            j.Watch(1);
            Assert.Equal(HomeMode.Normal, Work.homeData.homeMode);
            Assert.False(menu.m_Filter.ActiveSelf, "the watching panel's close leaves the home's menu shut");
        }

        j.OpenRestingIdolsMenu();
        j.Watch(1);
        j.Tap("BtnActorMenuClose");
        j.Watch(1);
        Assert.Equal(HomeMode.Watch, Work.homeData.homeMode);
        Assert.False(World.FindFirst<UIHomeActorMenu>(includeInactive: true)!.m_on.ActiveInHierarchy);
    }
}
