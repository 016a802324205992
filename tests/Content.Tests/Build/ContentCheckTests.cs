using Solvaren.Content.Build;

namespace Solvaren.Content.Tests.Build;

/// <summary>The game skips what it cannot find, so everything that was built is looked through here.</summary>
public sealed class ContentCheckTests : EngineFixture
{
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
