using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Live;

/// <summary>The scenes in which a song is played: by hand, by itself, as a music video and as a test.</summary>
public sealed class LiveScene : Recipe
{
    internal const int BackgroundOrder = SortOrder.Screen - 5;

    public override void Make(Output output)
    {
        foreach (Component sequence in (Component[])[Played(), AutoPlay(), MusicVideo(), TestLive(), Again(), Tutorial()])
        {
            output.Scene(sequence.Entity.Name, sequence.Entity);
        }
    }

    internal static T Root<T>(string scene)
        where T : Component, new() =>
        new Entity(scene).Add<SceneRoot>().Add<T>();

    /// <summary>The scene makes its sequence as it opens, and holds the parts that it hands over.</summary>
    private static RhythmGameSeqSelect Played()
    {
        var select = Root<RhythmGameSeqSelect>(SceneNames.RhythmMain);
        select.m_bgMngr = Stage(select, select.OnBack, out RectTransform screen, out RectTransform behind);
        RhythmGameUI ui = select.m_rhythmGameUI =
            Live<RhythmGameUI>(select, screen, behind, out select.m_rhythmPopupMngr, out select.m_loadingMngr);
        Displays.AddScoreAndLife(ui);
        Lanes.AddTouchAreas(ui.m_charaIcons.m_charaIcon);
        return select;
    }

    private static RhythmAutoPlaySeq AutoPlay()
    {
        var live = Sequence<RhythmAutoPlaySeq>(SceneNames.RhythmAutoPlay, out RectTransform screen, out RectTransform behind);
        RhythmAutoPlayUIMngr ui = live.m_rhythmAutoPlayUIMngr =
            Live<RhythmAutoPlayUIMngr>(live, screen, behind, out live.m_rhythmPopupMngr, out live.m_loadingMngr);
        Displays.AddTechnique(ui);
        Lanes.AddMoods(ui.m_charaIcons);
        Lanes.AddAutoPlayJudgement(ui);
        return live;
    }

    private static RhythmMVSeq MusicVideo()
    {
        var video = Sequence<RhythmMVSeq>(SceneNames.RhythmMusicVideo, out RectTransform screen, out _);
        video.m_bgMngr.m_jacket[0].Alpha = 1;
        screen.TouchArea("Anywhere").Add<Button>().OnClick(video.PressedScreen);
        video.m_startAnimation = Moments.TitleCard(screen);
        video.m_loadingBg = screen.Picture(Backdrop.Night.Art, "Loading").Fill().Entity;
        video.m_stoppingPopup = Menu(
            screen, "Pause", "The video is paused.", ("Resume", video.UnPauseMusic), ("Quit",
            video.ChangeSelectMusicScene));
        return video;
    }

    private static RhythmTestLiveSeq TestLive()
    {
        var test = Sequence<RhythmTestLiveSeq>(SceneNames.RhythmTestLive, out RectTransform screen, out _);
        RhythmTestLiveUIMngr ui = test.m_rhythmTestLiveUIMngr = screen.Add<RhythmTestLiveUIMngr>();
        AddPlayParts(test, ui, screen, LiveRules.Setting(test));
        Lanes.AddTouchAreas(ui.m_charaIcons.m_charaIcon);
        screen.ScreenTitle("Timing test", Icons.Clock, Tone.Sky, Metrics.Margin);
        RhythmTestLiveEffectMngr effects = ui.m_effectMngr = screen.Group("Effects").Add<RhythmTestLiveEffectMngr>();
        effects.m_countDown = Moments.CountDown(effects);
        test.m_skipPopup = Menu(
            screen, "Pause", "The test is paused.", ("Resume", test.UnPauseMusic), ("Quit", test.SkipTutorial));
        test.m_onceMorePopup = Menu(
            screen, "Test over", "Did that feel in time?", ("Done", test.SkipTutorial), ("Again",
            test.OnceMoreTutorial));
        return test;
    }

    /// <summary>The tutorial's live: a live that counts, with its own pause and its offer to play it again.</summary>
    private static RhythmTutorialSeq Tutorial()
    {
        var live = Sequence<RhythmTutorialSeq>(SceneNames.RhythmTutorial, out RectTransform screen, out RectTransform behind);
        RhythmGameUI ui = live.m_rhythmTutorialUI =
            Live<RhythmGameUI>(live, screen, behind, out live.m_rhythmPopupMngr, out live.m_loadingMngr);
        Displays.AddScoreAndLife(ui);
        Lanes.AddTouchAreas(ui.m_charaIcons.m_charaIcon);
        screen.Badge("FIRST LIVE", Tone.Rose, 170, 32).At(Anchor.Top, 0, 12);
        live.m_rhythmPopupMngr.m_retirePopup.SetTitle("Pause");
        live.m_rhythmPopupMngr.m_retirePopup.SetText("The tutorial is paused.");
        live.m_rhythmPopupMngr.m_retirePopup.Asking("Resume", "Skip");
        live.m_rhythmPopupMngr.m_confirmPopup.SetTitle("Skip the tutorial?");
        live.m_rhythmPopupMngr.m_confirmPopup.SetText("The live ends here, and you go on to its results.");
        live.m_rhythmPopupMngr.m_confirmPopup.Asking("Resume", "Skip");
        CommonPopupLoader timing = screen.Group("TimingMenu")
            .PopupLoader("Timing", "Before your first live, let's match the notes to your ears and fingers.")
            .Buttons(("Adjust", Tone.Rose));
        timing.m_backKey = UICommonPopup.BACK_KEY.ONE;
        timing.onButton1.Bind(live.GoTiming);
        live.m_adjustTimingOnlyPopup = timing;
        live.m_onceMorePopup = Menu(
            screen, "Cleared!", "Well done! Play the tutorial once more, or finish and see your results?",
            ("Finish", live.SkipTutorial), ("Once more", live.OnceMoreTutorial));
        return live;
    }

    private static RhythmAgainScene Again()
    {
        var again = Root<RhythmAgainScene>(SceneNames.RhythmAgainScene);
        Canvases.Screen("Screen", Backdrop.Night, again.Transform).Picture(Lettering.Word("ONCE MORE!", Tone.Sky, 72));
        return again;
    }

    /// <summary>A scene of a sequence that it stores.</summary>
    internal static T Sequence<T>(string scene, out RectTransform screen, out RectTransform behind)
        where T : BaseRhythm, new()
    {
        var sequence = Root<T>(scene);
        sequence.m_bgMngr = Stage(sequence, sequence.OnBack, out screen, out behind);
        return sequence;
    }

    /// <summary>The 2D background on one canvas, and an empty one over it, which takes the back key.</summary>
    private static RhythmBgMngr Stage(
        Component root, Action onBack, out RectTransform screen, out RectTransform behind)
    {
        behind = Canvases.Screen("Behind", null, root.Transform, BackgroundOrder);
        screen = Canvases.Screen("Screen", null, root.Transform);
        screen.OnBackKey(onBack, sceneRoot: true);
        // The idols dance on the stage under the notes and the gauges.
        screen.Add<Overlay>().Kind = OverlayKind.Hud;

        // Black until the pictures arrive; then in these colours, dimmed by the player's option.
        var background = behind.Slot("Background").Tinted(Palette.White).Add<RhythmBgMngr>();
        background.m_mainImage = background.Require<Image>();
        Image monitor = background.Block("Monitor", Palette.Night, 12).At(Anchor.Centre, 0, -70, 236, 236);
        monitor.Picture(Surfaces.Highlight(Tone.Violet, 12)).Fill().Tinted(Palette.White.Alpha(0.5f));
        background.m_jacket = [monitor.Slot("Jacket").Fill(8).Tinted(Palette.White.Alpha(0.68f))];
        return background;
    }

    /// <summary>
    /// The screen of a live that counts. Its sequence gives the stop button and the menus' resume and retire their
    /// work as it starts.
    /// </summary>
    private static T Live<T>(
        Component root,
        RectTransform screen,
        RectTransform behind,
        out RhythmPopupMngr popups,
        out RhythmLoadingMngr introduction)
        where T : RhythmLiveUI, new()
    {
        var ui = screen.Add<T>();
        Displays.Build(screen, ui, behind);
        AddPlayParts(null, ui, screen, LiveRules.Setting(root));
        ui.m_effectMngr = Moments.Build(screen);
        root.Add<RhythmAndroidSE>();
        introduction = Moments.Introduction(screen);

        popups = PauseMenus(screen, "The live is paused.", "If you retire now, this live earns no rewards.");
        return ui;
    }

    /// <param name="sequence">The one that the stop button pauses, if the scene stores it.</param>
    /// <param name="notes">Builds the notes view, where a field draws its notes by rules of its own.</param>
    internal static void AddPlayParts(
        BaseRhythm? sequence,
        RhythmPlayUI ui,
        RectTransform screen,
        RhythmGameMainSetting setting,
        Func<Component, CharaIconMngr, NotesView>? notes = null)
    {
        ui.m_rhytemCombo = Displays.Combo(screen);
        Lanes.Build(screen, ui, setting.m_rhythmNoteDesignDefine, notes);
        ui.m_rhythmStopButton = PauseButton(sequence, screen);
    }

    /// <summary>The pause button at the top right, hidden until the song starts.</summary>
    /// <param name="sequence">The one that the button pauses, if the scene stores it.</param>
    internal static Entity PauseButton(BaseRhythm? sequence, RectTransform screen)
    {
        // A plain button: it answers at once, and the sequence makes the sound of a pause.
        Image pause = screen.Picture(Surfaces.RoundButton(Tone.Night, 64), "Pause").At(Anchor.TopRight, 16, 16, 64, 64);
        pause.Picture(Icons.Pause.On(Tone.Night)).At(Anchor.Centre, 0, -2, 34, 34);
        var button = pause.Solid().Add<Button>();
        if (sequence != null)
        {
            button.OnClick(sequence.PauseMusic);
        }

        return button.Hidden().Entity;
    }

    /// <summary>
    /// The pause menu, which also leads to the song's picture and from there to how to play; the question before
    /// retiring. The sequence gives the resume and the retire their work.
    /// </summary>
    internal static RhythmPopupMngr PauseMenus(RectTransform screen, string paused, string warning)
    {
        var popups = screen.Group("Popups").Add<RhythmPopupMngr>();
        popups.m_retirePopup = Menu(popups, "Pause", paused, ("Resume", null), ("Retire", popups.SetActiveConfirm));
        popups.m_retirePopup.Buttons(("Resume", Tone.Rose), ("Retire", Tone.Plain), ("Song", Tone.Sky));
        popups.m_retirePopup.onButton3.Bind(popups.SetActiveBPopup);
        popups.m_confirmPopup = Menu(popups, "Retire?", warning, ("Resume", null), ("Retire", null));

        RectTransform song = Popups.Body("SongPicture", 480, 270);
        song.Slot("Picture").Fill().Add<RhythmSetBg>();
        popups.m_BPopup = popups.Group("SongMenu").PopupLoader("This song", song.Entity)
            .Buttons(("How to play", Tone.Sky), ("Back", Tone.Plain));
        popups.m_BPopup.onButton1.Bind(popups.SetActiveAPopup);
        popups.m_BPopup.onButton2.Bind(popups.SetActiveRetire);

        const string howTo = "Tap a note as it reaches the line, hold a long note to its end, and flick an arrow "
            + "the way it points. Perfect and great keep your combo going.";
        popups.m_APopup = popups.Group("HowToMenu").PopupLoader("How to play", howTo)
            .Buttons(("Back", Tone.Plain), ("Resume", Tone.Rose)).FirstOnLeft();
        popups.m_APopup.onButton1.Bind(popups.SetActiveRetire);
        return popups;
    }

    /// <summary>A choice of two, of which the back key takes the first. A button left without work gets it later.</summary>
    internal static CommonPopupLoader Menu(
        Component parent, string title, string text, (string Text, Action? Act) first, (string Text, Action? Act) second)
    {
        CommonPopupLoader popup = parent.Group(title + "Menu").PopupLoader(title, text).Asking(first.Text, second.Text);
        popup.m_backKey = UICommonPopup.BACK_KEY.ONE;
        if (first.Act != null)
        {
            popup.onButton1.Bind(first.Act);
        }

        if (second.Act != null)
        {
            popup.onButton2.Bind(second.Act);
        }

        return popup;
    }
}
