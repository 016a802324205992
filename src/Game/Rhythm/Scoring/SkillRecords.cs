using Solvaren.Game.Data;
using Solvaren.Game.Master;

namespace Solvaren.Game.Rhythm;

/// <summary>Makes the skills of a live from the master's records and the cards' own trained values.</summary>
public static class SkillRecords
{
    extension(RhythmSkill.DetailData)
    {
        /// <param name="grown">The card's own values, where it has trained the skill beyond the master's.</param>
        public static RhythmSkill.DetailData Of(
            SkillEffectRecord effect,
            CardSkill? grown,
            RhythmSkill.DetailData.Type type,
            int power,
            int orderNo,
            int characterId,
            string name) =>
            RhythmSkill.DetailData.Of(NumbersOf(effect, grown), type, power, orderNo, characterId, name);
    }

    public static RhythmSkill.DetailData.SkillNumbers NumbersOf(SkillEffectRecord effect, CardSkill? grown) => new(
        effect.skillEffectId,
        effect.trigger,
        grown?.triggerValue ?? effect.triggerValue,
        grown?.probability ?? effect.probabilityMin,
        grown?.actionTime ?? effect.actionTime,
        [
            (effect.skillAction1, grown?.value1 ?? effect.value1),
            (effect.skillAction2, grown?.value2 ?? effect.value2),
            (effect.skillAction3, grown?.value3 ?? effect.value3),
        ]);
}
