/*
 * Checks the static Work state: how imported answers change it and how it redirects scene changes.
 * Every test starts from the calm state that Settle imports, then imports only the fields it is
 * about. SceneChangeSwap turns a requested scene into the one to open, and TakeResumedKind tells
 * which kind of unfinished live that was. Work outlives a test, so Settle runs before and after
 * each one, and addresses and switches outside it are put back by hand.
 */
using Solvaren.Game.Core;
using Solvaren.Game.Events;
using Solvaren.Game.Net;

namespace Solvaren.Game.Tests.Net;

public sealed class WorkTests : EngineFixture
{
    /// <summary>
    /// No matter is pending here: the tutorial is over, nothing is unfinished and there is no news
    /// to show. A test that imports another asset version asks for a download.
    /// </summary>
    private const string Calm =
        """
        {"tutorial_step":90000000,"rhythm_game_unfinished":false,"rozororuv_unfinished":false,
         "event_battle_unfinished":false,"is_move_info":false,"asset_bundle_version":"1"}
        """;

    public WorkTests() => Settle();

    public override void Dispose()
    {
        Settle();
        base.Dispose();
    }

    /// <summary>
    /// The rows go by rank: a new asset version beats the tutorial, a tutorial stage beats an
    /// unfinished live, and an unfinished live beats the news. With nothing pending the requested
    /// scene stands.
    /// </summary>
    [Theory]
    [InlineData("{}", SceneNames.RhythmSelectMusic)]
    [InlineData("""{"asset_bundle_version":"2","tutorial_step":20000000}""", SceneNames.DataDownload)]
    [InlineData("""{"tutorial_step":20000000,"rhythm_game_unfinished":true}""", SceneNames.RhythmTutorial)]
    [InlineData("""{"tutorial_step":60000017,"rhythm_game_unfinished":true}""", SceneNames.HomeMain)]
    [InlineData("""{"rhythm_game_unfinished":true,"is_move_info":true}""", SceneNames.RhythmResume)]
    [InlineData("""{"is_move_info":true}""", SceneNames.HomeEntrance)]
    public void The_most_pressing_matter_diverts_the_song_selection(string state, string expected)
    {
        Work.Import(state);
        Assert.Equal(expected, Work.SceneChangeSwap(SceneNames.RhythmSelectMusic));
        // A scene such as Gacha is never diverted here, whatever is pending, and SceneChangeSnatch
        // leaves even the song selection alone.
        Assert.Equal(SceneNames.Gacha, Work.SceneChangeSwap(SceneNames.Gacha));
        Assert.Equal(SceneNames.RhythmSelectMusic, Work.SceneChangeSnatch(SceneNames.RhythmSelectMusic));
    }

    [Theory]
    [InlineData(true, SceneNames.RhythmResume)]
    [InlineData(false, SceneNames.RhythmSelectMusic)]
    public void An_unfinished_battle_is_offered_on_the_way_home_only_while_battles_may_be_resumed(
        bool isResume, string expected)
    {
        Work.Import("""{"event_battle_unfinished":true}""");
        EventQZBattleIngame.isResume = isResume;
        try
        {
            Assert.Equal(expected, Work.SceneChangeSwap(SceneNames.RhythmSelectMusic));
            // The kind must agree with the diversion: when battles may not be resumed, the
            // unfinished one is not reported either.
            Assert.Equal(isResume, Work.TakeResumedKind().isEventBattle);
        }
        finally
        {
            EventQZBattleIngame.isResume = true;
        }
    }

    [Fact]
    public void The_server_can_name_web_roots_only()
    {
        (string api, string site) = (Work.BaseURIWebRoot, Work.BaseURIWebSite);
        string assets = Work.BaseURIAsset;
        // Only the api entry is a usable web address. The file address and the empty text leave
        // the earlier values, while the new root gets the path of the api added for the client.
        Work.Import("""{"server_url":{"api":"https://next.example/main","asset":"file:///etc","site":""}}""");
        Assert.Equal(
            ("https://next.example/main/api/index.php", assets, site),
            (HXClientConfig.Url, Work.BaseURIAsset, Work.BaseURIWebSite));
        Work.BaseURIWebRoot = api;
    }

    [Theory]
    [InlineData("")]
    [InlineData("https://same.example/main")]
    public void The_client_keeps_its_address_unless_the_server_names_another_root(string api)
    {
        string root = Work.BaseURIWebRoot;
        Work.BaseURIWebRoot = "https://same.example/main";
        // This address differs from what the root would produce, so any rewrite by the import
        // would show.
        HXClientConfig.Url = "https://kept.example/api/index.php";
        // Three braces mark the inserted value, so that the two closing braces of the JSON stay
        // plain text.
        Work.Import($$$"""{"server_url":{"api":"{{{api}}}"}}""");
        Assert.Equal(
            ("https://kept.example/api/index.php", "https://same.example/main"), (HXClientConfig.Url, Work.BaseURIWebRoot));
        Work.BaseURIWebRoot = root;
    }

    [Fact]
    public void Blocking_a_player_ends_the_follow_but_not_the_following()
    {
        Work.Import("""{"follow_list":[{"user_id":5}],"follower_list":[{"user_id":5}],"block_list":[{"user_id":5}]}""");
        // Player 5 is in all three lists: the block removes the follow but leaves the player among
        // the followers.
        Assert.Equal((0, 1), (Work.follows.Count, Work.followers.Count));
    }

    [Fact]
    public void The_clock_runs_on_from_the_servers_time_in_whole_milliseconds()
    {
        // The argument is a running time in seconds, not a step, so this call fixes the point from
        // which the server's time counts on. The next calls add 33.3 and 40.6 milliseconds,
        // rounded to 33 and 41.
        Work.AdvanceClock(1);
        Work.Import("""{"server_time":"2020-01-02 03:04:05"}""");
        Work.AdvanceClock(1.0333f);
        Work.AdvanceClock(1.0739f);
        Assert.Equal(new DateTime(2020, 1, 2, 3, 4, 5, 33 + 41), Work.currentTime);
    }

    /// <summary>The home's entrance keeps to the same order; a tutorial stage of the home wins over an unfinished live.</summary>
    [Theory]
    [InlineData("""{"tutorial_step":20000000}""", SceneNames.HomeEntrance, SceneNames.RhythmTutorial, false)]
    [InlineData("""{"tutorial_step":30000000}""", SceneNames.HomeEntrance, SceneNames.HomeEntrance, false)]
    [InlineData("""{"tutorial_step":10000000}""", SceneNames.HomeMain, SceneNames.TutorialCharaSelect, false)]
    [InlineData("""{"tutorial_step":60000000,"rhythm_game_unfinished":true}""", SceneNames.HomeMain, SceneNames.HomeMain, false)]
    [InlineData("""{"rozororuv_unfinished":true}""", SceneNames.HomeMain, SceneNames.RhythmResume, true)]
    [InlineData("""{"rozororuv_unfinished":true,"rhythm_game_unfinished":true}""", SceneNames.HomeMain, SceneNames.RhythmResume, false)]
    public void The_way_home_is_diverted_by_the_first_matter_that_applies(
        string state, string requested, string expected, bool asksRozororuv)
    {
        Work.Import(state);
        Assert.Equal(expected, Work.SceneChangeSwap(requested));
        // With both kinds unfinished the ordinary live is resumed first, so isRozororuv is true
        // only when the other flag is off.
        Assert.Equal(asksRozororuv, Work.TakeResumedKind().isRozororuv);
    }

    [Fact]
    public void Entering_a_live_ends_its_suspension_and_the_title_checks_the_resources_again()
    {
        Work.Import("""{"rhythm_game_unfinished":true,"rozororuv_unfinished":true}""");
        // Lowered first, so that the assertion can tell that entering the live raised it.
        Work.homeData.refresh = false;
        Assert.Equal(SceneNames.RhythmMain, Work.SceneChangeSwap(SceneNames.RhythmMain));
        // Entering the live clears only the ordinary suspension; the other kind stays pending.
        Assert.Equal((false, true, true), (Work.hasRhythmGameSuspended, Work.hasRozororuvSuspended, Work.homeData.refresh));

        Work.homeData.refresh = false;
        Assert.Equal(SceneNames.AppTitle, Work.SceneChangeSwap(SceneNames.AppTitle));
        // The title asks for a resource check but, unlike the live, leaves the home data's refresh
        // flag alone.
        Assert.Equal((true, false), (Work.hasUpdateResources, Work.homeData.refresh));
    }

    private static void Settle()
    {
        Work.Clear();
        Work.Import(Calm);
        // Put back separately because opening the title leaves it true, which would reach the next
        // test.
        Work.hasUpdateResources = false;
    }
}
