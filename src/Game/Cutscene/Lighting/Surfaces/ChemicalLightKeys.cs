namespace Solvaren.Game.Cutscenes;

public sealed class SetTimeScaleChemicalLightEvent : ChemicalLightEvent, IMultiKey
{
    [Stored] public float timeScale;

    private FloatSwap m_swap;

    public override void Trigger(ref MaterialGroup group, int index) =>
        m_swap.Set(group, SurfaceIds.TimeScale, RecordOf(index), timeScale);

    public override void Reverse(ref MaterialGroup group, int index) =>
        m_swap.Restore(group, SurfaceIds.TimeScale, RecordOf(index));
}

/// <summary>Runs the glow sticks' clock. A pause also zeroes their time scale.</summary>
public sealed class PlayTimeChemicalLightAction : ChemicalLightAction, IMultiKey
{
    [Stored] public float triggerFrame;

    private readonly Dictionary<int, float> m_prevTimeScale = [];
    private ShaderClock m_clock;

    public override void Trigger(ref MaterialGroup group, int index) => UpdateTime(ref group, index, 0f);

    public override void UpdateTime(ref MaterialGroup group, int index, float currentTime) =>
        m_clock.Run(group, RecordOf(index), triggerFrame, currentTime);

    public override void End(ref MaterialGroup group, int index) => m_clock.Hold(group, RecordOf(index));

    public override void Pause(ref MaterialGroup group, int index)
    {
        m_clock.Read(group, RecordOf(index));
        if (group.With(SurfaceIds.TimeScale) is { } material && material.GetFloat(SurfaceIds.TimeScale) > 0f)
        {
            m_prevTimeScale[index] = material.GetFloat(SurfaceIds.TimeScale);
            material.SetFloat(SurfaceIds.TimeScale, 0f);
        }
    }

    public override void Resume(ref MaterialGroup group, int index)
    {
        m_clock.Hold(group, RecordOf(index));
        group.With(SurfaceIds.TimeScale)
            .OrNull()?.SetFloat(SurfaceIds.TimeScale, m_prevTimeScale.GetValueOrDefault(index));
    }
}
