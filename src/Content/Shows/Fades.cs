using Solvaren.Game.Cutscenes;
using static Solvaren.Game.Cutscenes.KitCutHelper;
using PaletteType = Solvaren.Game.Cutscenes.KitCutPalette.PaletteType;

namespace Solvaren.Content.Shows;

/// <summary>
/// The show rises out of the dusk, and dims to it again as the song ends, so that the stage and its idols already show
/// behind the live's start, and its last pose still shows behind what the live puts over it. The colours are picked
/// from the fade palette.
/// </summary>
internal static class Fades
{
    /// <summary>The veil over the stage, which the captions and the live stand in front of.</summary>
    public const string Veil = "ShowVeil";

    private const double Beats = 4;

    public static void Add(Show show)
    {
        KitCutPalette palette = Palettes.Build();
        var fade = show.Group<FadeGroupList, FadeGroup>(Veil);
        var track = CutsceneItemFactory.CreateTrack<ColorTrack>(fade, ActorType.StageEquipGroup);
        Paint(show.Key<ColorGradationAction>(track, 0, Beats), palette, Palettes.Dusk, Palettes.Clear);
        Paint(show.Key<ColorGradationAction>(track, show.LastBeat - Beats, show.LastBeat), palette, Palettes.Clear, Palettes.Dusk);
    }

    private static void Paint(ColorGradationAction key, KitCutPalette palette, int from, int to)
    {
        List<Color> colours = palette.GetColorPalette(PaletteType.Fade)!;
        (key.color, key.colorPaletteNo) = (colours[from - 1], from);
        (key.endColor, key.endColorPaletteNo) = (colours[to - 1], to);
    }
}
