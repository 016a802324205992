using System.Runtime;
using System.Runtime.InteropServices;
using SDL;
using Solvaren.Desktop.Audio;
using Solvaren.Desktop.Services;
using Solvaren.Desktop.Windowing;
using static SDL.SDL3;

namespace Solvaren.Desktop.Hosting;

/// <summary>The game in a real window, in real time, with sound.</summary>
public sealed unsafe class WindowedGame : IDisposable
{
    /// <summary>The line of the log that follows the game's first frame.</summary>
    public const string FirstFrameShown = "The first frame is on screen.";

    private const int ProgressFrameRate = 15;

    /// <summary>Content that is already built is checked sooner than this, so no progress screen flashes up.</summary>
    private const int MillisecondsBeforeProgress = 700;

    private readonly GameWindow m_window;
    private readonly WindowInput m_input;
    private readonly FramePacer m_pacer = new();
    private readonly Func<ulong, bool> m_waitForPress;
    private SdlAudioDevice? m_audio;
    private volatile bool m_closed;
    private bool m_keptAwake = true;
    private bool m_booted;
    private bool m_shownFirstFrame;

    /// <exception cref="StartUpException">Something that the game needs is missing.</exception>
    public WindowedGame(LaunchOptions options)
    {
        Host = new GameHost(options);
        try
        {
            m_window = new GameWindow(options.WindowSize.Width, options.WindowSize.Height);
        }
        catch (StartUpException)
        {
            Host.Dispose();
            throw;
        }

        m_input = new WindowInput(m_window);
        m_waitForPress = WaitForPress;
        Time.RealClock = static () => SDL_GetTicksNS() / 1e9;
        Application.SystemClipboard =
            (static () => SDL_GetClipboardText() ?? "", static text => SDL_SetClipboardText(text));
        Application.UrlOpener = OpenBrowser;
        Application.ToolRunner = ToolRunner.Run;
        Application.QuitRequested += Close;
    }

    public GameHost Host { get; }

    internal GameWindow Window => m_window;

    /// <summary>Runs once a frame is drawn and before it is shown, while the picture can still be read back.</summary>
    internal Action? Drawn { get; set; }

    /// <summary>Plays until the window is closed or the game quits.</summary>
    public void Run()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, CloseOnSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, CloseOnSignal);
        Start();
        while (RunFrame())
        {
        }
    }

    /// <summary>
    /// Builds what is missing, with progress on show, and boots the game unless the window is closed first.
    /// </summary>
    public void Start()
    {
        float progress = 0;
        Task preparing = Task.Run(() => Host.Prepare(fraction => progress = fraction));
        if (Task.WaitAny([preparing], MillisecondsBeforeProgress) < 0)
        {
            using var screen = new ProgressScreen();
            while (!preparing.IsCompleted && RunFrame(ProgressFrameRate))
            {
                screen.Show(progress);
            }
        }

        if (!m_closed)
        {
            preparing.GetAwaiter().GetResult();
            m_audio = SdlAudioDevice.Open(Host.Settings.AudioBufferFrames);
            GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
            Host.Boot();
            m_booted = true;
        }
    }

    /// <summary>Waits for the next frame's time, and runs and shows it.</summary>
    /// <returns>False once the game is over.</returns>
    public bool RunFrame() => RunFrame(Application.TargetFrameRate);

    public void Dispose()
    {
        Host.Dispose();
        m_audio?.Dispose();
        Application.SystemClipboard = null;
        Application.UrlOpener = null;
        Application.ToolRunner = null;
        Application.QuitRequested -= Close;
        m_window.Dispose();
    }

    private static bool OpenBrowser(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
        {
            Log.Warning($"No browser could be opened ({SDL_GetError()}).");
            return false;
        }

        return true;
    }

    private void Close() => m_closed = true;

    /// <summary>The first signal closes the game in good order; a second one ends it at once.</summary>
    private void CloseOnSignal(PosixSignalContext signal)
    {
        signal.Cancel = !m_closed;
        Close();
    }

    private bool RunFrame(int frameRate)
    {
        // Events are read during the wait and after it, so that a frame sees the latest ones.
        float seconds = m_pacer.WaitForNextFrame(frameRate, m_waitForPress);
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            Handle(e);
        }

        if (m_closed)
        {
            return false;
        }

        // A minimised game stands still, as a phone's does in the background.
        if (!Application.IsPaused)
        {
            m_window.ReadSize();
            GameLoop.Step(seconds);
            Drawn?.Invoke();
            m_window.Present();
            NoteFirstFrame();
            m_input.FollowTextFocus();
            FollowSleepLock();
        }

        return true;
    }

    /// <summary>
    /// Handles events as they come, for up to that long, and stops at a press or a release: its frame starts at once,
    /// so that a key is judged and heard without waiting for the frame's time.
    /// </summary>
    /// <returns>Whether a press or a release came, or the game was closed.</returns>
    private bool WaitForPress(ulong nanoseconds)
    {
        const ulong Millisecond = 1_000_000;
        ulong end = SDL_GetTicksNS() + nanoseconds;
        for (ulong now = SDL_GetTicksNS(); now < end; now = SDL_GetTicksNS())
        {
            // The event wait counts whole milliseconds: what is left below one is slept precisely.
            if (end - now < Millisecond)
            {
                SDL_DelayPrecise(end - now);
                break;
            }

            SDL_Event e;
            if (SDL_WaitEventTimeout(&e, (int)((end - now) / Millisecond)))
            {
                Handle(e);
                if (m_closed || StartsFrame(e.Type))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static bool StartsFrame(SDL_EventType type) => type is SDL_EventType.SDL_EVENT_KEY_DOWN
        or SDL_EventType.SDL_EVENT_KEY_UP or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN
        or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP or SDL_EventType.SDL_EVENT_FINGER_DOWN
        or SDL_EventType.SDL_EVENT_FINGER_UP;

    private void Handle(in SDL_Event e)
    {
        m_input.Handle(e);
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                Close();
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when e.key.scancode == SDL_Scancode.SDL_SCANCODE_F11 && !e.key.repeat:
                m_window.IsFullScreen = !m_window.IsFullScreen;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                Application.NotifyFocus(e.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                Application.NotifyPause(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                Application.NotifyPause(false);
                break;
            case SDL_EventType.SDL_EVENT_LOW_MEMORY:
                Application.NotifyLowMemory();
                break;
        }
    }

    /// <summary>The log says when the game's first frame is on screen, which is how long a start takes.</summary>
    private void NoteFirstFrame()
    {
        if (m_booted && !m_shownFirstFrame)
        {
            m_shownFirstFrame = true;
            Log.Info(FirstFrameShown);
        }
    }

    private void FollowSleepLock()
    {
        if (m_keptAwake != Application.KeepAwake)
        {
            m_keptAwake = Application.KeepAwake;
            _ = m_keptAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
        }
    }
}
