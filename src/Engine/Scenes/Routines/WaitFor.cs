namespace Solvaren.Engine.Scenes;

/// <summary>Something a routine can wait on. It is asked at once when yielded, then once a frame.</summary>
public interface IWaitable
{
    bool KeepWaiting { get; }
}

/// <summary>
/// What a routine may yield besides null (one frame), another <see cref="IEnumerator"/> (run in place) and an
/// <see cref="IWaitable"/>. All of these may be kept and yielded again.
/// </summary>
public static class WaitFor
{
    /// <summary>Resumes after this frame's rendering, before deferred destruction.</summary>
    public static object EndOfFrame { get; } = new();

    /// <summary>Scaled seconds, and at least one frame.</summary>
    public static object Seconds(float seconds) => new Delay(seconds, Scaled: true);

    public static object RealSeconds(float seconds) => new Delay(seconds, Scaled: false);

    public static IWaitable Until(Func<bool> condition) => new Condition(condition, goal: true);

    public static IWaitable While(Func<bool> condition) => new Condition(condition, goal: false);

    internal sealed record Delay(float Seconds, bool Scaled)
    {
        public double Clock => Scaled ? Time.NowExact : Time.UnscaledNowExact;
    }

    private sealed class Condition(Func<bool> test, bool goal) : IWaitable
    {
        public bool KeepWaiting => test() != goal;
    }
}
