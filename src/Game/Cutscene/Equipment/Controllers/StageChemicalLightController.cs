/*
 * Builds blocks of glow sticks from lists of transforms, then on each step tints a block's
 * material through the base class and poses its nodes.
 */
namespace Solvaren.Game.Cutscenes;

/// <summary>The audience's glow sticks, in blocks. Their shader swings them.</summary>
public sealed class StageChemicalLightController : StageMaterialController<StageChemicalLightController.Group>
{
    /// <summary>
    /// Where no material name has this prefix, sharedMaterial is null and OnCreate makes the group
    /// no working copy.
    /// </summary>
    public static StageChemicalLightController Create(Entity go, IEnumerable<Transform[]> sourceGroupList) =>
        Build<StageChemicalLightController, StageEquipNode>(
            go, sourceGroupList, group => group.sharedMaterial = FindMaterial(group, "ls_chemicallight"));

    protected override void Proceed(Group group)
    {
        base.Proceed(group);
        group.PoseNodes(group.distance, m_rotation);
    }

    public sealed class Group : MaterialGroup;
}
