namespace Solvaren.Engine.Rendering;

public enum Blending
{
    Off,
    Alpha,
    Premultiplied,

    /// <summary>Adds colour times alpha, so that black and clear both draw nothing.</summary>
    Additive,
    Multiply,
}

public enum Culling
{
    Back,
    Front,
    Off,
}

/// <summary>How a shader pass meets what is already drawn.</summary>
/// <param name="AlphaOnly">With <paramref name="ColorWrite"/>, the colour channels keep what they hold.</param>
public readonly record struct RenderState(
    Blending Blend, Culling Cull, bool DepthTest, bool DepthWrite, bool ColorWrite, bool AlphaOnly = false)
{
    public static RenderState Solid => new(Blending.Off, Culling.Back, true, true, true);
}

/// <summary>The broad order of drawing: solid things front to back, then see-through things back to front.</summary>
public static class RenderQueue
{
    public const int Background = 1000;
    public const int Opaque = 2000;
    public const int LastOpaque = 2500;
    public const int Transparent = 3000;
    public const int Overlay = 4000;
}
