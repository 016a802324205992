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

    public static string GetPath(int musicId, int stageId, int actorId) =>
        folder + GetName(musicId, stageId, actorId) + BundleFormat.Extension;

    public static bool IsCached(int musicId, int stageId, int actorId) => File.Exists(GetPath(musicId, stageId, actorId));

    /// <summary>The movie to play: the chosen one when it is on the device, else the stand-in, else none.</summary>
    public static string? Find(int musicId, int stageId, int actorId) =>
        IsCached(musicId, stageId, actorId) ? GetPath(musicId, stageId, actorId)
        : IsCached(musicId, kFallbackStage, kFallbackActor) ? GetPath(musicId, kFallbackStage, kFallbackActor)
        : null;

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
