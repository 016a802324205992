using Solvaren.Engine.Rendering;
using static Solvaren.Game.Cutscenes.KitCutHelper;

namespace Solvaren.Game.Cutscenes;

public sealed class SetTimeScaleChemicalLightEvent : ChemicalLightEvent, IMultiKey
{
    private FloatSwap m_swap;

    public override void SetDefaults(MaterialGroup group)
    {
        iconColor = Color.White;
        CreateMultiData();
    }

    public override void Trigger(ref MaterialGroup group, int index) =>
        m_swap.Set(this, index, group, SurfaceIds.TimeScale, RecordOf(index), timeScale);

    public override void Reverse(ref MaterialGroup group, int index) =>
        m_swap.Restore(this, index, group, SurfaceIds.TimeScale, RecordOf(index));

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

    public override void SetDefaults(MaterialGroup group)
    {
        (iconColor, endIconColor) = (Color.White, Color.White);
        CreateMultiData();
    }

    /// <summary>Binds a record's group first; the clock runs only on a material with both its properties.</summary>
    public override void Trigger(ref MaterialGroup group, int index)
    {
        MultiData? record = RecordOf(index);
        if (Accepts(KeyExecType.Trigger, index) && Sticks(IGroupRecord.Bind(group, record)) != null)
        {
            m_clock.Start(group, record, triggerFrame);
        }
    }

    public override void UpdateTime(ref MaterialGroup group, int index, float currentTime)
    {
        MultiData? record = RecordOf(index);
        if (Accepts(KeyExecType.UpdateTime, index) && Sticks(IGroupRecord.Target(group, record)) != null)
        {
            m_clock.Run(group, record, triggerFrame, currentTime);
        }
    }

    public override void End(ref MaterialGroup group, int index)
    {
        MultiData? record = RecordOf(index);
        if (Accepts(KeyExecType.End, index) && Sticks(IGroupRecord.Target(group, record)) != null)
        {
            m_clock.Hold(group, record);
        }
    }

    /// <summary>A second pause keeps the time scale that the first one took; the pattern stands still either way.</summary>
    public override void Pause(ref MaterialGroup group, int index)
    {
        MultiData? record = RecordOf(index);
        if (!Accepts(KeyExecType.Pause, index) || Sticks(IGroupRecord.Target(group, record)) is not { } material)
        {
            return;
        }

        m_clock.Read(group, record);
        if (material.GetFloat(SurfaceIds.TimeScale) is > 0f and float running)
        {
            if (record is MultiChemicalLightData sticks)
            {
                sticks.prevTimeScale = running;
            }
            else
            {
                m_prevTimeScale = running;
            }
        }

        material.SetFloat(SurfaceIds.TimeScale, 0f);
    }

    public override void Resume(ref MaterialGroup group, int index)
    {
        MultiData? record = RecordOf(index);
        if (!Accepts(KeyExecType.Resume, index) || Sticks(IGroupRecord.Target(group, record)) is not { } material)
        {
            return;
        }

        m_clock.Hold(group, record);
        material.SetFloat(
            SurfaceIds.TimeScale, record is MultiChemicalLightData sticks ? sticks.prevTimeScale : m_prevTimeScale);
    }

    /// <summary>The glow sticks' material when it has both the clock and the time scale.</summary>
    private static Material? Sticks(MaterialGroup? group) =>
        group?.With(SurfaceIds.PlayTime) is { } material && material.HasProperty(SurfaceIds.TimeScale) ? material : null;

    protected override MultiData NewRecord() => new MultiChemicalLightData();
}
