using Silk.NET.OpenGL;
using Solvaren.Engine.Rendering;

namespace Solvaren.Desktop.OpenGl;

/// <summary>
/// Makes the software driver let go of what its finished batches of drawing still hold. Each batch keeps the
/// textures, targets and commands that it drew with until the driver takes it up again, and the driver takes up the
/// first batch that is free, so those that a burst once added keep what they last drew for good: textures that the
/// device deleted screens ago among them. One slow batch followed by quick ones finds each earlier batch free in
/// turn, behind the slow one, and so takes them up one by one.
/// </summary>
internal sealed unsafe class GlBatchSweep
{
    /// <summary>
    /// More than a busy frame leaves behind, and far fewer than the 64 that the driver keeps at most: a batch beyond
    /// those that it already keeps is made anew and kept for good, and every batch it keeps slows its drawing a little
    /// (a sweep of 64 made a full-3D frame a quarter slower, where 24 and 12 changed nothing measurable).
    /// </summary>
    private const int Batches = 24;

    /// <summary>The slow batch covers a target this many pixels square, this many times.</summary>
    private const int SlowSide = 256;
    private const int SlowCovers = 100;

    private readonly GL m_gl;
    private readonly GlState m_state;
    private readonly uint m_slow;
    private readonly uint[] m_quick;

    private GlBatchSweep(GL gl, GlState state)
    {
        (m_gl, m_state) = (gl, state);
        m_slow = Target(SlowSide);
        m_quick = [Target(1), Target(1)];
    }

    /// <summary>A sweep for the software driver; other drivers keep no batches of their own this way.</summary>
    public static GlBatchSweep? For(GL gl, GlState state, string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) ? new GlBatchSweep(gl, state) : null;

    /// <summary>Leaves the window's framebuffer bound, and the driver holding only the sweep's own targets.</summary>
    public void Run()
    {
        // A clear that leaves a column out is drawn as a rectangle, which the batch then fills.
        m_gl.BindFramebuffer(FramebufferTarget.Framebuffer, m_slow);
        var allButOneColumn = new PixelRect(0, 0, SlowSide - 1, SlowSide);
        for (int cover = 0; cover < SlowCovers; cover++)
        {
            m_state.ClearColor(new Color((float)cover / SlowCovers, 0, 0, 1), allButOneColumn);
        }

        // A change of target ends a batch, and a clear alone begins one.
        for (int batch = 0; batch < Batches; batch++)
        {
            m_gl.BindFramebuffer(FramebufferTarget.Framebuffer, m_quick[batch % 2]);
            m_state.ClearColor(Color.Clear, scissor: null);
        }

        m_gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        m_gl.Flush();
    }

    private uint Target(int side)
    {
        const TextureTarget Flat = TextureTarget.Texture2D;
        uint texture = m_gl.GenTexture();
        m_gl.BindTexture(Flat, texture);
        m_gl.TexImage2D(Flat, 0, InternalFormat.Rgba8, (uint)side, (uint)side, 0, GLEnum.Rgba, GLEnum.UnsignedByte, null);
        m_gl.BindTexture(Flat, 0);
        uint framebuffer = m_gl.GenFramebuffer();
        m_gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        m_gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, Flat, texture, 0);
        m_gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        return framebuffer;
    }
}
