using Solvaren.Engine.Rendering;

namespace Solvaren.Game.Cutscenes;

/// <summary>
/// Beams of light that share a material, and are posed and tinted group by group. Low mode stops them.
/// </summary>
public abstract class StageBeamController<TGroup> : StageEquipComponent<TGroup>
    where TGroup : MaterialGroup, new()
{
    /// <summary>Made at creation and dropped at destruction; without it the beams are not stepped.</summary>
    private PropertyBlock? m_materialBlock;

    protected override bool isLowModeExec => false;

    public override void Proceed()
    {
        if (m_materialBlock != null)
        {
            base.Proceed();
        }
    }

    /// <summary>Gives every group the colour, and a group's working material too where it has one.</summary>
    public void SetColor(Color color)
    {
        foreach (TGroup group in m_groupList.Where(group => group != null))
        {
            group.color = color;
            group.material.OrNull()?.Color = color;
        }
    }

    protected abstract Renderer[] FindRenderers(Transform node);

    protected override void Proceed(TGroup group)
    {
        group.PoseNodes(group.distance, m_rotation);
        m_materialBlock!.SetColor(ShaderId.Color, group.color);
        foreach (StageEquipNode? beam in group.nodes)
        {
            beam?.Tint(m_materialBlock);
        }
    }

    protected override void OnCreate()
    {
        m_materialBlock = new PropertyBlock();
        foreach (TGroup group in m_groupList.Where(group => group?.sharedMaterial != null))
        {
            foreach (StageEquipNode beam in group.nodes.Where(beam => beam.node != null))
            {
                beam.renderers = FindRenderers(beam.node);
            }
        }
    }

    /// <summary>Destroys the working materials and empties the renderer lists, which keep their length.</summary>
    protected override void OnDestroy()
    {
        foreach (TGroup group in m_groupList.Where(group => group != null))
        {
            group.material.OrNull()?.DestroyNow();
            group.material = null;
            Array.ForEach(group.nodes, beam => Array.Clear(beam.renderers));
        }

        m_materialBlock = null;
    }
}
