using Solvaren.Game.Master;
using Solvaren.Game.Rhythm;

namespace Solvaren.Game.Events;

/// <summary>
/// Decides a battle before its music starts: both sides play the chart, drawing from the battle's seed, and the
/// outcome goes to the battle's result record, the player's side first.
/// </summary>
public static class EventQZBattleSimulation
{
    /// <summary>Simulates both sides on the chart's notes.</summary>
    /// <param name="draws">The battle's draws, which both sides' skills draw from as well.</param>
    /// <returns>The notes that each side played, for its playback.</returns>
    public static (BattleNote[] Player, BattleNote[] Rival) Run(
        RhythmMusicScore chart,
        RhythmGameDefine define,
        RhythmAutoPlayDefine.Condition[] conditionTable,
        EventQZBattleSide player,
        EventQZBattleSide rival,
        SkillDraws? draws = null)
    {
        var notes = new BaseNotesMngr();
        notes.Load(chart);
        BattleChart played = notes.ToBattleChart();
        BattleSetup.Decide(
            played, define, RhythmAutoPlayDefine.Rows(conditionTable), player, rival, draws ?? new SkillDraws(0));
        return (played.notes, played.notes);
    }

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
