using Solvaren.Server;

namespace Solvaren.Desktop.Hosting;

/// <summary>What the command line decides.</summary>
public sealed record LaunchOptions
{
    /// <summary>The account, the settings, downloads and the local server's database.</summary>
    public string DataFolder { get; init; } = DefaultFolders.Data;

    /// <summary>The built content. It can be deleted at any time, and is shared by all data folders.</summary>
    public string ContentFolder { get; init; } = DefaultFolders.Content;

    /// <summary>Null leaves the choice to the settings file, and then to the local server.</summary>
    public Uri? Server { get; init; }

    /// <summary>Shows the developer tools' switch.</summary>
    public bool IsDeveloper { get; init; }

    /// <summary>For tests: the tutorial's stage at which the local server's new accounts start; 0 at the opening.</summary>
    public int NewAccountStage { get; init; }

    /// <summary>
    /// For tests: the seed of every chance that the local server draws, such as the seed that it hands out for a live's
    /// draws; none draws afresh each time.
    /// </summary>
    public int? ServerSeed { get; init; }

    /// <summary>For tests: the local server's clock, such as one that follows a stepped game clock; the machine's if none.</summary>
    public TimeProvider? ServerClock { get; init; }

    public (int Width, int Height) WindowSize { get; init; } = (Screen.ReferenceWidth, Screen.ReferenceHeight);
}
