using Solvaren.Engine.Rendering;

namespace Solvaren.Game.Cutscenes;

/// <summary>
/// Beams of light that share a material, and are posed and tinted group by group. Low mode stops them.
/// </summary>
public abstract class StageBeamController<TGroup> : StageEquipComponent<TGroup>
    where TGroup : MaterialGroup, new()
{
    private readonly PropertyBlock m_materialBlock = new();

    protected override bool isLowModeExec => false;

    public void SetColor(Color color) => Array.ForEach(m_groupList, group => group.color = color);

    protected abstract Renderer[] FindRenderers(Transform node);

    protected override void Proceed(TGroup group)
    {
        group.PoseNodes(group.distance, m_rotation);
        m_materialBlock.SetColor(ShaderId.Color, group.color);
        foreach (StageEquipNode beam in group.nodes)
        {
            beam.Tint(m_materialBlock);
        }
    }

    protected override void OnCreate()
    {
        foreach (TGroup group in m_groupList.Where(group => group.sharedMaterial != null))
        {
            foreach (StageEquipNode beam in group.nodes.Where(beam => beam.node != null))
            {
                beam.renderers = FindRenderers(beam.node);
            }
        }
    }
}
