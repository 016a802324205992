/*
 * Adds directions, angles, stepping and blending to the vector types. Normalized is the base: it
 * turns a vector too short to have a direction into zero, and the methods above it pass that zero
 * on instead of NaN. Angle and TurnAxis belong together, as Slerp here and Rotations.FromTo
 * combine them into one rotation.
 */
namespace Solvaren.Engine.Maths;

/// <summary>Vector helpers for a left-handed space: +X right, +Y up, +Z forward.</summary>
public static class Vectors
{
    /// <summary>
    /// A length, in the units of the vectors; Approximately squares it to compare with a squared
    /// distance.
    /// </summary>
    private const float Tiny = 1e-5f;

    public static Vector3 Right => Vector3.UnitX;

    public static Vector3 Up => Vector3.UnitY;

    public static Vector3 Forward => Vector3.UnitZ;

    /// <summary>The unit vector, or zero where there is no direction.</summary>
    public static Vector3 Normalized(this Vector3 vector)
    {
        float length = vector.Length();
        return length > Tiny ? vector / length : Vector3.Zero;
    }

    public static Vector2 Normalized(this Vector2 vector) => vector.WithZ(0f).Normalized().Xy();

    public static Vector2 Xy(this Vector3 vector) => new(vector.X, vector.Y);

    public static Vector3 WithX(this Vector3 vector, float x) => new(x, vector.Y, vector.Z);

    public static Vector3 WithY(this Vector3 vector, float y) => new(vector.X, y, vector.Z);

    public static Vector3 WithZ(this Vector3 vector, float z) => new(vector.X, vector.Y, z);

    public static Vector3 WithZ(this Vector2 vector, float z) => new(vector, z);

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * MathEx.Clamp01(t);

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * MathEx.Clamp01(t);

    /// <summary>
    /// The tolerance is absolute, unlike the relative one of MathEx.Approximately.
    /// </summary>
    public static bool Approximately(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < Tiny * Tiny;

    /// <summary>Degrees between two directions; 0 if either is zero.</summary>
    public static float Angle(Vector3 a, Vector3 b) =>
        MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b) + 0f) * MathEx.RadToDeg;

    /// <summary>
    /// Only the sign of the product with the axis counts, so the axis needs no unit length.
    /// Opposite directions give +180.
    /// </summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
        Vector3.Dot(axis, Vector3.Cross(from, to)) < 0f ? -Angle(from, to) : Angle(from, to);

    public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 normal)
    {
        // The subtraction below is right only for a unit normal. A zero normal leaves the vector
        // as it is.
        normal = normal.Normalized();
        return vector - normal * Vector3.Dot(vector, normal);
    }

    public static Vector3 ClampLength(Vector3 vector, float max) =>
        vector.LengthSquared() > max * max ? vector.Normalized() * max : vector;

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep) =>
        Vector3.Distance(from, to) <= maxStep ? to : from + (to - from).Normalized() * maxStep;

    /// <summary>
    /// Each axis is its own spring, and the caller must keep the velocity between calls.
    /// </summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float time, float delta) =>
        new(
            MathEx.SmoothDamp(current.X, target.X, ref velocity.X, time, delta),
            MathEx.SmoothDamp(current.Y, target.Y, ref velocity.Y, time, delta),
            MathEx.SmoothDamp(current.Z, target.Z, ref velocity.Z, time, delta));

    /// <summary>
    /// Turns the direction and blends the length. A zero end blends linearly; opposite ends turn about
    /// <see cref="Perpendicular"/>.
    /// </summary>
    public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        t = MathEx.Clamp01(t);
        float fromLength = from.Length();
        float toLength = to.Length();
        if (fromLength < Tiny || toLength < Tiny)
        {
            return Lerp(from, to, t);
        }

        // From (2, 0, 0) to (0, 0, 4) at t 0.5, the turn is 45 degrees and the length 3, about
        // (2.12, 0, 2.12).
        Quaternion turn = Rotations.AngleAxis(Angle(from, to) * t, TurnAxis(from, to));
        return turn.Rotate(from / fromLength) * MathEx.Lerp(fromLength, toLength, t);
    }

    /// <summary>A unit vector at right angles to the given one.</summary>
    public static Vector3 Perpendicular(Vector3 vector)
    {
        vector = vector.Normalized();
        // Crossing with a nearly parallel vector would leave almost no length, so a vector close
        // to the z axis is crossed with Right instead. A zero vector gives zero.
        return Vector3.Cross(vector, MathF.Abs(vector.Z) < 0.9f ? Forward : Right).Normalized();
    }

    internal static Vector3 TurnAxis(Vector3 from, Vector3 to)
    {
        // Both inputs are normalized first so that the check for parallel directions depends on
        // the angle between them and not on their lengths.
        Vector3 axis = Vector3.Cross(from.Normalized(), to.Normalized()).Normalized();
        return axis == Vector3.Zero ? Perpendicular(from) : axis;
    }
}
