namespace Solvaren.Game.Vr;

/// <summary>
/// The seconds of the switch into VR, in real time, so that a paused game still counts: how long the viewer picture
/// has shown, and then what is left of the countdown. Each count is given the real time, in seconds, at which it is
/// made.
/// </summary>
internal sealed class SwitchTimer
{
    private float m_countdownTimer;
    private float m_countdownLastTime;

    public float seconds => m_countdownTimer;

    /// <summary>Back to nothing counted, from no time at all.</summary>
    public void Clear() => (m_countdownTimer, m_countdownLastTime) = (0, 0);

    /// <summary>Counts from the given seconds, from now.</summary>
    public void Start(float from, float now) => (m_countdownTimer, m_countdownLastTime) = (from, now);

    /// <summary>Drops what is left, as at the countdown's end.</summary>
    public void Stop() => m_countdownTimer = 0;

    /// <summary>Adds the real time since the last count.</summary>
    public float CountUp(float now)
    {
        m_countdownTimer += now - m_countdownLastTime;
        m_countdownLastTime = now;
        return m_countdownTimer;
    }

    /// <summary>
    /// Takes the real time since the last count off what is left, and a tap the part of a second above the whole
    /// ones; never below nothing.
    /// </summary>
    /// <returns>Whether the countdown has run out.</returns>
    public bool CountDown(float now, bool isTapped)
    {
        m_countdownTimer -= now - m_countdownLastTime;
        if (isTapped)
        {
            m_countdownTimer = MathF.Floor(m_countdownTimer);
        }

        bool isOut = m_countdownTimer <= 0;
        if (isOut)
        {
            m_countdownTimer = 0;
        }

        m_countdownLastTime = now;
        return isOut;
    }
}
