namespace Solvaren.Game.Master;

/// <summary>The stages of the Rozororuv lives, keyed by song id x 10 + stage.</summary>
public sealed class RozororuvLiveMusicMaster : ServerMaster<RozororuvLiveMusicRecord>
{
    public static readonly string s_movieFolderPath = "Rozororuv/RozororuvMovie";
    public static readonly string s_soundFolderPath = "Rozororuv/RozororuvSound";

    /// <summary>A song's rows in the order of their stages, whatever order the server sent them in.</summary>
    public static RozororuvLiveMusicRecord[] GetRozororuvMusicData(int musicId) =>
        [.. All(row => row.rozororuvId == musicId).OrderBy(row => row.stageId)];

    public static RozororuvLiveMusicRecord? GetRozororuvMusicStageData(int musicId, int stageId) =>
        First(row => row.rozororuvId == musicId && row.stageId == stageId);

    /// <summary>One row for each song, in list order.</summary>
    public static RozororuvLiveMusicRecord[] GetRozororuvMusicList() =>
        [.. rows.Where(row => row.stageId == 1).OrderBy(row => row.orderNo)];

    /// <summary>The name has the stage before the leader.</summary>
    public static string GetMovieBundleName(int musicId, int leaderId, int stageId) =>
        $"ml_{musicId:D4}_{stageId:D2}_{leaderId:D2}";

    public static string GetSoundBundleName(int musicId, int leaderId) => $"mel_{musicId:D4}_c{leaderId:D2}";

    public static string GetMoviePath(int musicId, int leaderId, int stageId) =>
        $"{s_movieFolderPath}/melmovie_{musicId:D4}/{GetMovieBundleName(musicId, leaderId, stageId)}";

    public static string GetSoundPath(int musicId, int leaderId) =>
        $"{s_soundFolderPath}/melsound_{musicId:D4}/{GetSoundBundleName(musicId, leaderId)}";
}
