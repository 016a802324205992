namespace Solvaren.Engine.Maths;

/// <summary>
/// Quaternion helpers. Angles are in degrees, Euler angles apply z, then x, then y, and <c>a * b</c> applies b first.
/// </summary>
public static class Rotations
{
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * MathEx.DegToRad, x * MathEx.DegToRad, z * MathEx.DegToRad);

    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    /// <summary>Each angle lies in [0, 360). Looking straight up or down, the whole turn is given as yaw.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        double x = rotation.X;
        double y = rotation.Y;
        double z = rotation.Z;
        double w = rotation.W;
        double sinPitch = 2 * (w * x - y * z);
        double sinYaw = 2 * (w * y + x * z);
        double cosYaw = w * w - x * x - y * y + z * z;
        double cosPitch = Math.Sqrt(sinYaw * sinYaw + cosYaw * cosYaw);
        if (cosPitch < 1e-5)
        {
            return new Vector3(sinPitch > 0 ? 90f : 270f, ToDegrees(2 * Math.Atan2(y, w)), 0f);
        }

        return new Vector3(
            ToDegrees(Math.Atan2(sinPitch, cosPitch)),
            ToDegrees(Math.Atan2(sinYaw, cosYaw)),
            ToDegrees(Math.Atan2(2 * (w * z + x * y), w * w - x * x + y * y - z * z)));
    }

    public static Vector3 Rotate(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

    public static Quaternion Inverse(this Quaternion rotation) => Quaternion.Conjugate(rotation);

    public static Quaternion AngleAxis(float angle, Vector3 axis)
    {
        axis = axis.Normalized();
        return axis == Vector3.Zero
            ? Quaternion.Identity
            : Quaternion.CreateFromAxisAngle(axis, angle * MathEx.DegToRad);
    }

    public static Quaternion FromTo(Vector3 from, Vector3 to) =>
        AngleAxis(Vectors.Angle(from, to), Vectors.TurnAxis(from, to));

    public static Quaternion Look(Vector3 forward) => Look(forward, Vectors.Up);

    /// <summary>The rotation that points +Z along <paramref name="forward"/>; none for a zero direction.</summary>
    public static Quaternion Look(Vector3 forward, Vector3 up)
    {
        forward = forward.Normalized();
        Vector3 right = Vector3.Cross(up, forward).Normalized();
        if (right == Vector3.Zero)
        {
            return FromTo(Vectors.Forward, forward);
        }

        up = Vector3.Cross(forward, right);
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            up.X, up.Y, up.Z, 0f,
            forward.X, forward.Y, forward.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    public static Quaternion Lerp(Quaternion from, Quaternion to, float t) =>
        Quaternion.Lerp(from, to, MathEx.Clamp01(t));

    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) =>
        Quaternion.Slerp(from, to, MathEx.Clamp01(t));

    public static float Angle(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(MathF.Min(1f, MathF.Abs(Quaternion.Dot(a, b)))) * MathEx.RadToDeg;

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxAngle)
    {
        float angle = Angle(from, to);
        return angle <= maxAngle ? to : Slerp(from, to, maxAngle / angle);
    }

    // Rounded to what a float quaternion can hold, so that 90 reads back as 90 and -0.000001 as 0, not 360.
    private static float ToDegrees(double radians) =>
        (float)((Math.Round(radians * (180 / Math.PI), 4) + 720) % 360);
}
