/*
 * Sets the frame rate and the offset of a monitor's picture sheet, and runs its clock. The two
 * events pass Trigger and Reverse to a FloatSwap, which keeps the old number between the calls.
 * The action passes its calls to a ShaderClock, but only once Initialize has switched it on.
 */
using static Solvaren.Game.Cutscenes.KitCutHelper;

namespace Solvaren.Game.Cutscenes;

public sealed class SetMonitorFpsEvent : MonitorEvent, IMultiKey
{
    [Stored] public float animationFrame = 20f;

    /// <summary>
    /// Changed by Set, so it must stay a plain field; a readonly one would lose the old number.
    /// </summary>
    private FloatSwap m_swap;

    /// <summary>20 frames a second, for the key and for each record.</summary>
    public override void SetDefaults(MaterialGroup group)
    {
        (iconColor, animationFrame) = (Color.White, 20f);
        // Follows the reset to 20, which NewRecord copies into the records.
        CreateMultiData();
    }

    /// <summary>
    /// A record found for this index supplies the rate through its floatValue; animationFrame is
    /// written only when there is none.
    /// </summary>
    public override void Trigger(ref MaterialGroup group, int index) =>
        m_swap.Set(this, index, group, SurfaceIds.Fps, Record(index), animationFrame);

    public override void Reverse(ref MaterialGroup group, int index) =>
        m_swap.Restore(this, index, group, SurfaceIds.Fps, Record(index));

    protected override MultiData NewRecord() => new() { floatValue = animationFrame };

    /// <summary>This key uses a record even when it is no multi key.</summary>
    private MultiData? Record(int index) => KitCutHelper.GetExecMultiData(multiList, index);
}

public sealed class SetMonitorOffsetEvent : MonitorEvent, IMultiKey
{
    [Stored] public float startPosition;

    private FloatSwap m_swap;

    public override void SetDefaults(MaterialGroup group)
    {
        iconColor = Color.White;
        CreateMultiData();
    }

    /// <summary>
    /// Keeps the present offset before writing, in the record if there is one, else in m_swap,
    /// where Reverse looks for it.
    /// </summary>
    public override void Trigger(ref MaterialGroup group, int index) =>
        m_swap.Set(this, index, group, SurfaceIds.Offset, RecordOf(index), startPosition);

    public override void Reverse(ref MaterialGroup group, int index) =>
        m_swap.Restore(this, index, group, SurfaceIds.Offset, RecordOf(index));
}

public sealed class PlayMonitorAnimationAction : MonitorAction, IMultiKey
{
    [Stored] public float triggerFrame;

    private ShaderClock m_clock;

    /// <summary>
    /// Fire asks this before it does anything, so while isPlayAnimation is false the key neither
    /// moves nor reads the clock.
    /// </summary>
    public override bool Accepts(KeyExecType type, int index) => isPlayAnimation && base.Accepts(type, index);

    public override void SetDefaults(MaterialGroup group)
    {
        (iconColor, endIconColor) = (Color.White, Color.White);
        CreateMultiData();
    }

    /// <summary>
    /// Has to come before Trigger, which is refused until the flag is set. Group and index are not
    /// needed: the flag belongs to the whole key.
    /// </summary>
    public override void Initialize(MaterialGroup group, int index) => isPlayAnimation = true;

    public override void Trigger(ref MaterialGroup group, int index) =>
        m_clock.Fire(this, index, KeyExecType.Trigger, group, RecordOf(index), triggerFrame);

    public override void UpdateTime(ref MaterialGroup group, int index, float currentTime) =>
        m_clock.Fire(this, index, KeyExecType.UpdateTime, group, RecordOf(index), triggerFrame, currentTime);

    public override void End(ref MaterialGroup group, int index) =>
        m_clock.Fire(this, index, KeyExecType.End, group, RecordOf(index), triggerFrame);

    /// <summary>
    /// Takes the time from the material, and Resume writes it back, so the sheet goes on from the
    /// frame where it stood.
    /// </summary>
    public override void Pause(ref MaterialGroup group, int index) =>
        m_clock.Fire(this, index, KeyExecType.Pause, group, RecordOf(index), triggerFrame);

    public override void Resume(ref MaterialGroup group, int index) =>
        m_clock.Fire(this, index, KeyExecType.Resume, group, RecordOf(index), triggerFrame);

    protected override MultiData NewRecord() => new MultiMonitorData();
}
