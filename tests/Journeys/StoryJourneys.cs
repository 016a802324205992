using System.Diagnostics;
using System.Globalization;
using Solvaren.Engine.Input;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Scenario;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Journeys;

/// <summary>The stories: the opening that a new account plays after the title, and the list that plays them again.</summary>
public sealed class StoryJourneys : JourneyTests
{
    private const int Jewel = 4;
    private const int OpeningPay = 100;
    private const string ProducerName = "Haruka";
    private const string Production = "Starlight";
    internal const string Box = "MainWindow/MessageBox/BtnTouch";
    private const string NextReward = "BtnResultNext";
    internal const string Card = "Candidate(Clone)";
    private const string Abort = "BtnAbort";
    private const string TrustUp = "BtnTrustOk";
    private const string SeriesClose = "BtnSeriesClose";
    private const string Special = "BtnSpecialOk";
    internal const int FirstChapter = 2;
    private const int GirlsStory = 8001;
    private const int Ritsu = 4;
    private const int Coach = 1;
    private const int HomeStory = 405;
    private const string Kept = "Kept: ";
    private static readonly int[] s_firstEpisodes = [102, 104, 105, 106, 107, .. Enumerable.Range(109, 7)];
    private static readonly string[] s_throughAStory =
    [
        "BtnSkip", "Choice0", "BtnVideoSkip", Special, TrustUp, "BtnStoryOpenOk", NextReward, SeriesClose, Box,
    ];

    /// <summary>What a story shows after its pages, or in place of them: a video, and the result panels.</summary>
    private static readonly string[] s_afterAStory = [.. s_throughAStory.Except(["BtnSkip", Box])];

    private static readonly string[] s_starting =
        ["Agree", "Continue", "Download", "BtnNext", "OK", "FirstStart", "Usual/Start"];

    [Fact]
    public void A_new_account_reads_the_opening_and_the_server_keeps_it_read()
    {
        Play(ReadTheOpening);
        Play(ReadTheFirstChapterFromTheList);
    }

    private static void ReadTheOpening(Journey j)
    {
        ReachTheOpening(j);
        int jewels = Work.itemData.GetNum(Jewel);
        j.Screenshot("story-title-card");
        var caption = j.WaitFor<UITalkComuTelop>();
        j.WaitUntil("the caption stands", () => caption.step == UITalkComuTelop.Step.Wait, patience: 10);
        j.Screenshot("story-telop");
        j.WaitUntil("the words come", () => j.CanTap(Box));
        j.Screenshot("story-caption");
        Assert.False(IsBeltCameraOn(), "The camera of the letterbox draws before any bar is shown.");
        Assert.Equal(1, LayeredCamerasOn());

        // The story reads itself until the reader takes the pages over.
        j.Tap("BtnMenuOn");
        j.Tap("BtnAutoOff");
        NameTheProducer(j);

        // Each touch either hurries the words or turns the page.
        for (int touch = 0; touch < 6; touch++)
        {
            j.Tap(Box);
            j.Watch(0.6f);
            j.Screenshot($"story-touch-{touch:D2}");
        }

        // The stage camera circles the new dance while the words come.
        j.WaitUntil("the dance is shown", () =>
            j.WaitFor<UITalkComuWindowMain>().GetWindowText().Text.Contains("Ta-da", StringComparison.Ordinal));
        j.Watch(1.2f);
        j.Screenshot("story-orbit");
        Assert.Equal(2, LayeredCamerasOn());

        // A page that allows it can be turned back, to read the one before again.
        j.TapUntil("a page can be turned back", () => j.CanTap("BtnPageBack"), Box);
        string before = j.WaitFor<UITalkComuWindowMain>().GetWindowText().Text;
        j.Tap("BtnPageBack");
        j.WaitUntil("the page before is read again", () =>
            j.WaitFor<UITalkComuWindowMain>().GetWindowText().Text is { Length: > 3 } text && text != before);
        j.Screenshot("story-page-back");

        j.Tap("BtnMenuOn");
        j.Watch(0.5f);
        j.Screenshot("story-menu");
        j.Tap("BtnLog");
        j.Watch(0.5f);
        j.Screenshot("story-backlog");

        // The backlog opens on the last lines; the voiced ones of the opening come first, at its top.
        j.WaitFor<UITalkComuWindowLog>().m_scroll.VerticalPosition = 1f;
        j.Watch(0.3f);
        j.Screenshot("story-backlog-top");
        Assert.True(VoicedLine(j) is { } voiced && j.CanTap(voiced));
        AssertTheBacklogRowsHoldTheirWords();

        Assert.True(HeardAgain(j, out string mix), mix);
        j.Tap("BtnLogClose");
        j.WaitUntil("the window is back after the backlog", () => j.CanTap(Box));
        j.Tap("BtnMenuOn");
        j.Tap("BtnHide");
        j.Watch(0.3f);
        j.Screenshot("story-hidden");
        Assert.False(j.CanTap(Box));
        j.TapAt(new Vector2(300, 300));
        j.WaitUntil("the window is back", () => j.CanTap(Box));

        // At the fast speed a page's words stand whole in its first frame.
        OptionData.TextSpeed speed = Work.option.textSpeed;
        Work.option.textSpeed = OptionData.TextSpeed.Fast;
        TextLabel words = j.WaitFor<UITalkComuWindowMain>().GetWindowText();
        string shown = words.Text;
        j.TapUntil("the next page", () => words.Text.Length > 0 && words.Text != shown, Box);
        string first = words.Text;
        j.Screenshot("story-fast");
        j.Watch(0.5f);
        Assert.Equal(first, words.Text);
        Work.option.textSpeed = speed;

        // On the roof the background's own camera drifts over the city, while the idol's camera stays.
        j.TapUntil("the roof", () => j.WaitFor<UITalkComuWindowMain>().GetWindowText().Text.Contains(
            "light up", StringComparison.Ordinal), Box);
        Camera background = Camera.All.Single(camera => camera.CullingMask == Layers.Mask(
            ScenarioController.GetCameraLayerIdx(ScenarioController.CameraType.Background)));
        Vector3 from = background.Transform.Position;
        j.Screenshot("story-background-drift-start");
        j.Watch(4.2f);
        j.Screenshot("story-background-drift-end");
        Assert.True(background.Transform.Position.X > from.X + 0.1f, $"The background stood at {from}.");
        Assert.Equal(0.85f, background.OrthographicSize, 3);

        j.Tap("BtnSkip");
        j.WaitUntil("the choice comes", () => j.CanTap("Choice1"), patience: 60);
        j.Screenshot("story-choice");
        Assert.True(Targets.Named("MainWindow/Clock/TimeCounter").Single().ActiveInHierarchy);
        j.Tap("Choice1");
        var rewards = CloseTheResult(j, "story");
        Assert.Contains(rewards, reward => reward.StartsWith("First reading bonus", StringComparison.Ordinal));
        j.GoOnHome();
        Assert.False(Work.scenario.GetData(1)!.isUnread);
        Assert.Equal(jewels + OpeningPay, Work.itemData.GetNum(Jewel));
    }

    /// <summary>The opening asks the new producer's name, which the server keeps, and speaks it on the next page.</summary>
    private static void NameTheProducer(Journey j)
    {
        j.TapUntil("the opening asks the name", () => j.CanTap("BtnDecide"), Box);
        var popup = j.WaitFor<PopupChangeProfileName>();
        popup.m_inputField.Text = ProducerName;
        j.Screenshot("story-name-entry");
        j.Tap("BtnDecide");
        j.WaitUntil("the name is taken", () => UICommonPopup.GetUICommonPopupNum() == 0);
        Assert.Equal(ProducerName, Work.userData.name);
        j.Watch(1.5f);
        j.Screenshot("story-name-spoken");
        string said = ScenarioData.GetRemoveRichText(j.WaitFor<UITalkComuWindowMain>().GetWindowText().Text);
        Assert.StartsWith(ProducerName + "!", said, StringComparison.Ordinal);
    }

    private static void ReadTheFirstChapterFromTheList(Journey j)
    {
        j.ReachHome();
        Assert.Equal(ProducerName, Work.userData.name);
        Assert.Equal(1, Work.scenario.GetData(1)!.readCount);
        Assert.True(Work.scenario.GetData(2)!.isUnread);
        int jewels = Work.itemData.GetNum(Jewel);

        j.Tap("BtnMenuArea");
        j.Tap("BtnStory");
        j.Tap("BtnAllstories");
        j.WaitForScene(SceneNames.ScenarioList);
        j.Screenshot("story-list");
        j.Tap(Targets.Named("Content/Story(Clone)").ElementAt(1));
        j.WaitUntil("the chapter begins", () => j.CanTap(Box), patience: 30);
        for (int touch = 0; touch < 16; touch++)
        {
            j.Tap(Box);
            j.Watch(0.8f);
            j.Screenshot($"chapter-touch-{touch:D2}");
        }

        j.Tap("BtnSkip");
        j.WaitUntil("the choice comes", () => j.CanTap("Choice0"), patience: 60);
        j.Screenshot("chapter-choice");
        Assert.False(j.CanTap("Choice2"));
        j.Tap("Choice0");
        Assert.NotEmpty(CloseTheResult(j, "chapter"));
        j.WaitForScene(SceneNames.ScenarioList, patience: 60);
        Assert.False(Work.scenario.GetData(2)!.isUnread);
        Assert.True(Work.itemData.GetNum(Jewel) > jewels);
    }

    [Fact]
    public void A_cleared_live_offers_a_story_choice_and_the_server_keeps_the_chosen_story_read()
    {
        string output = Play(ChooseAStoryAfterALive);
        string kept = output.Split('\n').Single(line => line.StartsWith(Kept, StringComparison.Ordinal))[Kept.Length..];
        Play(FindTheChosenStoryRead, new JourneyOptions { Argument = kept.Trim() });
    }

    [Fact]
    public void A_developer_has_the_story_cards_play_their_test_animation() =>
        Play(TestTheCards, new JourneyOptions { IsDeveloper = true });

    private static void TestTheCards(Journey j)
    {
        j.ReachHome();
        ReadThroughTheServer(j, FirstChapter);
        ReachTheOfferAfterALive(j);
        j.WaitUntil("the cards are there", () => j.CanTap(Card));
        j.Tap("BtnTestCards");
        j.Watch(0.15f);
        j.Screenshot("developer-story-cards-test");
        var cards = World.FindAll<UITalkComuWindowSelectItem>().Where(card => card.Entity.ActiveInHierarchy).ToList();
        Assert.Equal(3, cards.Count);
        Assert.All(cards, card => Assert.True(card.m_selectedAnime!.GetState().IsName(UITalkComuWindowSelectItem.kTestState)));
        // A card that keeps its story secret has no chibi to sway.
        var chibis = cards.Select(card => card.m_actor).Where(chibi => chibi.Entity.ActiveInHierarchy).ToList();
        Assert.Equal(2, chibis.Count);
        Assert.All(chibis, chibi => Assert.InRange(MathF.Abs(MathEx.DeltaAngle(0f, chibi.Transform.Euler.Z)), 2f, 8.5f));
        Assert.True(j.CanTap(Card));
    }

    /// <summary>The idols' own stories open with the first chapter; a live then offers three of them.</summary>
    private static void ChooseAStoryAfterALive(Journey j)
    {
        j.ReachHome();
        ReadThroughTheServer(j, FirstChapter);
        Assert.False(Work.scenario.ExistSelected());
        ReachTheOfferAfterALive(j);
        Assert.Equal(3, Work.scenario.FindSelected().Count);
        j.WaitUntil("the cards are there", () => j.CanTap(Card));
        j.Watch(0.8f);
        j.Screenshot("story-select");
        var cards = Targets.Named(Card).Where(card => card.ActiveInHierarchy).ToList();
        Assert.Equal(3, cards.Count);
        j.Tap(cards[0]);
        j.Watch(0.5f);
        j.Screenshot("story-select-chosen");
        Assert.False(j.CanTap(Card));
        j.WaitForScene(SceneNames.ScenarioMain, patience: 10);
        int chosen = Work.playScenario.scenarioId;
        Assert.Contains(chosen, new[] { 101, 103, 108 });
        Assert.False(Work.scenario.ExistSelected());

        j.WaitUntil("the story begins", () => j.CanTap(Box), patience: 30);
        j.Screenshot("idol-story");
        ActorData idol = Work.actorDataList.GetActorData(ScenarioListMaster.Get(chosen)!.actorId)!;
        (int trust, int jewels) = (idol.expTotal, Work.itemData.GetNum(Jewel));
        j.Tap("BtnSkip");
        j.WaitUntil("the choice comes", () => j.CanTap("Choice0"), patience: 60);
        j.Tap("Choice0");
        var rewards = CloseTheResult(j, "idol-story");
        Assert.StartsWith("Trust: ", rewards[0], StringComparison.Ordinal);
        Assert.Contains(rewards, reward => reward.StartsWith("First reading bonus", StringComparison.Ordinal));
        j.TapUntil(
            "the home is there",
            () => SceneManager.currentSceneName == SceneNames.HomeMain && !SceneManager.isLoading,
            "OK");
        Assert.False(Work.scenario.GetData(chosen)!.isUnread);
        Assert.True(idol.expTotal > trust, $"Her trust stayed at {trust}.");
        Assert.True(Work.itemData.GetNum(Jewel) > jewels, $"The jewels stayed at {jewels}.");
        Console.WriteLine($"{Kept}{chosen},{idol.actorId},{idol.expTotal},{Work.itemData.GetNum(Jewel)}");
    }

    /// <summary>Clears a live, and goes on from its result to the stories that it offers.</summary>
    private static void ReachTheOfferAfterALive(Journey j)
    {
        ResultJourneys.ClearLiveOnTo(j, SceneNames.ScenarioSelect, "the stories are offered");
    }

    /// <summary>After a restart, the server still has the story read, and her trust and the jewels it paid.</summary>
    private static void FindTheChosenStoryRead(Journey j)
    {
        int[] kept = [.. j.Options.Argument.Split(',').Select(value => int.Parse(value, CultureInfo.InvariantCulture))];
        j.ReachHome();
        var offered = new[] { 101, 103, 108 }.Select(id => Work.scenario.GetData(id)!).ToList();
        Assert.Single(offered, story => story.readCount == 1 && !story.isUnread && story.scenarioId == kept[0]);
        Assert.All(offered, story => Assert.False(story.isSelected));
        Assert.Equal(kept[2], Work.actorDataList.GetActorData(kept[1])!.expTotal);
        Assert.Equal(kept[3], Work.itemData.GetNum(Jewel));
    }

    [Fact]
    public void A_story_killed_again_and_again_offers_to_be_given_up_and_the_server_keeps_it_given_up()
    {
        for (int start = 1; start <= 3; start++)
        {
            using Process game = Launch(DieInTheOpening);
            game.WaitForExit();
            Assert.True(game.ExitCode is not (0 or 1), $"The game ended by itself at start {start}.");
        }

        Play(GiveUpTheOpening);
        Play(FindTheOpeningGivenUp);
    }

    private static void DieInTheOpening(Journey j)
    {
        ReachTheOpening(j);
        j.WaitUntil("the words come", () => j.CanTap(Box));
        Assert.False(j.CanTap(Abort));
        Process.GetCurrentProcess().Kill();
    }

    private static void GiveUpTheOpening(Journey j)
    {
        j.ReachTitle();
        j.TapUntil("the notice comes", () => j.CanTap(Abort), s_starting);
        j.Watch(0.5f);
        j.Screenshot("story-abort");
        Assert.True(j.CanTap("BtnRetry"));
        j.Tap(Abort);
        j.WaitForScene(SceneNames.HomeMain, patience: 30);
        Assert.False(Work.scenario.GetData(1)!.isUnread);
        Assert.Equal(0, Work.scenario.GetData(1)!.readCount);
    }

    private static void FindTheOpeningGivenUp(Journey j)
    {
        j.ReachTitle();
        j.TapUntil("the home is there", () => SceneManager.currentSceneName == SceneNames.HomeMain, s_starting);
        Assert.Equal(UITalkComuAbort.kAbandonedBit, Work.scenario.GetData(1)!.releaseInfo);
    }

    private static void ReachTheOpening(Journey j)
    {
        j.ReachTitle();
        j.TapUntil("the story begins", () => SceneManager.currentSceneName == SceneNames.ScenarioMain, s_starting);
    }

    /// <summary>The opening keeps to no hour of its own: its office is the one of the home's part of the day.</summary>
    [Theory]
    [InlineData(3, "office_night", 1136, 640)]
    [InlineData(3, "office_night", 1680, 720)]
    [InlineData(10, "office_day", 1136, 640)]
    public void The_openings_office_is_by_day_or_by_night_as_the_home_is(int hour, string office, int width, int height)
    {
        using var server = new WatchedServer(DataFolder + "-server");
        DateTime today = DateTime.Today.AddHours(hour).AddMinutes(16);
        server.SetClock(new DateTimeOffset(today, TimeZoneInfo.Local.GetUtcOffset(today)));
        Play(SeeTheOffice, server.Admit(DataFolder) with { Argument = office, WindowWidth = width, WindowHeight = height });
    }

    private static void SeeTheOffice(Journey j)
    {
        ReachTheOpening(j);
        j.WaitUntil("the office is shown", () => Backgrounds().Any(), patience: 10);
        j.WaitUntil("the words come", () => j.CanTap(Box));
        j.Screenshot($"story-{j.Options.Argument}-{j.Options.WindowWidth}x{j.Options.WindowHeight}");
        Assert.Equal([j.Options.Argument], Backgrounds());
    }

    /// <summary>The names of the pictures of the story's background.</summary>
    private static string[] Backgrounds() =>
    [
        .. World.FindAll<ImageObject>().Where(image => image.cameraType == ScenarioController.CameraType.Background)
            .SelectMany(image => image.Entity.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            .Select(renderer => renderer.Sprite.OrNull()?.Name).OfType<string>().Distinct(),
    ];

    [Fact]
    public void A_page_turned_back_after_a_choice_reads_the_branch_chosen_and_back_over_the_choice_asks_it_again() =>
        Play(TurnBackOverAChoice);

    /// <summary>
    /// Soyo's first episode: the second of two answers, a page turned back to the branch it led to, and one more
    /// over the choice, which then asks again and takes the first answer.
    /// </summary>
    private static void TurnBackOverAChoice(Journey j)
    {
        const int SoyosFirst = 102;
        j.ReachHome();
        ReadThroughTheServer(j, FirstChapter);
        OpenFromTheList(j, SoyosFirst);
        j.WaitForScene(SceneNames.ScenarioMain, patience: 30);
        j.WaitUntil("the story begins", () => j.CanTap(Box), patience: 30);
        j.Tap("BtnMenuOn");
        j.Tap("BtnAutoOff");
        j.TapUntil("the choice comes", () => j.CanTap("Choice1"), Box);
        j.Tap("Choice1");
        WaitForWords(j, "It tries to be there");
        j.TapUntil("the page after the answer", () => Shown(j).Contains("twinkles", StringComparison.Ordinal), Box);
        j.WaitUntil("the page can be turned back", () => j.CanTap("BtnPageBack"));
        j.Screenshot("story-back-over-a-choice-before");

        j.Tap("BtnPageBack");
        WaitForWords(j, "It tries to be there");
        j.WaitUntil("the answer's page can be turned back", () => j.CanTap("BtnPageBack"));
        j.Screenshot("story-back-over-a-choice-after");

        j.Tap("BtnPageBack");
        WaitForWords(j, "That small one");
        j.TapUntil("the choice comes again", () => j.CanTap("Choice0"), Box);
        j.Screenshot("story-back-over-a-choice-asked-again");
        j.Tap("Choice0");
        WaitForWords(j, "empty seat");
        j.Tap("BtnSkip");
        Assert.NotEmpty(CloseTheResult(j, "story-back-over-a-choice"));
        j.WaitForScene(SceneNames.ScenarioList, patience: 60);
        Assert.False(Work.scenario.GetData(SoyosFirst)!.isUnread);
    }

    [Theory]
    [InlineData(OptionData.TextSpeed.Slow)]
    [InlineData(OptionData.TextSpeed.Normal)]
    [InlineData(OptionData.TextSpeed.Fast)]
    public void A_story_writes_its_words_at_the_text_speed_of_the_options(OptionData.TextSpeed speed) =>
        Play(ReadAtTextSpeed, new JourneyOptions { Argument = speed.ToString() });

    /// <summary>Letters a second: 13⅓ when slow, 20 at normal speed; fast puts the whole page up at once.</summary>
    private static void ReadAtTextSpeed(Journey j)
    {
        const int SoyosFirst = 102;
        var speed = Enum.Parse<OptionData.TextSpeed>(j.Options.Argument);
        j.ReachHome();
        Work.option.textSpeed = speed;
        ReadThroughTheServer(j, FirstChapter);
        OpenFromTheList(j, SoyosFirst);
        j.WaitForScene(SceneNames.ScenarioMain, patience: 30);
        j.WaitUntil("the story begins", () => j.CanTap(Box), patience: 30);
        j.Tap("BtnMenuOn");
        j.Tap("BtnAutoOff");
        j.Watch(10f);

        string before = Shown(j);
        j.Tap(Box);
        j.WaitUntil("the next page begins", () => Shown(j) is { Length: > 0 } text && text != before);
        int first = Shown(j).Length;
        j.Watch(0.5f);
        int half = Shown(j).Length;
        j.Screenshot($"story-text-{speed.ToString().ToLowerInvariant()}");
        j.Watch(10f);
        int whole = Shown(j).Length;
        if (speed == OptionData.TextSpeed.Fast)
        {
            Assert.Equal(whole, first);
            return;
        }

        // A letter waits whole frames, so that it comes up to a frame late.
        float perLetter = TextObject.GetSpeed(speed);
        Assert.InRange(half - first, (int)(0.5f / perLetter * 0.6f), (int)(0.5f / perLetter) + 1);
        Assert.True(whole > half + 20, $"{half} of {whole} letters after half a second");
    }

    private static string Shown(Journey j) => j.WaitFor<UITalkComuWindowMain>().GetWindowText().Text;

    private static void WaitForWords(Journey j, string words) =>
        j.WaitUntil($"the page of \"{words}\"", () => Shown(j).Contains(words, StringComparison.Ordinal));

    [Fact]
    public void A_developer_lists_what_a_story_reported_wrong_and_closes_the_list() =>
        Play(ReadTheStoryLog, new JourneyOptions { IsDeveloper = true });

    private static void ReadTheStoryLog(Journey j)
    {
        j.ReachHome();
        ReadThroughTheServer(j, 2);
        j.Tap("BtnMenuArea");
        j.Tap("BtnStory");
        j.Tap("BtnAllstories");
        j.WaitForScene(SceneNames.ScenarioList);
        j.Tap(Targets.Named("Content/Story(Clone)").ElementAt(2));
        j.WaitUntil("the story begins", () => j.CanTap(Box), patience: 30);
        List<ScenarioLog.LogData> shown = Work.playScenario.logData.GetList();
        j.TapUntil("the story has shown a few lines", () => shown.Count >= 3, Box);
        Work.playScenario.SetDebugError("背景( bg_test )のロードに失敗");
        j.Tap("BtnStoryLog");
        var window = j.WaitFor<UITalkComuDebug>();
        j.WaitUntil("the story's faults are listed, then what it has shown", () =>
            window.lines.Count == Work.playScenario.GetDebugError().Length + shown.Count);
        var rows = World.FindAll<UITalkComuSelectItemResult>().Where(row => row.Entity.ActiveInHierarchy).ToList();
        Assert.Equal(shown.Count, rows.Count);
        Assert.EndsWith(shown[0].text, rows[0].m_message.Text, StringComparison.Ordinal);
        Assert.All(rows, row => Assert.True(row.m_iconType.Enabled));
        j.Watch(0.3f);
        j.Screenshot("developer-story-log");
        j.Tap("BtnExit");
        j.WaitUntil("the list is closed", () => World.FindFirst<UITalkComuDebug>() == null);
        j.Tap(Box);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(405)]
    public void A_story_plays_through_to_its_rewards(int scenarioId) =>
        Play(ReadAStory, new JourneyOptions { Argument = $"{scenarioId}" });

    /// <summary>
    /// Opens the story by reading what comes before it through the server, and plays it: a chapter from the list, and
    /// a story that a visit at home brings by itself.
    /// </summary>
    private static void ReadAStory(Journey j)
    {
        int scenarioId = int.Parse(j.Options.Argument, CultureInfo.InvariantCulture);
        j.ReachHome();
        foreach (int before in (int[])[2, 3])
        {
            if (before < scenarioId)
            {
                ReadThroughTheServer(j, before);
            }
        }

        if (scenarioId > 100)
        {
            Work.Import(j.Ask(done => ApiCommand.scenario.HappenScenario(ServerSteps.Owner, done)));
            Assert.Equal(scenarioId, Work.scenario.FindUnread()!.scenarioId);

            // The way to the songs leads through the story that waits.
            j.Tap("Live");
        }
        else
        {
            j.Tap("BtnMenuArea");
            j.Tap("BtnStory");
            j.Tap("BtnAllstories");
            j.WaitForScene(SceneNames.ScenarioList);
            j.Tap(Targets.Named("Content/Story(Clone)").ElementAt(scenarioId - 1));
        }

        j.WaitUntil("the story begins", () => j.CanTap(Box), patience: 30);
        Assert.Equal(scenarioId, Work.playScenario.scenarioId);
        for (int touch = 0; touch < 6; touch++)
        {
            j.Tap(Box);
            j.Watch(0.8f);
            j.Screenshot($"story-{scenarioId}-touch-{touch:D2}");
        }

        j.Tap("BtnSkip");
        j.WaitUntil("the choice comes", () => j.CanTap("Choice0"), patience: 60);
        j.Screenshot($"story-{scenarioId}-choice");
        j.Tap("Choice0");
        Assert.NotEmpty(CloseTheResult(j, $"story-{scenarioId}"));
        j.WaitUntil("the story is left", () => SceneManager.currentSceneName != SceneNames.ScenarioMain, patience: 60);
        Assert.False(Work.scenario.GetData(scenarioId)!.isUnread);
    }

    [Theory]
    [InlineData(104)]
    [InlineData(107)]
    [InlineData(110)]
    [InlineData(204)]
    [InlineData(113)]
    [InlineData(114)]
    [InlineData(115)]
    [InlineData(206)]
    public void A_lesson_a_quiz_and_a_video_play_in_their_stories_to_the_result(int scenarioId) =>
        Play(ReadAStoryPageByPage, new JourneyOptions { Argument = $"{scenarioId}" });

    /// <summary>
    /// Opens an idol's story from the list once the first chapter is read, and reads it by touch: a lesson's cut-in
    /// judges her, a quiz asks three questions against the clock and marks each answer, and a video plays over a hidden
    /// stage until it is skipped.
    /// </summary>
    private static void ReadAStoryPageByPage(Journey j)
    {
        int scenarioId = int.Parse(j.Options.Argument, CultureInfo.InvariantCulture);
        j.ReachHome();
        int[] before = scenarioId > 200 ? [2, scenarioId - 100] : [2];
        foreach (int read in before)
        {
            ReadThroughTheServer(j, read);
        }

        Assert.True(Work.scenario.GetData(scenarioId)!.isUnread);
        OpenFromTheList(j, scenarioId);
        j.WaitUntil("her card is up", () => World.FindFirst<UITalkComuWindowStart>() is { } card
            && card.m_rootObject.ActiveInHierarchy && card.m_titleMessage.Text != ""
            && card.m_idolName.Transform.Children.Any(), patience: 30);
        j.Screenshot($"story-{scenarioId}-title-card");
        j.WaitUntil("the story begins", () => j.CanTap(Box), patience: 30);
        j.Tap("BtnMenuOn");
        j.Tap("BtnAutoOff");

        int lessons = 0, answers = 0, videos = 0, shots = 0, notices = 0;
        bool isKnocked = false;
        bool isFlashed = false;
        bool wasLesson = false;
        for (int step = 0; step < 160 && !j.CanTap(NextReward) && !j.CanTap(TrustUp) && !j.CanTap(Special); step++)
        {
            bool isLesson = Targets.Named("LessonWindow/Panel").Any(panel => panel.ActiveInHierarchy);
            if (isLesson && !wasLesson)
            {
                lessons++;
                j.Watch(0.6f);
                j.Screenshot($"story-{scenarioId}-lesson-{lessons}");
            }

            wasLesson = isLesson;
            isKnocked |= World.FindFirst<UITalkComuWindowMain>()?.GetWindowText().Text.StartsWith("A knock", StringComparison.Ordinal) == true;
            if (!isFlashed && World.FindFirst<UITalkComuWindowMain>()?.GetWindowText().Text.StartsWith("She is gone", StringComparison.Ordinal) == true)
            {
                // Ritsu sets off in a white flash, and the stage comes back once her page's trigger fires.
                isFlashed = true;
                j.Watch(0.5f);
                j.Screenshot($"story-{scenarioId}-flash");
                j.Watch(1.5f);
                j.Screenshot($"story-{scenarioId}-after-flash");
            }

            if (notices == 0 && World.FindAll<UITalkComuAchievementItem>().Any(item => item.Entity.ActiveInHierarchy
                && item.m_message.Text != ""))
            {
                notices++;
                j.Watch(0.8f);
                j.Screenshot($"story-{scenarioId}-notice");
            }

            if (Targets.Named("Video").Any(video => video.ActiveInHierarchy))
            {
                videos++;
                j.Watch(4f);
                j.Screenshot($"story-{scenarioId}-video");
                Assert.False(j.CanTap(Box));
                j.Tap("BtnVideoSkip");
                j.WaitUntil("the stage is back", () => j.CanTap(Box), patience: 10);
                j.Screenshot($"story-{scenarioId}-after-video");
            }
            else if (j.CanTap("BtnDecide"))
            {
                // Closed by the back key without a name, the popup keeps the name there is and the story goes on.
                j.WaitFor<PopupChangeProfileName>().m_inputField.Text = Production;
                j.Screenshot($"story-{scenarioId}-production-name");
                j.Press(Keys.Escape);
                j.WaitUntil("the popup is gone", () => UICommonPopup.GetUICommonPopupNum() == 0);
                j.WaitUntil("the story goes on", () => j.CanTap(Box) || j.CanTap("Choice0"), patience: 10);
            }
            else if (j.CanTap("Choice0"))
            {
                j.Screenshot($"story-{scenarioId}-choice-{answers}");
                AssertTheChoicesClearThePlate(j);
                j.Tap("Choice0");
                answers++;
                j.Watch(0.4f);
                j.Screenshot($"story-{scenarioId}-answer-{answers}");
            }
            else if (j.CanTap(Box))
            {
                j.Tap(Box);
                if (shots++ % 4 == 0)
                {
                    j.Watch(0.6f);
                    j.Screenshot($"story-{scenarioId}-page-{shots:D2}");
                }
            }

            j.Watch(0.3f);
        }

        var expected = scenarioId switch
        {
            104 => (Lessons: 2, Answers: 1, Videos: 0),
            107 => (Lessons: 0, Answers: 3, Videos: 0),
            > 110 => (Lessons: 0, Answers: 1, Videos: 0),
            _ => (Lessons: 0, Answers: 1, Videos: 1),
        };
        Assert.Equal(expected, (lessons, answers, videos));
        var rewards = CloseTheResult(j, $"story-{scenarioId}");

        // A special story opens its result on its own panel, before the idol's; her series counts both episodes.
        // On the way it told of the title it gave.
        if (scenarioId == 204)
        {
            Assert.Equal(1, notices);
            Assert.True(Work.gameAchievement.IsObtain(70000002));
            Assert.Equal($"Special: Her trust can now grow to level {Work.actorDataList.GetActorData(4)!.levelMax}", rewards[0]);
            rewards.RemoveAt(0);
        }

        Assert.StartsWith("Trust: ", rewards[0], StringComparison.Ordinal);
        Assert.StartsWith("Series: ", rewards[1], StringComparison.Ordinal);
        Assert.Contains("2 / 2", rewards[1], StringComparison.Ordinal);

        // Yuzuki's second episode plays the knock that stories at the office share.
        Assert.Equal(scenarioId == 206, isKnocked);
        Assert.Equal(scenarioId == 204, isFlashed);
        if (scenarioId == 114)
        {
            Assert.NotEqual(Production, Work.userData.productionName);
        }

        j.WaitForScene(SceneNames.ScenarioList, patience: 60);
        Assert.False(Work.scenario.GetData(scenarioId)!.isUnread);
    }

    /// <summary>
    /// How many of the story's layered cameras draw: none until a script names one, as the first background names its
    /// camera.
    /// </summary>
    private static int LayeredCamerasOn()
    {
        int[] masks =
        [
            .. Enum.GetValues<ScenarioController.CameraType>()
                .Where(type => type is > ScenarioController.CameraType.Main and < ScenarioController.CameraType.Max)
                .Select(type => Layers.Mask(ScenarioController.GetCameraLayerIdx(type))),
        ];
        return Camera.All.Count(camera => masks.Contains(camera.CullingMask));
    }

    private static bool IsBeltCameraOn() =>
        Camera.All.Any(camera => camera.CullingMask == Layers.Mask(UITalkComuFrameContrlller.kLayer));

    /// <summary>Each row of the backlog is tall enough for all its words, and no row lies over another.</summary>
    private static void AssertTheBacklogRowsHoldTheirWords()
    {
        var rows = World.FindAll<UITalkComuSelectItem>().Where(row => row.Entity.ActiveInHierarchy)
            .Select(row => (RectTransform)row.Transform).OrderByDescending(row => row.Position.Y).ToList();
        Assert.True(rows.Count > 2, $"{rows.Count} rows");
        foreach (RectTransform row in rows)
        {
            foreach (TextLabel label in row.GetAllInChildren<TextLabel>().Where(label => label.Text.Length > 0))
            {
                Rect area = label.RectTransform.Rect;
                Assert.True(label.PreferredHeight <= area.Height + 1, $"\"{label.Text}\" is cut at {area.Height}.");
            }
        }

        for (int i = 1; i < rows.Count; i++)
        {
            float above = RectPoints.LocalToScreen(rows[i - 1], rows[i - 1].Rect.Min).Y;
            float top = RectPoints.LocalToScreen(rows[i], rows[i].Rect.Max).Y;
            Assert.True(top <= above + 0.5f, $"Row {i} reaches {top}, over the row above it, which ends at {above}.");
        }
    }

    /// <summary>The choices stand above the speaker's name plate and below the top, so that nothing hides them.</summary>
    private static void AssertTheChoicesClearThePlate(Journey j)
    {
        var plate = (RectTransform)j.WaitFor<UITalkComuMessage>().m_windowName.Transform;
        float plateTop = RectPoints.LocalToScreen(plate, plate.Rect.Max).Y;
        var shown = World.FindAll<UITalkComuButtonSlot>().Where(slot => slot.Entity.ActiveInHierarchy)
            .Select(slot => (RectTransform)slot.Transform).ToList();
        Assert.NotEmpty(shown);
        float bottom = shown.Min(choice => RectPoints.LocalToScreen(choice, choice.Rect.Min).Y);
        float top = shown.Max(choice => RectPoints.LocalToScreen(choice, choice.Rect.Max).Y);
        Assert.True(bottom > plateTop, $"The choices end at {bottom}, under the plate's top at {plateTop}.");
        Assert.True(top <= Screen.Height, $"The choices reach {top}, above the screen.");
    }

    /// <summary>
    /// The stories that the list opens, in three rounds, each with what opens them read through the server: the
    /// chapters with the girls', the home's, the event's story and the opening again; the idols' first episodes; their
    /// second. The first talk belongs to the tutorial, and the stories offered after a live are played after lives.
    /// </summary>
    public static TheoryData<string, int[], int[]> Rounds => new()
    {
        { "main", [], [2, 3, 4, 8001, 9001, HomeStory, 1] },
        { "first", [2], [.. s_firstEpisodes] },
        { "second", [2, .. s_firstEpisodes], [.. s_firstEpisodes.Select(id => id + 100)] },
    };

    [Theory]
    [MemberData(nameof(Rounds))]
    public void Every_story_plays_through_by_clicks_and_keys_with_its_menu_backlog_and_choices(
        string round, int[] before, int[] stories) =>
        Play(ReadStoriesByHand, new JourneyOptions
        {
            Argument = $"{round}:{string.Join(',', before)}:{string.Join(',', stories)}",
        });

    /// <summary>
    /// Opens each story from the list by its row and reads it as a player does: the first page by hand with auto off,
    /// the window hidden and shown again, the backlog with a line heard again, a page turned back, auto on again, then
    /// skip, a click on a choice, the back key for a name, the video's skip and the result panels.
    /// </summary>
    private static void ReadStoriesByHand(Journey j)
    {
        string[] argument = j.Options.Argument.Split(':');
        int[] Ids(string list) => [.. list.Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(id => int.Parse(id, CultureInfo.InvariantCulture))];
        j.ReachHome();
        foreach (int before in Ids(argument[1]))
        {
            ReadThroughTheServer(j, before);
        }

        var stories = Ids(argument[2]);
        var tour = new StoryTour();
        foreach (int scenarioId in stories)
        {
            // The time spent at home that brings its story.
            // The home's story happens there, and plays from the home's button.
            if (scenarioId == HomeStory)
            {
                j.Tap("BtnHome/Home");
                j.GoOnHome();
                j.Tap("BtnOutbreakComu");
            }
            else
            {
                OpenFromTheList(j, scenarioId);
            }

            j.WaitForScene(SceneNames.ScenarioMain, patience: 30);
            Assert.Equal(scenarioId, Work.playScenario.scenarioId);
            ReadByHand(j, scenarioId, tour);
            j.WaitForScene(scenarioId == HomeStory ? SceneNames.HomeMain : SceneNames.ScenarioList, patience: 60);
            Assert.False(Work.scenario.GetData(scenarioId)!.isUnread, $"Story {scenarioId} is still unread.");
        }

        j.Screenshot($"every-story-{argument[0]}");
        tour.AssertAll(stories.Length);
    }

    [Fact]
    public void Every_story_offered_after_a_live_plays_through_by_clicks_after_its_live() => Play(ReadOfferedStoriesByHand);

    /// <summary>
    /// Clears a live and clicks the first card offered, until every story that lives offer is read: three idols' first
    /// episodes, and the second episodes that these open.
    /// </summary>
    private static void ReadOfferedStoriesByHand(Journey j)
    {
        j.ReachHome();
        ReadThroughTheServer(j, FirstChapter);
        int[] offeredAfterLives = [101, 103, 108, 201, 203, 208];
        var tour = new StoryTour();
        for (int live = 0; live < 8 && offeredAfterLives.Any(id => Work.scenario.GetData(id) is not { readCount: > 0 }); live++)
        {
            ReachTheOfferAfterALive(j);
            int scenarioId = Work.scenario.FindSelected()[0].scenarioId;
            j.WaitUntil("the cards are there", () => j.CanTap(Card));
            j.Tap(Targets.Named(Card).First(card => card.ActiveInHierarchy));
            j.WaitForScene(SceneNames.ScenarioMain, patience: 10);
            Assert.Equal(scenarioId, Work.playScenario.scenarioId);
            ReadByHand(j, scenarioId, tour);
            Assert.Equal(1, Work.scenario.GetData(scenarioId)!.readCount);
            j.GoOnHome();
        }

        Assert.All(offeredAfterLives, id => Assert.Equal(1, Work.scenario.GetData(id)!.readCount));
        tour.AssertAll(offeredAfterLives.Length);
    }

    /// <summary>What the reading of a round of stories did.</summary>
    private sealed class StoryTour
    {
        public int read;
        public int heard;
        public int turnedBack;
        public int skipped;
        public int chosen;

        /// <summary>
        /// Each story was read by hand with the window hidden once; nearly all heard a line again, turned a page back
        /// and went on by auto and skip; some chose. Every story of a few pages has pages to turn back to from its
        /// third on, where reading again neither grants nor counts.
        /// </summary>
        public void AssertAll(int stories)
        {
            Assert.Equal(stories, read);
            Assert.True(heard * 10 >= stories * 9, $"A line was heard again in {heard} of {stories} stories.");
            Assert.True(turnedBack * 10 >= stories * 9, $"A page was turned back in {turnedBack} of {stories} stories.");
            Assert.True(skipped * 10 >= stories * 9, $"Auto and skip went on in {skipped} of {stories} stories.");
            Assert.True(chosen > 0, "No choice was clicked.");
        }
    }

    /// <summary>How far the reading of one story by hand has come.</summary>
    private sealed class StoryByHand(int scenarioId)
    {
        public int scenarioId = scenarioId;
        public bool isAutoOff;
        public bool isHidden;
        public bool isTurnedBack;
        public bool isHeard;
        public bool isSkipping;
        public int pages;
        public int choices;
        public bool isRewardSeen;
    }

    /// <summary>The card of what a story just granted shows its icon beside the name, within the card.</summary>
    private static void AssertRewardCard(UITalkComuWindowMain window)
    {
        var card = RaidSteps.ScreenBox(window.m_popup);
        var icon = RaidSteps.ScreenBox(window.m_popupIcon.Entity);
        var name = RaidSteps.ScreenBox(window.m_popupText.Entity);
        Assert.True(card.Contains(icon), $"The reward's icon {icon} is not within its card {card}.");
        Assert.True(icon.Right <= name.Left, $"The reward's icon {icon} runs into its name {name}.");
        Assert.DoesNotMatch(@"\n\S", window.m_popupText.Text);
    }

    /// <summary>
    /// Reads a story as a player does: auto off at the first page that waits, then a page at a time by touch, the
    /// window hidden and shown again, a page turned back where the story allows it, the backlog opened until it
    /// replays a line; then auto on again, which turns a page by itself, and skip to the end. Choices are clicked on
    /// the way, a name popup is closed by the back key, a video is skipped, and the result panels are closed.
    /// </summary>
    private static void ReadByHand(Journey j, int scenarioId, StoryTour tour)
    {
        var story = new StoryByHand(scenarioId);
        j.WaitUntil($"story {scenarioId} is over", () =>
        {
            if (!story.isRewardSeen && World.FindFirst<UITalkComuWindowMain>() is { } window
                && window.m_popup.ActiveInHierarchy)
            {
                j.WaitUntil("the reward's picture is there", () => window.m_popupIcon.GetAllInChildren<Image>()
                    .Any(image => image.IsActiveAndEnabled && image.Entity.Name == "Picture" && image.Sprite != null), 1);
                j.Screenshot($"every-story-{scenarioId}-reward");
                AssertRewardCard(window);
                story.isRewardSeen = true;
            }

            if (j.CanTap("BtnDecide"))
            {
                j.Press(Keys.Escape);
            }
            else if (Targets.FirstPointToTap(Targets.Named($"Choice{story.choices % 2}")) is Vector2 choice)
            {
                if (story.choices == 0)
                {
                    j.Screenshot($"every-story-{scenarioId}-choice");
                }

                j.TapAt(choice);
                story.choices++;
                tour.chosen++;
            }
            else if (!story.isSkipping && j.CanTap(Box) && !j.CanTap("BtnSkipOff"))
            {
                ReadAPageByHand(j, story, tour);
            }
            else if (Targets.FirstPointToTap((story.isSkipping ? s_throughAStory : s_afterAStory).SelectMany(Targets.Named))
                is Vector2 point)
            {
                j.TapAt(point);
            }

            j.Step(5);
            return SceneManager.currentSceneName != SceneNames.ScenarioMain && !SceneManager.isLoading;
        }, patience: 300);
        Assert.True(story.isAutoOff && story.isHidden, $"Story {scenarioId} showed no page to read by hand.");
        tour.read++;
        tour.heard += story.isHeard ? 1 : 0;
        tour.turnedBack += story.isTurnedBack ? 1 : 0;
        tour.skipped += story.isSkipping ? 1 : 0;
    }

    /// <summary>One step of reading by hand, on a page that waits for the reader.</summary>
    private static void ReadAPageByHand(Journey j, StoryByHand story, StoryTour tour)
    {
        int scenarioId = story.scenarioId;
        var window = j.WaitFor<UITalkComuWindowMain>();
        string shown = window.GetWindowText().Text;
        if (!story.isAutoOff)
        {
            j.Tap("BtnMenuOn");
            j.Tap("BtnAutoOff");
            j.Screenshot($"every-story-{scenarioId}-first-page");
            story.isAutoOff = true;
        }
        else if (!story.isHidden)
        {
            j.Tap("BtnMenuOn");
            j.Tap("BtnHide");
            j.WaitUntil("the window is hidden", () => !j.CanTap(Box));
            j.TapAt(new Vector2(300, 300));
            j.WaitUntil("the window is back", () => j.CanTap(Box));
            story.isHidden = true;
        }
        else if (!story.isTurnedBack && j.CanTap("BtnPageBack"))
        {
            j.Tap("BtnPageBack");
            j.WaitUntil("the page before is read again", () => window.GetWindowText().Text != shown);
            story.isTurnedBack = true;
        }
        else if (!story.isHeard && story.pages % 2 == 1)
        {
            // Once an idol has spoken, the backlog replays her line.
            j.Tap("BtnMenuOn");
            j.Tap("BtnLog");
            j.WaitFor("BtnLogClose");
            j.Watch(0.3f);
            if (VoicedLine(j) is { } voiced && j.CanTap(voiced))
            {
                j.Screenshot($"every-story-{scenarioId}-backlog");
                Assert.True(HeardAgain(j, out string mix), $"Story {scenarioId}: {mix}");
                story.isHeard = true;
            }

            j.Tap("BtnLogClose");
            j.WaitUntil("the window is back after the backlog", () => j.CanTap(Box));
            story.pages++;
        }
        else if ((story.isHeard && (story.isTurnedBack || story.pages >= 14)) || story.pages >= 40)
        {
            // Auto on again turns the page by itself; then skip hurries on to the end.
            j.Tap("BtnMenuOn");
            j.Tap("BtnAuto");
            j.WaitUntil("auto turns the page", () => window.GetWindowText().Text != shown || !j.CanTap(Box), patience: 30);
            if (Targets.FirstPointToTap(Targets.Named("BtnSkip")) is Vector2 skip)
            {
                j.TapAt(skip);
            }

            story.isSkipping = true;
        }
        else
        {
            // Each touch hurries the words or turns the page.
            j.Tap(Box);
            j.Watch(0.5f);
            story.pages++;
        }
    }

    /// <summary>
    /// With the music and the sounds of touches hushed, a line of the backlog is heard again in the mix, and only then.
    /// </summary>
    /// <summary>The backlog's first row of a line that an idol spoke with her voice, or null.</summary>
    private static Entity? VoicedLine(Journey j)
    {
        Transform rows = j.WaitFor<UITalkComuWindowLog>().m_scrollRoot;
        List<ScenarioLog.LogData> lines = Work.playScenario.logData.GetList();
        int index = lines.FindIndex(line => line.labels is { Length: > 0 } && !string.IsNullOrEmpty(line.charaId));

        // The rows stand after the hidden template, in the order of the lines.
        return index < 0 || index + 1 >= rows.ChildCount ? null : rows.GetChild(index + 1).Entity;
    }

    private static bool HeardAgain(Journey j, out string mix)
    {
        var volumes = (SoundManager.volumeBGM, SoundManager.volumeSE);
        (SoundManager.volumeBGM, SoundManager.volumeSE) = (0f, 0f);
        float hush = LoudnessMeter.Over(j, 0.4f);
        j.Tap(VoicedLine(j)!);
        float voice = LoudnessMeter.Over(j, 0.4f);
        (SoundManager.volumeBGM, SoundManager.volumeSE) = volumes;
        mix = $"The voice mixed at {voice}, against {hush} without it.";
        return voice > 0.003f && voice > 20 * hush;
    }

    /// <summary>Reports a story read, as the game does at its end, so that the stories after it open.</summary>
    internal static void ReadThroughTheServer(Journey j, int scenarioId) =>
        Work.Import(j.Ask(done => ApiCommand.scenario.FinishScenario(ServerSteps.Owner, scenarioId, [], [], 0, 0, 0, done)));

    /// <summary>Goes from the home to the list of all stories, unless it is there, scrolls to the story and opens it.</summary>
    internal static void OpenFromTheList(Journey j, int scenarioId)
    {
        if (SceneManager.currentSceneName != SceneNames.ScenarioList)
        {
            j.Tap("BtnMenuArea");
            j.Tap("BtnStory");
            j.Tap("BtnAllstories");
            j.WaitForScene(SceneNames.ScenarioList);
        }

        int index = StoryListScreen.GetStories().ToList().FindIndex(story => story.scenarioId == scenarioId);
        Entity row = Targets.Named("Content/Story(Clone)").ElementAt(index);
        // Short drags, each left to come to rest, so that the row does not fly past.
        for (int drag = 0; drag < 40 && Targets.FirstPointToTap([row]) is null; drag++)
        {
            j.Drag(new Vector2(568, 260), new Vector2(568, 400));
            j.Watch(1f);
        }

        j.Screenshot($"story-{scenarioId}-list");
        j.Tap(row);
    }

    [Fact]
    public void A_story_of_the_girls_opens_on_its_gold_band_and_the_server_keeps_the_nickname_chosen_in_it()
    {
        Play(ReadTheGirlsStory);
        Play(FindRitsusNicknameKept);
    }

    /// <summary>Ritsu asks what to call the producer; the first answer makes her say "Coach" from then on.</summary>
    private static void ReadTheGirlsStory(Journey j)
    {
        j.ReachHome();
        ReadThroughTheServer(j, FirstChapter);
        Assert.Equal("Producer", Work.actorDataList.GetActorData(Ritsu)!.nickname);
        OpenFromTheList(j, GirlsStory);
        j.WaitUntil("its gold band is up", () => World.FindFirst<UITalkComuWindowStart>() is { } card
            && card.m_groundObject.ActiveInHierarchy && !card.m_rootObject.ActiveInHierarchy
            && card.m_groundText.Text != "", patience: 30);
        j.Watch(0.5f);
        j.Screenshot("girls-title-card");
        j.WaitUntil("the story begins", () => j.CanTap(Box), patience: 30);
        j.Tap("BtnMenuOn");
        j.Tap("BtnAutoOff");
        j.WaitUntil("Poppo shows her doll", () => j.WaitFor<UITalkComuWindowMain>().GetWindowText().Text.StartsWith("Ta-da", StringComparison.Ordinal), patience: 30);
        j.Watch(1.5f);
        j.Screenshot("girls-belt");
        Assert.True(IsBeltCameraOn());
        j.TapUntil("Ritsu asks", () => j.CanTap("Choice2"), Box);
        j.Watch(0.5f);
        j.Screenshot("girls-choice");
        AssertTheChoicesClearThePlate(j);
        j.Tap("Choice0");
        j.TapUntil("she calls the producer by the new name", () => ScenarioData.GetRemoveRichText(
            j.WaitFor<UITalkComuWindowMain>().GetWindowText().Text).EndsWith("Coach. Six sharp. Don't be late!", StringComparison.Ordinal), Box);
        j.Watch(0.5f);
        j.Screenshot("girls-nickname");
        Assert.Equal(Coach, Work.actorDataList.GetActorData(Ritsu)!.nicknameId);
        j.Tap("BtnSkip");
        Assert.NotEmpty(CloseTheResult(j, "girls"));
        j.WaitForScene(SceneNames.ScenarioList, patience: 60);
        Assert.False(Work.scenario.GetData(GirlsStory)!.isUnread);
    }

    private static void FindRitsusNicknameKept(Journey j)
    {
        j.ReachHome();
        Assert.Equal(Coach, Work.actorDataList.GetActorData(Ritsu)!.nicknameId);
        Assert.Equal("Coach", Work.actorDataList.GetActorData(Ritsu)!.nickname);
    }

    /// <summary>Closes an idol's panel, and the popups of a new trust level or story on the way.</summary>
    private static void CloseTheIdolPanel(Journey j, UITalkComuResultCharaReward idol, string name)
    {
        while (idol.Entity.ActiveInHierarchy && SceneManager.currentSceneName == SceneNames.ScenarioMain)
        {
            if (j.CanTap(TrustUp))
            {
                j.Screenshot($"{name}-trust-up");
                j.Tap(TrustUp);
            }
            else if (j.CanTap("BtnStoryOpenOk"))
            {
                j.Screenshot($"{name}-story-open");
                j.Tap("BtnStoryOpenOk");
            }
            else if (j.CanTap(NextReward))
            {
                j.Screenshot($"{name}-idol");
                j.Tap(NextReward);
            }

            j.Watch(0.7f);
        }
    }

    /// <summary>Closes the reward cards one by one, as each slides in and counts up.</summary>
    /// <returns>For each card, the title of its panel and what the card names.</returns>
    internal static List<string> CloseTheResult(Journey j, string name)
    {
        j.WaitUntil("the rewards come", () => j.CanTap(NextReward) || j.CanTap(TrustUp) || j.CanTap(Special), patience: 60);
        var rewards = new List<string>();
        for (int card = 0; card < 12 && SceneManager.currentSceneName == SceneNames.ScenarioMain; card++)
        {
            j.WaitUntil(
                "the card has arrived",
                () => j.CanTap(NextReward) || j.CanTap(TrustUp) || j.CanTap(SeriesClose) || j.CanTap(Special)
                    || SceneManager.isLoading,
                patience: 10);
            j.Watch(0.8f);
            j.Screenshot($"{name}-reward-{card:D2}");
            if (j.CanTap(Special))
            {
                var special = j.WaitFor<UITalkComuResultSpecial>();
                var texts = special.GetAllInChildren<TextLabel>().Where(label => label.Entity.ActiveInHierarchy);
                rewards.Add($"Special: {string.Join(" ", texts.Select(label => label.Text).Skip(1).SkipLast(1))}");
                j.Tap(Special);
                continue;
            }

            if (j.CanTap(SeriesClose))
            {
                var list = j.WaitFor<UITalkSeveralStoryList>();
                var texts = list.GetAllInChildren<TextLabel>().Where(label => label.Entity.ActiveInHierarchy);

                // A reward shows as received only where its story was read before this one.
                var now = Work.playScenario.scenarioInfo!;
                var series = UITalkSeveralStoryList.GetSeries(now.actorId);
                int readBefore = series.Count(story => story.scenarioId != now.scenarioId
                    && Work.scenario.GetData(story.scenarioId) is { readCount: > 0 });
                Assert.Equal(readBefore, list.GetAllInChildren<UITalkSeveralStoryItem>().Count(row => row.m_recive.ActiveInHierarchy));
                rewards.Add($"Series: {string.Join(" ", texts.Select(label => label.Text))}");
                j.Tap(SeriesClose);
                continue;
            }

            if (World.FindAll<UITalkComuResultCharaReward>().FirstOrDefault(idol => idol.Entity.ActiveInHierarchy) is { } idol)
            {
                var texts = idol.GetAllInChildren<TextLabel>().Where(label => label.Entity.ActiveInHierarchy);
                rewards.Add($"Trust: {string.Join(" ", texts.Select(label => label.Text))}");
                CloseTheIdolPanel(j, idol, $"{name}-reward-{card:D2}");
                continue;
            }

            if (!j.CanTap(NextReward))
            {
                break;
            }

            var shown = Targets.Named("Card(Clone)").Single(entity => entity.ActiveInHierarchy
                && entity.RectTransform.AnchoredPosition.X == 0 && entity.Transform.Parent!.Entity.ActiveInHierarchy);
            string panel = shown.Transform.Parent!.Entity.GetInChildren<TextLabel>()!.Text;
            string reward = string.Join(" ", shown.GetAllInChildren<TextLabel>().Select(label => label.Text));
            rewards.Add($"{panel}: {reward}");
            j.Tap(NextReward);
        }

        Assert.NotEmpty(rewards);
        return rewards;
    }
}
