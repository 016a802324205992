namespace Solvaren.Engine.Tweening;

/// <summary>
/// A change that runs over time. It starts by itself, takes its start value at its first step and allocates nothing
/// while it runs. Handles are never recycled, so killing one that has already ended is always harmless.
/// </summary>
public abstract class Tween
{
    private Ease m_ease;
    private float m_delay;
    private float m_elapsed;
    private bool m_hasBegun;
    private bool m_isLinked;
    private EngineObject? m_link;
    private Action? m_onUpdate;
    private Action? m_onComplete;

    private protected Tween(float duration, Ease ease)
    {
        Duration = duration > 0f ? duration : 0f;
        m_ease = ease;
        IsActive = true;
        TweenRunner.Add(this);
    }

    /// <summary>Seconds, without the delay.</summary>
    public float Duration { get; private protected set; }

    /// <summary>True until the tween has completed or been killed.</summary>
    public bool IsActive { get; private set; }

    internal float TotalDuration => m_delay + Duration;

    internal bool IsUnscaled { get; private set; }

    /// <summary>A sequence steps this tween, so the runner does not.</summary>
    internal bool IsNested { get; set; }

    internal bool IsListed { get; set; }

    public Tween WithEase(Ease ease)
    {
        m_ease = ease;
        return this;
    }

    public Tween WithDelay(float seconds)
    {
        m_delay = seconds > 0f ? seconds : 0f;
        return this;
    }

    /// <summary>Runs on real time, so that it goes on while the time scale is 0.</summary>
    public Tween Unscaled(bool isUnscaled = true)
    {
        IsUnscaled = isUnscaled;
        return this;
    }

    /// <summary>Ends the tween silently once <paramref name="owner"/> is destroyed.</summary>
    public Tween Linked(EngineObject owner)
    {
        m_isLinked = true;
        m_link = owner;
        return this;
    }

    public Tween OnUpdate(Action? callback)
    {
        m_onUpdate = callback;
        return this;
    }

    public Tween OnComplete(Action? callback)
    {
        m_onComplete = callback;
        return this;
    }

    /// <summary>
    /// Stops where it is or, with <paramref name="complete"/>, jumps to the end and runs its callbacks.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (complete)
        {
            Complete();
        }
        else
        {
            IsActive = false;
        }
    }

    public void Complete() => Seek(float.PositiveInfinity);

    /// <summary>Runs again from its first start value, also after it has ended: the way to reuse a tween.</summary>
    public void Restart()
    {
        Rewind();
        TweenRunner.Add(this);
    }

    internal virtual void Rewind()
    {
        m_elapsed = 0f;
        IsActive = true;
    }

    internal void Advance(float deltaTime) => Seek(m_elapsed + deltaTime);

    /// <summary>Moves forward to a time counted from the start of the delay.</summary>
    internal void Seek(float time)
    {
        if (m_isLinked && m_link == null)
        {
            IsActive = false;
        }

        if (!IsActive)
        {
            return;
        }

        m_elapsed = time;
        if (time < m_delay)
        {
            return;
        }

        if (!m_hasBegun)
        {
            m_hasBegun = true;
            Begin();
        }

        bool isDone = time >= TotalDuration;
        if (isDone)
        {
            // Before the callbacks, so that they can kill or restart this tween without completing it twice.
            IsActive = false;
        }

        Apply(isDone ? 1f : m_ease.Apply((time - m_delay) / Duration));
        m_onUpdate?.Invoke();
        if (isDone)
        {
            m_onComplete?.Invoke();
        }
    }

    private protected virtual void Begin()
    {
    }

    private protected abstract void Apply(float progress);
}
