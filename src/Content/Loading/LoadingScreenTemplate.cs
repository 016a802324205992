/*
 * Builds the loading screen as a tree of entities and returns its LoadingScreen component with the
 * fields filled in. Build makes the root canvas and the component first, because the Add methods
 * that follow write their parts into that component and bind its handlers to buttons. The parts
 * are the speakers' lines, a long download view with a page and a mini game, the gauges and the
 * "Now Loading" mark. Apart from hiding the mini game's group, nothing here settles which part
 * shows.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Loading;

internal static class LoadingScreenTemplate
{
    /// <summary>Over the header, under the popups that ask about a download or report its failure.</summary>
    private const int Order = SortOrder.Popup - 10;

    /// <summary>
    /// A gauge row is 736 wide: 96 for the caption, 544 for the bar and 96 left over, of which the
    /// 88 wide figure at the right leaves a gap of 8. Change this together with those numbers in
    /// Gauge.
    /// </summary>
    private const float BarLength = 544;
    /// <summary>
    /// Shared by the speakers' panel and the download panel, so that both start at the same height.
    /// The page's view area is worked out from it too.
    /// </summary>
    private const float PanelTop = 88;
    private const float PanelHeight = 432;

    public static LoadingScreen Build()
    {
        var root = Canvases.Screen("LoadingScreen", Backdrop.Sky with { Motif = Icons.Note }, order: Order);
        root.Entity.Tag = PrefabCache.kTagKeepAcrossScenes;
        var screen = root.Add<LoadingScreen>();
        var tap = root.TouchArea("Tap");
        tap.Add<Button>().With(button => button.Transition = SelectableTransition.None).OnClick(screen.OnTap);

        // With no width or height of its own, the group is a single point that the burst and the
        // star are both centred on.
        var crest = root.Group("Crest").At(Anchor.Centre, 0, -24, 0, 0);
        crest.Picture(Lights.Burst).Size(440).Spinning(40);
        crest.Emblem(Icons.Star, Tone.Gold, 128).Pulsing();

        AddLines(root, screen);
        AddLongDownload(root, screen);
        AddGauges(root, screen);
        screen.m_LoadObject = NowLoading(root).Entity;
        return screen;
    }

    private static void AddLines(RectTransform root, LoadingScreen screen)
    {
        var lines = root.Picture(Surfaces.Panel, "Lines").At(Anchor.Top, 0, PanelTop, 880, PanelHeight - 24);
        lines.Block("Paper", Palette.White, Metrics.Radius);
        screen.m_SerifBase = lines.Entity;
        // The order counts: index 0 is the row for a lone speaker, 1 and 2 are the upper and lower
        // rows of a pair. The lone row spans 72 to 336 of the panel's 408 and so overlaps both of
        // the others.
        screen.m_actorSet =
        [
            Speaker(lines.Group("Alone").Fill(40, 72, 40, 72), onLeft: true),
            Speaker(lines.Group("First").AcrossTop(12, 192, 40), onLeft: true),
            Speaker(lines.Group("Second").AcrossBottom(12, 192, 40), onLeft: false),
        ];
    }

    /// <summary>A chibi at one side of a row, and her name and words in a balloon at the other.</summary>
    private static LoadingScreen.CharaSet Speaker(RectTransform row, bool onLeft)
    {
        const float figureWidth = 208;
        var figure = row.Slot("Chibi").Fitted();
        var balloon = row.Picture(Surfaces.Well, "Balloon");
        _ = onLeft ? figure.DownLeft(0, figureWidth) : figure.DownRight(0, figureWidth);
        // The balloon takes the width the figure leaves: inset 208 at the left and 0 at the right
        // when the figure is on the left, and the reverse otherwise.
        balloon.Fill(onLeft ? figureWidth : 0, 40, onLeft ? 0 : figureWidth, 24);
        return new LoadingScreen.CharaSet
        {
            actorBase = row.Entity,
            actorImage = figure,
            actorNameText = balloon.Badge("", onLeft ? Tone.Rose : Tone.Sky, 224, 32)
                .At(onLeft ? Anchor.TopLeft : Anchor.TopRight, Metrics.Padding, -16).Label,
            actorText = balloon.Label("", TypeSize.Button).Fill(Metrics.Margin, 20, Metrics.Margin, 8),
        };
    }

    private static void AddLongDownload(RectTransform root, LoadingScreen screen)
    {
        var download = root.Group("LongDownload");
        screen.m_LongDLBase = download.Entity;
        screen.m_downloadingTitle =
            download.ScreenTitle("Downloading", Icons.Download, Tone.Sky, Metrics.Margin).Transform.Parent!.Entity;
        screen.m_downloadedTitle = download.ScreenTitle("Download complete", Icons.Check, Tone.Mint, Metrics.Margin)
            .Transform.Parent!.Entity;

        var switches = download.Group("Switches").At(Anchor.TopRight, Metrics.Margin, 20, 640, Metrics.Touch);
        switches.Row(Metrics.Padding, Alignment.MiddleRight);
        screen.m_BtnWebViewBack =
            switches.IconButton("BtnWebViewBack", Icons.Back, Tone.Plain).OnClick(screen.OnBack).Entity;
        switches.Button("BtnWebView", "Read", Tone.Sky, Icons.Book).Size(192, Metrics.Touch).OnClick(screen.OnWebView);
        switches.Button("BtnMiniGame", "Mini Game", Tone.Violet, Icons.Star).Size(224, Metrics.Touch)
            .OnClick(screen.OnMiniGame);

        var panel = download.Panel("Panel").AcrossTop(PanelTop, PanelHeight, Metrics.Margin);
        panel.Block("Paper", Palette.White, Metrics.Radius);
        var page = panel.Group("Page").Fill(Metrics.Gap);
        screen.m_webViewBase = page.Entity;
        screen.m_WebViewParent = page;
        // Made without a parent, as is the mini game below. The screen receives both separately
        // from the groups in m_WebViewParent and m_SameGameParent.
        screen.m_WebView = new Entity("WebView").Add<PageViewer>().Entity;
        // The y is how far the panel's centre lies above the screen's centre. On a screen 720
        // high, the panel's centre is 88 + 216 = 304 from the top and the screen's is 360, which
        // gives (720 - 432) / 2 - 88 = 56. The size is the panel's less its margins and the page's
        // inset.
        screen.m_viewArea = new Rect(
            0,
            (Metrics.ScreenHeight - PanelHeight) / 2 - PanelTop,
            Metrics.ScreenWidth - 2 * (Metrics.Margin + Metrics.Gap),
            PanelHeight - 2 * Metrics.Gap);
        screen.m_SameGameParent = panel.Group("MiniGame").Hidden();
        screen.m_SameGame = MiniGameTemplate.Build().Entity;
        screen.m_NexButton = download.PrimaryButton("BtnNext", "Next", Icons.Right).OnClick(screen.OnNext).Entity;
    }

    private static void AddGauges(RectTransform root, LoadingScreen screen)
    {
        // This frame and the load gauge's have the same corner and size, so they would cover each
        // other if shown together. The screen gets each frame's entity to switch them apart.
        var download = GaugeFrame(root, "DownloadGauges");
        screen.m_DownloadGaugeBG = download.Entity;
        // Rows are 28 high with centres 32 apart, so the two leave a gap of 4 and fit the frame's
        // height of 80.
        screen.m_byteGauge = Gauge(download, "This file", Tone.Sky, -16);
        screen.m_fileGauge = Gauge(download, "All files", Tone.Rose, 16);

        var load = GaugeFrame(root, "LoadGauge");
        screen.m_LoadGaugeBG = load.Entity;
        screen.m_loadGauge = Gauge(load, "Loading", Tone.Mint, 0);
    }

    private static Image GaugeFrame(RectTransform root, string name) =>
        root.Panel(name).At(Anchor.BottomLeft, Metrics.Margin, Metrics.Margin, 784, 80);

    private static LoadingScreen.Gauge Gauge(Image frame, string caption, Tone tone, float y)
    {
        var row = frame.Group(caption).At(Anchor.Centre, 0, y, 736, 28);
        row.Caption(caption).DownLeft(0, 96);
        var groove = row.Groove("Groove").At(Anchor.Left, 96, 0, BarLength, 16);
        return new LoadingScreen.Gauge
        {
            group = row.Entity,
            bar = groove.Bar(tone).At(Anchor.Left, 0, 0, BarLength, 16),
            label = row.Figure("", TypeSize.Body).DownRight(0, 88),
        };
    }

    private static RectTransform NowLoading(RectTransform root)
    {
        var mark = root.Group("NowLoading").At(Anchor.BottomRight, Metrics.Margin, Metrics.Margin, 280, 80);
        // The right inset of 72 keeps the words 16 clear of the note, which is 56 wide.
        mark.Label("Now Loading", TypeSize.Heading).Heavy().Outlined().Aligned(Alignment.MiddleRight).Fill(0, 0, 72, 0);
        mark.Emblem(Icons.Note, Tone.Rose, 56).At(Anchor.Right).Bobbing(6, 0.8f);
        return mark;
    }
}
