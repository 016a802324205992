namespace Solvaren.Engine.Input;

/// <summary>Hands out one phase a frame and queues the rest, so that a tap shorter than a frame is not lost.</summary>
internal sealed class Finger(int id)
{
    private readonly List<Queued> m_queue = [];
    private Vector2 m_fedPosition;
    private Vector2 m_position;
    private bool m_held;

    /// <summary>Whether the finger is down after everything fed so far, which may be ahead of the frame.</summary>
    public bool IsDown { get; private set; }

    public void Press(Vector2 position)
    {
        if (!IsDown)
        {
            IsDown = true;
            Enqueue(TouchPhase.Began, position);
        }
    }

    public void Move(Vector2 position)
    {
        if (!IsDown || position == m_fedPosition)
        {
            return;
        }

        if (m_queue is [.., { Phase: TouchPhase.Moved }])
        {
            m_queue.RemoveAt(m_queue.Count - 1);
        }

        Enqueue(TouchPhase.Moved, position);
    }

    public void Release(Vector2 position) => Lift(TouchPhase.Ended, position);

    public void Cancel() => Lift(TouchPhase.Canceled, m_fedPosition);

    /// <param name="now">The frame's unscaled time.</param>
    /// <param name="real">The frame's time on the clock of <see cref="InputFeed.EventTime"/>.</param>
    public Touch? Advance(double now, double real)
    {
        if (m_queue.Count == 0)
        {
            return m_held ? new Touch(id, TouchPhase.Stationary, m_position, Vector2.Zero) : null;
        }

        // Every phase fed so far was due in this frame, or before it by as long as it came before it; those behind the
        // first come later, and say by how much.
        for (int queued = 0; queued < m_queue.Count; queued++)
        {
            (_, _, double? due, double? cameAt) = m_queue[queued];
            m_queue[queued] = m_queue[queued] with { DueAt = due ?? now - Math.Max(real - (cameAt ?? real), 0) };
        }

        (TouchPhase phase, Vector2 position, double? dueAt, _) = m_queue[0];
        m_queue.RemoveAt(0);
        var touch = new Touch(id, phase, position, phase == TouchPhase.Began ? Vector2.Zero : position - m_position)
        {
            Lateness = (float)(now - dueAt!.Value),
        };
        m_position = position;
        m_held = touch.IsHeld;
        return touch;
    }

    private void Lift(TouchPhase phase, Vector2 position)
    {
        if (IsDown)
        {
            IsDown = false;
            Enqueue(phase, position);
        }
    }

    private void Enqueue(TouchPhase phase, Vector2 position)
    {
        m_fedPosition = position;
        m_queue.Add(new Queued(phase, position, DueAt: null, InputFeed.EventTime));
    }

    /// <param name="DueAt">
    /// The unscaled time of the first frame that began after it was fed, less how long before that frame it came.
    /// </param>
    /// <param name="CameAt">When the window got it, if the window said.</param>
    private readonly record struct Queued(TouchPhase Phase, Vector2 Position, double? DueAt, double? CameAt);
}
