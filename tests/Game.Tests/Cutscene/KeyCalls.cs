using Solvaren.Game.Cutscenes;

namespace Solvaren.Game.Tests.Cutscenes;

/// <summary>A key's steps called by hand on one target, as a caller outside its track may call them.</summary>
internal static class KeyCalls
{
    /// <summary>
    /// An instant key backwards, then forwards; a timed key through its start, halfway, its end and, when asked, back
    /// out of its start.
    /// </summary>
    public static void Run<T>(TimelineKey key, ref T value, int target, bool reversesOutOfTheStart = false)
    {
        if (key is TimelineEvent<T> once)
        {
            once.Reverse(ref value, target);
            once.Trigger(ref value, target);
            return;
        }

        var timed = (TimelineAction<T>)key;
        timed.Trigger(ref value, target);
        timed.UpdateTime(ref value, target, 0.5f);
        timed.End(ref value, target);
        if (reversesOutOfTheStart)
        {
            timed.ReverseTrigger(ref value, target);
        }
    }
}
