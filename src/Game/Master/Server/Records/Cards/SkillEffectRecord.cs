/*
 * Holds one effect row, shared by skills that refer to it by id, and only renames its columns
 * without scaling them. An effect has a trigger, a probability, a duration and three action slots,
 * each slot with its own value range. Readers must divide by 100 themselves, as AppealSkillRecord
 * does for its description: a stored 1500 stands for 15.
 */
namespace Solvaren.Game.Master;

/// <summary>What a skill does. Values are in hundredths, at level 1 and at the top level.</summary>
public sealed class SkillEffectRecord : BaseRecord
{
    public const int FormatVersion = 2;

    [Stored] internal int skill_effect_id;
    [Stored] internal int attribute;
    [Stored] internal int max_lv;
    [Stored] internal int trigger_type;
    [Stored] internal int trigger_value_min;
    [Stored] internal int trigger_value_max;
    [Stored] internal int probability_min;
    [Stored] internal int probability_max;
    [Stored] internal int action_time_min;
    [Stored] internal int action_time_max;
    [Stored] internal int action1;
    [Stored] internal int value_min1;
    [Stored] internal int value_max1;
    [Stored] internal int action2;
    [Stored] internal int value_min2;
    [Stored] internal int value_max2;
    [Stored] internal int action3;
    [Stored] internal int value_min3;
    [Stored] internal int value_max3;
    [Stored] internal int training_type;

    public override int Key => skill_effect_id;
    public int skillEffectId => skill_effect_id;
    public int maxLevel => max_lv;
    public int trigger => trigger_type;
    /// <summary>
    /// Without a suffix, or with Min, a property gives the level-1 value; the Max one beside it
    /// gives the value at maxLevel.
    /// </summary>
    public int triggerValue => trigger_value_min;
    public int triggerValueMax => trigger_value_max;
    public int probabilityMin => probability_min;
    public int probabilityMax => probability_max;
    public int actionTime => action_time_min;
    public int actionTimeMax => action_time_max;
    public int skillAction1 => action1;
    /// <summary>
    /// Another name for the first slot, as mainValue is for its level-1 value; a change to action1
    /// shows in both.
    /// </summary>
    public int mainAction => action1;
    public int value1 => value_min1;
    public int mainValue => value_min1;
    public int valueMax1 => value_max1;
    public int skillAction2 => action2;
    public int value2 => value_min2;
    public int valueMax2 => value_max2;
    public int skillAction3 => action3;
    public int value3 => value_min3;
    public int valueMax3 => value_max3;
    public int trainingType => training_type;
}
