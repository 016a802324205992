/*
 * Builds the performance and settings pages of the profile and joins them with the given profile
 * page under one row of tabs. A tab does two things when chosen: the tab manager shows its page,
 * and Opening adds a call that tells UIPlayerProfile. The performance page repeats this with four
 * sheets, whose value labels go to UIPlayerPerformance as arrays or as a pattern row. Captions,
 * tabs and callbacks are matched by position, so their orders must change together.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Screens;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Profile;

/// <summary>
/// The profile's tabs: the profile itself, the performance page with its four tabs of figures, and the settings
/// page, which changes what the profile shows.
/// </summary>
internal static class ProfilePages
{
    private const float TabWidth = 176;
    /// <summary>
    /// The labels in a line are 40 high, which leaves 8 between lines.
    /// </summary>
    private const float LineHeight = 48;
    private const float CaptionWidth = 300;
    private const float ValueWidth = 360;

    /// <summary>
    /// The two pages made here start hidden while the profile page is left as it came, so it is the
    /// one in view at first.
    /// </summary>
    public static void Make(UIPlayerProfile profile, RectTransform uiBase, Component profilePage, float top)
    {
        var performance = Performance(profile, uiBase, top);
        var settings = Settings(profile, uiBase, top);
        // The tabs stand just above the pages: their own height and a gap higher than top.
        var pages = uiBase.Tabs("Pages", TabWidth, ("Profile", profilePage), ("Performance", performance), ("Settings", settings))
            .At(Anchor.TopRight, Metrics.Margin, top - Metrics.Touch - Metrics.Gap);
        Opening(pages, profile.SetProfile, profile.SetPerformance, profile.SetSetting);
    }

    /// <summary>Tells the screen of each tab's choice, besides showing its page.</summary>
    private static void Opening(TabManager tabs, params Action[] opens)
    {
        // Pairs by position and stops at the shorter list, so a tab without a callback would show
        // its page without telling the screen.
        foreach ((TabItem tab, Action open) in tabs.m_tabs.Zip(opens))
        {
            tab.Entity.Require<ButtonEx>().OnClick(open);
        }
    }

    private static Component Performance(UIPlayerProfile profile, RectTransform uiBase, float top)
    {
        var page = uiBase.Panel("Performance").Fill(Metrics.Margin, top, Metrics.Margin, Metrics.Margin).Hidden();
        page.Add<Overlay>().Kind = OverlayKind.Page;
        var figures = page.Add<UIPlayerPerformance>();
        // Below the inner row of tabs, so the sheets do not run under it.
        float pageTop = Metrics.Padding + Metrics.Touch + Metrics.Gap;

        var producer = Sheet(page, "Producer", pageTop);
        // The component knows these values by position alone: Level is 0 and Followers is 6. A
        // caption added in the middle shifts all values after it.
        figures.m_producerValues = Lines(producer, "Level", "Experience to the next level", "Production power", "Idols",
            "Cards", "Following", "Followers");
        var idols = Sheet(page, "Idols", pageTop);
        Idols(figures, idols);
        var lives = Sheet(page, "Lives", pageTop);
        figures.m_liveValues = Lines(lives, "Lives played", "Songs open", "Full combos", "Best score");
        var ranking = Sheet(page, "Ranking", pageTop);
        figures.m_rankingValues = Lines(ranking, "League", "Producer grade points", "Rozororuv ranking", "Rozororuv points");

        var tabs = page.Tabs("Kinds", TabWidth,
            ("Producer", producer), ("Idols", idols), ("Lives", lives), ("Ranking", ranking)).At(Anchor.Top, 0, Metrics.Padding);
        // In the order of the four tabs above.
        Opening(tabs, profile.SetPlPerformance, profile.SetIdolPerformance, profile.SetPlayPerformance, profile.SetRankingPerformance);

        return page;
    }

    /// <summary>
    /// All four sheets share one area and start hidden, the first included.
    /// </summary>
    private static RectTransform Sheet(Component page, string name, float top) =>
        page.Group(name).Fill(Metrics.Padding, top, Metrics.Padding, Metrics.Padding).Hidden();

    /// <returns>The value of each line, filled by the page.</returns>
    private static TextLabel[] Lines(Component sheet, params string[] captions)
    {
        // As high as its lines: seven captions make 7 * 48 = 336.
        var lines = sheet.Group("Lines").At(Anchor.Top, 0, 0, CaptionWidth + ValueWidth, captions.Length * LineHeight);
        return
        [
            .. captions.Select((caption, line) =>
            {
                lines.Caption(caption).Aligned(Alignment.MiddleLeft).At(Anchor.TopLeft, 0, line * LineHeight, CaptionWidth, 40);
                // The Select creates labels as it runs; the collection expression enumerates it
                // once, so each line is built a single time.
                return lines.Label("", TypeSize.Button).Verbatim().Bold().Aligned(Alignment.MiddleRight)
                    .At(Anchor.TopLeft, CaptionWidth, line * LineHeight, ValueWidth, 40);
            }),
        ];
    }

    private static void Idols(UIPlayerPerformance figures, RectTransform sheet)
    {
        const float width = CaptionWidth + ValueWidth + 2 * Metrics.Padding;
        var heads = sheet.Group("Heads").At(Anchor.Top, 0, 0, width, 32);
        heads.Caption("Idol").Aligned(Alignment.MiddleLeft).At(Anchor.TopLeft, Metrics.Padding, 0, 300, 32);
        heads.Caption("Trust").Aligned(Alignment.MiddleRight).At(Anchor.TopLeft, 300, 0, 140, 32);
        // Moved left by the scroll bar's room as well, because the rows below are that much
        // narrower than the heads.
        heads.Caption("Fans").Aligned(Alignment.MiddleRight).At(Anchor.TopRight, Metrics.Padding + Lists.BarRoom, 0, 200, 32);
        var scroll = sheet.ScrollArea("List").At(Anchor.Top, 0, 36, width, 0);
        // Replaces the placing by At, whose height was 0: the anchors stretch the list with the
        // sheet's height, and the offsets keep its width centred and its top 36 down, 4 below the
        // heads.
        scroll.RectTransform.AnchorMin = new Vector2(0.5f, 0);
        scroll.RectTransform.AnchorMax = new Vector2(0.5f, 1);
        scroll.RectTransform.OffsetMin = new Vector2(-width / 2, 0);
        scroll.RectTransform.OffsetMax = new Vector2(width / 2, -36);
        var rows = scroll.Content!.Column(Metrics.Gap);
        figures.m_idolRows = rows;
        // A hidden pattern row, kept with its parent so that the component can fill the list from
        // it.
        var row = rows.Card("Idol").Size(width - Lists.BarRoom, 48).Hidden();
        // Name, Trust and Fans are given names because only the row's entity is stored; the labels
        // have to be found by them, so renaming one breaks the filling.
        row.Heading("", TypeSize.Body).Verbatim().Named("Name").Aligned(Alignment.MiddleLeft).At(Anchor.Left, Metrics.Padding, 0, 300, 40);
        row.Label("", TypeSize.Button).Verbatim().Bold().Named("Trust").Aligned(Alignment.MiddleRight).At(Anchor.Left, 300, 0, 140, 40);
        row.Label("", TypeSize.Button).Verbatim().Bold().Named("Fans").Aligned(Alignment.MiddleRight)
            .At(Anchor.Right, Metrics.Padding, 0, 200, 40);
        figures.m_idolRow = row.Entity;
    }

    private static Component Settings(UIPlayerProfile profile, RectTransform uiBase, float top)
    {
        var page = uiBase.Panel("Settings").Fill(Metrics.Margin, top, Metrics.Margin, Metrics.Margin).Hidden();
        page.Add<Overlay>().Kind = OverlayKind.Page;
        page.Caption("What others see of you").Centred().AcrossTop(Metrics.Padding, 32);
        // A tile of 216 by 120 takes 232 by 136 with its gap, and the last gap is dropped. The
        // seven tiles fill a row of four and a row of three; a new tile size has to be changed in
        // both places.
        var tiles = page.Group("Entries").At(Anchor.Top, 0, Metrics.Padding + 48, 4 * 232 - Metrics.Gap, 2 * 136 - Metrics.Gap)
            .Grid(4, 216, 120, Metrics.Gap);
        tiles.TileButton("BtnSetName", "Name", Icons.Pencil, Tone.Sky).OnClick(profile.SetName);
        tiles.TileButton("BtnSetProduction", "Production", Icons.Pencil, Tone.Sky).OnClick(profile.SetProductionName);
        tiles.TileButton("BtnSetComment", "Comment", Icons.Chat, Tone.Sky).OnClick(profile.SetComment);
        tiles.TileButton("BtnSetGuestComment", "Guest comment", Icons.Chat, Tone.Sky).OnClick(profile.SetRhythmComment);
        tiles.TileButton("BtnSetTitle", "Title", Icons.Crown, Tone.Rose).OnClick(profile.setUserTitleCommonPopupLoader);
        tiles.TileButton("BtnSetShot", "Recommended shot", Icons.Picture, Tone.Rose).OnClick(profile.SetPopupDressingActorList);
        // The one tile here that depends on another scene, which Needs names.
        tiles.TileButton("BtnSetStudio", "Photo studio", Icons.Camera, Tone.Rose).Needs(SceneNames.DressingSceneShot)
            .OnClick(profile.SetToStudio);
        return page;
    }
}
