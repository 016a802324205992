using System.Text.RegularExpressions;
using Solvaren.Game.Net;

namespace Solvaren.Game.Tests.Layers;

/// <summary>
/// The game's top folders depend one way: a type names only types of its own layer or of one below it.
/// </summary>
public sealed partial class LayerTests
{
    /// <summary>From the bottom up; the folders of one layer may name each other.</summary>
    private static readonly string[][] s_layers =
    [
        ["Core"],
        ["Net", "Data", "Master"],
        ["Sound", "Ui"],
        ["Rhythm", "Idol", "Cutscene", "Scenario", "Home", "Event", "Gacha", "Manage", "Screens", "Vr"],
    ];

    /// <summary>
    /// The player's state is specified as one class in the network layer that holds what every screen hands over,
    /// so it alone may name the types of the layers above.
    /// </summary>
    private static readonly Type[] s_allowed = [typeof(Work)];

    private static readonly string s_folderNames =
        string.Join('|', s_layers.SelectMany(layer => layer).Append("Cutscenes").Append("Events"));

    private static readonly Dictionary<string, HashSet<string>> s_references = TypeReferences.Of(typeof(Work).Assembly);

    /// <summary>The game's sources, found from the build's output in artifacts/bin/Game.Tests/release.</summary>
    private static readonly string s_sources =
        Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "src", "Game"));

    [Fact]
    public void NoTypeNamesALayerAboveItsOwn()
    {
        HashSet<string> allowed = [.. s_allowed.Select(type => type.FullName!)];
        string[] upward =
        [
            .. s_references.Where(each => !allowed.Contains(each.Key))
                .SelectMany(each => each.Value
                    .Where(other => LayerOf(other) > LayerOf(each.Key))
                    .Select(other => Line(each.Key, other)))
                .Order(StringComparer.Ordinal),
        ];
        Assert.True(upward.Length == 0, $"References up:\n{string.Join('\n', upward)}");
    }

    /// <summary>
    /// A constant or an enumeration value is copied into the code that uses it, so the compiled file does not show
    /// where it came from; the namespaces that a source opens or names do.
    /// </summary>
    [Fact]
    public void NoSourceOfALowerLayerNamesTheNamespaceOfAHigherOne()
    {
        string[] opened =
        [
            .. NamespacesNamedBySources()
                .Where(each => LayerOf(each.Named) > LayerOf(each.Type) && each.Type != typeof(Work).FullName)
                .Select(each => $"{Path.GetRelativePath(s_sources, each.File)} names {each.Named[..^1]}")
                .Distinct(),
        ];
        Assert.True(opened.Length == 0, string.Join('\n', opened));
    }

    /// <summary>
    /// Folders of one layer above the bottom name each other one way only: where a feature needs another both ways,
    /// the layer under them holds a small interface that one of them implements. A use counts whether the compiled
    /// type shows it or a source names the other's namespace, in full or by its short name, as a copied constant does.
    /// </summary>
    [Fact]
    public void NoTwoFoldersOfALayerNameEachOther()
    {
        HashSet<(string From, string To)> uses =
        [
            .. s_references.Where(each => IsGame(each.Key) && each.Key != typeof(Work).FullName)
                .SelectMany(each => each.Value.Where(IsGame).Select(other => (FolderOf(each.Key), FolderOf(other)))),
            .. NamespacesNamedBySources()
                .Where(each => each.Type != typeof(Work).FullName)
                .Select(each => (FolderOf(each.Type), FolderOf(each.Named))),
        ];
        string[] mutual =
        [
            .. uses.Where(use => use.From != use.To && LayerOf(use.From) == LayerOf(use.To) && LayerOf(use.From) > 0)
                .Where(use => string.CompareOrdinal(use.From, use.To) < 0 && uses.Contains((use.To, use.From)))
                .Select(use => $"{use.From} <-> {use.To} name each other")
                .Order(StringComparer.Ordinal),
        ];
        Assert.Empty(mutual);
    }

    [Fact]
    public void EveryTypeIsInALayer()
    {
        string[] folders = [.. s_layers.SelectMany(layer => layer)];
        Assert.All(s_references.Keys.Where(IsGame), type => Assert.Contains(FolderOf(type), folders));
    }

    [Fact]
    public void TheTestSeesReferencesInBodiesAsWellAsSignatures()
    {
        // The main unit's player only calls the skills' gathering inside its method; the live's sequence holds it in none.
        Assert.Contains("Solvaren.Game.Rhythm.RhythmSkillUtility", s_references["Solvaren.Game.Rhythm.MainDeckPlayer"]);
        Assert.Contains("Solvaren.Game.Net.Work", s_references["Solvaren.Game.Screens.AppTitle"]);
    }

    [Theory]
    [InlineData("using Solvaren.Game.Manage;\nclass A { string s = DressingSceneShot.kScreenMeshName; }", "Manage")]
    [InlineData("using static Solvaren.Game.Manage.DressingSceneShot;\nclass A { }", "Manage")]
    [InlineData("using Shot = Solvaren.Game.Manage.DressingSceneShot;\nclass A { }", "Manage")]
    [InlineData("using global::Solvaren.Game.Manage;\nclass A { }", "Manage")]
    [InlineData("using Shots = global::Solvaren.Game.Manage;\nclass A { }", "Manage")]
    [InlineData("global using Solvaren.Game.Manage;\nclass A { }", "Manage")]
    [InlineData("class A { string s = Solvaren.Game.Manage.DressingSceneShot.kScreenMeshName; }", "Manage")]
    [InlineData("class A { string s = Manage.DressingSceneShot.kScreenMeshName; }", "Manage")]
    [InlineData("class A { string s = \"Manage.Shot\"; int ManagedCount; }", "")]
    public void ASourceNamesAFeatureByAUsingLineAsByAQualifiedName(string source, string named)
    {
        string[] found = [.. NamespacesNamedIn(source).Select(each => each.Split('.')[2]).Distinct()];
        Assert.Equal(named.Length == 0 ? [] : [named], found);
    }

    /// <summary>For each source in a top folder, the type it holds and each namespace of the game that it names.</summary>
    private static IEnumerable<(string File, string Type, string Named)> NamespacesNamedBySources() =>
        Directory.GetFiles(s_sources, "*.cs", SearchOption.AllDirectories)
            .Where(file => Path.GetRelativePath(s_sources, file).Split(Path.DirectorySeparatorChar).Length > 1)
            .SelectMany(file => NamespacesNamedIn(File.ReadAllText(file)).Select(named => (file, TypeOfFile(file), named)));

    /// <summary>Each namespace of the game that a source opens with a using line or names in an expression.</summary>
    private static IEnumerable<string> NamespacesNamedIn(string source) =>
        s_namespaceNamed.Matches(source).Select(match => $"Solvaren.Game.{match.Groups["folder"]}.");

    /// <summary>The type that a file holds, by its namespace and the part of its name before the first point.</summary>
    private static string TypeOfFile(string file) =>
        $"{FileNamespace().Match(File.ReadAllText(file)).Groups[1]}.{Path.GetFileName(file).Split('.')[0]}";

    /// <summary>
    /// A namespace of the game opened by a using line ("using Solvaren.Game.Manage;", static, aliased or global too,
    /// and from "global::"), named in full ("Solvaren.Game.Rhythm.") or, from inside the game's own namespace, by its
    /// short name ("Rhythm.RhythmGameData.kSomething"), which names the same namespace. A file's own namespace line is
    /// not a use.
    /// </summary>
    private static readonly Regex s_namespaceNamed = new(
        $@"(?:^\s*(?:global\s+)?using\s+(?:static\s+)?(?:\w+\s*=\s*)?(?:global::)?Solvaren\.Game\.(?<folder>{s_folderNames})(?=[.;])|\bSolvaren\.Game\.(?<folder>{s_folderNames})\.(?=[A-Z])|(?<![\w.""])(?<folder>{s_folderNames})\.(?=[A-Z]))",
        RegexOptions.Compiled | RegexOptions.Multiline);

    [GeneratedRegex(@"^namespace ([\w.]+);", RegexOptions.Multiline)]
    private static partial Regex FileNamespace();

    // "Ui.FriendIcon names Data.FriendData", without the root namespace.
    private static string Line(string type, string named) => $"{Short(type)} names {Short(named)}";

    private static string Short(string type) => type["Solvaren.Game.".Length..];

    private static bool IsGame(string type) => type.StartsWith("Solvaren.Game.", StringComparison.Ordinal);

    /// <summary>The top folder: one namespace each, plural where a type has the folder's name.</summary>
    private static string FolderOf(string type) => type.Split('.')[2] switch
    {
        "Cutscenes" => "Cutscene",
        "Events" => "Event",
        var folder => folder,
    };

    private static int LayerOf(string type) =>
        IsGame(type) ? Array.FindIndex(s_layers, layer => layer.Contains(FolderOf(type))) : LayerOfFolder(type);

    private static int LayerOfFolder(string folder) => Array.FindIndex(s_layers, layer => layer.Contains(folder));
}
