using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

// How a battle ends: at the end of its song, reported and then shown, or given up from the pause menu.
public sealed partial class EventQZBattleIngame
{
    // What the server is told of the outcome. A battle given up is also 0, told apart by its result rank 0.
    private const int kBattleWon = 1;
    private const int kBattleLost = 0;
    private const int kGivenUp = 0;
    private const int kWatched = 1;
    private const int kSkipped = 2;
    private const float kSkipShowSeconds = 1.5f;

    public void StartRetire() => startGameOver();

    /// <summary>The event of the battle: the battle event that is open now, if there is one.</summary>
    private static int eventId
    {
        get
        {
            if (EventQZMaster.GetOpenEvent(CSDEF.EVENT.EVENT_KIND_BATTLE, Work.currentTime) is { } open)
            {
                UIEventQZSeq.s_eventId = open.eventId;
            }

            return UIEventQZSeq.s_eventId;
        }
    }

    /// <summary>At the end of the song, or at once for a skipped battle, which plays no clear animation.</summary>
    protected override void startGameClear()
    {
        live.autoType = isSkip ? kSkipped : kWatched;
        Work.homeData.prevSceneName = SceneNames.EventBattleMain;
        var ui = m_rhythmAutoPlayUIMngr;
        var result = battle.result;
        float share = Share(result.pTotalScore, result.eTotalScore);
        ui.SetPlayerScore(result.pTotalScore);
        ui.SetPlayerScore2(result.eTotalScore);
        m_rhythmAutoPlayUIMngr2.SetPlayerScore(result.eTotalScore);
        ui.SetScoreSlider(share);
        ui.SetPlayerScoreStatus((int)(share * 100f));
        ui.canUpdateStageActor = false;
        ui.EnableStopButton(false);
        ui.DrawNoteView(0f, []);
        ui.CleanAllLongEffect();
        m_rhythmAutoPlayUIMngr2.CleanAllLongEffect();
        m_isStop = false;
        Time.Scale = 1f;
        SaveWatchedSide();
        seqState = SeqState.Finish;
        StartRoutine(yWaitClear(m_player is { } player && player.combo == player.notes.totalNoteCnt));
    }

    private void startGameOver()
    {
        if (!haltForGameOver())
        {
            return;
        }

        m_rhythmAutoPlayUIMngr.canUpdateStageActor = false;
        m_rhythmAutoPlayUIMngr.EnableStopButton(false);
        GetCutscene().OrNull()?.StopUpdateStageActor();
        if (Work.option.rhythmBgModeAuto != OptionData.RhythmBGMode.TwoD)
        {
            SaveWatchedSide();
        }

        m_rhythmAutoPlayUIMngr.m_effectMngr.AppearEffect(EffectMngr.EffectType.GameOver);
        m_rhythmAutoPlayUIMngr.CleanAllLongEffect();
        m_rhythmAutoPlayUIMngr2.CleanAllLongEffect();
        StartRoutine(yWaitGameOver());
    }

    private void SaveWatchedSide() => UniversalPrefs.SetBool(kStartEnemySide, !m_rhythmAutoPlayUIMngr.isPlaySound);

    private IEnumerator yWaitClear(bool isFullCombo)
    {
        var effects = m_rhythmAutoPlayUIMngr.m_effectMngr;
        yield return WaitFor.While(() => effects.isPlay);
        if (!isSkip)
        {
            yield return effects.yPlayClearAnimation(isFullCombo);
        }
        else
        {
            // Long enough to see who won before the result.
            yield return WaitFor.Seconds(kSkipShowSeconds);
        }

        yield return null;
        startGameClearAPI();
    }

    private void startGameClearAPI()
    {
        var result = battle.result;
        live.beforeResultData = MusicResultData.Take(Work.userData, Work.userDeck.battleDeck);
        m_lock.Lock(ApiCommand.eventBattle.FinishEventBattle(
            this,
            eventId,
            battle.selectMusicId,
            battle.selectDifficulty,
            result.pTotalScore,
            result.eTotalScore,
            live.resultRank,
            result.pComboNum,
            live.resultComboRank,
            live.autoType,
            battle.playerTechniquePoint,
            result.pTotalScore >= result.eTotalScore ? kBattleWon : kBattleLost,
            live.ranking,
            live.isFever ? 1 : 0,
            RhythmUtility.ChangeCheatGuardScore(result.pTotalScore),
            OnFinishEventBattle));
    }

    /// <summary>
    /// Shows the result of a battle that the server has taken. One that it refused earns nothing, so it leads back to
    /// the battle's top once its error has been read.
    /// </summary>
    private void OnFinishEventBattle(CommandResult? answer, CommandError? error)
    {
        var missions = ReceivedMissions();
        isSkip = false;
        Work.Import(answer);
        if (ErrorCheck.Check(answer, error, () => RhythmUtility.ChangeScene(SceneNames.EventBattleTop)) != null)
        {
            battle.Clear();
            return;
        }

        battle.Import(answer!);
        battle.result.missionAfter.AddRange(ReceivedMissions().Except(missions));
        live.afterResultData = MusicResultData.Take(Work.userData, Work.userDeck.battleDeck);
        ToResult();
    }

    /// <summary>Counts the fans that the battle brought, and opens its result.</summary>
    private void ToResult()
    {
        battle.result.getFunNum = FansOf(live.afterResultData) - FansOf(live.beforeResultData);
        RhythmUtility.ChangeScene(SceneNames.EventBattleResult);
    }

    /// <summary>The fans of the unit's first member.</summary>
    private static int FansOf(MusicResultData data) => data.deckList is { Length: > 0 } deck ? deck[0].fanaticCount : 0;

    private static List<int> ReceivedMissions() =>
    [
        .. Work.missionData.GetFromStatus(CSDEF.MISSION.STATUS_RECEIVE)
            .Where(mission => MissionMaster.Get(mission.mission_id) is { info_type: > 0 })
            .Select(mission => mission.mission_id),
    ];

    private IEnumerator yWaitGameOver()
    {
        yield return WaitFor.While(() => m_rhythmAutoPlayUIMngr.m_effectMngr.isPlay);
        if (m_lock.isLocked)
        {
            yield break;
        }

        if (!Work.isAuth)
        {
            RhythmUtility.ChangeScene(SceneNames.EventBattleTop);
            yield break;
        }

        var result = battle.result;
        m_lock.Lock(ApiCommand.eventBattle.RetireEventBattle(
            this,
            eventId,
            battle.selectMusicId,
            battle.selectDifficulty,
            live.totalScore,
            result.eTotalScore,
            live.MaxCombo,
            live.resultComboRank,
            live.tequnique,
            kGivenUp,
            live.ranking,
            RhythmUtility.ChangeCheatGuardScore(live.totalScore),
            OnRetire));
    }

    private void OnRetire(CommandResult? answer, CommandError? error)
    {
        Work.Import(answer);
        if (ErrorCheck.Check(answer, error) != null)
        {
            return;
        }

        battle.Import(answer!);
        battle.Clear();
        RhythmUtility.ChangeScene(SceneNames.EventBattleTop);
    }
}
