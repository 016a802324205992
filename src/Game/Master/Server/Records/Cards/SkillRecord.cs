/*
 * Holds one skill row keyed by skill_id and links it to its effect row, which is looked up by
 * skill_effect_id on first use.
 */
namespace Solvaren.Game.Master;

/// <summary>A card's skill.</summary>
public sealed class SkillRecord : BaseRecord
{
    public const int FormatVersion = 2;

    [Stored] internal int skill_id;
    [Stored] public string name = "";
    [Stored] internal int skill_effect_id;
    [Stored] internal int skill_effect_size;
    [Stored] public string description = "";

    private SkillEffectRecord? m_effectData;

    public override int Key => skill_id;
    public int skillId => skill_id;
    public int skillEffectId => skill_effect_id;
    public int skillEffectSize => skill_effect_size;

    /// <summary>
    /// A null result is not kept, so an id that finds nothing is looked up again at the next read.
    /// </summary>
    public SkillEffectRecord? effectData => m_effectData ??= SkillEffectMaster.Resolve(skill_effect_id);
}
