namespace Solvaren.Engine.Input;

/// <summary>What a mouse has beyond being finger 0.</summary>
public static class Mouse
{
    private static Vector2 s_fedWheel;

    /// <summary>In screen pixels, whether or not the button is down.</summary>
    public static Vector2 Position { get; internal set; }

    /// <summary>Notches turned in this frame; y is positive away from the player.</summary>
    public static Vector2 Wheel { get; private set; }

    internal static void FeedWheel(Vector2 notches) => s_fedWheel += notches;

    internal static void Advance()
    {
        Wheel = s_fedWheel;
        s_fedWheel = Vector2.Zero;
    }

    internal static void Reset()
    {
        Position = Vector2.Zero;
        Wheel = Vector2.Zero;
        s_fedWheel = Vector2.Zero;
    }
}
