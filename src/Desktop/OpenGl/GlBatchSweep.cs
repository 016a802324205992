using Silk.NET.OpenGL;

namespace Solvaren.Desktop.OpenGl;

/// <summary>
/// Makes the software driver let go of what its finished batches of drawing still hold. Each batch keeps the
/// textures, targets and commands that it drew with until the driver takes it up again, and the driver takes up the
/// first batch that is free, so those that a burst once added keep what they last drew for good: textures that the
/// device deleted screens ago among them. Quick batches in a row, each handed over before the driver's threads have
/// finished the one before, find the earlier batches busy and take up those behind them, one by one.
/// </summary>
internal sealed unsafe class GlBatchSweep
{
    /// <summary>
    /// More than a busy frame leaves behind, and far fewer than the 64 that the driver keeps at most, since a batch
    /// that it adds it keeps for good.
    /// </summary>
    private const int Batches = 24;

    private readonly GL m_gl;
    private readonly GlState m_state;
    private readonly uint[] m_targets;

    private GlBatchSweep(GL gl, GlState state)
    {
        (m_gl, m_state) = (gl, state);
        m_targets = [Target(), Target()];
    }

    /// <summary>A sweep for the software driver; other drivers keep no batches of their own this way.</summary>
    public static GlBatchSweep? For(GL gl, GlState state, string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) ? new GlBatchSweep(gl, state) : null;

    /// <summary>Leaves the window's framebuffer bound, and each batch it took up holding only a pixel of its own.</summary>
    public void Run()
    {
        // A change of target ends a batch, and a clear alone begins one.
        for (int batch = 0; batch < Batches; batch++)
        {
            m_gl.BindFramebuffer(FramebufferTarget.Framebuffer, m_targets[batch % 2]);
            m_state.ClearColor(Color.Clear, scissor: null);
        }

        m_gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        m_gl.Flush();
    }

    /// <summary>A framebuffer of one pixel.</summary>
    private uint Target()
    {
        const TextureTarget Flat = TextureTarget.Texture2D;
        uint texture = m_gl.GenTexture();
        m_gl.BindTexture(Flat, texture);
        m_gl.TexImage2D(Flat, 0, InternalFormat.Rgba8, 1, 1, 0, GLEnum.Rgba, GLEnum.UnsignedByte, null);
        m_gl.BindTexture(Flat, 0);
        uint framebuffer = m_gl.GenFramebuffer();
        m_gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        m_gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, Flat, texture, 0);
        m_gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        return framebuffer;
    }
}
