using static System.Environment;

namespace Solvaren.Desktop.Hosting;

/// <summary>What the command line decides.</summary>
public sealed record LaunchOptions
{
    private const string FolderName = "SolvarenIdol";

    /// <summary>The account, the settings, downloads and the local server's database.</summary>
    public string DataFolder { get; init; } = Path.Combine(UserFolder(SpecialFolder.LocalApplicationData), FolderName);

    /// <summary>The built content. It can be deleted at any time, and is shared by all data folders.</summary>
    public string ContentFolder { get; init; } = Path.Combine(CacheFolder(), FolderName, "content");

    /// <summary>Null leaves the choice to the settings file, and then to the local server.</summary>
    public Uri? Server { get; init; }

    public (int Width, int Height) WindowSize { get; init; } = (Screen.Width, Screen.Height);

    private static string UserFolder(SpecialFolder folder) => GetFolderPath(folder, SpecialFolderOption.DoNotVerify);

    private static string CacheFolder()
    {
        if (OperatingSystem.IsWindows())
        {
            return UserFolder(SpecialFolder.LocalApplicationData);
        }

        string underHome = OperatingSystem.IsMacOS() ? "Library/Caches" : ".cache";
        return GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } chosen
            ? chosen
            : Path.Combine(UserFolder(SpecialFolder.UserProfile), underHome);
    }
}
