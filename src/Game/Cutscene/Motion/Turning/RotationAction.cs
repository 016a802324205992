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

    public override void Trigger(ref TransformValue value, int index) => value.rotation = ramp.rotation;

    public override void UpdateTime(ref TransformValue value, int index, float currentTime) =>
        value.rotation = ramp.At(Progress(currentTime));

    public override void End(ref TransformValue value, int index) => value.rotation = ramp.endRotation;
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
        if (ramp.easing.isKnown)
        {
            base.UpdateTime(ref value, index, currentTime);
        }
    }
}
