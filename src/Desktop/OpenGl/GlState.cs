/*
 * Remembers the OpenGL state last set and skips calls that would repeat it. One instance serves
 * the device and its programs, so a change made to this state directly on the context would leave
 * the memory wrong and later calls wrongly skipped. Clears pass through the same setters, so the
 * next draw restores what they changed.
 */
using Silk.NET.OpenGL;
using Solvaren.Engine.Rendering;

namespace Solvaren.Desktop.OpenGl;

/// <summary>OpenGL's switches, set only when they change.</summary>
internal sealed class GlState(GL gl)
{
    /// <summary>
    /// Null means nothing is known yet, so the first Set sends everything.
    /// </summary>
    private RenderState? m_state;
    private Stencil m_stencil;
    /// <summary>
    /// Null means that the scissor test is off, as it is in a new context.
    /// </summary>
    private PixelRect? m_scissor;
    private bool? m_mirrored;
    private uint m_program;

    public void UseProgram(uint program)
    {
        if (m_program != program)
        {
            m_program = program;
            gl.UseProgram(program);
        }
    }

    public void Set(RenderState state)
    {
        if (m_state == state)
        {
            return;
        }

        m_state = state;
        SetBlending(state.Blend);
        Switch(EnableCap.CullFace, state.Cull != Culling.Off);
        gl.CullFace(state.Cull == Culling.Front ? TriangleFace.Front : TriangleFace.Back);
        // OpenGL writes no depth while the test is disabled. A state that writes without testing
        // therefore enables it with a function that always passes.
        Switch(EnableCap.DepthTest, state.DepthTest || state.DepthWrite);
        gl.DepthFunc(state.DepthTest ? DepthFunction.Lequal : DepthFunction.Always);
        gl.DepthMask(state.DepthWrite);
        // With AlphaOnly the three colour channels are masked and only alpha is written; without
        // ColorWrite, none of the four is.
        bool colour = state.ColorWrite && !state.AlphaOnly;
        gl.ColorMask(colour, colour, colour, state.ColorWrite);
    }

    /// <summary>The stencil buffer holds, for each pixel, the number of open masks that cover it.</summary>
    public void Set(Stencil stencil)
    {
        if (m_stencil == stencil)
        {
            return;
        }

        m_stencil = stencil;
        Switch(EnableCap.StencilTest, stencil.Mode != StencilMode.Off);
        // At level 2, Push draws where the count is 2 and raises it to 3; Pop at the same level
        // looks for 3 and lowers it to 2. Pixels that fail the stencil or depth test keep their
        // count.
        gl.StencilFunc(StencilFunction.Equal, stencil.Level + (stencil.Mode == StencilMode.Pop ? 1 : 0), byte.MaxValue);
        gl.StencilOp(StencilOp.Keep, StencilOp.Keep, stencil.Mode switch
        {
            StencilMode.Push => StencilOp.Incr,
            StencilMode.Pop => StencilOp.Decr,
            _ => StencilOp.Keep,
        });
    }

    public void SetScissor(PixelRect? scissor)
    {
        if (m_scissor == scissor)
        {
            return;
        }

        m_scissor = scissor;
        Switch(EnableCap.ScissorTest, scissor.HasValue);
        if (scissor is { } area)
        {
            gl.Scissor(area.X, area.Y, (uint)area.Width, (uint)area.Height);
        }
    }

    /// <summary>Front faces are clockwise, unless a transform mirrors them.</summary>
    public void SetMirrored(bool mirrored)
    {
        if (m_mirrored != mirrored)
        {
            m_mirrored = mirrored;
            gl.FrontFace(mirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        }
    }

    public void ClearColor(Color color, PixelRect? scissor)
    {
        gl.ClearColor(color.R, color.G, color.B, color.A);
        Clear(ClearBufferMask.ColorBufferBit, scissor);
    }

    public void Clear(ClearBufferMask buffers, PixelRect? scissor)
    {
        // glClear obeys the write masks and the scissor, so both are set first; a mask left by the
        // last draw could otherwise keep a buffer from being cleared.
        Set(RenderState.Solid);
        SetScissor(scissor);
        gl.Clear(buffers);
    }

    private void SetBlending(Blending blend)
    {
        // Alpha is kept as coverage, so that a render texture can itself be laid over something.
        (GLEnum source, GLEnum target, GLEnum targetAlpha) = blend switch
        {
            Blending.Additive => (GLEnum.SrcAlpha, GLEnum.One, GLEnum.One),
            Blending.Multiply => (GLEnum.DstColor, GLEnum.Zero, GLEnum.One),
            Blending.Premultiplied => (GLEnum.One, GLEnum.OneMinusSrcAlpha, GLEnum.OneMinusSrcAlpha),
            _ => (GLEnum.SrcAlpha, GLEnum.OneMinusSrcAlpha, GLEnum.OneMinusSrcAlpha),
        };
        Switch(EnableCap.Blend, blend != Blending.Off);
        // Additive and Multiply use Zero and One for alpha, which leaves the target's as it was.
        // The others add up coverage: 0.5 laid over 0.5 gives 0.5 + 0.5 × (1 - 0.5) = 0.75.
        gl.BlendFuncSeparate(source, target, targetAlpha == GLEnum.One ? GLEnum.Zero : GLEnum.One, targetAlpha);
    }

    private void Switch(EnableCap capability, bool on)
    {
        if (on)
        {
            gl.Enable(capability);
        }
        else
        {
            gl.Disable(capability);
        }
    }
}
