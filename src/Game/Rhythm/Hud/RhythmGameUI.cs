using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>The screen of a live that is played by hand, which adds the score, the life and the skills' signs.</summary>
public sealed class RhythmGameUI : RhythmLiveUI
{
    [Stored] internal RhythmScoreMngr m_rhythmScore = null!;
    [Stored] internal RhythmLifeGauge m_lifeGauge = null!;
    [Stored] internal RhythmActivateSkill m_activateSkill = null!;
    [Stored] internal RhythmJudgeCoefficient m_judgeCoefficient = null!;
    [Stored] internal Entity m_badgePractice = null!;

    /// <summary>The last combo factor that bounced.</summary>
    private float m_beforeComboCoefficient;

    public void Load(int maxLife) => Load(maxLife, RhythmUtility.GetPointBorder());

    /// <param name="maxScore">The score of rank S.</param>
    public void Load(int maxLife, int maxScore)
    {
        Load();
        m_rhythmScore.InitScore(maxScore);
        m_lifeGauge.SetFirstHp(maxLife);
        m_badgePractice.SetActive(Work.rhythmGame.consumeMode == 0);
    }

    /// <param name="score">Before the song's level and the play bonus are applied.</param>
    public void SetPlayerScore(int score, bool immediate = false) => m_rhythmScore.SetScore(score, immediate);

    public void SetPlayerLife(int life) => m_lifeGauge.ChangeHp(life);

    /// <summary>The combo, and under it the factor that the combo and its skills give the score.</summary>
    public void SetPlayerCombo(int combo, float comboCoefficient, float comboBonusTotalSkillValue, bool isVoice)
    {
        SetPlayerCombo(combo, isVoice);
        if (combo < 2)
        {
            m_judgeCoefficient.Entity.SetActive(false);
            m_beforeComboCoefficient = 0f;
            return;
        }

        if (comboCoefficient > 1f)
        {
            m_judgeCoefficient.Entity.SetActive(true);
        }

        m_judgeCoefficient.SetValue(
            comboBonusTotalSkillValue != 1f ? comboCoefficient * comboBonusTotalSkillValue : comboCoefficient);
        if (Work.option.rhythmComboView is OptionData.RhythmEffectMode.VoiceOnly or OptionData.RhythmEffectMode.Off
            || comboCoefficient == m_beforeComboCoefficient)
        {
            return;
        }

        m_beforeComboCoefficient = comboCoefficient;
        m_judgeCoefficient.StartAnimation(isLongStop: comboCoefficient > 10f);
    }

    public void DrawJudgeSafe() => m_activateSkill.EnableJudgeSkill();

    public void DrawLifeHeal() => m_activateSkill.EnableLifeHeal();

    public void DrawScorePlus() => m_activateSkill.EnableScoreUp();

    public void DrawComboBonus() => m_activateSkill.EnableComboBonus();

    public void DrawLifeGuard() => m_activateSkill.EnableLifeGuard();
}
