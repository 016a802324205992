using System.Net;
using Solvaren.Engine.Input;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Screens;
using Solvaren.Game.Ui;

namespace Solvaren.Journeys;

/// <summary>From the logo to the home: the account, the title's side doors, and a server that misbehaves.</summary>
public sealed class StartJourneys : JourneyTests
{
    [Fact]
    public void A_first_start_registers_and_a_second_fetches_nothing_unchanged()
    {
        using var server = new WatchedServer(DataFolder + "-server");
        JourneyOptions device = server.Admit(DataFolder);
        string player = Play(FirstStart, device);
        string[] first = [.. server.TakeRequests().Select(request => request.Name)];
        Assert.Contains("account.Regist", first);
        Assert.Contains("db.GetMasterData", first);

        // The home asks once for the gauge of the battle event that is open beside the points event, and once for the
        // raid's energy that its banner shows.
        Assert.Equal(player, Play(PrintPlayerAtHome, device));
        Assert.Equal(
            [
                "account.GetServerURL", "account.SignIn", "db.CheckCsDefineList", "db.CheckRevisionList",
                "mypage.GetStartUpData", "bundle_info.bytes", "event.battle.GetUserEventDataKindBattleForHome",
                "event.GetEventRaidMyPageData",
            ],
            server.TakeRequests().Select(request => request.Name).TakeWhile(name => !name.EndsWith(".php")));
    }

    [Fact]
    public void A_damaged_save_file_falls_back_to_its_backups()
    {
        string player = Play(PrintPlayerAtHome);
        File.WriteAllBytes(
            Path.Combine(DataFolder, "." + ExtensionMethods.GetHashCode("PRD-SaveData.bin")), new byte[96]);
        Assert.Equal(player, Play(PrintPlayerAtHome));
    }

    [Fact]
    public void A_time_out_a_lost_session_and_maintenance_each_show_a_popup_and_recover()
    {
        using var server = new WatchedServer(DataFolder + "-server");
        server.FailOnce("account.Regist", HttpStatusCode.RequestTimeout);
        server.FailOnce("db.CheckRevisionList", HttpStatusCode.Unauthorized);
        server.FailOnce("mypage.GetStartUpData", HttpStatusCode.ServiceUnavailable);
        Play(SurviveFaults, server.Admit(DataFolder));

        var requests = server.TakeRequests().ToLookup(request => request.Name, request => request.Body);
        Assert.Equal(2, requests["account.Regist"].Count());
        Assert.Equal(requests["account.Regist"].First(), requests["account.Regist"].Last());
        Assert.Equal(3, requests["account.SignIn"].Count());
    }

    [Fact]
    public void An_account_moves_to_another_data_folder()
    {
        using var server = new WatchedServer(DataFolder + "-server");
        string player = Play(LinkProfile, server.Admit(DataFolder));
        JourneyOptions newDevice = server.Admit(DataFolder + "-new");
        Assert.Equal(player, Play(TakeOver, newDevice));
        Assert.Equal(player, Play(PrintPlayerAtHome, newDevice));
    }

    [Fact]
    public void A_linked_profile_is_unlinked_from_the_title_and_stays_unlinked()
    {
        using var server = new WatchedServer(DataFolder + "-server");
        JourneyOptions device = server.Admit(DataFolder);
        Play(LinkProfile, device);
        Play(Unlink, device);
        Assert.Equal("linked False", Play(PrintLinked, device));
    }

    [Fact]
    public void A_cleared_cache_and_a_stopped_service_both_start_over() => Play(StartOver);

    private static void FirstStart(Journey j)
    {
        j.WaitFor<Logo>();
        j.Watch(1.6f);
        j.Screenshot("start-logo");
        j.WaitForScene(SceneNames.AppTitle);
        j.ReachTitle();
        j.Look("start-title");

        // Before the account is made the player-id line is its label with no id yet.
        Assert.Equal("", Work.playerId);
        Assert.Equal(Lang.Format(Lang.AppTitle.PlayerIDFormat, ""), World.FindFirst<TitleScreen>()!.m_playerId.Text);

        j.Tap("FirstStart");
        j.Look("start-terms");
        j.Tap("Game Terms");
        PageViewer page = j.WaitFor<PageViewer>();
        j.WaitUntil("the terms are shown", () => page.Address != null && !page.IsLoading, patience: float.MaxValue);
        j.Look("start-terms-page");
        j.Press(Keys.Escape);

        // There is no browser on a stepped clock, so the policy opens in the game's own viewer.
        j.Tap("Privacy");
        page = j.WaitFor<PageViewer>();
        j.WaitUntil("the policy is shown", () => page.Address != null && !page.IsLoading, patience: float.MaxValue);
        Assert.EndsWith("/privacy.php", page.Address!.AbsolutePath);
        j.Look("start-privacy-page");
        j.Press(Keys.Escape);
        j.Tap("Agree");

        j.WaitFor<PopupDataMigrationReminder>();
        j.Look("start-reminder");
        j.Tap("Continue");
        j.GoOnHome();

        // The room fades in once its idols stand.
        j.WaitUntil("the home is set up", () => Game.Home.HomeCharaView.instance.isSetupComplete);
        j.Watch(1f);
        j.Look("start-home");
        Console.Write(Work.playerId);
    }

    internal static void PrintPlayerAtHome(Journey j)
    {
        j.ReachHome();
        Console.Write(Work.playerId);
    }

    private static void SurviveFaults(Journey j)
    {
        j.ReachTitle();
        j.Tap("FirstStart");
        j.Tap("Agree");
        j.WaitFor("Code:408");

        // The title's start waits for the sign-in, and greys out meanwhile so that the title never looks idle.
        Assert.False(Targets.Named("FirstStart").Single().Get<Button>()!.Interactable);
        j.Look("start-time-out");
        j.Tap("OK");

        j.WaitFor("Code:401");
        j.Tap("OK");
        j.WaitForScene(SceneNames.StartUp);
        Assert.False(ApplicationManager.instance.isAuth);

        j.Tap("Usual/Start");
        j.WaitFor<MaintenancePopup>();
        Assert.False(SceneManager.sceneObject!.ActiveSelf);
        j.Look("start-maintenance");
        j.Tap("OK");
        j.WaitForScene(SceneNames.StartUp);
        j.ReachHome();
    }

    private static void LinkProfile(Journey j)
    {
        j.ReachTitle();
        j.Tap("FirstStart");
        j.Tap("Agree");
        j.Tap("Link My Account");
        j.Look("start-migration");

        // Neither a return that nobody waits for nor one from another address may send a command.
        IntentReceiver.OnReceiveIntent(Config.SiteURL.AccountLinkReturn + "?code=1");
        Assert.False(CommandManager.HasRequest);
        j.Tap("Link ID");
        IntentReceiver.OnReceiveIntent("https://example.com/linkage?code=1");
        Assert.False(CommandManager.HasRequest);
        j.Tap("CommonPopupWebView/Window/BtnClose");

        j.Tap("Link profile");
        j.Look("start-linked");
        j.Tap("OK");

        // Linked, the popup offers to unlink, and the reminder stays until the player goes on from it.
        j.WaitFor("Unlink profile");
        Assert.NotNull(World.FindFirst<PopupDataMigrationReminder>());
        j.Press(Keys.Escape);
        j.Tap("Continue");
        j.GoOnHome();
        Assert.Null(World.FindFirst<PopupDataMigrationReminder>());
        Assert.True(Work.systemConfig.transitAndroid);
        Console.Write(Work.playerId);
    }

    private static void TakeOver(Journey j)
    {
        j.ReachTitle();
        j.Tap("FirstMigration");
        j.Tap("AgreeToMigrate");
        j.Tap("TakeOver");
        j.WaitFor<MessagePopup>();
        j.Look("start-taken-over");

        // A tap beside the notice acknowledges it as OK does: else the title would stay signed in as the account that
        // was left. The registration is used up, so the title, going on, reminds the player to link the account again.
        j.TapAt(new Vector2(8, 8));
        j.WaitUntil(
            "the title goes on as the account taken over",
            () => World.FindFirst<MessagePopup>() == null && World.FindFirst<PopupDataMigrationReminder>() != null);

        j.GoOnHome();
        Console.Write(Work.playerId);
    }

    private static void Unlink(Journey j)
    {
        // Only a signed-in game knows that its account is linked; the title is reached again as after an update.
        j.ReachHome();
        SceneManager.Load(SceneNames.AppTitle);
        j.ReachTitle();
        j.Tap("Migration");
        j.WaitFor("Unlink profile");
        j.Look("start-migration-linked");
        Assert.False(j.CanTap("Link profile"));
        j.Tap("Unlink profile");
        j.WaitFor<MessagePopup>();
        j.Look("start-unlinked");
        j.Tap("OK");
        j.GoOnHome();
        Assert.False(Work.systemConfig.transitAndroid);
    }

    private static void PrintLinked(Journey j)
    {
        j.ReachHome();
        Console.Write($"linked {Work.systemConfig.transitAndroid}");
    }

    private static void StartOver(Journey j)
    {
        j.ReachHome();
        string player = Work.playerId;
        SceneManager.Load(SceneNames.AppTitle);
        j.Tap("ClearCache");
        j.Tap("Yes");
        j.Tap("OK");
        j.WaitForScene(SceneNames.StartUp);
        Assert.Empty(AssetBundleManager.GetCacheDirFiles());

        j.ReachTitle();
        j.Look("start-title-again");

        // The title said so each time it started: at the first start, when loaded again, and after the cache went.
        Assert.Equal(3, j.Logged.Count(line => line == "Info: [AppTitle] Start"));
        Work.Import("""{"system":{"status":1,"message":"Closed for today.","url":"file:///etc"}}""");
        Application.UrlOpener = address => throw new InvalidOperationException($"{address} was opened.");
        j.Tap("Usual/Start");
        j.WaitFor("Closed for today.");
        j.Tap("OK");
        j.WaitForScene(SceneNames.StartUp);

        j.ReachHome();
        Assert.Equal(player, Work.playerId);
        Assert.NotNull(ItemMaster.Get(1));
    }
}
