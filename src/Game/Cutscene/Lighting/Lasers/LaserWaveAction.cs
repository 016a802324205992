namespace Solvaren.Game.Cutscenes;

/// <summary>Swings each beam about x between two angles, one beam after another.</summary>
public sealed class LaserWaveAction : LaserBeamAction
{
    [Stored] public float startRotateAngle;
    [Stored] public float endRotateAngle;

    /// <summary>Where the beams start and finish, with <see cref="isStart"/> and <see cref="isEnd"/>.</summary>
    [Stored] public float startActorAngle;
    [Stored] public float endActorAngle;

    /// <summary>A beam waits this many frames times its record's whole number.</summary>
    [Stored] public float shiftedFrame;

    /// <summary>The frames of one swing.</summary>
    [Stored] public float rotationFrame;
    [Stored] public bool isStart;
    [Stored] public bool isEnd;

    /// <summary>Everything nought and off but the angle the swing goes to first.</summary>
    public override void SetDefaults(TransformValue value)
    {
        base.SetDefaults(value);
        (startRotateAngle, startActorAngle, endActorAngle, shiftedFrame, rotationFrame) = (0f, 0f, 0f, 0f, 0f);
        (isStart, isEnd) = (false, false);
    }

    // Called by itself, not through its track, the key still leaves alone what the track would not hand it.
    public override void Trigger(ref TransformValue beam, int index)
    {
        if (!Accepts(KitCutHelper.KeyExecType.Trigger, index))
        {
            return;
        }

        beam.rotation.X = isStart ? startActorAngle : beam.rotation.X;
        Beam(index).isFlg = false;
    }

    public override void UpdateTime(ref TransformValue beam, int index, float currentTime)
    {
        if ((startRotateAngle == 0f && endRotateAngle == 0f) || !Accepts(KitCutHelper.KeyExecType.UpdateTime, index)
            || Beam(index) is not MultiLaserData wave)
        {
            return;
        }

        float delay = shiftedFrame / KitCutHelper.Fps * wave.intValue;
        if (!wave.isFlg && currentTime >= delay)
        {
            (wave.isFlg, wave.isPlayStart, wave.isPlayEnd) = (true, true, false);
            (wave.floatValue, wave.nextAngle, wave.prevFloatValue) = (beam.rotation.X, startRotateAngle, delay);
            wave.duration = rotationFrame;
            wave.execRate = (beam.rotation.X + MathF.Abs(startRotateAngle))
                / (MathF.Abs(startRotateAngle) + MathF.Abs(endRotateAngle));
        }

        if (wave.isFlg)
        {
            beam.rotation.X = Swing(wave, beam.rotation.X, currentTime);
        }
    }

    public override void End(ref TransformValue beam, int index) => beam.rotation.X =
        isEnd && Accepts(KitCutHelper.KeyExecType.End, index) ? endActorAngle : beam.rotation.X;

    public override void ReverseTrigger(ref TransformValue beam, int index)
    {
        if (!Accepts(KitCutHelper.KeyExecType.ReverseTrigger, index))
        {
            return;
        }

        Trigger(ref beam, index);
        (Beam(index).prevFloatValue, ((MultiLaserData)Beam(index)).duration) = (0f, 0f);
    }

    protected override MultiData NewRecord() => new MultiLaserData();

    private float Swing(MultiLaserData wave, float angle, float currentTime)
    {
        float swingTime = wave.duration / KitCutHelper.Fps;
        float closingFor = currentTime - (durationTime - swingTime);
        if (closingFor > 0f && !wave.isPlayEnd)
        {
            (wave.floatValue, wave.nextAngle, wave.isPlayEnd) = (angle, isEnd ? endActorAngle : endRotateAngle, true);
        }

        float rate = closingFor > 0f
            ? KitCutHelper.GetRate(closingFor, wave.duration)
            : wave.execRate + KitCutHelper.GetRate(currentTime - wave.prevFloatValue, wave.duration);
        // By a curve type none of the three, the beam stays where it is.
        angle = easing.isKnown ? easing.Lerp(wave.floatValue, wave.nextAngle, MathEx.Clamp01(rate)) : angle;
        if (closingFor <= 0f && rate >= 1f)
        {
            (wave.floatValue, wave.nextAngle) =
                wave.isPlayStart ? (startRotateAngle, endRotateAngle) : (endRotateAngle, startRotateAngle);
            wave.isPlayStart = !wave.isPlayStart;
            wave.prevFloatValue = (wave.prevFloatValue + swingTime) * (wave.execRate != 0f ? wave.execRate : 1f);
            wave.execRate = 0f;
        }

        return angle;
    }
}

/// <summary>One beam's wave: it swings from the record's float value, since the previous float value's time.</summary>
public sealed class MultiLaserData : MultiData
{
    public bool isPlayStart { get; set; }

    public bool isPlayEnd { get; set; }

    public float nextAngle { get; set; }

    /// <summary>The frames of one swing, as the key had them when the beam started.</summary>
    public float duration { get; set; }

    /// <summary>How much of the first swing was covered when the beam started.</summary>
    public float execRate { get; set; }
}
