/*
 * Checks how UIRewardIconMenuBase lays rewards out in pages. Menu builds the layout by hand with
 * one inactive window as the pattern; Create copies it under m_RewardIconMenu, AddItem fills
 * cells, and Cell and Count find a cell and its label by the names Grid and ItemNum.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Tests.Ui;

public class RewardPagesTests : EngineFixture
{
    [Fact]
    public void The_windows_are_made_from_the_pattern_and_the_one_the_layout_names_shows_the_page()
    {
        var menu = Menu(pageIndex: 1);
        menu.Create();
        menu.AddItem(11, 2);

        var windows = menu.m_RewardIconMenu.Transform.Children.Select(child => child.Entity).ToArray();
        Assert.Equal((2, true, false), (windows.Length, windows[0].ActiveSelf, windows[1].ActiveSelf));
        // With page index 1 the reward goes into the second window, while the first keeps its cell
        // hidden.
        Assert.Equal(
            ("×2", true, false),
            (Count(windows[1], 0).Text, Cell(windows[1], 0).ActiveSelf, Cell(windows[0], 0).ActiveSelf));
    }

    [Fact]
    public void A_new_set_of_rewards_keeps_the_page_it_was_on()
    {
        var menu = Menu(pageIndex: 0);
        menu.Create();
        // Five rewards against a grid constraint of 4 give a second page to turn to.
        Array.ForEach([1, 2, 3, 1, 5], num => menu.AddItem(10 + num, num));
        menu.setNextPage();
        menu.Create();
        // One reward reaches no further than the first page. The menu is still on the second, so
        // its first cell is off, and a single page needs no arrows.
        menu.AddItem(11, 2);
        Step();

        var window = menu.m_RewardIconMenu.Transform.Children.First().Entity;
        Assert.Equal(
            (false, false, false),
            (Cell(window, 0).ActiveSelf, menu.m_Arrowleft.ActiveSelf, menu.m_ArrowRight.ActiveSelf));
    }

    private static UIRewardIconMenuBase Menu(int pageIndex)
    {
        var menu = Entity.CreateUi("Rewards").Add<UIRewardIconMenuBase>();
        menu.m_pageIndex = pageIndex;
        menu.m_RewardIconMenu = Entity.CreateUi("Windows", menu.Transform);
        menu.m_BoostBadge = Entity.CreateUi("Boost", menu.Transform);
        menu.m_Arrowleft = Entity.CreateUi("Left", menu.Transform);
        menu.m_ArrowRight = Entity.CreateUi("Right", menu.Transform);
        var window = Entity.CreateUi("Window", menu.Transform).Add<UIRewardIconMenu>();
        window.m_Content = Entity.CreateUi("Grid", window.Transform).Add<GridLayout>();
        window.m_Content.ConstraintCount = 4;
        window.m_Item = Entity.CreateUi("Cell", window.Transform);
        new Entity("ItemNum", window.m_Item.Transform).Add<TextLabel>();
        // The pattern sits outside Windows and asleep, so it is not counted among the copies.
        window.Entity.SetActive(false);
        menu.m_BackWindow = window;
        return menu;
    }

    private static Entity Cell(Entity window, int index) =>
        window.Transform.Find("Grid")!.Children.ElementAt(index).Entity;

    private static TextLabel Count(Entity window, int index) =>
        Cell(window, index).Transform.Find("ItemNum")!.Entity.Require<TextLabel>();
}
