namespace Solvaren.Game.Net;

/// <summary>
/// The versions of the bundles and of the master data that the server announced and that the device holds; where
/// they differ, the game updates before it goes on.
/// </summary>
public sealed class ContentVersions
{
    // What the device is set to when it must update whatever the server says.
    private const string kStaleBundleVersion = "-1";
    private const int kStaleDataVersion = -1;

    public string? serverBundle { get; set; }

    public string? clientBundle { get; set; }

    /// <summary>While true, the way to the home leads through the download scene.</summary>
    public bool hasUpdateResources
    {
        get => clientBundle != serverBundle;
        set => clientBundle = value ? kStaleBundleVersion : serverBundle;
    }

    /// <summary>The master-data version that the server announced.</summary>
    public int serverData { get; set; }

    public int clientData { get; set; }

    public bool hasUpdateMasterData
    {
        get => clientData != serverData;
        set => clientData = value ? kStaleDataVersion : serverData;
    }
}
