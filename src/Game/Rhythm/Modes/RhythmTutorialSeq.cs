using Solvaren.Game.Core;
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;
using static Solvaren.Game.Master.RhythmGameSetting;
using HelpGroup = Solvaren.Game.Core.CSDEF.LOCAL.TUTORIAL_GROUPID;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// The tutorial's live: one short chart of its own, judged as any live, with a prompt to adjust the timing first,
/// pages that explain the notes before it, no game over, a pause that can skip it, and the offer to play it again.
/// </summary>
public sealed class RhythmTutorialSeq : BaseLiveSeq
{
    public const int s_musicId = 9;
    public const int s_pointBorder = RankBorders.kTutorialPointBorder;

    private const int kChartNumber = 99;
    private const float kRepeatWait = 1f;
    private const float kClearWait = 2.5f;

    /// <summary>How long the song fades out at the clear, in seconds.</summary>
    private const float kFadeOut = 2f;

    [Stored] internal RhythmGameUI m_rhythmTutorialUI = null!;

    /// <summary>Asks the player to adjust the timing before the first visit's live.</summary>
    [Stored] internal CommonPopupLoader? m_adjustTimingOnlyPopup;
    [Stored] internal CommonPopupLoader m_onceMorePopup = null!;

    private readonly RhythmKeyCheck m_rhythmKeyCheck = new();
    private bool m_isLoaded;

    /// <summary>The player has been through the timing adjustment in this run.</summary>
    public static bool s_isTiming { get; private set; }

    /// <summary>The player chose to play the tutorial again: the explanation is not shown again in this run.</summary>
    public static bool s_isRepeat { get; private set; }

    public NotesMngr notesMngr { get; } = new();

    protected override BaseNotesMngr chart => notesMngr;

    protected override RhythmLiveUI ui => m_rhythmTutorialUI;

    protected override UIBrightControl.GameMode gameMode => UIBrightControl.GameMode.Normal;

    protected override int chartNumber => kChartNumber;

    protected override int pointBorder => s_pointBorder;

    public void GoTiming()
    {
        s_isTiming = true;
        SceneManager.Load(SceneNames.RhythmTimingAdjust);
    }

    /// <summary>The explanation has been read: the song starts.</summary>
    public void CloseTutorialExplain() => playSong();

    /// <summary>Ends the live at once with what was played so far; also the way on when it cannot be played.</summary>
    public void SkipTutorial()
    {
        if (seqState == SeqState.GameOver)
        {
            return;
        }

        seqState = SeqState.GameOver;
        ui.DrawNoteView(0f, []);

        // The log says where the live stopped, so that the parts after it are left unjudged, not missed.
        if (m_isLoaded)
        {
            playerParameter.judgementLog.AddEnd(MathF.Max(musicTime, 0f));
        }

        end(isClear: true);
        RhythmUtility.ChangeScene(SceneNames.RhythmResult);
    }

    public void OnceMoreTutorial()
    {
        s_isRepeat = true;
        SceneManager.Load(SceneNames.HomeMain);
    }

    /// <summary>The pause menu's second choice skips the tutorial.</summary>
    public override void StartRetire() => SkipTutorial();

    protected override void OnCreate()
    {
        base.OnCreate();
        live.selectMusicId = s_musicId;
        live.selectDifficulty = (int)Difficulty.Easy;
        live.consumeMode = 1;
        m_rhythmKeyCheck.uiCamera = UICamera.mainCamera;
    }

    protected override bool isReadyToLoad()
    {
        if (s_isTiming || m_adjustTimingOnlyPopup == null)
        {
            return true;
        }

        m_adjustTimingOnlyPopup.SetActive(true);
        return false;
    }

    // Without its chart the tutorial cannot be played; it goes on as if it had been skipped.
    protected override void leaveUnplayable() => SkipTutorial();

    protected override void init(RhythmMusicScore musicSheet)
    {
        m_rhythmTutorialUI.Load(playerParameter.LifeMax, s_pointBorder);
        m_isLoaded = true;
    }

    protected override IEnumerator yStartSong()
    {
        seqState = SeqState.BeforeStart;
        if (s_isRepeat)
        {
            yield return WaitFor.Seconds(kRepeatWait);
            CloseTutorialExplain();
            yield break;
        }

        Work.homeData.TutorialDescriptionGroupId = (int)HelpGroup.RHYTHMGAME;
        if (PopupTutorialDescription.Create(PrefabCache.Load(PopupTutorialDescription.kTemplate), CloseTutorialExplain, null)
            == null)
        {
            CloseTutorialExplain();
        }
    }

    protected override void playing(float diffTime)
    {
        playerParameter.CheckSkillTime(diffTime, musicTime);
        foreach ((int lane, int finger, TapIcon.TapType gesture, float lateness) in m_rhythmKeyCheck.KeyUpdate())
        {
            RhythmGameSkill.RaiseJudge raise = playerParameter.GetRaiseJudge();
            RhythmGameSkill.DecreaseJudge decrease = playerParameter.GetDecreaseJudge();
            if (notesMngr.Tapped(lane, finger, gesture, musicTime - lateness, raise, decrease) is { } hit)
            {
                updateTappedResult(hit, touched: true);
            }
        }

        notesMngr.UpdatePlayNotes(musicTime, m_noteDisplayTime);
        foreach (NotesMngr.RetNoteData miss in notesMngr.UpdateOverNotes(musicTime))
        {
            updateTappedResult(miss, touched: false);
        }

        m_rhythmTutorialUI.DrawNoteView(m_noteDisplayTime, notesMngr.playing);
    }

    protected override IEnumerator yReStart()
    {
        yield return effects.yPlayCountDown();
        yield return base.yReStart();
    }

    /// <summary>The song fades out under the plain clear, whatever the combo, before the offer to play again.</summary>
    protected override IEnumerator yWaitClear()
    {
        RhythmAudioManager.Stop(m_musicInstanceId, kFadeOut);
        yield return WaitFor.While(() => effects.isPlay);
        yield return effects.yPlayClearAnimation(isFullCombo: false);
        yield return WaitFor.RealSeconds(kClearWait);
        m_onceMorePopup.SetActive(true);
    }

    protected override void setGameResult(bool isClear)
    {
        if (!m_isLoaded)
        {
            return;
        }

        int technique = RhythmUtility.GetPlayerTrueSkill(
            notesMngr.GetPlayerJudges(), rules.judgeCoefficient, rules.m_comboCoefficient);
        storeResult(notesMngr, isNormalPlay: true, isRanked: true, technique);
        live.consumeMode = 1;
        live.autoType = 0;
    }

    private void updateTappedResult(NotesMngr.RetNoteData result, bool touched)
    {
        PlayerParamater.RetJudge judge = playerParameter.UpdateParam(
            result.part.judge, result.part.noteType, isTail: !result.isHead, result.m_noteData.keyPos);
        RhythmGameUI hud = m_rhythmTutorialUI;
        hud.DrawJudge(result, touched, isFever: playerParameter.feverLevel == NewFeverLevel.Fever);
        hud.SetPlayerScore(playerParameter.GetTotalBoostPlusScore());
        hud.SetPlayerCombo(playerParameter.Combo, judge.comboCoefficient, judge.comboBonusTotalSkillValue, isVoice: true);
    }
}
