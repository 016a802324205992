using Solvaren.Engine.Rendering;
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Master;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// A live that is played by hand. The order of the steps of its frame is part of the rules. Its scene makes it, with
/// <see cref="RhythmGameSeqSelect"/>.
/// </summary>
public sealed class RhythmGameSeq : BaseLiveSeq
{
    internal RhythmGameUI m_rhythmGameUI = null!;

    private readonly RhythmKeyCheck m_rhythmKeyCheck = new();

    public NotesMngr notesMngr { get; } = new();

    /// <summary>The frame rates that developer lives collect for the benchmark, over the whole run.</summary>
    public static FpsSamples fpsSamples { get; } = new();

    /// <summary>The developer's panel, in a developer start only.</summary>
    private RhythmDebugFeed? m_debug;

    protected override BaseNotesMngr chart => notesMngr;

    protected override RhythmLiveUI ui => m_rhythmGameUI;

    protected override UIBrightControl.GameMode gameMode => UIBrightControl.GameMode.Normal;

    /// <summary>Hands the sequence the parts of its scene, before its first frame.</summary>
    /// <param name="mainCamera">The camera that draws the interface, through which the lanes are touched.</param>
    public void SetComponent(
        Camera? mainCamera,
        RhythmGameUI ui,
        RhythmPopupMngr popupMngr,
        RhythmBgMngr bgMngr,
        RhythmLoadingMngr loadingMngr)
    {
        m_rhythmKeyCheck.uiCamera = mainCamera;
        (m_rhythmGameUI, m_rhythmPopupMngr, m_bgMngr, m_loadingMngr) = (ui, popupMngr, bgMngr, loadingMngr);
    }

    protected override void OnUpdate()
    {
        if (isClapping && m_rhythmKeyCheck.IsTap())
        {
            RhythmAudioManager.Play(RhythmAudioManager.kClap);
        }

        base.OnUpdate();
    }

    protected override void init(RhythmMusicScore musicSheet)
    {
        m_rhythmGameUI.Load(playerParameter.LifeMax);
        m_debug = RhythmDebugFeed.Open(playerParameter, musicSheet, notesMngr.totalNoteCnt);
    }

    protected override void playing(float diffTime)
    {
        updateSkill(diffTime);
        updateKey();
        checkStartFever();
        updateNote();
        m_rhythmGameUI.DrawNoteView(m_noteDisplayTime, notesMngr.playing);
        m_debug?.Frame(musicTime, soundTime, chart.finishTime, playerParameter.Life);
        checkGameOver();
    }

    protected override IEnumerator yReStart()
    {
        yield return effects.yPlayCountDown();
        yield return base.yReStart();
    }

    protected override void setGameResult(bool isClear)
    {
        // The song's end judges what is left, so that the result judges every part of the chart.
        if (isClear)
        {
            foreach (NotesMngr.RetNoteData miss in notesMngr.MissTheRest())
            {
                updateTappedResult(miss, touched: false);
            }
        }

        int technique = RhythmUtility.GetPlayerTrueSkill(
            isClear ? notesMngr.GetPlayerJudges() : null,
            rules.judgeCoefficient,
            rules.m_comboCoefficient);
        storeResult(notesMngr, isNormalPlay: true, isRanked: isClear, technique);
        live.autoType = 0;
    }

    private void updateSkill(float diffTime)
    {
        if (notesMngr.isFinish)
        {
            return;
        }

        playerParameter.CheckSkillTime(diffTime, musicTime);
        RhythmSkill skills = playerParameter.rhythmSkill;
        if (skills.fired.Count > 0 || skills.expired.Count > 0)
        {
            actuateSkills(isVoice: !playerParameter.GetPreparation());
        }

        if (skills.fired.Count > 0)
        {
            m_rhythmGameUI.SetPlayerScore(playerParameter.GetTotalBoostPlusScore());
            m_rhythmGameUI.SetPlayerLife(playerParameter.Life);
        }
    }

    private void updateKey()
    {
        foreach ((int lane, int finger, TapIcon.TapType gesture, float lateness) in m_rhythmKeyCheck.KeyUpdate())
        {
            RhythmGameSkill.RaiseJudge raise = playerParameter.GetRaiseJudge();
            RhythmGameSkill.DecreaseJudge decrease = playerParameter.GetDecreaseJudge();

            // A press is judged when it was struck, however late the frame that sees it.
            if (IsPlaying() && notesMngr.Tapped(lane, finger, gesture, musicTime - lateness, raise, decrease) is { } hit)
            {
                updateTappedResult(hit, touched: true);
                if (isFullCombo)
                {
                    effects.AppearEffect(EffectMngr.EffectType.FullCombo);
                }

                if (hit.m_isJudgeSafe)
                {
                    m_rhythmGameUI.DrawJudgeSafe();
                }

                checkGameOver();
            }
        }
    }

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
        PlayerParamater.RetJudge judge = playerParameter.UpdateParam(
            result.part.judge, result.part.noteType, isTail: !result.isHead, result.m_noteData.keyPos);
        m_debug?.Judged(result, musicTime, playerParameter.GetRaiseJudge());
        RhythmGameUI ui = m_rhythmGameUI;
        ui.DrawJudge(result, touched, isFever: playerParameter.feverLevel == NewFeverLevel.Fever);
        checkFeverNote(result);
        bool isVoice = RhythmUtility.IsSkillVoice(playerParameter.GetPreparation());
        ui.SetPlayerScore(playerParameter.GetTotalBoostPlusScore());
        ui.SetPlayerLife(playerParameter.Life);
        ui.SetPlayerCombo(playerParameter.Combo, judge.comboCoefficient, judge.comboBonusTotalSkillValue, isVoice);
        if (playerParameter.rhythmSkill.fired.Count > 0)
        {
            actuateSkills(isVoice);
        }

        if (judge.isScorePlus)
        {
            ui.DrawScorePlus();
        }

        if (judge.comboBonusTotalSkillValue > 1f)
        {
            ui.DrawComboBonus();
        }

        if (judge.isLifeHeal)
        {
            ui.DrawLifeHeal();
        }

        if (judge.isLifeGuard)
        {
            ui.DrawLifeGuard();
        }
    }

    /// <summary>
    /// Shows the skills that the last check started and ended; one that heals at once says so, and one that heals while
    /// it lasts marks the notes that fall due meanwhile.
    /// </summary>
    private void actuateSkills(bool isVoice)
    {
        RhythmSkill skills = playerParameter.rhythmSkill;
        foreach (RhythmSkill.DetailData skill in skills.fired)
        {
            if (skill.GetMainAction() == RhythmGameSkill.Action.InstanceLife)
            {
                m_rhythmGameUI.DrawLifeHeal();
            }
            else if (skill.GetMainAction() == RhythmGameSkill.Action.Life)
            {
                notesMngr.ChangeHeartNotes(musicTime, skill.actionTime);
            }
        }

        m_rhythmGameUI.ActuateSkills(skills.fired, skills.expired, isVoice);
        m_debug?.SkillsChanged();
    }

    private void checkGameOver()
    {
        // A practice live cannot be lost.
        if (live.consumeMode != 0 && playerParameter.Life < 1)
        {
            startGameOver();
        }
    }
}
