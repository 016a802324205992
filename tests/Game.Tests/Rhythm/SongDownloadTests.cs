using Solvaren.Game.Master;
using Solvaren.Game.Rhythm;

namespace Solvaren.Game.Tests.Rhythm;

/// <summary>Which bundles a song downloads before it is played: its chart, its stage, and its idols' dances.</summary>
public sealed class SongDownloadTests : EngineFixture
{
    public SongDownloadTests() => new Entity("Resources").Add<ResourceManager>();

    public override void Dispose()
    {
        BuiltIn.Unmount();
        base.Dispose();
    }

    /// <param name="dances">The song's stage slots' dances, or null for a song without stage settings.</param>
    [Theory]
    [InlineData(7, new[] { "dance_a", "", "dance_b", "dance_a" }, "notedata_0007 cutscene_0007 dance_a dance_b")]
    [InlineData(12, new string[0], "notedata_0012 cutscene_0012")]
    [InlineData(31, null, "notedata_0031 cutscene_0031")]
    public void ASongFetchesItsChartItsStageAndEachOfItsDancesOnceInThatOrder(
        int musicId, string[]? dances, string names)
    {
        if (dances != null)
        {
            StageActorSettings.Data[] slots = [.. dances.Select(dance => new StageActorSettings.Data { dance = dance })];
            BuiltIn.Provide($"Character/StageActor/StageActorData_{musicId:D4}", new StageActorSettings { container = slots });
        }

        Assert.Equal(names, string.Join(' ', MusicDataDownloader.GetBundleFileNames(musicId)));
    }
}
