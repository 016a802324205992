using Solvaren.Engine.Rendering;

namespace Solvaren.Bench;

/// <summary>
/// Stands between the engine and its graphics device while frames are drawn, and counts what they ask of it beyond
/// triangles over pixels: targets, clears, copies, calls and their shaders, and the vertices and pixels sent anew.
/// </summary>
internal sealed class DrawnFrameParts : IGraphicsDevice, IDisposable
{
    private readonly IGraphicsDevice m_device;
    private readonly Dictionary<IGeometry, (int Version, int Pose)> m_geometry = [];
    private readonly Dictionary<Texture, int> m_textures = [];
    private readonly HashSet<string> m_shaders = [];
    private int m_frames;
    private long m_targets, m_clears, m_wholeClears, m_copies, m_calls, m_shaderChanges, m_vertexBytes, m_pixelBytes;
    private ShaderPass? m_lastPass;

    public DrawnFrameParts()
    {
        m_device = RenderPipeline.Device ?? throw new InvalidOperationException("Nothing is drawn without a window.");
        RenderPipeline.Device = this;
    }

    public string Name => m_device.Name;

    public PixelRect Window => m_device.Window;

    private Surface Target { get; set; }

    public void Dispose() => RenderPipeline.Device = m_device;

    public void BeginFrame()
    {
        m_frames++;
        m_device.BeginFrame();
    }

    public void SetTarget(Surface surface)
    {
        m_targets++;
        Target = surface;
        m_device.SetTarget(surface);
    }

    public void SetViewpoint(in Viewpoint viewpoint, RenderTexture? depthSource) =>
        m_device.SetViewpoint(viewpoint, depthSource);

    public void ClearColor(Color color)
    {
        m_clears++;
        m_wholeClears += Target.Area == (Target.Texture.OrNull()?.Area ?? Window) ? 1 : 0;
        m_device.ClearColor(color);
    }

    public void ClearDepthAndStencil()
    {
        m_clears++;
        m_device.ClearDepthAndStencil();
    }

    public void Draw(in DrawCall call, ShaderPass pass, RenderState state, PixelRect scissor)
    {
        m_calls++;
        m_shaderChanges += pass == m_lastPass ? 0 : 1;
        m_lastPass = pass;
        m_shaders.Add(call.Material.Shader.Name);
        CountSent(call);
        m_device.Draw(call, pass, state, scissor);
    }

    public void Copy(Surface from, Surface to)
    {
        m_copies++;
        m_device.Copy(from, to);
    }

    public void ReadPixels(Surface from, Span<byte> pixels) => m_device.ReadPixels(from, pixels);

    /// <summary>Says what a frame asked of the device, on average over those counted.</summary>
    public void Print()
    {
        double frames = Math.Max(m_frames, 1);
        Figures.Beside("render.calls", m_calls / frames, "calls");
        Figures.Beside("render.shader_changes", m_shaderChanges / frames, "times");
        Figures.Beside("render.targets", m_targets / frames, "times");
        Figures.Beside("render.clears", m_clears / frames, "times");
        Figures.Beside("render.whole_clears", m_wholeClears / frames, "times");
        Figures.Beside("render.copies", m_copies / frames, "times");
        Figures.Beside("render.vertices_sent", m_vertexBytes / frames / 1024, "KB");
        Figures.Beside("render.pixels_sent", m_pixelBytes / frames / 1024, "KB");
        Console.Error.WriteLine($"Shaders drawn with: {string.Join(", ", m_shaders.Order())}.");
    }

    /// <summary>What the device must send again for a call: a changed mesh, a new pose, written pixels.</summary>
    private void CountSent(in DrawCall call)
    {
        IGeometry geometry = call.Geometry;
        int pose = geometry is Mesh mesh ? mesh.PoseVersion : 0;
        if (m_geometry.TryGetValue(geometry, out var known) && known != (geometry.Version, pose))
        {
            int vertices = geometry is Mesh posed ? posed.Positions.Length : geometry.Indices.Length;
            m_vertexBytes += known.Version != geometry.Version ? vertices * 48L : vertices * 24L;
        }

        m_geometry[geometry] = (geometry.Version, pose);
        foreach (Texture? texture in (Texture?[])[call.Texture, call.Material.GetTexture(ShaderId.MainTexture)])
        {
            if (texture is null or RenderTexture)
            {
                continue;
            }

            if (m_textures.TryGetValue(texture, out int version) && version != texture.Version)
            {
                m_pixelBytes += (long)texture.Width * texture.Height * texture.BytesPerPixel;
            }

            m_textures[texture] = texture.Version;
        }
    }
}
