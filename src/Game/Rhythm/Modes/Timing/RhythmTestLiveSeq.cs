using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// A short chart with no score or life, on which the player tries a timing adjustment before keeping it.
/// </summary>
public sealed class RhythmTestLiveSeq : BaseRhythm
{
    public const int kMusicId = 9;

    private const int kChartNumber = 99;
    private const float kFadeOut = 2f;

    /// <summary>How long the screen waits, in seconds, before it goes back without a chart to play.</summary>
    private const float kMissingChartWait = 2f;

    [Stored] internal RhythmTestLiveUIMngr m_rhythmTestLiveUIMngr = null!;
    [Stored] internal CommonPopupLoader m_skipPopup = null!;
    [Stored] internal CommonPopupLoader m_onceMorePopup = null!;

    private readonly RhythmKeyCheck m_rhythmKeyCheck = new();
    private float m_noteDisplayTime;
    private int m_combo;

    public NotesMngr notesMngr { get; } = new();

    private RhythmTestLiveUIMngr ui => m_rhythmTestLiveUIMngr;

    /// <summary>Perfect and Great carry the combo on; every other judgement ends it.</summary>
    public static int NextCombo(int combo, Judge judge) => judge is Judge.Perfect or Judge.Great ? combo + 1 : 0;

    public void OnceMoreTutorial() => SceneManager.Load(SceneNames.RhythmAgainScene);

    /// <summary>Leaves for the adjustment, taking the notes of a paused song off the screen first.</summary>
    public void SkipTutorial()
    {
        ui.DrawNoteView(0f, []);
        ui.CleanAllLongEffect();
        ui.EnableStopButton(false);
        RhythmTimingAdjustSeq.s_isBeforeSceneTestLive = true;
        RhythmUtility.ChangeScene(SceneNames.RhythmTimingAdjust);
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(yLoading());
    }

    protected override void playing(float diffTime)
    {
        foreach ((int lane, int finger, TapIcon.TapType gesture, float lateness) in m_rhythmKeyCheck.KeyUpdate())
        {
            if (notesMngr.Tapped(lane, finger, gesture, musicTime - lateness) is { } hit)
            {
                drawJudged(hit, touched: true);
            }
        }

        notesMngr.UpdatePlayNotes(musicTime, m_noteDisplayTime);
        foreach (NotesMngr.RetNoteData miss in notesMngr.UpdateOverNotes(musicTime))
        {
            drawJudged(miss, touched: false);
        }

        ui.DrawNoteView(m_noteDisplayTime, notesMngr.playing);
    }

    protected override void openPauseMenu()
    {
        ui.EnableStopButton(false);
        m_skipPopup.SetActive(true);
    }

    protected override IEnumerator yReStart()
    {
        ui.PlayCountDown();
        yield return WaitFor.While(ui.IsPlay);
        unPauseMusic();
        ui.EnableStopButton(true);
    }

    protected override void startGameClear() => finishTestLive();

    /// <summary>The song fades out, and the player may try the adjustment once more.</summary>
    private void finishTestLive()
    {
        RhythmAudioManager.Stop(m_musicInstanceId, kFadeOut);
        ui.EnableStopButton(false);
        m_onceMorePopup.SetActive(true);
    }

    private IEnumerator yLoading()
    {
        seqState = SeqState.Loading;
        yield return yLoadSong(kMusicId);
        if (!loadingMusicSheet())
        {
            // Back to the adjustment as it starts, which keeps the tried value in the options.
            yield return WaitFor.Seconds(kMissingChartWait);
            SceneManager.Load(SceneNames.RhythmTimingAdjust);
            yield break;
        }

        init();
    }

    /// <summary>Puts the tutorial chart into play over the song's background; false when it cannot be played.</summary>
    private bool loadingMusicSheet()
    {
        if (findChart(kMusicId, kChartNumber) is not { } chart)
        {
            return false;
        }

        notesMngr.Load(chart);
        m_bgMngr.LoadBg(kMusicId, Work.option.rhythmLightness);
        return true;
    }

    /// <summary>Touches, the lanes of the main unit, and the song, which runs the chart to its end or its own.</summary>
    private void init()
    {
        m_rhythmKeyCheck.uiCamera = UICamera.mainCamera;
        m_noteDisplayTime = RhythmNoteUtility.GetNoteDisplayTime(Difficulty.Normal);
        ui.Load();
        ui.SetActiveUI();
        startMusic(notesMngr.finishTime);
    }

    private void drawJudged(NotesMngr.RetNoteData result, bool touched)
    {
        m_combo = NextCombo(m_combo, result.part.judge);
        ui.DrawJudge(result, touched, isFever: false);
        ui.SetPlayerCombo(m_combo, isVoice: true);
    }
}
