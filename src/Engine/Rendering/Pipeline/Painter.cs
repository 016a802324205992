namespace Solvaren.Engine.Rendering;

/// <summary>
/// Hands a sorted draw list to the device. It puts off clearing the depth buffer until something writes to it, and
/// skips the depth test until then, so that a camera full of UI never touches that buffer.
/// </summary>
internal sealed class Painter
{
    private bool m_depthIsStale;

    /// <param name="clearDepth">False keeps the depth that the last list left on the same surface.</param>
    public void Paint(IGraphicsDevice device, DrawList list, Surface surface, Color? background, bool clearDepth)
    {
        m_depthIsStale |= clearDepth;
        device.SetTarget(surface);
        device.SetViewpoint(list.Viewpoint, depthSource: null);
        if (background is { } color)
        {
            device.ClearColor(color);
        }

        foreach (DrawList.Group group in list.Groups)
        {
            foreach (ref readonly DrawCall call in list.Calls.Slice(group.First, group.Count))
            {
                PixelRect scissor = call.Clip is { } clip
                    ? Project(clip, call.Transform * list.Viewpoint.ViewProjection, surface.Area)
                    : surface.Area;
                if (!scissor.IsEmpty)
                {
                    Draw(device, call, scissor);
                }
            }
        }
    }

    /// <summary>Clears the colour and depth of a whole surface now, for lists painted on parts of it that clear nothing.</summary>
    public void Clear(IGraphicsDevice device, Surface surface, Color color)
    {
        device.SetTarget(surface);
        device.ClearColor(color);
        device.ClearDepthAndStencil();
        m_depthIsStale = false;
    }

    /// <summary>Does the clear that was put off, for whoever is about to use the depth of the current target.</summary>
    public void SettleDepth(IGraphicsDevice device)
    {
        if (m_depthIsStale)
        {
            m_depthIsStale = false;
            device.ClearDepthAndStencil();
        }
    }

    private static PixelRect Project(Rect clip, in Matrix4x4 toClipSpace, PixelRect viewport)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            var corner = new Vector2(i < 2 ? clip.XMin : clip.XMax, i % 2 == 0 ? clip.YMin : clip.YMax);
            var projected = Vector4.Transform(corner, toClipSpace);
            if (projected.W <= 0)
            {
                return viewport;
            }

            Vector2 fraction = ((projected.AsVector2() / projected.W) + Vector2.One) / 2;
            min = Vector2.Min(min, fraction);
            max = Vector2.Max(max, fraction);
        }

        return clip.Width > 0 && clip.Height > 0 ? viewport.Part(min, max) : default;
    }

    private void Draw(IGraphicsDevice device, in DrawCall call, PixelRect scissor)
    {
        foreach (ShaderPass pass in call.Material.Shader.Definition.Passes)
        {
            if (!call.Material.IsPassEnabled(pass.Name))
            {
                continue;
            }

            RenderState state = pass.State;
            if (state.DepthWrite || call.Stencil.Mode != StencilMode.Off)
            {
                SettleDepth(device);
            }

            bool hidden = call.Stencil is { Mode: StencilMode.Pop } or { Mode: StencilMode.Push, Hidden: true };
            state = state with
            {
                DepthTest = state.DepthTest && !m_depthIsStale && !call.OverScene,
                ColorWrite = state.ColorWrite && !hidden,
            };
            device.Draw(call, pass, state, scissor);
        }
    }
}
