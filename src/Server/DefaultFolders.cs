/*
 * Builds the default paths from the current user's folders, keeping lasting data apart from
 * content that goes under a cache folder.
 */
using static System.Environment;

namespace Solvaren.Server;

/// <summary>Where the game and its server keep their files, unless the command line names other folders.</summary>
public static class DefaultFolders
{
    private const string FolderName = "SolvarenIdol";

    public static string Data => Path.Combine(UserFolder(SpecialFolder.LocalApplicationData), FolderName);

    public static string Content => Path.Combine(CacheFolder(), FolderName, "content");

    /// <summary>
    /// DoNotVerify returns the path even where the folder does not exist yet, so callers cannot
    /// assume it does.
    /// </summary>
    private static string UserFolder(SpecialFolder folder) => GetFolderPath(folder, SpecialFolderOption.DoNotVerify);

    private static string CacheFolder()
    {
        if (OperatingSystem.IsWindows())
        {
            return UserFolder(SpecialFolder.LocalApplicationData);
        }

        string underHome = OperatingSystem.IsMacOS() ? "Library/Caches" : ".cache";
        // An empty variable counts as unset; a Linux home of /home/user then gives
        // /home/user/.cache.
        return GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } chosen
            ? chosen
            : Path.Combine(UserFolder(SpecialFolder.UserProfile), underHome);
    }
}
