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

}

/// <summary>Where the loop and rolling keys of the stage and its lights part from those of the lasers.</summary>
/// <param name="StopsShort">
/// A step's rate is 60 r / (r + F) rather than r / (F / 60): it ends at 60/61, so a swing stops just short of each
/// point and a spin just short of its turn.
/// </param>
/// <param name="LeadsOutAsItLeadsIn">A loop's lead-out takes the lead-in's curve rather than the loop's own.</param>
/// <param name="StepsBack">
/// When time runs back before the running segment, a loop steps back a segment; otherwise it holds that segment's
/// start.
/// </param>
/// <param name="LeadOutTakesEnds">
/// A loop's lead-out makes its start and goal those of the loop too, so that time run back before it blends from the
/// lead-out's last angles to its end angles until the next point.
/// </param>
public readonly record struct TurnRules(
    bool StopsShort, bool LeadsOutAsItLeadsIn, bool StepsBack = true, bool LeadOutTakesEnds = true)
{
    public static readonly TurnRules Stage = new(StopsShort: false, LeadsOutAsItLeadsIn: false);

    /// <summary>The lights' loop swings as the stage's, but never steps back.</summary>
    public static readonly TurnRules Light = Stage with { StepsBack = false };

    public static readonly TurnRules Laser = new(StopsShort: true, LeadsOutAsItLeadsIn: true, LeadOutTakesEnds: false);

    /// <param name="runningTime">Seconds into the step.</param>
    /// <param name="frames">The step's length, at 60 frames a second.</param>
    public float StepRate(float runningTime, float frames) =>
        KitCutHelper.GetRate(runningTime, StopsShort ? runningTime + frames : frames);
}
