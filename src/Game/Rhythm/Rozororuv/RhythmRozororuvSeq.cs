using Solvaren.Game.Core;
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;
using static Solvaren.Game.Master.RhythmGameSetting;
using HelpGroup = Solvaren.Game.Core.CSDEF.LOCAL.TUTORIAL_GROUPID;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// The Rozororuv live: the production's idols play one fixed chart by themselves in front of the stage show, judged by
/// their moods, while the tension draws fans; the player can only pause, go on or end it, and the rest is worked out.
/// </summary>
public sealed class RhythmRozororuvSeq : BaseRhythm
{
    public const string kChartPath = "Rhythm/notedata_0009/lumiere_tide_melo";
    public const int kMusicId = 9;

    /// <summary>Each idol's line as the result is shown, by idol id from 1.</summary>
    private static readonly int[] s_resultVoices = [569, 569, 569, 569, 569, 569, 571, 568, 568, 568, 569, 569, 569, 567, 567];

    [Stored] internal RhythmRozororuvUIMngr m_rhythmRozororuvUI = null!;

    /// <summary>The stage movie, which stands in for the stage show once the player has it.</summary>
    [Stored] internal RhythmRozororuvMovie m_movie = null!;

    /// <summary>Goes on, or ends the live now.</summary>
    [Stored] internal CommonPopupLoader m_unpausePopup = null!;

    /// <summary>Tells of new card slots; its button goes on to the result.</summary>
    [Stored] internal CommonPopupLoader m_popup = null!;

    /// <summary>Seconds of the opening: the centre's call, then the title card at the least.</summary>
    private const float kOpeningCall = 3f;

    private const float kOpeningTitle = 7.5f;

    /// <summary>Seconds from the clear to the result.</summary>
    private const float kClearBanner = 3f;

    /// <summary>Seconds before the chart's finish at which the crowd starts to cheer.</summary>
    private const float kFinishKansei = 4.7f;

    /// <summary>The grade after which a player is asked to review the game.</summary>
    private const int kReviewGrade = 4;

    private RhythmRozororuvPlay? m_play;
    private readonly RhythmRozororuvNotesMngr m_notes = new();

    /// <summary>The developer's fan readout; none in an ordinary start.</summary>
    private RhythmRozororuvDebugFanInfo? m_debugFanInfo;
    private readonly JudgementLog m_log = new();
    private float m_noteDisplayTime;

    // The crowd's cheer under the opening, which fades as the song starts, and whether the closing one has begun.
    private int m_firstKanseiId = -1;
    private bool m_isFinishKansei;
    private bool m_isConnecting;
    private int m_oldGradeLevel;
    private string m_oldGradeName = "";
    private int m_oldSubSlotNum;

    private static RozororuvLiveData rozororuv => Work.rozororuvLive;

    private RhythmRozororuvUIMngr ui => m_rhythmRozororuvUI;

    /// <summary>The stage's opening is playing, before the lanes come on.</summary>
    public bool isOpeningMovie { get; private set; }

    /// <summary>The stage's ending is playing under the result panel.</summary>
    public bool isEndingMovie { get; private set; }

    /// <summary>Ends the live from the pause menu; the rest of it is worked out.</summary>
    public void StartGameClear()
    {
        if (!IsPlaying())
        {
            return;
        }

        seqState = SeqState.Finish;
        finish();
    }

    /// <summary>The line that the centre says over the result; none for an idol without one.</summary>
    public static string? GetResultVoice(int centreId) => centreId >= 1 && centreId <= s_resultVoices.Length
        ? $"RCHR{centreId:D2}_{s_resultVoices[centreId - 1]}"
        : null;

    /// <summary>
    /// The lines of a change of member: the centre's call to the incoming idol, her first answer and her line as she
    /// comes on; none when either has no lines.
    /// </summary>
    public static (string Call, string Answer, string Entry)? GetChangeVoices(
        RhythmFeverVoiceDefine voices, int leaderId, int hikaeId)
    {
        if (voices.character.ElementAtOrDefault(leaderId - 1) is not { } leader
            || voices.character.ElementAtOrDefault(hikaeId - 1) is not { } incoming)
        {
            return null;
        }

        return (
            $"RCHR{leaderId:D2}_{leader.seme.ElementAtOrDefault(hikaeId - 1)}",
            $"RCHR{hikaeId:D2}_{incoming.uke.FirstOrDefault()}",
            $"RCHR{hikaeId:D2}_{incoming.changeCharacter}");
    }

    /// <summary>Whether a grade that rose from one to the other passes the one after which a review is asked for.</summary>
    public static bool IsReview(int oldGradeLevel, int gradeLevel) =>
        oldGradeLevel <= kReviewGrade && gradeLevel > kReviewGrade;

    /// <summary>Whether the song has come near enough to the chart's finish for the closing cheer.</summary>
    public static bool IsFinishKansei(float musicTime, float finishTime) => musicTime >= finishTime - kFinishKansei;

    /// <summary>The crowd cheers an idol onto her lane, and after 1.8 s fades away over 2 s.</summary>
    public static IEnumerator yWaitKanseiAnimation() => RhythmAudioManager.yCheer(1.8f, 2f);

    /// <summary>The message of new card slots was read.</summary>
    public void CloseSubSlopPopup() => changeSceneResult();

    protected override void OnCreate()
    {
        base.OnCreate();
        live.isRozororuv = true;
    }

    protected override void OnEnable() => ScreenAwake.Hold(this);

    protected override void OnDisable() => ScreenAwake.Release(this);

    protected override void OnStart()
    {
        base.OnStart();
        AudioManager.SetSnapshot("M_LIVE", 0.5f);
        m_musicLabel = RozororuvCentreSong.GetMusicLabel(rozororuv.leaderId);
        Work.homeData.prevSceneName = SceneNames.RhythmRozororuv;
        m_firstKanseiId = RhythmAudioManager.Play(RhythmAudioManager.kCheer);
        m_debugFanInfo = RhythmRozororuvDebugFanInfo.Open();
        StartRoutine(yPrepare());
    }

    protected override void OnDestroy()
    {
        live.isRozororuv = false;
        base.OnDestroy();
        AudioManager.SetSnapshot("default", 0.5f);
    }

    protected override void openPauseMenu()
    {
        ui.PauseMovie(isMain: true);
        m_unpausePopup.SetActive(true);
    }

    protected override IEnumerator yReStart()
    {
        yield return base.yReStart();
        ui.PlayMovie(isMain: true);
    }

    protected override void playing(float diffTime)
    {
        RhythmRozororuvPlay play = m_play!;
        if (!m_isFinishKansei && IsFinishKansei(musicTime, play.chart.finishTime))
        {
            m_isFinishKansei = true;
            RhythmAudioManager.Play(RhythmAudioManager.kCheer);
        }

        List<RhythmRozororuvPlay.Judged> judged = play.Play(musicTime, diffTime, out bool fansChanged);
        m_notes.UpdateNotes(musicTime, m_noteDisplayTime, judged);
        bool isVoice = true;
        foreach (RhythmRozororuvPlay.Judged each in judged)
        {
            NoteData note = m_notes.notes[each.index];
            ui.DrawJudge(note, each.judge);
            ui.SetPlayerCombo(play.player.Combo, isVoice: false);
            if (each.change is { } change)
            {
                showChange(play.live, note.keyPos, change, isVoice);
                isVoice = false;
            }
        }

        if (judged.Count > 0)
        {
            ui.m_tensionMngr.SetTension(play.tensionPercent, isHeadAnimation: true);
        }

        if (fansChanged)
        {
            ui.m_tensionMngr.SetFanNum(play.live.fanChangeNum);
            m_debugFanInfo.OrNull()?.Feed(play.live.fanChangeInfo);
        }

        ui.DrawNoteView(m_noteDisplayTime, m_notes.playing);
        ui.ForcedPlayMovie();
    }

    protected override void startGameClear() => finish();

    /// <summary>The stage show stands in for her movie, so it shows the idols that her movie would, she in the centre.</summary>
    protected override void prepareStage(RhythmCutscene driver) => RozororuvCentre.CastStage(driver, rozororuv.leaderId);

    private static void leave() => SceneManager.Load(SceneNames.HomeMain);

    private IEnumerator yPrepare()
    {
        // The help of the live, once ever, holds the opening until it is closed.
        bool isHelpRead = false;
        PopupTutorialDescription? help = PopupTutorialDescription.Set(HelpGroup.L_ROZORORUV_GAME, () => isHelpRead = true);
        help.OrNull()?.PictureUnit(RozororuvLiveOutcome.StageMembers(rozororuv.leaderId));
        isHelpRead = help == null;
        yield return WaitFor.Until(() => isHelpRead);
        seqState = SeqState.Loading;
        int musicId = rozororuv.musicId != 0 ? rozororuv.musicId : kMusicId;
        rozororuv.musicId = musicId;

        // The title card and the stage show follow the song of the live.
        live.selectMusicId = musicId;
        yield return yOpenSongBundle(musicId);
        yield return RozororuvCentreSong.yLoad(this, m_musicLabel, musicId, rozororuv.leaderId);
        var chart = ResourceManager.Load<RhythmMusicScore>(kChartPath);
        RhythmGameDefine? rules = RhythmGameMainSetting.instance.OrNull()?.rhythmGameDefine;
        RhythmRozororuvDefine? define = RhythmRozororuvDefine.instance;
        bool isReady = BaseNotesMngr.IsPlayable(chart) && AudioManager.GetLabelLength(m_musicLabel) > 0f;
        if (!isReady || rules == null || define == null || rozororuv.stageInfo is not { } stage)
        {
            MessagePopup.Check(kLoadError, leave);
            yield break;
        }

        RhythmAndroidSE.instance.OrNull()?.Load();
        // The movie of the stage and centre, or the stand-in; without either, the stage show itself.
        string? mainMovie = RozororuvMovieFile.Find(musicId, rozororuv.stageId, rozororuv.leaderId);
        if (mainMovie == null)
        {
            yield return yLoadBackground(UIBrightControl.GameMode.Auto);
        }

        m_play = setParamAfterLoad(chart!, rules, define, stage);
        seqState = SeqState.BeforeStart;
        isOpeningMovie = OpenOpeningMovie(rozororuv.stageId, mainMovie);
        if (!isOpeningMovie && mainMovie == null)
        {
            PlayOpeningShow();
        }

        RhythmAudioManager.Play(RhythmAudioManager.LoadVoice(rozororuv.leaderId, Rand.Range(581, 583)));
        yield return WaitFor.Seconds(kOpeningCall);
        ui.m_fullScreenEffectMngr.PlayStartAnimation();
        yield return WaitFor.Seconds(kOpeningTitle);
        yield return WaitFor.While(() => ui.m_fullScreenEffectMngr.isPlay);
        bool isMovie = mainMovie != null && (isOpeningMovie ? m_movie.Open(mainMovie, loop: true) : m_movie.isOpen);
        if (!isMovie)
        {
            // Without her movie the stage show plays behind the lanes.
            m_movie.Close();
        }

        isOpeningMovie = false;
        yield return WaitFor.Seconds(1f);
        ui.StartGame(m_play.live.actorWaitBack);
        RhythmAudioManager.Stop(m_firstKanseiId, 1.5f);
        startMusic(m_play.chart.finishTime, isAdjusted: false);
        if (isMovie)
        {
            ui.PlayMovie(isMain: true);
        }
        else
        {
            ui.EnableStopButton(true);
        }
    }

    /// <summary>
    /// Plays the stage's opening at once. Without it the opening is passed over: her own movie waits on its first frame
    /// under the title card, or the stage show stands there.
    /// </summary>
    /// <returns>Whether the opening plays.</returns>
    private bool OpenOpeningMovie(int stageId, string? mainMovie)
    {
        if (ui.ChangeOpeningMovie(stageId))
        {
            return true;
        }

        if (mainMovie != null)
        {
            m_movie.Open(mainMovie, loop: true);
        }

        return false;
    }

    /// <summary>
    /// Without a movie, the stage show plays its own opening, as the filmed opening shows it: the stage rises out of
    /// the night with the idols on it. The song starts the show again from its start.
    /// </summary>
    private void PlayOpeningShow()
    {
        if (stage.OrNull() is { } show)
        {
            show.StartCutscene();
            StartRoutine(yPlayOpeningShow(show));
        }
    }

    private IEnumerator yPlayOpeningShow(RhythmCutscene show)
    {
        float time = 0f;
        while (seqState == SeqState.BeforeStart && show != null)
        {
            yield return null;
            time += Time.Delta;
            show.ShowAt(time);
        }
    }

    /// <summary>Plays the stage's ending under the result panel, or keeps her own movie going without it.</summary>
    private void ChangeFinishMovie(int stageId)
    {
        if (RozororuvMovieFile.FindNamed(RozororuvMovieFile.GetEndingName(stageId)) is { } ending
            && m_movie.Open(ending, loop: true))
        {
            isEndingMovie = true;
        }

        if (m_movie.isOpen)
        {
            m_movie.Play();
        }
    }

    private RhythmRozororuvPlay setParamAfterLoad(
        RhythmMusicScore chart, RhythmGameDefine rules, RhythmRozororuvDefine define, RozororuvLiveMusicRecord stage)
    {
        m_notes.Load(chart);
        RhythmRozororuvPlay play = RozororuvLiveOutcome.Make(
            m_notes.ToRozororuvChart(),
            new RozororuvTuning(ActorMaster.Count, define.evaluationNum, define.rows, rules.judgeCoefficient),
            new(stage.capacity, stage.maxScore, stage.groupExp),
            m_log);
        List<int> members = RozororuvLiveOutcome.StageMembers(rozororuv.leaderId);
        m_noteDisplayTime = RhythmNoteUtility.GetNoteDisplayTime(Difficulty.Normal);
        ui.Load([.. members], [.. members.Select(play.live.GetEmotionStatus)]);
        return play;
    }

    private void showChange(
        RhythmRozororuvLive model, int keyPos, RhythmRozororuvLive.ChangeCharacterInfo change, bool isVoice) =>
        StartRoutine(yChangeCharacter(model.leaderId, keyPos, change, isVoice, model.GetEmotionStatus(change.hikaeId)));

    /// <summary>
    /// The centre calls the idol who comes in and she answers as she takes the lane; the crowd cheers and she says her
    /// line. Without voices she takes it at once.
    /// </summary>
    private IEnumerator yChangeCharacter(
        int leaderId, int keyPos, RhythmRozororuvLive.ChangeCharacterInfo change, bool isVoice, int emotionState)
    {
        int hikaeId = change.hikaeId;
        RhythmGameMainSetting? setting = RhythmGameMainSetting.instance.OrNull();
        RhythmFeverVoiceDefine? voices = setting == null ? null : setting.GetFeverVoiceDefine().OrNull();
        // None while nobody has been called.
        string? entry = null;
        float answerLength = 0f;
        if (isVoice && voices != null && GetChangeVoices(voices, leaderId, hikaeId) is (string call, string answer, string line))
        {
            RhythmAudioManager.Play(RhythmAudioManager.Load(voices.semeUkeSE));
            RhythmAudioManager.Play(RhythmAudioManager.Load(call));
            yield return WaitFor.Seconds(AudioManager.GetLabelLength(call));
            RhythmAudioManager.Play(RhythmAudioManager.Load(answer));
            answerLength = AudioManager.GetLabelLength(answer);
            entry = line;
        }

        ui.ChangeCharacter(keyPos, change, emotionState);
        if (entry != null)
        {
            StartRoutine(yWaitKanseiAnimation());
            yield return WaitFor.Seconds(answerLength + 0.2f);
            RhythmAudioManager.Play(RhythmAudioManager.Load(entry));
        }
    }

    private void finish()
    {
        RhythmRozororuvPlay play = m_play!;
        StopAllRoutines();
        ui.StopProcess();
        Time.Scale = 1f;
        m_isStop = false;
        AudioManager.OffPauseAll();
        RhythmAudioManager.Stop(m_musicInstanceId, 1.5f);
        m_unpausePopup.SetActive(false);
        RhythmAudioManager.Play("SE_KANSEI_LOOP_02");
        ChangeFinishMovie(rozororuv.stageId);
        ui.m_fullScreenEffectMngr.AppearEffect(RhythmRozororuvFullScreenEffectMngr.EffectType.Clear);

        play.SimulateRest(musicTime);
        m_notes.advanceJudges = play.advanceJudges;
        ui.ChangeFinish();
        setSimulationValueGameResult(play);
        ui.m_tensionMngr.SetTension(play.tensionPercent, isHeadAnimation: true);
        ui.m_tensionMngr.SetFanNum(play.live.fanChangeNum);
        m_debugFanInfo.OrNull()?.Feed(play.live.fanChangeInfo);

        m_oldGradeLevel = Work.userData.gradeLevel;
        m_oldGradeName = Work.userData.gradeName;
        m_oldSubSlotNum = Work.userDeck.subCardSlotNum;
        rozororuv.missionIdList.Clear();
        rozororuv.missionIdList.AddRange(Work.missionData
            .Where(mission => mission.status is CSDEF.MISSION.STATUS_CLEAR or CSDEF.MISSION.STATUS_RECEIVE)
            .Select(mission => mission.mission_id));
        if (Work.isAuth)
        {
            m_isConnecting = true;
            ApiCommand.rozororuv.FinishRozororuvLive(
                this,
                rozororuv.musicId,
                rozororuv.stageId,
                rozororuv.leaderId,
                rozororuv.tension,
                RozororuvLiveOutcome.AddExps(play.groupExp, rozororuv.idols!),
                OnFinishRozororuvLive,
                m_log.Encode());
        }

        StartRoutine(yWaitRozororuvResult(play));
    }

    /// <summary>Fixes the tension, the group exp and each owned idol's share of the fans.</summary>
    private static void setSimulationValueGameResult(RhythmRozororuvPlay play) => RozororuvLiveOutcome.Settle(play);

    private void OnFinishRozororuvLive(CommandResult? result, CommandError? error)
    {
        if (result != null)
        {
            Work.Import(result);
        }

        // An answer that fails leaves nothing to wait for here: its popup goes home.
        if (ErrorCheck.Check(result, error, leave) == null)
        {
            m_isConnecting = false;
        }
    }

    private IEnumerator yWaitRozororuvResult(RhythmRozororuvPlay play)
    {
        yield return WaitFor.Seconds(kClearBanner);
        yield return WaitFor.While(() => m_isConnecting);
        UserData user = Work.userData;
        ui.PlayResult(play.live.tension, play.groupExp, user.gradeExpTotal - play.groupExp);
        if (GetResultVoice(rozororuv.leaderId) is { } line)
        {
            RhythmAudioManager.Play(RhythmAudioManager.Load(line));
        }

        yield return WaitFor.Seconds(4f);
        ui.EnableGrade(user.gradeExpTotal, user.gradeName, user.gradeTitle, user.gradeRank);
        rozororuv.isReview = false;
        if (user.gradeLevel != m_oldGradeLevel)
        {
            rozororuv.isReview = IsReview(m_oldGradeLevel, user.gradeLevel);
            ui.PlayGradeUp(m_oldGradeName, user.gradeName);
            AudioManager.Play("SE_SYS_GROUP_GRADE_UP");
        }
        else if (Work.userDeck.subCardSlotNum != m_oldSubSlotNum)
        {
            m_popup.m_text = string.Format(Lang.Fixed("サブスロットが{0}個使えるようになりました"), Work.userDeck.subCardSlotNum);
            m_popup.SetActive(true);
            yield break;
        }

        yield return WaitFor.Seconds(2f);
        changeSceneResult();
    }

    /// <summary>Offers the help of the result once; the result follows when it is closed, or at once.</summary>
    private void changeSceneResult()
    {
        static void Load() => RhythmUtility.ChangeScene(SceneNames.RhythmResultRozororuvLive);
        if (PopupTutorialDescription.Set(HelpGroup.L_ROZORORUV_RESULT_GROUP, Load) == null)
        {
            Load();
        }
    }
}
