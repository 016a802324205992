using System.Security.Cryptography;
using Solvaren.Game.Core;
using Solvaren.Game.Net;

namespace Solvaren.Game.Master;

// The folder of downloaded bundles, in which each file is named by its hash.
public sealed partial class AssetBundleManager
{
    /// <summary>Ends with a separator.</summary>
    public static string cacheDirPath => Path.GetFullPath(Config.persistentDataPath + "/.Cache/");

    public static string GetCacheFilePath(string fileName) => HiddenFolder.Ensure(cacheDirPath) + fileName;

    public static string GetCacheFilePath(AssetBundleInfo.Data data) => GetCacheFilePath(data.GetCacheName());

    public static bool ExistsCacheFile(AssetBundleInfo.Data data, bool computeHash = false) =>
        data.Matches(GetCacheFilePath(data), computeHash);

    public static bool RemoveCacheFile(AssetBundleInfo.Data data) => RemoveCacheFile(data.GetCacheName());

    public static bool RemoveCacheFile(string fileName)
    {
        string path = GetCacheFilePath(fileName);
        if (!File.Exists(path))
        {
            return false;
        }

        Log.Info($"DeleteCache:{fileName}");
        File.Delete(path);
        return true;
    }

    /// <summary>The SHA-1 in upper-case hexadecimal; empty when there is no such file.</summary>
    public static string ComputeFileHash(string path)
    {
        if (!File.Exists(path))
        {
            return "";
        }

        using FileStream file = File.OpenRead(path);
        return Convert.ToHexString(SHA1.HashData(file));
    }

    public static string[] GetCacheDirFiles() => [.. GetCacheFiles().Select(file => file.Name)];

    public static long GetOccupiedSpace() => GetCacheFiles().Sum(file => file.Length);

    public static long GetAvailableFreeSpace() => DeviceService.GetAvailableFreeSpace(GetCacheFilePath(""));

    /// <summary>Closes every bundle and deletes every download.</summary>
    public static void CleanCache()
    {
        if (Exists())
        {
            instance.UnloadBundle();
        }

        if (Directory.Exists(cacheDirPath))
        {
            Directory.Delete(cacheDirPath, recursive: true);
        }
    }

    private static FileInfo[] GetCacheFiles() =>
        new DirectoryInfo(cacheDirPath) is { Exists: true } folder ? folder.GetFiles() : [];
}
