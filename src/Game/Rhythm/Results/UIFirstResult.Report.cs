/*
 * Reports the finished live when the screen starts and turns the answer into what both result
 * screens show. OnStart sends one of two commands, and both answer to OnFinishRhythm, which
 * compares the state before and after the answer, fills m_counts and calls Reset. Reset puts the
 * steps back to NONE, from where OnUpdate begins the presentation. Without a login nothing is sent
 * and Reset runs at once.
 */
using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

// Telling the server of the live, and taking in what it answers.
public sealed partial class UIFirstResult
{
    /// <summary>
    /// Stays at the offline numbers until OnFinishRhythm replaces it, so a start without a login
    /// counts up to those.
    /// </summary>
    private Counts m_counts = Counts.Offline;

    /// <summary>The song's technique value before this live; negative when there was none.</summary>
    private int m_oldTequnique = -1;

    protected override void OnStart()
    {
        m_oldTequnique = live.selectDifficultyData?.techniquePoint ?? live.resumOldTequnique;
        SetModeCaption();

        // The second screen must show only what this live's answer brings.
        Work.homeData.NewMusicList.Clear();
        Work.homeData.new_location_id_list = null;
        if (!Work.isAuth)
        {
            Reset();
            return;
        }

        // A snapshot that is already there is kept. It has to be taken before the report, as the
        // one after the live comes from the same user data and deck once the answer is in.
        if (live.beforeResultData.deckList == null)
        {
            live.beforeResultData = MusicResultData.Take(Work.userData, Work.userDeck.mainDeck);
        }

        if (Work.tutorialStep == CSDEF.TUTORIAL.TUTORIAL_STEP_ACTOR_SELECT)
        {
            ApiCommand.tutorial.FinishTutorialRhythm(
                this, live.musicId, live.selectDifficulty, live.totalScore, live.resultRank, live.MaxCombo,
                live.tequnique, live.ranking, OnFinishRhythm, live.judgementLog);
        }
        else
        {
            ApiCommand.rhythm.FinishRhythm(
                this, live.musicId, live.selectDifficulty, live.totalScore, live.resultRank, live.MaxCombo,
                live.resultComboRank, live.autoType, live.tequnique, live.ranking, live.isFever ? 1 : 0,
                live.cheatGuardScore, OnFinishRhythm, live.judgementLog);
        }
    }

    private void OnFinishRhythm(CommandResult? result, CommandError? error)
    {
        if (ErrorCheck.Check(result, error, MoveEnd) != null)
        {
            return;
        }

        live.playAchievementInfo.Clear();
        live.newMissionSheetId = 0;
        live.userEvents.Clear();
        // Both lists must be read before SetResultData takes in the answer; read later, they would
        // already hold what is new, and the comparisons below would find nothing.
        var missionsBefore = RhythmUtility.GetCleardMissionDataList();
        var storiesBefore = Work.scenario.GetOpenedTypeAlbumList();

        RhythmUtility.SetResultData(result!);
        live.afterResultData = MusicResultData.Take(Work.userData, Work.userDeck.mainDeck);
        live.playAchievementInfo.AddRange(RhythmUtility.GetNewClearMissionData(missionsBefore));
        live.openScenarioSaveData.Clear();
        live.openScenarioSaveData.AddRange(RhythmUtility.GetNewOpendScenarioData(storiesBefore));

        m_counts = new Counts(
            live.judgeNum, live.MaxCombo, live.tequnique, live.friendScore, live.totalScore, live.isFullCombo,
            live.isBestScore);
        FillPanels();
        Reset();
    }

    /// <summary>The presentation starts once the MVP has come.</summary>
    private void Reset()
    {
        m_UIResultBG.SetLoad();
        m_UIResultBG.SetPosEff();
        m_BtnScoreDetail.SetActive(!isFirstLive);
        m_step = STEP.NONE;
    }

    /// <summary>What the numbers count up to.</summary>
    private sealed record Counts(
        int[] judges, int combo, int technique, int guest, int total, bool isFullCombo, bool isHighScore)
    {
        /// <summary>
        /// No full combo and no high score, so GoResult passes over those two steps.
        /// </summary>
        public static readonly Counts Offline = new([100, 100, 0, 0, 0], 100, 100, 100, 100, false, false);
    }
}
