using Solvaren.Game.Master;
using Solvaren.Game.Rhythm;

namespace Solvaren.Game.Events;

/// <summary>
/// Decides a battle before its music starts: both sides play the chart on notes of their own, and the outcome goes to
/// the battle's result record, the player's side first.
/// </summary>
public static class EventQZBattleSimulation
{
    /// <summary>Simulates both sides; each gets a fresh copy of the chart's notes, which it keeps for its playback.</summary>
    /// <returns>The notes of the player's side and of the rival's.</returns>
    public static (List<NoteData> Player, List<NoteData> Rival) Run(
        RhythmMusicScore chart,
        RhythmGameDefine define,
        RhythmAutoPlayDefine.Condition[] conditionTable,
        EventQZBattleSide player,
        EventQZBattleSide rival)
    {
        List<NoteData> Simulate(EventQZBattleSide side)
        {
            var notes = new BaseNotesMngr();
            notes.Load(chart);
            side.Simulate(notes.notes, notes.finishTime, define, conditionTable);
            return notes.notes;
        }

        return (Simulate(player), Simulate(rival));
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
