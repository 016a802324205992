namespace Solvaren.Engine.Tweening;

/// <summary>How progress is shaped over time. "In" starts slowly, "Out" ends slowly.</summary>
public enum Ease : byte
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InBack,
    OutBack,

    /// <summary>Holds the start value and jumps at the very end.</summary>
    Step,
}

public static class Easing
{
    private const float BackOvershoot = 1.70158f;

    /// <summary>Shapes a progress of 0 to 1. The ends are exact; the "back" eases overshoot between them.</summary>
    public static float Apply(this Ease ease, float t)
    {
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        return ease switch
        {
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => (1f - MathF.Cos(t * MathF.PI)) / 2f,
            Ease.InQuad => t * t,
            Ease.InCubic => t * t * t,
            Ease.InQuart => t * t * t * t,
            Ease.InBack => t * t * ((BackOvershoot + 1f) * t - BackOvershoot),
            Ease.OutQuad => Reversed(Ease.InQuad, t),
            Ease.OutCubic => Reversed(Ease.InCubic, t),
            Ease.OutQuart => Reversed(Ease.InQuart, t),
            Ease.OutBack => Reversed(Ease.InBack, t),
            Ease.InOutQuad => Mirrored(Ease.InQuad, t),
            Ease.InOutCubic => Mirrored(Ease.InCubic, t),
            Ease.InOutQuart => Mirrored(Ease.InQuart, t),
            Ease.Step => 0f,
            _ => t,
        };
    }

    private static float Reversed(Ease easeIn, float t) => 1f - easeIn.Apply(1f - t);

    private static float Mirrored(Ease easeIn, float t) =>
        t < 0.5f ? easeIn.Apply(t * 2f) / 2f : 1f - easeIn.Apply(2f - t * 2f) / 2f;
}
