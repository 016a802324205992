using SDL;
using Silk.NET.OpenGL;
using Solvaren.Desktop.OpenGl;
using Solvaren.Engine.Rendering;
using static SDL.SDL3;

namespace Solvaren.Desktop.Windowing;

/// <summary>The window and its OpenGL context. While it is open, it is the engine's graphics device.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Solvaren Idol";
    public const int MinWidth = 320, MinHeight = 180;

    private readonly SDL_GLContextState* m_context;
    private readonly GlDevice m_device;

    /// <param name="width">In the desktop's points.</param>
    /// <param name="height">In the desktop's points.</param>
    /// <param name="visible">False draws out of sight, and needs no display where the system can do without.</param>
    /// <exception cref="StartUpException">There is no display, or no OpenGL 3.3.</exception>
    public GameWindow(int width, int height, bool visible = true)
    {
        StartVideo(visible);
        SDL_WindowFlags flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | (visible
            ? SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            : SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        Handle = SDL_CreateWindow(Title, width, height, flags);
        m_context = Handle == null ? null : SDL_GL_CreateContext(Handle);
        if (m_context == null)
        {
            string reason = SDL_GetError() ?? "";
            Dispose();
            throw new StartUpException(
                $"OpenGL 3.3 is not available ({reason}). Install or update the graphics driver, or use run.sh.");
        }

        m_device = new GlDevice(GL.GetApi(name => SDL_GL_GetProcAddress(name)));
        SDL_SetWindowMinimumSize(Handle, MinWidth, MinHeight);

        // A software renderer has no display to keep step with; waiting for a pretended one only loses frames.
        SDL_GL_SetSwapInterval(m_device.Name.Contains("llvmpipe", StringComparison.Ordinal) ? 0 : 1);
        RenderPipeline.Device = m_device;
        ReadSize();
    }

    internal SDL_Window* Handle { get; }

    internal bool IsFullScreen
    {
        get => SDL_GetWindowFlags(Handle).HasFlag(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN);
        set => SDL_SetWindowFullscreen(Handle, value);
    }

    /// <summary>Shows the frame that was just rendered.</summary>
    public void Present() => SDL_GL_SwapWindow(Handle);

    public void Dispose()
    {
        RenderPipeline.Device = null;
        Screen.PixelScale = 1;
        if (m_context != null)
        {
            SDL_GL_DestroyContext(m_context);
        }

        SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    internal void ReadSize()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        m_device.Window = new PixelRect(0, 0, Math.Max(1, width), Math.Max(1, height));
        Screen.FitTo(width, height);
        Screen.PixelScale = RenderPipeline.PixelsPerScreenUnit;
    }

    /// <summary>From the window's points (y down) to the game's screen pixels (y up).</summary>
    internal Vector2 ToScreen(Vector2 point) => Vector2.Transform(point, PointsToScreen());

    internal Vector2 ToPoints(Vector2 screenPosition)
    {
        Matrix3x2.Invert(PointsToScreen(), out Matrix3x2 inverse);
        return Vector2.Transform(screenPosition, inverse);
    }

    internal Vector2 SizeInPoints()
    {
        int width, height;
        SDL_GetWindowSize(Handle, &width, &height);
        return new Vector2(Math.Max(1, width), Math.Max(1, height));
    }

    private static void StartVideo(bool visible)
    {
        if (OperatingSystem.IsLinux())
        {
            // Left to itself, SDL takes its invisible driver when there is no display, and nobody would be told.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, visible ? "x11,wayland" : "offscreen");
        }

        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new StartUpException(
                $"No display could be opened ({SDL_GetError()}). Start the game from a desktop, or set DISPLAY.");
        }

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
    }

    private Matrix3x2 PointsToScreen()
    {
        PixelRect window = m_device.Window;
        PixelRect picture = RenderPipeline.Picture;
        return Matrix3x2.CreateScale(new Vector2(window.Width, -window.Height) / SizeInPoints())
            * Matrix3x2.CreateTranslation(-picture.X, window.Height - picture.Y)
            * Matrix3x2.CreateScale((float)Screen.Width / picture.Width, (float)Screen.Height / picture.Height);
    }
}
