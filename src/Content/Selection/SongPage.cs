/*
 * Builds the song page, which the selection scene loads as a prefab. Build makes the page and one
 * content group, and SongList, Difficulties and SubMenu fill that group while storing their
 * widgets in the fields of the page and of the difficulty menu. Row is used twice, for the list's
 * template and for the larger row of the chosen song, so both have the same parts. Order matters
 * in one place: the page takes its gauge from the difficulty menu, which must have been built by
 * then.
 */
using Solvaren.Content.Artwork;
using Solvaren.Content.Kit;
using Solvaren.Content.Options;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Selection;

/// <summary>The first page: the songs on the left, and the highlighted one's details on the right.</summary>
internal static class SongPage
{
    private const float ListWidth = 392;
    private const float RowHeight = 72;
    /// <summary>
    /// The number of rows shown above the middle one, and as many below it, so 3 makes a list of 7.
    /// The page is given the same number, which keeps its reckoning in step with the list's length.
    /// </summary>
    private const int RowsAbove = 3;
    /// <summary>
    /// The details start after a margin, the list and a second margin; the panel then takes what is
    /// left of the screen up to the right margin.
    /// </summary>
    private const float Left = ListWidth + 2 * Metrics.Margin;
    private const float PanelWidth = Metrics.ScreenWidth - Left - Metrics.Margin;

    public static UISelectMusic Build()
    {
        var page = SelectionParts.Page<UISelectMusic>("SongPage");
        var content = page.Group("Content");
        // One entry is enough, since everything but the backdrop hangs under this group. Hiding it
        // leaves the backdrop, which sits on the page itself.
        page.m_hideUIList = [content.Entity];
        SongList(page, content);

        page.m_jacket = content.Framed("Jacket", Anchor.TopLeft, Left, SelectionParts.Top, 224);
        page.m_downloadBadge =
            page.m_jacket.Badge("Not downloaded", Tone.Night, 176).At(Anchor.Top, 0, 8).Plate.Entity;
        page.m_2dOnlyFrame = page.m_jacket.FlatStageBadge().At(Anchor.BottomLeft, 4, 4).Entity;
        page.m_difficultyMenu = Difficulties(page, content);
        // The gauge is made by Gains while the menu is built, and page and menu share that one
        // object. Read before the line above, there would be no menu to take it from.
        page.m_comuGauge = page.m_difficultyMenu.m_comuGauge;
        SubMenu(page, content);

        var toEvent = content.Pressable("BtnEvent").At(Anchor.TopRight, Metrics.Margin + 8, SelectionParts.Top + 148, 216, 68)
            .Needs(SceneNames.EventTop).OnClick(page.ToEvent);
        page.m_eventBtn = toEvent.Entity;
        page.m_eventBanner = toEvent.Face().Slot("Banner").Fill().Fitted();
        // The page keeps both this button and the download button, and neither is given a place
        // here, so the two rely on PrimaryButton for where they stand.
        page.m_btnDecideMusic = content.PrimaryButton("BtnDecide", "Next", Icons.Right).OnClick(page.Next).Entity;
        page.m_btnDownload =
            content.PrimaryButton("BtnDownload", "Download", Icons.Download).OnClick(page.DownloadMusicData).Entity;
        page.m_downloader = page.Add<MusicDataDownloader>();
        page.m_downloader.m_downLoader =
            page.Add<PrefabLoader>().With(loader => loader.m_prefab = SongPopups.Downloading());

        // Made first because it is bound below as the argument of the "Restore" button, which
        // hands it to the page's method. "Cancel" gets no handler here.
        CommonPopupLoader items = page.RecoveryLoader();
        page.m_staminaShortage = page
            .PopupLoader("Not enough stamina", "Use an item to restore some?\nPractice costs no stamina.")
            .Asking("Restore", "Cancel");
        page.m_staminaShortage.onButton1.Bind(page.PopupStiminaRecover, items);
        return page;
    }

    private static void SongList(UISelectMusic page, Component parent)
    {
        // Seven rows with a gap after each, less the gap after the last: 7 rows of 72 make 504,
        // plus six gaps.
        const float length = (2 * RowsAbove + 1) * (RowHeight + Metrics.Gap) - Metrics.Gap;
        var list = parent.Carousel("Songs", length, RowHeight);
        list.View.At(Anchor.TopLeft, Metrics.Margin, Metrics.HeaderHeight + Metrics.Gap, ListWidth - 16, length);
        // The cast demands that the carousel's view is a ScrollRectAdjust; any other kind fails
        // here, while the page is being built, and not later when the list is scrolled.
        page.m_scrollAdjust = (ScrollRectAdjust)list.View;
        page.m_scrollAdjust.m_OnIndexChanged.Bind(page.OnChangeIndex);
        page.m_rowsAbove = RowsAbove;

        // This is the list's template item. Its row component sits on the button and draws on the
        // button's face, whereas the chosen row below uses one picture for both and has no click
        // handler.
        ButtonEx button = list.Item.AsButton(Surfaces.Glass);
        var row = Row(page, button, button.Face(), Tone.Night);
        button.OnClick(row.Choose);
        (row.m_normalBGSprite, row.m_lockBGSprite) = (Surfaces.Glass.Sprite(), Surfaces.DimGlass.Sprite());
        (row.m_ApSprite, row.m_ChSprite, row.m_VoSprite) = (Sprites(Surfaces.TintedGlass));

        // The chosen song's row, drawn larger over its place in the list.
        var chosen = parent.Picture(Surfaces.Tile(Tone.Rose), "Selected").At(Anchor.Left, 12, 36, ListWidth + 12, 88);
        chosen.Add<Overlay>().Kind = OverlayKind.State;
        var selected = page.m_selectedItem = Row(page, chosen, chosen, Tone.Rose);
        (selected.m_normalBGSprite, selected.m_lockBGSprite) =
            (Surfaces.Tile(Tone.Rose).Sprite(), Surfaces.Tile(Tone.Night).Sprite());
        (selected.m_ApSprite, selected.m_ChSprite, selected.m_VoSprite) = Sprites(Surfaces.Tile);
    }

    /// <summary>The faces of a song that favours vocal, dance or power, in the colours of their badges.</summary>
    private static (Sprite, Sprite, Sprite) Sprites(Func<Tone, Art> face) =>
        (face(Tone.Rose).Sprite(), face(Tone.Sky).Sprite(), face(Tone.Gold).Sprite());

    private static UISelectMusicListItem Row(UISelectMusic page, Component root, Image face, Tone tone)
    {
        var row = root.Add<UISelectMusicListItem>();
        row.m_uiSelectMusic = page;
        row.m_bgImage = face;
        row.m_thumbnail = face.Framed("Thumbnail", Anchor.Left, 12, -1, 56);
        // The tone also tells the two callers apart: the chosen row passes rose and gets the
        // larger heading size, the list's template passes night. Another tone for the chosen row
        // would shrink its titles.
        float size = tone == Tone.Rose ? TypeSize.Heading : TypeSize.Button;
        // The three titles share one box, so a row should show one of them at a time. The left
        // inset of 84 clears the thumbnail, which ends at 68, and the right one of 80 leaves room
        // for the marks.
        TextLabel Title(string name, TextLabel label) =>
            label.Named(name).Aligned(Alignment.MiddleLeft).Fill(84, 4, 80, 6);
        row.m_normalTitle = Title("Title", face.LabelOn(tone, "", size));
        row.m_lockTitle = Title("LockedTitle", face.Label("", size).Bold().Tinted(Palette.White.Alpha(0.6f)));
        row.m_AttrMusicTitle = Title("AttributeTitle", face.Label("", size).Bold().Tinted(Palette.White).Outlined());
        row.m_lockMark = face.Icon(Icons.Lock, Palette.White).At(Anchor.Right, 20).Entity;
        row.m_newBadge = face.Badge("NEW", Tone.Gold, 56, 24).At(Anchor.BottomRight, 8, 9).Plate.Entity;
        row.m_MusicRateBadge = face.RateBadge().At(Anchor.TopRight, 6, 5);
        // Shrinks the 88 by 28 badge to about 70 by 22, which is narrower than the 80 the titles
        // leave free.
        row.m_MusicRateBadge.Transform.LocalScale = new Vector3(0.8f);
        return row;
    }

    private static SelectDifficulty Difficulties(UISelectMusic page, Component parent)
    {
        var menu = parent.Group("Difficulty").At(Anchor.TopLeft, Left, SelectionParts.Top, PanelWidth, 424)
            .Add<SelectDifficulty>();
        var open = menu.Group("Open");
        menu.m_BaseDifficultyInfomation = open.Entity;

        // The 240 taken off the width leaves room for the 224 wide jacket and a gap of 16. The
        // buttons start at 240 for the same reason, below the 224 high record.
        var record = open.Panel("Record").At(Anchor.TopRight, 0, 0, PanelWidth - 240, 224);
        menu.m_level = record.Stat("Level", 24, 16, 120);
        var best = record.Group("Best");
        menu.m_highScore = best.Stat("Best score", 24, 84, 220);
        menu.m_comboNum = best.Stat("Best combo", 24, 150, 220);
        menu.m_fullComboBadge = best.Badge("FULL COMBO", Tone.Gold, 152).At(Anchor.TopLeft, 24, 178).Plate.Entity;
        menu.m_clearRank = best.Picture(RankMarks.None, "Rank").At(Anchor.Right, 24, -16, 144, 144).Fitted();
        // Keeps the blank mark that the picture starts with, so the menu can put it back after
        // another rank has been shown. It has to be read before anything replaces the sprite.
        menu.m_noRankSprite = menu.m_clearRank.Sprite!;
        var auto = best.Badge("", Tone.Violet, 144).At(Anchor.BottomRight, 24, 18);
        (menu.m_canAutoBadge, menu.m_canAutoBadgeText) = (auto.Plate.Entity, auto.Label);

        var buttons = open.Group("Buttons").AcrossTop(240, Metrics.ButtonHeight).Row(Metrics.Gap);
        // The difficulty is one more than the index: EASY is number 1 at index 0 and EXTREME
        // number 4 at index 3. The video button must stay last, as the line below the list finds
        // it by its position.
        menu.m_difficultyBtn =
        [
            .. SelectionParts.Difficulties
                .Select((each, i) => DifficultyButton(buttons, i + 1, each.Name, each.Tone)),
            DifficultyButton(buttons, RhythmGameSetting.kMusicVideoType, "VIDEO", Tone.Violet),
        ];
        menu.m_difficultyBtn[^1].m_unSelectBtn.Needs(SceneNames.RhythmMusicVideo);

        var cost = open.Panel("Cost").AcrossBottom(0, 104);
        menu.m_modeButton = cost.Button("BtnMode", "", Tone.Sky).At(Anchor.Left, 16, 0, 184, Metrics.ButtonHeight)
            .OnClick(page.ChangeMode);
        // The button is made with an empty caption because Captions hides that one and only takes
        // its parent and font size for the new labels. Their order is that of s_modes.
        menu.m_modeLabel = menu.m_modeButton.Captions(Tone.Sky, [.. s_modes.Select(ModeCaption)]);
        cost.Emblem(Icons.Bolt, Tone.Mint).At(Anchor.Left, 216);
        menu.m_staminaNum = cost.Stat("Stamina", 272, 22, 104);
        Gains(menu, cost);
        // Only the best results are in this list; the level hangs on the record panel itself and
        // stays when they are hidden.
        menu.m_hideUI = [best.Entity];

        // Covers the same area as the record, but hangs on the menu rather than on the open group,
        // so it can show while that group is hidden.
        var locked = menu.Panel("Locked").At(Anchor.TopRight, 0, 0, PanelWidth - 240, 224).Hidden();
        locked.Emblem(Icons.Lock, Tone.Violet, 72).At(Anchor.Top, 0, 32);
        // Right under the lock, above the event's button in the panel's corner.
        menu.m_lockText = locked.Label("").Bold().Centred().Fill(24, 112, 24, 64);
        menu.m_lockPanel = locked.Entity;
        return menu;
    }

    /// <summary>
    /// The live modes in the order of the mode button's captions, each with what a press on the button chooses next:
    /// practice, normal, then triple the stamina, and round again.
    /// </summary>
    internal static readonly (string Name, string Next)[] s_modes =
        [("Practice", "No rewards"), ("Normal", "Next: Boost x3"), ("Boost x3", "Next: Practice")];

    /// <summary>The mode's name, and under it in small letters what comes of it, or of a press.</summary>
    private static string ModeCaption((string Name, string Next) mode) =>
        $"{mode.Name}\n<size={TypeSize.Small}>{mode.Next}</size>";

    private static void Gains(SelectDifficulty menu, Component parent)
    {
        parent.Caption("Fills").Aligned(Alignment.MiddleRight).At(Anchor.Right, 208, 0, 64, 32);
        menu.m_comuGauge = parent.ComuGauge().At(Anchor.Right, 100);
        menu.m_comuGauge.Transform.LocalScale = new Vector3(0.82f);
        menu.m_meloGauge = parent.RozororuvGauge().At(Anchor.Right, 40);
        menu.m_meloGauge.Transform.LocalScale = new Vector3(0.5f);
    }

    private static UIDifficultyBtn DifficultyButton(Component parent, int difficulty, string text, Tone tone)
    {
        var choice = parent.Group(text).Size(128, Metrics.ButtonHeight).Add<UIDifficultyBtn>();
        choice.m_difficulty = difficulty;
        choice.m_unSelectBtn = choice.Button("Off", "", Tone.Plain).Fill().Sounding(ButtonEx.SOUNDTAP.Tab)
            .OnClick(choice.ButtonTap);
        // The trigger listens for clicks separately from the button's own handler, so one button
        // carries both ButtonTap and TapWhileLocked.
        choice.m_unSelectBtn.Add<PointerTrigger>().On(PointerEventKind.Click).Bind(choice.TapWhileLocked);
        choice.m_unSelectBtn.Face().Label(text, 20).Heavy().Centred().Tinted(tone.Deep).Fill(4, 0, 4, 4);
        // The lit face lies over the plain button with the same text, 2 larger on each side, and
        // is hidden until the difficulty is selected.
        var lit = choice.Picture(Surfaces.Button(tone), "On").Fill(-2).Solid().Hidden();
        lit.LabelOn(tone, text, 20).Heavy().Fill(4, 0, 4, 4);
        choice.m_selectedBtn = lit.Entity;
        choice.m_OmakaseImage = choice.Badge("Auto", Tone.Violet, 56, 22).At(Anchor.TopRight, 0, -10).Plate.Entity;
        return choice;
    }

    private static void SubMenu(UISelectMusic page, Component parent)
    {
        var row = parent.Group("SubMenu").At(Anchor.BottomLeft, Left, Metrics.Margin, 376, 80)
            .Row(Metrics.Gap, Alignment.MiddleLeft);
        page.m_subMenu = row.Entity;
        ButtonEx Tile(string text, Icon icon, Tone tone) => row.TileButton("Btn" + text, text, icon, tone).Size(88, 88);

        ButtonEx Missions()
        {
            var missions = Tile("Goals", Icons.Checklist, Tone.Mint);
            missions.OnClick(missions.PopupLoader("Song missions", SongPopups.Missions()).Buttons().OnActive);
            return missions;
        }

        // Two goal tiles are built, one plain and one with a count, each with its own popup
        // loader. The row has room for one of them: four tiles of 88 take 352 of its 376, while
        // five would need 440.
        page.m_BtnMusicMission = Missions().Entity;
        var counted = Missions();
        page.m_BtnMusicMissionAddNum = counted.Entity;
        var count = counted.Group("Count").At(Anchor.TopRight, -6, -10, 56, 24);
        var number = count.Badge("/", Tone.Gold, 56, 24).Plate;
        page.m_areaTextMissionNum = number.Entity;
        // The counts stand on either side of the slash in a badge 56 wide: the cleared songs' box
        // runs from 2 to 24 and is aligned right, the total's from 32 to 54 and is aligned left,
        // so longer numbers grow away from the slash.
        page.m_MusicMissionClear = number.LabelOn(Tone.Gold, "0", 15).Aligned(Alignment.MiddleRight).Fill(2, 0, 32, 0);
        page.m_MusicMissionAll = number.LabelOn(Tone.Gold, "0", 15).Aligned(Alignment.MiddleLeft).Fill(32, 0, 2, 0);
        // Has the same size as the count and starts hidden; the page holds both, so the crown can
        // take the place of the numbers.
        var done = count.Badge("", Tone.Mint, 56, 24).Plate.Hidden();
        done.Icon(Icons.Crown, Palette.White).Size(18);
        page.m_areaTextMissionClear = done.Entity;
        var ranking = Tile("Ranks", Icons.Trophy, Tone.Gold);
        ranking.OnClick(ranking.PopupLoader("Ranking", SongPopups.Ranking()).CornerClose().OnActive);
        Tile("About", Icons.Info, Tone.Sky).OpensSongInfo();
        Tile("Live setup", Icons.Gear, Tone.Violet).OpensLiveOptions();
    }
}
