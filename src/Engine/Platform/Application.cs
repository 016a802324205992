namespace Solvaren.Engine.Platform;

/// <summary>The running program as the game sees it. The host sets the folders and answers the requests.</summary>
public static class Application
{
    public static event Action? QuitRequested;

    /// <summary>Raised when the system asks the program to free what memory it can.</summary>
    public static event Action? LowMemory;

    /// <summary>The folder for what must last: the save file, preferences, downloads.</summary>
    public static string DataPath { get; set; } = Path.Combine(Path.GetTempPath(), "solvaren-idol");

    /// <summary>The folder for what can be made again.</summary>
    public static string CachePath => Path.Combine(DataPath, "cache");

    /// <summary>The cap on frames a second.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>Whether the screen saver is to be held off.</summary>
    public static bool KeepAwake { get; set; }

    /// <summary>How the host reaches the system's clipboard. Without a host the text stays in the process.</summary>
    public static (Func<string> Read, Action<string> Write)? SystemClipboard { get; set; }

    public static string Clipboard
    {
        get => SystemClipboard?.Read() ?? field;
        set
        {
            field = value;
            SystemClipboard?.Write(value);
        }
    } = "";

    /// <summary>How the host opens an address in the system's browser; false when it could not.</summary>
    public static Func<Uri, bool>? UrlOpener { get; set; }

    /// <summary>
    /// How the host runs a tool program with its arguments, each given apart and none read by a shell; the callback
    /// gets the exit code, on any thread. False when it could not be started.
    /// </summary>
    public static Func<string, IReadOnlyList<string>, Action<int>, bool>? ToolRunner { get; set; }

    public static bool IsFocused { get; private set; } = true;

    public static bool IsPaused { get; private set; }

    public static void Quit() => QuitRequested?.Invoke();

    /// <summary>Opens an absolute http(s) address in the system's browser, and refuses anything else.</summary>
    /// <returns>Whether a browser took it.</returns>
    public static bool OpenUrl(string? url)
    {
        if (!HttpRequest.IsWebAddress(url, out Uri? address))
        {
            Log.Warning("Refused to open an address that is not http(s).");
            return false;
        }

        return UrlOpener?.Invoke(address) ?? false;
    }

    /// <summary>For the host: tells the components, if this is a change.</summary>
    public static void NotifyFocus(bool focused)
    {
        if (IsFocused != focused)
        {
            IsFocused = focused;
            World.NotifyAll(focused ? Hook.FocusGained : Hook.FocusLost);
        }
    }

    /// <summary>For the host: tells the components, if this is a change.</summary>
    public static void NotifyPause(bool paused)
    {
        if (IsPaused != paused)
        {
            IsPaused = paused;
            World.NotifyAll(paused ? Hook.Paused : Hook.Resumed);
        }
    }

    /// <summary>For the host: the system is short of memory.</summary>
    public static void NotifyLowMemory() => LowMemory?.Invoke();

    /// <summary>For the host: runs the quit hooks and writes the preferences.</summary>
    public static void NotifyQuit()
    {
        World.NotifyAll(Hook.Quit);
        Preferences.Save();
    }
}
