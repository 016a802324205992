using System.Collections.Concurrent;
using Silk.NET.OpenGL;
using Solvaren.Engine.Rendering;
using Texture = Solvaren.Engine.Rendering.Texture;

namespace Solvaren.Desktop.OpenGl;

/// <summary>The engine's graphics device on an OpenGL 3.3 core context, which must be current.</summary>
internal sealed unsafe class GlDevice : IGraphicsDevice
{
    private const long TrimAfterBytes = 8 << 20;

    /// <summary>How many frames a texture goes undrawn before its copy may be set aside.</summary>
    private const int UnseenFrames = 60;

    /// <summary>How many frames a copy that comes back waits for its pixels, before they are decoded at once.</summary>
    private const int DecodingFrames = 30;

    /// <summary>Of pixels, that copies coming back may bring in one frame; one of them always comes.</summary>
    private const long ComingBackBytes = 8 << 20;

    /// <summary>
    /// Of triangles, that draws send before they are handed over. The software driver starts filling only what is
    /// handed over, so a large scene handed over in parts is filled by its threads while this one readies the rest.
    /// </summary>
    private const int HandOverTriangles = 10_000;

    private readonly ConcurrentQueue<GlResource> m_retired = new();
    private readonly Dictionary<(ShaderPass Pass, bool ShapesMask), GlProgram?> m_programs = [];

    /// <summary>Weakly, so that a texture that is collected still takes its copy with it.</summary>
    private readonly List<WeakReference<GlTexture>> m_textures = [];

    /// <summary>Of the rows of copies made ahead, that one frame sends; at least one row always goes.</summary>
    private const long PreparedBytes = 1 << 20;

    private readonly List<WeakReference<Texture>> m_setAside = [];

    /// <summary>Copies made ahead, in the order asked for, and those given up on while their pixels were decoded.</summary>
    private readonly List<GlUpload> m_uploads = [];
    private readonly List<GlUpload> m_abandoned = [];
    private readonly GlBatchSweep? m_batchSweep;
    private readonly Queue<WeakReference<Texture>> m_comingBack = [];
    private int m_waitedForPixels;
    private Surface m_target;
    private Viewpoint m_viewpoint;
    private int m_viewpointVersion;
    private RenderTexture? m_depthSource;
    private int m_live;
    private long m_freedSinceTrim;
    private bool m_canTrim = true;
    private int m_trianglesHeld;
    private nint m_handedOver;

    public GlDevice(GL gl)
    {
        Gl = gl;
        State = new GlState(gl);
        Name = gl.GetStringS(StringName.Renderer);
        m_batchSweep = GlBatchSweep.For(gl, State, Name);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        gl.Disable(EnableCap.Dither);
        gl.VertexAttrib4(GlGeometry.ColorAttribute, 1f, 1f, 1f, 1f);

        // Its textures are large blocks that come and go as a show runs: each must go back to the system when freed.
        NativeHeap.KeepThresholds();
    }

    public GL Gl { get; }

    public GlState State { get; }

    public string Name { get; }

    public PixelRect Window { get; set; }

    /// <summary>How many objects it holds that have been neither deleted nor retired.</summary>
    public int Live => m_live - m_retired.Count;

    /// <summary>What its textures hold, by <see cref="GlResource.Bytes"/>, until they are deleted.</summary>
    public long TextureBytes { get; private set; }

    /// <summary>Counts the frames begun.</summary>
    public int Frame { get; private set; }

    /// <summary>How many copies are being made ahead, or given up on while their pixels are decoded.</summary>
    public int Preparing => m_uploads.Count + m_abandoned.Count;

    /// <summary>How many programs are linked.</summary>
    public int Programs => m_programs.Count;

    public void Created() => m_live++;

    public void Holds(long bytes) => TextureBytes += bytes;

    public void Retire(GlResource resource) => m_retired.Enqueue(resource);

    public void BeginFrame()
    {
        Frame++;
        MakeComingBack();
        SendPrepared();
        while (m_retired.TryDequeue(out GlResource? resource))
        {
            resource.Delete();
            m_live--;
            m_freedSinceTrim += resource.Bytes;
            TextureBytes -= resource.Bytes;
        }

        // Only whole pages go back, and the heap is walked to find them, so it waits until a screen's worth is free;
        // the driver first lets go of what it kept of them.
        if (m_freedSinceTrim >= TrimAfterBytes)
        {
            m_freedSinceTrim = 0;
            m_batchSweep?.Run();
            m_canTrim = m_canTrim && NativeHeap.Trim();
        }
    }

    /// <summary>Each texture that it holds: its name, size and format, and how long it has gone undrawn.</summary>
    public IEnumerable<HeldTexture> HeldTextures()
    {
        foreach (WeakReference<GlTexture> reference in m_textures)
        {
            if (reference.TryGetTarget(out GlTexture? copy) && copy.Texture.OrNull() is { } texture)
            {
                yield return new HeldTexture(texture, copy.Bytes, Frame - copy.LastBound);
            }
        }
    }

    /// <summary>The software driver keeps the pixels of each texture in the C heap, so a live sets aside the rest.</summary>
    public void SetAsideUnseen()
    {
        m_textures.RemoveAll(reference =>
        {
            if (!reference.TryGetTarget(out GlTexture? copy))
            {
                return true;
            }

            Texture? texture = Frame - copy.LastBound > UnseenFrames ? copy.TryLetGo() : null;
            if (texture != null)
            {
                m_setAside.Add(new WeakReference<Texture>(texture));
            }

            return texture != null;
        });
    }

    /// <summary>Their pixels are decoded in the background, and their copies are made over the frames that follow.</summary>
    public void BringBack()
    {
        foreach (WeakReference<Texture> reference in m_setAside)
        {
            if (reference.TryGetTarget(out Texture? texture) && texture.OrNull() != null)
            {
                texture.DecodeAhead();
                m_comingBack.Enqueue(reference);
            }
        }

        m_setAside.Clear();
    }

    public void Prepare(Texture texture)
    {
        if (texture.IsPacked && Own<GlTexture>(texture.DeviceCopy) == null && IndexOfUpload(texture) < 0)
        {
            m_uploads.Add(new GlUpload(this, texture));
        }
    }

    public void LetGo(Texture texture)
    {
        int upload = IndexOfUpload(texture);
        if (upload >= 0)
        {
            Abandon(upload);
        }

        if (Own<GlTexture>(texture.DeviceCopy) is { } copy && copy.TryLetGo() != null)
        {
            m_textures.RemoveAll(reference => !reference.TryGetTarget(out GlTexture? held) || held == copy);
        }
    }

    public void SetTarget(Surface surface)
    {
        m_target = surface;
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, FramebufferOf(surface));
        Gl.Viewport(surface.Area.X, surface.Area.Y, (uint)surface.Area.Width, (uint)surface.Area.Height);
    }

    public void SetViewpoint(in Viewpoint viewpoint, RenderTexture? depthSource)
    {
        m_viewpoint = viewpoint;
        m_viewpointVersion++;
        m_depthSource = depthSource;
    }

    public void ClearColor(Color color) => State.ClearColor(color, ScissorFor(m_target.Area));

    public void ClearDepthAndStencil() =>
        State.Clear(ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit, ScissorFor(m_target.Area));

    public void Draw(in DrawCall call, ShaderPass pass, RenderState state, PixelRect scissor)
    {
        bool inRange = call.FirstIndex >= 0 && call.IndexCount <= call.Geometry.Indices.Length - call.FirstIndex;
        if (!inRange || ProgramOf(pass, call.Stencil.Mode is StencilMode.Push or StencilMode.Pop) is not { } program)
        {
            return;
        }

        program.Use(call, m_viewpoint, m_viewpointVersion);
        State.Set(state);
        State.Set(call.Stencil);
        State.SetScissor(scissor == m_target.Area ? null : scissor);
        State.SetMirrored(call.Transform.GetDeterminant() < 0);
        CopyOf(call.Geometry).Bind(call.Geometry);
        void* offset = (void*)(call.FirstIndex * sizeof(int));
        Gl.DrawElements(PrimitiveType.Triangles, (uint)call.IndexCount, DrawElementsType.UnsignedInt, offset);
        m_trianglesHeld += call.IndexCount / 3;
        if (m_trianglesHeld >= HandOverTriangles)
        {
            HandOver();
            m_trianglesHeld = 0;
        }
    }

    public void Copy(Surface from, Surface to)
    {
        (PixelRect a, PixelRect b) = (from.Area, to.Area);
        GLEnum filter = (a.Width, a.Height) == (b.Width, b.Height) ? GLEnum.Nearest : GLEnum.Linear;
        Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, FramebufferOf(from));
        Gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, FramebufferOf(to));
        State.SetScissor(null);
        Gl.BlitFramebuffer(a.X, a.Y, a.Right, a.Top, b.X, b.Y, b.Right, b.Top, ClearBufferMask.ColorBufferBit, filter);
    }

    public void ReadPixels(Surface from, Span<byte> pixels)
    {
        PixelRect area = from.Area;
        Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, FramebufferOf(from));
        fixed (byte* data = pixels[..(area.Width * area.Height * 4)])
        {
            Gl.ReadPixels(area.X, area.Y, (uint)area.Width, (uint)area.Height, GLEnum.Rgba, GLEnum.UnsignedByte, data);
        }
    }

    /// <summary>Binds to a unit the texture that a call has for a property.</summary>
    public void BindTexture(int unit, int id, in DrawCall call)
    {
        Gl.ActiveTexture(TextureUnit.Texture0 + unit);
        if (id == ShaderId.CameraDepth && m_depthSource != null)
        {
            Gl.BindTexture(TextureTarget.Texture2D, CopyOf(m_depthSource).DepthHandle);
            return;
        }

        // A picture let go is held only where it is not sampled, as by a screen that shows the live image instead.
        Texture texture = call.TextureOf(id);
        if (texture.IsLetGo && Own<GlTexture>(texture.DeviceCopy) == null)
        {
            texture = Texture.White;
        }

        CopyOf(texture).Bind(texture);
    }

    /// <summary>
    /// Hands over what was drawn since the last time, once the part handed over before it is filled. The software driver
    /// makes a new scene for each part that it gets while all of its scenes are busy, and it takes the first free one each
    /// time, so that the last ones made are seldom reused and keep every texture they drew, deleted or not, until they are.
    /// </summary>
    private void HandOver()
    {
        if (m_handedOver != 0)
        {
            Gl.ClientWaitSync(m_handedOver, 0u, ulong.MaxValue);
            Gl.DeleteSync(m_handedOver);
        }

        m_handedOver = Gl.FenceSync(SyncCondition.SyncGpuCommandsComplete, SyncBehaviorFlags.None);
        Gl.Flush();
    }

    /// <summary>None for a whole target: a software renderer clears much faster without a scissor.</summary>
    private PixelRect? ScissorFor(PixelRect area) =>
        area == (m_target.Texture != null ? m_target.Texture.Area : Window) ? null : area;

    private uint FramebufferOf(Surface surface) => surface.Texture != null ? CopyOf(surface.Texture).Framebuffer : 0;

    private void MakeComingBack()
    {
        long made = 0;
        while (made < ComingBackBytes && m_comingBack.TryPeek(out WeakReference<Texture>? reference))
        {
            if (!reference.TryGetTarget(out Texture? texture) || texture.OrNull() == null
                || Own<GlTexture>(texture.DeviceCopy) != null)
            {
                m_comingBack.Dequeue();
                continue;
            }

            if (texture.IsDecodingAhead && m_waitedForPixels++ < DecodingFrames)
            {
                return;
            }

            (_, m_waitedForPixels) = (m_comingBack.Dequeue(), 0);
            Gl.ActiveTexture(TextureUnit.Texture0);
            GlTexture copy = Copy(texture);
            copy.Bind(texture);
            made += copy.Bytes;
        }
    }

    /// <summary>Sends the rows of the copies made ahead, as far as one frame's share goes.</summary>
    private void SendPrepared()
    {
        m_abandoned.RemoveAll(upload => upload.Abandon());
        long bytesLeft = PreparedBytes;
        for (int i = 0; i < m_uploads.Count && bytesLeft > 0; i++)
        {
            Texture texture = m_uploads[i].Texture;
            if (texture.OrNull() == null || Own<GlTexture>(texture.DeviceCopy) != null)
            {
                // Destroyed, or drawn before it was ready, which made a copy at once.
                Abandon(i--);
                continue;
            }

            Gl.ActiveTexture(TextureUnit.Texture0);
            if (m_uploads[i].Send(ref bytesLeft) is { } copy)
            {
                m_uploads.RemoveAt(i--);
                texture.ForgetDecodedAhead();
                texture.DeviceCopy.Resource = copy;
                m_textures.Add(new WeakReference<GlTexture>(copy));
                copy.Bind(texture);
            }
        }
    }

    private int IndexOfUpload(Texture texture)
    {
        for (int i = 0; i < m_uploads.Count; i++)
        {
            if (m_uploads[i].Texture == texture)
            {
                return i;
            }
        }

        return -1;
    }

    private void Abandon(int upload)
    {
        if (!m_uploads[upload].Abandon())
        {
            m_abandoned.Add(m_uploads[upload]);
        }

        m_uploads.RemoveAt(upload);
    }

    private GlTexture CopyOf(Texture texture) => Own<GlTexture>(texture.DeviceCopy) ?? Copy(texture);

    private GlTexture Copy(Texture texture)
    {
        var copy = new GlTexture(this, texture);
        texture.DeviceCopy.Resource = copy;
        m_textures.Add(new WeakReference<GlTexture>(copy));
        return copy;
    }

    private GlGeometry CopyOf(IGeometry geometry) =>
        Own<GlGeometry>(geometry.DeviceCopy) ?? (GlGeometry)(geometry.DeviceCopy.Resource = new GlGeometry(this));

    /// <summary>The copy, unless an earlier device of this process made it.</summary>
    private T? Own<T>(DeviceCopy copy)
        where T : GlResource => copy.Resource is T resource && resource.Device == this ? resource : null;

    private GlProgram? ProgramOf(ShaderPass pass, bool shapesMask)
    {
        if (!m_programs.TryGetValue((pass, shapesMask), out GlProgram? program))
        {
            uint handle = GlCompiler.Link(Gl, pass, shapesMask);
            m_programs[(pass, shapesMask)] = program = handle == 0 ? null : new GlProgram(this, handle);
        }

        return program;
    }
}

/// <param name="Bytes">Of all its levels, and of its depth for a target that has one.</param>
/// <param name="FramesUndrawn">Frames begun since it was last bound.</param>
internal readonly record struct HeldTexture(Texture Texture, long Bytes, int FramesUndrawn);
