using Solvaren.Content.Build;
using Solvaren.Game.Core;

namespace Solvaren.Content.Tests.Build;

/// <summary>The game skips what it cannot find, so everything that was built is looked through here.</summary>
public sealed class ContentCheckTests : EngineFixture
{
    /// <summary>
    /// Scenes that the game asks for and does not have yet. Their menu entries show disabled, and a load of one is
    /// refused. Building one takes it off the list.
    /// </summary>
    private static readonly string[] s_scenesStillToBuild =
    [
    ];

    private static IEnumerable<string> AllBundleFiles =>
        Directory.GetFiles(BuiltContent.Folder.BuiltIn).Concat(BuiltContent.BundleFiles);

    [Fact]
    public void EveryReferenceIsBoundAndEveryHandlerResolves()
    {
        BuiltContent.Mount();
        var inspector = new StoredInspector();
        foreach (BundleItem item in AllBundleFiles.SelectMany(BundleFormat.ReadAll))
        {
            inspector.Inspect(item.Path, Templates.Author(() => Serializer.Read(item.Data)));
        }

        AssertNone(inspector.Problems.Concat(Logged.Select(entry => entry.Message)));
    }

    [Fact]
    public void EverySceneThatIsAskedForIsBuilt()
    {
        BuiltContent.Mount();
        var inspector = new StoredInspector();
        foreach (BundleItem item in AllBundleFiles.SelectMany(BundleFormat.ReadAll))
        {
            inspector.Inspect(item.Path, Templates.Author(() => Serializer.Read(item.Data)));
        }

        // The game names its scenes only through the constants, so each of them is something that it asks for.
        HashSet<string> named = [.. typeof(SceneNames).GetFields().Select(field => (string)field.GetRawConstantValue()!)];
        IEnumerable<string> unnamed = inspector.SceneRequests
            .Where(request => !named.Contains(request.Scene))
            .Select(request => $"{request.Place} asks for the scene '{request.Scene}', which has no name in SceneNames.");
        IEnumerable<string> missing = named
            .Where(scene => !World.CanLoadScene(scene) && !s_scenesStillToBuild.Contains(scene))
            .Select(scene => $"The scene '{scene}' is asked for, and nothing builds it.");
        IEnumerable<string> built = s_scenesStillToBuild
            .Where(World.CanLoadScene)
            .Select(scene => $"The scene '{scene}' is built now: take it off the list of those still to build.");
        Assert.Contains(inspector.SceneRequests, request => request.Scene == SceneNames.HomeMain);
        AssertNone(unnamed.Concat(missing).Concat(built));
    }

    [Fact]
    public void NoDownloadedFileHidesAnotherOfTheSameName()
    {
        // The game finds a downloaded asset by its file name alone, and prefers it to a built-in one.
        static string NameOf(string path) => Path.GetFileName(path).ToLowerInvariant();
        string[] downloaded = [.. BuiltContent.BundleFiles.SelectMany(BundleFormat.List).Select(item => item.Path)];
        HashSet<string> names = [.. downloaded.Select(NameOf)];
        AssertNone(AllBundleFiles.SelectMany(BundleFormat.List)
            .Select(item => item.Path)
            .Where(path => names.Contains(NameOf(path)) && !path.StartsWith("Shared/"))
            .Distinct()
            .GroupBy(NameOf)
            .Where(same => same.Count() > 1)
            .Select(same => string.Join(" and ", same)));
    }

    [Fact]
    public void AnUnfinishedOrDamagedBuildIsNotTakenForAWholeOne()
    {
        string source = BuiltContent.Folder.Root;
        Assert.True(ContentBuilder.IsUpToDate(source));
        foreach (string file in BuiltContent.Folder.BuiltFiles.Append(BuiltContent.Folder.Stamp))
        {
            string copy = Path.Combine(DataFolder, Path.GetRelativePath(source, file));
            Assert.False(ContentBuilder.IsUpToDate(DataFolder));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        Assert.True(ContentBuilder.IsUpToDate(DataFolder));
        File.WriteAllText(new ContentFolder(DataFolder).BuiltFiles.First(), "cut");
        Assert.False(ContentBuilder.IsUpToDate(DataFolder));
    }

    private static void AssertNone(IEnumerable<string> problems)
    {
        string list = string.Join('\n', problems.Distinct().Take(60));
        Assert.True(list == "", list);
    }
}
