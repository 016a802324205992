using static SDL.SDL3;

namespace Solvaren.Desktop.Windowing;

/// <summary>
/// Keeps a frame rate by deadlines, so that oversleeping in one frame is made up for in the next. A key, button or
/// finger going down or up ends the wait within a millisecond: the frame that judges it need not wait for its turn, and
/// the next one comes a whole period later.
/// </summary>
internal sealed class FramePacer
{
    private const ulong Second = 1_000_000_000;

    /// <summary>How often a wait looks for a press, and how much of it is slept to the nanosecond.</summary>
    private const ulong Glance = 1_000_000;

    private static readonly (SDL.SDL_EventType First, SDL.SDL_EventType Last)[] s_presses =
    [
        (SDL.SDL_EventType.SDL_EVENT_KEY_DOWN, SDL.SDL_EventType.SDL_EVENT_KEY_UP),
        (SDL.SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, SDL.SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP),
        (SDL.SDL_EventType.SDL_EVENT_FINGER_DOWN, SDL.SDL_EventType.SDL_EVENT_FINGER_UP),
    ];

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
            now = SleepUntilDeadlineOrPress(now);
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

    /// <returns>The time it woke.</returns>
    private ulong SleepUntilDeadlineOrPress(ulong now)
    {
        while (now + (2 * Glance) < m_deadline)
        {
            if (IsPressWaiting())
            {
                m_deadline = now;
                return now;
            }

            SDL_DelayNS(Glance);
            now = SDL_GetTicksNS();
        }

        if (m_deadline > now)
        {
            SDL_DelayPrecise(m_deadline - now);
        }

        return SDL_GetTicksNS();
    }

    /// <summary>Whether the queue holds a press or a release. It stays in the queue for the frame.</summary>
    private static bool IsPressWaiting()
    {
        SDL_PumpEvents();
        foreach ((SDL.SDL_EventType first, SDL.SDL_EventType last) in s_presses)
        {
            if (SDL_HasEvents((uint)first, (uint)last))
            {
                return true;
            }
        }

        return false;
    }
}
