using System.Text.RegularExpressions;
using Solvaren.Game.Core;

namespace Solvaren.Game.Tests.Core;

public sealed partial class SceneNameTests
{
    /// <summary>The repository, found from the build's output in artifacts/bin/Game.Tests/release.</summary>
    private static readonly string s_root =
        Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", ".."));

    /// <summary>
    /// The content check takes the constants for every scene that something asks for, so a scene loaded, awaited or
    /// compared by a bare name would escape it.
    /// </summary>
    [Fact]
    public void EveryLoadAndTestOfASceneNamesItByItsConstant()
    {
        HashSet<string> scenes =
            [.. typeof(SceneNames).GetFields().Select(field => (string)field.GetRawConstantValue()!)];
        string[] written =
        [
            .. new[] { "src", "tests", "bench" }
                .SelectMany(folder =>
                    Directory.GetFiles(Path.Combine(s_root, folder), "*.cs", SearchOption.AllDirectories))
                .Where(file => Path.GetFileName(file) != "SceneNames.cs" && !IsBuilt(file))
                .SelectMany(file => File.ReadLines(file).Select((line, index) => (file, line, index)))
                .SelectMany(each => SceneUse().Matches(each.line)
                    .Where(match => scenes.Contains(match.Groups["name"].Value))
                    .Select(match => $"{Path.GetRelativePath(s_root, each.file)}:{each.index + 1}: {match.Value}")),
        ];
        Assert.True(written.Length == 0, $"Scenes named by a bare name:\n{string.Join('\n', written)}");
    }

    private static bool IsBuilt(string file) =>
        file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal);

    /// <summary>A name handed to a load or a wait, as in WaitForScene("X"), or compared with a scene's name.</summary>
    [GeneratedRegex(
        @"\b(?:Load|\w*Load\w*Scene\w*|WaitForScene|ChangeScene|GetScene|FindSceneName|SceneChangeSwap)\(\s*""(?<name>\w+)""|"
        + @"SceneName\w*\s*[=!]=\s*""(?<name>\w+)""")]
    private static partial Regex SceneUse();
}
