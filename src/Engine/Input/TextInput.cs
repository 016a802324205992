using System.Runtime.InteropServices;

namespace Solvaren.Engine.Input;

/// <summary>Either typed <see cref="Text"/>, or an editing <see cref="Key"/> (then the text is empty).</summary>
public readonly record struct TextEvent(string Text, Keys Key, bool Shift, bool Control);

/// <summary>Typing, with key repeat and the system's input method. It listens only while a field has focus.</summary>
public static class TextInput
{
    private static List<TextEvent> s_fed = [];
    private static List<TextEvent> s_frame = [];

    static TextInput() => GameLoop.Resetting += End;

    public static bool IsActive { get; private set; }

    /// <summary>The place, in screen pixels, beside which the input method shows its candidates.</summary>
    public static Rect Caret { get; private set; }

    /// <summary>What the input method is still composing; it arrives as an event once it is confirmed.</summary>
    public static string Composition { get; internal set; } = "";

    /// <summary>What was typed since the last frame, in order.</summary>
    public static ReadOnlySpan<TextEvent> Events => CollectionsMarshal.AsSpan(s_frame);

    /// <summary>Starts listening, or only moves the caret when already listening.</summary>
    public static void Begin(Rect caret)
    {
        IsActive = true;
        Caret = caret;
    }

    public static void End()
    {
        IsActive = false;
        Composition = "";
        s_fed.Clear();
    }

    internal static void Feed(TextEvent typed)
    {
        if (IsActive)
        {
            s_fed.Add(typed);
        }
    }

    internal static void Advance()
    {
        (s_frame, s_fed) = (s_fed, s_frame);
        s_fed.Clear();
    }
}
