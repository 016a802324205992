/*
 * Changes single numbers, pairs and the clock of a panel's material as a show plays, and puts
 * numbers and pairs back when it runs in reverse. The float keys only hand a property id to their
 * base, which leaves the work to FloatSwap. The pair keys supply the reading, the writing and the
 * record access, while their base decides what to keep and when. The clock key passes its calls on
 * to ShaderClock. Trigger stores what Reverse later writes, in the target's record when there is
 * one and otherwise in the key, so it has to run first.
 */
using Solvaren.Engine.Rendering;
using static Solvaren.Game.Cutscenes.KitCutHelper;

namespace Solvaren.Game.Cutscenes;

/// <summary>Sets one number of a panel's material, and puts the old one back when played backwards.</summary>
public abstract class IlluminationFloatEvent(int property) : IlluminationEvent, IMultiKey
{
    /// <summary>
    /// Holds the old number for a target without a record. It must not become readonly: Set would
    /// then change a copy of the struct, and Restore would not see the number.
    /// </summary>
    private FloatSwap m_swap;

    /// <summary>What a single key writes, and what a new record starts with.</summary>
    protected abstract float value { get; set; }

    /// <summary>What a new key writes.</summary>
    protected abstract float defaultValue { get; }

    public override void SetDefaults(MaterialGroup group)
    {
        (iconColor, value) = (Color.White, defaultValue);
        // Comes after the value is set, because NewRecord copies the value as it stands when a
        // record is made.
        CreateMultiData();
    }

    /// <summary>
    /// Set asks Accepts first, binds the record's group, keeps the material's present number and
    /// only then writes. The record's floatValue wins over the key's value: with 30 in the record
    /// and 20 in the key, the material gets 30.
    /// </summary>
    public override void Trigger(ref MaterialGroup group, int index) =>
        m_swap.Set(this, index, group, property, RecordOf(index), value);

    public override void Reverse(ref MaterialGroup group, int index) =>
        m_swap.Restore(this, index, group, property, RecordOf(index));

    protected override MultiData NewRecord() => new() { floatValue = value };
}

public sealed class SetIlluminationFpsEvent() : IlluminationFloatEvent(ShaderId.Of(PropertyName))
{
    public const string PropertyName = "_FPS";

    [Stored] public float animationFrame = 20f;

    protected override float value { get => animationFrame; set => animationFrame = value; }

    /// <summary>
    /// Repeats the field's initial 20, which SetDefaults writes over whatever the field holds;
    /// change the two together.
    /// </summary>
    protected override float defaultValue => 20f;
}

public sealed class SetIlluminationOffsetEvent() : IlluminationFloatEvent(ShaderId.Of(PropertyName))
{
    public const string PropertyName = "_Offset";

    [Stored] public float startPosition;

    protected override float value { get => startPosition; set => startPosition = value; }

    protected override float defaultValue => 0f;
}

/// <summary>Its property's name is fixed, where the other panel keys name theirs.</summary>
public sealed class SetIlluminationTimeScale() : IlluminationFloatEvent(ShaderId.Of("_TimeScale"))
{
    [Stored] public float timeScale = 10f;

    protected override float value { get => timeScale; set => timeScale = value; }

    protected override float defaultValue => 10f;
}

/// <summary>
/// The same for a pair of numbers. A single key keeps what it replaced itself; a multi key keeps it in the target's
/// record, whose kind differs between the keys.
/// </summary>
public abstract class IlluminationVectorEvent<TRecord> : IlluminationEvent, IMultiKey
    where TRecord : MultiData, new()
{
    /// <summary>
    /// One pair for the whole key, so each Trigger that runs without a record overwrites it.
    /// </summary>
    private Vector2 m_previous;

    /// <summary>What a single key writes.</summary>
    protected abstract Vector2 value { get; set; }

    /// <summary>What a new key writes, unless it takes it from its group.</summary>
    protected abstract Vector2 defaultValue { get; }

    public override void SetDefaults(MaterialGroup group)
    {
        (iconColor, value) = (Color.White, defaultValue);
        CreateMultiData();
    }

    /// <summary>
    /// Works on the group it is handed and binds none to the record, unlike the float keys. Accepts
    /// is asked here as well, so a direct call obeys the same conditions.
    /// </summary>
    public override void Trigger(ref MaterialGroup group, int index)
    {
        if (!Accepts(KeyExecType.Trigger, index) || Find(group) is not { } material)
        {
            return;
        }

        // Has to be read before either Write below, or the new pair would be kept as the old one.
        // With (0, 0) on the material and (0.5, 0) in the key, (0, 0) is kept and (0.5, 0)
        // written.
        Vector2 found = Read(material);
        // A multi key that finds no record of its kind at this index passes both branches and
        // leaves the material as it is.
        if (RecordOf(index) is TRecord record)
        {
            Keep(record, found);
            Write(material, Value(record));
        }
        else if (!isMulti)
        {
            m_previous = found;
            Write(material, value);
        }
    }

    /// <summary>
    /// Chooses between record and key just as Trigger does, so the pair comes back from where it
    /// was put. Without an earlier Trigger, a single key would write m_previous at its initial (0,
    /// 0).
    /// </summary>
    public override void Reverse(ref MaterialGroup group, int index)
    {
        if (!Accepts(KeyExecType.Reverse, index) || Find(group) is not { } material)
        {
            return;
        }

        if (RecordOf(index) is TRecord record)
        {
            Write(material, Kept(record));
        }
        else if (!isMulti)
        {
            Write(material, m_previous);
        }
    }

    protected override MultiData NewRecord() => Record(value);

    protected abstract TRecord Record(Vector2 pair);

    protected abstract Vector2 Value(TRecord record);

    protected abstract Vector2 Kept(TRecord record);

    protected abstract void Keep(TRecord record, Vector2 found);

    /// <summary>
    /// A null result makes Trigger and Reverse do nothing. A key whose pair lives in other
    /// properties overrides this, so that Read and Write can count on them.
    /// </summary>
    protected virtual Material? Find(MaterialGroup group) => group.With(ShaderId.MainTexture);

    protected abstract Vector2 Read(Material material);

    protected abstract void Write(Material material, Vector2 pair);
}

/// <summary>A pair whose targets keep it as an offset record.</summary>
public abstract class IlluminationOffsetEvent : IlluminationVectorEvent<MultiOffsetData>
{
    protected override MultiOffsetData Record(Vector2 pair) => new() { offset = pair };

    protected override Vector2 Value(MultiOffsetData record) => record.offset;

    protected override Vector2 Kept(MultiOffsetData record) => record.prevOffset;

    protected override void Keep(MultiOffsetData record, Vector2 found) => record.prevOffset = found;
}

/// <summary>Sets the sheet's step, which a new key takes from the panel's material as it is.</summary>
public sealed class SetIlluminationStepEvent : IlluminationOffsetEvent
{
    public const string PropertyNameX = "_StepX";
    public const string PropertyNameY = "_StepY";

    private static readonly int s_stepXnameId = ShaderId.Of(PropertyNameX);
    private static readonly int s_stepYnameId = ShaderId.Of(PropertyNameY);

    [Stored] public Vector2 step;

    protected override Vector2 value { get => step; set => step = value; }

    protected override Vector2 defaultValue => Vector2.Zero;

    /// <summary>
    /// Replaces the base's version, so defaultValue plays no part in a new step key. The step is
    /// set before CreateMultiData, and records made there start from the panel's own step too;
    /// without a fitting material it is (0, 0).
    /// </summary>
    public override void SetDefaults(MaterialGroup group)
    {
        (iconColor, step) = (Color.White, Find(group) is { } material ? Read(material) : Vector2.Zero);
        CreateMultiData();
    }

    /// <summary>
    /// The first lookup only tests for the X property; the second returns the material. Both must
    /// succeed, since Read and Write use the two properties together.
    /// </summary>
    protected override Material? Find(MaterialGroup group) =>
        group.With(s_stepXnameId) == null ? null : group.With(s_stepYnameId);

    protected override Vector2 Read(Material material) =>
        new(material.GetFloat(s_stepXnameId), material.GetFloat(s_stepYnameId));

    protected override void Write(Material material, Vector2 pair)
    {
        material.SetFloat(s_stepXnameId, pair.X);
        material.SetFloat(s_stepYnameId, pair.Y);
    }
}

public sealed class SetIlluminationTextureOffsetEvent : IlluminationOffsetEvent
{
    /// <summary>The texture whose offset the key sets.</summary>
    public const string PropertyName = "_MainTex";

    private static readonly int s_nameId = ShaderId.Of(PropertyName);

    [Stored] public Vector2 offset;

    protected override Vector2 value { get => offset; set => offset = value; }

    protected override Vector2 defaultValue => Vector2.Zero;

    /// <summary>
    /// The pair is the texture's offset, not a property of its own, so the base's lookup by main
    /// texture serves here.
    /// </summary>
    protected override Vector2 Read(Material material) => material.GetTextureOffset(s_nameId);

    protected override void Write(Material material, Vector2 pair) => material.SetTextureOffset(s_nameId, pair);
}

/// <summary>Sets the texture's tiling. Its records start at one, not nought.</summary>
public sealed class SetIlluminationTextureTillingEvent : IlluminationVectorEvent<MultiVector2Data>
{
    /// <summary>The texture whose tiling the key sets.</summary>
    public const string PropertyName = "_MainTex";

    private static readonly int s_nameId = ShaderId.Of(PropertyName);

    [Stored] public Vector2 tilling = Vector2.One;

    protected override Vector2 value { get => tilling; set => tilling = value; }

    protected override Vector2 defaultValue => Vector2.One;

    protected override MultiVector2Data Record(Vector2 pair) => new() { vecValue = pair };

    protected override Vector2 Value(MultiVector2Data record) => record.vecValue;

    protected override Vector2 Kept(MultiVector2Data record) => record.prevVecValue;

    protected override void Keep(MultiVector2Data record, Vector2 found) => record.prevVecValue = found;

    protected override Vector2 Read(Material material) => material.GetTextureScale(s_nameId);

    protected override void Write(Material material, Vector2 pair) => material.SetTextureScale(s_nameId, pair);
}

public sealed class PlayTimeIlluminationAction : IlluminationAction, IMultiKey
{
    /// <summary>The panel shader's clock, in seconds.</summary>
    public const string PropertyName = "_PlayTime";

    [Stored] public float triggerFrame;

    /// <summary>
    /// Keeps the last play time, in seconds. Run and Read change it, so the field cannot be
    /// readonly.
    /// </summary>
    private ShaderClock m_clock;

    public override void SetDefaults(MaterialGroup group)
    {
        (iconColor, endIconColor) = (Color.White, Color.White);
        CreateMultiData();
    }

    /// <summary>
    /// Binds the record's group, which the later calls look up, and sets the clock to the start
    /// frame at once, without waiting for UpdateTime.
    /// </summary>
    public override void Trigger(ref MaterialGroup group, int index) =>
        m_clock.Fire(this, index, KeyExecType.Trigger, group, RecordOf(index), triggerFrame);

    /// <summary>
    /// The clock becomes the start frame divided by KitCutHelper.Fps, plus currentTime. A start
    /// frame equal to Fps gives 1 second, so at currentTime 0.5 the shader gets 1.5. A record's
    /// floatValue stands in for triggerFrame.
    /// </summary>
    public override void UpdateTime(ref MaterialGroup group, int index, float currentTime) =>
        m_clock.Fire(this, index, KeyExecType.UpdateTime, group, RecordOf(index), triggerFrame, currentTime);

    /// <summary>
    /// Writes the last kept play time once more, so the picture stays where it stopped.
    /// </summary>
    public override void End(ref MaterialGroup group, int index) =>
        m_clock.Fire(this, index, KeyExecType.End, group, RecordOf(index), triggerFrame);

    /// <summary>
    /// Reads the clock back from the material instead of writing it; Resume then writes that same
    /// time.
    /// </summary>
    public override void Pause(ref MaterialGroup group, int index) =>
        m_clock.Fire(this, index, KeyExecType.Pause, group, RecordOf(index), triggerFrame);

    public override void Resume(ref MaterialGroup group, int index) =>
        m_clock.Fire(this, index, KeyExecType.Resume, group, RecordOf(index), triggerFrame);

    protected override MultiData NewRecord() => new MultiIlluminationData();
}
