using SkiaSharp;
using Solvaren.Content.Kit;
using Solvaren.Game.Cutscenes;
using PaletteType = Solvaren.Game.Cutscenes.KitCutPalette.PaletteType;
using ThemePalette = Solvaren.Content.Theme.Palette;

namespace Solvaren.Content.Shows;

/// <summary>
/// The named colours that authors pick for the lights, screens and fades. Entries are numbered from 1 in the keys,
/// since 0 is a key that has none.
/// </summary>
internal static class Palettes
{
    public const int Night = 1;
    public const int Clear = 2;
    public const int Dusk = 3;

    /// <summary>The show's own colours, which every kind of light can take.</summary>
    private static readonly (string Label, SKColor Colour)[] s_stage =
    [
        ("Rose", ThemePalette.Rose),
        ("Coral", ThemePalette.Coral),
        ("Sky", ThemePalette.Sky),
        ("Mint", ThemePalette.Mint),
        ("Gold", ThemePalette.Gold),
        ("Violet", ThemePalette.Violet),
        ("White", ThemePalette.White),
    ];

    /// <summary>A palette on an object of its own under <paramref name="parent"/>, or at the top when there is none.</summary>
    public static KitCutPalette Build(Transform? parent = null)
    {
        var palette = new Entity("Palette", parent).Add<KitCutPalette>();
        Color night = ThemePalette.Night.ToColor();
        foreach (PaletteType type in Enum.GetValues<PaletteType>().Where(type => type != PaletteType.None))
        {
            (string Label, Color Colour)[] entries = type == PaletteType.Fade
                ? [("Night", night), ("Clear", night with { A = 0f }), ("Dusk", night with { A = 0.55f })]
                : [.. s_stage.Select(entry => (entry.Label, entry.Colour.ToColor()))];
            palette.InitializeColorPalette(type);
            palette.InitializeColorLabel(type);
            palette.GetColorPalette(type)!.AddRange(entries.Select(entry => entry.Colour));
            palette.GetColorLabel(type)!.AddRange(entries.Select(entry => entry.Label));
        }

        return palette;
    }
}
