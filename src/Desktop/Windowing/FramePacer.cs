using static SDL.SDL3;

namespace Solvaren.Desktop.Windowing;

/// <summary>Keeps a frame rate by deadlines, so that oversleeping in one frame is made up for in the next.</summary>
internal sealed class FramePacer
{
    private const ulong Second = 1_000_000_000;

    private ulong m_frameStart = SDL_GetTicksNS();
    private ulong m_deadline = SDL_GetTicksNS();

    /// <param name="framesPerSecond">Zero or less does not wait.</param>
    /// <returns>The real seconds since the last frame began.</returns>
    public float WaitForNextFrame(int framesPerSecond)
    {
        ulong now = SDL_GetTicksNS();
        ulong period = framesPerSecond > 0 ? Second / (ulong)framesPerSecond : 0;
        m_deadline += period;
        if (m_deadline > now)
        {
            SDL_DelayPrecise(m_deadline - now);
            now = SDL_GetTicksNS();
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
