using Solvaren.Content.Kit;
using Solvaren.Content.Profile;
using Solvaren.Content.Results;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Ui;
using Solvaren.Game.Scenario;
using Solvaren.Game.Ui;
using ChangeNameType = Solvaren.Game.Ui.PopupChangeProfileName.ChangeNameType;

namespace Solvaren.Content.Stories;

/// <summary>The windows of the story scene, in the order in which they lie over each other.</summary>
internal static class StoryWindows
{
    private const float BoxWidth = 1040;
    private const float BoxHeight = 176;
    private const float MenuWidth = 136;
    private const float ChoiceWidth = 384;
    private const float ChoiceHeight = 60;

    /// <summary>How far the message box stands above the bottom, and its name plate above the box.</summary>
    private const float BoxBottom = 16;

    private const float PlateRise = 24;
    private const float PlateWidth = 280;

    public static UITalkComuWindowMain Main(RectTransform screen)
    {
        var window = screen.Group("MainWindow").Fill().Add<UITalkComuWindowMain>();
        window.m_bgName = Banner(window, out window.m_bgNameText);
        TrustBanner(window);
        RewardPopup(window);
        window.m_telop = Telop(window);
        window.m_msg = MessageBox(window);
        Choices(window);
        Menu(window);
        window.m_pageBack = window.IconButton("BtnPageBack", Icons.Back, Tone.Plain, 56)
            .At(Anchor.BottomLeft, Metrics.Margin, BoxHeight + 24).Hidden();

        // A story waits for the name: the popup closes only once the server has taken one.
        window.m_registerPlayer = NamePopups.NamePopup(window, "Your name", ChangeNameType.PlayerName).Buttons();
        window.m_registerProduct =
            NamePopups.NamePopup(window, "Your production", ChangeNameType.ProductionName).Buttons();
        window.m_mask = window.Veil("Mask").Fill().Hidden().Entity;
        return window;
    }

    /// <summary>
    /// Where the notices of unlocks slide in, at the left below the banners. The one card is the template of each.
    /// </summary>
    public static UITalkComuWindowNotice Notice(RectTransform screen)
    {
        var window = screen.Group("NoticeWindow").Fill().Add<UITalkComuWindowNotice>();
        var item = window.Panel("Achievement").At(Anchor.TopLeft, Metrics.Margin, Metrics.Margin + 152, 440, 80)
            .Add<UITalkComuAchievementItem>();
        item.Emblem(Icons.Trophy, Tone.Gold, 56).At(Anchor.Left, 12, 0);
        item.m_title = item.Label("", TypeSize.Small).Bold().Tinted(Palette.Rose).At(Anchor.TopLeft, 80, 8, 344, 28);
        item.m_message = item.Label("", TypeSize.Body).Bold().At(Anchor.TopLeft, 80, 36, 344, 36);
        window.m_achievementItemPrefab = item.Entity;
        return window;
    }

    public static UITalkComuWindowLog Log(RectTransform screen)
    {
        var log = screen.Block("Backlog", Palette.Night.Alpha(0.88f)).Fill().Hidden().Add<UITalkComuWindowLog>();
        log.Label("Backlog", TypeSize.Heading).Bold().Tinted(Palette.White).At(Anchor.TopLeft, 48, 28, 400, 48);
        log.m_close = log.IconButton("BtnLogClose", Icons.Close, Tone.Plain, 56).At(Anchor.TopRight, 24, 24);
        log.m_scroll = log.ScrollArea("Lines").Fill(48, 96, 48, 24);
        var rows = log.m_scroll.Content!.Column(Metrics.Gap, Alignment.UpperLeft);
        rows.Entity.Require<ColumnLayout>().With(layout =>
            (layout.ControlWidth, layout.ExpandWidth, layout.ControlHeight) = (true, true, true));
        log.m_scrollRoot = rows.RectTransform;

        // A row is as tall as its words, however many lines they take, and never shorter than the speaker's head.
        // The whole row is the button that plays her line's voice again.
        var row = rows.Group("Line").Add<UITalkComuSelectItem>();
        row.Add<LayoutElement>().MinHeight = 68;
        row.Add<ColumnLayout>().With(layout =>
        {
            (layout.ControlWidth, layout.ExpandWidth, layout.ControlHeight) = (true, true, true);
            (layout.Padding, layout.Spacing) = (new Insets(72, 4, 24, 8), 0);
        });
        row.m_button = row.Add<ButtonEx>();
        row.m_button.TargetGraphic = row.TouchArea("Tap").Fill().Floating();
        row.m_message = row.Label("", TypeSize.Body).Tinted(Palette.White).Aligned(Alignment.UpperLeft);
        row.m_icon = row.Slot("Head").Fitted().At(Anchor.TopLeft, 0, 6, 56, 56).Floating();
        log.m_selectItemPrefab = row;
        return log;
    }

    /// <summary>The panels that close a story, over a filter that dims the stage.</summary>
    public static UITalkComuWindowResult Result(RectTransform screen)
    {
        var window = screen.Group("ResultWindow").Fill().Hidden().Add<UITalkComuWindowResult>();
        window.Add<Overlay>().Kind = OverlayKind.Popup;
        window.m_filter = window.Block("Filter", Palette.Night.Alpha(0f)).Fill();
        window.m_firstReward = RewardPanel(window, "FirstReward", "First reading bonus", Tone.Gold);
        window.m_item = RewardPanel(window, "ItemReward", "Story rewards", Tone.Rose);
        window.m_status = [.. Enumerable.Range(0, 3).Select(index => IdolResultPanel.Make(window, index))];
        window.m_next = SeriesPanel.Make(window);
        window.m_special = SpecialPanel.Make(window);
        return window;
    }

    /// <summary>The notice for a story that keeps failing to start: play it again, or give it up.</summary>
    public static Entity Abort()
    {
        var frame = PopupFrame.Create("AbortNotice", "This story won't start", Tone.Violet, 640, 168);
        var notice = frame.Root.Add<UITalkComuAbort>();
        frame.Body.Emblem(Icons.Warning, Tone.Gold, 104).At(Anchor.Left, 8);
        notice.m_message = frame.Body.Label(
            "It has stopped several times before it could finish.\nTry once more, or give it up and read it later "
            + "from the story list.").Fill(136, 0, 0, 0);
        notice.m_title = frame.Title;
        notice.m_buttonCancel = frame.Buttons.Button("BtnRetry", "Try again", Tone.Rose, Icons.Retry);
        notice.m_buttonAbort = frame.Buttons.Button("BtnAbort", "Give up", Tone.Plain, Icons.Close);
        frame.Opens();
        return frame.Root.Entity;
    }

    public static UITalkComuWindowStart Start(RectTransform screen) => StartCard.Make(screen);

    /// <summary>A panel of reward cards. Its one card is the template that each reward is copied from.</summary>
    private static UITalkComuResultItemReward RewardPanel(Component window, string name, string title, Tone tone)
    {
        var panel = window.Group(name).Fill().Hidden().Add<UITalkComuResultItemReward>();
        panel.Picture(Lights.Burst).Tinted(Palette.Gold.Alpha(0.3f)).At(Anchor.Centre, 0, 16, 820, 820).Spinning(40);
        panel.Ribbon(title, tone, 520).Plate.At(Anchor.Top, 0, 64, 520, 64);

        var card = panel.Panel("Card").At(Anchor.Centre, 0, 32, 560, 400).Add<UITalkComuResultItemRewardPartsPlus>();
        card.Picture(Lights.Glow).Tinted(Palette.Gold.Alpha(0.55f)).At(Anchor.Top, 0, 4, 232, 232).Pulsing();
        card.m_icon = card.RewardIcon(Anchor.Top, 0, 40, 144);
        float[][] sparkles = [[-120, 36, 44], [124, 60, 32], [-96, 160, 28], [112, 168, 40], [0, 16, 24]];
        foreach (var (place, index) in sparkles.Select((place, index) => (place, index)))
        {
            card.Picture(Lights.Sparkle).Tinted(Palette.Gold).At(Anchor.Top, place[0], place[1], place[2], place[2])
                .Twinkling(1.1f + 0.27f * index);
        }

        card.m_message = card.Heading("").Centred().At(Anchor.Top, 0, 196, 520, 40);
        // Narrow, so that "×" and a count of one to three figures stand about the card's middle.
        var count = card.Group("Count").At(Anchor.Top, 0, 236, 96, 48);
        count.Label("×", TypeSize.Heading).Bold().Tinted(Palette.Rose).Aligned(Alignment.MiddleRight)
            .At(Anchor.Left, 0, 0, 40, 48);
        card.m_count = count.Figure("0", TypeSize.Heading).Tinted(Palette.Rose).Aligned(Alignment.MiddleLeft)
            .Fill(44, 0, 0, 0).Counting();
        card.m_comment = card.Label("", TypeSize.Body).Tinted(Palette.SoftInk).Centred().At(Anchor.Top, 0, 284, 520, 32);
        card.m_closeButton = card.Button("BtnResultNext", "OK", tone, Icons.Check).At(Anchor.Bottom, 0, 20, 200, 56);
        panel.m_item = card;
        return panel;
    }

    /// <summary>
    /// The six panels of choices, from one button to six, which stand on the message box's right end, beside the face
    /// of the idol who asks, as a close-up frames it in the middle, and six still fit under the top of the screen.
    /// </summary>
    private static void Choices(UITalkComuWindowMain window)
    {
        var root = window.Group("Choices").At(Anchor.BottomRight, Metrics.Margin,
            BoxBottom + BoxHeight + PlateRise + Metrics.Gap, ChoiceWidth,
            ButtonObject.kButtonMax * (ChoiceHeight + Metrics.Gap));
        window.m_buttonRoot = root;
        window.m_buttonTemplates =
            [.. Enumerable.Range(1, ButtonObject.kButtonMax).Select(count => ChoicePanel(root, count))];
        window.m_markOk = Mark(window, "MarkOk", Icons.Check, Tone.Mint);
        window.m_markNg = Mark(window, "MarkNg", Icons.Close, Tone.Alert);
        var clock = window.Group("Clock").At(Anchor.Top, 0, Metrics.Margin + 48, 152, 64);
        window.m_timeCounter = clock.TimeCounter();
        window.m_timeCounter.SetShown(false);
    }

    private static UITalkComuButton ChoicePanel(Component root, int count)
    {
        var panel = root.Group($"Choice{count}").Fill().Column(Metrics.Gap, Alignment.LowerRight)
            .Hidden().Add<UITalkComuButton>();
        panel.m_slots = [.. Enumerable.Range(0, count).Select(index => ChoiceSlot(panel, index))];
        return panel;
    }

    private static UITalkComuButtonSlot ChoiceSlot(Component panel, int index)
    {
        var button = panel.Button($"Choice{index}", "", Tone.Plain).Size(ChoiceWidth, ChoiceHeight);
        var slot = button.Add<UITalkComuButtonSlot>();
        slot.m_button = button;
        slot.m_text = button.Caption();
        var cover = button.Block("Lock", Palette.Night.Alpha(0.7f), ChoiceHeight / 2).Fill().Hidden();
        cover.Icon(Icons.Lock, Palette.Gold, 28).At(Anchor.Left, 28, 0);
        slot.m_lockText = cover.Label("", TypeSize.Small).Bold().Tinted(Palette.White).Centred().Fill(64, 0, 24, 0);
        slot.m_lock = cover.Entity;
        return slot;
    }

    private static RectTransform Mark(Component window, string name, Icon icon, Tone tone) =>
        window.Emblem(icon, tone, 160).At(Anchor.Centre, 0, -60).Named(name).Hidden().RectTransform;

    private static UITalkComuMessage MessageBox(Component window)
    {
        var box = window.Group("MessageBox").At(Anchor.Bottom, 0, BoxBottom, BoxWidth, BoxHeight).Hidden()
            .Add<UITalkComuMessage>();
        box.m_touch = box.Pressable("BtnTouch", Surfaces.Glass).Fill();
        box.m_windowNoName = box.Picture(Surfaces.Highlight(Tone.Rose)).Tinted(Palette.Rose.Alpha(0.5f))
            .AcrossTop(0, 6, 24).Entity;
        box.m_textMsg = box.Label("", TypeSize.Button).Tinted(Palette.White).Fill(40, 34, 72, 18);
        box.m_textMsg.LineSpacing = 1.25f;
        Speaker(box);
        box.m_icon = box.Icon(Icons.Down, Palette.Gold, 28).At(Anchor.BottomRight, 28, 18).Bobbing(5, 0.9f)
            .Hidden().Entity;
        box.m_iconAuto = box.Badge("AUTO", Tone.Sky, 72, 28).Plate.At(Anchor.BottomRight, 20, 16).Hidden().Entity;
        box.m_mask = box.Veil("Mask").Fill().Hidden().Entity;
        return box;
    }

    /// <summary>
    /// The plate over the box's top left: a name as written, or an idol's own name with her mood beside it.
    /// </summary>
    private static void Speaker(UITalkComuMessage box)
    {
        var data = box.Group("Speaker").Fill();
        box.m_data = data.Entity;
        var plate = data.Badge("", Tone.Rose, PlateWidth, 48).Plate.At(Anchor.TopLeft, 28, -PlateRise);
        box.m_windowName = plate.Entity;
        box.m_textName = plate.GetInChildren<TextLabel>()!;
        box.m_textName.Bold();
        var name = plate.Group("ActorName").Fill().Add<ActorName>();
        name.m_NameParent = name.Transform;
        box.m_actorName = name;
        box.m_actorNameScale = new Vector2(0.875f, 0.875f);
        var mood = data.Group("Mood").At(Anchor.TopLeft, 28 + PlateWidth + Metrics.Gap, -PlateRise - 4, 56, 56);
        mood.EmotionIcon().Fill();
        box.m_emotionIcon = mood.Entity;
    }

    private static void Menu(UITalkComuWindowMain window)
    {
        window.m_menuOn = window.IconButton("BtnMenuOn", Icons.Menu, Tone.Violet, 56)
            .At(Anchor.TopRight, Metrics.Margin, Metrics.Margin);
        window.m_skipOn = window.Button("BtnSkip", "Skip", Tone.Plain, Icons.Skip)
            .At(Anchor.TopRight, Metrics.Margin + 72, Metrics.Margin, MenuWidth, 56);
        window.m_skipOff = window.Button("BtnSkipOff", "Stop", Tone.Gold, Icons.Pause)
            .At(Anchor.TopRight, Metrics.Margin + 72, Metrics.Margin, MenuWidth, 56).Hidden();

        var open = window.Glass("MenuOpen").At(Anchor.TopRight, Metrics.Margin, Metrics.Margin + 72, 184, 296)
            .Hidden();
        window.m_menuOpen = open.Entity;
        var column = open.Group("Buttons").Fill(16).Column(Metrics.Gap);
        window.m_menuAuto = column.Button("BtnAuto", "Auto", Tone.Sky, Icons.Play).Size(152, 56);
        window.m_menuAutoOff = column.Button("BtnAutoOff", "Auto off", Tone.Gold, Icons.Pause).Size(152, 56).Hidden();
        window.m_menuHide = column.Button("BtnHide", "Hide", Tone.Plain, Icons.Eye).Size(152, 56);

        window.m_menuLog = column.Button("BtnLog", "Log", Tone.Plain, Icons.Book).Size(152, 56);
        window.m_menuOff = column.Button("BtnMenuOff", "Close", Tone.Plain, Icons.Close).Size(152, 56);
    }

    private static UITalkComuTelop Telop(Component window)
    {
        var telop = window.Group("Telop").At(Anchor.Centre, 0, -20, 1136, 120).Hidden().Add<UITalkComuTelop>();
        telop.m_group = telop.Add<CanvasGroup>();
        telop.m_band = telop.Picture(Lights.Glow).Tinted(Palette.Night.Alpha(0.7f)).Fill(-60, -20, -60, -20);
        telop.m_text = telop.Label("", TypeSize.Title).Bold().Tinted(Palette.White).Outlined(Palette.Ink).Centred().Fill();
        return telop;
    }

    /// <summary>Under the place's banner: the idol's head and one, two or three hearts, for a small to a large gain.</summary>
    private static void TrustBanner(UITalkComuWindowMain window)
    {
        var banner = window.m_trust = window.Group("Trust")
            .At(Anchor.TopLeft, Metrics.Margin, Metrics.Margin + 72, 320, 64);
        var ribbon = banner.Ribbon("Trust up!", Tone.Rose, 320);
        ribbon.Plate.Fill();
        ribbon.Label.Fill(120, 0, 0, 0);
        window.m_trustChara = banner.Slot("Chara").Fitted().At(Anchor.Left, 20, 4, 64, 64);
        window.m_trustHeartS = Hearts(banner, "HeartS", 1);
        window.m_trustHeartM = Hearts(banner, "HeartM", 2);
        window.m_trustHeartL = Hearts(banner, "HeartL", 3);
    }

    private static Entity Hearts(Component banner, string name, int count)
    {
        var hearts = banner.Group(name).At(Anchor.Left, 84, -2, 40, 56);
        for (int index = 0; index < count; index++)
        {
            hearts.Icon(Icons.Heart, Palette.Gold, 24 + 6 * index).At(Anchor.Left, index * 10 - 4, 14 - 14 * index);
        }

        return hearts.Entity;
    }

    /// <summary>A card at the top right: the icon of what was just granted, and its name.</summary>
    private static void RewardPopup(UITalkComuWindowMain window)
    {
        const float width = 340, iconSize = 72, inset = 16;
        var popup = window.Panel("RewardPopup").At(Anchor.TopRight, Metrics.Margin, Metrics.Margin + 72, width, 96);
        window.m_popup = popup.Entity;

        // Each grant puts the icon back at its place's middle, at its own size: the place holds position and scale.
        var place = popup.IconPlace("RewardPlace", Anchor.Centre, inset + iconSize / 2 - width / 2, 0, iconSize);
        window.m_popupIcon = place.RewardIcon(Anchor.Centre, 0, 0, IconParts.Side);
        window.m_popupText = popup.Label("", TypeSize.Body).Bold().Aligned(Alignment.MiddleLeft).Fill(104, 8, 16, 8);
    }

    private static RectTransform Banner(Component window, out TextLabel text)
    {
        var banner = window.Group("BgName").At(Anchor.TopLeft, Metrics.Margin, Metrics.Margin, 380, 56);
        var ribbon = banner.Ribbon("", Tone.Sky, 380);
        ribbon.Plate.Fill();
        // The words begin after the pin, so that a long place name does not run under it.
        text = ribbon.Label.Fill(56, 2, 32, 11);
        banner.Icon(Icons.Place, Palette.White, 28).At(Anchor.Left, 22, -4);
        return banner;
    }
}
