namespace Solvaren.Content.Idols;

/// <summary>A way of stepping, as a cycle of both feet on the spot.</summary>
/// <param name="Length">How far a foot reaches before and behind the hips.</param>
/// <param name="Grounded">The share of the cycle for which a foot is on the floor.</param>
internal sealed record Gait(float Seconds, float Length, float Lift, float Lean, float Grounded)
{
    /// <summary>The pace, at 60 frames a second, at which a planted foot does not slide.</summary>
    public float MetresPerFrame => 2 * Length * Skeleton.Unit / (Grounded * Seconds) / 60;

    /// <param name="t">The share of the cycle since the left foot came down.</param>
    public Stance At(float t)
    {
        (float sin, float cos) = MathF.SinCos(MathF.Tau * t);
        Reach Arm(float swing) => Lean > 5
            ? Hands.Guard.Moved(30, -50 + 40 * swing, -30 + 60 * swing)
            : Hands.Down.Moved(4, 0, Length * 0.6f * swing);

        return new Stance
        {
            Hips = new(-6 * sin, -2 - Length * 0.11f * cos * cos - Lean, 0),
            Pelvis = new(Lean, 6 * cos, 0),
            Chest = new(0, -11 * cos, 0),
            Head = new(-Lean, 5 * cos, 0),
            LeftFoot = Foot(t % 1),
            RightFoot = Foot((t + 0.5f) % 1),
            LeftHand = Arm(-cos),
            RightHand = Arm(cos),
        };
    }

    private Vector3 Foot(float t)
    {
        float swing = MathEx.InverseLerp(Grounded, 1, t);
        float ahead = t < Grounded ? 1 - 2 * t / Grounded : -MathF.Cos(MathF.PI * swing);
        return new Vector3(-6, Lift * MathF.Sin(MathF.PI * MathF.Pow(swing, 0.7f)), Length * ahead);
    }
}
