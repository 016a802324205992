namespace Solvaren.Game.Vr;

/// <summary>
/// Whether the look is on the studio's menu, over any of its parts. A part is forgotten at once and only the look's
/// leaving waits, <see cref="UIVRStudio.kGazeExitFrames"/> frames, so that a look passing to the next part keeps the
/// menu, and two parts left one after the other cannot leave one of them listed for ever.
/// </summary>
/// <param name="host">The menu, whose routine the wait is.</param>
internal sealed class StudioMenuGaze(Component host, Action entered, Action left)
{
    private readonly List<Component> m_parts = [];
    private Routine? m_exitWait;
    private bool m_isOn;

    public IReadOnlyList<Component> parts => m_parts;

    public void Enter(Component part)
    {
        StopExitWait();
        if (!m_parts.Contains(part))
        {
            m_parts.Add(part);
        }

        if (!m_isOn)
        {
            m_isOn = true;
            entered();
        }
    }

    public void Exit(Component part)
    {
        m_parts.Remove(part);
        StopExitWait();
        if (m_isOn && m_parts.Count == 0)
        {
            m_exitWait = host.StartRoutine(yWaitExit());
        }
    }

    /// <summary>The menu opens afresh, with no look on it.</summary>
    public void Forget()
    {
        m_parts.Clear();
        m_isOn = false;
    }

    private void StopExitWait()
    {
        host.StopRoutine(m_exitWait);
        m_exitWait = null;
    }

    private IEnumerator yWaitExit()
    {
        for (int frame = 0; frame < UIVRStudio.kGazeExitFrames; frame++)
        {
            yield return WaitFor.EndOfFrame;
        }

        m_exitWait = null;
        m_isOn = false;
        left();
    }
}
