using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

// How a battle ends: at the end of its song, reported and then shown, or given up from the pause menu; the report
// tells the server.
public sealed partial class EventQZBattleIngame
{
    // What the server is told of how the battle was seen.
    private const int kWatched = 1;
    private const int kSkipped = 2;
    private const float kSkipShowSeconds = 1.5f;

    public void StartRetire() => startGameOver();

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
        if (!isSkip)
        {
            ui.battleEffects.PlayClearAnimation(m_player is { } player && player.combo == player.notes.totalNoteCnt);
        }

        StartRoutine(yWaitClear());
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

    private IEnumerator yWaitClear()
    {
        var effects = m_rhythmAutoPlayUIMngr.m_effectMngr;
        yield return WaitFor.While(() => effects.isPlay);
        if (isSkip)
        {
            // Long enough to see who won before the result.
            yield return WaitFor.Seconds(kSkipShowSeconds);
        }

        yield return null;
        startGameClearAPI();
    }

    private void startGameClearAPI() => m_report.Finish();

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

        m_report.Retire();
    }
}
