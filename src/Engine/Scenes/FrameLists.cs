using static Solvaren.Engine.Scenes.Component;

namespace Solvaren.Engine.Scenes;

/// <summary>
/// The components that want a per-frame hook, in the order they were enabled. The rest are in no list and cost
/// nothing. One that has stopped running leaves its list when the next pass finds it.
/// </summary>
internal static class FrameLists
{
    private static readonly List<Component> s_starting = [];
    private static readonly List<Component> s_updating = [];
    private static readonly List<Component> s_lateUpdating = [];
    private static readonly List<Component> s_fixedStepping = [];

    internal static int Count => s_starting.Count + s_updating.Count + s_lateUpdating.Count + s_fixedStepping.Count;

    public static void Join(Component component, FrameHooks hooks)
    {
        hooks &= ~component.Listed;
        component.Listed |= hooks;
        AddIf(hooks & FrameHooks.Start, s_starting, component);
        AddIf(hooks & FrameHooks.Update, s_updating, component);
        AddIf(hooks & FrameHooks.LateUpdate, s_lateUpdating, component);
        AddIf(hooks & FrameHooks.FixedStep, s_fixedStepping, component);
    }

    /// <summary>What a start step creates or enables is started in the same pass.</summary>
    public static void RunStarts()
    {
        for (int i = 0; i < s_starting.Count; i++)
        {
            s_starting[i].Listed &= ~FrameHooks.Start;
            s_starting[i].RunStart();
        }

        s_starting.Clear();
    }

    public static void RunUpdates() => Run(s_updating, FrameHooks.Update, Hook.Update);

    public static void RunLateUpdates() => Run(s_lateUpdating, FrameHooks.LateUpdate, Hook.LateUpdate);

    public static void RunFixedSteps() => Run(s_fixedStepping, FrameHooks.FixedStep, Hook.FixedStep);

    private static void AddIf(FrameHooks hook, List<Component> list, Component component)
    {
        if (hook != FrameHooks.None)
        {
            list.Add(component);
        }
    }

    private static void Run(List<Component> list, FrameHooks membership, Hook hook)
    {
        int count = list.Count;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            Component component = list[i];
            if (component.IsRunning)
            {
                list[kept++] = component;
                component.Notify(hook);
            }
            else
            {
                component.Listed &= ~membership;
            }
        }

        list.RemoveRange(kept, count - kept);
    }
}
