namespace Solvaren.Game.Cutscenes;

/// <summary>Opens or closes the fan about z, once or to and fro. The middle beam stays.</summary>
public sealed class LaserSpreadAction : LaserBeamAction
{
    [Stored] public float startAngle;
    [Stored] public float endAngle;
    [Stored] public bool isLoop;

    /// <summary>The frames of one swing.</summary>
    [Stored] public float loopDuration;

    /// <summary>Whether the swing under way runs from the start angle to the end angle.</summary>
    public bool isLoopPlayStart { get; set; }

    /// <summary>Cleared as the key starts to loop; nothing reads it.</summary>
    public bool isLoopPlayEnd { get; set; }

    /// <summary>The seconds into the key at which the swing under way began.</summary>
    public float loopPrevTime { get; set; }

    private float swingTime => loopDuration / KitCutHelper.Fps;

    /// <summary>No loop, and the angles stay.</summary>
    public override void SetDefaults(TransformValue value)
    {
        base.SetDefaults(value);
        (isLoop, loopDuration, isLoopPlayStart, isLoopPlayEnd, loopPrevTime) = (false, 0f, false, false, 0f);
    }

    // Called by itself, not through its track, the key still leaves alone what the track would not hand it.
    public override void Trigger(ref TransformValue beam, int index)
    {
        if (!Accepts(KitCutHelper.KeyExecType.Trigger, index))
        {
            return;
        }

        Spread(ref beam, index, startAngle);
        if (isLoop)
        {
            (isLoopPlayStart, isLoopPlayEnd, loopPrevTime) = (true, false, 0f);
        }
    }

    public override void UpdateTime(ref TransformValue beam, int index, float currentTime)
    {
        (float from, float to, float rate) = (startAngle, endAngle, Progress(currentTime));
        if (isLoop && loopDuration != 0f)
        {
            // The last swing ends with the key.
            float began = currentTime > durationTime - swingTime ? durationTime - swingTime : loopPrevTime;
            rate = (currentTime - began) / swingTime;
            (from, to) = isLoopPlayStart ? (from, to) : (to, from);
        }

        if (index > 0 && Accepts(KitCutHelper.KeyExecType.UpdateTime, index))
        {
            // By a curve type none of the three, the beam turns back to 0.
            beam.rotation.Z = easing.isKnown ? easing.Lerp(Fan(index, from), Fan(index, to), MathEx.Clamp01(rate)) : 0f;
        }
    }

    public override void LateUpdateTime(float currentTime)
    {
        if (currentTime - loopPrevTime >= swingTime)
        {
            loopPrevTime += swingTime;
            isLoopPlayStart = !isLoopPlayStart;
        }
    }

    public override void End(ref TransformValue beam, int index)
    {
        if (Accepts(KitCutHelper.KeyExecType.End, index))
        {
            Spread(ref beam, index, endAngle);
        }
    }

    public override void ReverseTrigger(ref TransformValue beam, int index) =>
        beam.rotation.Z = index > 0 && Accepts(KitCutHelper.KeyExecType.ReverseTrigger, index) ? 0f : beam.rotation.Z;

    private static float Fan(int index, float angle)
    {
        float share = index < LaserDeformationAction.s_fan.Length ? LaserDeformationAction.s_fan[index] : 1f;
        return share * angle + (share < 0f ? 360f : 0f);
    }

    private static void Spread(ref TransformValue beam, int index, float angle)
    {
        if (index > 0 && index < LaserDeformationAction.s_fan.Length)
        {
            beam.rotation.Z = Fan(index, angle);
        }
    }
}
