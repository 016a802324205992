using System.Security.Cryptography;
using System.Text;

namespace Solvaren.Content.Build;

/// <summary>The hash of every source file as it was when this assembly was compiled.</summary>
internal static class SourceList
{
    private static readonly string[] s_lines =
    [
        .. DataFiles.Text("sources.txt").Replace('\\', '/').Replace("../", "")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Order(StringComparer.Ordinal),
    ];

    /// <summary>Changes when any source file does.</summary>
    public static string Fingerprint => Hash(s_lines);

    /// <summary>Changes when a file in one of these folders under src/ does, or the stored form itself.</summary>
    public static string FingerprintOf(IEnumerable<string> sources) =>
        Hash(sources.Append("Engine/Storage").SelectMany(LinesOf));

    private static string[] LinesOf(string source) =>
        Array.FindAll(s_lines, line => line.StartsWith(source + "/") || line.StartsWith(source + " ")) is [_, ..] lines
            ? lines
            : throw new InvalidDataException($"There is no source at src/{source}.");

    private static string Hash(IEnumerable<string> lines) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\n', lines))))[..16];
}
