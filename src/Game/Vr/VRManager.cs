namespace Solvaren.Game.Vr;

/// <summary>Something that must know when the game goes into and out of VR.</summary>
public interface ICardboardHandler
{
    void OnCardboardEnabled();

    void OnCardboardDisabled();
}

/// <summary>Whether the game is shown in a head-mounted viewer, and who is told when that changes.</summary>
public static class VRManager
{
    private static readonly List<ICardboardHandler> s_cardboardHandlerList = [];

    public static bool isVR
    {
        get;
        internal set
        {
            if (field == value)
            {
                return;
            }

            field = value;
            foreach (ICardboardHandler handler in s_cardboardHandlerList.ToList())
            {
                (value ? (Action)handler.OnCardboardEnabled : handler.OnCardboardDisabled)();
            }
        }
    }

    public static void AddHandler(ICardboardHandler handler)
    {
        if (!s_cardboardHandlerList.Contains(handler))
        {
            s_cardboardHandlerList.Add(handler);
        }
    }

    public static void RemoveHandler(ICardboardHandler handler) => s_cardboardHandlerList.Remove(handler);
}
