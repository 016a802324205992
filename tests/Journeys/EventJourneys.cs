/*
 * Drives the points event through the running game: each test hands a static script to Play, and
 * the script reaches home and then taps its way on. The scripts that visit the event page get
 * there through OpenParade. A flag in the preferences decides whether the rules open by
 * themselves: VisitFirst leaves it unset to meet them, while the other visits find it already at
 * 1. Where the server's state matters, a test makes its own WatchedServer and admits a device to
 * it before playing.
 */
using System.Globalization;
using System.Net;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Events;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Journeys;

/// <summary>The points event: its top, its rules on the first visit, its ranking and the rewards of its bands.</summary>
public sealed class EventJourneys : JourneyTests
{
    private const int Parade = 1;

    [Fact]
    public void The_parade_opens_from_the_song_page_with_its_rules_then_ranks_the_player() => Play(VisitFirst);

    [Fact]
    public void A_second_visit_opens_no_rules_and_the_page_refills_from_the_server() => Play(VisitAgain);

    [Fact]
    public void When_a_week_ends_its_place_is_paid_and_told_one_popup_for_each_ranking()
    {
        // Both runs use the same device and server, so the player who earned points in the first
        // is the one told her place in the second. The seven days must pass between them, or the
        // ranking would still be open.
        using var server = new WatchedServer(DataFolder + "-server");
        JourneyOptions device = server.Admit(DataFolder);
        Play(EarnStars, device);
        server.Wait(TimeSpan.FromDays(7));
        Play(HearTheResult, device);
    }

    [Fact]
    public void The_parades_chapter_is_read_from_the_list_of_stories() => Play(ReadTheChapter);

    private static void ReadTheChapter(Journey j)
    {
        // Used only by the check at the end. The chapter is tapped by its place as the last entry
        // of the list, so both must go on meaning the same chapter.
        const int chapter = 9001;
        j.ReachHome();
        j.Tap("BtnMenuArea");
        j.Tap("BtnStory");
        j.Tap("BtnAllstories");
        j.WaitForScene(SceneNames.ScenarioList);
        j.Watch(1);
        j.Look("event-story-list");

        // The event's chapter is listed last: the list is scrolled to its end, as a player would drag it.
        Entity last = Targets.Named("Content/Story(Clone)").Last();
        // Stops as soon as some point of the last entry can be tapped. The limit of 30 drags keeps
        // a list that never gets there from looping for ever.
        for (int drag = 0; drag < 30 && Targets.FirstPointToTap([last]) is null; drag++)
        {
            j.Drag(new Vector2(568, 140), new Vector2(568, 560));
        }

        j.Watch(1);
        j.Tap(last);
        j.WaitUntil("the chapter begins", () => j.CanTap("MainWindow/MessageBox/BtnTouch"), patience: 30);
        for (int touch = 0; touch < 6; touch++)
        {
            j.Tap("MainWindow/MessageBox/BtnTouch");
            j.Watch(0.8f);
        }

        j.Look("event-story");
        j.Tap("BtnSkip");
        j.TapUntil("the chapter is over", () => SceneManager.currentSceneName == SceneNames.ScenarioList, "BtnResultNext");
        // Read from the game's own data, so it shows that skipping the rest of a chapter still
        // counts as having read it.
        Assert.False(Work.scenario.GetData(chapter)!.isUnread);
    }

    [Theory]
    [InlineData(HttpStatusCode.InternalServerError)]
    [InlineData(HttpStatusCode.ServiceUnavailable)]
    public void A_failed_answer_to_the_top_tells_of_it_and_leads_back_home(HttpStatusCode status)
    {
        using var server = new WatchedServer(DataFolder + "-server");
        // Set before the game is launched, so that the first request for the top is the one that
        // fails.
        server.FailOnce("event.GetUserEventDataKindLive", status);
        Play(StumbleAtTheTop, server.Admit(DataFolder));
    }

    private static void StumbleAtTheTop(Journey j)
    {
        j.ReachHome();
        // With the flag set, the rules cannot open over the page and be mistaken for, or hide, the
        // popup about the fault.
        UniversalPrefs.SetInt(EventQZMaster.GetEventQZFirstFlgKey(Parade), 1);
        OpenParade(j);
        j.WaitUntil("a popup tells of the fault", FaultJourneys.IsComplaining);
        j.Look("event-fault");
        // The names cover whatever may stand between the popup and the home. The scene alone is
        // not enough: Live must also be free to tap, which it is not while something still covers
        // it.
        j.TapUntil(
            "the home is there",
            () => SceneManager.currentSceneName == SceneNames.HomeMain && j.CanTap("Live"),
            "OK", "Retry", "BtnOK", "Usual/Start", "Got it", "Next", "Give up");
        Assert.Null(World.FindFirst<UIEventQZTop>());
    }

    /// <summary>
    /// The sizes share a height of 720 and differ in width: 960 / 720 is 4:3 and 1680 / 720 is
    /// 21:9. The shape's name travels in Argument and serves only to name the pictures.
    /// </summary>
    [Theory]
    [InlineData("4x3", 960, 720)]
    [InlineData("21x9", 1680, 720)]
    public void The_parade_fits_a_window_of_that_shape(string shape, int width, int height) =>
        Play(VisitInShape, new JourneyOptions { Argument = shape, WindowWidth = width, WindowHeight = height });

    private static void VisitInShape(Journey j)
    {
        string shape = j.Options.Argument;
        j.ReachHome();
        UniversalPrefs.SetInt(EventQZMaster.GetEventQZFirstFlgKey(Parade), 1);
        OpenParade(j);
        // An active m_bg2 means that the page is still waiting for its data. A top that does not
        // exist yet also counts as not filled, so the wait may begin before the page is built.
        j.WaitUntil("the page is filled", () => World.FindFirst<UIEventQZTopLive>() is { } top && !top.m_bg2!.Entity.ActiveInHierarchy);
        j.Watch(1);
        j.Look($"event-{shape}-top");
        // The flag has kept the rules from opening by themselves, so they are opened by their
        // button here.
        j.Tap("BtnRule");
        j.WaitFor<PopupEventQZRule>();
        j.Watch(1);
        j.Look($"event-{shape}-rules");
    }

    private static void EarnStars(Journey j)
    {
        j.ReachHome();
        MissionJourneys.FinishLive(j, 1);
        // Kept in the device's preferences for the next run, where the page must open on the
        // result of the week and not on the rules.
        UniversalPrefs.SetInt(EventQZMaster.GetEventQZFirstFlgKey(Parade), 1);
    }

    private static void HearTheResult(Journey j)
    {
        j.ReachHome();
        OpenParade(j);
        var result = j.WaitFor<PopupEventQZRankingResult>();
        j.Watch(1.5f);
        j.Look("event-ranking-result");
        // Behind all thirty-six seeded producers.
        Assert.Contains("No. 37", result.GetAllInChildren<TextLabel>().Select(label => label.Text));
        j.Tap("OK");
        // A single OK must bring the number of open popups to zero, so a second result popup would
        // make this wait fail.
        j.WaitUntil("the result has closed", () => UICommonPopup.GetUICommonPopupNum() == 0);
        j.Watch(1);
        j.Look("event-top-new-week");
        // The live was finished in the week before, so the new week starts without a place for the
        // player.
        Assert.Contains(World.FindAll<TextLabel>(), label => label.Text == "Not entered");
    }

    private static void VisitFirst(Journey j)
    {
        j.ReachHome();
        // Comes before the event is opened because later checks need its points: the total must
        // differ from "0 pt", and the player must have a row of her own in the ranking.
        MissionJourneys.FinishLive(j, 1);
        OpenParade(j);

        // The rules, on the first visit only: the close button shows once the last page has been seen.
        var rules = j.WaitFor<PopupEventQZRule>();
        j.Watch(1);
        j.Look("event-rules-first");
        Assert.False(rules.m_closeButton.Entity.ActiveInHierarchy);
        j.Tap("BtnNext");
        // The index counts from zero, so 1 is the second page. Waiting for it makes sure that the
        // first tap has turned the page before the next one is made.
        j.WaitUntil("the second page", () => rules.index == 1);
        j.Tap("BtnNext");
        j.WaitUntil("the last page", () => rules.canClose);
        j.Watch(1);
        j.Look("event-rules-last");
        j.Tap("BtnClose");
        j.WaitUntil("the rules have closed", () => UICommonPopup.GetUICommonPopupNum() == 0);
        // The game has written the flag itself, with the same value that the other scripts set to
        // pass for a returning player.
        Assert.Equal(1, UniversalPrefs.GetInt(EventQZMaster.GetEventQZFirstFlgKey(Parade)));

        var top = World.FindFirst<UIEventQZTopLive>()!;
        j.Watch(1);
        j.Look("event-top");
        Assert.NotEqual("0 pt", top.m_eventPointNum!.Text);
        Assert.True(top.m_inGameBtn!.Interactable);

        j.Tap("BtnRanking");
        var ranking = j.WaitFor<UIEventQZRanking>();
        j.WaitUntil("the first page is in", () => ranking.rowCount > 0);
        j.Watch(1);
        j.Look("event-ranking");

        // A row tells its points in plain digits, and a press on it opens that producer's profile.
        var first = World.FindAll<UIEventQZRankingItem>().First(row => j.CanTap(row.Entity));
        // Gathers the points of all loaded rows, since the place of the tapped row is not known.
        // They are written without separators: 12345 points must show as "12345", and "12,345"
        // would match nothing.
        string[] points = [.. Enumerable.Range(0, ranking.rowCount)
            .Select(index => ranking.GetUserData(index)!.point.ToString(CultureInfo.InvariantCulture))];
        Assert.Contains(first.m_rankingScore.Text, points);
        j.Tap(first.Entity);
        j.WaitFor<Game.Screens.UIFriendProfile>();
        j.Watch(1);
        j.Look("event-ranking-profile");
        j.TapUntil("the profile has closed", () => World.FindFirst<Game.Screens.UIFriendProfile>() == null, "BtnClose");
        j.Tap("Option1");
        // The type of list is checked along with the count, because the rows of the list shown
        // before would satisfy the count alone.
        j.WaitUntil("the places near the player", () => ranking.listType == 2 && ranking.rowCount > 0);
        j.Watch(1);
        j.Look("event-ranking-near");
        // The highlighted background marks the player's own row, and exactly one row may carry it.
        Assert.Single(World.FindAll<UIEventQZRankingItem>(), row => row.m_selfBG.ActiveInHierarchy);
        j.Tap("BtnClose");
        j.WaitUntil("the ranking has closed", () => World.FindFirst<UIEventQZRanking>() == null);

        j.Tap("BtnRankingReward");
        j.WaitUntil("the bands are listed", () => World.FindAll<PopupEventQZRankingRewardListItem>().Count() > 1);
        j.Watch(1);
        j.Look("event-ranking-rewards");
        // The list may hold inactive rows, so the first active one is taken, and its first button
        // opens the rewards of that band.
        j.Tap(World.FindAll<PopupEventQZRankingRewardListItem>().First(row => row.Entity.ActiveInHierarchy)
            .GetAllInChildren<ButtonEx>().First().Entity);
        j.WaitFor<PopupEventQZRankingRewardDesc>();
        j.Watch(1);
        j.Look("event-band-rewards");
    }

    private static void VisitAgain(Journey j)
    {
        j.ReachHome();
        UniversalPrefs.SetInt(EventQZMaster.GetEventQZFirstFlgKey(Parade), 1);
        OpenParade(j);
        j.WaitUntil("the page is filled", () => World.FindFirst<UIEventQZTopLive>() is { } top && !top.m_bg2!.Entity.ActiveInHierarchy);
        j.Watch(1);
        // Checked after the page is filled and a further second has passed, so that rules which
        // open late are caught too.
        Assert.Null(World.FindFirst<PopupEventQZRule>());
        // No live is played in this script, so the player has no place in the ranking.
        Assert.Contains(World.FindAll<TextLabel>(), label => label.Text == "Not entered");
    }

    /// <summary>The points event's top, from the song list that the home's Live opens.</summary>
    internal static void OpenParade(Journey j)
    {
        // The home must be on the screen when this is called. It returns once the event's scene is
        // reached, which may be before the page is filled or its popups are open, so callers wait
        // for what they need.
        j.Tap("Live");
        j.WaitForScene(SceneNames.RhythmSelectMusic);
        j.WaitFor("Selected");
        // Help that opens over the song list has to be read away first, or it would cover the
        // event's button.
        j.ReadHelp();
        j.Tap("BtnEvent");
        j.WaitForScene(SceneNames.EventTop);
    }
}
