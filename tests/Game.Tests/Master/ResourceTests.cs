/*
 * Tests loading assets from bundles, through ResourceManager and the AssetBundleManager on the
 * same entity. Download puts a small real bundle straight into the cache folder, without any
 * network. A test then opens it with Load and registers its contents with BindAssetBundle, after
 * which assets can be asked for by path. Asynchronous loads advance as the engine is stepped, so
 * what a test destroys or asserts before the first step decides what it proves.
 */
using System.Security.Cryptography;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Tests.Master;

public sealed class ResourceTests : MasterFixture
{
    private readonly AssetBundleManager m_bundles;
    private readonly Entity m_owner;

    public ResourceTests()
    {
        // Both managers hang on this entity, so destroying m_owner takes the loaders away as well
        // as the owner of the requests.
        m_owner = new Entity("Loaders").Add<ResourceManager>().Entity;
        m_bundles = m_owner.Require<AssetBundleManager>();
    }

    [Fact]
    public void ABoundBundleServesItsPathsAndItsFileNames()
    {
        AssetBundleInfo.Data data = Download("Texts/Hello");
        // The bundle is in the cache folder but not bound, so its path is still unknown.
        Assert.Null(ResourceManager.Load<PlayerNicknameMaster>("Texts/Hello"));

        m_bundles.BindAssetBundle(data, m_bundles.Load(data));
        // The opened bundle is let go on purpose: the binding alone must be enough for the loads
        // that follow.
        m_bundles.UnloadBundle();

        // Neither case nor the direction of the slash matters. A path in an unknown folder falls
        // back to the file name and gives the same object, but an extension is not ignored.
        PlayerNicknameMaster? asset = ResourceManager.Load<PlayerNicknameMaster>("texts\\HELLO");
        Assert.NotNull(asset);
        Assert.Same(asset, ResourceManager.Load<PlayerNicknameMaster>("Elsewhere/Hello"));
        Assert.Null(ResourceManager.Load<PlayerNicknameMaster>("Texts/Hello.asset"));

        ResourceManager.UnloadAsset(asset);
        // The binding outlasts the asset, so the path can be loaded again after the unload.
        Assert.True(ResourceManager.Load<PlayerNicknameMaster>("texts\\HELLO") != null);
    }

    [Fact]
    public void ShortOfMemoryTheLoaderSaysSoAndForgetsWhatItCachedUntilItIsGone()
    {
        AssetBundleInfo.Data data = Download("Texts/Hello");
        m_bundles.BindAssetBundle(data, m_bundles.Load(data));
        m_bundles.UnloadBundle();
        Assert.NotNull(ResourceManager.Load<PlayerNicknameMaster>("Texts/Hello"));

        Application.NotifyLowMemory();
        // Read before the owner is destroyed, since it should show the effect of the first notice
        // alone. The second notice comes after that and must add no warning, hence the single
        // entry.
        bool cached = ResourceManager.TryGetCache("Texts/Hello", typeof(PlayerNicknameMaster), out _);
        m_owner.DestroyNow();
        Application.NotifyLowMemory();

        Assert.False(cached);
        Assert.Single(Logged, entry => entry == (LogLevel.Warning, "OnLowMemory"));
    }

    [Fact]
    public void QueuedLoadsOfOnePathAllFinishAndOnlyLivingOwnersHear()
    {
        AssetBundleInfo.Data data = Download("Hello");
        m_bundles.BindAssetBundle(data, m_bundles.Load(data));
        m_bundles.UnloadBundle();
        var leaver = new Entity("Leaver");
        List<int> heard = [];

        // Owners by index are m_owner, the leaver, none and m_owner again. The leaver is destroyed
        // before anything has loaded and index 2 has no owner, so 0 and 3 are called back, while
        // all four requests still get their asset.
        ResourceManager.Request[] requests =
        [
            .. new[] { m_owner, leaver, null, m_owner }.Select((owner, index) =>
                ResourceManager.LoadAsync<PlayerNicknameMaster>("Hello", owner, _ => heard.Add(index))),
        ];
        leaver.DestroyNow();
        StepUntil(() => ResourceManager.instance.isDone);

        Assert.Equal([0, 3], heard);
        Assert.All(requests, request => Assert.NotNull(request.asset));
        // With the queue empty the manager has switched itself off.
        Assert.False(ResourceManager.instance.Enabled);
    }

    [Fact]
    public void AScreenfulOfOnePathIsServedTogetherOnceTheFirstHasLoaded()
    {
        AssetBundleInfo.Data data = Download("Hello");
        m_bundles.BindAssetBundle(data, m_bundles.Load(data));
        m_bundles.UnloadBundle();

        // Asked for in one frame before any has loaded, as a grid of like icons does.
        ResourceManager.Request[] requests =
        [
            .. Enumerable.Range(0, 3 * ResourceManager.WorkerLimit)
                .Select(_ => ResourceManager.LoadAsync<PlayerNicknameMaster>("Hello", m_owner)),
        ];
        StepUntil(() => requests[0].isDone);
        // There are three times as many requests as workers, so loading them in turn would take
        // several rounds. One step after the first is done must be enough for all the rest.
        Step(1);

        Assert.All(requests, request => Assert.NotNull(request.asset));
        Assert.True(ResourceManager.instance.isDone);
    }

    [Fact]
    public void LoadsReadInTheBackgroundCallBackInTheOrderAskedOnceDone()
    {
        AssetBundleInfo.Data data = Download("Hello");
        m_bundles.BindAssetBundle(data, m_bundles.Load(data));
        List<string> heard = [];
        List<ResourceManager.Request> requests = [];
        // Each entry notes the path, whether an asset came, and whether the first request for that
        // path was already done when the callback ran.
        void Ask(string path, bool cache = true) => requests.Add(ResourceManager.LoadAsync<PlayerNicknameMaster>(
            path, m_owner, asset => heard.Add($"{path} {asset != null} {requests.Find(r => r.path == path)!.isDone}"),
            cache));

        Ask("Hello");
        Ask("Absent");
        // Nothing has been stepped yet, so no callback may have run, not even for the path that
        // does not exist.
        Assert.Empty(heard);
        StepUntil(() => ResourceManager.instance.isDone);
        Assert.Equal(["Hello True True", "Absent False True"], heard);

        // What is cached is told before the call returns.
        Ask("Hello");
        // There is no step in between, so the callback ran inside LoadAsync, before the new
        // request was added to the list. The "True" for done is therefore that of the earlier
        // request for the same path.
        Assert.Equal("Hello True True", heard[^1]);
        Logged.Clear();
    }

    [Fact]
    public void EveryoneWhoJoinsAnOpenHearsOfItEvenWhenTheFirstIsGone()
    {
        AssetBundleInfo.Data data = Download("Hello");
        var leaver = new Entity("Leaver");
        List<AssetBundleLoader.ResultCode> heard = [];

        m_bundles.LoadAsync(data, leaver, (_, result, _) => heard.Add(result));
        m_bundles.LoadAsync(data, m_owner, (_, result, _) => heard.Add(result));
        // The owner that asked first goes while the open is pending. The shared open must carry on
        // and report once, to the owner that is left.
        leaver.DestroyNow();
        StepUntil(() => !m_bundles.hasLoadRequest);

        Assert.Equal([AssetBundleLoader.ResultCode.SUCCESS], heard);
    }

    [Fact]
    public void TheLastBundleBoundWinsAFileNameAndAStaleOpenBundleIsLetGo()
    {
        AssetBundleInfo.Data first = Download("Texts/Hello", "first");
        // The two bundles differ in path and so in bytes and hash, which gives each a cache file
        // of its own; what they share is the file name "hello".
        AssetBundleInfo.Data second = Download("Other/Hello", "second");
        m_bundles.BindAssetBundle(first, m_bundles.Load(first));
        m_bundles.BindAssetBundle(second, m_bundles.Load(second));

        // The folder is in neither bundle, so the file name decides, and there the later binding
        // has replaced the first.
        Assert.True(m_bundles.TryGetBundleData("Elsewhere/Hello", out _, out AssetBundleInfo.Data? found));
        Assert.Same(second, found);
        File.Delete(AssetBundleManager.GetCacheFilePath(second));
        // The second bundle is still open but its file is gone. Verification reports true and
        // closes that one alone.
        Assert.True(m_bundles.VerifyBundleCache());
        Assert.Equal((true, false), (m_bundles.ContainsBundleCache(first), m_bundles.ContainsBundleCache(second)));
        Assert.Equal(
            [(LogLevel.Warning, "Duplicate name exits = hello,first,second"), (LogLevel.Warning, "[RemoveAssetBundle]second")],
            Logged);
    }

    [Fact]
    public void ADamagedBundleIsNeitherRememberedNorKept()
    {
        AssetBundleInfo.Data data = Download("Hello");
        // One changed byte is enough for the content to differ from the hash in its listing.
        FlipByte(AssetBundleManager.GetCacheFilePath(data), 0);

        Assert.Null(m_bundles.Load(data));
        // The result is there without a step: the request fails at once, and the bad file does not
        // stay in the cache.
        Assert.Equal(AssetBundleLoader.ResultCode.ERROR_OTHER, m_bundles.LoadAsync(data).result);
        Assert.False(data.IsCached());
    }

    [Fact]
    public void AMovieIsPlayedFromTheCacheOnlyOnceItHasArrived()
    {
        var movie = new AssetBundleInfo.Data
        {
            name = "movie_0001",
            hash = new string('B', 40),
            extension = ".mv",
            size = 3,
            type_flags = 8,
        };
        Work.bundleInfo.Overwrite(new AssetBundleInfo { data_list = [movie] });

        Assert.Equal("", ResourceManager.LoadVideoPath("Movie/movie_0001.mp4"));
        // These bytes do not match the listed hash, yet the path is given, so the hash is not
        // checked at this point. The size does agree with the listing.
        File.WriteAllBytes(AssetBundleManager.GetCacheFilePath(movie), [1, 2, 3]);
        // The entry is found by the file name without folder or extension, and the path returned
        // is that of the cache file, not the one asked for.
        Assert.Equal(AssetBundleManager.GetCacheFilePath(movie), ResourceManager.LoadVideoPath("Movie/movie_0001.mp4"));
        Assert.Equal([(LogLevel.Warning, "LoadVideoPath not Found:movie_0001")], Logged);
    }

    private static AssetBundleInfo.Data Download(string path, string name = "bundle")
    {
        // The hash and size in the listing are taken from the very bytes written, so the bundle
        // passes verification until a test damages it. The entry is returned to the caller and not
        // added to Work.bundleInfo.
        byte[] bytes = BundleFormat.Write([BundleItem.Of(path, PlayerNicknameMaster.Create([]))]);
        var data = new AssetBundleInfo.Data
        {
            name = name,
            hash = Convert.ToHexString(SHA1.HashData(bytes)),
            size = (uint)bytes.Length,
        };
        File.WriteAllBytes(AssetBundleManager.GetCacheFilePath(data), bytes);
        return data;
    }
}
