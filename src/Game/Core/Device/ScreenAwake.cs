namespace Solvaren.Game.Core;

/// <summary>
/// Keeps the screen from dimming while any holder asks it to: a live, a music video or a battle, from its start to its
/// end.
/// </summary>
public static class ScreenAwake
{
    private static readonly List<EngineObject> s_holders = [];

    public static void Hold(EngineObject holder)
    {
        if (!s_holders.Contains(holder))
        {
            s_holders.Add(holder);
        }

        Application.KeepAwake = true;
    }

    public static void Release(EngineObject holder)
    {
        s_holders.Remove(holder);
        Application.KeepAwake = s_holders.Count > 0;
    }
}
