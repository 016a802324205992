namespace Solvaren.Game.Master;

/// <summary>
/// Where the stage movie of a song, a stage and a centre idol is kept. The game films it from its own stage show the
/// first time it is asked for, and keeps it in a folder of the download cache: clearing the cache deletes it, but the
/// start-up's tidying of files that the bundle list no longer names passes it by.
/// </summary>
public static class RozororuvMovieFile
{
    /// <summary>The movie that stands in for one that is not on the device: the first stage with the first idol.</summary>
    public const int kFallbackStage = 1;
    public const int kFallbackActor = 1;

    public static string GetName(int musicId, int stageId, int actorId) =>
        RozororuvLiveMusicMaster.GetMovieBundleName(musicId, actorId, stageId);

    public static string folder => HiddenFolder.Ensure(AssetBundleManager.GetCacheFilePath("Movie/"));

    public static string GetPath(int musicId, int stageId, int actorId) => GetNamedPath(GetName(musicId, stageId, actorId));

    public static bool IsCached(int musicId, int stageId, int actorId) => File.Exists(GetPath(musicId, stageId, actorId));

    /// <summary>The movie to play: the chosen one when it is on the device, else the stand-in, else none.</summary>
    public static string? Find(int musicId, int stageId, int actorId) =>
        IsCached(musicId, stageId, actorId) ? GetPath(musicId, stageId, actorId)
        : IsCached(musicId, kFallbackStage, kFallbackActor) ? GetPath(musicId, kFallbackStage, kFallbackActor)
        : null;

    /// <summary>The movie before the lanes come on, of a stage whoever the centre is.</summary>
    public static string GetOpeningName(int stageId) => $"ml_before_{stageId:D2}_s{stageId + 1:D1}001_00";

    /// <summary>The movie under the result panel, of a stage whoever the centre is.</summary>
    public static string GetEndingName(int stageId) => $"ml_after_{stageId:D2}_s{stageId + 1:D1}001_00";

    /// <summary>Where a movie of the given name is kept.</summary>
    public static string GetNamedPath(string name) => folder + name + BundleFormat.Extension;

    /// <summary>The movie of the given name when it is on the device, else none: the live goes on without it.</summary>
    public static string? FindNamed(string name) => File.Exists(GetNamedPath(name)) ? GetNamedPath(name) : null;

    /// <summary>Deletes a movie; the stand-in stays.</summary>
    /// <returns>Whether a file was deleted.</returns>
    public static bool Delete(int musicId, int stageId, int actorId)
    {
        if ((stageId, actorId) == (kFallbackStage, kFallbackActor) || !IsCached(musicId, stageId, actorId))
        {
            return false;
        }

        File.Delete(GetPath(musicId, stageId, actorId));
        return true;
    }
}
