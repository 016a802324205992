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

    [Stored] internal RhythmTestLiveUIMngr m_rhythmTestLiveUIMngr = null!;
    [Stored] internal CommonPopupLoader m_skipPopup = null!;
    [Stored] internal CommonPopupLoader m_onceMorePopup = null!;

    private readonly RhythmKeyCheck m_rhythmKeyCheck = new();
    private float m_noteDisplayTime;
    private int m_combo;

    public NotesMngr notesMngr { get; } = new();

    private RhythmTestLiveUIMngr ui => m_rhythmTestLiveUIMngr;

    public void OnceMoreTutorial() => SceneManager.Load(SceneNames.RhythmAgainScene);

    public void SkipTutorial()
    {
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
        foreach ((int lane, int finger, TapIcon.TapType gesture) in m_rhythmKeyCheck.KeyUpdate())
        {
            if (notesMngr.Tapped(lane, finger, gesture, musicTime) is { } hit)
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
        yield return ui.m_countDown.yCountDown();
        unPauseMusic();
        ui.EnableStopButton(true);
    }

    protected override void startGameClear()
    {
        RhythmAudioManager.Stop(m_musicInstanceId, kFadeOut);
        ui.EnableStopButton(false);
        m_onceMorePopup.SetActive(true);
    }

    private IEnumerator yLoading()
    {
        seqState = SeqState.Loading;
        yield return yLoadSong(kMusicId);
        if (findChart(kMusicId, kChartNumber) is not { } chart)
        {
            MessagePopup.Check(kLoadError, SkipTutorial);
            yield break;
        }

        notesMngr.Load(chart);
        m_bgMngr.LoadBg(kMusicId, Work.option.rhythmLightness);
        m_rhythmKeyCheck.uiCamera = UICamera.mainCamera;
        m_noteDisplayTime = RhythmNoteUtility.GetNoteDisplayTime(Difficulty.Normal);
        ui.Load();
        ui.SetActiveUI();
        startMusic(notesMngr.finishTime);
    }

    private void drawJudged(NotesMngr.RetNoteData result, bool touched)
    {
        m_combo = result.part.judge <= Judge.Great ? m_combo + 1 : 0;
        ui.DrawJudge(result, touched, isFever: false);
        ui.SetPlayerCombo(m_combo, isVoice: true);
    }
}
