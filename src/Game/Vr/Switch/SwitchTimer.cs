namespace Solvaren.Game.Vr;

/// <summary>
/// The seconds of the switch into VR, in real time, so that a paused game still counts: how long the viewer picture
/// has shown, and then what is left of the countdown. Each count is given the real time, in seconds, at which it is
/// made.
/// </summary>
internal sealed class SwitchTimer
{
    private float m_lastRealSeconds;

    public float seconds { get; private set; }

    /// <summary>Back to nothing counted, from no time at all.</summary>
    public void Clear() => (seconds, m_lastRealSeconds) = (0, 0);

    /// <summary>Counts from the given seconds, from now.</summary>
    public void Start(float from, float now) => (seconds, m_lastRealSeconds) = (from, now);

    /// <summary>Drops what is left, as at the countdown's end.</summary>
    public void Stop() => seconds = 0;

    /// <summary>Adds the real time since the last count.</summary>
    public float CountUp(float now)
    {
        seconds += now - m_lastRealSeconds;
        m_lastRealSeconds = now;
        return seconds;
    }

    /// <summary>
    /// Takes the real time since the last count off what is left, and a tap the part of a second above the whole
    /// ones; never below nothing.
    /// </summary>
    /// <returns>Whether the countdown has run out.</returns>
    public bool CountDown(float now, bool isTapped)
    {
        seconds -= now - m_lastRealSeconds;
        if (isTapped)
        {
            seconds = MathF.Floor(seconds);
        }

        bool isOut = seconds <= 0;
        if (isOut)
        {
            seconds = 0;
        }

        m_lastRealSeconds = now;
        return isOut;
    }
}
