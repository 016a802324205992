using static Solvaren.Game.Cutscenes.KitCutHelper;

namespace Solvaren.Game.Cutscenes;

/// <summary>Dims nodes or groups; aimed at a whole controller, it drives nothing.</summary>
public sealed class IntensityTrack : ObjectTrack<float, IntensityEvent, IntensityAction>
{
    protected override IEnumerable<TrackTarget<float>> FindTargets(Group group) => Each(
        ActorType == ActorType.StageEquipComponent ? null : Equipment(group),
        equip => equip.intensity,
        (equip, intensity) => equip.intensity = intensity);
}

public sealed class ChangeIntensityAction : IntensityAction
{
    [Stored] public Easing easing = new();

    /// <summary>From the target's intensity to itself, straight; the multi curves stay.</summary>
    public override void SetDefaults(float value)
    {
        (iconColor, endIconColor, intensity, endIntensity) = (Color.White, Color.White, value, value);
        (easing.animationCurve, easing.singleCurve) = (AnimationCurveType.None, Curve.EaseInOut(0f, 0f, 1f, 1f));
    }

    // Called by itself, not through its track, an edited key still leaves the intensity alone.
    public override void Trigger(ref float value, int index) =>
        value = Accepts(KeyExecType.Trigger, index) ? intensity : value;

    /// <summary>By a curve type none of the three, the intensity is left as it is.</summary>
    public override void UpdateTime(ref float value, int index, float currentTime) =>
        value = easing.isKnown && Accepts(KeyExecType.UpdateTime, index)
            ? easing.Lerp(intensity, endIntensity, Progress(currentTime))
            : value;

    public override void End(ref float value, int index) =>
        value = Accepts(KeyExecType.End, index) ? endIntensity : value;

    public override void ReverseTrigger(ref float value, int index) =>
        value = Accepts(KeyExecType.ReverseTrigger, index) ? intensity : value;

    public override void ReverseEnd(ref float value, int index) =>
        value = Accepts(KeyExecType.ReverseEnd, index) ? endIntensity : value;
}

public sealed class SetIntensityEvent : IntensityEvent
{

    private float m_previousIntensity;

    public override void SetDefaults(float value) => (iconColor, intensity) = (Color.White, value);

    public override void Initialize(float value, int index) => m_previousIntensity = value;

    public override void Trigger(ref float value, int index)
    {
        if (Accepts(KeyExecType.Trigger, index))
        {
            (m_previousIntensity, value) = (value, intensity);
        }
    }

    public override void Reverse(ref float value, int index) =>
        value = Accepts(KeyExecType.Reverse, index) ? m_previousIntensity : value;
}
