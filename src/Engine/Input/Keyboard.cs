namespace Solvaren.Engine.Input;

/// <summary>
/// The keys in this frame. A key struck and let go between two frames counts as pressed and released.
/// </summary>
public static class Keyboard
{
    private const int KeyCount = 256;

    private static readonly State[] s_fed = new State[KeyCount];
    private static readonly State[] s_frame = new State[KeyCount];

    [Flags]
    private enum State : byte
    {
        Held = 1,
        Pressed = 2,
        Released = 4,
    }

    internal static event Action<Keys, bool>? Fed;

    /// <summary>The phone's back key, which is Escape here.</summary>
    public static bool BackPressed => WasPressed(Keys.Escape);

    /// <summary>Whether any key or finger went down in this frame.</summary>
    public static bool AnyPressed { get; private set; }

    /// <summary>Whether any key or finger is down.</summary>
    public static bool AnyHeld { get; private set; }

    public static bool IsHeld(Keys key) => (s_frame[(int)key] & State.Held) != 0;

    public static bool WasPressed(Keys key) => (s_frame[(int)key] & State.Pressed) != 0;

    public static bool WasReleased(Keys key) => (s_frame[(int)key] & State.Released) != 0;

    internal static bool IsFedDown(Keys key) => (s_fed[(int)key] & State.Held) != 0;

    internal static void Feed(Keys key, bool down)
    {
        if (key is <= Keys.None or >= (Keys)KeyCount || IsFedDown(key) == down)
        {
            return;
        }

        ref State state = ref s_fed[(int)key];
        state = down ? state | State.Held | State.Pressed : (state & ~State.Held) | State.Released;
        Fed?.Invoke(key, down);
    }

    internal static void ReleaseAll()
    {
        for (int key = 0; key < KeyCount; key++)
        {
            Feed((Keys)key, down: false);
        }
    }

    internal static void Advance()
    {
        State any = 0;
        for (int key = 0; key < KeyCount; key++)
        {
            s_frame[key] = s_fed[key];
            any |= s_fed[key];
            s_fed[key] &= State.Held;
        }

        AnyPressed = (any & State.Pressed) != 0;
        AnyHeld = (any & State.Held) != 0;
        foreach (Touch touch in Touches.All)
        {
            AnyPressed |= touch.Phase == TouchPhase.Began;
            AnyHeld |= touch.IsHeld;
        }
    }

    internal static void Reset()
    {
        Array.Clear(s_fed);
        Advance();
    }
}
