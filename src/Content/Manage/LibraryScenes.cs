/*
 * Builds two menu scenes, an idol's album of cards and the story library. Make registers each
 * under its scene name with a callback, which receives the scene's own component and a transform
 * to build in, lays out the panels and stores the finished controls in that component's fields.
 * The one click handler attached here opens the idol picker. Both lists get a single row to work
 * from: the album's is the item of a recycling list, the library's is a hidden card made by Row.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Manage;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Manage;

/// <summary>An idol's album of cards, five to a row, and the story library with its rows that replay a story.</summary>
internal sealed class LibraryScenes : Recipe
{
    /// <summary>
    /// Both scenes start their panels here. The library hangs its category ribbon at HeaderHeight +
    /// 16, so these 72 units have to hold the ribbon too, and a smaller value moves the panels up
    /// towards it.
    /// </summary>
    private const float Top = Metrics.HeaderHeight + 72;
    private const float SideWidth = 280;
    private const float IconSize = 112;
    /// <summary>
    /// Step from one card to the next, across and down. It exceeds IconSize by 16, which leaves 8
    /// free on each side of a card.
    /// </summary>
    private const float Pitch = 128;
    private const float RowHeight = 104;

    /// <summary>The idol's panels of the library, wide enough for her trust gauge.</summary>
    private const float IdolWidth = 344;

    public override void Make(Output output)
    {
        output.MenuScene<UIMemberAlbum>(
            SceneNames.Album, Backdrop.Blossom with { Motif = Icons.Cards }, "Album", Icons.Picture, Tone.Rose, Album);
        output.MenuScene<UIMemberLibrary>(
            SceneNames.Story, Backdrop.Lilac with { Motif = Icons.Book }, "Library", Icons.Book, Tone.Violet, Library);
    }

    private static void Album(UIMemberAlbum album, RectTransform controls, RectTransform _)
    {
        var side = controls.Panel("Idol").At(Anchor.TopLeft, Metrics.Margin, Top, SideWidth, 400);
        side.Opens(Entrance.FromLeft);
        side.Picture(Lights.Glow, "Glow").Fill(24).Tinted(Palette.Rose.Alpha(0.35f));
        album.m_Chibi = side.Slot("Chibi").Fitted().At(Anchor.Top, 0, 24, 200, 200);
        album.m_NameText = side.Heading("").Verbatim().Centred().At(Anchor.Top, 0, 236, SideWidth - 32, 40);
        side.Caption("Cards owned").Centred().At(Anchor.Top, 0, 292, SideWidth - 32, 28);
        album.m_NumText = side.Figure("0", TypeSize.Title).Verbatim().Centred().At(Anchor.Top, 0, 324, SideWidth - 32, 56);
        // Starts 16 below the idol panel: 416 is that panel's height of 400 plus the gap, so the
        // two numbers change together.
        var picker = controls.Button("BtnChangeIdol", "Another idol", Tone.Sky, Icons.Swap)
            .At(Anchor.TopLeft, Metrics.Margin, Top + 416, SideWidth, Metrics.ButtonHeight);
        var opener = picker.AddIdolPicker(PopupSelectActor.Mode.Album);
        picker.OnClick(opener.StartPopup);

        // Holds exactly the columns, the padding on both sides and the scroll bar's room, so a
        // change of kColumns widens the panel with it.
        float listWidth = UIMemberAlbum.kColumns * Pitch + 2 * Metrics.Padding + Lists.BarRoom;
        var panel = controls.Panel("Cards").At(Anchor.TopRight, Metrics.Margin, Top, listWidth, Metrics.ScreenHeight - Top - Metrics.Margin);
        panel.Opens(Entrance.FromBottom);
        var list = panel.RecyclingList("Rows", Metrics.ScreenHeight - Top - Metrics.Margin - 2 * Metrics.Padding, Pitch, 0);
        list.View.Fill(Metrics.Padding);
        album.m_scrollRect = list.View;
        album.m_scrollContent = list.Content;
        // The list's item carries a whole row of cards, and m_icons runs from left to right. Each
        // icon is centred in its cell: column 0 starts at 0 * 128 + 8 = 8 and column 1 at 136.
        var row = list.Item.Add<AlbumIcon>();
        row.m_album = album;
        row.m_icons =
        [
            .. Enumerable.Range(0, UIMemberAlbum.kColumns).Select(column =>
                row.CardIcon(Anchor.Left, column * Pitch + (Pitch - IconSize) / 2, 0, IconSize).Clickable()),
        ];
    }

    private static void Library(UIMemberLibrary library, RectTransform controls, RectTransform _)
    {
        library.m_CategoryText = controls.Ribbon("", Tone.Violet, 360).At(Anchor.Top, 0, Metrics.HeaderHeight + 16).Label.Verbatim();

        // An idol's library: who she is, and under it how far she has come.
        var idol = controls.Panel("Idol").At(Anchor.TopLeft, Metrics.Margin, Top, IdolWidth, 240).Hidden();
        idol.Opens(Entrance.FromLeft);
        library.m_ActorStatus = idol.Entity;
        library.m_ActorImage = idol.Slot("Chibi").Fitted().At(Anchor.Top, 0, 16, 160, 160);
        library.m_ActorText = idol.Heading("").Verbatim().Centred().At(Anchor.Top, 0, 184, IdolWidth - 32, 40);
        // The 240 repeats the height of the idol panel above. Like that panel, this one starts
        // hidden and is handed over as an entity of its own, so a change that shows one has to
        // deal with the other as well.
        var status = controls.Panel("IdolStatus").At(Anchor.TopLeft, Metrics.Margin, Top + 240 + Metrics.Gap, IdolWidth, 168)
            .Hidden();
        status.Opens(Entrance.FromLeft);
        library.m_ActorStatus2 = status.Entity;
        status.Caption("Grade and level").Centred().AcrossTop(12, 24);
        library.m_actorGrade = status.IdolGrade().At(Anchor.Top, 0, 44, 200, 36);
        library.m_status = status.ActorStatus().At(Anchor.Top, 0, 92);

        // Three margins come off the screen's width: left of the idol's panels, between them and
        // the stories, and right of the stories.
        float listWidth = Metrics.ScreenWidth - 3 * Metrics.Margin - IdolWidth;
        var panel = controls.Panel("Stories").At(Anchor.TopRight, Metrics.Margin, Top, listWidth, Metrics.ScreenHeight - Top - Metrics.Margin);
        panel.Opens(Entrance.FromBottom);
        library.m_StoryBase = panel.Entity;
        var rows = panel.ScrollArea("List").Fill(Metrics.Padding).Content!.Column(Metrics.Gap);
        library.m_SelectItemContent = rows;
        library.m_VerticalLayoutGroup = rows.Entity.Require<ColumnLayout>();
        library.m_SelectItem = Row(rows, listWidth - 2 * Metrics.Padding - Lists.BarRoom, library);
    }

    /// <summary>
    /// Builds the row inside the container, starts it hidden and returns its component. It also
    /// sets m_LayoutElement on the library, so the library holds two references into the same card.
    /// </summary>
    private static UIMemberLibraryListItem Row(Component rows, float width, UIMemberLibrary library)
    {
        var card = rows.Card("Story").Size(width, RowHeight).Hidden();
        var row = card.Add<UIMemberLibraryListItem>();
        // The preferred height repeats the height the card was sized to, so the column layout and
        // the card agree on it.
        library.m_LayoutElement = card.Entity.GetOrAdd<LayoutElement>().With(element => element.PreferredHeight = RowHeight);
        row.m_titleNo = card.Label("", TypeSize.Small).Verbatim().Bold().Tinted(Palette.Rose).At(Anchor.TopLeft, 24, 12, 320, 28);
        row.m_title = card.Heading("", TypeSize.Body).Verbatim().Aligned(Alignment.MiddleLeft).At(Anchor.TopLeft, 24, 38, width - 320, 36);
        // The locked title has its own label, further right than m_title, because the lock emblem
        // covers 20 to 60 from the left edge. Starting at 72 leaves 12 between them.
        row.m_titleLock = card.Heading("", TypeSize.Body).Verbatim().Tinted(Palette.SoftInk).Aligned(Alignment.MiddleLeft)
            .At(Anchor.TopLeft, 72, 20, width - 360, 36);
        row.NameText = card.Caption("").Verbatim().At(Anchor.TopLeft, 24, 76, width - 320, 24).Hidden();
        row.NewBadge = card.Badge("NEW", Tone.Rose, 72, 32).Plate.At(Anchor.TopRight, 256, 10).Entity;
        // Counted from the right edge, the Play button takes 16 to 160 and the reward 176 to 240.
        // The check mark, at 166 to 194, therefore overlaps the reward's right side.
        row.RewardIconBase = card.RewardIcon(Anchor.Right, 176, 8, 64);
        row.m_recive = card.Emblem(Icons.Check, Tone.Mint, 28).At(Anchor.TopRight, 166, 10).Entity;
        var locked = card.Block("Locked", Palette.Veil.Alpha(0.18f), Metrics.SmallRadius).Fill();
        locked.Emblem(Icons.Lock, Tone.Plain, 40).At(Anchor.Left, 20, 0);
        // How a story opens stands on its lock, and goes with it.
        row.m_info = locked.Caption("").Verbatim().Aligned(Alignment.MiddleLeft).At(Anchor.BottomLeft, 72, 10, width - 360, 28);
        row.m_unlocked = locked.Entity;
        row.GoButton = card.Button("BtnPlayStory", "Play", Tone.Rose, Icons.Play).At(Anchor.Right, 16, 0, 144, Metrics.Touch);
        return row;
    }
}
