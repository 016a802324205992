using System.Collections.Concurrent;
using System.Diagnostics;

namespace Solvaren.Journeys;

/// <summary>
/// The base of tests that play the whole game. The game's state is static, so each start of it is a process of its
/// own; the starts within one test share a data folder. A game in a real window gets a display of its own.
/// </summary>
public abstract class JourneyTests : IDisposable
{
    /// <summary>For a game that hangs. Each wait of a journey is bounded in the game's own time, which on a busy machine
    /// can take many times as long on the wall clock, so this is far beyond the longest journey.</summary>
    private static readonly TimeSpan s_patience = TimeSpan.FromMinutes(45);
    private static int s_launches;

    private readonly string m_root = Directory.CreateTempSubdirectory("solvaren-journey-").FullName;
    private readonly ConcurrentBag<OwnDisplay> m_displays = [];

    protected string DataFolder => Path.Combine(m_root, "data");

    /// <summary>Where the games that this run of the tests starts write down the commands they send, each in a file
    /// named after its test class.</summary>
    internal static string SentCommandsFolder { get; } =
        Path.Combine(BuiltContent.Artifacts, "journeys", "sent", $"{Environment.ProcessId}");

    /// <summary>Where the games of this run write down the screens that their checks look at, each in a file of its
    /// own.</summary>
    internal static string CheckedScreensFolder { get; } =
        Path.Combine(BuiltContent.Artifacts, "journeys", "checked", $"{Environment.ProcessId}");

    /// <summary>Every screen and popup that this run's layout and tap checks have looked at, one a line.</summary>
    internal static string CheckedScreensList { get; } =
        Path.Combine(BuiltContent.Artifacts, "journeys", "checked-screens.txt");

    private static readonly Lock s_gathering = new();

    public void Dispose()
    {
        foreach (OwnDisplay display in m_displays)
        {
            display.Dispose();
        }

        Directory.Delete(m_root, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Starts the game, plays a script and quits.</summary>
    /// <param name="script">A static method; what it needs to know comes in <paramref name="options"/>.</param>
    /// <returns>What the script printed.</returns>
    protected string Play(Action<Journey> script, JourneyOptions? options = null)
    {
        using Process game = Launch(script, options);
        Task<string> output = game.StandardOutput.ReadToEndAsync();
        Task<string> errors = game.StandardError.ReadToEndAsync();
        if (!game.WaitForExit(s_patience))
        {
            game.Kill();
        }

        game.WaitForExit();
        GatherCheckedScreens();
        Assert.True(game.ExitCode == 0, $"{script.Method.Name} failed:\n{errors.Result}\n{output.Result}");
        return output.Result;
    }

    /// <summary>Starts the game without waiting for it, for tests that kill it.</summary>
    protected Process Launch(Action<Journey> script, JourneyOptions? options = null)
    {
        Assert.True(script.Method.IsStatic, "A script is a static method, since it runs in another process.");
        options ??= new JourneyOptions();
        string launch = $"{GetType().Name}.{Interlocked.Increment(ref s_launches)}.txt";
        options = options with
        {
            DataFolder = options.DataFolder ?? DataFolder,
            SentCommandsFile = Path.Combine(SentCommandsFolder, launch),
            CheckedScreensFile = Path.Combine(CheckedScreensFolder, launch),
        };
        _ = BuiltContent.Folder;
        string[] arguments =
        [
            typeof(JourneyTests).Assembly.Location,
            $"{script.Method.DeclaringType!.Name}.{script.Method.Name}",
            System.Text.Json.JsonSerializer.Serialize(options),
        ];
        var start = new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (options.InWindow)
        {
            var display = new OwnDisplay();
            m_displays.Add(display);
            start.Environment["DISPLAY"] = display.Name;
        }

        return Process.Start(start)!;
    }

    /// <summary>Plays each at once, on a thread of its own, and waits for all: for a test whose starts of the game
    /// need not follow one another.</summary>
    protected static void SideBySide(params Action[] plays) => Task.WaitAll(
    [
        .. plays.Select(play => Task.Factory.StartNew(
            play, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default)),
    ]);

    /// <summary>
    /// Plays a script that names a command by <see cref="LostAnswer.LoseTheAnswerTo"/>, and kills the game once the
    /// server has carried that command out, before its answer reaches the game.
    /// </summary>
    /// <returns>What the script printed before it was killed.</returns>
    internal string PlayUntilTheAnswerIsLost(WatchedServer server, Action<Journey> script, JourneyOptions options)
    {
        using Process game = Launch(script, options);
        Task<string> errors = game.StandardError.ReadToEndAsync();
        var printed = new System.Text.StringBuilder();
        while (game.StandardOutput.ReadLine() is { } line)
        {
            if (!line.StartsWith(LostAnswer.Signal, StringComparison.Ordinal))
            {
                printed.AppendLine(line);
                continue;
            }

            Task answered = server.HoldOnce(line[LostAnswer.Signal.Length..]);
            game.StandardInput.WriteLine();
            game.StandardInput.Flush();
            Task.WaitAny(answered, game.WaitForExitAsync());

            // What the game wrote to its errors comes only once it has ended, so it is read only if it ended first.
            if (!answered.IsCompleted)
            {
                Assert.Fail($"{script.Method.Name} ended before the server answered:\n{errors.Result}\n{printed}");
            }

            game.Kill();
            game.WaitForExit();
            return printed.ToString();
        }

        game.WaitForExit();
        Assert.Fail($"{script.Method.Name} named no command to lose the answer to:\n{errors.Result}\n{printed}");
        return "";
    }

    private static void GatherCheckedScreens()
    {
        lock (s_gathering)
        {
            if (Directory.Exists(CheckedScreensFolder))
            {
                CheckedScreens.Gather(CheckedScreensFolder, CheckedScreensList);
            }
        }
    }

    /// <summary>Starts the game and kills it as soon as the script prints <paramref name="signal"/> on a line.</summary>
    protected void KillWhenPrinted(Action<Journey> script, string signal)
    {
        using Process game = Launch(script);
        while (game.StandardOutput.ReadLine() is { } line && line != signal)
        {
            // Whatever the game logs on its way.
        }

        Assert.False(game.HasExited);
        game.Kill();
        game.WaitForExit();
        GatherCheckedScreens();
    }
}

public sealed record JourneyOptions
{
    public const int PastTheTutorial = 90_000_000;

    /// <summary>The test's own, unless given.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Another server than the game's local one.</summary>
    public string? Server { get; init; }

    /// <summary>Play in a real window, in real time, with the real mixer.</summary>
    public bool InWindow { get; init; }

    /// <summary>The window's width in pixels; with the height, it gives the screen its shape.</summary>
    public int WindowWidth { get; init; } = Screen.ReferenceWidth;

    public int WindowHeight { get; init; } = Screen.ReferenceHeight;

    /// <summary>Start as a developer does, with the developer tools.</summary>
    public bool IsDeveloper { get; init; }

    /// <summary>
    /// The tutorial's stage at which a new account starts: by default past it, so that
    /// <see cref="TitleSteps.ReachHome"/> goes straight to the home, through the opening story, as for a player who has
    /// played it. 0 starts at the opening, as a player does.
    /// </summary>
    public int TutorialStage { get; init; } = PastTheTutorial;

    /// <summary>The seed of the local server's chances, for a journey that needs one draw; by default drawn afresh.</summary>
    public int? ServerSeed { get; init; }

    /// <summary>Where the game writes down the commands it sends; nowhere, unless given.</summary>
    public string? SentCommandsFile { get; init; }

    /// <summary>Where the game writes down the screens that its checks look at; nowhere, unless given.</summary>
    public string? CheckedScreensFile { get; init; }

    /// <summary>
    /// Whether the steps check what they pass on the way: pictures, layouts, and the side trips that try a screen's way
    /// back. A script that only times the game goes straight on.
    /// </summary>
    public bool ChecksOnTheWay { get; init; } = true;

    /// <summary>Follows the name of each picture, for a journey that plays the same steps in more than one shape.</summary>
    public string PictureSuffix { get; init; } = "";

    /// <summary>Anything else the script is to know.</summary>
    public string Argument { get; init; } = "";
}
