namespace Solvaren.Game.Cutscenes;

public abstract class RotationLoopAction : TransformAction
{
    [Stored] public RotationLoop loop = new();

    protected abstract TurnRules rules { get; }

    public override void SetDefaults(TransformValue value) => CreateMultiData();

    // Called by itself, not through its track, the key still leaves alone what the track would not hand it.
    public override void Trigger(ref TransformValue value, int index)
    {
        if (Accepts(KitCutHelper.KeyExecType.Trigger, index))
        {
            loop.Trigger(ref value.rotation);
        }
    }

    public override void UpdateTime(ref TransformValue value, int index, float currentTime)
    {
        if (Accepts(KitCutHelper.KeyExecType.UpdateTime, index))
        {
            loop.Update(ref value.rotation, currentTime, duration, rules);
        }
    }
}

/// <summary>Swings a stage object: each segment reaches its point, and the lead-out eases as the segments do.</summary>
public sealed class LoopRotationAction : RotationLoopAction, IMultiKey
{
    protected override TurnRules rules => TurnRules.Stage;
}

/// <summary>Swings a laser: each segment stops just short of its point, and the lead-out eases as the lead-in.</summary>
public sealed class LaserLoopRotationAction : RotationLoopAction
{
    protected override TurnRules rules => TurnRules.Laser;

    /// <summary>Two points 5 degrees either side about x, a second each, eased and led in; whether it skips the lead-in stays.</summary>
    public override void SetDefaults(TransformValue value)
    {
        (iconColor, endIconColor) = (Color.White, Color.White);
        loop = new RotationLoop { isSetStart = loop.isSetStart };
        loop.leadEasing.singleCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);
        loop.easing.singleCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);
        base.SetDefaults(value);
    }
}
