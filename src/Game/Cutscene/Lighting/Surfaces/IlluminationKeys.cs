using Solvaren.Engine.Rendering;

namespace Solvaren.Game.Cutscenes;

/// <summary>Sets one number of a panel's material, and puts the old one back when played backwards.</summary>
public abstract class IlluminationFloatEvent(int property, float defaultValue) : IlluminationEvent, IMultiKey
{
    [Stored] public float value = defaultValue;

    private FloatSwap m_swap;

    public override void Trigger(ref MaterialGroup group, int index) =>
        m_swap.Set(group, property, RecordOf(index), value);

    public override void Reverse(ref MaterialGroup group, int index) =>
        m_swap.Restore(group, property, RecordOf(index));

    protected override MultiData NewRecord() => new() { floatValue = value };
}

public sealed class SetIlluminationFpsEvent() : IlluminationFloatEvent(SurfaceIds.Fps, 20f);

public sealed class SetIlluminationOffsetEvent() : IlluminationFloatEvent(SurfaceIds.Offset, 0f);

public sealed class SetIlluminationTimeScale() : IlluminationFloatEvent(SurfaceIds.TimeScale, 10f);

/// <summary>The same for a pair of numbers, which a record holds as the x and y of its vector.</summary>
public abstract class IlluminationVectorEvent(Vector2 defaultValue) : IlluminationEvent, IMultiKey
{
    [Stored] public Vector2 value = defaultValue;

    private Vector2 m_previous;

    public override void Trigger(ref MaterialGroup group, int index)
    {
        if (Find(group) is { } material)
        {
            m_previous = Read(material);
            RecordOf(index)?.prevVecThreeValue = m_previous.WithZ(0f);
            Write(material, RecordOf(index)?.vecThreeValue.Xy() ?? value);
        }
    }

    public override void Reverse(ref MaterialGroup group, int index)
    {
        if (Find(group) is { } material)
        {
            Write(material, RecordOf(index)?.prevVecThreeValue.Xy() ?? m_previous);
        }
    }

    protected override MultiData NewRecord() => new() { vecThreeValue = value.WithZ(0f) };

    protected virtual Material? Find(MaterialGroup group) => group.With(ShaderId.MainTexture);

    protected abstract Vector2 Read(Material material);

    protected abstract void Write(Material material, Vector2 pair);
}

public sealed class SetIlluminationStepEvent() : IlluminationVectorEvent(Vector2.Zero)
{
    public override void SetDefaults(MaterialGroup group)
    {
        value = Find(group) is { } material ? Read(material) : Vector2.Zero;
        CreateMultiData();
    }

    protected override Material? Find(MaterialGroup group) =>
        group.With(SurfaceIds.StepX) == null ? null : group.With(SurfaceIds.StepY);

    protected override Vector2 Read(Material material) =>
        new(material.GetFloat(SurfaceIds.StepX), material.GetFloat(SurfaceIds.StepY));

    protected override void Write(Material material, Vector2 pair)
    {
        material.SetFloat(SurfaceIds.StepX, pair.X);
        material.SetFloat(SurfaceIds.StepY, pair.Y);
    }
}

public sealed class SetIlluminationTextureOffsetEvent() : IlluminationVectorEvent(Vector2.Zero)
{
    protected override Vector2 Read(Material material) => material.MainTextureOffset;

    protected override void Write(Material material, Vector2 pair) => material.MainTextureOffset = pair;
}

public sealed class SetIlluminationTextureTillingEvent() : IlluminationVectorEvent(Vector2.One)
{
    protected override Vector2 Read(Material material) => material.MainTextureScale;

    protected override void Write(Material material, Vector2 pair) => material.MainTextureScale = pair;
}

public sealed class PlayTimeIlluminationAction : IlluminationAction, IMultiKey
{
    [Stored] public float triggerFrame;

    private ShaderClock m_clock;

    public override void Trigger(ref MaterialGroup group, int index) => UpdateTime(ref group, index, 0f);

    public override void UpdateTime(ref MaterialGroup group, int index, float currentTime) =>
        m_clock.Run(group, RecordOf(index), triggerFrame, currentTime);

    public override void End(ref MaterialGroup group, int index) => m_clock.Hold(group, RecordOf(index));

    public override void Pause(ref MaterialGroup group, int index) => m_clock.Read(group, RecordOf(index));

    public override void Resume(ref MaterialGroup group, int index) => m_clock.Hold(group, RecordOf(index));
}
