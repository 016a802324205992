/*
 * Builds the entity tree of the selection screen and hands it to the output as one scene. Make
 * first creates three game components, on the root, on the screen and on a full-size group, then
 * passes them to Production, Centre and Stages, which add the widgets, store them in the
 * components' fields and bind clicks to the components' methods. The popup bodies come from
 * MoviePopup, StageInfo and Ranking as separate entities and are handed to popup loaders. Stages
 * are numbered from 1 in handlers and names, while the arrays that hold their widgets and texts
 * start at 0.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Selection;

/// <summary>
/// The Rozororuv selection, its top and its ready screen side by side: the production on the left, the centre idol
/// in the middle, the song and its three stages on the right, and the start at the bottom right.
/// </summary>
internal sealed class RozororuvSelectScene : Recipe
{
    /// <summary>
    /// The production panel, the centre panel and the stage column share this top and a height of
    /// 400, so the three line up from 140 down to 540. The height is written out at the three
    /// places, so a taller column has to be changed in each of them.
    /// </summary>
    private const float Top = 140;
    /// <summary>
    /// Indexed by stage minus one, as are the meter texts below, because stages count from 1. A
    /// fourth stage needs an entry in both tables as well as a wider Range in Stages and StageInfo;
    /// without the entries the build stops with an index out of range.
    /// </summary>
    private static readonly string[] s_stages = ["Club stage", "Hall stage", "Arena stage"];
    private static readonly string[] s_meters = ["Live meter 10000", "Live meter 20000", "Live meter 30000"];

    public override void Make(Output output)
    {
        var root = new Entity(SceneNames.RozororuvLiveSelect);
        root.Add<SceneRoot>();
        RectTransform screen = Canvases.Screen("Screen", Backdrop.Night, root.Transform);
        screen.ScreenTitle("Rozororuv Live", Icons.Crown, Tone.Gold);
        // These components exist before any widget because the helpers write into their fields and
        // bind their methods as handlers. The links run one way: top holds ready, and ready holds
        // select.
        var select = root.Add<RozororuvLiveSelect>();
        var top = screen.Add<UIRozororuvTop>();
        var ready = screen.Group("Ready").Fill().Add<UIRozororuvReady>();
        (top.m_ready, ready.m_select) = (ready, select);
        // The entrance belongs to the ready group, under which the centre, the stages and the
        // start button are placed, so they arrive together. The production panel is put on the
        // screen itself and takes no part in it.
        ready.m_uiAnim = ready.Opens(Entrance.FromRight);
        ready.m_uiAnim.m_OnFinishOpenAnimation.Bind(ready.OnFinishOpenAnimation);
        Production(top, screen);
        Centre(ready, ready.RectTransform);
        Stages(top, ready, ready.RectTransform);

        // Unlike the promotion strips and the stage covers, this notice is not hidden here, so it
        // starts out visible. Ready keeps its entity to be able to switch it.
        ready.m_liveNotOpen = ready.Glass("NotOpen")
            .At(Anchor.BottomLeft, Metrics.Margin, Metrics.Margin, 720, 64).Entity;
        ready.m_liveNotOpen.Transform.Label("Play lives to fill the live meter and open the stages.", TypeSize.Body)
            .Tinted(Palette.White).Fill(16, 0, 16, 0).Centred();
        ready.m_nextBtn = ready.PrimaryButton("BtnStart", "Start", Icons.Play).OnClick(ready.StartLive);
        select.m_movieMaker = select.Add<RozororuvMovieMaker>();
        select.m_dlMoviePopup = screen.Group("MoviePopup").PopupLoader("Stage Movie", MoviePopup()).Buttons();
        select.m_downloader = select.Add<MusicDataDownloader>();
        // The downloader is given a loader rather than the popup itself; the popup is handed over
        // as that loader's prefab.
        select.m_downloader.m_downLoader =
            select.Add<PrefabLoader>().With(loader => loader.m_prefab = SongPopups.Downloading());
        screen.AddHeader(homeButton: true);
        output.Scene(SceneNames.RozororuvLiveSelect, root);
    }

    private static void Production(UIRozororuvTop select, RectTransform screen)
    {
        Image panel = screen.Panel("Production").At(Anchor.TopLeft, Metrics.Margin, Top, 340, 400);
        select.m_productionName = panel.Label("", TypeSize.Heading).Heavy().At(Anchor.TopLeft, 20, 16, 230, 36);
        select.m_pEmotion = panel.EmotionIcon().At(Anchor.TopRight, 16, 10, 44, 44);
        // Puts a small title at y and its value 22 below, and returns the value's label for the
        // game to fill. The first row has its title at 64 and its value at 86, which is also where
        // the production button stands; the grade row's 124 gives 146 in the same way. An empty
        // format is for values that are whole texts, and a width of 120 ends at 140, leaving room
        // for the rank mark or the points beside it.
        TextLabel Row(string title, float y, Tone tone, string format = "{0}", float width = 180)
        {
            panel.Label(title, TypeSize.Small).Tinted(Palette.Line.Mix(Palette.Violet, 0.6f)).At(Anchor.TopLeft, 20, y, 220, 24);
            return panel.Label(format, TypeSize.Body).Heavy().Tinted(tone.Deep)
                .At(Anchor.TopLeft, 20, y + 22, width, 30);
        }

        select.m_productionPower = Row("PRODUCTION POWER", 64, Tone.Rose);
        select.m_gradeName = Row("GROUP GRADE", 124, Tone.Violet, "", 120);
        var marks = panel.Group("RankMarks").At(Anchor.TopLeft, 150, 144, 32, 32);
        // The four crowns lie on top of one another in the same 32 by 32 square and start hidden,
        // so no rank shows until one is switched on. Top receives their parent, from which a crown
        // can be found as Rank1 to Rank4 or by its place, rank minus one.
        foreach ((int rank, Tone tone) in new[] { (1, Tone.Sky), (2, Tone.Mint), (3, Tone.Rose), (4, Tone.Gold) })
        {
            marks.Picture(Icons.Crown.Emblem(tone), $"Rank{rank}").Fill().Hidden();
        }

        select.m_nowGradeMark = marks.Transform;

        select.m_gradeNext = Row("GROUP EXP TO NEXT", 184, Tone.Sky, "{0} / {1}");
        select.m_totalGradeExp = Row("TOTAL GROUP EXP", 244, Tone.Mint);
        select.m_nowRanking = Row("ROZORORUV RANKING", 304, Tone.Gold, "", 120);
        select.m_rankingScore = panel.Label("{0} pt", TypeSize.Body).Tinted(Tone.Gold.Deep)
            .At(Anchor.TopLeft, 146, 326, 110, 30);
        select.m_gradeUpMission = panel.Block("Promotion", Palette.Mist, 12).At(Anchor.TopLeft, 16, 360, 232, 28)
            .Hidden().Entity;
        // The text is a child of the strip, so it appears and disappears with it and needs no
        // switching of its own. The centre's promotion strip is built the same way.
        select.m_gradeUpNorma = select.m_gradeUpMission.Transform.Label("", TypeSize.Small).Bold().Fill(8, 0, 8, 0).Centred();
        var ranking = panel.IconButton("BtnRanking", Icons.Trophy, Tone.Gold).At(Anchor.BottomRight, 16, 16);
        // This click goes straight to the loader on the button. The two buttons further down call
        // a method of top instead, and their loaders are kept in fields so that the method can
        // reach them.
        ranking.OnClick(ranking.PopupLoader("Ranking", Ranking()).CornerClose().OnActive);
        panel.RozororuvGauge().At(Anchor.TopRight, 16, 60);
        select.m_productionInfo = panel.IconButton("BtnProduction", Icons.People, Tone.Rose, 36).At(Anchor.TopLeft, 212, 86)
            .OnClick(select.OpenProductionInfo).PopupLoader("Production", RozororuvGrades.ProductionInfo()).CornerClose();
        select.m_groupGradeList = panel.IconButton("BtnGroupGrades", Icons.LevelUp, Tone.Violet, 36).At(Anchor.TopLeft, 212, 146)
            .OnClick(select.OpenGroupGradeList).PopupLoader("Group grades", RozororuvGrades.GradeList(isIdol: false)).CornerClose();
    }

    /// <summary>The song and centre of the movie, its size, and the choice; then the progress of the filming.</summary>
    private static Entity MoviePopup()
    {
        var popup = Popups.Body("StageMovie", 760, 300).Add<PopupRozororuvDLMovie>();
        popup.m_jacketImage = popup.Slot("Jacket").Fitted().At(Anchor.TopLeft, 16, 8, 176, 176);
        popup.m_actorImage = popup.Slot("Idol").Fitted().At(Anchor.TopLeft, 128, 120, 88, 88);
        popup.m_musicName = popup.Heading("").At(Anchor.TopLeft, 240, 8, 500, 40);
        popup.m_actorName = popup.Label("", TypeSize.Body).Heavy().Tinted(Palette.Rose).At(Anchor.TopLeft, 240, 50, 500, 32);
        popup.Caption("Her stage movie for this stage is not on this device yet. Film it now, or play over the first stage's.")
            .At(Anchor.TopLeft, 240, 88, 500, 64);
        popup.m_fileByte = popup.Label("About {0} MB", TypeSize.Body).Tinted(Palette.Violet).At(Anchor.TopLeft, 240, 156, 500, 32);

        // The choice and the progress of the filming take the same strip at the bottom, so they
        // overlap while both are visible. The popup holds the two of them separately to be able to
        // swap one for the other.
        var choice = popup.Group("Choice").AcrossBottom(0, Metrics.Touch + 16);
        choice.Button("BtnWithout", "Play without", Tone.Plain).At(Anchor.Left, 120, 0, 240, Metrics.Touch)
            .OnClick(popup.WithoutDownload);
        choice.Button("BtnDownload", "Film it", Tone.Rose, Icons.Movie).At(Anchor.Right, 120, 0, 240, Metrics.Touch)
            .OnClick(popup.Download);
        popup.m_choice = choice.Entity;

        popup.m_downloading = Filming(popup.Group("Filming").AcrossBottom(0, Metrics.Touch + 16));
        return popup.Entity;
    }

    /// <summary>The progress of a movie being filmed, during which the back key waits.</summary>
    private static UIRozororuvFilming Filming(RectTransform place)
    {
        // The component sits on the given group itself, so whoever holds it can show or hide the
        // text, the gauge and the back key notice together through its entity. Both the movie
        // popup and the stage list use this.
        var filming = place.Add<UIRozororuvFilming>();
        filming.m_percent = place.Label("Filming the stage...  {0} %").Bold().Centred().AcrossTop(0, 32);
        filming.m_gauge = place.Gauge("Gauge", Tone.Sky).At(Anchor.Bottom, 0, 8, 600, 24);
        place.Group("NoBack").Add<BackEventNotice>();
        return filming;
    }

    /// <summary>The song and centre, then a row for each stage: what it holds, its lock, and its movie.</summary>
    private static Entity StageInfo()
    {
        var popup = Popups.Body("StageInfo", 800, 440).Add<PopupRozororuvStageInfo>();
        popup.m_jacket = popup.Slot("Jacket").Fitted().At(Anchor.TopLeft, 16, 0, 72, 72);
        popup.m_actorImage = popup.Slot("Idol").Fitted().At(Anchor.TopLeft, 96, 0, 72, 72);
        popup.m_musicTitle = popup.Heading("").At(Anchor.TopLeft, 184, 0, 600, 40);
        popup.m_actorName = popup.Label("", TypeSize.Body).Heavy().Tinted(Palette.Rose).At(Anchor.TopLeft, 184, 40, 600, 32);
        // ToArray is needed because Select is lazy: the eight lists below each run through the
        // rows, and without it every pass would build the three rows again, giving 24 rows and
        // fields that point into different copies.
        var rows = Enumerable.Range(1, 3).Select(stage => StageRow(popup, stage)).ToArray();
        // The eight lists run in parallel: index 0 is stage 1 in each of them, so the parts of one
        // row are found under the same index.
        popup.m_capacity = [.. rows.Select(row => row.Capacity)];
        popup.m_lock = [.. rows.Select(row => row.Lock)];
        popup.m_lockPanel = [.. rows.Select(row => row.LockPanel)];
        popup.m_lockOpen = [.. rows.Select(row => row.LockOpen)];
        popup.m_mvNotDownloadBadge = [.. rows.Select(row => row.NotDownloaded)];
        popup.m_downloadBtn = [.. rows.Select(row => row.Download)];
        popup.m_deletePanel = [.. rows.Select(row => row.DeletePanel)];
        popup.m_deleteBtn = [.. rows.Select(row => row.Delete)];
        popup.m_filming = Filming(popup.Group("Filming").AcrossBottom(0, 88));
        return popup.Entity;
    }

    private static (TextLabel Capacity, Entity Lock, Entity LockPanel, TextLabel LockOpen, Entity NotDownloaded,
        Entity Download, Entity DeletePanel, Button Delete) StageRow(PopupRozororuvStageInfo popup, int stage)
    {
        // Rows are 76 high and 84 apart. Stage 1 starts at 92, clear of the 72 high pictures, and
        // stage 3 runs from 260 to 336, which leaves the bottom 88 of the 440 high body to the
        // filming strip.
        Image row = popup.Well($"Stage{stage}").At(Anchor.TopLeft, 0, 8 + stage * 84, 800, 76);
        row.Label($"STAGE {stage}", TypeSize.Small).Tinted(Palette.Rose).At(Anchor.TopLeft, 20, 8, 200, 24);
        row.Label(s_stages[stage - 1], TypeSize.Body).Heavy().At(Anchor.TopLeft, 20, 32, 220, 34);
        TextLabel capacity = row.Label("{0} fans", TypeSize.Body).Tinted(Palette.Violet).At(Anchor.TopLeft, 250, 20, 200, 36);
        Entity notDownloaded = row.Badge("NO MOVIE", Tone.Alert, 130, 30).Plate.At(Anchor.TopLeft, 440, 23).Entity;
        Entity download = row.Button("BtnFilm", "Film", Tone.Sky, Icons.Movie).At(Anchor.Right, 16, 0, 160, Metrics.Touch)
            .OnClick(popup.Download, stage).Entity;
        // The delete group has the same place and size as the film button, so a row has room for
        // one of them at a time. Both go back to the caller, which leaves the choice to the popup.
        var deletePanel = row.Group("Delete").At(Anchor.Right, 16, 0, 160, Metrics.Touch);
        Button delete = deletePanel.Button("BtnDelete", "Delete", Tone.Plain).Fill().OnClick(popup.Delete, stage);
        // The cover fills the whole row and is hidden at first. Its icon and text are its
        // children, so they show only together with it.
        Image lockPanel = row.Block("Locked", Palette.Night, 12).Fill().StandsOver(OverlayKind.State).Hidden();
        Entity lockIcon = lockPanel.Picture(Icons.Lock.On(Tone.Night), "Icon").At(Anchor.Left, 20, 0, 36, 36).Entity;
        // The first stage gets an empty text in place of the opening condition, so its cover would
        // show no words even if values were formatted into it.
        TextLabel lockOpen = lockPanel.Label(stage == 1 ? "" : "Opens at {0}", TypeSize.Body).Heavy().Tinted(Palette.White)
            .At(Anchor.Left, 68, 0, 600, 32);
        return (capacity, lockIcon, lockPanel.Entity, lockOpen, notDownloaded, download, deletePanel.Entity, delete);
    }

    private static Entity Ranking()
    {
        // The callback gives each row a reference back to the list it belongs to, which the shared
        // ranking popup cannot set for this row type by itself.
        var ranking = SongPopups.Ranking<UIRozororuvRanking, UIRozororuvRankingItem>(
            "Nobody has played a Rozororuv live yet.", (row, list) => row.m_rankingList = list);
        ranking.m_rankInCaution = ranking.Caption("Counts {0}").Centred().At(Anchor.Top, 0, 4, 240, 52);
        return ranking.Entity;
    }

    private static void Centre(UIRozororuvReady select, RectTransform screen)
    {
        Image panel = screen.Panel("Centre").At(Anchor.Top, -8, Top, 340, 400);
        panel.Badge("CENTRE", Tone.Gold, 110, 30).At(Anchor.Top, 0, 12);
        select.m_actorImage = panel.Slot("Chibi").Fitted().At(Anchor.Top, 0, 48, 200, 200);
        // The film's frame lies over the picture made just above: it covers 44 to 252 of the
        // panel, the picture 48 to 248. It starts hidden, so the picture is what shows first.
        CentreIdol(select, panel);
        select.m_actorName = panel.Label("", TypeSize.Heading).Heavy().At(Anchor.Top, 0, 254, 300, 36).Centred();
        select.m_actorGrade = panel.Label("", TypeSize.Body).Tinted(Palette.Violet).At(Anchor.Top, 0, 288, 300, 30).Centred();
        panel.Label("FANS", TypeSize.Small).Tinted(Palette.Gold).At(Anchor.Top, 0, 316, 300, 24).Centred();
        select.m_actorFans = panel.Label("", TypeSize.Body).Heavy().At(Anchor.Top, 0, 336, 300, 30).Centred();
        select.m_gradeUpMission = panel.Block("Promotion", Palette.Mist, 12).At(Anchor.Top, 0, 368, 300, 26).Hidden().Entity;
        select.m_gradeUpNorma = select.m_gradeUpMission.Transform.Label("", TypeSize.Small).Bold().Fill(8, 0, 8, 0).Centred();
        panel.IconButton("BtnPrev", Icons.Left, Tone.Sky).At(Anchor.Left, 8, -40).OnClick(select.PrevActor);
        panel.IconButton("BtnNext", Icons.Right, Tone.Sky).At(Anchor.Right, 8, -40).OnClick(select.NextActor);
        select.m_idolGradeList = panel.IconButton("BtnIdolGrades", Icons.LevelUp, Tone.Violet, 44).At(Anchor.TopRight, 12, 12)
            .OnClick(select.OpenIdolGradeList).PopupLoader("Her grades", RozororuvGrades.GradeList(isIdol: true)).CornerClose();
    }

    /// <summary>She stands behind the panel and is filmed from the waist up, in place of her picture once she is built.</summary>
    private static void CentreIdol(UIRozororuvReady select, Image panel)
    {
        var film = panel.Group("ActorFilm").At(Anchor.Top, 0, 44, 336, 208).Clipping().Hidden();
        select.m_actorFilm = film.Entity;
        // The mark she stands on, the camera and the light are all made from this one node, so its
        // offset shifts them together and their places relative to one another stay the same.
        var studio = new Entity("Studio", select.Transform).Transform;
        studio.LocalPosition = new Vector3(-40, 0, 0);
        select.m_actorLocator = new Entity("Mark", studio).Transform;
        // The camera gets the same 336 by 208 as the film's frame. Change the two together, or the
        // picture no longer has the proportions of its frame.
        select.m_actorCamera = IdolStudio.Camera(studio, film, 336, 208, metres: 0.9f);
        IdolStudio.Light(studio);
    }

    private static void Stages(UIRozororuvTop top, UIRozororuvReady select, RectTransform screen)
    {
        RectTransform column = screen.Group("Stages").At(Anchor.TopRight, Metrics.Margin, Top, 380, 400);
        Image song = column.Glass("Song").At(Anchor.TopLeft, 0, 0, 380, 56);
        song.Picture(Icons.Note.On(Tone.Rose), "Icon").At(Anchor.Left, 14, 0, 30, 30);
        top.m_musicTitle = song.Label("", TypeSize.Body).Heavy().Tinted(Palette.White).At(Anchor.Left, 56, 0, 260, 32);
        // The buttons are stored in stage order, so stage 1 is at index 0, while the button's own
        // m_stageId and the click's argument keep the number from 1.
        select.m_stageBtn = [.. Enumerable.Range(1, 3).Select(stage => Stage(select, column, stage))];
        column.Label("Fans the stage holds:", TypeSize.Small).Tinted(Palette.White).At(Anchor.TopLeft, 4, 334, 220, 28);
        select.m_capacity = column.Label("", TypeSize.Heading).Heavy().Tinted(Palette.Gold).At(Anchor.TopLeft, 220, 326, 150, 36);
        var info = song.IconButton("BtnStageInfo", Icons.Movie, Tone.Sky, 44).At(Anchor.Right, 8, 0);
        info.OnClick(info.PopupLoader("Stages", StageInfo()).CornerClose().OnActive);
    }

    private static UIRozororuvStageButton Stage(UIRozororuvReady select, RectTransform column, int stage)
    {
        // Cards are 76 high with 8 between them: stage 1 starts at 88, below the 56 high song bar,
        // and stage 3 ends at 332, just above the caption at 334.
        Image card = column.Card($"Stage{stage}").At(Anchor.TopLeft, 0, 4 + stage * 84, 380, 76);
        card.RectTransform.AsButton().OnClick(select.SelectStage, stage);
        var button = card.Add<UIRozororuvStageButton>();
        button.m_stageId = stage;
        // The negative inset makes the highlight 4 larger than the card on each side, so it shows
        // as a rim around it.
        button.m_selected = card.Picture(Surfaces.Highlight(Tone.Rose), "Selected").Fill(-4).Hidden().Entity;
        card.Label($"STAGE {stage}", TypeSize.Small).Tinted(Palette.Rose).At(Anchor.TopLeft, 20, 10, 200, 24);
        card.Label(s_stages[stage - 1], TypeSize.Heading).Heavy().At(Anchor.TopLeft, 20, 32, 300, 36);
        (button.m_lock, button.m_lockText) = Cover(card, "Lock", Icons.Lock, "Opens at {0}");
        (button.m_disable, _) = Cover(card, "Meter", Icons.Bolt, s_meters[stage - 1]);
        return button;
    }

    /// <summary>
    /// Makes one of the two hidden covers of a stage card, with an icon and a line of text. Stage
    /// keeps the text of the lock, which has a value to fill in, and drops that of the meter, whose
    /// words are complete when built.
    /// </summary>
    private static (Entity Cover, TextLabel Text) Cover(Image card, string name, Icon icon, string text)
    {
        Image cover = card.Block(name, Palette.Night, 12).Fill().StandsOver(OverlayKind.State).Hidden();
        cover.Picture(icon.On(Tone.Night), "Icon").At(Anchor.Left, 20, 0, 36, 36);
        TextLabel label = cover.Label(text, TypeSize.Body).Heavy().Tinted(Palette.White).At(Anchor.Left, 68, 0, 290, 32);
        return (cover.Entity, label);
    }
}
