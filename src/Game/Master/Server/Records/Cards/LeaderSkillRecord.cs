/*
 * Holds one leader skill row and resolves its effect through SkillEffectMaster. Unlike an appeal
 * skill, its description is given out as stored.
 */
namespace Solvaren.Game.Master;

/// <summary>The skill that a card gives its whole unit while it leads.</summary>
public sealed class LeaderSkillRecord : BaseRecord
{
    public const int FormatVersion = 1;

    [Stored] internal int leader_skill_id;
    [Stored] public string name = "";
    [Stored] internal int skill_effect_id;
    [Stored] public string description = "";

    private SkillEffectRecord? m_effectData;

    public override int Key => leader_skill_id;
    public int leaderSkillId => leader_skill_id;
    public int skillEffectId => skill_effect_id;

    /// <summary>
    /// Looked up at first use and then kept; a miss is not kept, so it is tried again.
    /// </summary>
    public SkillEffectRecord? effectData => m_effectData ??= SkillEffectMaster.Resolve(skill_effect_id);
}
