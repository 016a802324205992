using Solvaren.Engine.Rendering;
using Solvaren.Game.Net;

namespace Solvaren.Game.Master;

/// <summary>The songs, and the names of everything that a song needs from the content server.</summary>
public sealed class MusicMaster : ServerMaster<MusicRecord>
{
    public const string kDefaultMusicPath = "Rhythm";

    public static string GetNotesBundleFileName(int id) => $"notedata_{id:D4}";

    /// <summary>The bundles of the song's stage show: its cutscene, then each of its dances once.</summary>
    public static string[] GetCutsceneBundleFileNames(int id)
    {
        StageActorSettings? settings = StageActorSettings.Load(id);
        IEnumerable<string> dances = settings == null ? [] : settings.container.Select(actor => actor.dance);
        return [$"cutscene_{id:D4}", .. dances.Where(dance => !string.IsNullOrEmpty(dance)).Distinct()];
    }

    public static string GetMusicLabel(int id, bool isPrv = false) => isPrv ? $"PRV_MUS_{id:D4}" : $"MUS_{id:D4}";

    public static ResourceManager.Request GetJacketSprite(int id, EngineObject? owner, Action<Sprite?>? callback) =>
        ResourceManager.LoadAsync($"Jacket/jacket_{id:D4}", owner, callback);

    public static ResourceManager.Request Get2DBGSmallSprite(int id, EngineObject? owner, Action<Sprite?>? callback) =>
        ResourceManager.LoadAsync($"Jacket/ls_2d_{id:D4}_s", owner, callback);

    public static ResourceManager.Request GetDiffycultyIcon(
        int difficulty, EngineObject? owner, Action<Sprite?>? callback) =>
        ResourceManager.LoadAsync($"RhythmGameDifficulty/RhythmGameDifficulty_{difficulty}", owner, callback);

    public static ResourceManager.Request GetDetailInfoSprite(
        int id, int positionId, EngineObject? owner, Action<Sprite?>? callback) =>
        ResourceManager.LoadAsync($"{GetFolder(id)}/InfoImage_{id:D4}_{positionId}", owner, callback);

    /// <summary>Loads the note chart at once.</summary>
    public static RhythmMusicScore? GetSheetText(int id, int difficulty) =>
        ResourceManager.Load<RhythmMusicScore>($"{GetFolder(id)}/{GetNotesBundleFileName(id)}_{difficulty}");

    /// <summary>Whether every bundle that the song needs, and that the catalogue lists, is in the cache.</summary>
    public static bool IsBundleDataDownload(int id) =>
        IsCached(GetNotesBundleFileName(id)) && GetCutsceneBundleFileNames(id).All(IsCached);

    private static string GetFolder(int id) => $"{kDefaultMusicPath}/{GetNotesBundleFileName(id)}";

    private static bool IsCached(string bundle) => Work.bundleInfo.Get(bundle)?.IsCached() ?? true;
}
