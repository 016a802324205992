/*
 * Builds the login bonus screen and registers it, after its banners, as a built-in. Screen creates
 * the UILoginBonus component first, and the helpers then build the idol, the window, the day cell
 * and the two marks and store them in its fields. The helpers only lay out and animate; taps, the
 * back key and the popup's button are bound to the component's handlers. Clips that fade need a
 * CanvasGroup on the object they are attached to, which is why one is added beside each of those
 * animators.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Animation;
using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;
using Solvaren.Game.Screens;
using Solvaren.Game.Ui;

namespace Solvaren.Content.LoginBonus;

/// <summary>
/// The login stamp card: a banner with the card's name, a grid of days, the greeting idol at the left, the stamp that
/// lands on today and the mark on tomorrow, over a festive sky that a tap anywhere closes.
/// </summary>
internal sealed class LoginBonusScreen : Recipe
{
    private const float WindowWidth = 760;
    private const float WindowHeight = 404;
    /// <summary>
    /// Seven cells and six gaps make 7 * 92 + 6 * 8 = 692, which fits the 720 left in the window
    /// between the well's insets of 20. Wider cells or another column would need a wider window.
    /// </summary>
    private const int Columns = 7;
    private const float CellWidth = 92;
    private const float CellHeight = 104;
    private const float CellGap = 8;
    private const float StarSize = 52;

    public override void Make(Output output)
    {
        LoginBonusBanners.Make(output);
        output.BuiltIn(UILoginBonus.kPath, Screen());
    }

    private static Entity Screen()
    {
        var root = Canvases.Screen("UILoginBonus", Backdrop.Sunset with { Motif = Icons.Gift }, order: SortOrder.Header + 10);
        // The closing animation fades this group's Alpha, and with it the whole screen.
        root.Add<CanvasGroup>();
        var screen = root.Add<UILoginBonus>();
        screen.m_closeAnimator = root.Animated(Closing());
        root.OnBackKey(screen.OnBack);

        var card = root.Group("Card").Fill();
        screen.m_base = card.Entity;
        screen.m_baseAnimator = card.Animated(Entering());

        Idol(screen, card);
        // The two places have the same size and differ only in x: 150 off the centre beside the
        // idol, or 0 without her. The window is built in the first at offset 0, so it would sit
        // just as well if moved under the other.
        screen.m_windowPosChara = card.Group("WindowWithIdol").At(Anchor.Centre, 150, 8, WindowWidth, WindowHeight);
        screen.m_windowPosNoChara = card.Group("WindowAlone").At(Anchor.Centre, 0, 8, WindowWidth, WindowHeight);
        Window(screen, screen.m_windowPosChara);

        card.Caption("Tap to continue").Outlined().Tinted(Palette.White).Centred()
            .AcrossBottom(Metrics.Margin, 32).Pulsing(1.04f, 1.6f);

        // Nothing on the card takes a touch: a tap anywhere moves the card on.
        root.TouchArea("LoginBonusTap").Fill().Add<ButtonEx>().OnClick(screen.OnTouch);
        screen.m_popupLoader = root.PopupLoader("Login bonus", RewardPanels.Received().Entity)
            .Buttons(("OK", Tone.Rose)).With(loader => loader.onButton1.Bind(screen.PopupEnd));
        // Hidden at the start, and made last of the root's children, after the tap area and the
        // popup loader.
        screen.m_cover = root.TouchArea("Cover").Fill().Hidden().Entity;
        return root.Entity;
    }

    private static void Idol(UILoginBonus screen, Component card)
    {
        var panel = card.Group("Idol").At(Anchor.Left, 40, 24, 300, 420);
        screen.m_charaPanel = panel.Entity;
        panel.Picture(Lights.Burst, "Halo").Tinted(Palette.White.Alpha(0.55f)).At(Anchor.Centre, 0, -24, 360, 360).Spinning(30);
        var chibi = panel.Group("Chibi").Fill();
        screen.m_chibiPanel = chibi.Entity;
        // The hop starts 60 off the resting place, overshoots to 12 at 0.32 and settles at 0 by
        // 0.5, while the figure fades in over the first 0.2. It moves the parent and the bobbing
        // is on the child "Stand", so the two motions do not fight over one position.
        screen.m_charaAnimator = chibi.Animated(AnimatorController.Of("IdolHop", new ClipBuilder("Hop")
            .AnchoredY("", (0, -60), (0.32f, 12, Ease.OutQuad), (0.5f, 0, Ease.InQuad))
            .Float<CanvasGroup>("", nameof(CanvasGroup.Alpha), (0, 0), (0.2f, 1))
            .Build()));
        chibi.Add<CanvasGroup>();
        // Both poses fill the same space, so only one should be visible at a time; the standing
        // one is shown first.
        screen.m_chibiStand = chibi.Slot("Stand").Fitted().Fill().Bobbing(6, 2.2f);
        screen.m_chibiJump = chibi.Slot("Jump").Fitted().Fill().Hidden();
    }

    private static void Window(UILoginBonus screen, RectTransform place)
    {
        var window = place.Panel("Window").At(Anchor.Centre, 0, 0, WindowWidth, WindowHeight);
        screen.m_window = window.RectTransform;

        // Takes exactly the same strip as the banner slot below, so it can stand in for a painted
        // banner. It starts hidden.
        screen.m_defaultBack = window.Picture(Surfaces.Ribbon(Tone.Rose), "DefaultBanner")
            .AcrossTop(Metrics.Padding, LoginBonusBanners.Height, 20).Hidden().Entity;
        screen.m_bannerImage = window.Slot("Banner").AcrossTop(Metrics.Padding, LoginBonusBanners.Height, 20);
        screen.m_titleText = window.Heading("", TypeSize.Title).Outlined(Palette.Ink).Tinted(Palette.White).Centred()
            .AcrossTop(Metrics.Padding + 8, 56, 96);
        // The offset of 100 is the banner's height of 96 plus a gap of 4, so it has to follow if
        // LoginBonusBanners.Height changes.
        var period = window.Group("Period").AcrossTop(Metrics.Padding + 100, 36, 40);
        screen.m_periodPanel = period.Entity;
        screen.m_periodText = period.Label("", TypeSize.Small).Centred().Fill();

        // Of the window's 404, the insets leave 232 for the days. Two rows take 8 + 2 * 104 + 8 =
        // 224, and what lies beyond the well is clipped.
        var view = window.Well("Days").Fill(20, 152, 20, 20).Clipping();
        var back = view.Group("Grid").At(Anchor.Top, 0, 8, Columns * CellWidth + (Columns - 1) * CellGap, 4 * CellHeight);
        screen.m_gridBack = back.RectTransform;
        var cells = back.Group("Cells").Fill().Grid(Columns, CellWidth, CellHeight, CellGap);
        screen.m_itemParent = cells.RectTransform;
        screen.m_grid = cells.Entity.Require<GridLayout>();
        screen.m_itemTemplate = Cell(cells);

        // Both marks are children of the window and not of the clipped well, so the parts that
        // stick out past a cell are not cut off. They come after the well, and have a cell's size
        // so as to frame one exactly.
        screen.m_stampMark = Stamp(screen, window);
        screen.m_nextMark = NextMark(screen, window);
    }

    /// <summary>
    /// The cell is a hidden template that the screen receives as m_itemTemplate. Its own stamp, a
    /// pale shade with a check, is hidden separately, so showing the cell does not show the stamp.
    /// </summary>
    private static UILoginBonusItem Cell(Component cells)
    {
        var cell = cells.Card("Day").Size(CellWidth, CellHeight).Hidden().Add<UILoginBonusItem>();
        cell.m_rewardIcon = cell.RewardIcon(Anchor.Centre, 0, 0, 76);
        var stamp = cell.Group("Stamp").Fill().Hidden();
        stamp.Block("Shade", Palette.White.Alpha(0.55f), Metrics.SmallRadius).Fill();
        stamp.Emblem(Icons.Check, Tone.Rose, 56).At(Anchor.Centre);
        cell.m_stamp = stamp.Entity;
        return cell;
    }

    /// <summary>A gold ring round today's cell and a star on its corner, which leave today's reward in sight.</summary>
    private static RectTransform Stamp(UILoginBonus screen, Component window)
    {
        var stamp = window.Group("TodayStamp").Floating().Size(CellWidth, CellHeight).Hidden();
        stamp.Add<CanvasGroup>();
        stamp.Picture(Surfaces.Highlight(Tone.Gold, Metrics.SmallRadius), "Ring").Fill(-4);
        // At -22 and 52 across, the star's centre falls 22 short of 26, just 4 inside the cell's
        // corner. The burst behind it is twice as wide.
        var star = stamp.Group("Star").At(Anchor.TopLeft, -22, -22, StarSize, StarSize);
        star.Picture(Lights.Burst).Tinted(Palette.Gold.Alpha(0.8f)).Size(2 * StarSize).At(Anchor.Centre).Spinning(10);
        star.Emblem(Icons.Star, Tone.Rose, StarSize).At(Anchor.Centre);
        // The stamp drops from 2.4 times its size to 0.9 at 0.28, then springs to 1 at 0.4. The
        // length of 0.5 holds the finished stamp for another 0.1 before the clip ends.
        screen.m_stampAnimator = stamp.Animated(AnimatorController.Of("Stamp", new ClipBuilder("Stamp")
            .Scale("", (0, 2.4f), (0.28f, 0.9f, Ease.InQuad), (0.4f, 1f, Ease.OutBack))
            .Float<CanvasGroup>("", nameof(CanvasGroup.Alpha), (0, 0), (0.2f, 1))
            .Length(0.5f)
            .Build()));
        return stamp.RectTransform;
    }

    private static RectTransform NextMark(UILoginBonus screen, Component window)
    {
        var mark = window.Group("TomorrowMark").Floating().Size(CellWidth, CellHeight).Hidden();
        mark.Add<CanvasGroup>();
        var badge = mark.Badge("Tomorrow", Tone.Sky, 104, 28);
        // The badge is 28 high and raised by 18, so 10 of it overlaps the cell and the rest stands
        // above.
        badge.Plate.At(Anchor.Top, 0, -18);
        screen.m_nextAnimator = mark.Animated(AnimatorController.Of("Mark", new ClipBuilder("Mark")
            .Scale("", (0, 0.6f), (0.3f, 1f, Ease.OutBack))
            .Float<CanvasGroup>("", nameof(CanvasGroup.Alpha), (0, 0), (0.2f, 1))
            .Length(0.4f)
            .Build()));
        return mark.RectTransform;
    }

    private static AnimatorController Entering() => AnimatorController.Of("CardIn", new ClipBuilder("In")
        .Scale("", (0, 0.88f), (0.32f, 1f, Ease.OutBack))
        .AnchoredY("", (0, -48), (0.32f, 0, Ease.OutCubic))
        .Length(0.4f)
        .Build());

    /// <summary>"Idle", and "Close" on the trigger of that name; the screen goes when "Close" has played.</summary>
    private static AnimatorController Closing()
    {
        var controller = AnimatorController.Of(
            "LoginBonusClose",
            new ClipBuilder("Idle").Float<CanvasGroup>("", nameof(CanvasGroup.Alpha), (0, 1)).Build(),
            new ClipBuilder("Close").Float<CanvasGroup>("", nameof(CanvasGroup.Alpha), (0, 1), (0.45f, 0)).Build())
            .AddTrigger("Close");
        // The first "Close" is the trigger and the second the state to go to. States are found by
        // their clips' names, so renaming a clip means changing these lines too.
        controller.BaseLayer["Idle"].OnTrigger("Close", "Close");
        controller.BaseLayer.AddBehaviour(new StateChangeSender());
        return controller;
    }
}
