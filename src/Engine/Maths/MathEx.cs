/*
 * Provides stateless scalar maths for clamping, blending, wrapping and moving towards a target.
 * The blends that limit t go through Clamp01, and the cyclic helpers build on Repeat, so a change
 * to either reaches the vector, rotation and gradient code that calls them. SmoothDamp alone needs
 * state, which the caller keeps in the velocity it passes by reference.
 */
namespace Solvaren.Engine.Maths;

/// <summary>Single-precision helpers that <see cref="MathF"/> lacks. Angles are in degrees.</summary>
public static class MathEx
{
    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 180f / MathF.PI;

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, accepts crossed bounds.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    public static float Lerp(float from, float to, float t) => LerpUnclamped(from, to, Clamp01(t));

    public static float LerpUnclamped(float from, float to, float t) => from + (to - from) * t;

    /// <summary>
    /// Also works with from above to, as both differences then change sign. Equal bounds give 0,
    /// not a division by zero.
    /// </summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0f : Clamp01((value - from) / (to - from));

    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        return LerpUnclamped(from, to, t * t * (3f - 2f * t));
    }

    /// <summary>Wraps into [0, length], also from below zero.</summary>
    public static float Repeat(float value, float length) =>
        length <= 0f ? 0f : Clamp(value - MathF.Floor(value / length) * length, 0f, length);

    /// <summary>
    /// With length 1, a value of 1.5 stays 1.5 in the doubled range, lies 0.5 from the middle and
    /// gives 0.5 on the way back.
    /// </summary>
    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, length * 2f) - length);

    /// <summary>The shortest turn from one angle to another, in (-180, 180].</summary>
    public static float DeltaAngle(float from, float to)
    {
        // From 350 to 10 the difference of -340 wraps to 20; from 10 to 350 it is 340, which
        // becomes -20.
        float delta = Repeat(to - from, 360f);
        return delta > 180f ? delta - 360f : delta;
    }

    /// <summary>
    /// The result is not wrapped: half way from 350 to 10 is 360.
    /// </summary>
    public static float LerpAngle(float from, float to, float t) => from + DeltaAngle(from, to) * Clamp01(t);

    /// <summary>
    /// The distance is tested first, so the last step lands exactly on the target and does not
    /// overshoot.
    /// </summary>
    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + MathF.Sign(to - from) * maxStep;

    /// <summary>One step of a critically damped spring that arrives in about <paramref name="smoothTime"/>.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float delta)
    {
        float stiffness = 2f / MathF.Max(0.0001f, smoothTime);
        float decay = MathF.Exp(-stiffness * delta);
        float offset = current - target;
        // This is the exact solution of the spring over delta, not an approximation by small
        // steps, so a long step stays stable. The drift needs the old velocity and must be
        // computed before the next line replaces it.
        float drift = (velocity + stiffness * offset) * delta;
        velocity = (velocity - stiffness * drift) * decay;
        return target + (offset + drift) * decay;
    }

    /// <summary>
    /// The tolerance scales with the larger magnitude, so near zero it shrinks to nothing and 0
    /// matches only 0.
    /// </summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) <= 1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b));

    /// <summary>Halves go to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);
}
