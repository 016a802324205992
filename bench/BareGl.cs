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

    public void Dispose()
    {
        foreach ((uint samples, uint primitives) in m_counts)
        {
            m_gl.DeleteQueries([samples, primitives]);
        }
    }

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

    /// <summary>The fragments and triangles of each frame counted, on average; the one begun last is left out.</summary>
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
        return (fragments / frames, triangles / frames);
    }

    /// <summary>
    /// Draws full-window layers of small triangles, one call a frame, to the window, and shows each frame.
    /// </summary>
    /// <returns>Seconds a frame.</returns>
    public double SecondsAFrame(long fragments, long triangles, int frames)
    {
        int width, height;
        SDL_Window* window = SDL_GL_GetCurrentWindow();
        SDL_GetWindowSizeInPixels(window, &width, &height);
        float[] vertices = Layers((double)fragments / (width * height), triangles);
        uint program = Program();
        uint array = m_gl.GenVertexArray();
        uint buffer = m_gl.GenBuffer();
        m_gl.BindVertexArray(array);
        m_gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        m_gl.BufferData<float>(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StaticDraw);
        m_gl.EnableVertexAttribArray(0);
        m_gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, false, 2 * sizeof(float), null);
        m_gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        m_gl.Viewport(0, 0, (uint)width, (uint)height);
        m_gl.Disable(EnableCap.DepthTest);
        m_gl.Disable(EnableCap.Blend);
        m_gl.Disable(EnableCap.CullFace);
        m_gl.Disable(EnableCap.ScissorTest);
        m_gl.UseProgram(program);

        void Frame()
        {
            m_gl.Clear(ClearBufferMask.ColorBufferBit);
            m_gl.DrawArrays(PrimitiveType.Triangles, 0, (uint)(vertices.Length / 2));
            SDL_GL_SwapWindow(window);
        }

        Frame();
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < frames; i++)
        {
            Frame();
        }

        double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds / frames;
        m_gl.DeleteBuffer(buffer);
        m_gl.DeleteVertexArray(array);
        m_gl.DeleteProgram(program);
        return seconds;
    }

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

    private uint Program()
    {
        uint program = m_gl.CreateProgram();
        foreach ((ShaderType type, string source) in
            new[] { (ShaderType.VertexShader, VertexShader), (ShaderType.FragmentShader, FragmentShader) })
        {
            uint shader = m_gl.CreateShader(type);
            m_gl.ShaderSource(shader, source);
            m_gl.CompileShader(shader);
            m_gl.AttachShader(program, shader);
            m_gl.DeleteShader(shader);
        }

        m_gl.LinkProgram(program);
        return program;
    }
}
