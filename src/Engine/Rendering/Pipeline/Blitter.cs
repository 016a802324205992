namespace Solvaren.Engine.Rendering;

/// <summary>Draws a texture over a whole target, for image effects. Without a device it does nothing.</summary>
public static class Blitter
{
    private static readonly VertexBatch s_cover = MakeCover();

    /// <summary>While a camera's effects run: its place on its target, its clip range and its depth.</summary>
    internal static (Surface Output, Vector3 Clip, RenderTexture Depth)? Effects { get; set; }

    /// <summary>While a camera's effects keep its picture: where that picture lies.</summary>
    internal static Surface? Picture { get; set; }

    /// <summary>Copies the finished picture of the camera whose effects keep it, stretched to the texture.</summary>
    public static void CopyPicture(RenderTexture destination)
    {
        if (RenderPipeline.Device is { } device && Picture is { } picture)
        {
            device.Copy(picture, Surface.Of(destination));
        }
    }

    /// <summary>
    /// Draws a pass over the finished picture of the camera whose effects change it in place, blending as the pass
    /// says; the pass reads no texture of the picture.
    /// </summary>
    public static void BlendOverPicture(Material material, int pass)
    {
        if (RenderPipeline.Device is { } device && Picture is { } picture)
        {
            Draw(device, source: null, picture, material, pass);
        }
    }

    /// <param name="source">Becomes the material's main texture. It may be the destination itself, or null.</param>
    /// <param name="destination">Null stands for the output of the camera whose effects run, else the screen.</param>
    /// <param name="material">Null copies the source as it is.</param>
    /// <param name="pass">-1 draws all passes in turn.</param>
    public static void Blit(Texture? source, RenderTexture? destination, Material? material = null, int pass = -1)
    {
        if (RenderPipeline.Device is not { } device)
        {
            return;
        }

        Surface target = destination != null
            ? Surface.Of(destination)
            : Effects?.Output ?? new Surface(null, RenderPipeline.Picture);
        if (source == null || source != target.Texture)
        {
            Draw(device, source, target, material, pass);
        }
        else if (material != null)
        {
            // A texture cannot be read while it is drawn into.
            var copy = RenderTexture.GetTemporary(source.Width, source.Height);
            device.Copy(Surface.Of((RenderTexture)source), Surface.Of(copy));
            Draw(device, copy, target, material, pass);
            RenderTexture.ReleaseTemporary(copy);
        }
    }

    private static void Draw(IGraphicsDevice device, Texture? source, Surface target, Material? material, int only)
    {
        if (material == null && source is RenderTexture rendered)
        {
            device.Copy(Surface.Of(rendered), target);
            return;
        }

        var call = new DrawCall(s_cover, material != null ? material : Materials.Copy, Matrix4x4.Identity)
        {
            Texture = source,
        };
        var viewpoint = new Viewpoint(Matrix4x4.Identity, Matrix4x4.Identity, default, Effects?.Clip ?? Vector3.One);
        device.SetTarget(target);
        device.SetViewpoint(viewpoint, Effects?.Depth);

        ShaderPass[] passes = call.Material.Shader.Definition.Passes;
        foreach (ShaderPass pass in only < 0 ? passes : passes.AsSpan(only, 1))
        {
            RenderState state = pass.State with { Cull = Culling.Off, DepthTest = false, DepthWrite = false };
            device.Draw(call, pass, state, target.Area);
        }
    }

    private static VertexBatch MakeCover()
    {
        var cover = new VertexBatch();
        cover.AddRect(new Rect(-1, -1, 2, 2), new Rect(0, 0, 1, 1), Color.White);
        return cover;
    }
}
