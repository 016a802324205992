
/*
 * Finds the icon file of a skill effect by comparing the effect's three actions with those of each
 * row, and answers an empty name when the effect or a matching row is missing.
 */
namespace Solvaren.Game.Master;

/// <summary>The icon of each combination of skill actions.</summary>
public sealed class SkillIconInfoMaster : BaseScriptableMaster<SkillIconInfoMaster, SkillIconInfoMaster.Data>
{
    public string GetFileName(int skillEffectId) => SkillEffectMaster.Get(skillEffectId) is { } effect
        ? Find(row => row.Depicts(effect))?.filename ?? ""
        : "";

    public sealed class Data : IRecordKey
    {
        [Stored] public int id;
        [Stored] public string filename = "";
        [Stored] public RhythmGameSkill.Action action1;
        [Stored] public RhythmGameSkill.Action action2;
        [Stored] public RhythmGameSkill.Action action3;

        public int Key => id;

        /// <summary>
        /// Position counts: actions 1, 2, 0 do not match a row with 2, 1, 0.
        /// </summary>
        internal bool Depicts(SkillEffectRecord effect) =>
            ((int)action1, (int)action2, (int)action3)
            == (effect.skillAction1, effect.skillAction2, effect.skillAction3);
    }
}
