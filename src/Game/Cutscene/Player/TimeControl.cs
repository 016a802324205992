/*
 * Holds a play position that is clamped when read, not when set, and that advances through
 * TimeUpdate only while playing.
 */
namespace Solvaren.Game.Cutscenes;

/// <summary>A cutscene's clock, in seconds. It stops one frame before the end and never loops.</summary>
public sealed class TimeControl
{
    public bool isPlaying;
    public float minTime;
    public float maxTime;
    public float speed;

    private float m_currentTime;

    public float currentTime
    {
        // Reading stores the clamped value: with a range of 0 to 30, a time of 40 becomes stopTime
        // and stays there even if maxTime grows later.
        get => m_currentTime = m_currentTime < minTime ? minTime : MathF.Min(m_currentTime, stopTime);
        set => m_currentTime = value;
    }

    public float stopTime => maxTime - KitCutHelper.kOneFrame;

    public void SetMinMaxTime(float min, float max) => (minTime, maxTime) = (min, max);

    public void TimeUpdate(float deltaTime)
    {
        if (isPlaying)
        {
            m_currentTime = currentTime + speed * deltaTime;
        }
    }

    public void Play() => isPlaying = true;

    public void Pause() => isPlaying = false;

    public void Stop() => (isPlaying, m_currentTime) = (false, 0f);
}
