using Solvaren.Engine.Rendering;
using static Solvaren.Game.Cutscenes.KitCutHelper;

namespace Solvaren.Game.Cutscenes;

public enum ChemicalLightPattern
{
    BeforeAfter,
    Horizontal,
    UpDown,
    Applause,

    /// <summary>No preset: the stored values are used.</summary>
    None,
}

/// <summary>The seven values of the glow-stick shader that make a pattern.</summary>
public record struct GlowPattern(
    float fps, float stepX, float stepY, float tileX, float pattern, Color animeScale, float timeScale)
{
    private static readonly int[] s_properties =
    [
        SurfaceIds.Fps, SurfaceIds.StepX, SurfaceIds.StepY, SurfaceIds.TileX, SurfaceIds.Pattern, SurfaceIds.AnimeScale,
        SurfaceIds.TimeScale,
    ];

    /// <summary>Two presets differ between a key and a target's record.</summary>
    public static GlowPattern? Preset(ChemicalLightPattern preset, bool isRecord) => preset switch
    {
        ChemicalLightPattern.BeforeAfter => new(10f, 0f, 0.25f, 1f, 4f, Swing(20, 36, isRecord ? 128 : 120), 20f),
        ChemicalLightPattern.Horizontal => new(0f, 0f, 0.25f, 1f, 1f, Swing(80, 4, 0), 4f),
        ChemicalLightPattern.UpDown => new(isRecord ? 4f : 14f, 0.2f, 1f, 2f, 2f, Swing(0, 45, 0), 20f),
        ChemicalLightPattern.Applause => new(20f, 0f, 0.25f, 1f, 4f, Swing(0, 16, 0), 10f),
        _ => null,
    };

    /// <summary>
    /// Writes the pattern and gives the one it replaced; null for a material that lacks any of the values.
    /// </summary>
    public readonly GlowPattern? Swap(MaterialGroup group)
    {
        foreach (int property in s_properties)
        {
            if (group.With(property) == null)
            {
                return null;
            }
        }

        Material material = group.material!;
        Color swing = material.GetColor(SurfaceIds.AnimeScale);
        material.SetColor(SurfaceIds.AnimeScale, animeScale);
        return new GlowPattern(
            Swap(material, SurfaceIds.Fps, fps),
            Swap(material, SurfaceIds.StepX, stepX),
            Swap(material, SurfaceIds.StepY, stepY),
            Swap(material, SurfaceIds.TileX, tileX),
            Swap(material, SurfaceIds.Pattern, pattern),
            swing,
            Swap(material, SurfaceIds.TimeScale, timeScale));
    }

    private static Color Swing(int x, int y, int z) => new(x / 255f, y / 255f, z / 255f, 0f);

    private static float Swap(Material material, int property, float value)
    {
        float previous = material.GetFloat(property);
        material.SetFloat(property, value);
        return previous;
    }
}

/// <summary>One group's pattern. Its presets differ from the key's in two values, and what it replaced starts black.</summary>
public sealed class MultiChemicalLightPatternData : MultiData
{
    [Stored] public ChemicalLightPattern chemicalPattern;
    [Stored] public GlowPattern values;

    public GlowPattern previous { get; set; } = new() { animeScale = Color.Black };

    /// <summary>Takes a preset's values; without a preset the values stay.</summary>
    public void SetChemicalPattern(ChemicalLightPattern pattern)
    {
        chemicalPattern = pattern;
        values = GlowPattern.Preset(pattern, isRecord: true) ?? values;
    }
}

public sealed class SetChemicalLightPatternEvent : ChemicalLightEvent, IMultiKey
{
    [Stored] public GlowPattern values;

    /// <summary>What the last firing replaced; white swings until then.</summary>
    private GlowPattern m_previous = new() { animeScale = Color.White };

    /// <summary>Takes a preset's values; without a preset the values stay.</summary>
    public void SetChemicalPattern(ChemicalLightPattern pattern)
    {
        chemicalPattern = pattern;
        values = GlowPattern.Preset(pattern, isRecord: false) ?? values;
    }

    public override void SetDefaults(MaterialGroup group)
    {
        iconColor = Color.White;
        SetChemicalPattern(ChemicalLightPattern.BeforeAfter);
        CreateMultiData();
    }

    /// <summary>A preset writes its own values at every firing, whatever the key or the record stores.</summary>
    public override void Trigger(ref MaterialGroup group, int index)
    {
        // Called by itself, not through its track, the key still leaves alone what the track would not hand it.
        if (!Accepts(KeyExecType.Trigger, index))
        {
            return;
        }

        if (RecordOf(index) is MultiChemicalLightPatternData record)
        {
            record.SetChemicalPattern(record.chemicalPattern);
            record.previous = record.values.Swap(group) ?? record.previous;
        }
        else
        {
            SetChemicalPattern(chemicalPattern);
            m_previous = values.Swap(group) ?? m_previous;
        }
    }

    public override void Reverse(ref MaterialGroup group, int index)
    {
        if (Accepts(KeyExecType.Reverse, index))
        {
            ((RecordOf(index) as MultiChemicalLightPatternData)?.previous ?? m_previous).Swap(group);
        }
    }

    protected override MultiData NewRecord()
    {
        var record = new MultiChemicalLightPatternData { values = values };
        record.SetChemicalPattern(chemicalPattern);
        return record;
    }
}
