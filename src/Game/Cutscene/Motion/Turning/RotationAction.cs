using static Solvaren.Game.Cutscenes.KitCutHelper;

namespace Solvaren.Game.Cutscenes;

public abstract class RotationRampAction : TransformAction
{
    [Stored] public RotationRamp ramp = new();

    public override void SetDefaults(TransformValue value)
    {
        ramp.SetDefaults(value.rotation);
        CreateMultiData();
    }

    // Called by itself, not through its track, the key still leaves alone what the track would not hand it.
    public override void Trigger(ref TransformValue value, int index)
    {
        if (Accepts(KeyExecType.Trigger, index))
        {
            value.rotation = ramp.rotation;
        }
    }

    public override void UpdateTime(ref TransformValue value, int index, float currentTime)
    {
        if (Accepts(KeyExecType.UpdateTime, index))
        {
            value.rotation = ramp.At(Progress(currentTime));
        }
    }

    public override void End(ref TransformValue value, int index)
    {
        if (Accepts(KeyExecType.End, index))
        {
            value.rotation = ramp.endRotation;
        }
    }
}

public sealed class RotationAction : RotationRampAction, IMultiKey;

public sealed class LaserRotationAction : RotationRampAction
{
    public override bool Accepts(KeyExecType type, int index) => this.Executes(index);

    /// <summary>From where the laser stands to there, straight, with a new curve of its own for each use.</summary>
    public override void SetDefaults(TransformValue value)
    {
        ramp.easing = Easing.Defaults();
        base.SetDefaults(value);
    }

    /// <summary>By a curve type none of the three, the beam stays where it is.</summary>
    public override void UpdateTime(ref TransformValue value, int index, float currentTime)
    {
        if (ramp.easing.isKnown && Accepts(KeyExecType.UpdateTime, index))
        {
            base.UpdateTime(ref value, index, currentTime);
        }
    }
}
