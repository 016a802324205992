using System.Runtime;
using Solvaren.Journeys;

namespace Solvaren.Bench;

/// <summary>
/// The longest that the game's own thread spent, in one frame that the condition counts, compiling code on its first
/// use: a stall that code compiled ahead of time, or warmed up behind a loading screen, keeps out of play. Work that
/// the journey's scripts do before a frame, and compiling on other threads, are not counted.
/// </summary>
internal sealed class FirstUse : IDisposable
{
    private readonly Journey m_journey;
    private readonly Func<bool> m_counts;
    private TimeSpan m_before;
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
        Figures.AtMost(name, m_longest, "ms", 3);
        Figures.Beside(name + "_frames", m_frames, "frames");
    }

    public void Dispose()
    {
        m_journey.FrameBegins -= Mark;
        m_journey.FrameDrawn -= Take;
    }

    private void Mark() => m_before = JitInfo.GetCompilationTime(currentThread: true);

    private void Take()
    {
        double milliseconds = (JitInfo.GetCompilationTime(currentThread: true) - m_before).TotalMilliseconds;
        if (milliseconds > 0 && m_counts())
        {
            m_longest = Math.Max(m_longest, milliseconds);
            m_frames++;
        }
    }
}
