using Solvaren.Engine.Tweening;

namespace Solvaren.Engine.Animation;

/// <summary>A value at a time in seconds, and the ease that leads to it. Write it as a tuple.</summary>
public readonly record struct ClipKey<T>(float Time, T Value, Ease Ease = Ease.Linear)
{
    public static implicit operator ClipKey<T>((float Time, T Value) key) => new(key.Time, key.Value);

    public static implicit operator ClipKey<T>((float Time, T Value, Ease Ease) key) =>
        new(key.Time, key.Value, key.Ease);
}
