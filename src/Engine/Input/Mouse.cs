namespace Solvaren.Engine.Input;

/// <summary>What a mouse has beyond being finger 0.</summary>
public static class Mouse
{
    private static Vector2 s_fedWheel;
    private static Vector2 s_fedMotion;

    /// <summary>In screen pixels, whether or not the button is down.</summary>
    public static Vector2 Position { get; internal set; }

    /// <summary>Notches turned in this frame; y is positive away from the player.</summary>
    public static Vector2 Wheel { get; private set; }

    /// <summary>
    /// Screen pixels moved in this frame, y up, also where the pointer is held at one place (captured) and its
    /// position does not change.
    /// </summary>
    public static Vector2 Motion { get; private set; }

    /// <summary>Whether the second (right) button is down; it is no finger.</summary>
    public static bool SecondaryHeld { get; internal set; }

    internal static void FeedWheel(Vector2 notches) => s_fedWheel += notches;

    internal static void FeedMotion(Vector2 pixels) => s_fedMotion += pixels;

    internal static void Advance()
    {
        Wheel = s_fedWheel;
        s_fedWheel = Vector2.Zero;
        Motion = s_fedMotion;
        s_fedMotion = Vector2.Zero;
    }

    internal static void Reset()
    {
        Position = Vector2.Zero;
        Wheel = Vector2.Zero;
        s_fedWheel = Vector2.Zero;
        Motion = Vector2.Zero;
        s_fedMotion = Vector2.Zero;
        SecondaryHeld = false;
    }
}
