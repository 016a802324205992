using Solvaren.Content.Build;

namespace Solvaren.Content.Tests.Build;

/// <summary>The game that builds its content on a first start plays on in the same process.</summary>
public sealed class BuildLetGoTests : EngineFixture
{
    [Fact]
    public void TheBuildsCopyOfTheGameIsGoneOnceItEnds()
    {
        // What the other recipes made is kept, so that only the tables are made again: they write the server's JSON,
        // and the serialiser's own cache of what it learnt by reflection once held the copy after the build.
        var content = new ContentFolder(Path.Combine(DataFolder, "content"));
        Directory.CreateDirectory(content.Recipes);
        foreach (string kept in Directory.GetFiles(BuiltContent.Folder.Recipes))
        {
            if (!Path.GetFileName(kept).Contains("Tables-", StringComparison.Ordinal))
            {
                File.Copy(kept, Path.Combine(content.Recipes, Path.GetFileName(kept)));
            }
        }

        ContentBuilder.Build(content.Root);

        Assert.True(ContentBuilder.IsUpToDate(content.Root));
        Assert.DoesNotContain(Logged, entry => entry.Level == LogLevel.Warning);
    }
}
