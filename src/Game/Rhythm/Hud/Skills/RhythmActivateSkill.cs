namespace Solvaren.Game.Rhythm;

/// <summary>Small signs that flash when a note profits from a skill.</summary>
public sealed class RhythmActivateSkill : Component
{
    [Stored] internal RhythmSkillInvocationImage m_scoreUp = null!;
    [Stored] internal RhythmSkillInvocationImage m_comboBonus = null!;
    [Stored] internal RhythmSkillInvocationImage m_lifeHeal = null!;
    [Stored] internal RhythmSkillInvocationImage m_lifeGuard = null!;

    /// <summary>A judgement that a skill softened.</summary>
    [Stored] internal RhythmSkillInvocationImage m_skill = null!;

    public void EnableScoreUp() => m_scoreUp.Play();

    public void EnableComboBonus() => m_comboBonus.Play();

    public void EnableLifeHeal() => m_lifeHeal.Play();

    public void EnableLifeGuard() => m_lifeGuard.Play();

    public void EnableJudgeSkill() => m_skill.Play();
}
