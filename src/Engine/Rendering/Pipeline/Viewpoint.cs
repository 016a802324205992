namespace Solvaren.Engine.Rendering;

/// <summary>What shaders know of the camera.</summary>
/// <param name="Clip">The near and far distance, and 1 when orthographic.</param>
public readonly record struct Viewpoint(Matrix4x4 View, Matrix4x4 ViewProjection, Vector3 Position, Vector3 Clip)
{
    /// <summary>Screen pixels, with every z flattened into view.</summary>
    internal static Viewpoint Overlay
    {
        get
        {
            Matrix4x4 toClip = Matrix4x4.CreateScale(2f / Screen.Width, 2f / Screen.Height, 0)
                * Matrix4x4.CreateTranslation(-1, -1, 0);
            return new Viewpoint(Matrix4x4.Identity, toClip, Vector3.Zero, new Vector3(0, 1, 1));
        }
    }

    internal static Viewpoint Of(Camera camera)
    {
        Matrix4x4 view = camera.View;
        var clip = new Vector3(camera.NearClip, camera.FarClip, camera.Orthographic ? 1 : 0);
        return new Viewpoint(view, view * camera.Projection, camera.EyePosition, clip);
    }
}
