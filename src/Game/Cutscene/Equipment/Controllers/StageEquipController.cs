/*
 * Poses the nodes of each group on every step, always passing a distance of 1 in place of the
 * group's own. In low mode the steps driven by a cutscene are skipped.
 */
namespace Solvaren.Game.Cutscenes;

/// <summary>Moves pieces of the set.</summary>
public sealed class StageEquipController : StageEquipComponent<StageEquipController.Group>
{
    protected override bool isLowModeExec => false;

    public static StageEquipController Create(Entity go, IEnumerable<Transform[]> sourceGroupList) =>
        Build<StageEquipController, StageEquipNode>(go, sourceGroupList);

    protected override void Proceed(Group group) => group.PoseNodes(1f, m_rotation);

    public sealed class Group : StageEquipGroup;
}
