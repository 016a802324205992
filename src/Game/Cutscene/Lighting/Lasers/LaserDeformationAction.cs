namespace Solvaren.Game.Cutscenes;

/// <summary>Moves the first five beams from where they are into a pattern.</summary>
public sealed class LaserDeformationAction : LaserBeamAction
{
    /// <summary>Each beam's share of a flat fan's angle.</summary>
    internal static readonly float[] s_fan = [0f, 0.25f, -0.25f, -0.5f, 0.5f];

    private static readonly float[] s_halfPentagon = [0f, -23.5f, 23.5f, 77f, -77f];
    private static readonly float[] s_pentagon = [0f, -42f, 42f, 94f, -94f];

    /// <summary>The width of the flat fan, in degrees.</summary>
    [Stored] public float endAngle;
    [Stored] public Type type;

    public enum Type
    {
        Normal,
        HalfPentagon,
        Pentagon,
    }

    // Called by itself, not through its track, the key still leaves alone what the track would not hand it.
    public override void Trigger(ref TransformValue beam, int index)
    {
        if (Accepts(KitCutHelper.KeyExecType.Trigger, index))
        {
            Beam(index).vecThreeValue = beam.rotation;
        }
    }

    public override void UpdateTime(ref TransformValue beam, int index, float currentTime) =>
        beam.rotation = Accepts(KitCutHelper.KeyExecType.UpdateTime, index)
            ? Exec(Beam(index).vecThreeValue, index, Progress(currentTime))
            : beam.rotation;

    public override void End(ref TransformValue beam, int index) =>
        beam.rotation = Accepts(KitCutHelper.KeyExecType.End, index)
            ? Exec(Beam(index).vecThreeValue, index, 1f)
            : beam.rotation;

    public override void ReverseTrigger(ref TransformValue beam, int index) =>
        beam.rotation = Accepts(KitCutHelper.KeyExecType.ReverseTrigger, index) ? Vector3.Zero : beam.rotation;

    /// <summary>A beam past the fifth, or a type none of the three, stays where it started.</summary>
    private Vector3 Exec(Vector3 start, int index, float rate) => type switch
    {
        _ when index >= s_fan.Length => start,
        Type.Normal => UpdateRotate(start, new Vector3(0f, 0f, s_fan[index] * endAngle), rate),
        Type.HalfPentagon => UpdateRotate(start, new Vector3(9f, s_halfPentagon[index], 0f), rate),
        Type.Pentagon => UpdateRotate(start, new Vector3(18f, s_pentagon[index], 0f), rate),
        _ => start,
    };

    /// <summary>Eased by the key's curve; by a curve type none of the known ones, it stays at its start.</summary>
    private Vector3 UpdateRotate(Vector3 start, Vector3 end, float rate) =>
        easing.isKnown ? Vectors.Lerp(start, end, easing.Evaluate(rate)) : start;
}
