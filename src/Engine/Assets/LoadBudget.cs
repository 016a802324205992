using System.Diagnostics;

namespace Solvaren.Engine.Assets;

/// <summary>
/// The time in each frame that the main thread may give to finishing loads and building what they bring, so that a
/// screen goes on moving while they arrive. All such work shares it.
/// </summary>
public static class LoadBudget
{
    private static int s_frame = -1;
    private static long s_spent;

    /// <summary>In milliseconds. A frame at 60 Hz has about 16; drawing and the game's own work need the rest.</summary>
    public static double Milliseconds { get; set; } = 5;

    /// <summary>
    /// Whether more work fits into this frame. The first piece of each frame always does, so that loading never stops
    /// for work that is larger than the budget.
    /// </summary>
    public static bool HasTime =>
        s_frame != Time.Frame || Stopwatch.GetElapsedTime(0, s_spent).TotalMilliseconds < Milliseconds;

    /// <summary>Charges the time until the returned scope ends to this frame.</summary>
    public static Spending Spend() => new(Stopwatch.GetTimestamp());

    private static void Charge(long ticks)
    {
        if (s_frame != Time.Frame)
        {
            (s_frame, s_spent) = (Time.Frame, 0);
        }

        s_spent += ticks;
    }

    /// <summary>A stretch of loading work on the main thread.</summary>
    public readonly struct Spending(long start) : IDisposable
    {
        public void Dispose() => Charge(Stopwatch.GetTimestamp() - start);
    }
}
