using Solvaren.Game.Rhythm;
using static Solvaren.Game.Master.RhythmGameSetting;
using Skill = Solvaren.Game.Rhythm.RhythmSkill.DetailData;
using Trigger = Solvaren.Game.Master.RhythmGameSkill.Trigger;

namespace Solvaren.Game.Events;

/// <summary>
/// Sets up and decides a battle from plain facts about its two units, as the game does before the song and the server
/// does when it checks the result: both sides draw from one seed, the player's side first.
/// </summary>
public static class BattleSetup
{
    /// <summary>One side's play state and judgement draw, ready to be simulated.</summary>
    /// <param name="members">The side's members in deck order, each with her points and her idol's level bonus.</param>
    /// <param name="skills">Every skill of the unit in the order in which they are gathered.</param>
    /// <param name="songRates">The battle song's vocal, dance and power rates; none when no song is chosen.</param>
    /// <param name="draws">The battle's draws, which the side's skills take from as it is simulated.</param>
    public static EventQZBattleSide Side(
        LiveTuning tuning,
        Difficulty difficulty,
        int totalNote,
        int life,
        IEnumerable<RhythmScore.CharacterInfo> members,
        RhythmScore.ParamInfo? songRates,
        RhythmScore.ParamInfo revengeBoost,
        IEnumerable<Skill> skills,
        int technique,
        int[] conditions,
        SkillDraws draws)
    {
        List<Skill> appeal = [], play = [];
        Split(skills, appeal, play);
        var score = EventQZBattleRhythmScore.calcAppeal(appeal, totalNote, members, songRates, revengeBoost);
        var player = new PlayerParameter(tuning, difficulty, totalNote, life, score, new RhythmSkill(play, draws));
        return new EventQZBattleSide(player, technique, conditions);
    }

    /// <summary>Simulates both sides, the player's first, each drawing on from where the other stopped.</summary>
    public static void Decide(
        BattleChart chart,
        LiveTuning tuning,
        MoodRow[] conditionTable,
        EventQZBattleSide player,
        EventQZBattleSide rival,
        SkillDraws draws)
    {
        player.Simulate(chart, tuning, conditionTable, draws);
        rival.Simulate(chart, tuning, conditionTable, draws);
    }

    /// <summary>
    /// Sorts skills by trigger; one that acts only on the results, or by no known trigger, goes to neither.
    /// </summary>
    public static void Split(IEnumerable<Skill> skills, List<Skill> appealSkills, List<Skill> gameSkills)
    {
        foreach (Skill skill in skills)
        {
            switch (skill.trigger)
            {
                case Trigger.NoteNum or Trigger.PerfectNum or Trigger.Combo or Trigger.Time:
                    gameSkills.Add(skill);
                    break;
                case Trigger.First:
                    appealSkills.Add(skill);
                    break;
            }
        }
    }
}
