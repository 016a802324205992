namespace Solvaren.Engine.Scenes;

/// <summary>The objects that are to be destroyed at the end of a frame.</summary>
internal static class Destruction
{
    private static readonly List<(EngineObject Target, double Due)> s_waiting = [];

    public static void Schedule(EngineObject target, float delay)
    {
        if (Templates.IsAuthoring)
        {
            target.DestroyNow();
        }
        else
        {
            s_waiting.Add((target, Time.NowExact + delay));
        }
    }

    public static void Run()
    {
        // A destroy hook may schedule more; those go in this same pass.
        for (int i = 0; i < s_waiting.Count; i++)
        {
            if (s_waiting[i].Due <= Time.NowExact)
            {
                s_waiting[i].Target.DestroyNow();
            }
        }

        s_waiting.RemoveAll(static entry => entry.Target.IsDying);
    }

    public static void Clear() => s_waiting.Clear();
}
