using Solvaren.Engine.Rendering;

namespace Solvaren.Engine.Tests.Rendering;

/// <summary>A device that draws nothing and writes down what it was asked.</summary>
internal sealed class Recorder : IGraphicsDevice
{
    private Viewpoint m_viewpoint;
    private Surface m_target;

    public List<(PixelRect Area, bool ToWindow)> Targets { get; } = [];

    public List<(IGeometry Geometry, int PoseVersion)> Geometry { get; } = [];

    public List<Viewpoint> Eyes { get; } = [];

    /// <summary>Whether each draw was tested against the depth of what was drawn before it.</summary>
    public List<bool> DepthTests { get; } = [];

    /// <summary>The pixels that each draw may touch.</summary>
    public List<PixelRect> DrawAreas { get; } = [];

    /// <summary>Whether each draw went to the window, or else to a texture.</summary>
    public List<bool> DrawsToWindow { get; } = [];

    /// <summary>Each call by its first word: "view", "color", "depth", "draw" or "copy".</summary>
    public List<string> Calls { get; } = [];

    public string Name => "Recorder";

    public PixelRect Window => new(0, 0, Screen.Width, Screen.Height);

    public void BeginFrame()
    {
    }

    public void SetTarget(Surface surface) => m_target = surface;

    public void SetViewpoint(in Viewpoint viewpoint, RenderTexture? depthSource)
    {
        m_viewpoint = viewpoint;
        Calls.Add("view");
    }

    public void ClearColor(Color color)
    {
        Targets.Add((m_target.Area, m_target.Texture == null));
        Calls.Add("color");
    }

    public void ClearDepthAndStencil() => Calls.Add("depth");

    public void Draw(in DrawCall call, ShaderPass pass, RenderState state, PixelRect scissor)
    {
        Geometry.Add((call.Geometry, (call.Geometry as Mesh)?.PoseVersion ?? 0));
        Eyes.Add(m_viewpoint);
        DepthTests.Add(state.DepthTest);
        DrawsToWindow.Add(m_target.Texture == null);
        DrawAreas.Add(scissor);
        Calls.Add("draw");
    }

    public void Copy(Surface from, Surface to) => Calls.Add("copy");

    public void ReadPixels(Surface from, Span<byte> pixels)
    {
    }
}
