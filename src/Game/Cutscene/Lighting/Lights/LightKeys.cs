using Solvaren.Engine.Rendering;
using static Solvaren.Game.Cutscenes.KitCutHelper;

namespace Solvaren.Game.Cutscenes;

public sealed class ChangeLightColorAction : LightAction, IDivisionData
{
    /// <summary>A new key runs from white to white.</summary>
    public ChangeLightColorAction() => (color, endColor) = (Color.White, Color.White);

    /// <summary>Each stretch is eased by the curves of the point it leaves, of this key's curve type.</summary>
    [Stored] public List<ColorDivisionData> divisionList = [];
    [Stored] public Easing easing = new();

    /// <summary>White to white, straight; the points stay.</summary>
    public override void SetDefaults(Light light)
    {
        (iconColor, endIconColor, color, endColor) = (Color.White, Color.White, Color.White, Color.White);
        easing = Easing.Defaults();
    }

    // Called by itself, not through its track, an edited key still leaves the light alone.
    public override void Trigger(ref Light light, int index)
    {
        if (Accepts(KeyExecType.Trigger, index))
        {
            light.Color = color;
            Sort();
        }
    }

    public void Sort() => TimelineItemDivisionData.Sort(divisionList, frame);

    public List<TimelineItemDivisionData> GetDivisonList() => [.. divisionList];

    public override void UpdateTime(ref Light light, int index, float currentTime)
    {
        if (!Accepts(KeyExecType.UpdateTime, index))
        {
            return;
        }

        var segment = Segment<ColorDivisionData>.At(divisionList, currentTime, duration);
        Vector4 from = (segment.from?.color ?? color).ToVector();
        Vector4 to = (segment.to?.color ?? endColor).ToVector();

        // By a curve kind none of the three, the stretch holds its start colour.
        Vector4 weights = easing.isKnown
            ? (segment.from?.easing ?? easing).Weights(easing.animationCurve, segment.rate)
            : Vector4.Zero;
        light.Color = Color.From(from + (to - from) * weights);
    }

    public override void End(ref Light light, int index) =>
        light.Color = Accepts(KeyExecType.End, index) ? endColor : light.Color;
}

public sealed class ChangeLightIntensityAction : LightAction
{
    [Stored] public Easing easing = new();

    /// <summary>From the light's intensity to itself, straight.</summary>
    public override void SetDefaults(Light light)
    {
        (iconColor, endIconColor, easing) = (Color.White, Color.White, Easing.Defaults());
        intensity = endIntensity = light.Intensity;
    }

    public override void Trigger(ref Light light, int index) =>
        light.Intensity = Accepts(KeyExecType.Trigger, index) ? intensity : light.Intensity;

    /// <summary>By a curve kind none of the three, the light is left as it is.</summary>
    public override void UpdateTime(ref Light light, int index, float currentTime)
    {
        if (easing.isKnown && Accepts(KeyExecType.UpdateTime, index))
        {
            light.Intensity = easing.Lerp(intensity, endIntensity, Progress(currentTime));
        }
    }

    public override void End(ref Light light, int index) =>
        light.Intensity = Accepts(KeyExecType.End, index) ? endIntensity : light.Intensity;
}

public sealed class SetLightColorEvent : LightEvent
{
    /// <summary>A new key gives white.</summary>
    public SetLightColorEvent() => color = Color.White;

    public override void SetDefaults(Light light) => (iconColor, color) = (Color.White, light.Color);

    public override void Trigger(ref Light light, int index) =>
        light.Color = Accepts(KeyExecType.Trigger, index) ? color : light.Color;
}

public sealed class SetLightIntensityEvent : LightEvent
{
    private float m_previousIntensity;

    public override bool Accepts(KeyExecType type, int index) => type == KeyExecType.Reverse || !isEdit;

    public override void SetDefaults(Light light) => intensity = light.Intensity;

    public override void Initialize(Light light, int index) => m_previousIntensity = light.Intensity;

    public override void Trigger(ref Light light, int index)
    {
        if (Accepts(KeyExecType.Trigger, index))
        {
            (m_previousIntensity, light.Intensity) = (light.Intensity, intensity);
        }
    }

    public override void Reverse(ref Light light, int index) => light.Intensity = m_previousIntensity;
}

/// <summary>Flips the light's default layer alone, or clears it and lights each idol as chosen.</summary>
public sealed class LightLayerEvent : LightEvent
{
    [Stored] public bool IsDefault;
    [Stored] public bool IsStageActor1 = true;
    [Stored] public bool IsStageActor2 = true;
    [Stored] public bool IsStageActor3 = true;
    [Stored] public bool IsStageActor4 = true;
    [Stored] public bool IsStageActor5 = true;

    /// <summary>Kept for the authoring tools; play never reads it.</summary>
    [Stored] public bool IsNothing;

    public override void SetDefaults(Light light)
    {
        iconColor = Color.White;
        IsDefault = IsNothing = false;
        IsStageActor1 = IsStageActor2 = IsStageActor3 = IsStageActor4 = IsStageActor5 = true;
    }

    public override void Trigger(ref Light light, int index)
    {
        if (!Accepts(KeyExecType.Trigger, index))
        {
            return;
        }

        light.CullingMask = IsDefault
            ? light.CullingMask ^ 1
            : CameraLayers.Show(
                light.CullingMask, false, IsStageActor1, IsStageActor2, IsStageActor3, IsStageActor4, IsStageActor5);
    }
}
