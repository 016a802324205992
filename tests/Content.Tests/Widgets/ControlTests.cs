/*
 * Drives single controls (buttons, tabs, option toggles, a gauge, a countdown, the header menu)
 * through the frame loop and checks what a player would see or set off. A test builds its control
 * with Show, runs frames with Step, touches it with Tap or PressBack, then reads the entities or
 * Heard, where the listeners made by Hear write their names in the order they fire. Frames have to
 * run between an action and its check wherever the control needs them to react.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Ui;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Tests.Widgets;

public class ControlTests : WidgetFixture
{
    /// <summary>
    /// Two names hold the block at once, so giving back "drag" leaves "request" in force and the
    /// first tap unheard. The locked button was disabled before either block, and lifting both must
    /// not switch it on.
    /// </summary>
    [Fact]
    public void TheBlockListGivesBackOnlyTheButtonsItTook()
    {
        var button = Show(screen => screen.Button("Go", "Go", Tone.Rose));
        var locked = Show(screen => screen.Button("Locked", "", Tone.Sky).At(Anchor.Top).Disabled());
        button.Clicked.AddListener(Hear("go"));
        ButtonEx.AddBlockList("drag");
        ButtonEx.AddBlockList("request");
        ButtonEx.RemoveBlockList("drag");
        Step();
        Tap("Go");
        Assert.Empty(Heard);

        ButtonEx.RemoveBlockList("request");
        for (var tap = 0; tap < 2; tap++)
        {
            Step(10);
            Tap("Go");
        }

        Assert.Equal(["go", "go"], Heard);
        Assert.False(locked.Interactable);
    }

    /// <summary>
    /// A page of the reference width stands in the middle of a wider window, and its title's streak, which comes in
    /// from the left edge, carries on to the window's edge instead of beginning in the air; its name stays on the page.
    /// </summary>
    [Fact]
    public void AScreenTitleOnANarrowPageReachesTheWindowsLeftEdge()
    {
        Show(screen => screen.Group("Page").At(Anchor.Centre, 0, 0, 760, 640).ScreenTitle("Songs", Icons.Note, Tone.Rose));
        Step();

        var page = World.Find("Page")!;
        float windowLeft = LeftOnScreen(page.Transform.Parent!.Entity);
        float pageLeft = LeftOnScreen(page);
        var streak = World.Find("ScreenTitle")!;
        float painted = streak.GetAllInChildren<Image>().Min(image => LeftOnScreen(image.Entity));

        // Proves first that the page really is inset; on a page as wide as the window, a streak
        // that began at the page's edge would pass the next check too.
        Assert.True(pageLeft > windowLeft + 100, $"the page starts at {pageLeft}, the window at {windowLeft}");
        Assert.True(painted <= windowLeft, $"the streak begins at {painted}, right of the window's edge {windowLeft}");
        Assert.Equal(pageLeft, LeftOnScreen(streak), 1);
    }

    [Fact]
    public void TabsSwapTheirPages()
    {
        Show(screen => screen.Tabs("Tabs", 160, ("A", screen.Group("PageA")), ("B", screen.Group("PageB"))));
        Step(2);
        // PageB was created in the call above, so null here means that World.Find does not reach a
        // page that is not shown.
        Assert.Null(World.Find("PageB"));

        Tap("Tab1");

        Assert.Equal((false, true), (World.Find("PageA") != null, World.Find("PageB") != null));
    }

    [Fact]
    public void OptionsAreChosenByNumberAndAnUnknownNumberLeavesNone()
    {
        var group = Show(screen => screen.Options("Speed", 160, "Slow", "Normal", "Fast"));
        group.SetOn(2);
        Assert.Equal([2], group.GetAllOnItem().Select(toggle => toggle.index));

        // Three options answer to 0, 1 and 2; 5 matches none, and the earlier choice of 2 must go
        // as well.
        group.SetOn(5);

        Assert.Null(group.GetOnItem());
    }

    [Fact]
    public void AGaugeShowsASetValueAtOnceAndGlidesToTheNext()
    {
        var gauge = Show(screen => screen.GlidingGauge("Gauge", Tone.Mint));
        float Shown() => World.Find("Bar")!.RectTransform.AnchorMax.X;
        gauge.Init(1, 4);
        Assert.Equal(0.25f, Shown());

        // 7 of 5 is more than full: two frames later the bar is still on its way from 0.25, and
        // Fix ends the glide at 1, not 1.4, and disables the gauge.
        gauge.SetRatio(7, 5);
        Step(2);
        Assert.InRange(Shown(), 0.3f, 0.9f);
        gauge.Fix();

        Assert.Equal((1, false), (Shown(), gauge.Enabled));
    }

    [Fact]
    public void ACounterShowsEachSecondAndCallsBackOnce()
    {
        var counter = Show(screen => screen.TimeCounter());
        counter.updateTimeCountHandler += count => Heard.Add($"{count}");

        counter.SetTimer(3, Hear("time"));
        Step(300);

        // Zero is reported like the other seconds, and the callback follows it once, however many
        // frames are left to run.
        Assert.Equal(["3", "2", "1", "0", "time"], Heard);
    }

    [Fact]
    public void TheMenuSwapsItsBalloonsAndDisablesWhatLeadsNowhere()
    {
        Show(screen => screen.AddHeader());
        Step(3);
        foreach (var entry in new[] { "BtnMenuArea", "BtnOther", "BtnIdol" })
        {
            Tap(entry);
            Step(Settle);
        }

        Assert.Null(World.Find("OtherBalloon"));
        // Each entry of the idol tab has its screen now; an entry is interactable exactly when its screen is there.
        Assert.True(World.Find("BtnGifts")!.Require<Button>().Interactable);

        PressBack();

        Assert.Null(World.Find("MenuList"));
        Assert.Equal(0, UIAnimation.GetOpenAnimationListCount() + UIAnimation.GetCloseAnimationListCount());
    }

    private static float LeftOnScreen(Entity target)
    {
        RectTransform rect = target.RectTransform;
        // Takes the smaller X of two opposite corners, so the result does not depend on which of
        // them the conversion puts on the left.
        return MathF.Min(
            RectPoints.LocalToScreen(rect, rect.Rect.Min).X, RectPoints.LocalToScreen(rect, rect.Rect.Max).X);
    }
}
