using Solvaren.Game.Net;
using static Solvaren.Game.Rhythm.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>The screen of a live that is played by hand, which adds the score and the life.</summary>
public sealed class RhythmGameUI : RhythmLiveUI
{
    [Stored] internal RhythmScoreMngr m_rhythmScore = null!;
    [Stored] internal RhythmLifeGauge m_lifeGauge = null!;
    [Stored] internal RhythmActivateSkill m_activateSkill = null!;
    [Stored] internal Entity m_badgePractice = null!;

    public void Load(RhythmGameDefine define, int maxLife)
    {
        Load();
        m_rhythmScore.InitScore(define, RhythmUtility.GetPointBorder());
        m_lifeGauge.SetFirstHp(maxLife);
        m_badgePractice.SetActive(Work.rhythmGame.consumeMode == 0);
    }

    /// <summary>Everything that answers one judged part.</summary>
    /// <param name="touched">False for a part that was let pass.</param>
    public void DrawJudged(
        NotesMngr.RetNoteData result, PlayerParamater.RetJudge outcome, PlayerParamater player, bool touched)
    {
        bool isVoice = RhythmUtility.IsSkillVoice(player.GetPreparation());
        DrawJudge(result, touched, isFever: player.feverLevel == NewFeverLevel.Fever);
        SetPlayerCombo(player.Combo, isVoice);
        m_rhytemCombo.SetCoefficient(outcome.comboCoefficient, outcome.comboBonusTotalSkillValue);
        m_activateSkill.Show(outcome, result.m_isJudgeSafe);
        DrawSkills(player, isVoice);
    }

    /// <summary>
    /// Shows the skills that the last check started and ended, and the score and life as they are now.
    /// </summary>
    public void DrawSkills(PlayerParamater player, bool isVoice)
    {
        RhythmSkill skills = player.rhythmSkill;
        if (skills.fired.Exists(static skill => skill.GetMainAction() == RhythmGameSkill.Action.InstanceLife))
        {
            m_activateSkill.EnableLifeHeal();
        }

        ActuateSkills(skills.fired, skills.expired, isVoice);
        m_rhythmScore.SetScore(player.GetTotalBoostPlusScore());
        m_lifeGauge.ChangeHp(player.Life);
    }
}
