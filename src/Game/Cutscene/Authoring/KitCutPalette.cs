/*
 * Sorts lighting groups into kinds and finds each kind's colour, gradation and label lists for the
 * authoring tools. GetPaletteType turns a group into a PaletteType; the public getters and
 * initialisers pass that kind on with a list suffix, and Field builds a field name from the two
 * and looks it up by reflection. The field names, the prefixes and the order of the enum therefore
 * form one contract that the compiler does not check. A list may still be null, so callers must
 * test for that before use.
 */
using System.Reflection;

namespace Solvaren.Game.Cutscenes;

/// <summary>
/// The named colours and gradations that an author picks from, for each kind of lighting. Each kind has four lists of
/// its own, which hold nothing until they are made or loaded.
/// </summary>
public sealed class KitCutPalette : Component
{
    /// <summary>How each kind's fields begin, in the order of the kinds.</summary>
    private static readonly string[] s_fieldPrefixes =
    [
        "colorLight",
        "coneLight",
        "floorLight",
        "spotlight",
        "illumination",
        "laser",
        "monitor",
        "chemicallight",
        "environment",
        "fade",
    ];

    /// <summary>
    /// Found by exact name, "m_" plus prefix plus suffix, so a renamed field still compiles, but
    /// its getter then returns null and its initialiser does nothing. The fields must also stay
    /// non-public instance fields, since Field searches for no others.
    /// </summary>
    [Stored] internal List<Color>? m_colorLightColorPalette;
    [Stored] internal List<string>? m_colorLightColorLabel;
    [Stored] internal List<Color>? m_coneLightColorPalette;
    [Stored] internal List<string>? m_coneLightColorLabel;
    [Stored] internal List<Color>? m_floorLightColorPalette;
    [Stored] internal List<string>? m_floorLightColorLabel;
    [Stored] internal List<Color>? m_spotlightColorPalette;
    [Stored] internal List<string>? m_spotlightColorLabel;
    [Stored] internal List<Color>? m_illuminationColorPalette;
    [Stored] internal List<string>? m_illuminationColorLabel;
    [Stored] internal List<Color>? m_laserColorPalette;
    [Stored] internal List<string>? m_laserColorLabel;
    [Stored] internal List<Color>? m_monitorColorPalette;
    [Stored] internal List<string>? m_monitorColorLabel;
    /// <summary>
    /// The small "l" in "light" follows the prefix, not the enum's ChemicalLight, because the
    /// lookup is case-sensitive.
    /// </summary>
    [Stored] internal List<Color>? m_chemicallightColorPalette;
    [Stored] internal List<string>? m_chemicallightColorLabel;
    [Stored] internal List<Color>? m_environmentColorPalette;
    [Stored] internal List<string>? m_environmentColorLabel;
    [Stored] internal List<Color>? m_fadeColorPalette;
    [Stored] internal List<string>? m_fadeColorLabel;
    [Stored] internal List<KitCutGradation>? m_colorLightGradationPalette;
    [Stored] internal List<string>? m_colorLightGradationLabel;
    [Stored] internal List<KitCutGradation>? m_coneLightGradationPalette;
    [Stored] internal List<string>? m_coneLightGradationLabel;
    [Stored] internal List<KitCutGradation>? m_floorLightGradationPalette;
    [Stored] internal List<string>? m_floorLightGradationLabel;
    [Stored] internal List<KitCutGradation>? m_spotlightGradationPalette;
    [Stored] internal List<string>? m_spotlightGradationLabel;
    [Stored] internal List<KitCutGradation>? m_illuminationGradationPalette;
    [Stored] internal List<string>? m_illuminationGradationLabel;
    [Stored] internal List<KitCutGradation>? m_laserGradationPalette;
    [Stored] internal List<string>? m_laserGradationLabel;
    [Stored] internal List<KitCutGradation>? m_monitorGradationPalette;
    [Stored] internal List<string>? m_monitorGradationLabel;
    [Stored] internal List<KitCutGradation>? m_chemicallightGradationPalette;
    [Stored] internal List<string>? m_chemicallightGradationLabel;
    [Stored] internal List<KitCutGradation>? m_environmentGradationPalette;
    [Stored] internal List<string>? m_environmentGradationLabel;
    [Stored] internal List<KitCutGradation>? m_fadeGradationPalette;
    [Stored] internal List<string>? m_fadeGradationLabel;

    /// <summary>
    /// Each value less one is an index into s_fieldPrefixes: Spotlight is 4, takes entry 3,
    /// "spotlight", and so leads to m_spotlightColorPalette. A new kind needs its prefix at the
    /// matching place, its four fields and, if it follows Fade, a new upper bound in Field.
    /// </summary>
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

    /// <summary>
    /// The variants of a light share one kind and so the same lists. A group of no class named here
    /// gives None, for which the getters return null and the initialisers do nothing.
    /// </summary>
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

    /// <summary>
    /// Hands out the stored list itself, so what a caller adds or removes changes the palette.
    /// </summary>
    public List<Color>? GetColorPalette(PaletteType type) => Get<Color>(type, "ColorPalette");

    public List<string>? GetColorLabel(PaletteType type) => Get<string>(type, "ColorLabel");

    public List<KitCutGradation>? GetGradationPalette(PaletteType type) => Get<KitCutGradation>(type, "GradationPalette");

    public List<string>? GetGradationLabel(PaletteType type) => Get<string>(type, "GradationLabel");

    public void InitializeColorPalette(PaletteType type) => Initialize<Color>(type, "ColorPalette");

    public void InitializeColorLabel(PaletteType type) => Initialize<string>(type, "ColorLabel");

    public void InitializeGradationPalette(PaletteType type) => Initialize<KitCutGradation>(type, "GradationPalette");

    public void InitializeGradationLabel(PaletteType type) => Initialize<string>(type, "GradationLabel");

    /// <summary>The field of one kind and one list; none for <see cref="PaletteType.None"/> or a value past the kinds.</summary>
    private static FieldInfo? Field(PaletteType type, string list) => type is > PaletteType.None and <= PaletteType.Fade
        ? typeof(KitCutPalette).GetField(
            $"m_{s_fieldPrefixes[(int)type - 1]}{list}", BindingFlags.Instance | BindingFlags.NonPublic)
        : null;

    /// <summary>
    /// T must be the element type that the field declares, or the cast fails at run time.
    /// </summary>
    private List<T>? Get<T>(PaletteType type, string list) => (List<T>?)Field(type, list)?.GetValue(this);

    /// <summary>
    /// Replaces even a filled list; a caller still holding the old one then edits a list that the
    /// palette no longer has.
    /// </summary>
    private void Initialize<T>(PaletteType type, string list) => Field(type, list)?.SetValue(this, new List<T>());
}
