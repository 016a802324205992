using Solvaren.Engine.Rendering;

namespace Solvaren.Desktop.Windowing;

/// <summary>
/// Real OpenGL without a visible window, for tests and tools that want to see the world. While one exists, every step
/// of the game loop draws. Use it on the thread that made it.
/// </summary>
public sealed class Offscreen(int width = Screen.ReferenceWidth, int height = Screen.ReferenceHeight) : IDisposable
{
    private const float FrameSeconds = 1 / 60f;

    private readonly GameWindow m_window = new(width, height, visible: false);

    /// <summary>
    /// Runs frames, of which only the last is drawn, and gives its picture. Pixel (0, 0) is bottom left.
    /// </summary>
    public Texture Render(int frames = 1)
    {
        IGraphicsDevice? device = RenderPipeline.Device;
        RenderPipeline.Device = null;
        for (int i = 1; i < frames; i++)
        {
            GameLoop.Step(FrameSeconds);
        }

        RenderPipeline.Device = device;
        GameLoop.Step(FrameSeconds);
        return RenderPipeline.Capture();
    }

    /// <summary>Like <see cref="Render"/>, and writes the picture to a PNG file.</summary>
    public Texture Save(string path, int frames = 1)
    {
        Texture picture = Render(frames);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, picture.EncodePng());
        return picture;
    }

    public void Dispose() => m_window.Dispose();
}
