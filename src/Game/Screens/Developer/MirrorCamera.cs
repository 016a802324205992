using Solvaren.Engine.Rendering;

namespace Solvaren.Game.Screens;

/// <summary>
/// How a mirror's camera follows the viewer: from the middle of the head, or in VR mode from the eye that its target
/// eye names, half the eyes' distance to that side. The mirror itself is out of its picture.
/// </summary>
public sealed class MirrorCamera : Component, IBeforeCull, IAfterRender
{
    public bool isVRMode { get; set; }

    /// <summary>The place of the viewer's eye that the mirror reflects.</summary>
    public Vector3 Eye(Camera viewer)
    {
        Vector3 middle = viewer.Transform.Position;
        if (!isVRMode || Entity.Get<Camera>() is not { } camera)
        {
            return middle;
        }

        float side = camera.StereoTargetEye switch
        {
            StereoTargetEyes.Left => -0.5f,
            StereoTargetEyes.Right => 0.5f,
            _ => 0,
        };
        return middle + (viewer.Transform.Right * (side * viewer.StereoSeparation));
    }

    public void OnBeforeCull(Camera camera) => ShowSurface(false);

    public void OnAfterRender(Camera camera) => ShowSurface(true);

    // The mirror is one canvas, frame and glass, which its own camera does not see.
    private void ShowSurface(bool shown)
    {
        if (GetInParent<PlanarMirror>().OrNull()?.GetInParent<Engine.Ui.Canvas>().OrNull() is { } mirror)
        {
            mirror.Enabled = shown;
        }
    }
}
