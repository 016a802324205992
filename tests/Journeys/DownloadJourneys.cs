/*
 * Drives the game through scripted journeys that fetch its content, some against a GameServer that
 * serves a private copy of the built content. A test method hands a static script to Play or
 * PlayServed, and the script taps, waits and asserts through its Journey. Tests that use
 * PlayServed call ServeACopy first and may then damage or republish files under Served. Successive
 * runs within a test share DataFolder, so a later run starts with what an earlier one stored in
 * .Data and .Cache.
 */
using System.Security.Cryptography;
using Solvaren.Content.Build;
using Solvaren.Desktop.Hosting;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Screens;
using Solvaren.Game.Ui;
using Solvaren.Server;

namespace Solvaren.Journeys;

/// <summary>The way from the title to the home, against a content server whose files the tests change.</summary>
public sealed class DownloadJourneys : JourneyTests
{
    private const string ChangedBundle = "Master";

    /// <summary>
    /// Lies beside DataFolder rather than in it, so the served files never mix with the game's own.
    /// A new object comes from each read, but the path is the same and the state is on disk.
    /// </summary>
    private ContentFolder Served => new(DataFolder + "-served");

    [Fact]
    public void AFirstStartDownloadsBehindAPageAndAPlayableMiniGame() => Play(FirstDownload);

    /// <summary>
    /// The two windows have width-to-height ratios of 1 and about 2.37, so the page is tried in a
    /// square and in a very wide window.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000)]
    [InlineData(2560, 1080)]
    public void TheFirstStartsPageLiesOnItsPanelInAWindowOfAnyShape(int width, int height) =>
        Play(PageOnPanel, new JourneyOptions { WindowWidth = width, WindowHeight = height });

    [Fact]
    public void ASongComesOnDemandBehindTheNewsAndTheIdolsLines() => Play(DownloadASong);

    [Fact]
    public void OnlyWhatChangedOrWasDamagedIsFetchedAgain()
    {
        // The first run fills the data folder, so the second must report no bundle at all.
        ServeACopy();
        string everything = PlayServed(ReportDownloads);
        Assert.Contains(ChangedBundle, everything);
        Assert.DoesNotContain("notedata_0001", everything);
        Assert.Equal("", PlayServed(ReportDownloads));

        // Taken before the served files change, so that a table stored again shows up by its newer
        // write time. The appended newline alters the bytes of ms_item but not the meaning of its
        // JSON.
        Dictionary<string, DateTime> before = TableFiles();
        File.AppendAllText(Path.Combine(Served.Server, "tables", "ms_item.json"), "\n");
        AppendToBundle(ChangedBundle);
        Assert.Equal(ChangedBundle, PlayServed(ReportDownloads));
        // Files in .Data are named by the hash code of the table's name. Except compares name and
        // time together, so a rewritten file counts as new. The catalogue is expected too, because
        // AppendToBundle rewrites it. Both sides are sorted, as the directory listing has another
        // order.
        Assert.Equal(
            new[] { "ms_item", AssetBundleInfo.kFileName }.Select(ExtensionMethods.GetHashCode).Order(),
            TableFiles().Except(before).Select(file => file.Key).Order());

        // Damages the game's own stored files this time, not the served ones. The cached bundle is
        // named by its hash, which has to be read from the catalogue as it stands after
        // AppendToBundle. Tables never appear in the report; that they are usable again is shown
        // by the item lookup in ReportDownloads.
        Array.ForEach(Directory.GetFiles(Path.Combine(DataFolder, ".Data")), Scramble);
        Scramble(Path.Combine(DataFolder, ".Cache", ReadCatalogue()[ChangedBundle]!.hash));
        Assert.Equal(ChangedBundle, PlayServed(ReportDownloads));
    }

    [Fact]
    public void AnAlteredDownloadIsRefusedAndFetchedAgain()
    {
        // The copy must exist before the next line, whose argument is worked out from the served
        // catalogue.
        ServeACopy();
        PlayServed(RefuseAlteredFile, ServedFile(ReadCatalogue()[ChangedBundle]!));
    }

    [Fact]
    public void AnUnreadableCatalogueLeadsBackToTheStart()
    {
        ServeACopy();
        Scramble(Path.Combine(Served.Assets, "bundle_info.bytes"));
        PlayServed(ReturnToStart);
    }

    private static void FirstDownload(Journey j)
    {
        ReachDownloadScene(j);
        j.WaitFor<PopupDataDownloadConfirm>();
        j.Watch(0.5f);
        j.Screenshot("download-confirm");
        j.SeesNoJapanese("download-confirm");
        j.Tap("Cancel");
        j.WaitForScene(SceneNames.StartUp);
        // Cancelling must leave the cache empty, which shows that no bundle is stored before the
        // player agrees.
        Assert.Empty(AssetBundleManager.GetCacheDirFiles());

        ReachDownloadScene(j);
        j.Tap("Download");
        PageViewer page = j.WaitFor<PageViewer>();
        j.Screenshot("download-gauges");
        j.WaitUntil("the page is shown", () => page.Address != null && !page.IsLoading);
        j.WaitUntil("every file is there", () => j.CanTap("BtnNext"));
        j.Screenshot("download-page");
        // Inactive labels are left out, so the two checks together show that the title was
        // replaced rather than a second one added.
        string[] titles = [.. World.FindAll<TextLabel>().Where(label => label.IsActiveAndEnabled).Select(label => label.Text)];
        Assert.Contains("Download complete", titles);
        Assert.DoesNotContain("Downloading", titles);

        j.Tap("BtnMiniGame");
        PlayOneBoard(j, j.WaitFor<SameGame>());
        // The mini-game runs within the download scene, so playing it must not change the scene.
        Assert.Equal(SceneNames.DataDownload, SceneManager.currentSceneName);

        j.GoOnHome();
        Assert.False(LoadingScreen.isLoading);
    }

    private static void PageOnPanel(Journey j)
    {
        ReachDownloadScene(j);
        j.Tap("Download");
        PageViewer page = j.WaitFor<PageViewer>();
        j.WaitUntil("the page is shown", () => page.Address != null && !page.IsLoading);
        j.Step(2);
        j.Screenshot("download-page-shape");
        // Both rectangles are turned into screen points first, since their local coordinates
        // cannot be compared. Touching edges pass: a page from (100, 50) to (900, 650) fits a
        // panel with the same corners, but one starting at x = 99 fails.
        RectTransform paper = j.WaitFor("Paper").Require<RectTransform>();
        RectTransform window = j.WaitFor("Window").Require<RectTransform>();
        (Vector2 low, Vector2 high) panel = (Corner(paper, 0), Corner(paper, 1));
        (Vector2 low, Vector2 high) shown = (Corner(window, 0), Corner(window, 1));
        Assert.True(
            shown.low.X >= panel.low.X && shown.low.Y >= panel.low.Y
                && shown.high.X <= panel.high.X && shown.high.Y <= panel.high.Y,
            $"the page {shown} spills out of its panel {panel}");
    }

    private static Vector2 Corner(RectTransform rectangle, int which) =>
        RectPoints.LocalToScreen(rectangle, which == 0 ? rectangle.Rect.Min : rectangle.Rect.Max);

    /// <summary>
    /// Asked for a second song while the first is still coming, the song page's downloader answers once, for the
    /// second, when all of that song's own bundles are there; the first is not answered at all.
    /// </summary>
    [Fact]
    public void A_song_asked_for_during_another_songs_download_is_answered_once_its_own_bundles_are_there() =>
        Play(SwitchDownloads);

    private static void SwitchDownloads(Journey j)
    {
        const int first = 2, second = 3;
        j.ReachHome();
        j.ChooseSong(1);
        MusicDataDownloader downloader = j.WaitFor<UISelectMusic>().m_downloader;
        // Both songs must still be missing, or the downloads would have nothing to race over.
        Assert.False(MusicMaster.IsBundleDataDownload(first) || MusicMaster.IsBundleDataDownload(second));
        List<(int Song, bool IsThere)> answers = [];
        // Records whether the bundles are there at the moment of the answer, so an answer given
        // too early stays visible as false.
        void Answer(int song) => answers.Add((song, MusicMaster.IsBundleDataDownload(song)));

        downloader.DownloadMusicData(first, Answer);
        downloader.DownloadMusicData(second, Answer);
        // After the first answer the script watches on, so that a late answer for song 2 or a
        // repeated one for song 3 would join the list and break the exact comparison.
        j.WaitUntil("the second song is answered", () => answers.Count > 0, patience: 60);
        j.Watch(3);
        Assert.Equal([(second, true)], answers);
    }

    private static void DownloadASong(Journey j)
    {
        const int song = 2;
        j.ReachHome();
        Assert.False(MusicMaster.IsBundleDataDownload(song));
        int step = CSDEF.TUTORIAL.TUTORIAL_STEP_END + CSDEF.TUTORIAL.TUTORIAL_FLAG_HOME;
        Work.Import(new CommandResult(new() { ["tutorial_step"] = step }));

        // Stands as the owner of the loading screen and of the request; disabling it at the end is
        // what lets the screen go.
        var requester = new Entity("Requester").Add<Requester>();
        LoadingScreen screen = LoadingScreen.Add(requester);
        j.Step(2);
        AssetBundleInfo.Data chart = Work.bundleInfo[MusicMaster.GetNotesBundleFileName(song)]!;
        // Counts files done out of files wanted: 0 of 1 now, 1 of 1 once the request's callback
        // runs.
        screen.SetDataDownloadFiles(0, 1);
        DownloadManager.DownloadRequest(chart, requester, _ => screen.SetDataDownloadFiles(1, 1));
        PageViewer page = j.WaitFor<PageViewer>();
        j.WaitUntil("the news is shown", () => page.Address != null && !page.IsLoading);
        j.Screenshot("download-news");
        Assert.Contains("/info/", page.Address!.AbsolutePath);

        j.Tap("BtnNext");
        screen.SetDataLoad(0.6f);
        j.WaitFor("Lines");
        // The description is taken before the tap, so the wait ends only when something on the
        // screen differs from the previous line.
        for (int i = 0; i < 3; i++)
        {
            string line = j.Describe();
            j.Screenshot($"download-line-{i}");
            j.Tap("Tap");
            j.WaitUntil("another line is shown", () => j.Describe() != line, patience: 1);
        }

        // The script asked DownloadManager directly for the chart, so it loads and binds the
        // bundle itself before reading the sheet.
        AssetBundleManager.instance.BindAssetBundle(chart, AssetBundleManager.instance.Load(chart));
        Assert.NotNull(MusicMaster.GetSheetText(song, 1));
        requester.Enabled = false;
        j.WaitUntil("the loading screen has gone", () => !LoadingScreen.isLoading, patience: 1);
    }

    /// <summary>
    /// Plays until no piece can be deleted, checking after each tap that the chosen piece is
    /// flagged. The board is held in a local, so that the last check can tell by reference that
    /// tapping the tray brought a new one.
    /// </summary>
    private static void PlayOneBoard(Journey j, SameGame game)
    {
        j.Watch(0.6f);
        j.Screenshot("download-minigame");
        SameGame.PieceManager board = game.board;
        while (board.pieceList.LastOrDefault(each => !each.deleteFlag && board.CanDelete(each.x, each.y)) is { } piece)
        {
            j.Tap($"Piece{piece.id}");
            Assert.True(piece.deleteFlag);
            // A turn may end in either step: Input when play goes on, End when the board is
            // finished.
            j.WaitUntil("the turn is over", () => game.step is SameGame.GameStep.Input or SameGame.GameStep.End);
            j.Watch(SameGame.kDuration);
        }

        j.Screenshot("download-minigame-end");
        j.Tap("Tray");
        Assert.NotSame(board, game.board);
    }

    /// <summary>Prints the names of the bundles that were downloaded on the way to the home.</summary>
    private static void ReportDownloads(Journey j)
    {
        // A set, because the same request is seen on many frames. The handler is attached before
        // the journey starts, so downloads on the way are noticed from the first frame. With
        // nothing fetched the output is empty.
        HashSet<string> names = [];
        j.BeforeFrame += () =>
        {
            if (DownloadManager.currentRequest?.tags is AssetBundleInfo.Data data)
            {
                names.Add(data.name);
            }
        };
        j.ReachHome();
        Assert.NotNull(ItemMaster.Get(1));
        Console.Write(string.Join(' ', names));
    }

    private static void RefuseAlteredFile(Journey j)
    {
        // The sound bytes are kept before the file is reversed, so that the same running journey
        // can get past the error once they are put back.
        byte[] sound = File.ReadAllBytes(j.Options.Argument);
        Scramble(j.Options.Argument);
        ReachDownloadScene(j);
        j.Tap("Download");
        j.WaitFor<Game.Ui.ErrorPopup>();
        j.Watch(0.5f);
        j.Screenshot("download-error");
        Assert.False(Work.bundleInfo[ChangedBundle]!.IsCached());

        File.WriteAllBytes(j.Options.Argument, sound);
        j.GoOnHome();
        Assert.True(AssetBundleManager.ExistsCacheFile(Work.bundleInfo[ChangedBundle]!, computeHash: true));
    }

    private static void ReturnToStart(Journey j)
    {
        ReachDownloadScene(j);
        j.Tap("OK");
        j.WaitForScene(SceneNames.StartUp);
        j.WaitUntil("the loading screen has gone", () => !LoadingScreen.isLoading);
    }

    /// <summary>
    /// Taps whichever of the named buttons can be reached until the scene changes, so it serves a
    /// fresh start as well as a return after cancelling.
    /// </summary>
    private static void ReachDownloadScene(Journey j)
    {
        j.ReachTitle();
        j.TapUntil(
            "the download scene is there",
            () => SceneManager.currentSceneName == SceneNames.DataDownload,
            "Agree", "Continue", "FirstStart", "Usual/Start");
    }

    /// <summary>Keeps the length, so that only the content tells.</summary>
    private static void Scramble(string file) => File.WriteAllBytes(file, [.. File.ReadAllBytes(file).Reverse()]);

    /// <summary>
    /// File.Copy throws if the target exists, so this can run only once per test.
    /// </summary>
    private void ServeACopy()
    {
        string source = BuiltContent.Folder.Server;
        foreach (string file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(Served.Server, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    private string PlayServed(Action<Journey> script, string argument = "")
    {
        Settings settings;
        // Opened just to read the keys and closed again before the game uses the same folder. The
        // server gets the client's own keys, so each side can read the other's messages.
        using (var data = new DataFolder(DataFolder))
        {
            settings = data.Settings;
        }

        var keys = new ApiKeys(settings.RequestKey, settings.RequestIV, settings.ResponseKey, settings.ResponseIV);
        using GameServer server = GameServer.Start(
            new ServerOptions(Served.Root, Served.Root, keys) { NewAccountStage = JourneyOptions.PastTheTutorial });
        // The server lives until the journey returns. Trimming lets callers compare the printed
        // report exactly, as with a single bundle name.
        return Play(script, new JourneyOptions { Server = server.Address, Argument = argument }).Trim();
    }

    private AssetBundleInfo ReadCatalogue() =>
        AssetBundleInfo.Decipher(File.ReadAllBytes(Path.Combine(Served.Assets, "bundle_info.bytes")))!;

    /// <summary>
    /// The folder is the version padded to eight digits, so version 12 gives 00000012.
    /// </summary>
    private string ServedFile(AssetBundleInfo.Data data) =>
        Path.Combine(Served.Assets, $"{data.version:D8}", data.fileName);

    /// <summary>Publishes a bundle again with one more asset in it.</summary>
    private void AppendToBundle(string name)
    {
        // The entry belongs to the catalogue object, so changing it changes what is serialized
        // below. Size and hash must be taken from the new bytes, or the download would not match
        // its entry. The version stays, and with it the file's path.
        AssetBundleInfo catalogue = ReadCatalogue();
        AssetBundleInfo.Data data = catalogue[name]!;
        string file = ServedFile(data);
        byte[] bytes = BundleFormat.Write([.. BundleFormat.ReadAll(file), BundleItem.Of("Extra", new TextAsset(""))]);
        File.WriteAllBytes(file, bytes);
        data.size = (uint)bytes.Length;
        catalogue.data_hash = data.hash = Convert.ToHexString(SHA1.HashData(bytes));
        File.WriteAllBytes(
            Path.Combine(Served.Assets, "bundle_info.bytes"),
            ExtensionMethods.Encryptic(AssetBundleInfo.kEncryptKey, JsonMapper.ToJson(catalogue)));
    }

    private Dictionary<string, DateTime> TableFiles() => new DirectoryInfo(Path.Combine(DataFolder, ".Data"))
        .GetFiles()
        .ToDictionary(file => file.Name, file => file.LastWriteTimeUtc);

    /// <summary>
    /// Needs no behaviour of its own; what counts is its enabled state.
    /// </summary>
    private sealed class Requester : Component;
}
