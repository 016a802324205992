/*
 * Gives each group its own copy of its shared material at creation, puts it on the renderers of
 * the group's nodes, and destroys it with the controller. Each step writes the group's colour to
 * that copy, so tracks set the group and leave the material to follow. An index outside the group
 * list reads as null and is ignored on writing.
 */
using Solvaren.Engine.Rendering;

namespace Solvaren.Game.Cutscenes;

public interface ICutsceneTextureList
{
    Texture? GetTexture(int groupIndex);

    void SetTexture(int groupIndex, Texture? texture);
}

/// <summary>Equipment whose groups each own a working copy of their material, tinted with the group's colour.</summary>
public abstract class StageMaterialController<TGroup> : StageEquipComponent<TGroup>, ICutsceneTextureList
    where TGroup : MaterialGroup, new()
{
    public Texture? GetTexture(int groupIndex) => m_groupList.ElementAtOrDefault(groupIndex)?.texture;

    public void SetTexture(int groupIndex, Texture? texture) =>
        m_groupList.ElementAtOrDefault(groupIndex)?.texture = texture;

    public void SetColor(Color color)
    {
        foreach (TGroup group in m_groupList.Where(group => group != null))
        {
            // The group's colour is set as well, because the next step would otherwise put the old
            // one back on the material.
            group.color = color;
            group.material.OrNull()?.Color = color;
        }
    }

    /// <summary>Screens, panels and glow sticks are the whole show in low mode, so they never enter it.</summary>
    public override void SetLowMode(bool flg) => isLowMode = false;

    protected virtual Renderer[] FindRenderers(Transform node) => node.GetAllInChildren<Renderer>();

    /// <summary>
    /// Every renderer shares this one instance, which is why a single colour write tints the whole
    /// group.
    /// </summary>
    protected void Dress(TGroup group, Material material)
    {
        group.material = material;
        foreach (StageEquipNode piece in group.nodes.Where(piece => piece?.node != null))
        {
            Array.ForEach(FindRenderers(piece.node), renderer => renderer.SharedMaterial = material);
        }
    }

    protected override void Proceed(TGroup group) => group.material.OrNull()?.Color = group.color;

    protected override void OnCreate()
    {
        foreach (TGroup group in m_groupList)
        {
            if (group?.sharedMaterial != null)
            {
                // A copy, so that tinting does not alter the shared material for its other users.
                Dress(group, new Material(group.sharedMaterial));
                // Starts from the material's own colour, so the first step leaves the look as it
                // was.
                group.color = group.sharedMaterial.Color;
            }
        }
    }

    /// <summary>
    /// Destroys whatever material the group holds by now, so one handed to Dress belongs to the
    /// group from then on.
    /// </summary>
    protected override void OnDestroy() =>
        Array.ForEach(m_groupList, group => group?.material.OrNull()?.DestroyNow());
}
