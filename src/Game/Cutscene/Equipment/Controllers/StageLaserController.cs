using Solvaren.Engine.Rendering;

namespace Solvaren.Game.Cutscenes;

/// <summary>Laser fixtures: a pivot, a root that turns on it, and beams that leave one point.</summary>
public sealed class StageLaserController : StageEquipComponent<StageLaserController.Group>
{
    /// <summary>Made at creation and dropped at destruction; without it the lasers are not stepped.</summary>
    private PropertyBlock? m_materialBlock;

    protected override bool isLowModeExec => false;

    public override void Proceed()
    {
        if (m_materialBlock != null)
        {
            base.Proceed();
        }
    }

    /// <summary>Hides the object above each pivot.</summary>
    public override void SetLowMode(bool flg)
    {
        isLowMode = flg;
        Array.ForEach(m_groupList, group => group?.parent.OrNull()?.Parent.OrNull()?.Entity.SetActive(!flg));
    }

    protected override void Proceed(Group group)
    {
        group.parent.OrNull()?.LocalRotation = Rotations.Euler(-group.parentRotation);
        group.root.LocalRotation = Rotations.Euler(-group.rotation);
        foreach (StageEquipNode? beam in group.nodes)
        {
            if (beam?.node != null)
            {
                beam.node.LocalPosition = group.position + position * group.distance;
                beam.node.LocalRotation = Rotations.Euler(beam.rotation + m_rotation);
                m_materialBlock!.SetColor(ShaderId.Color, beam.color);
                beam.Tint(m_materialBlock);
            }
        }
    }

    /// <summary>
    /// Blackens the beams and collects their renderers; empty entries and those that are not beams are left alone.
    /// </summary>
    protected override void OnCreate()
    {
        m_materialBlock = new PropertyBlock();
        foreach (LaserNode beam in m_groupList.Where(group => group != null).SelectMany(group => group.nodes)
            .OfType<LaserNode>()
            .Where(beam => beam.node != null))
        {
            beam.color = Color.Black;
            beam.renderers = beam.node.GetAllInChildren<Renderer>();
        }
    }

    /// <summary>
    /// Lets go of the block and of the beams' renderers, whose arrays keep their length; empty entries are skipped.
    /// </summary>
    protected override void OnDestroy()
    {
        m_materialBlock = null;
        foreach (StageEquipNode? beam in m_groupList.Where(group => group != null).SelectMany(group => group.nodes))
        {
            if (beam != null)
            {
                Array.Clear(beam.renderers);
            }
        }
    }

    public sealed class Group : StageEquipGroup
    {
        [Stored] public Transform? parent;

        /// <summary>Degrees, given negated to the pivot.</summary>
        [Stored] public Vector3 parentRotation;
    }

    /// <summary>
    /// One beam. It takes its group's place and its own angles plus the controller's; its own position and scale are
    /// kept for the tracks but never shown.
    /// </summary>
    public sealed class LaserNode : StageEquipNode
    {
        /// <summary>Kept with the stage; the beam is coloured through a property block, never through it.</summary>
        [Stored] public Material? sharedMaterial;
    }
}
