namespace Solvaren.Engine.Tweening;

/// <summary>Tweens of a transform. Each starts from the value at its first step and ends with the transform.</summary>
public static class TransformTweens
{
    public static Tween TweenPosition(this Transform target, Vector3 to, float duration) =>
        Start(target, duration, () => target.Position, (from, t) => target.Position = Tweens.Mix(from, to, t));

    public static Tween TweenLocalPosition(this Transform target, Vector3 to, float duration) =>
        Start(target, duration, () => target.LocalPosition, (from, t) =>
            target.LocalPosition = Tweens.Mix(from, to, t));

    public static Tween TweenLocalX(this Transform target, float to, float duration) =>
        Start(target, duration, () => target.LocalPosition.X, (from, t) =>
            target.LocalPosition = target.LocalPosition with { X = Tweens.Mix(from, to, t) });

    public static Tween TweenLocalY(this Transform target, float to, float duration) =>
        Start(target, duration, () => target.LocalPosition.Y, (from, t) =>
            target.LocalPosition = target.LocalPosition with { Y = Tweens.Mix(from, to, t) });

    public static Tween TweenAnchoredPosition(this RectTransform target, Vector2 to, float duration) =>
        Start(target, duration, () => target.AnchoredPosition, (from, t) =>
            target.AnchoredPosition = from * (1f - t) + to * t);

    public static Tween TweenScale(this Transform target, Vector3 to, float duration) =>
        Start(target, duration, () => target.LocalScale, (from, t) => target.LocalScale = Tweens.Mix(from, to, t));

    public static Tween TweenScale(this Transform target, float to, float duration) =>
        target.TweenScale(new Vector3(to), duration);

    /// <summary>Turns each world axis the short way.</summary>
    public static Tween TweenEuler(this Transform target, Vector3 to, float duration) =>
        Start(target, duration, () => target.Euler, (from, t) => target.Euler = from + ShortestTurn(from, to) * t);

    /// <summary>Turns each local axis the short way or, with <paramref name="fullTurns"/>, as far as told.</summary>
    public static Tween TweenLocalEuler(this Transform target, Vector3 to, float duration, bool fullTurns = false) =>
        Start(target, duration, () => target.LocalEuler, (from, t) =>
            target.LocalEuler = from + (fullTurns ? to - from : ShortestTurn(from, to)) * t);

    public static Tween TweenLocalRotation(this Transform target, Quaternion to, float duration) =>
        Start(target, duration, () => target.LocalRotation, (from, t) =>
            target.LocalRotation = Quaternion.Slerp(from, to, t));

    /// <summary>Turns to face a world point, as seen from where the transform is when the tween begins.</summary>
    public static Tween TweenLookAt(this Transform target, Vector3 point, float duration)
    {
        return Start(target, duration, ReadTurn, (turn, t) => target.Euler = turn.From + turn.By * t);

        (Vector3 From, Vector3 By) ReadTurn()
        {
            Vector3 from = target.Euler;
            Vector3 direction = point - target.Position;
            bool hasDirection = direction.LengthSquared() > 1e-10f;
            Vector3 to = hasDirection ? Rotations.ToEuler(Rotations.Look(direction)) : from;
            return (from, ShortestTurn(from, to));
        }
    }

    /// <summary>Kicks the scale by <paramref name="punch"/> and lets it ring out.</summary>
    /// <param name="vibrato">Swings a second.</param>
    /// <param name="elasticity">How far it swings to the other side, from 0 to 1.</param>
    public static Tween TweenPunchScale(
        this Transform target, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(target, () => target.LocalScale, to => target.LocalScale = to, punch, duration, vibrato, elasticity);

    /// <summary>Kicks the local position by <paramref name="punch"/> and lets it ring out.</summary>
    public static Tween TweenPunchPosition(
        this Transform target, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(target, () => target.LocalPosition, to => target.LocalPosition = to, punch, duration, vibrato, elasticity);

    /// <summary>Kicks the local rotation by <paramref name="punch"/>, in degrees on each axis, and lets it ring out.</summary>
    public static Tween TweenPunchRotation(
        this Transform target, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(target, () => target.LocalEuler, to => target.LocalEuler = to, punch, duration, vibrato, elasticity);

    /// <summary>Shakes the local position in its x-y plane, fading out.</summary>
    /// <param name="vibrato">Swings a second.</param>
    /// <param name="randomness">Degrees by which a swing may stray from going straight back.</param>
    public static Tween TweenShakePosition(
        this Transform target, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f)
    {
        int swings = Math.Max(2, (int)(vibrato * duration));
        var offsets = new Vector3[swings + 1];
        float angle = Rand.Range(0f, 360f);
        for (int i = 1; i < swings; i++)
        {
            angle += 180f + Rand.Range(-randomness, randomness);
            (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(angle));
            offsets[i] = new Vector3(cos, sin, 0f) * (strength * (swings - i + 1) / swings);
        }

        return Start(target, duration, () => target.LocalPosition, (rest, t) =>
        {
            int swing = Math.Clamp((int)(t * swings), 0, swings - 1);
            target.LocalPosition = rest + Tweens.Mix(offsets[swing], offsets[swing + 1], t * swings - swing);
        }).WithEase(Ease.Linear);
    }

    /// <summary>Hops to a local position; <paramref name="snap"/> keeps it on whole units.</summary>
    public static Tween TweenLocalJump(
        this Transform target, Vector3 to, float height, int jumps, float duration, bool snap = false)
    {
        return Start(target, duration, () => target.LocalPosition, (from, t) =>
        {
            float hop = t * jumps % 1f;
            Vector3 position = Tweens.Mix(from, to, t) + Vector3.UnitY * (height * 4f * hop * (1f - hop));
            target.LocalPosition = snap ? Vector3.Round(position) : position;
        }).WithEase(Ease.Linear);
    }

    /// <summary>A swing about the value at the start, which shrinks to nothing by the end.</summary>
    private static Tween Punch(
        Transform target,
        Func<Vector3> read,
        Action<Vector3> write,
        Vector3 punch,
        float duration,
        int vibrato,
        float elasticity)
    {
        int swings = Math.Max(1, (int)(vibrato * duration) - 1);
        return Start(target, duration, read, (rest, t) =>
        {
            float envelope = MathF.Min(1f, (1f - t) / (1f - 0.5f / swings));
            float wave = MathF.Sin(t * swings * MathF.PI) * envelope;
            write(rest + punch * (wave < 0f ? wave * elasticity : wave));
        }).WithEase(Ease.Linear);
    }

    private static Tween Start<T>(Transform target, float duration, Func<T> readStart, Action<T, float> write)
        where T : struct =>
        new ValueTween<T>(duration, Tweens.DefaultEase, readStart, write).Linked(target);

    private static Vector3 ShortestTurn(Vector3 from, Vector3 to)
    {
        Vector3 turn = to - from;
        return turn - Vector3.Round(turn / 360f) * 360f;
    }
}
