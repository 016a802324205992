namespace Solvaren.Game.Cutscenes;

public sealed class SetTimeScaleChemicalLightEvent : ChemicalLightEvent, IMultiKey
{
    [Stored] public float timeScale;

    private FloatSwap m_swap;

    public override void Trigger(ref MaterialGroup group, int index) =>
        m_swap.Set(group, SurfaceIds.TimeScale, RecordOf(index), timeScale);

    public override void Reverse(ref MaterialGroup group, int index) =>
        m_swap.Restore(group, SurfaceIds.TimeScale, RecordOf(index));

    protected override MultiData NewRecord() => new MultiChemicalLightData();
}

/// <summary>Runs the glow sticks' clock. A pause also zeroes their time scale, and a resume gives it back.</summary>
public sealed class PlayTimeChemicalLightAction : ChemicalLightAction, IMultiKey
{
    [Stored] public float triggerFrame;

    /// <summary>The property that a pause sets to nought.</summary>
    public readonly string TimeScaleName = "_TimeScale";

    private float m_prevTimeScale;
    private ShaderClock m_clock;

    public override void Trigger(ref MaterialGroup group, int index) =>
        m_clock.Start(group, RecordOf(index), triggerFrame);

    public override void UpdateTime(ref MaterialGroup group, int index, float currentTime) =>
        m_clock.Run(group, RecordOf(index), triggerFrame, currentTime);

    public override void End(ref MaterialGroup group, int index) => m_clock.Hold(group, RecordOf(index));

    /// <summary>A second pause keeps the time scale that the first one took.</summary>
    public override void Pause(ref MaterialGroup group, int index)
    {
        MultiData? record = RecordOf(index);
        m_clock.Read(group, record);
        if (IGroupRecord.Target(group, record)?.With(SurfaceIds.TimeScale) is not { } material
            || material.GetFloat(SurfaceIds.TimeScale) is not (> 0f and float running))
        {
            return;
        }

        if (record is MultiChemicalLightData sticks)
        {
            sticks.prevTimeScale = running;
        }
        else
        {
            m_prevTimeScale = running;
        }

        material.SetFloat(SurfaceIds.TimeScale, 0f);
    }

    public override void Resume(ref MaterialGroup group, int index)
    {
        MultiData? record = RecordOf(index);
        m_clock.Hold(group, record);
        IGroupRecord.Target(group, record)?.With(SurfaceIds.TimeScale).OrNull()?.SetFloat(
            SurfaceIds.TimeScale, record is MultiChemicalLightData sticks ? sticks.prevTimeScale : m_prevTimeScale);
    }

    protected override MultiData NewRecord() => new MultiChemicalLightData();
}
