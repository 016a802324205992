namespace Solvaren.Game.Events;

/// <summary>
/// The outcome of a battle, decided before its music starts, in the battle's result record: the player's side first.
/// </summary>
public static class EventQZBattleSimulation
{
    /// <summary>
    /// Writes both sides' scores into the result record: each total less its idols' level bonus and its skills' bonus
    /// is its base score.
    /// </summary>
    public static void SetEventBattleDataResult(
        EventQZBattleResultData result, EventQZBattleSide player, EventQZBattleSide rival)
    {
        PlayerParameter p = player.playerParameter, e = rival.playerParameter;
        result.pTotalScore = p.GetTotalBoostPlusScore();
        result.pSkillBonus = p.GetBoostScore();
        result.pActorBonus = p.GetLoveBonusScore();
        result.pComboNum = p.m_maxCombo;
        result.pPerfectRate = p.perfectRate;
        result.pBaseScore = result.pTotalScore - result.pActorBonus - result.pSkillBonus;
        result.eTotalScore = e.GetTotalBoostPlusScore();
        result.eSkillBonus = e.GetBoostScore();
        result.eActorBonus = e.GetLoveBonusScore();
        result.eComboNum = e.m_maxCombo;
        result.ePerfectRate = e.perfectRate;
        result.eBaseScore = result.eTotalScore - result.eActorBonus - result.eSkillBonus;
    }
}
