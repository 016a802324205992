/*
 * Checks how UIControl panels hide, destroy and give back one another, how prefab loaders hold and
 * replace what they show, and how the interface size follows the window's shape. Open makes a
 * panel with its group and hide mode; opening it acts on the panels already open, and
 * SetShown(false) gives back what it hid. The loader tests count onClose calls through listeners,
 * and Step runs the frames that closing and destruction need before a result is read.
 */
using Solvaren.Game.Ui;

namespace Solvaren.Game.Tests.Ui;

public class PanelTests : EngineFixture
{
    /// <summary>
    /// The peer shares the group detail with the new panel, so HideOther and DestroyOther spare it
    /// while HideWithoutMe does not. After DestroyOther the list is gone for good, but the menu
    /// returns, because Open names menu as the back group.
    /// </summary>
    [Theory]
    [InlineData(UIControl.HideMode.HideOther, "peer", "menu list peer")]
    [InlineData(UIControl.HideMode.HideWithoutMe, "", "menu list peer")]
    [InlineData(UIControl.HideMode.DestroyOther, "peer", "menu peer")]
    public void APanelHidesOthersAndGivesThemBack(UIControl.HideMode mode, string whileOpen, string afterwards)
    {
        UIControl[] others = [Open("menu", "menu"), Open("list", "list"), Open("peer", "detail")];
        // A destroyed panel compares equal to null, so it has to be skipped before its Entity is
        // read.
        string Shown() => string.Join(
            ' ', others.Where(panel => panel != null && panel.Entity.ActiveSelf).Select(panel => panel.Name));

        var detail = Open("detail", "detail", mode);
        Assert.Equal((whileOpen, true), (Shown(), detail.hasControl));

        detail.SetShown(false);
        Step();
        Assert.Equal(afterwards, Shown());
    }

    [Fact]
    public void ADestroyedPanelHandsWhatItHidToThePanelThatHidIt()
    {
        var menu = Open("menu", "menu");
        var list = Open("list", "list", UIControl.HideMode.HideOther);
        var detail = Open("detail", "detail", UIControl.HideMode.HideOther);
        var late = Open("late", "late");
        late.AddTragetHideList("list");

        list.Entity.Destroy();
        Step();
        // The list had hidden the menu and is now gone, but detail is still open, so neither panel
        // may appear until detail closes.
        Assert.False(menu.Entity.ActiveSelf || late.Entity.ActiveSelf);

        detail.SetShown(false);
        Assert.True(menu.Entity.ActiveSelf && late.Entity.ActiveSelf);
    }

    [Fact]
    public void AHiddenCopyIsShownAgainAndAClosedOneIsReplaced()
    {
        var loader = new Entity("Loader").Add<PrefabLoader>();
        loader.m_prefab = Templates.Author(() => new Entity("Window"));
        var closed = 0;
        loader.onClose.AddListener(() => closed++);
        loader.SetActive(true);
        var first = loader.instance!;
        loader.SetActive(false);
        loader.SetActive(true);
        Assert.Same(first, loader.instance);

        first.Require<PrefabSubject>().Close();
        Step(2);
        loader.SetActive(true);

        Assert.Equal((1, true, true), (closed, first == null, loader.Exist()));
    }

    [Fact]
    public void ACommonPopupTellsItsLoaderOnceThatItClosedWhicheverWayItGoes()
    {
        var loader = new Entity("Loader").Add<CommonPopupLoader>();
        // The popup carries both a subject and the popup component, so it can report its end by
        // going inactive or through Close.
        loader.m_prefab = Templates.Author(() =>
        {
            var popup = new Entity("Popup");
            popup.Add<PrefabSubject>();
            popup.Add<UICommonPopup>();
            return popup;
        });
        var (closed, disabled) = (0, 0);
        loader.onClose.AddListener(() => closed++);
        loader.onDisable.AddListener(() => disabled++);

        // The end of the close animation leaves the popup held, inactive.
        loader.SetActive(true);
        var first = loader.instance!;
        first.SetActive(false);
        Step();
        Assert.Equal((1, 1, first), (closed, disabled, loader.instance));

        // The one that it replaces, already closed, is not told again; one closed through its subject is, once.
        loader.SetActive(true);
        Step();
        loader.instance!.Require<PrefabSubject>().Close();
        Step(2);
        Assert.Equal((2, 2), (closed, disabled));

        // A popup that the loader lets go of has no say.
        loader.SetActive(true);
        loader.SetActive(false);
        Step(2);
        Assert.Equal(2, closed);
    }

    /// <summary>
    /// The reference 1136 x 640 has a ratio of 1.775. A window of 2.0 is wider, so the width grows
    /// to 640 x 2 = 1280; one of 1.333 is narrower, so the height grows to 1136 / 1.333 = 852.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1136, 640)]
    [InlineData(2160, 1080, 1280, 640)]
    [InlineData(1024, 768, 1136, 852)]
    public void TheInterfaceIsExtendedOnOneSide(float pixelsWide, float pixelsHigh, float width, float height) =>
        Assert.Equal(
            new Vector2(width, height), Vector2.Round(UIScreen.Extend(new(1136, 640), pixelsWide / pixelsHigh)));

    /// <summary>Only the interface keeps the reference size for a shape within 0.01 of it; the screen takes the shape.</summary>
    [Theory]
    [InlineData(1920, 1080, 1136, 1138)]
    [InlineData(2160, 1080, 1280, 1280)]
    public void TheScreenTakesTheWindowsShapeWhereTheInterfaceKeepsTheReference(
        int pixelsWide, int pixelsHigh, float interfaceWidth, float screenWidth)
    {
        try
        {
            Screen.FitTo(pixelsWide, pixelsHigh);
            Assert.Equal(new Vector2(interfaceWidth, 640), Vector2.Round(UIScreen.size));
            Assert.Equal(new Vector2(screenWidth, 640), Screen.Size);
        }
        finally
        {
            // The screen size is static and would carry over into later tests, so it is put back
            // even when an assertion fails.
            Screen.FitTo(Screen.ReferenceWidth, Screen.ReferenceHeight);
        }
    }

    private static UIControl Open(string name, string group, UIControl.HideMode? mode = null)
    {
        var entity = new Entity(name);
        // Kept inactive until the fields are set, so that the panel wakes with its group and mode
        // in place.
        entity.SetActive(false);
        var panel = entity.Add<UIControl>();
        panel.m_groupName = group;
        panel.m_hideOther = mode != null;
        panel.m_hideMode = mode ?? default;
        panel.m_backGroupName = "menu";
        entity.SetActive(true);
        return panel;
    }
}
