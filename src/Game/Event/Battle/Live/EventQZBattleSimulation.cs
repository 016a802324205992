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

    /// <summary>Writes both sides' scores into the result record; each base score is its total less its bonuses.</summary>
    public static void SetEventBattleDataResult(
        EventQZBattleResultData result, EventQZBattleSide player, EventQZBattleSide rival)
    {
        result.pTotalScore = player.totalScore;
        result.pSkillBonus = SkillBonus(player);
        result.pComboNum = player.playerParameter.MaxCombo;
        result.pPerfectRate = player.perfectRate;
        result.pBaseScore = result.pTotalScore - result.pActorBonus - result.pSkillBonus;
        result.eTotalScore = rival.totalScore;
        result.eSkillBonus = SkillBonus(rival);
        result.eComboNum = rival.playerParameter.MaxCombo;
        result.ePerfectRate = rival.perfectRate;
        result.eBaseScore = result.eTotalScore - result.eActorBonus - result.eSkillBonus;
    }

    private static int SkillBonus(EventQZBattleSide side)
    {
        int bonus = 0;
        foreach (var slot in side.playerParameter.boostScore)
        {
            bonus += slot;
        }

        return bonus;
    }
}
