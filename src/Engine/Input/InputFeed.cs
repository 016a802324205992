namespace Solvaren.Engine.Input;

/// <summary>
/// The way in for a window, a test or a journey. What is fed shows in <see cref="Touches"/>, <see cref="Keyboard"/>,
/// <see cref="Mouse"/> and <see cref="TextInput"/> from the next frame on. Positions are screen pixels, y up.
/// </summary>
public static class InputFeed
{
    static InputFeed()
    {
        GameLoop.Resetting += Reset;
    }

    /// <summary>
    /// A key was fed down or up; not raised by auto-repeat. Touches fed in answer show in the same frame.
    /// </summary>
    public static event Action<Keys, bool>? KeyChanged
    {
        add => Keyboard.Fed += value;
        remove => Keyboard.Fed -= value;
    }

    /// <summary>
    /// In seconds on the clock of <see cref="Time.RealExact"/>: when the window got what is being fed now, so that a
    /// touch says how long before its frame it happened. Null takes it as happening when the next frame begins.
    /// </summary>
    public static double? EventTime { get; set; }

    public static bool IsFingerDown(int finger) => Touches.FingerOf(finger).IsDown;

    public static void TouchDown(int finger, Vector2 position) => Touches.FingerOf(finger).Press(position);

    public static void TouchMove(int finger, Vector2 position) => Touches.FingerOf(finger).Move(position);

    public static void TouchUp(int finger, Vector2 position) => Touches.FingerOf(finger).Release(position);

    public static void TouchCancel(int finger) => Touches.FingerOf(finger).Cancel();

    public static void MouseMove(Vector2 position) => Mouse.Position = position;

    public static void Wheel(Vector2 notches) => Mouse.FeedWheel(notches);

    /// <summary>A movement of the mouse in screen pixels, y up, whether or not its pointer moved with it.</summary>
    public static void MouseMotion(Vector2 pixels) => Mouse.FeedMotion(pixels);

    public static void MouseSecondary(bool down) => Mouse.SecondaryHeld = down;

    /// <summary>Presses a key. Pressing it again while it is down is auto-repeat, which only text fields see.</summary>
    public static void KeyDown(Keys key)
    {
        // While the input method composes, the keys are its own: Escape drops the composition, not the screen.
        if (TextInput.Composition.Length > 0)
        {
            return;
        }

        Keyboard.Feed(key, down: true);
        bool shift = Keyboard.IsFedDown(Keys.LeftShift) || Keyboard.IsFedDown(Keys.RightShift);
        bool control = Keyboard.IsFedDown(Keys.LeftControl) || Keyboard.IsFedDown(Keys.RightControl)
            || Keyboard.IsFedDown(Keys.LeftCommand) || Keyboard.IsFedDown(Keys.RightCommand);
        TextInput.Feed(new TextEvent("", key, shift, control));
    }

    public static void KeyUp(Keys key) => Keyboard.Feed(key, down: false);

    public static void Text(string text)
    {
        TextInput.Composition = "";
        TextInput.Feed(new TextEvent(text, Keys.None, Shift: false, Control: false));
    }

    public static void Compose(string text) => TextInput.Composition = TextInput.IsActive ? text : "";

    /// <summary>Lets go of every finger and key, for when the window loses the focus.</summary>
    public static void CancelAll()
    {
        Keyboard.ReleaseAll();
        Mouse.SecondaryHeld = false;
        for (int finger = 0; finger < Touches.MaxFingers; finger++)
        {
            TouchCancel(finger);
        }
    }

    /// <summary>Makes what was fed the state of the frame that begins.</summary>
    internal static void Advance()
    {
        Touches.Advance();
        Keyboard.Advance();
        Mouse.Advance();
        TextInput.Advance();
    }

    private static void Reset()
    {
        Touches.Reset();
        Keyboard.Reset();
        Mouse.Reset();
        TextInput.Advance();
        EventTime = null;
    }
}
