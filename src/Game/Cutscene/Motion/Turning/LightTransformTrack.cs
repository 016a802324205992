/*
 * Turns lights with three kinds of key: a ramp between two rotations, a swing through a loop of
 * points, and an event that sets one rotation at once. They check Accepts before they write, and
 * write only the rotation, so position and scale pass through untouched. The loop and the event
 * remember state from Trigger, so it has to run before UpdateTime or Reverse can give a meaningful
 * result.
 */
namespace Solvaren.Game.Cutscenes;

/// <summary>Turns light fixtures, except in low mode.</summary>
public sealed class LightTransformTrack : PoseTrack<LightTransformEvent, LightTransformAction>
{
    protected override bool isLowModeExec => false;
}

public sealed class LightRotationAction : LightTransformAction, IMultiKey
{
    [Stored] public RotationRamp ramp = new();

    public override void SetDefaults(TransformValue value) => ramp.SetDefaults(value.rotation);

    // Called by itself, not through its track, the key still leaves alone what the track would not hand it.
    public override void Trigger(ref TransformValue value, int index)
    {
        if (Accepts(KitCutHelper.KeyExecType.Trigger, index))
        {
            value.rotation = ramp.rotation;
        }
    }

    public override void UpdateTime(ref TransformValue value, int index, float currentTime)
    {
        if (Accepts(KitCutHelper.KeyExecType.UpdateTime, index))
        {
            value.rotation = ramp.At(Progress(currentTime));
        }
    }

    /// <summary>
    /// Lands exactly on the end rotation, even when the last update came before the ramp was
    /// complete.
    /// </summary>
    public override void End(ref TransformValue value, int index)
    {
        if (Accepts(KitCutHelper.KeyExecType.End, index))
        {
            value.rotation = ramp.endRotation;
        }
    }
}

/// <summary>Swings a light as the stage's loop key swings its objects, but holds its segment when time runs back.</summary>
public sealed class LightLoopRotationAction : LightTransformAction, IMultiKey
{
    [Stored] public RotationLoop loop = new();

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
            // The duration goes along because the loop counts its lead-out back from the key's
            // end.
            loop.Update(ref value.rotation, currentTime, duration, TurnRules.Light);
        }
    }
}

public sealed class SetLightRotationEvent : LightTransformEvent, IMultiKey
{
    /// <summary>
    /// One field for all targets: with two targets at 10 and 20 degrees triggered in turn, Reverse
    /// puts both at 20.
    /// </summary>
    private Vector3 m_prevRotate;

    public override void SetDefaults(TransformValue value) => rotation = value.rotation;

    public override void Trigger(ref TransformValue value, int index)
    {
        if (Accepts(KitCutHelper.KeyExecType.Trigger, index))
        {
            (m_prevRotate, value.rotation) = (value.rotation, rotation);
        }
    }

    public override void Reverse(ref TransformValue value, int index)
    {
        if (Accepts(KitCutHelper.KeyExecType.Reverse, index))
        {
            value.rotation = m_prevRotate;
        }
    }
}
