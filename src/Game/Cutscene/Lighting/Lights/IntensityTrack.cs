namespace Solvaren.Game.Cutscenes;

/// <summary>Dims nodes or groups; aimed at a whole controller, it drives nothing.</summary>
public sealed class IntensityTrack : ObjectTrack<float, IntensityEvent, IntensityAction>
{
    protected override IEnumerable<TrackTarget<float>> FindTargets(Group group) => Each(
        ActorType == KitCutHelper.ActorType.StageEquipComponent ? null : Equipment(group),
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
        (easing.animationCurve, easing.singleCurve) = (KitCutHelper.AnimationCurveType.None, Curve.EaseInOut(0f, 0f, 1f, 1f));
    }

    public override void Trigger(ref float value, int index) => value = intensity;

    /// <summary>By a curve type none of the three, the intensity is left as it is.</summary>
    public override void UpdateTime(ref float value, int index, float currentTime) =>
        value = easing.isKnown ? easing.Lerp(intensity, endIntensity, Progress(currentTime)) : value;

    public override void End(ref float value, int index) => value = endIntensity;

    public override void ReverseTrigger(ref float value, int index) => value = intensity;

    public override void ReverseEnd(ref float value, int index) => value = endIntensity;
}

public sealed class SetIntensityEvent : IntensityEvent
{

    private float m_previousIntensity;

    public override void SetDefaults(float value) => (iconColor, intensity) = (Color.White, value);

    public override void Initialize(float value, int index) => m_previousIntensity = value;

    public override void Trigger(ref float value, int index) => (m_previousIntensity, value) = (value, intensity);

    public override void Reverse(ref float value, int index) => value = m_previousIntensity;
}
