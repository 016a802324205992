using System.Diagnostics;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Solvaren.Bench;

/// <summary>
/// OpenGL with nothing of the game: it counts what the game's frames ask of the driver, and draws as many triangles
/// over as many pixels in a loop of its own, for comparing the cost of a frame with the least that its load can cost.
/// </summary>
internal sealed unsafe class BareGl : IDisposable
{
    private const string VertexShader = """
        #version 330 core
        layout(location = 0) in vec2 position;
        void main() { gl_Position = vec4(position, 0.0, 1.0); }
        """;

    private const string FragmentShader = """
        #version 330 core
        out vec4 colour;
        void main() { colour = vec4(0.4, 0.2, 0.6, 1.0); }
        """;

    private readonly GL m_gl = GL.GetApi(name => (nint)SDL_GL_GetProcAddress(name));
    private readonly List<(uint Samples, uint Primitives)> m_counts = [];

    public void Dispose() => DeleteCounts();

    /// <summary>
    /// Ends the count of the frame before, if any, and starts that of the next. Nothing waits on the driver until
    /// <see cref="EndCounting"/>, so the frames counted are drawn as fast as any other.
    /// </summary>
    public void NextFrame()
    {
        if (m_counts.Count > 0)
        {
            m_gl.EndQuery(QueryTarget.SamplesPassed);
            m_gl.EndQuery(QueryTarget.PrimitivesGenerated);
        }

        (uint Samples, uint Primitives) count = (m_gl.GenQuery(), m_gl.GenQuery());
        m_counts.Add(count);
        m_gl.BeginQuery(QueryTarget.SamplesPassed, count.Samples);
        m_gl.BeginQuery(QueryTarget.PrimitivesGenerated, count.Primitives);
    }

    /// <summary>
    /// The fragments and triangles of each frame counted, on average; the one begun last is left out. The next frame
    /// begins a count of its own.
    /// </summary>
    public (long Fragments, long Triangles) EndCounting()
    {
        m_gl.EndQuery(QueryTarget.SamplesPassed);
        m_gl.EndQuery(QueryTarget.PrimitivesGenerated);
        (long fragments, long triangles) = (0, 0);
        foreach ((uint samples, uint primitives) in m_counts[..^1])
        {
            m_gl.GetQueryObject(samples, QueryObjectParameterName.Result, out long f);
            m_gl.GetQueryObject(primitives, QueryObjectParameterName.Result, out long t);
            (fragments, triangles) = (fragments + f, triangles + t);
        }

        int frames = Math.Max(m_counts.Count - 1, 1);
        DeleteCounts();
        return (fragments / frames, triangles / frames);
    }

    private void DeleteCounts()
    {
        foreach ((uint samples, uint primitives) in m_counts)
        {
            m_gl.DeleteQueries([samples, primitives]);
        }

        m_counts.Clear();
    }

    /// <summary>A loop that draws full-window layers of small triangles, one call a frame, to the window.</summary>
    public Loop LoopOf(long fragments, long triangles) => new(m_gl, fragments, triangles);

    /// <summary>Grids of triangles in clip space, each covering the window; the last covers a band of it.</summary>
    private static float[] Layers(double layers, long triangles)
    {
        List<float> vertices = new(capacity: (int)triangles * 6);
        double perLayer = triangles / Math.Max(layers, 1e-3);
        for (double left = layers; left > 0; left--)
        {
            double share = Math.Min(left, 1);
            int cells = Math.Max(1, (int)(perLayer * share / 2));
            int columns = Math.Max(1, (int)Math.Sqrt(cells * 16.0 / 9.0));
            int rows = Math.Max(1, cells / columns);
            float top = (float)(-1 + 2 * share);
            for (int row = 0; row < rows; row++)
            {
                for (int column = 0; column < columns; column++)
                {
                    float x0 = -1 + 2f * column / columns, x1 = -1 + 2f * (column + 1) / columns;
                    float y0 = -1 + (top + 1) * row / rows, y1 = -1 + (top + 1) * (row + 1) / rows;
                    vertices.AddRange([x0, y0, x1, y0, x1, y1, x0, y0, x1, y1, x0, y1]);
                }
            }
        }

        return [.. vertices];
    }

    private static uint Program(GL gl)
    {
        uint program = gl.CreateProgram();
        foreach ((ShaderType type, string source) in
            new[] { (ShaderType.VertexShader, VertexShader), (ShaderType.FragmentShader, FragmentShader) })
        {
            uint shader = gl.CreateShader(type);
            gl.ShaderSource(shader, source);
            gl.CompileShader(shader);
            gl.AttachShader(program, shader);
            gl.DeleteShader(shader);
        }

        gl.LinkProgram(program);
        return program;
    }

    /// <summary>
    /// Bare frames that can take turns with the game's: each run puts back the state of OpenGL that it found, since
    /// the game sets its switches only when they change.
    /// </summary>
    public sealed class Loop : IDisposable
    {
        private static readonly EnableCap[] s_switches =
            [EnableCap.DepthTest, EnableCap.Blend, EnableCap.CullFace, EnableCap.ScissorTest, EnableCap.StencilTest];

        private readonly GL m_gl;
        private readonly SDL_Window* m_window = SDL_GL_GetCurrentWindow();
        private readonly uint m_program, m_array, m_buffer, m_vertexCount;
        private readonly int m_width, m_height;

        internal Loop(GL gl, long fragments, long triangles)
        {
            m_gl = gl;
            int width, height;
            SDL_GetWindowSizeInPixels(m_window, &width, &height);
            (m_width, m_height) = (width, height);
            float[] vertices = Layers((double)fragments / (width * height), triangles);
            m_vertexCount = (uint)(vertices.Length / 2);
            m_program = Program(gl);
            m_array = gl.GenVertexArray();
            m_buffer = gl.GenBuffer();
            var kept = new KeptState(gl);
            gl.BindVertexArray(m_array);
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, m_buffer);
            gl.BufferData<float>(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StaticDraw);
            gl.EnableVertexAttribArray(0);
            gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, false, 2 * sizeof(float), null);
            kept.Restore();
        }

        public void Dispose()
        {
            m_gl.DeleteBuffer(m_buffer);
            m_gl.DeleteVertexArray(m_array);
            m_gl.DeleteProgram(m_program);
        }

        /// <summary>Draws and shows that many frames.</summary>
        /// <returns>Seconds a frame.</returns>
        public double SecondsAFrame(int frames)
        {
            var kept = new KeptState(m_gl);
            m_gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
            m_gl.Viewport(0, 0, (uint)m_width, (uint)m_height);
            foreach (EnableCap capability in s_switches)
            {
                m_gl.Disable(capability);
            }

            m_gl.ColorMask(true, true, true, true);
            m_gl.UseProgram(m_program);
            m_gl.BindVertexArray(m_array);
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < frames; i++)
            {
                m_gl.Clear(ClearBufferMask.ColorBufferBit);
                m_gl.DrawArrays(PrimitiveType.Triangles, 0, m_vertexCount);
                SDL_GL_SwapWindow(m_window);
            }

            double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds / frames;
            kept.Restore();
            return seconds;
        }

        /// <summary>What the loop changes of OpenGL's state, as it was.</summary>
        private readonly struct KeptState
        {
            private readonly GL m_gl;
            private readonly int m_program, m_array, m_buffer, m_drawFramebuffer, m_readFramebuffer;
            private readonly int[] m_viewport = new int[4];
            private readonly bool[] m_switches = new bool[s_switches.Length];
            private readonly bool[] m_colorMask = new bool[4];

            public KeptState(GL gl)
            {
                m_gl = gl;
                m_program = gl.GetInteger(GetPName.CurrentProgram);
                m_array = gl.GetInteger(GetPName.VertexArrayBinding);
                m_buffer = gl.GetInteger(GetPName.ArrayBufferBinding);
                m_drawFramebuffer = gl.GetInteger(GetPName.DrawFramebufferBinding);
                m_readFramebuffer = gl.GetInteger(GetPName.ReadFramebufferBinding);
                gl.GetInteger(GetPName.Viewport, m_viewport);
                gl.GetBoolean(GetPName.ColorWritemask, m_colorMask);
                for (int i = 0; i < s_switches.Length; i++)
                {
                    m_switches[i] = gl.IsEnabled(s_switches[i]);
                }
            }

            public void Restore()
            {
                m_gl.UseProgram((uint)m_program);
                m_gl.BindVertexArray((uint)m_array);
                m_gl.BindBuffer(BufferTargetARB.ArrayBuffer, (uint)m_buffer);
                m_gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, (uint)m_drawFramebuffer);
                m_gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, (uint)m_readFramebuffer);
                m_gl.Viewport(m_viewport[0], m_viewport[1], (uint)m_viewport[2], (uint)m_viewport[3]);
                m_gl.ColorMask(m_colorMask[0], m_colorMask[1], m_colorMask[2], m_colorMask[3]);
                for (int i = 0; i < s_switches.Length; i++)
                {
                    if (m_switches[i])
                    {
                        m_gl.Enable(s_switches[i]);
                    }
                    else
                    {
                        m_gl.Disable(s_switches[i]);
                    }
                }
            }
        }
    }
}
