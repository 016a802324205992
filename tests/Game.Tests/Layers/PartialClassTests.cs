/*
 * Scans the source tree for partial types declared at the start of a line, groups the folders of
 * their files by namespace and type name, and fails with a list of the types spread over more than
 * one folder.
 */
using System.Text.RegularExpressions;

namespace Solvaren.Game.Tests.Layers;

public sealed partial class PartialClassTests
{
    /// <summary>The sources, found from the build's output in artifacts/bin/Game.Tests/release.</summary>
    private static readonly string s_sources =
        Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "src"));

    [Fact]
    public void EachPartialTypeKeepsItsFilesInOneFolder()
    {
        // Files under an obj folder are build output; a generated half there would count as a
        // second folder for its type.
        var folders = Directory.GetFiles(s_sources, "*.cs", SearchOption.AllDirectories)
            .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .SelectMany(file => TopLevelPartials().Matches(File.ReadAllText(file)).Select(match =>
                (Type: $"{Namespace(file)}.{match.Groups["name"].Value}", Folder: Path.GetDirectoryName(file)!)))
            .GroupBy(each => each.Type, each => Path.GetRelativePath(s_sources, each.Folder))
            .Where(type => type.Distinct().Count() > 1)
            .Select(type => $"{type.Key}: {string.Join(", ", type.Distinct())}");
        Assert.Empty(folders);
    }

    private static string Namespace(string file) =>
        FileNamespace().Match(File.ReadAllText(file)).Groups["name"].Value;

    /// <summary>
    /// The line start allows no indentation, so nested partial types are not matched. The name
    /// stops before a type parameter list, so Box and Box&lt;T&gt; count as one type.
    /// </summary>
    [GeneratedRegex(
        @"^(?:public |internal )?(?:static |sealed |abstract |readonly )*partial (?:class|struct|record|interface) (?<name>\w+)",
        RegexOptions.Multiline)]
    private static partial Regex TopLevelPartials();

    [GeneratedRegex(@"^namespace (?<name>[\w.]+);", RegexOptions.Multiline)]
    private static partial Regex FileNamespace();
}
