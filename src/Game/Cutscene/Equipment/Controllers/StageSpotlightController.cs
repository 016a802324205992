using Solvaren.Engine.Rendering;

namespace Solvaren.Game.Cutscenes;

/// <summary>
/// Spotlights, one group for each idol. Keys write world positions, so the roots must lie at the world's origin.
/// </summary>
public sealed class StageSpotlightController : StageBeamController<StageSpotlightController.Group>, ICutsceneTextureList
{
    /// <summary>The picture of a group's working material; none where there is no such group or material.</summary>
    public Texture? GetTexture(int groupIndex) => m_groupList.ElementAtOrDefault(groupIndex)?.texture;

    public void SetTexture(int groupIndex, Texture? texture) =>
        m_groupList.ElementAtOrDefault(groupIndex)?.texture = texture;

    public static StageSpotlightController Create(Entity go, IEnumerable<Transform[]> sourceGroupList) =>
        Build<StageSpotlightController, StageEquipNode>(go, sourceGroupList, group =>
        {
            group.TakePose(group.root);
            group.sharedMaterial = FindMaterial(group, "light");
        });

    public override void SetLowMode(bool flg)
    {
        isLowMode = flg;
        Array.ForEach(m_groupList, group => group?.root.OrNull()?.Entity.SetActive(!flg));
    }

    protected override Renderer[] FindRenderers(Transform node) => node.GetAllInChildren<Renderer>();

    public sealed class Group : MaterialGroup;
}
