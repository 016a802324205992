using Solvaren.Game.Core;
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// A live that counts, whether it is played by hand or by itself: the guest's introduction, loading, the title card,
/// and the two endings.
/// </summary>
public abstract class BaseLiveSeq : BaseRhythm
{
    [Stored] internal RhythmPopupMngr m_rhythmPopupMngr = null!;

    /// <summary>Shown only when a guest takes part.</summary>
    [Stored] internal RhythmLoadingMngr? m_loadingMngr;

    protected float m_noteDisplayTime;

    public PlayerParamater playerParameter { get; private set; } = null!;

    /// <summary>The tuning of the scene's <see cref="RhythmGameMainSetting"/>, taken as the live is loaded.</summary>
    protected RhythmGameDefine rules { get; private set; } = null!;

    protected abstract BaseNotesMngr chart { get; }

    protected abstract RhythmLiveUI ui { get; }

    protected abstract UIBrightControl.GameMode gameMode { get; }

    protected bool isFullCombo => playerParameter.Combo == chart.totalNoteCnt;

    /// <summary>Nothing is being played, so a touch only claps.</summary>
    protected bool isClapping => seqState is SeqState.BeforeStart or SeqState.Finish;

    protected EffectMngr effects => ui.m_effectMngr;

    /// <summary>The chart's number among the song's: its difficulty, but for charts of their own.</summary>
    protected virtual int chartNumber => live.selectDifficulty;

    /// <summary>The score of rank S.</summary>
    protected virtual int pointBorder => RhythmUtility.GetPointBorder();

    /// <summary>What the pause menu's second choice does, once the player has confirmed it.</summary>
    public virtual void StartRetire() => startGameOver();

    protected override void OnStart()
    {
        base.OnStart();
        m_rhythmPopupMngr.Init(UnPauseMusic, StartRetire);
        ui.SetStopBtnScript(PauseMusic);
        if (isReadyToLoad())
        {
            StartRoutine(yPrepare());
        }
    }

    /// <summary>Whether to load the live at once; a sequence that first sends the player elsewhere says no.</summary>
    protected virtual bool isReadyToLoad() => true;

    /// <summary>What to do when the song or its chart cannot be played.</summary>
    protected virtual void leaveUnplayable() => leave();

    /// <summary>Readies the play, once the chart and the player's parameters are there.</summary>
    protected abstract void init(RhythmMusicScore musicSheet);

    /// <summary>Completes the live's record as it ends.</summary>
    protected abstract void setGameResult(bool isClear);

    protected override void openPauseMenu()
    {
        ui.EnableStopButton(false);
        m_rhythmPopupMngr.SetActiveRetire();
    }

    protected override IEnumerator yReStart()
    {
        ui.EnableStopButton(true);
        return base.yReStart();
    }

    protected override void startGameClear()
    {
        Work.homeData.prevSceneName = SceneNames.RhythmMain;
        end(isClear: true);
        StartRoutine(yWaitClear());
    }

    protected void startGameOver()
    {
        if (!haltForGameOver())
        {
            return;
        }

        end(isClear: false);
        StartRoutine(yGameOver());
    }

    protected void checkStartFever()
    {
        if (musicTime >= chart.startClimaxTime && playerParameter.CheckStartFever())
        {
            ui.SetFeverLevel(playerParameter.feverLevel);
        }
    }

    protected void checkFeverNote(NotesMngr.RetNoteData result)
    {
        if (result.isHead && result.m_noteData.chart.m_feverNote == 1 && result.part.judge != Judge.Miss)
        {
            ui.SetFeverLevel(playerParameter.PressedFeverNote());
        }
    }

    /// <summary>Stores the player's parameters and the judgements of a chart as the result.</summary>
    protected void storeResult(BaseNotesMngr judged, bool isNormalPlay, bool isRanked, int technique)
    {
        PlayerParamater player = playerParameter;
        int[] judges = new int[(int)Judge.Max];
        int[] ownJudges = new int[(int)Judge.Max];
        judged.GetJudgeResult(judges, ownJudges);
        int score = RhythmUtility.GetTotalScore(player.GetTotalBoostPlusScore(), isNormalPlay);
        live.SetResult(
            player.baseScore,
            player.boostScore,
            player.baseScore[RhythmScore.kGuestSlot],
            player.boostScore[RhythmScore.kGuestSlot],
            score,
            technique,
            isFever: player.feverLevel > NewFeverLevel.Preface,
            isRanked ? rules.GetScoreRank(score, pointBorder) : ScoreRank.D,
            player.MaxCombo,
            GetComboRank(player.MaxCombo, judged.totalNoteCnt),
            judges,
            ownJudges,
            RhythmSkillUtility.GetSkillInfo(player.GetRhythmSkill(), player.GetRhythmSkillLog()));
        live.isFullCombo = isFullCombo;
        live.judgementLog = player.judgementLog.Encode();
    }

    private static void leave() => RhythmUtility.ChangeScene(SceneNames.RhythmSelectMusic);

    private static void OnFinishRhythm(CommandResult? result, CommandError? error)
    {
        if (ErrorCheck.Check(result, error, () => SceneManager.Load(SceneNames.HomeEntrance)) == null)
        {
            RhythmUtility.SetResultData(result!);
            live.afterResultData = MusicResultData.Take(Work.userData, Work.userDeck.mainDeck);
            leave();
        }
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
        RhythmGameDefine? define = RhythmGameMainSetting.instance.OrNull()?.rhythmGameDefine;
        if (findChart(live.selectMusicId, chartNumber) is not { } musicSheet || define == null)
        {
            MessagePopup.Check(kLoadError, leaveUnplayable);
            yield break;
        }

        rules = define;
        Task rehearsal = LiveRehearsal.Start(musicSheet, define);
        RhythmAndroidSE.instance.OrNull()?.Load();
        yield return yLoadBackground(gameMode);
        // The stage takes longer than the rehearsal as a rule; on a busy machine the loading waits for it, rather than
        // the frame that sets the live up compiling what it has not reached.
        yield return WaitFor.Until(() => rehearsal.IsCompleted);
        chart.Load(musicSheet);
        m_noteDisplayTime = RhythmNoteUtility.GetNoteDisplayTime((Difficulty)live.selectDifficulty);
        playerParameter = MainDeckPlayer.Make(rules, chart.totalNoteCnt);
        init(musicSheet);
        ui.SetFeverOrder(RhythmUtility.ListShuffle([0, 1, 2, 3, 4]));
        yield return WaitFor.Seconds(1f);
        if (introduction != null)
        {
            yield return introduction.yLeave();
        }

        yield return yStartSong();
    }

    /// <summary>From the loaded live to its first note.</summary>
    protected virtual IEnumerator yStartSong()
    {
        seqState = SeqState.BeforeStart;
        yield return effects.yPlayStartAnimation();
        yield return WaitFor.Seconds(1.2f);
        playSong();
    }

    protected void playSong()
    {
        seqState = SeqState.BeforeStart;
        ui.SetActiveUI();
        startMusic(chart.finishTime);
    }

    protected void end(bool isClear)
    {
        ui.EnableStopButton(false);
        ui.CleanAllLongEffect();
        setGameResult(isClear);
    }

    /// <summary>From the cleared song to the next scene.</summary>
    protected virtual IEnumerator yWaitClear()
    {
        yield return WaitFor.While(() => effects.isPlay);
        yield return effects.yPlayClearAnimation(isFullCombo);
        RhythmUtility.ChangeScene(SceneNames.RhythmResult);
    }

    private IEnumerator yGameOver()
    {
        // Giving up a practice is no defeat.
        if (live.consumeMode != 0 || gameMode == UIBrightControl.GameMode.Auto)
        {
            effects.AppearEffect(EffectMngr.EffectType.GameOver);
            yield return WaitFor.While(() => effects.isPlay);
        }

        if (!Work.isAuth)
        {
            leave();
            yield break;
        }

        ApiCommand.rhythm.RetireRhythm(
            this,
            live.musicId,
            live.selectDifficulty,
            live.totalScore,
            live.MaxCombo,
            live.resultComboRank,
            live.tequnique,
            live.cheatGuardScore,
            OnFinishRhythm);
    }
}
