using Solvaren.Engine.Rendering;

namespace Solvaren.Game.Cutscenes;

public abstract class StageEquip : IStageEquip
{
    [field: Stored] public Vector3 position { get; set; }
    [field: Stored] public Vector3 rotation { get; set; }
    [field: Stored] public Vector3 scale { get; set; }
    [field: Stored] public Color color { get; set; }
    [field: Stored] public float intensity { get; set; }
    [field: Stored] public int cullingMask { get; set; }

    /// <summary>Takes an object's local pose as its own.</summary>
    public void TakePose(Transform source) =>
        (position, rotation, scale) = (source.LocalPosition, source.LocalEuler, source.LocalScale);
}

public class StageEquipNode : StageEquip, IStageEquipGroupNode
{
    [field: Stored] public Transform node { get; set; } = null!;

    public Renderer[] renderers { get; set; } = [];

    public void Tint(PropertyBlock block)
    {
        foreach (Renderer renderer in renderers)
        {
            renderer.OrNull()?.SetPropertyBlock(block);
        }
    }
}

public class StageEquipGroup : StageEquip, IStageEquipGroup
{
    [field: Stored] public Transform root { get; set; } = null!;

    /// <summary>How far the nodes are spread, as a factor.</summary>
    [field: Stored] public float distance { get; set; }

    [field: Stored] public StageEquipNode[] nodes { get; private set; } = [];

    public IStageEquipGroupNode[] nodeList => nodes;

    public void SetGroupNode(StageEquipNode[] nodeList) => nodes = nodeList;

    /// <summary>
    /// Places each node at the group's position plus its own, spread, and turns it by the summed angles.
    /// </summary>
    public void PoseNodes(float spread, Vector3 turn)
    {
        foreach (StageEquipNode? piece in nodes)
        {
            if (piece?.node != null)
            {
                piece.node.LocalPosition = position + piece.position * spread;
                piece.node.LocalRotation = Rotations.Euler(piece.rotation + rotation + turn);
            }
        }
    }
}

/// <summary>A group whose renderers share a material.</summary>
public class MaterialGroup : StageEquipGroup
{
    [Stored] public Material? sharedMaterial;

    /// <summary>The working copy, on the kinds of equipment that make one. Keys write straight into it.</summary>
    public Material? material { get; set; }

    /// <summary>The working material if it has the property.</summary>
    public Material? With(int property) => material != null && material.HasProperty(property) ? material : null;

    public Texture? texture
    {
        get => With(ShaderId.MainTexture).OrNull()?.MainTexture;
        set => With(ShaderId.MainTexture).OrNull()?.MainTexture = value;
    }
}
