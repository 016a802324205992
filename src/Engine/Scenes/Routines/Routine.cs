/*
 * Drives enumerators step by step on behalf of a component. Start runs the steps up to their first
 * wait and lists the routine if it is still running; ResumeAll and ResumeAtEndOfFrame then
 * continue the listed ones, each taking the routines that wait for its own point in the frame.
 * Ended routines stay in the list until ResumeAll removes them.
 */
namespace Solvaren.Engine.Scenes;

/// <summary>Work that spans frames. Yielding a routine waits for its end.</summary>
public sealed class Routine : IWaitable
{
    private static readonly List<Routine> s_running = [];

    /// <summary>
    /// The enumerator now running is on top; those below wait for it to finish.
    /// </summary>
    private readonly Stack<IEnumerator> m_stack = new(2);
    private readonly Component m_owner;
    /// <summary>
    /// The owner's epoch at the start; once the owner's value differs, this routine counts as
    /// ended.
    /// </summary>
    private readonly int m_epoch;
    private object? m_awaited;
    private double m_due;
    private int m_yieldFrame;
    private bool m_ended;

    private Routine(Component owner, IEnumerator steps)
    {
        m_owner = owner;
        m_epoch = owner.RoutineEpoch;
        m_stack.Push(steps);
    }

    public bool IsRunning =>
        !m_ended && m_epoch == m_owner.RoutineEpoch && !m_owner.IsDying && m_owner.Entity.ActiveInHierarchy;

    public bool KeepWaiting => IsRunning;

    public void Stop() => m_ended = true;

    internal static Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        if (!routine.IsRunning)
        {
            routine.Stop();
            Log.Warning($"A routine cannot start on the inactive {owner}.");
            return routine;
        }

        routine.Resume();
        if (routine.IsRunning)
        {
            s_running.Add(routine);
        }

        return routine;
    }

    internal static void ResumeAll()
    {
        for (int i = 0, count = s_running.Count; i < count; i++)
        {
            Routine routine = s_running[i];
            // One that already yielded in this frame, such as a routine started during its
            // updates, waits for the next frame.
            if (routine.m_yieldFrame != Time.Frame && routine.m_awaited != WaitFor.EndOfFrame)
            {
                routine.Resume();
            }
        }

        s_running.RemoveAll(static routine => !routine.IsRunning);
    }

    internal static void ResumeAtEndOfFrame()
    {
        for (int i = 0, count = s_running.Count; i < count; i++)
        {
            if (s_running[i].m_awaited == WaitFor.EndOfFrame)
            {
                s_running[i].Resume();
            }
        }
    }

    private void Resume()
    {
        try
        {
            if (IsRunning && !IsHeld())
            {
                RunToNextWait();
            }
        }
        catch (Exception exception)
        {
            // An exception in a nested enumerator ends the whole routine; the outer ones are not
            // resumed.
            Stop();
            Log.Exception(exception, m_owner);
        }
    }

    /// <summary>
    /// Null, the end-of-frame marker and other plain values hold nothing back; the calling pass has
    /// already chosen the moment.
    /// </summary>
    private bool IsHeld() => m_awaited switch
    {
        IWaitable waitable => waitable.KeepWaiting,
        WaitFor.Delay delay => delay.Clock < m_due,
        _ => false,
    };

    private void RunToNextWait()
    {
        while (IsRunning)
        {
            IEnumerator steps = m_stack.Peek();
            if (!steps.MoveNext())
            {
                m_stack.Pop();
                // Popping the last enumerator ends the routine; otherwise the outer one continues
                // at once, without losing a frame.
                m_ended |= m_stack.Count == 0;
                continue;
            }

            m_awaited = steps.Current;
            m_yieldFrame = Time.Frame;
            switch (m_awaited)
            {
                // A wait that is already over costs no frame. One still waiting falls through to
                // the default case, even if it is an enumerator too.
                case IWaitable waitable when !waitable.KeepWaiting:
                    break;
                case IEnumerator nested and not IWaitable:
                    m_stack.Push(nested);
                    break;
                case WaitFor.Delay delay:
                    // The due time is kept here and not in the delay, so several routines can
                    // yield the same delay object.
                    m_due = delay.Clock + delay.Seconds;
                    return;
                default:
                    return;
            }
        }
    }
}
