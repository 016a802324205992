/*
 * Runs a live frame by frame and closes it in one of two ways. While the song sounds, each frame
 * advances the clock, then skills, taps and overdue notes in that order, redraws the notes and
 * checks the player's life. Judgements from taps and misses both pass through one method that
 * updates the player's state and the screen. Either ending first moves seqState out of Playing and
 * stores the result, then starts a routine that shows its effect and leaves the scene. Code that
 * can run after an ending in the same frame relies on IsPlaying to notice it.
 */
using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;
using static Solvaren.Game.Rhythm.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

// The frame of play, and the two endings.
public partial class RhythmGameSeq
{
    // A song that stops this near the finish has simply ended.
    private const float kEndTolerance = 2.5f;
    private const int kGuestSlot = 5;

    private bool isFullCombo => playerParameter.Combo == notesMngr.totalNoteCnt;

    private void playing()
    {
        // Taken before updateMusicTime overwrites the clock, since the difference is the step that
        // skill timers advance by.
        float previous = musicTime;
        bool sounding = updateMusicTime();
        // With a finish at 120 s, a sounding song must reach 120, while one that has gone silent
        // counts as finished from 117.5. Silence earlier than that falls through to the pause
        // below.
        if (musicTime >= notesMngr.finishTime - (sounding ? 0f : kEndTolerance))
        {
            startGameClear();
            return;
        }

        if (!sounding)
        {
            PauseForApplication();
            return;
        }

        // The clock follows the sound's position, so a step backwards is clamped to 0 rather than
        // running skill time in reverse.
        updateSkill(MathF.Max(musicTime - previous, 0f));
        updateKey();
        if (musicTime >= notesMngr.startClimaxTime && playerParameter.CheckStartFever())
        {
            m_rhythmGameUI.SetFeverLevel(playerParameter.feverLevel);
        }

        updateNote();
        m_rhythmGameUI.DrawNoteView(musicTime, m_noteDisplayTime, notesMngr.playing);
        checkGameOver();
    }

    private void updateSkill(float diffTime)
    {
        // Skill time stands still once the notes are finished, even if the song plays on.
        if (!notesMngr.isFinish)
        {
            playerParameter.CheckSkillTime(diffTime);
            m_rhythmGameUI.DrawSkills(playerParameter, isVoice: !playerParameter.GetPreparation());
        }
    }

    private void updateKey()
    {
        RhythmSkill skill = playerParameter.rhythmSkill;
        foreach ((int lane, int finger, TapIcon.TapType gesture) in m_rhythmKeyCheck.KeyUpdate())
        {
            // Checked again for each touch, because checkGameOver below can end the live midway
            // through the loop; the frame's remaining touches then judge nothing.
            if (IsPlaying()
                && notesMngr.Tapped(lane, finger, gesture, musicTime, skill.raiseJudge, skill.decreaseJudge) is { } hit)
            {
                updateTappedResult(hit, touched: true);
                if (isFullCombo)
                {
                    effects.AppearEffect(EffectMngr.EffectType.FullCombo);
                }

                checkGameOver();
            }
        }
    }

    /// <summary>
    /// Runs after updateKey, so a tap in this frame is judged before overdue notes are collected as
    /// misses. The life those misses cost is checked at the end of playing.
    /// </summary>
    private void updateNote()
    {
        notesMngr.UpdatePlayNotes(musicTime, m_noteDisplayTime);
        foreach (NotesMngr.RetNoteData miss in notesMngr.UpdateOverNotes(musicTime))
        {
            updateTappedResult(miss, touched: false);
        }
    }

    private void updateTappedResult(NotesMngr.RetNoteData result, bool touched)
    {
        PlayerParamater.RetJudge outcome = playerParameter.UpdateParam(result.part.judge, result.part.noteType);
        // A fever note counts once, on its head, and only when it was not missed.
        if (result.isHead && result.m_noteData.chart.m_feverNote == 1 && result.part.judge != Judge.Miss)
        {
            m_rhythmGameUI.SetFeverLevel(playerParameter.PressedFeverNote());
        }

        m_rhythmGameUI.DrawJudged(result, outcome, playerParameter, touched);
    }

    private void checkGameOver()
    {
        // A practice live cannot be lost.
        if (live.consumeMode != 0 && playerParameter.Life < 1)
        {
            startGameOver();
        }
    }

    private void startGameOver()
    {
        // checkGameOver can call this twice in one frame, after a tap and again at the frame's
        // end; without this check the result would be stored and the routine started twice.
        if (!IsPlaying())
        {
            return;
        }

        Work.homeData.prevSceneName = null;
        Time.Scale = 1f;
        AudioManager.OnPause(m_musicInstanceId);
        // Must precede the routine, which sends the live's score and combo figures to the server.
        End(SeqState.GameOver);
        StartRoutine(yGameOver());
    }

    private IEnumerator yGameOver()
    {
        if (live.consumeMode != 0)
        {
            effects.AppearEffect(EffectMngr.EffectType.GameOver);
            yield return WaitFor.While(() => effects.isPlay);
        }

        if (Work.isAuth)
        {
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
        else
        {
            RhythmUtility.ChangeScene(RhythmSelectMusicSeq.kSceneName);
        }
    }

    private void OnFinishRhythm(CommandResult? result, CommandError? error)
    {
        if (ErrorCheck.Check(result, error, () => SceneManager.Load("HomeEntrance")) == null)
        {
            RhythmUtility.SetResultData(result!);
            live.afterResultData = MusicResultData.Take(Work.userData, Work.userDeck.mainDeck);
            RhythmUtility.ChangeScene(RhythmSelectMusicSeq.kSceneName);
        }
    }

    private void startGameClear()
    {
        Work.homeData.prevSceneName = "RhythmMain";
        End(SeqState.Finish);
        StartRoutine(yWaitClear());
    }

    private IEnumerator yWaitClear()
    {
        // Lets an effect still on screen, such as the full combo's, finish before the clear
        // animation starts.
        yield return WaitFor.While(() => effects.isPlay);
        yield return effects.yPlayClearAnimation(isFullCombo);
        RhythmUtility.ChangeScene("RhythmResult");
    }

    private void End(SeqState ending)
    {
        seqState = ending;
        m_rhythmGameUI.EnableStopButton(false);
        m_rhythmGameUI.CleanAllLongEffect();
        setGameResult(isClear: ending == SeqState.Finish);
    }

    /// <summary>
    /// A lost live passes no judges to the technique calculation and gets rank D whatever its
    /// score; both score arrays must reach index kGuestSlot, so they need at least six entries.
    /// </summary>
    private void setGameResult(bool isClear)
    {
        (RhythmGameDefine define, PlayerParamater player) = (m_rhythmGameDefine, playerParameter);
        int[] judges = new int[(int)Judge.Max];
        int[] ownJudges = new int[(int)Judge.Max];
        notesMngr.GetJudgeResult(judges, ownJudges);
        int score = RhythmUtility.GetTotalScore(player.GetTotalBoostPlusScore(), isNormalPlay: true);
        int technique = RhythmUtility.GetPlayerTrueSkill(
            isClear ? notesMngr.GetPlayerJudges() : null, define.judgeCoefficient, define.m_comboCoefficient);
        live.SetResult(
            player.baseScore,
            player.boostScore,
            player.baseScore[kGuestSlot],
            player.boostScore[kGuestSlot],
            score,
            technique,
            isFever: player.feverLevel > NewFeverLevel.Preface,
            isClear ? define.GetScoreRank(score, RhythmUtility.GetPointBorder()) : ScoreRank.D,
            player.MaxCombo,
            GetComboRank(player.MaxCombo, notesMngr.totalNoteCnt),
            judges,
            ownJudges,
            player.rhythmSkill.GetSkillInfo());
        live.autoType = 0;
        live.isFullCombo = isFullCombo;
    }
}
