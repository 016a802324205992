using System.Collections.Concurrent;
using Solvaren.Desktop.Hosting;
using Solvaren.Desktop.OpenGl;
using Solvaren.Game.Core;

namespace Solvaren.Journeys;

/// <summary>
/// A running game and the steps of a player. Steps wait on conditions, never on the wall clock, and a logged
/// exception or a failed look-up ends the journey.
/// </summary>
public sealed partial class Journey : IDisposable
{
    private const float DefaultPatience = 60f;

    /// <summary>The hour of the day of a journey that is the same on every run: the home's afternoon.</summary>
    public const int SameHour = 14;

    private readonly ConcurrentQueue<string> m_faults = new();
    private readonly ConcurrentQueue<string> m_log = new();
    private readonly Stagehand m_stagehand;
    private readonly SentCommands? m_sent;
    private readonly TapWitness? m_witness;

    /// <summary>
    /// The server's clock, which goes on with the frames of the stepped clock; in a window, which runs in real time, only
    /// as a step lets time pass.
    /// </summary>
    private readonly SteppedServerClock m_serverClock;
    private readonly CheckedScreens? m_checked;

    internal Journey(JourneyOptions options)
    {
        Options = options;
        Log.Written += Record;
        m_sent = options.SentCommandsFile is { } file ? new SentCommands(file) : null;
        m_checked = options.CheckedScreensFile is { } list ? new CheckedScreens(list) : null;
        m_witness = options.InWindow ? null : new TapWitness(m_checked);
        string dataFolder = options.DataFolder ?? Directory.CreateTempSubdirectory("solvaren-journey-").FullName;
        m_serverClock = new SteppedServerClock(dataFolder).Install();
        m_stagehand = new Stagehand(
            new LaunchOptions
            {
                DataFolder = dataFolder,
                ServerClock = m_serverClock,
                ContentFolder = BuiltContent.Folder.Root,
                Server = options.Server is null ? null : new Uri(options.Server),
                WindowSize = (options.WindowWidth, options.WindowHeight),
                IsDeveloper = options.IsDeveloper,
                NewAccountStage = options.TutorialStage,
                ServerSeed = options.ServerSeed,
            },
            options.InWindow);
    }

    /// <summary>Raised before each frame, for scripts that play in time with the music.</summary>
    public event Action? BeforeFrame;

    /// <summary>Raised after the scripts that <see cref="BeforeFrame"/> plays, as the game's own frame begins.</summary>
    public event Action? FrameBegins;

    /// <summary>Raised once each frame's work is done and, in a window, drawn, before it is shown.</summary>
    public event Action? FrameDrawn;

    public JourneyOptions Options { get; }

    /// <summary>What the game has written to its log so far, each line as "Level: message".</summary>
    internal IEnumerable<string> Logged => m_log;

    /// <summary>The length of the next frame on the stepped clock; by default what the game's cap asks for.</summary>
    public Func<float> FrameTime { get; set; } = () => 1f / Application.TargetFrameRate;

    /// <summary>
    /// Makes the rest of the journey the same on every run: the game's lotteries draw from <paramref name="seed"/>, and
    /// again from it as the home is entered, whatever a story on the way drew from the clock; the server's clock goes on
    /// to the same hour of its day, which the home's dealing and lotteries follow; and whatever the stepped clock waits
    /// for is built in the frame that it arrives in, however fast the machine builds it, where the game spreads it over
    /// frames by the wall clock.
    /// </summary>
    /// <param name="hour">The hour of the day on the server's clock.</param>
    public void SameEveryRun(int seed, int hour = SameHour)
    {
        Rand.Seed(seed);
        LoadBudget.Milliseconds = double.PositiveInfinity;
        m_serverClock.PassTo(hour, 5);
        bool isHome = false;
        FrameBegins += () =>
        {
            if (!isHome && SceneManager.currentSceneName == SceneNames.HomeEntrance)
            {
                isHome = true;
                Rand.Seed(seed);
            }
        };
    }

    public void Dispose()
    {
        m_stagehand.Dispose();
        m_sent?.Dispose();
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            BeforeFrame?.Invoke();
            float seconds = FrameTime();
            FrameBegins?.Invoke();
            m_stagehand.RunFrame(seconds, FrameDrawn);
            StepServerClock(seconds);
            CheckLog();
            m_witness?.Stepped();
        }
    }

    private void StepServerClock(float seconds)
    {
        if (!HasWindow)
        {
            m_serverClock.Step(seconds);
        }
    }

    /// <summary>Lets game time pass, as a player who looks at the screen.</summary>
    public void Watch(float seconds)
    {
        double end = Time.UnscaledNowExact + seconds;
        WaitUntil($"{seconds} s have passed", () => Time.UnscaledNowExact >= end, seconds + 1f);
    }

    /// <param name="patience">In the game's seconds.</param>
    public void WaitUntil(string step, Func<bool> condition, float patience = DefaultPatience)
    {
        double deadline = Time.UnscaledNowExact + patience;
        while (!condition())
        {
            if (Time.UnscaledNowExact > deadline)
            {
                throw new TimeoutException($"Waited in vain until {step}, in scene '{SceneManager.currentSceneName}'.");
            }

            Step();
        }
    }

    public void WaitForScene(string name, float patience = DefaultPatience) => WaitUntil(
        $"scene '{name}' is there", () => SceneManager.currentSceneName == name && !SceneManager.isLoading, patience);

    /// <summary>Waits for an active component of that type.</summary>
    public T WaitFor<T>(float patience = DefaultPatience)
        where T : class
    {
        WaitUntil($"a {typeof(T).Name} is there", () => World.FindFirst<T>() is not null, patience);
        return World.FindFirst<T>()!;
    }

    /// <summary>Waits for an active entity with that name or path, or a label with that text.</summary>
    public Entity WaitFor(string target, float patience = DefaultPatience)
    {
        WaitUntil($"'{target}' is there", () => Targets.Named(target).Any(), patience);
        return Targets.Named(target).First();
    }

    /// <summary>
    /// Draws the next frame and saves it as artifacts/screens/<paramref name="name"/>.png, the name followed by the
    /// journey's <see cref="JourneyOptions.PictureSuffix"/>.
    /// </summary>
    public string Screenshot(string name)
    {
        BeforeFrame?.Invoke();
        float seconds = FrameTime();
        string file = m_stagehand.SaveFrame(
            seconds, Path.Combine(BuiltContent.Artifacts, "screens", name + Options.PictureSuffix + ".png"));
        StepServerClock(seconds);
        return file;
    }

    /// <summary>What a player could see and do now, and the end of the log.</summary>
    public string Describe() =>
        $"Scene: {SceneManager.currentSceneName}\n{Targets.Describe()}\nLog:\n{string.Join('\n', m_log.TakeLast(15))}";

    /// <summary>Fails on a control that the journey tapped by name and that never answered with anything to see.</summary>
    public void AllTapsAnswered() => m_witness?.AllAnswered();

    /// <summary>Notes the screen that the layout check has just looked at.</summary>
    internal void LayoutChecked(string shape) => m_checked?.LayoutChecked(shape);

    /// <summary>Whether the game runs in its real window, in real time, rather than on the stepped clock.</summary>
    public bool HasWindow => m_stagehand.HasWindow;

    /// <summary>The device that draws what the journey sees; none on the stepped clock before its first screenshot.</summary>
    internal GlDevice? Device => m_stagehand.Device;

    /// <summary>Goes on after a fault that the script brought about on purpose.</summary>
    public void ForgiveFaults() => m_faults.Clear();

    internal string ScreenshotOfFailure(string script)
    {
        BeforeFrame = null;
        return Screenshot("failed-" + script);
    }

    internal void CheckLog()
    {
        if (!m_faults.IsEmpty)
        {
            throw new InvalidOperationException("The game logged:\n" + string.Join('\n', m_faults.Distinct().Take(8)));
        }
    }

    private void Record(LogLevel level, string message) =>
        (level is LogLevel.Exception or LogLevel.Missing ? m_faults : m_log).Enqueue($"{level}: {message}");
}
