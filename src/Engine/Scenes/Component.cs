namespace Solvaren.Engine.Scenes;

/// <summary>
/// A piece of behaviour or data on an entity. Its life: create, enable, start, then updates while it is enabled and
/// its entity active; disable; destroy. An exception in a hook is logged and the frame goes on.
/// </summary>
public abstract partial class Component : EngineObject
{
    [Stored] private bool m_enabled = true;

    public Entity Entity { get; internal set; } = null!;

    public Transform Transform => Entity.Transform;

    public RectTransform RectTransform => Entity.RectTransform;

    /// <summary>The entity's name.</summary>
    public sealed override string Name
    {
        get => Entity.Name;
        set => Entity.Name = value;
    }

    /// <summary>A change runs the enable or disable hook at once.</summary>
    public bool Enabled
    {
        get => m_enabled;
        set
        {
            if (m_enabled != value)
            {
                m_enabled = value;
                Synchronise();
            }
        }
    }

    public bool IsActiveAndEnabled => m_enabled && !IsDying && Entity.ActiveInHierarchy;

    public T? Get<T>()
        where T : class => Entity.Get<T>();

    public T Require<T>()
        where T : class => Entity.Require<T>();

    public T[] GetAll<T>()
        where T : class => Entity.GetAll<T>();

    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class => Entity.GetInChildren<T>(includeInactive);

    public T[] GetAllInChildren<T>(bool includeInactive = false)
        where T : class => Entity.GetAllInChildren<T>(includeInactive);

    public T? GetInParent<T>()
        where T : class => Entity.GetInParent<T>();

    /// <summary>
    /// Runs a routine up to its first yield now. It goes on while this component is disabled, and ends when the
    /// entity is deactivated or the component destroyed. <see cref="WaitFor"/> says what it may yield.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps) => Routine.Start(this, steps);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => RoutineEpoch++;

    /// <summary>Calls after a delay in scaled seconds, never inline, also while disabled or inactive.</summary>
    public void CallLater(Action action, float delay = 0f) => DelayedCalls.Add(this, action, delay, null);

    public void CallRepeating(Action action, float delay, float interval) =>
        DelayedCalls.Add(this, action, delay, interval);

    /// <summary>Cancels this component's delayed calls of one method, or all of them.</summary>
    public void CancelCalls(Action? action = null) => DelayedCalls.Cancel(this, action);

    public bool HasPendingCall(Action? action = null) => DelayedCalls.Contains(this, action);

    public override string ToString() => $"{Entity.Path} ({GetType().Name})";

    /// <summary>Once, when the entity is first active, after stored fields are filled; even if disabled.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Once, early in the first frame that finds it enabled and active.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    /// <summary>
    /// After the updates, once for each step of <see cref="Time.FixedStepRate"/> that the game's time has passed:
    /// for what counts frames, so that a faster display does not run it faster.
    /// </summary>
    protected virtual void OnFixedStep()
    {
    }

    /// <summary>After routines, tweens and animators.</summary>
    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Runs for every component that was ever created, active or not.</summary>
    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnFocus(bool focused)
    {
    }

    protected virtual void OnPause(bool paused)
    {
    }

    protected virtual void OnQuit()
    {
    }

    /// <summary>The entity or one of its ancestors got another parent.</summary>
    protected virtual void OnParentChanged()
    {
    }

    /// <summary>A direct child came, went or changed its place.</summary>
    protected virtual void OnChildrenChanged()
    {
    }

    /// <summary>The size or pivot of the entity's rectangle changed.</summary>
    protected virtual void OnRectChanged()
    {
    }
}
