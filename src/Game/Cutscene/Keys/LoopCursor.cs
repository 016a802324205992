namespace Solvaren.Game.Cutscenes;

/// <summary>Where a key stands in a closed list of timed steps. It moves by at most one step at a time.</summary>
public struct LoopCursor
{
    public int m_currentIndex;
    public int m_nextIndex;

    /// <summary>When the current step began, in seconds from the key's start.</summary>
    public float m_prevTime;

    public static LoopCursor Start(float time = 0f) => new() { m_nextIndex = 1, m_prevTime = time };

    public void KeepWithin(int count)
    {
        if (m_currentIndex >= count || m_nextIndex >= count)
        {
            (m_currentIndex, m_nextIndex) = (0, count > 1 ? 1 : 0);
        }
    }

    public void Advance(float seconds, int count)
    {
        m_prevTime += seconds;
        m_currentIndex = m_nextIndex;
        m_nextIndex = m_nextIndex + 1 < count ? m_nextIndex + 1 : 0;
    }

    public void Rewind(float seconds)
    {
        m_prevTime -= seconds;
        m_nextIndex = m_currentIndex;
        m_currentIndex = Math.Max(0, m_currentIndex - 1);
    }

    /// <summary>Moves on or back when the time has left the current step. True when it moved on.</summary>
    public bool Follow(float currentTime, float seconds, int count)
    {
        bool isOver = currentTime - m_prevTime >= seconds;
        if (isOver)
        {
            Advance(seconds, count);
        }
        else if (currentTime < m_prevTime)
        {
            Rewind(seconds);
        }

        return isOver;
    }
}
