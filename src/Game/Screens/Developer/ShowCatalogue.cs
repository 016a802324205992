using System.Globalization;
using Solvaren.Game.Cutscenes;
using static Solvaren.Game.Cutscenes.CutsceneAssetManager;

namespace Solvaren.Game.Screens;

/// <summary>
/// The show viewer's page on the show's asset list, as the catalogue holds it: the song and idols it is for, where
/// the authoring project keeps the list and the show, and for each kind of entry how many there are and where the
/// first lies, the authoring kinds (mob locators, palettes, bookmarks) in the authoring project's own folders.
/// </summary>
public static class ShowCatalogue
{
    /// <summary>Each kind of entry by its tag, with where its assets lie; an empty folder is the kind's own rule.</summary>
    private static readonly (ResourcesType Kind, string Tag, string Folder)[] s_kinds =
    [
        (ResourcesType.Cutscene, CutsceneTag, ""),
        (ResourcesType.Stage, StageTag, ""),
        (ResourcesType.Hako, HakoTag, ""),
        (ResourcesType.Effect, EffectTag, ""),
        (ResourcesType.StageObject, StageObjectTag, ""),
        (ResourcesType.Monitor, MonitorTag, ""),
        (ResourcesType.Illumination, IlluminationTag, ""),
        (ResourcesType.ChemicalLight, ChemicalLightTag, ""),
        (ResourcesType.MobLocator, MobLocatorTag, MobLocatorPath),
        (ResourcesType.Palette, PaletteTag, PalettePath),
        (ResourcesType.Bookmark, BookmarkTag, BookmarkPath),
    ];

    /// <param name="list">The show's list, about which the catalogue is asked; it reads it again if it holds none.</param>
    /// <param name="showName">The show's own name, which the authoring project files under its list's folder.</param>
    public static IEnumerable<string> Describe(CutsceneJson list, string showName)
    {
        CutsceneAssetManager catalogue = instance;
        (int song, string name) = (list.masterId, list.name);
        yield return Invariant($"List {name}: song {song} (by its name {GetMasterId(name)}), ")
            + Invariant($"{catalogue.Count(song, name)} entries, {list.loadStageActorNum} idols");
        yield return "In the authoring project, under " + AuthoringRoot;
        yield return "the list at " + Authoring(GetCutsceneFilePathForEditor(name, isCutscene: false, isJson: true));
        yield return "the show at " + Authoring(GetCutsceneFilePathForEditor(showName, isCutscene: true, isJson: false));
        var absent = new List<ResourcesType>();
        foreach ((ResourcesType kind, string tag, string folder) in s_kinds)
        {
            CutsceneJson.Data[] entries = catalogue.GetByTypeList(song, name, tag);
            if (entries.Length == 0)
            {
                absent.Add(kind);
            }
            else
            {
                yield return Invariant($"{kind} {entries.Length}: {Where(song, entries[0], folder)}");
            }
        }

        if (absent.Count > 0)
        {
            yield return "None of " + string.Join(", ", absent);
        }
    }

    /// <summary>The authoring project's folder of lists, shows and the authoring kinds' assets.</summary>
    public static string AuthoringRoot => EditorAssetPath[..EditorAssetPath.LastIndexOf("CutsceneList/", StringComparison.Ordinal)];

    /// <summary>The first entry's asset; one of the authoring kinds in the authoring project.</summary>
    private static string Where(int song, CutsceneJson.Data entry, string folder) =>
        folder == "" ? GetPath(song, entry) : "(authoring) " + Authoring(folder + entry.fileName);

    private static string Authoring(string path) => path.StartsWith(AuthoringRoot, StringComparison.Ordinal)
        ? path[AuthoringRoot.Length..]
        : path;

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
