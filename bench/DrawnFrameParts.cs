/*
 * Takes the place of RenderPipeline.Device from construction to Dispose, passing calls on to the
 * device it found there and tallying them on the way. Draws, clears and copies are each put down
 * to a pass; when the pass changes, Open ends the running pair of driver queries and begins
 * another, so a frame leaves a list of spans. Calls, triangles and main-thread time go into the
 * pass's PassCount at once, while fragments and fill time stay in the queries until Print reads
 * them. Hence the order: construct, draw frames, Print, then Dispose, which deletes the queries.
 */
using System.Diagnostics;
using Silk.NET.OpenGL;
using Solvaren.Engine.Rendering;
using static SDL.SDL3;
using Texture = Solvaren.Engine.Rendering.Texture;

namespace Solvaren.Bench;

/// <summary>
/// Stands between the engine and its graphics device while frames are drawn, and counts what they ask of it beyond
/// triangles over pixels: targets, clears, copies, calls and their shaders, and the vertices and pixels sent anew.
/// It also breaks a frame down by pass: the calls, triangles and fragments of each, the time the main thread spends
/// handing them over (a software driver shades the vertices there, and waits there for what a pass must read), and
/// the time that the driver's timer gives for filling its pixels.
/// </summary>
internal sealed class DrawnFrameParts : IGraphicsDevice, IDisposable
{
    /// <summary>
    /// Indexed by the value of Pass, as m_passes is, so the names must keep the order of the enum.
    /// </summary>
    private static readonly string[] s_passNames =
        ["opaque", "transparent", "show lights", "full-screen", "2D overlay", "clears, copies"];

    private readonly GL m_gl = GL.GetApi(name => (nint)SDL_GL_GetProcAddress(name));
    /// <summary>
    /// One entry for each unbroken run of calls in one pass, so a pass that is left and entered
    /// again in a frame has several.
    /// </summary>
    private readonly List<(Pass Pass, uint Samples, uint Time)> m_spans = [];
    private readonly PassCount[] m_passes = [.. s_passNames.Select(_ => new PassCount())];
    private readonly IGraphicsDevice m_device;
    /// <summary>
    /// Versions as of the last draw with each geometry, by which CountSent notices a change; the
    /// keys keep their geometry alive as long as this object.
    /// </summary>
    private readonly Dictionary<IGeometry, (int Version, int Pose)> m_geometry = [];
    private readonly Dictionary<Texture, int> m_textures = [];
    private readonly HashSet<string> m_shaders = [];
    private int m_frames;
    private long m_targets, m_clears, m_wholeClears, m_copies, m_calls, m_shaderChanges, m_vertexBytes, m_pixelBytes;
    private ShaderPass? m_lastPass;
    private Viewpoint m_viewpoint;
    private Pass? m_open;

    private enum Pass
    {
        Opaque,
        Transparent,
        ShowLights,
        FullScreen,
        Overlay,
        ClearsAndCopies,
    }

    public DrawnFrameParts()
    {
        // Throws before anything is replaced, so a failed construction leaves the pipeline as it
        // was.
        m_device = RenderPipeline.Device ?? throw new InvalidOperationException("Nothing is drawn without a window.");
        RenderPipeline.Device = this;
    }

    public string Name => m_device.Name;

    public PixelRect Window => m_device.Window;

    private Surface Target { get; set; }

    public void Dispose()
    {
        RenderPipeline.Device = m_device;
        foreach ((_, uint samples, uint time) in m_spans)
        {
            m_gl.DeleteQueries([samples, time]);
        }
    }

    public void BeginFrame()
    {
        // Closes the span left open by the frame before, so that what happens between its last
        // call and this frame's first is not counted to a pass.
        Open(null);
        m_frames++;
        m_device.BeginFrame();
    }

    public void SetTarget(Surface surface)
    {
        m_targets++;
        // Kept for ClearColor, which compares the target's area with the whole of its texture.
        Target = surface;
        m_device.SetTarget(surface);
    }

    public void SetViewpoint(in Viewpoint viewpoint, RenderTexture? depthSource)
    {
        // Kept for PassOf, which sorts the draws that follow by this camera.
        m_viewpoint = viewpoint;
        m_device.SetViewpoint(viewpoint, depthSource);
    }

    public void ClearColor(Color color)
    {
        m_clears++;
        // Whole means that the target's area equals its texture's, or the window's if it has no
        // texture; a clear of half a texture counts in m_clears alone.
        m_wholeClears += Target.Area == (Target.Texture.OrNull()?.Area ?? Window) ? 1 : 0;
        Timed(Pass.ClearsAndCopies, 0, () => m_device.ClearColor(color));
    }

    public void ClearDepthAndStencil()
    {
        m_clears++;
        Timed(Pass.ClearsAndCopies, 0, m_device.ClearDepthAndStencil);
    }

    public void Draw(in DrawCall call, ShaderPass pass, RenderState state, PixelRect scissor)
    {
        m_calls++;
        // Compared with the last draw even across frames; the first draw of the count is a change
        // too.
        m_shaderChanges += pass == m_lastPass ? 0 : 1;
        m_lastPass = pass;
        m_shaders.Add(call.Material.Shader.Name);
        CountSent(call);
        // Opened before the clock starts, so the query calls are not timed as handing over. Timed
        // keeps the same order, but cannot serve here, since a lambda cannot capture an in
        // parameter.
        Open(PassOf(call, state));
        long start = Stopwatch.GetTimestamp();
        m_device.Draw(call, pass, state, scissor);
        m_passes[(int)m_open!].Add(Stopwatch.GetElapsedTime(start), call.IndexCount / 3);
    }

    public void Copy(Surface from, Surface to)
    {
        m_copies++;
        Timed(Pass.ClearsAndCopies, 0, () => m_device.Copy(from, to));
    }

    public void ReadPixels(Surface from, Span<byte> pixels) => m_device.ReadPixels(from, pixels);

    /// <summary>Says what a frame asked of the device, on average over those counted.</summary>
    public void Print()
    {
        // At least 1, so that printing before any frame has begun does not divide by zero.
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
        PrintPasses(frames);
    }

    private void PrintPasses(double frames)
    {
        // A query gives its result only once ended, so the last span is closed first.
        Open(null);
        foreach ((Pass pass, uint samples, uint time) in m_spans)
        {
            // Asking for the result waits until the driver has it, which is why this is left until
            // the drawing is over.
            m_gl.GetQueryObject(samples, QueryObjectParameterName.Result, out long fragments);
            m_gl.GetQueryObject(time, QueryObjectParameterName.Result, out long nanoseconds);
            m_passes[(int)pass].Filled(fragments, nanoseconds);
        }

        double pixels = (double)Window.Width * Window.Height;
        // Fragments drawn into textures count as well as those on the window: at 1280 by 720,
        // 2,764,800 fragments a frame give an overdraw of 3.
        double shaded = m_passes.Sum(pass => pass.Fragments) / frames;
        Figures.Beside("render.overdraw", shaded / pixels, "times");
        Console.Error.WriteLine(
            $"A frame by pass, over {pixels:0} pixels on screen: calls, triangles, fragments as screens, "
            + "ms handing over on the main thread, ms filling pixels by the driver's timer:");
        for (int i = 0; i < m_passes.Length; i++)
        {
            PassCount pass = m_passes[i];
            Console.Error.WriteLine(
                $"  {s_passNames[i],-15}{pass.Calls / frames,8:0.0}{pass.Triangles / frames,9:0}"
                + $"{pass.Fragments / frames / pixels,7:0.00}{pass.HandingOver.TotalMilliseconds / frames,7:0.00}"
                + $"{pass.Filling / frames / 1e6,7:0.00}");
        }
    }

    /// <summary>Which pass a call belongs to, by its camera and its material.</summary>
    private Pass PassOf(in DrawCall call, RenderState state)
    {
        // The tests run in order and the first match wins: an additive call under an identity
        // camera is full-screen, not show lights.
        if (m_viewpoint.ViewProjection.IsIdentity && m_viewpoint.View.IsIdentity)
        {
            return Pass.FullScreen;
        }

        if (m_viewpoint.Clip.Z > 0.5f)
        {
            return Pass.Overlay;
        }

        return state.Blend == Blending.Additive ? Pass.ShowLights
            : call.Material.Queue <= RenderQueue.LastOpaque ? Pass.Opaque
            : Pass.Transparent;
    }

    private void Timed(Pass pass, int triangles, Action work)
    {
        Open(pass);
        long start = Stopwatch.GetTimestamp();
        work();
        m_passes[(int)pass].Add(Stopwatch.GetElapsedTime(start), triangles);
    }

    /// <summary>Ends the counts of the pass that was open, and starts those of another, if any.</summary>
    private void Open(Pass? pass)
    {
        // Calls in a row of the same pass share one span, which saves queries.
        if (pass == m_open)
        {
            return;
        }

        // OpenGL allows one active query per target, so the old pair must end before the next
        // begins; nothing else may hold a SamplesPassed or TimeElapsed query meanwhile.
        if (m_open is not null)
        {
            m_gl.EndQuery(QueryTarget.SamplesPassed);
            m_gl.EndQuery(QueryTarget.TimeElapsed);
        }

        m_open = pass;
        if (pass is { } next)
        {
            (uint samples, uint time) = (m_gl.GenQuery(), m_gl.GenQuery());
            m_spans.Add((next, samples, time));
            m_gl.BeginQuery(QueryTarget.SamplesPassed, samples);
            m_gl.BeginQuery(QueryTarget.TimeElapsed, time);
        }
    }

    /// <summary>What the device must send again for a call: a changed mesh, a new pose, written pixels.</summary>
    private void CountSent(in DrawCall call)
    {
        IGeometry geometry = call.Geometry;
        int pose = geometry is Mesh mesh ? mesh.PoseVersion : 0;
        // The first sight of a geometry is only noted, so its first sending is not in the figure;
        // the same goes for textures below.
        if (m_geometry.TryGetValue(geometry, out var known) && known != (geometry.Version, pose))
        {
            int vertices = geometry is Mesh posed ? posed.Positions.Length : geometry.Indices.Length;
            // A new version outweighs a new pose: for a mesh of 1,000 positions the first counts
            // 48,000 bytes, a pose alone 24,000.
            m_vertexBytes += known.Version != geometry.Version ? vertices * 48L : vertices * 24L;
        }

        m_geometry[geometry] = (geometry.Version, pose);
        foreach (Texture? texture in (Texture?[])[call.Texture, call.Material.GetTexture(ShaderId.MainTexture)])
        {
            // A RenderTexture is filled by drawing, not by pixels sent from memory.
            if (texture is null or RenderTexture)
            {
                continue;
            }

            if (m_textures.TryGetValue(texture, out int version) && version != texture.Version)
            {
                // Any change counts the whole texture: 512 by 512 at 4 bytes a pixel is 1,048,576
                // bytes, or 1,024 KB.
                m_pixelBytes += (long)texture.Width * texture.Height * texture.BytesPerPixel;
            }

            // Noted at once, so a texture that is both the call's and the material's is counted
            // once.
            m_textures[texture] = texture.Version;
        }
    }

    /// <summary>
    /// Fragments and Filling stay at zero until PrintPasses reads the queries; the rest grows with
    /// each call.
    /// </summary>
    private sealed class PassCount
    {
        public long Calls { get; private set; }

        public long Triangles { get; private set; }

        public long Fragments { get; private set; }

        public TimeSpan HandingOver { get; private set; }

        /// <summary>Nanoseconds, added up over the driver's threads.</summary>
        public long Filling { get; private set; }

        public void Add(TimeSpan handingOver, int triangles)
        {
            // Clears and copies come here too, with no triangles, so the calls of the passes can
            // add up to more than render.calls, which counts draws alone.
            Calls++;
            Triangles += triangles;
            HandingOver += handingOver;
        }

        public void Filled(long fragments, long nanoseconds)
        {
            Fragments += fragments;
            Filling += nanoseconds;
        }
    }
}
