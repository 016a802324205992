/*
 * Builds the fes list, the detail page and the history, and holds the parts that the attack pages
 * borrow. Each page builder makes a canvas, adds the page component and stores the widgets in its
 * fields for the component to fill later. The list and the history each build one row, through
 * Item or HistoryItem, and both of these start from Face and add what is their own. TensionGauge
 * draws the same gauge in the rows, the detail page and the deck page.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Events;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Events.Raids;

/// <summary>The fes list, a fes in detail, and the history of received results.</summary>
internal static class RaidFesPages
{
    /// <summary>
    /// Width of a row; the windows of the list and the history are 32 wider to leave a border
    /// around it.
    /// </summary>
    private const float ListWidth = 760;
    /// <summary>
    /// Given to both recycling lists as the row's height; the offsets in Face and Item are laid out
    /// for it.
    /// </summary>
    private const float RowHeight = 112;

    public static Entity List()
    {
        var canvas = RaidRecipe.Page("UIEventRaidPageFes");
        var page = canvas.Add<UIRaidPageFes>();
        Title(canvas, "Festivals", Icons.Star);
        var window = canvas.Panel("Window").At(Anchor.TopRight, Metrics.Margin, RaidRecipe.PageTop + RaidPages.StripHeight, ListWidth + 32, 456);
        window.Opens(Entrance.FromRight);
        var list = window.RecyclingList("List", 424, RowHeight);
        list.View.Fill(Metrics.Padding);
        page.m_scrollContent = list.Content;
        // Only this one row is built, as the list's pattern, so whatever every row needs must be
        // set on it here.
        Item(list.Item.Add<UIRaidItemFes>(), page);
        page.m_none = window.Caption("No festival is running. Open one of your own!").Centred().Fill().Hidden().Entity;

        var side = canvas.Group("Side").At(Anchor.BottomLeft, Metrics.Margin, 104, 280, 216).Column(Metrics.Gap);
        // No click is bound to these three buttons here; the page reaches them through its fields.
        page.m_buttonReciveAll = side.Button("BtnReciveAll", "Collect all", Tone.Gold, Icons.Gift).Size(280, Metrics.ButtonHeight);
        page.m_buttonLog = side.Button("BtnLog", "History", Tone.Sky, Icons.Book).Size(280, Metrics.ButtonHeight);
        page.m_buttonUpdate = side.Button("BtnUpdate", "Reload", Tone.Plain, Icons.Right).Size(280, Metrics.ButtonHeight);
        Back(canvas, page);
        return canvas.Entity;
    }

    public static Entity Detail()
    {
        var canvas = RaidRecipe.Page("UIEventRaidPageFesDetail");
        var page = canvas.Add<UIRaidPageFesDetail>();
        Title(canvas, "Festival", Icons.Star);
        var panel = canvas.Panel("Window").At(Anchor.Top, 0, RaidRecipe.PageTop + RaidPages.StripHeight, 880, 372);
        panel.Opens(Entrance.Pop);

        var jacket = panel.Card("JacketFrame").At(Anchor.TopLeft, Metrics.Padding, Metrics.Padding, 200, 200);
        page.m_imgJacket = jacket.Slot("Jacket").Fill(8).Fitted();
        page.m_textMusicName = panel.Heading("", TypeSize.Body).Verbatim().Centred().At(Anchor.TopLeft, 8, 224, 216, 32);

        page.m_textStageName = panel.Heading("", TypeSize.Heading).Verbatim().At(Anchor.TopLeft, 240, 16, 460, 44);
        panel.Caption("Lv").At(Anchor.TopRight, 120, 24, 40, 28);
        page.m_textFesLv = panel.Figure("", TypeSize.Heading).At(Anchor.TopRight, 40, 16, 80, 44);
        page.m_cardIcon = panel.CardIcon(Anchor.TopLeft, 240, 72, 80);
        page.m_textOwnerName = panel.Heading("", TypeSize.Body).Verbatim().At(Anchor.TopLeft, 336, 76, 280, 32);
        page.m_friendIcon = panel.FriendIcon().At(Anchor.TopLeft, 632, 78);
        page.m_textOwnerGroup = panel.Caption("").Verbatim().At(Anchor.TopLeft, 336, 112, 360, 28);
        // These three badges start visible, unlike those in the rows, so whatever fills the page
        // must hide the ones that do not apply. NEW ends 120 from the right edge and FRIEND starts
        // at 132, so they can stand side by side.
        page.m_badgeOwner = panel.Badge("HOST", Tone.Rose, 80, 28).Plate.At(Anchor.TopRight, 40, 76).Entity;
        page.m_badgeNew = panel.Badge("NEW", Tone.Alert, 80, 28).Plate.At(Anchor.TopRight, 40, 110).Entity;
        page.m_badgeFriend = panel.Badge("FRIEND", Tone.Mint, 96, 28).Plate.At(Anchor.TopRight, 132, 110).Entity;

        (page.m_gauge, page.m_gaugeDmg, page.m_iconTension1, page.m_iconTension2, page.m_textTension) =
            TensionGauge(panel, 240, 168, 600);
        // Clock and text are children of this group, so the page can show or hide both through
        // m_time alone.
        page.m_time = panel.Group("Time").At(Anchor.TopLeft, 240, 240, 300, 36).Entity;
        page.m_time.Require<RectTransform>().Icon(Icons.Clock, Palette.Alert, 28).At(Anchor.Left, 0, 0);
        // The inset of 36 on the left clears the clock, which is 28 wide.
        page.m_textTime = page.m_time.Require<RectTransform>().Label("").Bold().Aligned(Alignment.MiddleLeft).Fill(36, 0, 0, 0);
        page.m_textMember = panel.Caption("").At(Anchor.TopLeft, 240, 284, 400, 28);
        page.m_buttonMember = panel.Button("BtnMember", "Producers", Tone.Sky, Icons.People)
            .At(Anchor.BottomRight, Metrics.Padding, Metrics.Padding, 220, Metrics.Touch);

        page.m_buttonEntry = canvas.PrimaryButton("BtnEntry", "Join the fes", Icons.Bolt);
        Back(canvas, page);
        return canvas.Entity;
    }

    public static Entity History()
    {
        var canvas = RaidRecipe.Page("UIEventRaidPageHistory");
        var page = canvas.Add<UIRaidPageHistory>();
        Title(canvas, "History", Icons.Book);
        var window = canvas.Panel("Window").At(Anchor.Top, 0, RaidRecipe.PageTop + RaidPages.StripHeight, ListWidth + 32, 456);
        window.Opens(Entrance.Pop);
        var list = window.RecyclingList("List", 424, RowHeight);
        list.View.Fill(Metrics.Padding);
        page.m_scrollContent = list.Content;
        // The history has its own row component, but its row is built on the same Face as the
        // list's.
        HistoryItem(list.Item.Add<UIRaidItemHistory>(), page);
        page.m_none = window.Caption("No results received yet.").Centred().Fill().Hidden().Entity;
        Back(canvas, page);
        return canvas.Entity;
    }

    /// <summary>The gauge of tension in two looks, the plain one and the final phase's, with its text.</summary>
    public static (Transform Gauge, Transform Final, Entity Icon, Entity FinalIcon, TextLabel Text) TensionGauge(
        Component parent, float x, float y, float width)
    {
        // Both emblems take the same place, and so do both bars in the groove. The plain pair
        // starts visible and the final pair hidden, so a change of look must switch icon and bar
        // together.
        var icon = parent.Emblem(Icons.Heart, Tone.Rose, 40).At(Anchor.TopLeft, x, y);
        var finalIcon = parent.Emblem(Icons.Heart, Tone.Gold, 40).At(Anchor.TopLeft, x, y).Pulsing().Hidden();
        // The emblem is 40 wide with a gap of 8, hence 48; 8 down centres the groove of 24 on it.
        // For x 240 and width 600 the groove runs from 288 to 840, and the text below from 580 to
        // 840.
        var groove = parent.Groove("Gauge").At(Anchor.TopLeft, x + 48, y + 8, width - 48, 24);
        var gauge = Bar(groove, Tone.Rose);
        var final = Bar(groove, Tone.Gold).Hidden();
        var text = parent.Figure("", TypeSize.Body).Aligned(Alignment.MiddleRight)
            .At(Anchor.TopLeft, x + width - 260, y + 36, 260, 28);
        // The bars go out as transforms because their fill is set by scale, and the icons as
        // entities because they are only shown or hidden.
        return (gauge.Transform, final.Transform, icon.Entity, finalIcon.Entity, text);
    }

    /// <summary>A bar that grows from the left as its horizontal scale.</summary>
    public static Image Bar(Component groove, Tone tone) =>
        groove.Bar(tone).Fill().With(bar => bar.RectTransform.Pivot = new(0, 0.5f));

    /// <summary>
    /// Keeps the title of every page that calls it in the raid's violet.
    /// </summary>
    public static void Title(Component canvas, string text, Icon icon) =>
        canvas.ScreenTitle(text, icon, Tone.Violet);

    /// <summary>
    /// Needs the page component to exist already, as it stores the button there and ties the back
    /// key to that page's CloseButton.
    /// </summary>
    public static void Back(Component canvas, UIRaidPage page) =>
        page.m_buttonBack = canvas.Button("BtnBack", "Back", Tone.Plain, Icons.Back).Sounding(ButtonEx.SOUNDTAP.Cancel)
            .At(Anchor.BottomLeft, Metrics.Margin, Metrics.Margin, 160, Metrics.ButtonHeight)
            .With(button => button.OnBackKey(page.CloseButton));

    /// <summary>
    /// Completes a row of the fes list with the remaining time and the marks for an ended and a new
    /// fes.
    /// </summary>
    private static void Item(UIRaidItemFes item, UIRaidPageFes page)
    {
        item.m_page = page;
        (Image plate, item.m_textTension) = Face(item, "Fes", gaugeWidth: 540);
        // Ends at 172 + 240 = 412, clear of the tension text on nearly the same height, which
        // starts at 172 + 540 - 260 = 452.
        item.m_time = plate.Group("Time").At(Anchor.BottomLeft, 172, 4, 240, 28).Entity;
        item.m_textTime = item.m_time.Require<RectTransform>().Caption("").Fill();
        item.m_finish = plate.Badge("ENDED", Tone.Gold, 120, 32).Plate.At(Anchor.Right, 24, 0).Hidden().Entity;
        // Starts at 88, past the HOST badge that ends at 4 + 72 = 76, so a row can show both.
        item.m_badgeNew = plate.Badge("NEW", Tone.Alert, 64, 26).Plate.At(Anchor.TopLeft, 88, 4).Hidden().Entity;
    }

    /// <summary>
    /// Completes a history row with the points received. The tension label from Face is not kept in
    /// a field, so it stays empty here.
    /// </summary>
    private static void HistoryItem(UIRaidItemHistory item, UIRaidPageHistory page)
    {
        item.m_page = page;
        (Image plate, _) = Face(item, "Result", gaugeWidth: 400);
        // In a row 760 wide the points start at 760 - 24 - 160 = 576. That is why the gauge is
        // only 400 wide here: it ends at 172 + 400 = 572.
        item.m_textPt = plate.Figure("", TypeSize.Heading).Tinted(Palette.Gold).At(Anchor.Right, 24, 8, 160, 44);
    }

    /// <summary>What every row of the raid's lists shows: frame, stage, name, level, gauge, host and friend marks.</summary>
    private static (Image Plate, TextLabel Tension) Face(UIRaidItem item, string name, float gaugeWidth)
    {
        var face = item.Pressable(name, Surfaces.Card).Fill();
        item.m_button = face;
        // The parts below go on the button's face and not on the item, so they belong to what is
        // pressed.
        Image plate = face.Face();
        var frame = plate.Picture(Surfaces.Highlight(Tone.Sky), "Frame").Fill();
        item.m_frame = frame.Entity;

        // On the frame of another's fes only.
        item.m_friendIcon = frame.FriendIcon().At(Anchor.TopRight, 136, 8);
        // The counterpart of the frame above, for the player's own fes. Hiding the other frame
        // also hides the friend icon, which is its child.
        item.m_frameOwner = plate.Picture(Surfaces.Highlight(Tone.Rose), "FrameOwner").Fill().Hidden().Entity;
        // Made after both frames, so the stage picture is drawn over them.
        item.m_stage = plate.Slot("Stage").At(Anchor.Left, 12, 0, 144, 88);
        // The row carries all the thumbnails, so a change of stage only needs another entry of
        // this array.
        item.m_sprStage = StageThumbs();
        item.m_textStageName = plate.Heading("", TypeSize.Body).Verbatim().At(Anchor.TopLeft, 172, 8, 316, 32);
        plate.Caption("Lv").At(Anchor.TopRight, 84, 10, 32, 28);
        item.m_textFesLv = plate.Figure("", TypeSize.Body).At(Anchor.TopRight, 24, 8, 60, 32);
        (item.m_gauge, item.m_gaugeDmg, item.m_iconTension1, item.m_iconTension2, TextLabel tension) =
            TensionGauge(plate, 172, 40, gaugeWidth);
        item.m_badgeOwner = plate.Badge("HOST", Tone.Rose, 72, 26).Plate.At(Anchor.TopLeft, 4, 4).Hidden().Entity;
        item.m_badgeFriend = plate.Badge("FRIEND", Tone.Mint, 88, 26).Plate.At(Anchor.TopLeft, 4, 32).Hidden().Entity;
        // The tension label is handed back instead of stored, because only the fes row has a field
        // for it.
        return (plate, tension);
    }

    /// <summary>
    /// The position in the array is the stage number, from 0 to 2, so the order must stay and a
    /// further stage needs a higher count.
    /// </summary>
    private static Sprite[] StageThumbs() => [.. Enumerable.Range(0, 3).Select(stage => RaidPictures.Back(stage).Sprite())];
}
