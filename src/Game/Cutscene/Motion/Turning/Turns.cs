namespace Solvaren.Game.Cutscenes;

/// <summary>A ramp between two angle triples. They are plain numbers: 350 to 10 passes through 180.</summary>
public sealed class RotationRamp
{
    [Stored] public Vector3 rotation;
    [Stored] public Vector3 endRotation;
    [Stored] public Easing easing = new();

    public void SetDefaults(Vector3 angles) => rotation = endRotation = KitCutHelper.RotationCorrection(angles);

    public Vector3 At(float rate) => easing.Lerp(rotation, endRotation, rate);
}

internal static class Turns
{
    /// <summary>The spherical blend treats the two Euler triples as vectors.</summary>
    public static Vector3 Blend(Vector3 from, Vector3 to, float rate, bool isSlerp) =>
        isSlerp ? Vectors.Slerp(from, to, MathEx.Clamp01(rate)) : Vectors.Lerp(from, to, rate);

    /// <summary>
    /// Progress through a step of a loop. It ends at 60/61, so a swing stops just short of each point.
    /// </summary>
    public static float StepRate(float runningTime, float frames) =>
        KitCutHelper.GetRate(runningTime, runningTime + frames);
}
