using Solvaren.Engine.Animation;

namespace Solvaren.Game.Rhythm;

/// <summary>Small signs that flash when a note profits from a skill.</summary>
public sealed class RhythmActivateSkill : Component
{
    [Stored] internal Animator m_scoreUp = null!;
    [Stored] internal Animator m_comboBonus = null!;
    [Stored] internal Animator m_lifeHeal = null!;
    [Stored] internal Animator m_lifeGuard = null!;
    [Stored] internal Animator m_skill = null!;

    public void EnableLifeHeal() => m_lifeHeal.Replay();

    public void Show(PlayerParamater.RetJudge outcome, bool isJudgeSafe)
    {
        FlashIf(outcome.isScorePlus, m_scoreUp);
        FlashIf(outcome.comboBonusTotalSkillValue > 1f, m_comboBonus);
        FlashIf(outcome.isLifeHeal, m_lifeHeal);
        FlashIf(outcome.isLifeGuard, m_lifeGuard);
        FlashIf(isJudgeSafe, m_skill);
    }

    private static void FlashIf(bool condition, Animator sign)
    {
        if (condition)
        {
            sign.Replay();
        }
    }
}
