using System.Runtime;
using Solvaren.Journeys;

namespace Solvaren.Bench;

/// <summary>
/// The longest that the game's own thread spent, in one frame that the condition counts, compiling code on its first
/// use: a stall that code compiled ahead of time, or warmed up behind a loading screen, keeps out of play. Work that
/// the journey's scripts do before a frame, and compiling on other threads, are not counted.
/// With SOLVAREN_BENCH_COMPILES=1 in the environment it also lists what each frame over the budget compiled.
/// </summary>
internal sealed class FirstUse : IDisposable
{
    private const double Budget = 3;

    private readonly Journey m_journey;
    private readonly Func<bool> m_counts;
    private readonly Compiles? m_compiles =
        Environment.GetEnvironmentVariable("SOLVAREN_BENCH_COMPILES") == "1" ? new Compiles() : null;

    private readonly List<(DateTime Start, DateTime End, double Milliseconds)> m_over = [];
    private TimeSpan m_before;
    private DateTime m_start;
    private double m_longest;
    private int m_frames;

    public FirstUse(Journey journey, Func<bool> counts)
    {
        (m_journey, m_counts) = (journey, counts);
        journey.FrameBegins += Mark;
        journey.FrameDrawn += Take;
    }

    /// <summary>Prints the longest such frame against its budget, and beside it how many frames compiled anything.</summary>
    public void Report(string name)
    {
        Figures.AtMost(name, m_longest, "ms", Budget);
        Figures.Beside(name + "_frames", m_frames, "frames");
        if (m_compiles != null)
        {
            ListCompiles(m_compiles);
        }
    }

    public void Dispose()
    {
        m_journey.FrameBegins -= Mark;
        m_journey.FrameDrawn -= Take;
        m_compiles?.Dispose();
    }

    private void ListCompiles(Compiles compiles)
    {
        // The runtime's events reach the listener a little after the frames that raised them.
        Thread.Sleep(2000);
        foreach (var (start, end, milliseconds) in m_over)
        {
            IReadOnlyList<string> methods = compiles.Between(start, end);
            Console.WriteLine($"  a frame compiled for {milliseconds:0.00} ms, {methods.Count} methods:");
            foreach (string method in methods)
            {
                Console.WriteLine("    " + method);
            }
        }
    }

    private void Mark() => (m_before, m_start) = (JitInfo.GetCompilationTime(currentThread: true), DateTime.UtcNow);

    private void Take()
    {
        double milliseconds = (JitInfo.GetCompilationTime(currentThread: true) - m_before).TotalMilliseconds;
        if (milliseconds > 0 && m_counts())
        {
            m_longest = Math.Max(m_longest, milliseconds);
            m_frames++;
            if (milliseconds > Budget && m_compiles != null)
            {
                m_over.Add((m_start, DateTime.UtcNow, milliseconds));
            }
        }
    }
}
