/*
 * Builds the scene of the item exchange around one UIItemExchangeTop, whose fields receive the
 * widgets. Make creates the screen, then has Side, Groups and Lineup add the sign, the choice of
 * groups and the list of offers, and at the end hands the finished root to the output. The groups
 * and the offers fill the same area, and the offers start hidden. The buttons and rows that repeat
 * are made once as patterns, bound to their component's Select, and stored in the shop together
 * with the parent for their copies.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Screens;

namespace Solvaren.Content.Shop;

/// <summary>
/// The item exchange: the groups at the top, a group's offers in a list with what the player holds to pay, and the
/// popups that ask before an exchange and show what it gave.
/// </summary>
internal sealed class ItemExchangeScene : Recipe
{
    private const float Top = MenuScenes.Top;
    private const float SideWidth = 232;
    private const float RowHeight = 120;
    /// <summary>
    /// Where the groups and the offers begin: the side column with its margin, and a padding
    /// between.
    /// </summary>
    private const float PanelLeft = Metrics.Margin + SideWidth + Metrics.Padding;
    /// <summary>
    /// Used for the height of the list alone. The window itself is placed from Top, Metrics.Touch
    /// and Metrics.Gap, so these must add up to the same line or the list's height will not fit the
    /// window.
    /// </summary>
    private const float ListTop = MenuScenes.BelowRow;

    public override void Make(Output output)
    {
        var (root, screen, shop, uiBase) = MenuScenes.Make<UIItemExchangeTop>(
            SceneNames.ItemExchange, Backdrop.Sunset with { Motif = Icons.Shop }, "Shop", Icons.Shop, Tone.Gold);
        Side(shop, uiBase);
        Groups(shop, uiBase);
        Lineup(shop, uiBase);
        // Buttons is called with none, because the body of the popup brings its own row of them.
        shop.m_popupLoader = shop.PopupLoader("Exchange", ItemExchangePopups.Exchange()).Buttons();
        screen.AddHeader();
        output.Scene(SceneNames.ItemExchange, root);
    }

    /// <summary>The shop's sign at the left, and under it the way home or back to the groups.</summary>
    private static void Side(UIItemExchangeTop shop, Component parent)
    {
        var side = parent.Group("Side").At(Anchor.TopLeft, Metrics.Margin, Top, SideWidth, 440);
        shop.m_leftPanel = side.Entity;
        var sign = side.Panel("Sign").AcrossTop(0, 300);
        sign.Picture(Lights.Burst).Tinted(Palette.Gold.Alpha(0.5f)).At(Anchor.Centre, 0, -36, 240, 240).Spinning(24);
        sign.Emblem(Icons.Shop, Tone.Gold, 120).At(Anchor.Centre, 0, -36).Bobbing(5, 2.4f);
        sign.Label("Trade what you hold for new treasures.", TypeSize.Small).Centred().AcrossBottom(Metrics.Padding, 64, 16);
        // Home and Groups lie on the same spot. Home shows at the start, while the groups are in
        // view, and the shop holds both entities to swap them when it opens a group.
        shop.m_homeButton = side.Button("BtnShopHome", "Home", Tone.Plain, Icons.Home)
            .AcrossBottom(0, Metrics.ButtonHeight).GoesTo(SceneNames.HomeMain).Entity;
        shop.m_backButton = side.Button("BtnShopBack", "Groups", Tone.Plain, Icons.Back)
            .AcrossBottom(0, Metrics.ButtonHeight).OnClick(shop.Back).Hidden().Entity;
    }

    /// <summary>The groups that are always there in a column, and the events' beside them.</summary>
    private static void Groups(UIItemExchangeTop shop, Component parent)
    {
        // Has the same bounds as the panel in Lineup, so the shop must hide one of the two when it
        // shows the other.
        var top = parent.Panel("Groups").Fill(PanelLeft, Top, Metrics.Margin, Metrics.Margin);
        top.Opens(Entrance.FromRight);
        shop.m_topPanel = top.Entity;
        top.Heading("Exchanges", TypeSize.Heading).At(Anchor.TopLeft, Metrics.Padding, 12, 400, 40);
        var permanent = top.Group("Permanent").At(Anchor.TopLeft, Metrics.Padding, 64, 400, 300).Column(Metrics.Gap);
        shop.m_defaultParent = permanent.RectTransform;
        // The pattern is made inside the column that is also stored as the parent, so it has to
        // stay hidden or it would stand among the real buttons.
        shop.m_defaultButton = DefaultButton(permanent);

        top.Heading("Events", TypeSize.Heading).At(Anchor.TopLeft, 440, 12, 380, 40);
        var events = top.Group("Events").At(Anchor.TopLeft, 440, 64, 380, 300).Column(Metrics.Gap);
        shop.m_eventParent = events.RectTransform;
        shop.m_eventButton = EventButton(events);
        // Stands where the events' buttons would begin and starts hidden, for the shop to show
        // when there are none.
        shop.m_noEventNotice = top.Well("NoEvent").At(Anchor.TopLeft, 440, 64, 380, 120).With(well =>
            well.Label("No event exchange is open just now.").Centred().Fill(Metrics.Padding)).Hidden().Entity;
    }

    /// <summary>
    /// Makes the pattern for a permanent group. The jewel and the medal share one spot and both
    /// start hidden, so the component chooses one or neither.
    /// </summary>
    private static BtnItemExchangeDefault DefaultButton(Component parent)
    {
        var button = parent.Button("BtnGroup", "", Tone.Gold).Size(400, 80);
        var group = button.Add<BtnItemExchangeDefault>();
        button.OnClick(group.Select);
        group.m_nameText = button.Caption();
        group.m_jewelIcon = button.Face().Icon(Icons.Jewel, Palette.White, 36).At(Anchor.Left, 24).Hidden().Entity;
        group.m_medalIcon = button.Face().Icon(Icons.Trophy, Palette.White, 36).At(Anchor.Left, 24).Hidden().Entity;
        // Hides the button and then fetches from its entity the component that was added above, so
        // the caller gets the same object as group.
        return button.Hidden().Entity.Require<BtnItemExchangeDefault>();
    }

    /// <summary>
    /// Makes the pattern for an event's group: a banner, and under it a line with the name and the
    /// time limit.
    /// </summary>
    private static BtnItemExchange EventButton(Component parent)
    {
        var button = parent.Pressable("BtnEventGroup", Surfaces.Card).Size(380, 120);
        var group = button.Add<BtnItemExchange>();
        button.OnClick(group.Select);
        // Leaves 40 at the bottom for the line of text, which takes 4 + 32 = 36.
        group.m_bannerImage = button.Face().Slot("Banner").Fill(8, 8, 8, 40);
        group.m_nameText = button.Face().Label("").Bold().Centred().AcrossBottom(4, 32, 12);
        // A second label for the name on the same line, aligned to the left so that the limit has
        // room at the right. It starts hidden, as does the limit, while the centred name shows.
        group.m_nameText2 = button.Face().Label("").Bold().Aligned(Alignment.MiddleLeft).AcrossBottom(4, 32, 12).Hidden();
        var limit = button.Face().Group("Limit").At(Anchor.BottomRight, 12, 4, 180, 32).Hidden();
        group.m_limitPanel = limit.Entity;
        group.m_limitText = limit.Caption("").Aligned(Alignment.MiddleRight).Tinted(Palette.Rose).Fill();
        return button.Hidden().Entity.Require<BtnItemExchange>();
    }

    /// <summary>
    /// Builds the view of one group's offers: the title, the payment and the sorting in a row, and
    /// the list below. It starts hidden, since the groups are shown first.
    /// </summary>
    private static void Lineup(UIItemExchangeTop shop, Component parent)
    {
        var panel = parent.Group("Lineup").Fill(PanelLeft, Top, Metrics.Margin, Metrics.Margin).Hidden();
        shop.m_lineupPanel = panel.Entity;
        shop.m_titleText = panel.Heading("", TypeSize.Heading).Outlined().Tinted(Palette.White)
            .At(Anchor.TopLeft, 0, 4, 340, 48);
        shop.m_sortCtrl = panel.ShopSortBar().At(Anchor.TopRight, 0, 0);
        Wallet(shop, panel);

        // Begins below the row of the title and the sorting, which is Metrics.Touch high, with one
        // gap between.
        var window = panel.Panel("OfferWindow").Fill(0, Metrics.Touch + Metrics.Gap, 0, 0);
        window.Opens(Entrance.FromBottom);
        // What remains of the screen under ListTop, less the margin at the bottom and the window's
        // padding above and below the list. RecyclingList takes the height as a number, so it is
        // worked out here and not read from the layout.
        float viewHeight = Metrics.ScreenHeight - ListTop - Metrics.Margin - 2 * Metrics.Padding;
        var list = window.RecyclingList("List", viewHeight, RowHeight, Metrics.Gap);
        list.View.Fill(Metrics.Padding);
        shop.m_scrollView = list.View;
        shop.m_scrollContent = list.Content;
        // Fills the list's single item as the pattern for the offers. The shop goes along because
        // the row keeps a reference to it.
        ItemExchangeRow.Make(list.Item, shop);
        // A child of the window and not of the list, so it keeps its place in the middle while the
        // list is empty or scrolls.
        shop.m_noMatchNotice = window.Label("No offer matches the filter.").Bold().Centred()
            .At(Anchor.Centre, 0, 0, 600, 40).Hidden().Entity;
    }

    /// <summary>What the player holds to pay with: one counter for each item, or the jewels, paid and free.</summary>
    private static void Wallet(UIItemExchangeTop shop, Component panel)
    {
        // The item counters and the jewel panel have the same place and size. The jewel panel
        // starts hidden, and the shop holds both entities to show the one that fits the price.
        var row = panel.Group("Payments").At(Anchor.Top, 40, 0, 300, Metrics.Touch).Row(Metrics.Gap);
        shop.m_paymentRow = row.Entity;
        var counter = row.Panel("Payment").Size(160, 48).Add<ExchangeItemIcon>();
        counter.m_rewardIcon = counter.RewardIcon(Anchor.Left, 4, 0, 40);
        counter.m_numText = counter.Figure().Aligned(Alignment.MiddleRight).Fill(48, 0, 12, 0);
        // The counter is a hidden pattern. The row in which it was made is stored next, as the
        // parent for the counters that the shop adds.
        shop.m_paymentIcon = counter.Hidden();
        shop.m_paymentParent = row.RectTransform;

        var jewels = panel.Panel("Jewels").At(Anchor.Top, 40, 0, 300, Metrics.Touch).Hidden();
        shop.m_jewelPanel = jewels.Entity;
        jewels.Icon(Icons.Jewel, Palette.Sky, 36).At(Anchor.Left, 8);
        shop.m_jewelTotalText = jewels.Figure().Aligned(Alignment.MiddleLeft).At(Anchor.Left, 48, 0, 88, 40);
        shop.m_jewelPaidText = jewels.Caption("").Aligned(Alignment.MiddleRight).At(Anchor.TopRight, 12, 2, 136, 24);
        shop.m_jewelFreeText = jewels.Caption("").Aligned(Alignment.MiddleRight).At(Anchor.BottomRight, 12, 2, 136, 24);
        // Set 156 from the right, 8 clear of the amount, which reaches 12 + 136 = 148. Free has
        // the same columns on the line below.
        jewels.Caption("Paid").At(Anchor.TopRight, 156, 2, 52, 24);
        jewels.Caption("Free").At(Anchor.BottomRight, 156, 2, 52, 24);
    }
}
