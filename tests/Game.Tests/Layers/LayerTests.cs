using Solvaren.Game.Net;

namespace Solvaren.Game.Tests.Layers;

/// <summary>
/// The game's top folders depend one way: a type names only types of its own layer or of one below it.
/// </summary>
public sealed class LayerTests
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

    /// <summary>The references up that were made before the layers were enforced, each to be mended.</summary>
    private const string kListFile = "upward-references.txt";

    private static readonly Dictionary<string, HashSet<string>> s_references = TypeReferences.Of(typeof(Work).Assembly);

    [Fact]
    public void NoTypeNamesALayerAboveItsOwn()
    {
        HashSet<string> allowed = [.. s_allowed.Select(type => type.FullName!)];
        HashSet<string> upward = [];
        foreach ((string type, HashSet<string> named) in s_references.Where(each => !allowed.Contains(each.Key)))
        {
            int layer = LayerOf(type);
            upward.UnionWith(named.Where(other => LayerOf(other) > layer).Select(other => Line(type, other)));
        }

        HashSet<string> listed = [.. File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "Layers", kListFile))
            .Where(line => line != "" && !line.StartsWith('#'))];
        string[] added = [.. upward.Except(listed).Order(StringComparer.Ordinal)];
        string[] mended = [.. listed.Except(upward).Order(StringComparer.Ordinal)];
        Assert.True(
            added.Length == 0 && mended.Length == 0,
            $"References up that are new:\n{string.Join('\n', added)}\n"
            + $"Lines of {kListFile} that no longer hold; take them off:\n{string.Join('\n', mended)}");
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
        // PlayerParamater only calls into a skill's rules inside its methods; the live's sequence holds one in a field.
        Assert.Contains("Solvaren.Game.Rhythm.RhythmSkill", s_references["Solvaren.Game.Rhythm.PlayerParamater"]);
        Assert.Contains("Solvaren.Game.Net.Work", s_references["Solvaren.Game.Screens.AppTitle"]);
    }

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
        IsGame(type) ? Array.FindIndex(s_layers, layer => layer.Contains(FolderOf(type))) : -1;
}
