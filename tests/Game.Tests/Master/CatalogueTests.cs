/*
 * Tests the asset catalogue: which listed entries it accepts, how it forms their addresses and
 * cache names, and how it is saved, loaded, imported and deciphered. Most tests build a catalogue
 * through the Catalogue helper, which sets the raw list and rebuilds it. Those about the stored or
 * imported form read back through Work.bundleInfo, which the fixture empties around each test. The
 * content address is held in static state and outlasts a catalogue, so the test that changes it
 * must put it back.
 */
using CsCheck;
using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Tests.Net;

namespace Solvaren.Game.Tests.Master;

public sealed class CatalogueTests : MasterFixture
{
    /// <summary>
    /// Forty hex digits, the length of a SHA-1 in text, so that an entry is not dropped on account
    /// of its hash.
    /// </summary>
    private static readonly string s_hash = new('A', 40);

    [Fact]
    public void EachNameKeepsTheNewestVersionThatThisClientMayUse()
    {
        // For "a", version 3 replaces 1, while 5 is passed over because it asks for a client one
        // version newer than this one. For "b", both rows are version 2 and the earlier one stays.
        AssetBundleInfo catalogue = Catalogue(
            new() { name = "a", version = 1, hash = s_hash },
            new() { name = "b", version = 2, hash = s_hash, file = "first", app_version = Config.version },
            new() { name = "a", version = 3, hash = s_hash, file = "newer" },
            new() { name = "a", version = 5, hash = s_hash, app_version = Config.version + 1 },
            new() { name = "b", version = 2, hash = s_hash, file = "second" });

        Assert.Equal(["newer", "first"], catalogue.Select(data => data.fileName));
        // The version is padded to eight digits as a folder, and t carries fourteen digits.
        Assert.Matches(@"/Android/00000003/newer\?t=\d{14}$", catalogue["a"]!.GetURL());
    }

    [Fact]
    public void TheContentAddressStaysAsFirstReadUntilTheCatalogueIsCleared()
    {
        string root = Work.BaseURIAsset;
        try
        {
            var catalogue = new AssetBundleInfo();
            catalogue.Clear();
            Work.BaseURIAsset = "http://first";
            Assert.Equal("http://first/Android", AssetBundleInfo.baseURL);

            Work.BaseURIAsset = "http://second";
            // The address was read once already, so the new root has no effect until Clear drops
            // the remembered one.
            Assert.Equal("http://first/Android", AssetBundleInfo.baseURL);
            catalogue.Clear();
            Assert.Equal("http://second/Android", AssetBundleInfo.baseURL);
        }
        finally
        {
            // The root is restored before the last Clear, so that the next read of baseURL starts
            // from the restored value and not from an address of this test.
            Work.BaseURIAsset = root;
            new AssetBundleInfo().Clear();
        }
    }

    /// <summary>
    /// A null hash means the valid s_hash, which is no constant and so cannot stand in an
    /// attribute. That leaves the extension as the sole reason for dropping the entry in the last
    /// three cases.
    /// </summary>
    [Theory]
    [InlineData("../../../../../../../../../../../../save", "")]
    [InlineData("", "")]
    [InlineData(null, "/x")]
    [InlineData(null, "\\x")]
    [InlineData(null, "..")]
    public void AnEntryThatCouldLeaveTheCacheIsDropped(string? hash, string extension) =>
        Assert.Empty(Catalogue(new AssetBundleInfo.Data { name = "a", hash = hash ?? s_hash, extension = extension }));

    [Fact]
    public void TheLocalCopyComesBackAndADamagedOneChangesNothing()
    {
        Catalogue(new AssetBundleInfo.Data { name = "movie", hash = s_hash, extension = ".mv", type_flags = 8 }).Save();
        Work.bundleInfo.Load();
        Assert.Equal(s_hash + ".mv", Work.bundleInfo["movie"]?.GetCacheName());

        // Two kinds of damage are tried in turn: a flipped byte in the stored file, then a
        // properly written file whose content is not JSON. After both, the entry loaded before
        // must still be there.
        FlipByte(AssetBundleInfo.GetStoragePath(AssetBundleInfo.kFileName), 40);
        Work.bundleInfo.Load();
        AssetBundleInfo.WriteFile(AssetBundleInfo.kFileName, "{not json");
        Work.bundleInfo.Load();
        Assert.Equal(1, Work.bundleInfo.Count);
    }

    [Fact]
    public void AnEntrySurvivesItsAnswerForm()
    {
        // The size is above int.MaxValue (2,147,483,647), so a signed 32-bit step on the way would
        // spoil it.
        var entry = new AssetBundleInfo.Data { name = "a", hash = s_hash, size = 3_000_000_000, type_flags = 16 };

        Work.bundleInfo.Import([Answer(Json.Write(entry.Export()))]);

        Assert.Equal(16, entry.Export()["type_flag"]);
        Assert.Equal(JsonMapper.ToJson(entry), JsonMapper.ToJson(Work.bundleInfo["a"]!));
    }

    [Fact]
    public void ACatalogueOfWrongKindsOrCutShortIsReadOrRefusedAsAWhole()
    {
        string whole = JsonMapper.ToJson(Catalogue(
            new() { name = "a", version = 1, hash = s_hash, extension = ".mv", size = 7, type_flags = 8 },
            new() { name = "b", version = 2, hash = s_hash, file = "b", app_version = Config.version }));
        // Each sample is spoilt JSON enciphered as a real file would be, so the damage reaches the
        // parser. A null from Decipher means the whole was refused; entries that do come back must
        // have a plain file name with no folder part.
        SpoiltJson.Of(whole).Sample(
            json =>
            {
                byte[] file = ExtensionMethods.Encryptic(AssetBundleInfo.kEncryptKey, json);
                string[] names = [.. (AssetBundleInfo.Decipher(file) ?? []).Select(entry => entry.GetCacheName())];
                Assert.All(names, name => Assert.True(name.Length > 2 && Path.GetFileName(name) == name, name));
            },
            iter: 2000,
            threads: 1);
    }

    [Fact]
    public void ACacheFileIsDeletedOnlyWhenThereAndTheDeletionIsLogged()
    {
        var entry = new AssetBundleInfo.Data { name = "a", hash = s_hash, size = 2 };
        File.WriteAllBytes(AssetBundleManager.GetCacheFilePath(entry), [1, 2]);

        Assert.True(entry.IsCached());
        // Tuple items are evaluated left to right: the first call deletes the file, the second
        // finds none. The log then holds one line, so the second call wrote nothing.
        Assert.Equal((true, false), (entry.ClearCached(), entry.ClearCached()));
        Assert.Equal([(LogLevel.Info, "DeleteCache:" + s_hash)], Logged);
    }

    private static AssetBundleInfo Catalogue(params AssetBundleInfo.Data[] entries)
    {
        var catalogue = new AssetBundleInfo { data_list = entries };
        catalogue.ReBuild();
        return catalogue;
    }
}
