/*
 * Holds one appeal skill row and joins it at first use with the effect it names. The stored fields
 * are filled from JSON, while the effect and the finished description are worked out on demand and
 * then kept in the record. The text therefore depends on SkillEffectMaster being able to resolve
 * the id at that time.
 */
namespace Solvaren.Game.Master;

/// <summary>A boost that an idol grants for some time or for some lives.</summary>
public sealed class AppealSkillRecord : BaseRecord
{
    public const int FormatVersion = 4;

    [Stored] internal int appeal_skill_id;
    [Stored] public string name = "";
    [Stored] internal int actor_id;
    [Stored] internal int instance_time;
    [Stored] internal int instance_cnt;
    [Stored] internal int skill_effect_size;
    [Stored] internal int skill_effect_id;
    [Stored] public string description = "";

    /// <summary>
    /// Only a found effect is kept; after a miss, the next access asks again.
    /// </summary>
    private SkillEffectRecord? m_effectData;
    private string? m_skillDesc;

    public override int Key => appeal_skill_id;
    public int appealSkillId => appeal_skill_id;
    public int actorId => actor_id;
    public int instanceTime => instance_time;
    public int instanceCnt => instance_cnt;
    public int skillEffectSize => skill_effect_size;
    public int skillEffectId => skill_effect_id;

    public SkillEffectRecord? effectData => m_effectData ??= SkillEffectMaster.Resolve(skill_effect_id);

    /// <summary>The description with the effect's level-1 values filled in, if it has an effect.</summary>
    public string skillDesc => effectData is { } effect ? m_skillDesc ??= Describe(effect) : description;

    /// <summary>
    /// Each marker is replaced wherever it occurs, and a text without markers comes back unchanged.
    /// The values are those of the effect's lower end.
    /// </summary>
    private string Describe(SkillEffectRecord effect) => description
        .Replace("%{triggerValue}%", Whole(effect.triggerValue))
        .Replace("%{probability}%", Whole(effect.probabilityMin))
        .Replace("%{actionTime}%", Whole(effect.actionTime))
        .Replace("%{value1}%", Whole(effect.value1))
        .Replace("%{value2}%", Whole(effect.value2))
        .Replace("%{value3}%", Whole(effect.value3));

    /// <summary>
    /// Integer division drops the fraction and does not round: 1250 gives "12" and 99 gives "0".
    /// </summary>
    private static string Whole(int hundredths) => $"{hundredths / 100}";
}
