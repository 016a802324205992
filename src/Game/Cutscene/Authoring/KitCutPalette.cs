namespace Solvaren.Game.Cutscenes;

/// <summary>The named colours and gradations that an author picks from, for each kind of lighting.</summary>
public sealed class KitCutPalette : Component
{
    [Stored] private Page[] m_pages = [.. Enumerable.Range(0, (int)PaletteType.Fade).Select(_ => new Page())];

    public enum PaletteType
    {
        None,
        ColorLight,
        ConeLight,
        FloorLight,
        Spotlight,
        Illumination,
        Laser,
        Monitor,
        ChemicalLight,
        Environment,
        Fade,
    }

    public static PaletteType GetPaletteType(Group? group) => group.OrNull() switch
    {
        ColorLightGroup or SegColorLightGroup => PaletteType.ColorLight,
        ConeLightGroup or MultiConeLightGroup => PaletteType.ConeLight,
        FloorLightGroup or MultiFloorLightGroup => PaletteType.FloorLight,
        SpotlightGroup or MultiSpotlightGroup => PaletteType.Spotlight,
        IlluminationGroup => PaletteType.Illumination,
        LaserGroup => PaletteType.Laser,
        MonitorGroup => PaletteType.Monitor,
        ChemicalLightGroup => PaletteType.ChemicalLight,
        EnvironmentGroup => PaletteType.Environment,
        FadeGroup => PaletteType.Fade,
        _ => PaletteType.None,
    };

    public List<Color>? GetColorPalette(PaletteType type) => Find(type)?.colors;

    public List<string>? GetColorLabel(PaletteType type) => Find(type)?.colorLabels;

    public List<KitCutGradation>? GetGradationPalette(PaletteType type) => Find(type)?.gradations;

    public List<string>? GetGradationLabel(PaletteType type) => Find(type)?.gradationLabels;

    public void InitializeColorPalette(PaletteType type) => Find(type)?.colors = [];

    public void InitializeColorLabel(PaletteType type) => Find(type)?.colorLabels = [];

    public void InitializeGradationPalette(PaletteType type) => Find(type)?.gradations = [];

    public void InitializeGradationLabel(PaletteType type) => Find(type)?.gradationLabels = [];

    private Page? Find(PaletteType type) => m_pages.ElementAtOrDefault(type - PaletteType.ColorLight);

    private sealed class Page
    {
        [Stored] public List<Color> colors = [];
        [Stored] public List<string> colorLabels = [];
        [Stored] public List<KitCutGradation> gradations = [];
        [Stored] public List<string> gradationLabels = [];
    }
}
