namespace Solvaren.Tests;

/// <summary>Gives a test an empty world and data folder, and fails it if an exception was logged.</summary>
public abstract class EngineFixture : IDisposable
{
    protected const float FrameTime = 1f / 60f;

    protected EngineFixture()
    {
        GameLoop.Reset();
        Application.DataPath = DataFolder;
        Log.Written += Record;
    }

    protected string DataFolder { get; } = Directory.CreateTempSubdirectory("solvaren-").FullName;

    /// <summary>What was logged. A test that expects an exception there clears it.</summary>
    protected List<(LogLevel Level, string Message)> Logged { get; } = [];

    public virtual void Dispose()
    {
        GameLoop.Reset();
        Log.Written -= Record;
        Directory.Delete(DataFolder, recursive: true);
        GC.SuppressFinalize(this);
        string[] exceptions =
            [.. Logged.Where(entry => entry.Level == LogLevel.Exception).Select(entry => entry.Message)];
        Assert.True(exceptions.Length == 0, string.Join('\n', exceptions));
    }

    protected static void Step(int frames = 1, float frameTime = FrameTime)
    {
        for (int i = 0; i < frames; i++)
        {
            GameLoop.Step(frameTime);
        }
    }

    /// <summary>Steps until the condition holds, letting background work finish between frames.</summary>
    protected static void StepUntil(Func<bool> condition, int maxFrames = 3600)
    {
        for (int frame = 0; !condition(); frame++)
        {
            Assert.True(frame < maxFrames, $"Still waiting after {maxFrames} frames.");
            SpinWait.SpinUntil(() => !MainThread.IsAwaitingWork, TimeSpan.FromSeconds(FrameTime));
            Step();
        }
    }

    private void Record(LogLevel level, string message)
    {
        lock (Logged)
        {
            Logged.Add((level, message));
        }
    }
}
