using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;
using static Solvaren.Game.Rhythm.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>A played live, from the opening of its scene to the scene change at its end: loading, start and pause.</summary>
public partial class RhythmGameSeq : BaseRhythm
{
    [Stored] internal RhythmGameDefine m_rhythmGameDefine = null!;
    [Stored] internal RhythmGameUI m_rhythmGameUI = null!;
    [Stored] internal RhythmPopupMngr m_rhythmPopupMngr = null!;
    [Stored] internal RhythmBgMngr m_bgMngr = null!;

    /// <summary>Shown only when a guest takes part.</summary>
    [Stored] internal RhythmLoadingMngr? m_loadingMngr;

    private readonly RhythmKeyCheck m_rhythmKeyCheck = new();
    private float m_noteDisplayTime;

    // The next pause is not the player's doing, so it makes no sound.
    private bool m_isApplicationPause;

    public enum SeqState
    {
        GuestEffect,
        Loading,
        BeforeStart,
        Playing,
        GameOver,
        Finish,
    }

    public SeqState seqState { get; private set; }

    public NotesMngr notesMngr { get; } = new();

    public PlayerParamater playerParameter { get; private set; } = null!;

    private EffectMngr effects => m_rhythmGameUI.m_effectMngr;

    public bool IsPlaying() => seqState == SeqState.Playing;

    public void OnBack()
    {
        PauseMusic();
        if (!IsPlaying())
        {
            DeviceService.ShowToast(Lang.Get(Lang.System.ShowToast));
        }
    }

    public void PauseMusic()
    {
        if (!IsPlaying())
        {
            return;
        }

        pauseMusic();
        if (m_isStop)
        {
            return;
        }

        m_isStop = true;
        m_rhythmGameUI.EnableStopButton(false);
        if (!m_isApplicationPause)
        {
            AudioManager.Play("SE_SYS_TAP_S");
        }

        m_isApplicationPause = false;
        m_rhythmPopupMngr.SetActiveRetire();
    }

    public void UnPauseMusic()
    {
        if (IsPlaying())
        {
            StartRoutine(yReStart());
        }
    }

    public void StartRetire() => startGameOver();

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(yPrepare());
    }

    protected override void OnUpdate()
    {
        if (IsPlaying() && !m_isStop)
        {
            playing();
        }
        else if (seqState is SeqState.BeforeStart or SeqState.Finish && m_rhythmKeyCheck.IsTap())
        {
            RhythmAudioManager.Play(RhythmAudioManager.kClap);
        }
    }

    protected override void OnFocus(bool focused) => PauseForApplication();

    protected override void OnPause(bool paused) => PauseForApplication();

    private void PauseForApplication()
    {
        m_isApplicationPause = true;
        PauseMusic();
    }

    private IEnumerator yPrepare()
    {
        RhythmLoadingMngr? introduction = live.guest == null ? null : m_loadingMngr;
        if (introduction != null)
        {
            yield return introduction.yIntroduce(live.guest!);
        }

        seqState = SeqState.Loading;
        yield return yLoadSong(live.selectMusicId);
        RhythmMusicScore? chart = MusicMaster.GetSheetText(live.selectMusicId, live.selectDifficulty);
        if (chart == null || AudioManager.GetLabelLength(m_musicLabel) <= 0f)
        {
            MessagePopup.Check(
                "The song could not be loaded.", () => RhythmUtility.ChangeScene(RhythmSelectMusicSeq.kSceneName));
            yield break;
        }

        init(chart);
        yield return WaitFor.Seconds(1f);
        if (introduction != null)
        {
            yield return introduction.yLeave();
        }

        yield return yStartSong();
    }

    private void init(RhythmMusicScore chart)
    {
        notesMngr.Load(chart);
        m_bgMngr.LoadBg(live.selectMusicId);
        m_noteDisplayTime = RhythmNoteUtility.GetNoteDisplayTime((Difficulty)live.selectDifficulty);
        playerParameter = PlayerParamater.ForMainDeck(m_rhythmGameDefine, notesMngr.totalNoteCnt);
        m_rhythmKeyCheck.uiCamera = m_rhythmGameUI.GetInParent<Canvas>()!.RootCanvas.Camera;
        m_rhythmGameUI.Load(m_rhythmGameDefine, playerParameter.LifeMax);
    }

    private IEnumerator yStartSong()
    {
        seqState = SeqState.BeforeStart;
        yield return effects.yPlayStartAnimation();
        yield return WaitFor.Seconds(1.2f);
        m_rhythmGameUI.SetActiveUI();
        float musicLength = startMusic();
        if (musicLength <= notesMngr.finishTime)
        {
            notesMngr.finishTime = musicLength - 0.1f;
        }

        seqState = SeqState.Playing;
    }

    private IEnumerator yReStart()
    {
        yield return effects.yPlayCountDown();
        unPauseMusic();
        m_rhythmGameUI.EnableStopButton(true);
    }
}
