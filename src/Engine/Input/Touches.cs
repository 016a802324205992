/*
 * Collects, once a frame, the phase that each finger hands out and packs them into the front of a
 * fixed array, of which the first Count entries are valid. InputFeed feeds the fingers between
 * frames and advances this class before Keyboard, which reads the touches of the new frame.
 */
namespace Solvaren.Engine.Input;

/// <summary>The fingers on the screen in this frame, by rising finger id. The mouse is finger 0.</summary>
public static class Touches
{
    public const int MaxFingers = 8;

    private static readonly Finger[] s_fingers = [.. Enumerable.Range(0, MaxFingers).Select(id => new Finger(id))];
    private static readonly Touch[] s_touches = new Touch[MaxFingers];

    public static int Count { get; private set; }

    public static ReadOnlySpan<Touch> All => s_touches.AsSpan(0, Count);

    /// <summary>
    /// The index counts touches, not finger ids: with only finger 3 down, index 0 gives finger 3.
    /// </summary>
    public static Touch Get(int index) => All[index];

    internal static Finger FingerOf(int id) => s_fingers[id];

    internal static void Advance()
    {
        Count = 0;
        double now = Time.UnscaledNowExact;
        double real = Time.RealExact;
        foreach (Finger finger in s_fingers)
        {
            if (finger.Advance(now, real) is { } touch)
            {
                s_touches[Count++] = touch;
            }
        }
    }

    internal static void Reset()
    {
        Count = 0;
        for (int id = 0; id < MaxFingers; id++)
        {
            s_fingers[id] = new Finger(id);
        }
    }
}
