using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;

namespace Solvaren.Game.Screens;

/// <summary>
/// A flat mirror for looking at the scene from behind the viewer: the first camera among its children stands where
/// the viewer is seen in the mirror's plane and draws into a picture that its surface shows turned left for right.
/// </summary>
public sealed class PlanarMirror : Component
{
    private const int kSmallestTexture = 16;

    [Stored] internal RawImage m_surface = null!;

    private RenderTexture? m_texture;

    /// <summary>Width over height of the picture; 0 takes the surface's own shape.</summary>
    public float aspectRatio { get; set; }

    /// <summary>Width of the picture, in pixels.</summary>
    public int textureSize { get; set; } = 1024;

    /// <summary>The mirror's camera: the first among its children, switched-off ones included.</summary>
    public Camera? mirrorCamera => Entity.GetInChildren<Camera>(includeInactive: true);

    /// <summary>
    /// Who looks into the mirror: the scene's main camera, or without one the first camera that draws the scene in
    /// perspective to the screen.
    /// </summary>
    public static Camera? Viewer(Camera? mirrorCamera = null)
    {
        if (Camera.Main.OrNull() is { } main && main != mirrorCamera)
        {
            return main;
        }

        foreach (Camera camera in Camera.All)
        {
            if (camera != mirrorCamera && camera.TargetTexture == null && !camera.Orthographic)
            {
                return camera;
            }
        }

        return null;
    }

    /// <summary>Where a point is seen in the mirror's plane.</summary>
    public Vector3 Reflect(Vector3 point)
    {
        Vector3 normal = Transform.Forward;
        return point - (2 * Vector3.Dot(point - Transform.Position, normal) * normal);
    }

    protected override void OnLateUpdate()
    {
        if (mirrorCamera.OrNull() is not { } camera || Viewer(camera) is not { } viewer)
        {
            return;
        }

        Vector3 eye = camera.Entity.Get<MirrorCamera>()?.Eye(viewer) ?? viewer.Transform.Position;
        Vector3 normal = Transform.Forward;
        Vector3 forward = viewer.Transform.Forward;
        Vector3 up = viewer.Transform.Up;
        camera.Transform.Position = Reflect(eye);
        camera.Transform.Rotation = Rotations.Look(
            forward - (2 * Vector3.Dot(forward, normal) * normal), up - (2 * Vector3.Dot(up, normal) * normal));
        ShowPicture(camera);
    }

    protected override void OnDestroy() => m_texture.OrNull()?.Destroy();

    private void ShowPicture(Camera camera)
    {
        Vector2 size = m_surface.RectTransform.Rect.Size;
        float aspect = aspectRatio > 0 ? aspectRatio : size.Y > 0 ? size.X / size.Y : 1;
        int width = Math.Max(kSmallestTexture, textureSize);
        int height = Math.Max(kSmallestTexture, (int)(width / aspect));
        if (m_texture == null || m_texture.Width != width || m_texture.Height != height)
        {
            m_texture.OrNull()?.Destroy();
            m_texture = new RenderTexture(width, height) { Name = "Mirror" };
        }

        camera.TargetTexture = m_texture;
        (m_surface.Texture, m_surface.UvRect) = (m_texture, new Rect(1, 0, -1, 1));
    }
}
