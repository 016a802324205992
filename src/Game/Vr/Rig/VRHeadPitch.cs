namespace Solvaren.Game.Vr;

/// <summary>
/// The head's angles as the studio's moves round a centre read them: a band of pitch in which the view does not tilt
/// and the radius follows the pitch, and the tilt beyond it. Degrees, 0 to 360, pitch positive down.
/// </summary>
internal static class VRHeadPitch
{
    /// <summary>The band runs from this pitch up, through level, ...</summary>
    private const float kBandUp = 320;

    /// <summary>... to this pitch down.</summary>
    private const float kBandDown = 40;

    /// <summary>
    /// The radius follows the pitch inside the band in which the view does not tilt: 40° up gives the far radius,
    /// level the middle, 40° down the near one.
    /// </summary>
    public static float OrbitalRadiusAt(float pitch)
    {
        float t = pitch > kBandUp ? (pitch - kBandUp) / 80 : (pitch / 80) + 0.5f;
        return MathEx.Lerp(VRHomeMain.kOrbitalRadiusFar, VRHomeMain.kOrbitalRadiusNear, MathEx.Clamp01(t));
    }

    /// <summary>
    /// The pitch that the view shows for a head pitch: none inside the band, and outside it the rest of the turn,
    /// so that the view tilts on smoothly from the band's edges.
    /// </summary>
    public static float ShownPitch(float pitch)
    {
        if (InBand(pitch))
        {
            return 0;
        }

        return pitch > 180
            ? 270 + MathEx.Lerp(0, 90, (pitch - 270) / 50)
            : MathEx.Lerp(0, 85, (pitch - kBandDown) / 45);
    }

    public static bool InBand(float pitch) => pitch > kBandUp || pitch < kBandDown;

    /// <summary>Sets only the yaw of <paramref name="transform"/>, keeping its pitch and roll.</summary>
    public static void TurnYaw(Transform? transform, float yaw)
    {
        if (transform != null)
        {
            Vector3 own = transform.LocalEuler;
            transform.LocalEuler = own with { Y = yaw };
        }
    }

    /// <summary>Euler angles in degrees, each 0 to 360.</summary>
    public static Vector3 NormalEuler(Quaternion rotation)
    {
        Vector3 euler = rotation.ToEuler();
        return new Vector3(Wrap(euler.X), Wrap(euler.Y), Wrap(euler.Z));
    }

    private static float Wrap(float degrees)
    {
        float wrapped = degrees % 360f;
        return wrapped < 0 ? wrapped + 360f : wrapped;
    }
}
