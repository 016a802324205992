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
        foreach (Component sequence in (Component[])[Played(), AutoPlay(), MusicVideo(), TestLive(), Again()])
        {
            output.Scene(sequence.Entity.Name, sequence.Entity);
        }
    }

    internal static T Root<T>(string scene)
        where T : Component, new() =>
        new Entity(scene).Add<SceneRoot>().Add<T>();

    private static RhythmGameSeq Played()
    {
        var live = Sequence<RhythmGameSeq>("RhythmMain", out RectTransform screen, out RectTransform behind);
        RhythmGameUI ui = live.m_rhythmGameUI = Live<RhythmGameUI>(live, screen, behind);
        Displays.AddScoreAndLife(ui);
        Lanes.AddTouchAreas(ui.m_charaIcons.m_charaIcon);
        return live;
    }

    private static RhythmAutoPlaySeq AutoPlay()
    {
        var live = Sequence<RhythmAutoPlaySeq>("RhythmAutoPlay", out RectTransform screen, out RectTransform behind);
        RhythmAutoPlayUIMngr ui = live.m_rhythmAutoPlayUIMngr = Live<RhythmAutoPlayUIMngr>(live, screen, behind);
        Displays.AddTechnique(ui);
        Lanes.AddMoods(ui.m_charaIcons);
        return live;
    }

    private static RhythmMVSeq MusicVideo()
    {
        var video = Sequence<RhythmMVSeq>("RhythmMusicVideo", out RectTransform screen, out _);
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
        var test = Sequence<RhythmTestLiveSeq>(RhythmTestLiveSeq.kSceneName, out RectTransform screen, out _);
        RhythmTestLiveUIMngr ui = test.m_rhythmTestLiveUIMngr = screen.Add<RhythmTestLiveUIMngr>();
        AddPlayParts(test, ui, screen);
        Lanes.AddTouchAreas(ui.m_charaIcons.m_charaIcon);
        screen.ScreenTitle("Timing test", Icons.Clock, Tone.Sky, Metrics.Margin);
        ui.m_countDown = Moments.CountDown(screen);
        test.m_skipPopup = Menu(
            screen, "Pause", "The test is paused.", ("Resume", test.UnPauseMusic), ("Quit", test.SkipTutorial));
        test.m_onceMorePopup = Menu(
            screen, "Test over", "Did that feel in time?", ("Done", test.SkipTutorial), ("Again",
            test.OnceMoreTutorial));
        return test;
    }

    private static RhythmAgainScene Again()
    {
        var again = Root<RhythmAgainScene>(RhythmAgainScene.kSceneName);
        Canvases.Screen("Screen", Backdrop.Night, again.Transform).Picture(Lettering.Word("ONCE MORE!", Tone.Sky, 72));
        return again;
    }

    /// <summary>A scene with its 2D background on one canvas, and an empty one over it.</summary>
    private static T Sequence<T>(string scene, out RectTransform screen, out RectTransform behind)
        where T : BaseRhythm, new()
    {
        var sequence = Root<T>(scene);
        behind = Canvases.Screen("Behind", null, sequence.Transform, BackgroundOrder);
        screen = Canvases.Screen("Screen", null, sequence.Transform);
        screen.OnBackKey(sequence.OnBack, sceneRoot: true);

        RhythmBgMngr background = sequence.m_bgMngr =
            behind.Slot("Background").Tinted(Palette.Night).Add<RhythmBgMngr>();
        background.m_mainImage = background.Require<Image>();
        Image monitor = background.Block("Monitor", Palette.Night, 12).At(Anchor.Centre, 0, -70, 236, 236);
        monitor.Picture(Surfaces.Highlight(Tone.Violet, 12)).Fill().Tinted(Palette.White.Alpha(0.5f));
        background.m_jacket = [monitor.Slot("Jacket").Fill(8).Tinted(Palette.Night.Alpha(0.68f))];
        return sequence;
    }

    private static T Live<T>(BaseLiveSeq live, RectTransform screen, RectTransform behind)
        where T : RhythmLiveUI, new()
    {
        var ui = screen.Add<T>();
        Displays.Build(screen, ui, behind);
        AddPlayParts(live, ui, screen);
        ui.m_effectMngr = Moments.Build(screen);
        live.Add<RhythmAndroidSE>();
        live.m_rhythmGameDefine = LiveRules.Define();
        live.m_loadingMngr = Moments.Introduction(screen);

        const string warning = "If you retire now, this live earns no rewards.";
        RhythmPopupMngr popups = live.m_rhythmPopupMngr = screen.Group("Popups").Add<RhythmPopupMngr>();
        (string, Action) resume = ("Resume", live.UnPauseMusic);
        popups.m_retirePopup =
            Menu(popups, "Pause", "The live is paused.", resume, ("Retire", popups.SetActiveConfirm));
        popups.m_confirmPopup = Menu(popups, "Retire?", warning, resume, ("Retire", live.StartRetire));
        return ui;
    }

    private static void AddPlayParts(BaseRhythm sequence, RhythmPlayUI ui, RectTransform screen)
    {
        ui.m_rhytemCombo = Displays.Combo(screen);
        Lanes.Build(screen, ui);

        // A plain button: it answers at once, and the sequence makes the sound of a pause.
        Image pause = screen.Picture(Surfaces.RoundButton(Tone.Night, 64), "Pause").At(Anchor.TopRight, 16, 16, 64, 64);
        pause.Picture(Icons.Pause.On(Tone.Night)).At(Anchor.Centre, 0, -2, 34, 34);
        ui.m_rhythmStopButton = pause.Solid().Add<Button>().OnClick(sequence.PauseMusic).Hidden().Entity;
    }

    /// <summary>A choice of two, of which the back key takes the first.</summary>
    private static CommonPopupLoader Menu(
        Component parent, string title, string text, (string Text, Action Act) first, (string Text, Action Act) second)
    {
        CommonPopupLoader popup = parent.Group(title + "Menu").PopupLoader(title, text).Asking(first.Text, second.Text);
        popup.m_backKey = UICommonPopup.BACK_KEY.ONE;
        popup.onButton1.Bind(first.Act);
        popup.onButton2.Bind(second.Act);
        return popup;
    }
}
