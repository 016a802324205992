using SDL;
using Solvaren.Desktop.Hosting;
using Solvaren.Desktop.OpenGl;
using Solvaren.Desktop.Windowing;
using Solvaren.Engine.Input;
using Solvaren.Engine.Rendering;
using static SDL.SDL3;

namespace Solvaren.Journeys;

/// <summary>
/// Runs a journey's frames: as the program does, in its window in real time with sound, taking the player's keys and
/// clicks from the window's own events; or on a stepped clock that draws only for a screenshot.
/// </summary>
internal sealed unsafe class Stagehand : IDisposable
{
    /// <summary>How long a frame of the stepped clock waits on the wall clock for work still out.</summary>
    private static readonly TimeSpan s_patienceForWork = TimeSpan.FromSeconds(2);

    private readonly GameHost m_host;
    private readonly WindowedGame? m_game;
    private GameWindow? m_hiddenWindow;
    private IGraphicsDevice? m_hiddenDevice;

    /// <summary>Starts the game.</summary>
    public Stagehand(LaunchOptions launch, bool inWindow)
    {
        if (inWindow)
        {
            m_game = new WindowedGame(launch);
            m_host = m_game.Host;
            m_game.Start();
        }
        else
        {
            m_host = new GameHost(launch);
            m_host.Prepare();
            m_host.Boot();
        }
    }

    /// <param name="drawn">Called once the frame's work is done and, in the window, drawn, before it is shown.</param>
    public void RunFrame(float seconds, Action? drawn = null)
    {
        if (m_game is null)
        {
            // A stepped clock must not outrun the server or the loading of what the frame shows, however busy the
            // machine: what a journey sees must not depend on it. A request that is held on purpose still times out,
            // by the wall clock, with a few frames played meanwhile.
            SpinWait.SpinUntil(() => !MainThread.IsAwaitingWork, s_patienceForWork);
            GameLoop.Step(seconds);
            drawn?.Invoke();
            return;
        }

        m_game.Drawn = drawn;
        bool open = m_game.RunFrame();
        m_game.Drawn = null;
        if (!open)
        {
            throw new InvalidOperationException("The window was closed.");
        }
    }

    public string SaveFrame(float seconds, string file)
    {
        if (m_game is not null)
        {
            RunFrame(seconds, () => SafeFile.Write(file, RenderPipeline.Capture().EncodePng()));
            return file;
        }

        m_hiddenWindow ??= OpenHiddenWindow();
        RenderPipeline.Device = m_hiddenDevice ??= RenderPipeline.Device;

        // The picture takes the screen's present shape, in the corner of a window that holds every shape.
        ((GlDevice)m_hiddenDevice!).Window = new PixelRect(0, 0, Screen.Width, Screen.Height);
        RunFrame(seconds);
        SafeFile.Write(file, RenderPipeline.Capture().EncodePng());
        RenderPipeline.Device = null;
        return file;
    }

    /// <summary>
    /// A window out of sight, large enough to draw the screen in the journey's shape or in any that the layout check
    /// looks at; the screen keeps its shape.
    /// </summary>
    private static GameWindow OpenHiddenWindow()
    {
        Vector2 own = Screen.PixelSize;
        Vector2 largest = LayoutSteps.Shapes
            .Select(shape => Screen.Extend(Screen.ReferenceSize, shape.Width / (float)shape.Height))
            .Aggregate(Screen.Size, Vector2.Max);
        var window = new GameWindow((int)MathF.Ceiling(largest.X), (int)MathF.Ceiling(largest.Y), visible: false);
        Screen.FitTo((int)own.X, (int)own.Y);
        Screen.PixelScale = 1;
        return window;
    }

    /// <summary>Whether keys and the mouse go in as the window's events, rather than straight to the game.</summary>
    public bool HasWindow => m_game is not null;

    /// <summary>The device that draws the window, or the screenshots of the stepped clock; none before the first.</summary>
    public GlDevice? Device => (m_game is not null ? RenderPipeline.Device : m_hiddenDevice) as GlDevice;

    public void Key(Keys key, bool isDown)
    {
        var e = new SDL_Event();
        e.key.type = isDown ? SDL_EventType.SDL_EVENT_KEY_DOWN : SDL_EventType.SDL_EVENT_KEY_UP;
        e.key.windowID = WindowId;
        e.key.scancode = (SDL_Scancode)key;
        e.key.down = isDown;
        Push(e);
    }

    /// <param name="position">In the game's screen pixels.</param>
    public void MouseButton(Vector2 position, bool isDown)
    {
        Vector2 point = m_game!.Window.ToPoints(position);
        var e = new SDL_Event();
        e.button.type = isDown ? SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN : SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP;
        e.button.windowID = WindowId;
        e.button.button = (byte)SDLButton.SDL_BUTTON_LEFT;
        e.button.down = isDown;
        e.button.clicks = 1;
        (e.button.x, e.button.y) = (point.X, point.Y);
        Push(e);
    }

    /// <param name="position">In the game's screen pixels.</param>
    public void MouseMotion(Vector2 position)
    {
        Vector2 point = m_game!.Window.ToPoints(position);
        var e = new SDL_Event();
        e.motion.type = SDL_EventType.SDL_EVENT_MOUSE_MOTION;
        e.motion.windowID = WindowId;
        (e.motion.x, e.motion.y) = (point.X, point.Y);
        Push(e);
    }

    public void Dispose()
    {
        if (m_game is null)
        {
            m_host.Dispose();
        }
        else
        {
            m_game.Dispose();
        }

        m_hiddenWindow?.Dispose();
    }

    private SDL_WindowID WindowId => SDL_GetWindowID(m_game!.Window.Handle);

    private static void Push(SDL_Event e)
    {
        if (!SDL_PushEvent(&e))
        {
            throw new InvalidOperationException($"The event could not be sent: {SDL_GetError()}");
        }
    }
}
