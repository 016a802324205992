/*
 * Builds rows of floor lamps and, on each step, tints them through the base class, places each
 * group's root and then its lamps below it.
 */
using Solvaren.Engine.Rendering;

namespace Solvaren.Game.Cutscenes;

/// <summary>Rows of lamps on the floor. Their root carries the group's pose.</summary>
public sealed class StageFloorLightController : StageMaterialController<StageFloorLightController.Group>
{
    /// <summary>
    /// The group's position is multiplied by this, so at 0 every root would sit at its parent's
    /// origin.
    /// </summary>
    public StageFloorLightController() => distance = 1f;

    public static StageFloorLightController Create(Entity go, IEnumerable<Transform[]> sourceGroupList) =>
        Build<StageFloorLightController, StageEquipNode>(go, sourceGroupList, group =>
        {
            // Proceed writes the group's pose to the root, so the group has to start from the pose
            // the root already has.
            group.TakePose(group.root);
            group.sharedMaterial = FindMaterial(group, "light");
        });

    public override void SetLowMode(bool flg)
    {
        isLowMode = flg;
        Show(!flg, hasJoints: false);
    }

    /// <summary>
    /// Takes the renderers on the node itself and leaves those below it alone, unlike the base
    /// class.
    /// </summary>
    protected override Renderer[] FindRenderers(Transform node) => node.GetAll<Renderer>();

    protected override void Proceed(Group group)
    {
        base.Proceed(group);
        group.root.LocalPosition = group.position * distance;
        group.root.LocalRotation = Rotations.Euler(group.rotation + m_rotation);
        foreach (StageEquipNode lamp in group.nodes)
        {
            if (lamp.node != null)
            {
                lamp.node.LocalPosition = lamp.position * group.distance;
                // The lamp adds the group's angles with Y reversed: a group at (10, 30, 0) gives a
                // lamp at zero the angles (10, -30, 0).
                lamp.node.LocalRotation = Rotations.Euler(lamp.rotation + group.rotation.WithY(-group.rotation.Y));
            }
        }
    }

    public sealed class Group : MaterialGroup;
}
