using static SDL.SDL3;

namespace Solvaren.Desktop.Windowing;

/// <summary>Keeps a frame rate by deadlines, so that oversleeping in one frame is made up for in the next.</summary>
/// <param name="clock">Nanoseconds, as SDL counts them unless a test gives its own.</param>
internal sealed class FramePacer(Func<ulong> clock)
{
    private const ulong Second = 1_000_000_000;

    private ulong m_frameStart = clock();
    private ulong m_deadline = clock();

    public FramePacer()
        : this(static () => SDL_GetTicksNS())
    {
    }

    /// <param name="framesPerSecond">Zero or less does not wait.</param>
    /// <param name="wait">
    /// Waits up to the given nanoseconds, and tells whether something came that should start the frame at once. The
    /// frame after one that started early waits a whole period again.
    /// </param>
    /// <returns>The real seconds since the last frame began.</returns>
    public float WaitForNextFrame(int framesPerSecond, Func<ulong, bool> wait)
    {
        ulong now = clock();
        ulong period = framesPerSecond > 0 ? Second / (ulong)framesPerSecond : 0;
        m_deadline += period;
        if (m_deadline > now)
        {
            bool early = wait(m_deadline - now);
            now = clock();
            m_deadline = early ? Math.Min(now, m_deadline) : m_deadline;
        }
        else if (now - m_deadline > period / 2)
        {
            // After a stall, carry on from here: catching up would run a burst of short frames.
            m_deadline = now;
        }

        float seconds = (float)(now - m_frameStart) / Second;
        m_frameStart = now;
        return seconds;
    }
}
