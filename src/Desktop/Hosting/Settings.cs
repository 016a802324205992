using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Serialization;
using Solvaren.Game.Core;

namespace Solvaren.Desktop.Hosting;

/// <summary>The contents of the settings file. A key that the file leaves out keeps its default.</summary>
public sealed record Settings
{
    private const int KeyLength = 32, VectorLength = 16;

    private static readonly BuildSettings s_build = new();

    /// <summary>The root of the web API and of the site; empty for the local server.</summary>
    public string WebRoot { get; init; } = "";

    /// <summary>The root of the content server; given together with <see cref="WebRoot"/>.</summary>
    public string AssetRoot { get; init; } = "";

    // The web API's four strings are drawn at the first start. Another server needs the same ones.
    public string RequestKey { get; init; } = DrawCipherText(KeyLength);

    public string RequestIV { get; init; } = DrawCipherText(VectorLength);

    public string ResponseKey { get; init; } = DrawCipherText(KeyLength);

    public string ResponseIV { get; init; } = DrawCipherText(VectorLength);

    /// <summary>Drawn at the first start. It has no default, since with any other key the account is lost.</summary>
    [JsonRequired]
    public string SaveKey { get; init; } = RandomNumberGenerator.GetHexString(KeyLength);

    public string TextKey { get; init; } = "c5WmA8zR2kNf7QyB4tXe9JhL3vSp6DgT";

    public string TextIV { get; init; } = "Fq7Lb2Cx5Tn9Kw3E";

    public string MasterKey { get; init; } = s_build.MasterKey;

    public string MasterIV { get; init; } = s_build.MasterIV;

    public string CatalogueKey { get; init; } = s_build.CatalogueKey;

    public KeyBindings Keys { get; init; } = new();

    /// <summary>Smaller answers sooner; larger breaks up less on a busy machine.</summary>
    public int AudioBufferFrames { get; init; } = 256;

    /// <summary>The movie encoder that the show capture of the developer tools runs; empty leaves the pictures.</summary>
    public string CaptureEncoder { get; init; } = "";

    public BuildSettings ForGame(string webRoot, string assetRoot) => new()
    {
        WebRoot = webRoot.TrimEnd('/'),
        AssetRoot = assetRoot.TrimEnd('/'),
        RequestKey = RequestKey,
        RequestIV = RequestIV,
        ResponseKey = ResponseKey,
        ResponseIV = ResponseIV,
        SaveKey = SaveKey,
        TextKey = TextKey,
        TextIV = TextIV,
        MasterKey = MasterKey,
        MasterIV = MasterIV,
        CatalogueKey = CatalogueKey,
        CaptureEncoder = CaptureEncoder,
    };

    /// <summary>Each value's name, whether it is sound, and what it must be.</summary>
    internal (string Name, bool IsSound, string Rule)[] Check() =>
    [
        Root(nameof(WebRoot), WebRoot),
        Root(nameof(AssetRoot), AssetRoot),
        (nameof(AssetRoot), (AssetRoot == "") == (WebRoot == ""), $"given together with \"{nameof(WebRoot)}\""),
        Cipher(nameof(RequestKey), RequestKey, KeyLength),
        Cipher(nameof(RequestIV), RequestIV, VectorLength),
        Cipher(nameof(ResponseKey), ResponseKey, KeyLength),
        Cipher(nameof(ResponseIV), ResponseIV, VectorLength),
        Cipher(nameof(SaveKey), SaveKey, KeyLength),
        Cipher(nameof(TextKey), TextKey, KeyLength),
        Cipher(nameof(TextIV), TextIV, VectorLength),
        Cipher(nameof(MasterKey), MasterKey, KeyLength),
        Cipher(nameof(MasterIV), MasterIV, KeyLength),
        Cipher(nameof(CatalogueKey), CatalogueKey, KeyLength),
        ($"{nameof(Keys)}.{nameof(Keys.Lanes)}", Keys.Lanes.Length == KeyBindings.LaneCount, "a list of five keys"),
        (nameof(Keys), !Keys.HasConflict(), "free of Escape, F11 and keys that are bound twice"),
        (nameof(AudioBufferFrames), AudioBufferFrames is >= 64 and <= 4096, "a number from 64 to 4096"),
        (nameof(CaptureEncoder), CaptureEncoder.Length == 0 || Path.IsPathFullyQualified(CaptureEncoder),
            "empty, or the full path of a movie encoder"),
    ];

    private static string DrawCipherText(int length) =>
        RandomNumberGenerator.GetString("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789", length);

    private static (string, bool, string) Root(string name, string value) =>
        (name, value.Length == 0 || HttpRequest.IsWebAddress(value, out _), "empty, or an http(s) address");

    private static (string, bool, string) Cipher(string name, string value, int length) =>
        (name, value.Length == length && Ascii.IsValid(value), $"{length} ASCII characters");
}
