namespace Solvaren.Game.Net;

/// <summary>
/// The game's clock: the last time that the server sent, carried on by the real time since, in whole milliseconds, so
/// that a device whose own clock is set wrong still shows the server's day.
/// </summary>
public sealed class ServerClock
{
    private DateTime m_syncTime;
    private TimeSpan m_sinceSync;

    // The real time, in seconds, at the last step; 0 before the first.
    private float m_lastRealSeconds;

    /// <summary>The last time that the server sent, as its wall clock showed it.</summary>
    public DateTime syncTime
    {
        get => m_syncTime;
        set
        {
            m_syncTime = value;
            m_sinceSync = TimeSpan.Zero;
        }
    }

    public DateTime now => m_syncTime + m_sinceSync;

    /// <summary>Moves the clock on by the real time since the last step, rounded to whole milliseconds.</summary>
    public void Advance(float realSeconds)
    {
        if (m_lastRealSeconds != 0)
        {
            double milliseconds = (double)(realSeconds - m_lastRealSeconds) * 1000;
            m_sinceSync += TimeSpan.FromMilliseconds(Math.Round(milliseconds, MidpointRounding.AwayFromZero));
        }

        m_lastRealSeconds = realSeconds;
    }
}
