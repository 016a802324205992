/*
 * Keeps one list of calls, each with its owner and due time, and runs those that are due when Run
 * is called. Cancel only marks entries as over; Run removes them at its end, together with those
 * of dying owners.
 */
using System.Runtime.InteropServices;

namespace Solvaren.Engine.Scenes;

/// <summary>The calls that components have asked for on the scaled clock.</summary>
internal static class DelayedCalls
{
    private static readonly List<Call> s_calls = [];

    public static void Add(Component owner, Action action, float delay, float? interval) =>
        s_calls.Add(new Call(owner, action, Time.NowExact + delay, interval));

    public static void Cancel(Component owner, Action? action)
    {
        // Iterates by reference, since Call is a struct and a copy would lose the mark. Removing
        // here would shift the indices of a Run in progress.
        foreach (ref Call call in CollectionsMarshal.AsSpan(s_calls))
        {
            call.Over |= call.Matches(owner, action);
        }
    }

    public static bool Contains(Component owner, Action? action)
    {
        foreach (Call call in s_calls)
        {
            if (call.Matches(owner, action))
            {
                return true;
            }
        }

        return false;
    }

    public static void Run()
    {
        // The count is fixed up front, so calls added by an action wait for the next run.
        for (int i = 0, count = s_calls.Count; i < count; i++)
        {
            Call call = s_calls[i];
            if (call.IsPending && call.Due <= Time.NowExact)
            {
                // After a long frame a repeating call runs once, not once for each interval missed.
                s_calls[i] = call.Interval is float interval
                    ? call with { Due = Math.Max(call.Due + interval, Time.NowExact + 1e-6) }
                    : call with { Over = true };
                // Runs after the entry is rewritten, so a repeating action that cancels itself
                // marks the new entry and stays cancelled.
                Log.Guard(call.Action, call.Owner);
            }
        }

        s_calls.RemoveAll(static call => !call.IsPending);
    }

    private record struct Call(Component Owner, Action Action, double Due, float? Interval, bool Over = false)
    {
        public readonly bool IsPending => !Over && !Owner.IsDying;

        public readonly bool Matches(Component owner, Action? action) =>
            IsPending && Owner == owner && (action is null || Action == action);
    }
}
