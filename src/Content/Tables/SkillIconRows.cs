/*
 * Derives icon rows from the skill effects in the server's tables, leaving out empty action slots
 * in the file name.
 */
using Solvaren.Game.Master;

namespace Solvaren.Content.Tables;

/// <summary>One icon for each combination of actions that a skill has, named after those actions.</summary>
public sealed class SkillIconRows : RowSource
{
    /// <summary>
    /// Ids are given before duplicates are dropped, so they can have gaps: effects with icons A, A,
    /// B leave ids 1 and 3.
    /// </summary>
    public override IEnumerable<IRecordKey> Rows() => ServerTables.Rows<SkillEffectRecord>()
        .Select(effect => new[] { effect.skillAction1, effect.skillAction2, effect.skillAction3 })
        .Select(numbers => Array.ConvertAll(numbers, number => (RhythmGameSkill.Action)number))
        .Select((actions, index) => new SkillIconInfoMaster.Data
        {
            id = index + 1,
            filename = string.Join('_', actions.Where(action => action != RhythmGameSkill.Action.Non)),
            action1 = actions[0],
            action2 = actions[1],
            action3 = actions[2],
        })
        .DistinctBy(row => row.filename);
}
