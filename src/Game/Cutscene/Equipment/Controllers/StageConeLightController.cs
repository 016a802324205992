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

    protected override Renderer[] FindRenderers(Transform node) =>
        [.. node.Children.SelectMany(child => child.GetAllInChildren<Renderer>())];

    public sealed class Group : MaterialGroup;
}
