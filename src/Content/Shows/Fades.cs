using Solvaren.Content.Kit;
using Solvaren.Game.Cutscenes;
using static Solvaren.Game.Cutscenes.KitCutHelper;
using PaletteType = Solvaren.Game.Cutscenes.KitCutPalette.PaletteType;

namespace Solvaren.Content.Shows;

/// <summary>
/// The show rises out of the night, and dims again as the song ends, so that its last pose still shows behind what the
/// live puts over it. The colours are picked from the fade palette.
/// </summary>
internal static class Fades
{
    /// <summary>The veil over the stage, which the captions and the live stand in front of.</summary>
    public const string Veil = "ShowVeil";

    private const int Night = 1;
    private const int Clear = 2;
    private const int Dusk = 3;
    private const double Beats = 4;

    public static void Add(Show show)
    {
        KitCutPalette palette = Palette();
        var fade = show.Group<FadeGroupList, FadeGroup>(Veil);
        var track = CutsceneItemFactory.CreateTrack<ColorTrack>(fade, ActorType.StageEquipGroup);
        Paint(show.Key<ColorGradationAction>(track, 0, Beats), palette, Night, Clear);
        Paint(show.Key<ColorGradationAction>(track, show.LastBeat - Beats, show.LastBeat), palette, Clear, Dusk);
    }

    private static void Paint(ColorGradationAction key, KitCutPalette palette, int from, int to)
    {
        List<Color> colours = palette.GetColorPalette(PaletteType.Fade)!;
        (key.color, key.colorPaletteNo) = (colours[from - 1], from);
        (key.endColor, key.endColorPaletteNo) = (colours[to - 1], to);
    }

    /// <summary>Entries are numbered from 1, since 0 is the key that has none.</summary>
    private static KitCutPalette Palette()
    {
        var palette = new Entity("Palette").Add<KitCutPalette>();
        Color night = Solvaren.Content.Theme.Palette.Night.ToColor();
        palette.InitializeColorPalette(PaletteType.Fade);
        palette.InitializeColorLabel(PaletteType.Fade);
        palette.GetColorPalette(PaletteType.Fade)!.AddRange([night, night with { A = 0f }, night with { A = 0.55f }]);
        palette.GetColorLabel(PaletteType.Fade)!.AddRange(["Night", "Clear", "Dusk"]);
        return palette;
    }
}
