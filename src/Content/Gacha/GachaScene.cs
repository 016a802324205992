/*
 * Builds the gacha's scene and wires it to its UIGacha, which holds the references and receives
 * the clicks. Make gets the frame from MenuScenes, then Tabs, Page, ListView and Popups each add
 * their part and store what they made in the m_ fields, and the finished root goes to the output
 * last. The page and the list of layouts take the same area under the tabs, and the list starts
 * hidden. Tabs, list entries and draw buttons are built once each, as an item or a template,
 * without the data of any layout.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Gacha;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Gacha;

/// <summary>
/// The gacha: the row of tabs, and under it the selected layout's page (banner, period, featured cards, what the
/// player holds and the draw buttons) or the list of the layouts of its kind.
/// </summary>
internal sealed class GachaScene : Recipe
{
    private const float TabTop = MenuScenes.Top;
    private const float TabWidth = 176;
    private const float PageTop = MenuScenes.BelowRow;
    private const float BannerWidth = 620;
    /// <summary>
    /// Keeps the proportions of the drawn picture: 620 * 300 / 880 is about 211. Page places the
    /// title, the period and the description from this height, so they move with it.
    /// </summary>
    private const float BannerHeight = BannerWidth * GachaPictures.BannerHeight / GachaPictures.BannerWidth;
    /// <summary>
    /// The side column starts right of the banner and SideWidth takes what is left up to the right
    /// margin, so a wider banner narrows the featured cards and the owned panel.
    /// </summary>
    private const float SideLeft = Metrics.Margin + BannerWidth + Metrics.Padding;
    private const float SideWidth = Metrics.ScreenWidth - SideLeft - Metrics.Margin;

    private const float InfoButtonSize = Metrics.Touch;

    // Room for three draw buttons, or two with a space after the first.
    private const float ButtonsWidth = 3 * 212;

    public override void Make(Output output)
    {
        var (root, screen, gacha, controls) = MenuScenes.Make<UIGacha>(
            SceneNames.Gacha, Backdrop.Lilac with { Motif = Icons.Capsule }, "Gacha", Icons.Capsule, Tone.Gold);
        gacha.m_plainBg = controls.Group("PlainBg").Fill().Entity;
        gacha.m_GachaBaseObject = controls.Group("GachaBase").Fill().Entity;
        var page = gacha.m_GachaBaseObject.Transform;
        // Refers to the same entity as m_GachaBaseObject, since page is that entity's transform;
        // hiding through one field hides the other too.
        gacha.m_GachaBase = page.Entity;

        Tabs(gacha, page);
        Page(gacha, page);
        ListView(gacha, page);
        Popups(gacha, page);
        gacha.m_timelineTemplate = GachaPerformance.Build(output);
        gacha.OnBackKey(gacha.OnBack);

        var header = screen.AddHeader();
        // Home and menu share the one header, so switching off the entity in either field takes
        // both away.
        gacha.m_BtnHomeBase = header.Entity;
        gacha.m_BtnMenuBase = header.Entity;
        output.Scene(SceneNames.Gacha, root);
    }

    private static void Tabs(UIGacha gacha, Transform page)
    {
        // The row leaves space at its left for the first arrow button and a gap, then is as wide
        // as five tabs. The position of BtnTabDown repeats this sum with one more gap, so the two
        // must change together.
        var row = page.Group("Tabs").At(Anchor.TopLeft, Metrics.Margin + Metrics.Touch + Metrics.Gap, TabTop, 5 * TabWidth, Metrics.Touch);
        // An item is one gap narrower than TabWidth, and the gap between items makes the step
        // TabWidth again, so five tabs fill the 880 of the row.
        var list = row.Carousel("TabScroll", 5 * TabWidth, TabWidth - Metrics.Gap, Metrics.Gap, horizontal: true);
        list.View.Fill();
        // The cast throws if the view is of another type; the index event bound on the next line
        // is reached through ScrollRectAdjust.
        gacha.m_tabScroll = (ScrollRectAdjust)list.View;
        gacha.m_tabScroll.m_OnIndexChanged.Bind(gacha.OnChangeIndex);
        gacha.m_tabList = list.Content;
        Tab(list.Item, gacha);

        page.IconButton("BtnTabUp", Icons.Left, Tone.Plain).At(Anchor.TopLeft, Metrics.Margin, TabTop).OnClick(gacha.SetTabUp);
        page.IconButton("BtnTabDown", Icons.Right, Tone.Plain)
            .At(Anchor.TopLeft, Metrics.Margin + Metrics.Touch + (2 * Metrics.Gap) + (5 * TabWidth), TabTop).OnClick(gacha.SetTabDown);
    }

    private static void Tab(RectTransform item, UIGacha gacha)
    {
        var tab = item.Add<UIGachaTab>();
        tab.m_UIGacha = gacha;
        var button = item.Pressable("Tab").Fill();
        button.OnClick(tab.Touch);
        // The tab has two full faces, off and lit, each with its own label, so a name has to be
        // set in both. Equal insets keep the text in place when the faces are swapped, and neither
        // is hidden here.
        var off = button.Face().Picture(Surfaces.Button(Tone.Plain), "Off").Fill();
        var on = button.Face().LitFace(Tone.Gold).Fill();
        tab.m_Off = off.Entity;
        tab.m_On = on.Entity;
        tab.m_TabNameOFF = off.LabelOn(Tone.Plain, "", TypeSize.Body).Fill(12, 0, 12, 4);
        tab.m_TabNameON = on.LabelOn(Tone.Gold, "", TypeSize.Body).Fill(12, 0, 12, 4);
        // Sits on the button's face and not on either of the two pictures, so it does not depend
        // on which of them is shown.
        var badge = button.Face().Badge("0", Tone.Rose, 44).At(Anchor.TopRight, -6, -8);
        tab.m_Badge = badge.Plate.Hidden().Entity;
        tab.m_BadgeText = badge.Label;
    }

    private static void Page(UIGacha gacha, Transform parent)
    {
        var view = parent.Group("PageView").Fill(0, PageTop, 0, 0);
        gacha.m_pageView = view.Entity;
        view.Opens(Entrance.FromBottom);

        var banner = view.Picture(Surfaces.Card, "BannerFrame").At(Anchor.TopLeft, Metrics.Margin, 0, BannerWidth, BannerHeight);
        gacha.m_bannerImage = banner.Slot("Banner").Fill(4);
        // Stands over the foot of the banner: it starts 48 above the banner's end and is 40 high,
        // which leaves 8 below it.
        gacha.m_titleText = view.Heading("").Outlined().At(Anchor.TopLeft, Metrics.Margin + Metrics.Padding, BannerHeight - 48, 480, 40);
        gacha.m_pickUp = GachaPickUp.Build(view).At(Anchor.TopLeft, SideLeft, 0, SideWidth, 180);

        // The period, or the box's count, under the banner, level with the round buttons at its right end.
        float infoTop = BannerHeight + Metrics.Gap;
        // Half the difference in height centres the strip of 44 on the row of round buttons.
        var tags = view.Group("Tags").At(Anchor.TopLeft, Metrics.Margin, infoTop + (InfoButtonSize - 44) / 2, BannerWidth, 44);
        var period = tags.Group("PeriodTag").Fill();
        gacha.m_periodTag = period.Entity;
        // The limited and the normal frame stand at the same place, so only one of them should
        // show at a time. The box text begins at 340, clear of the limited frame's 320.
        var limited = period.Badge("", Tone.Rose, 320, 40).At(Anchor.Left, 0, 0);
        gacha.m_limitedFrame = limited.Plate.Entity;
        gacha.m_periodText = limited.Label;
        var normal = period.Badge("Always open", Tone.Mint, 200, 40).At(Anchor.Left, 0, 0);
        gacha.m_normalFrame = normal.Plate.Entity;
        gacha.m_periodBoxText = period.Caption("").At(Anchor.Left, 340, 0, 300, 40).Hidden();
        // Fills the same strip as the period tag, so it starts hidden and the two should not show
        // together.
        var box = tags.Group("BoxTag").Fill().Hidden();
        gacha.m_boxTag = box.Entity;
        var boxCount = box.Badge("", Tone.Violet, 260, 40).At(Anchor.Left, 0, 0);
        gacha.m_boxCountText = boxCount.Label;

        // The description keeps left of the draw buttons, the first of which can stand under the banner. Its box grows
        // with a tall window; the words stay at its top.
        float wellTop = infoTop + InfoButtonSize + Metrics.Gap;
        var info = view.Well("Info").Fill(Metrics.Margin, wellTop, Metrics.Margin + ButtonsWidth + Metrics.Gap, Metrics.Margin);
        gacha.m_infoText = info.Label("", TypeSize.Small).Aligned(Alignment.UpperLeft)
            .Fill(Metrics.Padding, Metrics.Padding, Metrics.Padding, Metrics.Padding);

        InfoButtons(gacha, view, infoTop);
        Owned(gacha, view);

        var buttons = view.Group("Buttons").At(Anchor.BottomRight, Metrics.Margin, Metrics.Margin, ButtonsWidth, 132)
            .Row(Metrics.Gap, Alignment.MiddleRight);
        gacha.m_buttonParent = buttons;
        gacha.m_buttonTemplate = GachaButtons.Build(buttons, "ButtonTemplate").Hidden();
        gacha.m_itemIconTemplate = GachaButtons.ItemIcon(view).Hidden();
    }

    /// <summary>
    /// The round buttons stand under the banner's right end, beside the period: over the banner they covered the
    /// heads of its idols.
    /// </summary>
    private static void InfoButtons(UIGacha gacha, RectTransform view, float top)
    {
        // Room for five buttons and the four gaps between them. The row ends at the banner's right
        // edge, and its right alignment keeps the buttons there when fewer than five show, as at
        // first, when the box and stamp buttons are hidden.
        const float width = (5 * InfoButtonSize) + (4 * Metrics.Gap);
        var row = view.Group("InfoButtons").At(Anchor.TopLeft, Metrics.Margin + BannerWidth - width, top, width, InfoButtonSize)
            .Row(Metrics.Gap, Alignment.MiddleRight);
        gacha.m_BtnGachaInfo = row.IconButton("BtnGachaInfo", Icons.Info, Tone.Sky).OnClick(gacha.GachaInfoPopup).Entity;
        row.IconButton("BtnGachaProb", Icons.Checklist, Tone.Sky).OnClick(gacha.GachaProbPopup);
        gacha.m_BtnBoxGachaProbability = row.IconButton("BtnBoxGacha", Icons.Gift, Tone.Violet).OnClick(gacha.BoxInfoPopup).Hidden().Entity;
        gacha.m_StampBtn = row.IconButton("BtnStamp", Icons.Check, Tone.Rose).OnClick(gacha.CheackStamp).Hidden().Entity;
        var history = row.IconButton("BtnHistory", Icons.Clock, Tone.Plain);
        // The loader hangs from the history button, so the button has to exist first, and its
        // click can be bound only once the loader is there.
        var log = history.PopupLoader("Draw History", GachaPopups.Log()).CornerClose();
        history.OnClick(log.OnActive);
    }

    private static void Owned(UIGacha gacha, RectTransform view)
    {
        // Starts 8 under the featured cards, which end at 180. Its three groups, for jewels, one
        // item and two items, fill the same space and start hidden, so only one should be shown at
        // a time.
        var panel = view.Panel("Owned").At(Anchor.TopLeft, SideLeft, 188, SideWidth, 88);
        var jewels = panel.Group("Jewels").Fill(Metrics.Padding, 8, Metrics.Padding, 8).Hidden();
        gacha.m_jewelCounter = jewels.Entity;
        jewels.Emblem(Icons.Jewel, Tone.Sky, 40).At(Anchor.TopLeft, 0, 4);
        jewels.Caption("Jewels").At(Anchor.TopLeft, 48, 0, 120, 28);
        gacha.m_allJewelText = jewels.Figure("0").Aligned(Alignment.MiddleRight).At(Anchor.TopRight, 0, 0, 200, 36);
        jewels.Caption("Paid").At(Anchor.BottomLeft, 48, 0, 80, 28);
        gacha.m_paidJewelText = jewels.Figure("0", TypeSize.Small).Aligned(Alignment.MiddleLeft).At(Anchor.BottomLeft, 108, 0, 110, 28);
        jewels.Caption("Free").At(Anchor.BottomLeft, 220, 0, 60, 28);
        gacha.m_freeJewelText = jewels.Figure("0", TypeSize.Small).Aligned(Alignment.MiddleRight).At(Anchor.BottomRight, 0, 0, 100, 28);

        var one = panel.Group("OneItem").Fill(Metrics.Padding, 8, Metrics.Padding, 8).Hidden();
        gacha.m_oneItemCounter = one.Entity;
        gacha.m_oneItemIcon = one.Group("Icon").At(Anchor.Left, 0, 0, 48, 48);
        gacha.m_oneItemText = one.Label("").Aligned(Alignment.MiddleLeft).Fill(60, 0, 0, 0);

        var two = panel.Group("TwoItems").Fill(Metrics.Padding, 8, Metrics.Padding, 8).Hidden();
        gacha.m_twoItemCounter = two.Entity;
        gacha.m_firstItemIcon = two.Group("Icon1").At(Anchor.TopLeft, 0, 0, 40, 40);
        gacha.m_firstItemText = two.Label("", TypeSize.Small).Aligned(Alignment.MiddleLeft).At(Anchor.TopLeft, 48, 0, 320, 40);
        gacha.m_secondItemIcon = two.Group("Icon2").At(Anchor.BottomLeft, 0, 0, 40, 40);
        gacha.m_secondItemText = two.Label("", TypeSize.Small).Aligned(Alignment.MiddleLeft).At(Anchor.BottomLeft, 48, 0, 320, 40);
    }

    private static void ListView(UIGacha gacha, Transform parent)
    {
        var view = parent.Group("ListView").Fill(0, PageTop, 0, 0).Hidden();
        gacha.m_listView = view.Entity;
        // Matches the Fill given to the view below: the screen's height less the space above
        // PageTop and the bottom margin. Change one with the other.
        float height = Metrics.ScreenHeight - PageTop - Metrics.Margin;
        var list = view.RecyclingList("Layouts", height, GachaListEntry.Height, Metrics.Gap);
        list.View.Fill(Metrics.Margin, 0, Metrics.Margin, Metrics.Margin);
        gacha.m_layoutList = list.Content;
        GachaListEntry.Build(list.Item, gacha);
    }

    // Each body has its own buttons; a popup that the draw opened brings the page back when it closes.
    private static void Popups(UIGacha gacha, Transform page)
    {
        // The two confirmations are separate trees, each with its own PopupGachaConfirm, so what
        // is set in one does not reach the other.
        gacha.m_confirmPopup = page.PopupLoader("Draw", GachaPopups.Confirm(select: false)).CornerClose();
        gacha.m_selectConfirmPopup = page.PopupLoader("Draw", GachaPopups.Confirm(select: true)).CornerClose();
        gacha.m_resultPopup = page.PopupLoader("Results", GachaPopups.Result()).Buttons();
        gacha.m_shortPopup = page.PopupLoader("Draw");
        gacha.m_resultPopup.onDisable.Bind(gacha.ResetGacha);
        // A second sheet, apart from the one that the result popup builds for its own stamp
        // button; the two share no entities.
        gacha.m_stampPopup = page.PopupLoader("Stamp Sheet", GachaStamps.Sheet()).Buttons();
        gacha.m_selectActor = page.AddIdolPicker(PopupSelectActor.Mode.SelectGacha);
        gacha.m_selectActor.onDicide.Bind(gacha.DoSelectGacha2);
    }
}
