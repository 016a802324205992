/*
 * Builds the page of a battle's scores and the popup that compares both units. Build stacks the
 * backdrops, the song's bar, the rank, one panel for each side, the gauge and the row of points,
 * and stores what changes in the fields of the page component. Side and Unit each run twice, for
 * the player on the left and the rival on the right, and return their labels as tuples that the
 * caller spreads over matching fields. Texts that depend on the battle start empty, and the point
 * window starts hidden.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Results;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Ui;
using Solvaren.Game.Events;

namespace Solvaren.Content.Events;

/// <summary>Both sides' scores part by part, the tug of war they ended at, and the points the battle earned.</summary>
internal static class BattleScorePage
{
    /// <summary>
    /// Top is the upper edge of both side panels; the rank and the gauge between them are placed
    /// from it, at 72 and 148, so they move along with it.
    /// </summary>
    private const float SideWidth = 392, SideHeight = 300, Top = 92;

    /// <summary>
    /// The order is the index into the figures that Side returns, for both sides alike. The first
    /// entry is also drawn larger and in the side's colour, so the total has to stay first.
    /// </summary>
    private static readonly string[] s_figures =
        ["Total score", "Base score", "Skill bonus", "Idol bonus", "Max combo", "Perfect rate"];

    private static readonly (string Word, Tone Tone)[] s_ranks =
    [
        ("KNOCKOUT!", Tone.Gold), ("CLEAR WIN!", Tone.Rose), ("CLOSE WIN!", Tone.Rose),
        ("CLOSE LOSS", Tone.Sky), ("LOSS", Tone.Sky), ("HEAVY LOSS", Tone.Violet),
    ];

    public static Entity Build()
    {
        var root = Placement.Piece("UIEventBattleResultScore", 0, 0).Fill();
        var page = root.Add<UIEventQZBattleResultScore>();
        // Both backdrops fill the whole page, so one covers the other while both are active; the
        // page holds them separately to switch between them.
        page.m_winBG = root.Picture(Backdrop.Sunset.Art, "WinBackdrop").Fill().Solid().Entity;
        page.m_loseBG = root.Picture(Backdrop.Night.Art, "LoseBackdrop").Fill().Solid().Entity;

        var song = root.Glass("Song").At(Anchor.Top, 0, 16, 600, 48);
        // The title's margins keep it clear of its neighbours: the difficulty ends at 12 + 128 =
        // 140 and the title starts at 152; the attribute starts at 492 and the title ends at 600 -
        // 112 = 488.
        page.m_difficultyIcon = BattleSelectRecipe.Difficulty(song, 12, 8);
        page.m_musicTitle = song.LabelOn(Tone.Night, "", TypeSize.Button).Verbatim().Fill(152, 0, 112, 0);
        page.m_bonusAttribute = BattleSelectRecipe.Attributes(song, 492, 8);

        // The words all fill the same box one over another, in the order of s_ranks, so only one
        // should be showing at a time.
        var ranks = root.Group("Rank").At(Anchor.Top, 0, Top - 20, 300, 56);
        foreach (var (word, tone) in s_ranks)
        {
            ranks.Picture(Lettering.Word(word, tone, 44), word).Fitted().Fill();
        }

        page.m_resultRank = ranks.Transform;
        (page.m_playerName, page.m_playerImage, page.m_playerFigures) = Side(root, "You", Anchor.TopLeft, Tone.Rose);
        (page.m_enemyName, page.m_enemyImage, page.m_enemyFigures) = Side(root, "Rival", Anchor.TopRight, Tone.Sky);

        // The rival's colour fills the whole track and the player's bar grows over it, so the
        // value is the player's share. At 0.6 the bar covers 144 of the 240 and the rival keeps
        // 96. It only displays: the player cannot drag it.
        var gauge = root.Group("Gauge").At(Anchor.Top, 0, Top + 56, 240, 24).Add<Slider>();
        gauge.Picture(Surfaces.Track(24), "Rival").Fill().Tinted(Palette.Sky);
        gauge.FillRect = gauge.Picture(Surfaces.Bar(Tone.Rose, 24), "Player").RectTransform;
        (gauge.MaxValue, gauge.Interactable) = (1, false);
        page.m_battleGauge = gauge;

        Points(page, root);
        // The field holds an entity, so its transform is fetched again to put children in it. The
        // text starts at 60, past the icon, which ends at 14 + 36 = 50.
        page.m_tips = root.Panel("Tips").At(Anchor.BottomLeft, Metrics.Margin, Metrics.Margin, 520, 64).Entity;
        page.m_tips.Require<RectTransform>().Emblem(Icons.Info, Tone.Sky, 36).At(Anchor.Left, 14, 0);
        page.m_tipsText = page.m_tips.Require<RectTransform>().Label("", TypeSize.Small).Fill(60, 4, 16, 4);

        // The dimming block fills the page behind the panel; both are children of the window, so
        // showing or hiding the window's entity takes them together.
        var window = root.Group("PointWindow").Hidden();
        window.Add<Overlay>().Kind = OverlayKind.Popup;
        window.Block("Dim", Palette.Night.Alpha(0.6f)).Fill().Solid();
        var panel = window.Panel("Points").At(Anchor.Centre, 0, -20, 520, 200).Opens(Entrance.Pop);
        panel.Picture(Surfaces.TitleBand(Tone.Gold), "Band").AcrossTop(0, 48)
            .LabelOn(Tone.Gold, "Event points", TypeSize.Button).Fill(16, 0, 16, 3);
        page.m_totalPoint = panel.Label("", TypeSize.Display).Heavy().Centred().Tinted(Tone.Rose.Deep)
            .AcrossTop(72, 80).Counting();
        panel.Picture(Lights.Sparkle, "Sparkle").At(Anchor.TopRight, 40, 60, 56, 56).Pulsing(1.2f, 0.6f);
        page.m_pointWindow = window.Entity;

        page.m_missionPopup = root.PopupLoader("Missions achieved", ResultPopups.MissionRewards()).Buttons(("OK", Tone.Rose));
        var units = root.PopupLoader("Both units", DeckDetail()).CornerClose();
        root.Button("BtnUnits", "Units", Tone.Sky, Icons.People)
            .At(Anchor.BottomRight, Metrics.Margin + 296, Metrics.Margin + 12, 176, Metrics.ButtonHeight).OnClick(units.OnActive);
        // The back key does the same as the button: it leads onward, not back.
        root.PrimaryButton("BtnResultNext", "Next", Icons.Right).OnClick(page.ToNext).OnBackKey(page.ToNext);
        return root.Entity;
    }

    /// <summary>Both units member by member, with their parameters on the song.</summary>
    private static Entity DeckDetail()
    {
        // Two units of 488 leave 24 free between them in the width of 1000.
        var popup = Popups.Body("DeckDetail", 1000, 400).Add<PopupEventQZBattleResultDeckDetail>();
        (popup.m_playerIdolPower, popup.m_playerDetail) = Unit(popup, "You", Anchor.TopLeft, Tone.Rose);
        (popup.m_enemyIdolPower, popup.m_enemyDetail) = Unit(popup, "Rival", Anchor.TopRight, Tone.Sky);
        // Belongs to the popup but stands in the heading of the player's half: from 300, just past
        // the power figure's end at 296, to 468 of 488.
        popup.m_revengeBadge = popup.Badge("Revenge boost!", Tone.Rose, 168, 28).At(Anchor.TopLeft, 300, 4).Plate.Entity;
        return popup.Entity;
    }

    private static (TextLabel Power, PopupEventQZBattleResultDeckDetail.DeckDetail[] Rows) Unit(
        Component popup, string title, Anchor corner, Tone tone)
    {
        var unit = popup.Group(title).At(corner, 0, 0, 488, 400);
        unit.Badge(title, tone, 88, 28).At(Anchor.TopLeft, 0, 4);
        unit.Caption("Idol power").At(Anchor.TopLeft, 100, 4, 100, 28);
        var power = unit.Figure("", TypeSize.Button).Aligned(Alignment.MiddleLeft).At(Anchor.TopLeft, 196, 0, 100, 36);
        string[] heads = ["Power", "Vocal", "Dance", "Power"];
        // The figures in the rows below use these same four positions as literals, so a column
        // moves only if both places change.
        float[] columns = [88, 200, 296, 392];
        for (int column = 0; column < heads.Length; column++)
        {
            unit.Caption(column == 0 ? "Total" : heads[column]).At(Anchor.TopLeft, columns[column], 40, 88, 24);
        }

        // Five members fit the height of 400: each line starts 66 below the last and is 60 tall,
        // so the fifth runs from 332 to 392.
        var rows = new PopupEventQZBattleResultDeckDetail.DeckDetail[5];
        for (int row = 0; row < rows.Length; row++)
        {
            var line = unit.Well($"Member{row}").At(Anchor.TopLeft, 0, 68 + row * 66, 488, 60);
            var detail = rows[row] = new() { m_mainCard = line.CardIcon(Anchor.Left, 6, 0, 52) };
            detail.m_idolPoint = line.Figure("", TypeSize.Button).Aligned(Alignment.MiddleLeft).At(Anchor.Left, 88, 0, 100, 36);
            // Figure adds an up and a down arrow here on each call, so the order of the calls sets
            // the indexes: vocal 0 and 1, dance 2 and 3, power 4 and 5.
            var arrows = new List<Entity>();
            TextLabel Figure(float x)
            {
                arrows.Add(line.Icon(Icons.Up, Palette.Mint, 18).At(Anchor.Left, x + 68, -10).Entity);
                arrows.Add(line.Icon(Icons.Down, Palette.Alert, 18).At(Anchor.Left, x + 68, 10).Entity);
                return line.Label("", TypeSize.Body).Heavy().At(Anchor.Left, x, 0, 68, 32);
            }

            (detail.m_vocalPoint, detail.m_dancePoint, detail.m_powerPoint) = (Figure(200), Figure(296), Figure(392));
            detail.m_arrows = [.. arrows];
        }

        return (power, rows);
    }

    private static (TextLabel Name, Image Chibi, TextLabel[] Figures) Side(
        Component root, string title, Anchor corner, Tone tone)
    {
        var side = root.Panel(title).At(corner, Metrics.Margin, Top, SideWidth, SideHeight);
        side.Picture(Surfaces.TitleBand(tone), "Band").AcrossTop(0, 48).LabelOn(tone, title, TypeSize.Button).Fill(16, 0, 16, 3);
        var name = side.Heading("", TypeSize.Body).Verbatim().AcrossTop(54, 30, 16);
        // Starts at 392 - 8 - 120 = 264, to the right of the figures, which end at 250.
        var chibi = side.Slot("Chibi").Fitted().At(Anchor.BottomRight, 8, 8, 120, 150);
        var figures = new TextLabel[s_figures.Length];
        for (int row = 0; row < s_figures.Length; row++)
        {
            // Six rows run from 90 to 290 in a panel of 300. The total is 36 tall and raised by 4,
            // so it ends at 122, before the second row at 124.
            float y = 90 + row * 34;
            side.Caption(s_figures[row]).At(Anchor.TopLeft, 16, y, 130, 30);
            figures[row] = side.Figure("", row == 0 ? TypeSize.Heading : TypeSize.Body)
                .At(Anchor.TopLeft, 140, y - (row == 0 ? 4 : 0), 110, row == 0 ? 36 : 30);
        }

        figures[0].Tinted(tone.Deep);
        return (name, chibi, figures);
    }

    private static void Points(UIEventQZBattleResultScore page, Component root)
    {
        // Its lower edge is 12 above the tips panel, which is 64 tall from the same margin. The
        // stats stand 10 apart, and the last ends at 884, before the badge at 896.
        var row = root.Panel("Points").At(Anchor.Bottom, 0, Metrics.Margin + 76, 1000, 72);
        TextLabel Stat(string caption, float x, float width)
        {
            row.Caption(caption).At(Anchor.TopLeft, x, 6, width, 24);
            return row.Label("", TypeSize.Button).Heavy().At(Anchor.TopLeft, x, 30, width, 34);
        }

        page.m_basePoint = Stat("Base points", 24, 150);
        page.m_scoreRatioBonus = Stat("Rank", 184, 220);
        // A pattern with two places, not a finished text: whoever fills it has to supply two
        // values in this order.
        page.m_scoreRatioBonus.Text = "{0} ×{1}";
        page.m_bonusPoint = Stat("Score bonus", 414, 150);
        page.m_getPoint = Stat("Earned", 574, 150).Tinted(Tone.Rose.Deep);
        page.m_funNum = Stat("Fans", 734, 150);
        page.m_multiPlayBadge = row.Badge("SP ×3", Tone.Violet, 88, 30).At(Anchor.Right, 16, 0).Plate.Entity;
    }
}
