namespace Solvaren.Game.Core;

/// <summary>
/// What the program that hosts the game decides for it: servers and cipher keys. The host sets
/// <see cref="Current"/> once, before the first scene loads. Keys and vectors are ASCII texts.
/// </summary>
public sealed record BuildSettings
{
    public static BuildSettings Current { get; set; } = new();

    /// <summary>Root of the web API and of the site pages, without a trailing slash.</summary>
    public string WebRoot { get; init; } = "";

    /// <summary>The movie encoder program of the show capture; empty when none is set.</summary>
    public string CaptureEncoder { get; init; } = "";

    /// <summary>Started for developers: the developer tools are there to be opened.</summary>
    public bool IsDeveloper { get; init; }

    /// <summary>Root of the content server, without a trailing slash.</summary>
    public string AssetRoot { get; init; } = "";

    /// <summary>Key of request bodies, 32 characters.</summary>
    public string RequestKey { get; init; } = "";

    /// <summary>Vector of request bodies, 16 characters.</summary>
    public string RequestIV { get; init; } = "";

    /// <summary>Key of answer bodies, 32 characters.</summary>
    public string ResponseKey { get; init; } = "";

    /// <summary>Vector of answer bodies, 16 characters.</summary>
    public string ResponseIV { get; init; } = "";

    /// <summary>Key of the save file, 32 characters. With another key the stored account cannot be read.</summary>
    public string SaveKey { get; init; } = "";

    /// <summary>Key of <see cref="AES"/>, 32 characters.</summary>
    public string TextKey { get; init; } = "";

    /// <summary>Vector of <see cref="AES"/>, 16 characters.</summary>
    public string TextIV { get; init; } = "";

    /// <summary>Key of the master-table cache files, 32 characters.</summary>
    public string MasterKey { get; init; } = "Ny4LhTq9Ws2ZcRj6Vb8MxKp3Ge7Fa1Ud";

    /// <summary>Vector of the master-table cache files, 32 characters.</summary>
    public string MasterIV { get; init; } = "Hs8PwQm3Tz5XrB7kYc2NvL9jGd4RfE6a";

    /// <summary>Key of the bundle catalogue, 32 characters; the content server must use the same.</summary>
    public string CatalogueKey { get; init; } = "Wq3!rT7k>Ze;p9Lm.Xc+4Vb$nH=2sYg#";

    /// <summary>
    /// SHA-1 thumbprints (upper-case hexadecimal) of server certificates to trust besides the system's.
    /// </summary>
    public IReadOnlyList<string> PinnedCertificates { get; init; } = [];

    /// <summary>The sender id at the push service, 12 digits.</summary>
    public string PushProductId { get; init; } = "000000000000";

    /// <summary>Root of the maker's corporate, privacy and store pages; <see cref="WebRoot"/> when empty.</summary>
    public string MakerRoot { get; init; } = "";
}
