namespace Solvaren.Engine.Tweening;

/// <summary>Starts tweens of plain values. Times are seconds of scaled time; the default ease is OutQuad.</summary>
public static class Tweens
{
    internal const Ease DefaultEase = Ease.OutQuad;

    public static Tween Float(float from, float to, float duration, Action<float> write) =>
        Progress(duration, t => write(Mix(from, to, t)));

    public static Tween Int(int from, int to, float duration, Action<int> write) =>
        Progress(duration, t => write((int)Math.Round(from + ((double)to - from) * t)));

    public static Tween Vector(Vector2 from, Vector2 to, float duration, Action<Vector2> write) =>
        Progress(duration, t => write(from * (1f - t) + to * t));

    public static Tween Vector(Vector3 from, Vector3 to, float duration, Action<Vector3> write) =>
        Progress(duration, t => write(Mix(from, to, t)));

    public static Tween Color(Color from, Color to, float duration, Action<Color> write) =>
        Progress(duration, t => write(new Color(
            Mix(from.R, to.R, t), Mix(from.G, to.G, t), Mix(from.B, to.B, t), Mix(from.A, to.A, t))));

    /// <summary>Types a plain text, one character after another.</summary>
    public static Tween Text(string text, float duration, Action<string> write) =>
        Int(0, text.Length, duration, length => write(text[..Math.Clamp(length, 0, text.Length)]));

    /// <summary>
    /// Calls back after a delay, and never inside this call: a delay of 0 waits for the next tween step.
    /// </summary>
    public static Tween Delay(float seconds, Action? callback, bool unscaled = false) =>
        new ProgressTween(seconds, Ease.Linear, null).Unscaled(unscaled).OnComplete(callback);

    public static TweenSequence Sequence() => new();

    // Written so that both ends come out exact.
    internal static float Mix(float from, float to, float t) => from * (1f - t) + to * t;

    internal static Vector3 Mix(Vector3 from, Vector3 to, float t) => from * (1f - t) + to * t;

    private static ProgressTween Progress(float duration, Action<float> write) => new(duration, DefaultEase, write);
}
