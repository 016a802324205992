using Solvaren.Game.Data;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Skill = Solvaren.Game.Rhythm.RhythmSkill.DetailData;

namespace Solvaren.Game.Events;

/// <summary>
/// The skills that one side brings into a battle: a live's, without a guest, with the boosts chosen for the live
/// going to whichever unit holds the boosted idol. Only skills that fire in play or act from the start are kept.
/// </summary>
public static class EventQZBattleSkillUtility
{
    /// <summary>Every skill of the unit, the leader's first, then the cards' in deck order, then the boosts.</summary>
    public static List<Skill> getSkillDeta(DeckData[] targetDeck) =>
        RhythmSkillUtility.GetSkills(targetDeck, guest: null, Work.rhythmGame.activateSkillBoosts);

    /// <summary>Adds the unit's skills to those that act from the start and to those that fire in play.</summary>
    public static void GetSkills(DeckData[] targetDeck, List<Skill> appealSkills, List<Skill> gameSkills) =>
        Split(getSkillDeta(targetDeck), appealSkills, gameSkills);

    /// <summary>Sorts skills by trigger; one that acts only on the results, or by no known trigger, goes to neither.</summary>
    public static void Split(IEnumerable<Skill> skills, List<Skill> appealSkills, List<Skill> gameSkills) =>
        BattleSetup.Split(skills, appealSkills, gameSkills);
}
