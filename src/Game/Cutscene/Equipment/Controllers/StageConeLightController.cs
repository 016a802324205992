using Solvaren.Engine.Rendering;

namespace Solvaren.Game.Cutscenes;

/// <summary>Cones of light, whose meshes hang below their nodes.</summary>
public sealed class StageConeLightController : StageBeamController<StageConeLightController.Group>
{
    public override void SetLowMode(bool flg)
    {
        isLowMode = flg;
        Show(!flg, hasJoints: true);
    }

    /// <summary>
    /// The renderers at and below each object under the node, in hierarchy order: one k levels down is listed k
    /// times, and so is tinted k times.
    /// </summary>
    protected override Renderer[] FindRenderers(Transform node) =>
        [.. Below(node).SelectMany(part => part.GetAllInChildren<Renderer>())];

    private static IEnumerable<Transform> Below(Transform node) =>
        node.Children.SelectMany(child => Below(child).Prepend(child));

    public sealed class Group : MaterialGroup;
}
