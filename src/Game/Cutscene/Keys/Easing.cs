using static Solvaren.Game.Cutscenes.KitCutHelper;

namespace Solvaren.Game.Cutscenes;

/// <summary>How a key shapes its progress: not at all, by one curve, or by a curve for each axis or channel.</summary>
public sealed class Easing
{
    private static readonly Curve s_easeInOut = Curve.EaseInOut(0f, 0f, 1f, 1f);

    [Stored] public AnimationCurveType animationCurve;

    /// <summary>A curve that is left out eases in and out.</summary>
    [Stored] public Curve? singleCurve;
    [Stored] public Curve? multiCurveX;
    [Stored] public Curve? multiCurveY;
    [Stored] public Curve? multiCurveZ;
    [Stored] public Curve? multiCurveA;

    /// <summary>Whether the curve type is one of the three; keys that ask leave their values alone if not.</summary>
    public bool isKnown => animationCurve is >= AnimationCurveType.None and <= AnimationCurveType.Multi;

    public static Easing Smooth() => new() { animationCurve = AnimationCurveType.Single };

    /// <summary>A new key's: straight, with a curve of its own for each use, each easing in and out.</summary>
    public static Easing Defaults() => new()
    {
        singleCurve = Curve.EaseInOut(0f, 0f, 1f, 1f),
        multiCurveX = Curve.EaseInOut(0f, 0f, 1f, 1f),
        multiCurveY = Curve.EaseInOut(0f, 0f, 1f, 1f),
        multiCurveZ = Curve.EaseInOut(0f, 0f, 1f, 1f),
        multiCurveA = Curve.EaseInOut(0f, 0f, 1f, 1f),
    };

    /// <summary>An easing of its own with the same choice, sharing the curves.</summary>
    public Easing Copy() => new()
    {
        animationCurve = animationCurve,
        singleCurve = singleCurve,
        multiCurveX = multiCurveX,
        multiCurveY = multiCurveY,
        multiCurveZ = multiCurveZ,
        multiCurveA = multiCurveA,
    };

    /// <summary>By the single curve, also when there is one for each axis.</summary>
    public float Evaluate(float rate) =>
        animationCurve == AnimationCurveType.None ? rate : (singleCurve ?? s_easeInOut).Evaluate(rate);

    public float Lerp(float from, float to, float rate) => MathEx.Lerp(from, to, Evaluate(rate));

    public Vector3 Lerp(Vector3 from, Vector3 to, float rate) =>
        from + (to - from) * Weights(animationCurve, rate).AsVector3();

    /// <summary>The clamped weight of each axis or channel, by this object's curves of the given type.</summary>
    public Vector4 Weights(AnimationCurveType type, float rate) => type switch
    {
        AnimationCurveType.None => new Vector4(MathEx.Clamp01(rate)),
        AnimationCurveType.Single => new Vector4(At(singleCurve, rate)),
        _ => new Vector4(At(multiCurveX, rate), At(multiCurveY, rate), At(multiCurveZ, rate), At(multiCurveA, rate)),
    };

    private static float At(Curve? curve, float rate) => MathEx.Clamp01((curve ?? s_easeInOut).Evaluate(rate));
}
