/*
 * Turns changes in a component's state into hook calls, each made when what should hold differs
 * from what the component was last told. Entity activation reaches it through SynchroniseAll,
 * while setting Enabled or adding a component calls Synchronise directly. Both create first, then
 * enable or disable. Start waits for RunStart, and only then does the component join the lists for
 * its other frame hooks. Destruction goes through Finish, whether the component dies alone or with
 * its entity.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Solvaren.Engine.Scenes;

internal enum Hook
{
    Create,
    Enable,
    Start,
    Update,
    FixedStep,
    LateUpdate,
    Disable,
    Destroy,
    FocusGained,
    FocusLost,
    Paused,
    Resumed,
    Quit,
    ParentChanged,
    ChildrenChanged,
    RectChanged,
}

// Decides which hooks are due. Every change of state ends in Synchronise, which compares what should be with what
// the component has been told.
public abstract partial class Component
{
    private static readonly ConcurrentDictionary<Type, FrameHooks> s_frameHooks = new();

    private FrameHooks m_frameHooks;
    private bool m_created;
    private bool m_toldEnabled;
    /// <summary>
    /// True from creation when the type does not override OnStart, so such a component skips the
    /// start list.
    /// </summary>
    private bool m_started;

    [Flags]
    internal enum FrameHooks : byte
    {
        None = 0,
        Start = 1,
        Update = 2,
        LateUpdate = 4,
        FixedStep = 8,
    }

    /// <summary>The frame lists that hold this component now.</summary>
    internal FrameHooks Listed { get; set; }

    /// <summary>Routines started under an earlier value have been stopped.</summary>
    internal int RoutineEpoch { get; private set; }

    /// <summary>
    /// Already true while OnEnable runs and already false while OnDisable runs.
    /// </summary>
    internal bool IsRunning => m_toldEnabled;

    /// <summary>Creates all before enabling any, so that an enable step finds its neighbours ready.</summary>
    internal static void SynchroniseAll(List<Component> components)
    {
        foreach (Component component in components)
        {
            component.CreateIfDue();
        }

        foreach (Component component in components)
        {
            component.Synchronise();
        }
    }

    internal void Synchronise()
    {
        CreateIfDue();
        if (!Entity.ActiveInHierarchy)
        {
            // Must precede the early return below: a disabled component may still have routines,
            // and its due state does not change when the entity goes inactive.
            StopAllRoutines();
        }

        bool due = m_created && IsActiveAndEnabled;
        if (due == m_toldEnabled)
        {
            return;
        }

        // Set before the hook runs, so that a hook that changes Enabled re-enters here and
        // compares with the new state.
        m_toldEnabled = due;
        if (due)
        {
            JoinFrameLists();
        }

        Notify(due ? Hook.Enable : Hook.Disable);
    }

    internal void RunStart()
    {
        // The component may have been disabled since it joined the start list; enabling it again
        // rejoins that list.
        if (m_toldEnabled && !m_started)
        {
            m_started = true;
            JoinFrameLists();
            Notify(Hook.Start);
        }
    }

    internal void RunDestroyHook()
    {
        // A component that is already on its way out on its own has run, or is running, its hook.
        if (!IsDying)
        {
            IsDying = true;
            Finish();
        }
    }

    internal void Notify(Hook hook)
    {
        // A component that was never created gets no hook at all, not even Destroy.
        if (!m_created)
        {
            return;
        }

        try
        {
            Dispatch(hook);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    private protected override void TearDown()
    {
        Finish();
        Entity.Remove(this);
    }

    private static FrameHooks FindFrameHooks(Type type)
    {
        // Reflection finds the most derived parameterless method; if Component itself declares it,
        // nothing overrides it.
        FrameHooks IfOverridden(string name, FrameHooks hook) =>
            type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)!
                .DeclaringType == typeof(Component) ? FrameHooks.None : hook;

        return IfOverridden(nameof(OnStart), FrameHooks.Start)
            | IfOverridden(nameof(OnUpdate), FrameHooks.Update)
            | IfOverridden(nameof(OnLateUpdate), FrameHooks.LateUpdate)
            | IfOverridden(nameof(OnFixedStep), FrameHooks.FixedStep);
    }

    /// <summary>
    /// Callers set IsDying first, which makes Synchronise send Disable to an enabled component
    /// before Destroy. Stopping routines last also ends those the two hooks started.
    /// </summary>
    private void Finish()
    {
        Synchronise();
        Notify(Hook.Destroy);
        StopAllRoutines();
    }

    private void CreateIfDue()
    {
        if (!m_created && !IsDying && Entity.ActiveInHierarchy)
        {
            m_created = true;
            m_frameHooks = s_frameHooks.GetOrAdd(GetType(), FindFrameHooks);
            m_started = (m_frameHooks & FrameHooks.Start) == 0;
            Notify(Hook.Create);
        }
    }

    /// <summary>
    /// With OnStart and OnUpdate overridden the mask is 3: it joins Start (1) first, then 3 &amp;
    /// ~1 = 2, Update, once started.
    /// </summary>
    private void JoinFrameLists() =>
        FrameLists.Join(this, m_started ? m_frameHooks & ~FrameHooks.Start : FrameHooks.Start);

    private void Dispatch(Hook hook)
    {
        switch (hook)
        {
            case Hook.Create: OnCreate(); break;
            case Hook.Enable: OnEnable(); break;
            case Hook.Start: OnStart(); break;
            case Hook.Update: OnUpdate(); break;
            case Hook.FixedStep: OnFixedStep(); break;
            case Hook.LateUpdate: OnLateUpdate(); break;
            case Hook.Disable: OnDisable(); break;
            case Hook.Destroy: OnDestroy(); break;
            case Hook.FocusGained or Hook.FocusLost: OnFocus(hook == Hook.FocusGained); break;
            case Hook.Paused or Hook.Resumed: OnPause(hook == Hook.Paused); break;
            case Hook.Quit: OnQuit(); break;
            case Hook.ParentChanged: OnParentChanged(); break;
            case Hook.ChildrenChanged: OnChildrenChanged(); break;
            case Hook.RectChanged: OnRectChanged(); break;
        }
    }
}
