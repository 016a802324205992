using System.Diagnostics;
using System.Net;
using Solvaren.Engine.Graphs;
using Solvaren.Engine.Input;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Home;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Scenario;
using Solvaren.Game.Screens;
using Solvaren.Game.Ui;
using static Solvaren.Game.Core.CSDEF.TUTORIAL;
using SubStep = Solvaren.Game.Data.HomeData.TUTORIAL_SUB_STEP;

namespace Solvaren.Journeys;

/// <summary>
/// A new producer's first start: the first two idols, the first live and the guided steps at home, to an ordinary
/// live after them; and a start that is cut short at each stage and goes on from there. They play on the stepped
/// clock; the whole tutorial in a window, in real time, is the first day of <see cref="WholeGameWindowJourneys"/>.
/// </summary>
public sealed partial class TutorialJourneys : JourneyTests
{
    // The producer's name is given in the opening story, which this account has read.
    private static readonly JourneyOptions s_named = new() { TutorialStage = TUTORIAL_STEP_NAME_ENTRY };

    // A new account as a player makes it: the opening story asks the name, and the tutorial follows it.
    private static readonly JourneyOptions s_new = new() { TutorialStage = TUTORIAL_STEP_START };

    /// <summary>Everything on the way from the title, and the opening that a player reads before naming herself.</summary>
    private static readonly string[] s_onTheWay =
    [
        "FirstStart", "Agree", "Continue", "Download", "Usual/Start", "OK", "BtnNext", "BtnHelpClose", "BtnHelpNext",
        "BtnSkip", "BtnDecide", "Choice0", "BtnResultNext", "LoginBonusTap",
    ];

    /// <summary>The stages in order, each with the part of the tutorial that is played at it.</summary>
    private static readonly (int Stage, Action<Journey> Part)[] s_parts =
    [
        (TUTORIAL_STEP_NAME_ENTRY, ChooseIdols), (TUTORIAL_STEP_ACTOR_SELECT, PlayTheLive),
        (TUTORIAL_STEP_FIRST_RHYTHM, ReadTheFirstTalk), (TUTORIAL_STEP_FIRST_COMMUNITY, TakeTheMission),
        (TUTORIAL_STEP_FIRST_MISSION, TakeThePresents),
        (TUTORIAL_STEP_FIRST_PRESENT, DressAnIdol), (TUTORIAL_STEP_GET_DRESSED, EndTheTutorial),
    ];

    [Fact]
    public void A_new_producer_is_guided_from_the_opening_story_to_an_ordinary_live() => Play(PlayItAll, s_new);

    [Fact]
    public void A_start_cut_short_at_each_stage_goes_on_at_that_stage_and_pays_nothing_twice()
    {
        foreach ((int stage, _) in s_parts.Skip(1))
        {
            using Process game = Launch(PlayUntilKilled, s_named with { Argument = $"{stage}" });
            game.WaitForExit();
            Assert.True(game.ExitCode is not (0 or 1), $"The game was not killed at {stage}: {game.StandardError.ReadToEnd()}");
        }

        string cutShort = Play(PlayUntilKilled, s_named with { Argument = "0" }).Trim();
        string whole = Play(PlayUntilKilled, s_named with { Argument = "0", DataFolder = DataFolder + "-whole" }).Trim();
        Assert.Equal($"{TUTORIAL_STEP_GET_DRESSED} ", cutShort[..(cutShort.IndexOf(' ') + 1)]);
        Assert.Equal(whole[whole.IndexOf(' ')..], cutShort[cutShort.IndexOf(' ')..]);
    }

    [Fact]
    public void A_choice_and_an_end_whose_answers_fail_can_be_sent_again_and_go_on()
    {
        using var server = new WatchedServer(DataFolder + "-server", TUTORIAL_STEP_NAME_ENTRY);
        server.FailOnce(ChooseFirstActors, HttpStatusCode.InternalServerError);
        server.FailOnce(End, HttpStatusCode.InternalServerError);
        JourneyOptions device = server.Admit(DataFolder);
        Play(PlayUntilKilled, device with { Argument = "0" });

        // The server had carried out each already, and answers the second as the state now stands.
        var requests = server.TakeRequests().Select(request => request.Name).ToList();
        Assert.True(requests.Count(name => name == ChooseFirstActors) >= 2);
        Assert.Contains(End, requests);
    }

    /// <summary>
    /// The first live's two helps on its results stand beside what they explain and clear of the MVP's face, in a
    /// window of 4:3 and one of 21:9 as in the shapes that the layout check gives it.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void The_help_on_the_first_results_leaves_the_MVP_in_view(int width, int height) =>
        Play(PlayTheFirstLive, s_named with { WindowWidth = width, WindowHeight = height, PictureSuffix = $"-{width}x{height}" });

    private static void PlayTheFirstLive(Journey j)
    {
        ComeBack(j);
        ChooseIdols(j);
        PlayTheLive(j);
    }

    private const string ChooseFirstActors = "tutorial.ChooseFirstActorArr";
    private const string End = "tutorial.SetStepEnd";

    internal static void PlayItAll(Journey j)
    {
        ReadTheOpening(j);
        GoOn(j);
        foreach ((_, Action<Journey> part) in s_parts)
        {
            part(j);
        }

        j.StartLive(1);
        var live = j.WaitFor<RhythmGameSeq>();
        j.WaitUntil("the song plays", live.IsPlaying);
        using (new Pilot(j, live))
        {
            j.Watch(3f);
            j.Look("tutorial-ordinary-live");
            j.WaitUntil("the song is over", () => !live.IsPlaying(), 200f);
        }

        // Built anew as the player comes back, she is hidden until her first motion fades her in; her greeting
        // waits until she is there, so that no words of hers show over an empty spot.
        string? spokenUnseen = null;
        void WatchHerWords()
        {
            if (spokenUnseen == null && World.FindFirst<HomeNavigator>() is { m_balloon.text: not "" } navigator
                && navigator.actor is HomeChara model && !IsOpaque(model))
            {
                spokenUnseen = navigator.m_balloon.text;
            }
        }

        j.FrameDrawn += WatchHerWords;
        j.ReadResults();
        j.Look("tutorial-ordinary-live-over");

        // The greeting that she kept while the tutorial went on comes now that the player is back home, and the
        // idols, who came to live in the room as it ended, are there.
        j.WaitUntil("the navigator greets the producer", () => !Work.homeData.isStartUpTalk, 60f);
        j.WaitUntil("her greeting shows", () => World.FindFirst<HomeNavigator>()?.m_balloon.text is not (null or ""), 10f);
        j.FrameDrawn -= WatchHerWords;
        Assert.True(spokenUnseen == null, $"Her words showed while she faded in: \"{spokenUnseen}\"");
        j.Watch(1f);
        j.Look("tutorial-home-greeting");
        j.WaitUntil("the room's idols are in", () => HomeCharaView.instance.manager.list.Count > 0
            && HomeCharaView.instance.isSetupComplete, 30f);
    }

    /// <summary>
    /// Plays on from wherever the last start stopped until the stage in the argument has been reached, and dies there.
    /// With 0 it plays to the end, and prints the stage that it found and what the tutorial paid.
    /// </summary>
    private static void PlayUntilKilled(Journey j)
    {
        int until = int.Parse(j.Options.Argument, System.Globalization.CultureInfo.InvariantCulture);
        int found = ComeBack(j);
        foreach ((int stage, Action<Journey> part) in s_parts.Where(part => part.Stage >= found))
        {
            if (until != 0 && stage >= until)
            {
                Process.GetCurrentProcess().Kill();
            }

            part(j);
        }

        Console.Write($"{found} {Work.itemData.GetNum(Jewels)} {Work.userData.expTotal}");
    }

    private const int Jewels = 4;

    /// <summary>From the title to wherever the tutorial stands, checking that it stands where its stage says.</summary>
    private static int ComeBack(Journey j)
    {
        j.ReachTitle();
        return GoOn(j);
    }

    private static int GoOn(Journey j)
    {
        j.TapUntil("the tutorial goes on", () => IsIn(ExpectedScene()), s_onTheWay);
        int stage = Work.GetTutorialStep();
        if (stage >= TUTORIAL_STEP_FIRST_COMMUNITY)
        {
            SubStep first = stage switch
            {
                <= TUTORIAL_STEP_FIRST_COMMUNITY => SubStep.HomeToMission_PressIcon,
                TUTORIAL_STEP_FIRST_MISSION => SubStep.HomeToPresent_PressIcon2,
                TUTORIAL_STEP_FIRST_PRESENT => SubStep.HomeToDressing_PopupWait,
                _ => SubStep.End_PopupWait,
            };
            j.WaitUntil($"the guide begins at {first}", () => subStep == first);
        }

        return stage;
    }

    /// <summary>The title, the terms and the download, and the opening story as far as the producer's name.</summary>
    private static void ReadTheOpening(Journey j)
    {
        const string Box = "MainWindow/MessageBox/BtnTouch";
        j.ReachTitle();
        j.Look("tutorial-title");

        // A first start that was cut short in its download has made the account, which the title now offers.
        j.WaitUntil("a start is offered", () => j.CanTap("FirstStart") || j.CanTap("Usual/Start"));
        j.Tap(j.CanTap("FirstStart") ? "FirstStart" : "Usual/Start");
        j.Look("tutorial-terms");
        j.TapUntil(
            "the opening begins",
            () => IsIn(SceneNames.ScenarioMain) && j.CanTap(Box),
            "Agree", "Continue", "Download", "BtnNext", "OK");
        j.Watch(1f);
        j.Look("tutorial-opening");
        j.TapUntil("the opening asks the name", () => j.CanTap("BtnDecide"), Box);
        j.Watch(0.5f);
        j.Look("tutorial-name");

        // The opening's hint that a name is needed stands clear of the button that saves it.
        var hint = (RectTransform)j.WaitFor<PopupChangeProfileName>().m_BackEventNotice!.Transform;
        var save = (RectTransform)Targets.Named("BtnDecide").Single().Transform;
        float hintBottom = RectPoints.LocalToScreen(hint, hint.Rect.Min).Y;
        float saveTop = RectPoints.LocalToScreen(save, save.Rect.Max).Y;
        Assert.True(hint.Entity.ActiveInHierarchy, "The opening shows no hint.");
        Assert.True(hintBottom - saveTop >= 8, $"The hint ends at {hintBottom}, over the button's top at {saveTop}.");

        // The name makes the account, so the back key leaves its popup open.
        j.Press(Keys.Escape);
        j.Watch(0.5f);
        Assert.True(j.CanTap("BtnDecide"));
    }

    private static string ExpectedScene() => Work.GetTutorialStep() switch
    {
        0 or TUTORIAL_STEP_START => SceneNames.TutorialCharaSelect,
        TUTORIAL_STEP_NAME_ENTRY => SceneNames.TutorialCharaSelect,
        TUTORIAL_STEP_ACTOR_SELECT => SceneNames.RhythmTutorial,
        TUTORIAL_STEP_FIRST_RHYTHM => SceneNames.ScenarioMain,
        _ => SceneNames.HomeMain,
    };

    /// <summary>A result's help is a card between its panels, so that what it explains stays in view beside it.</summary>
    private static void SeesAroundTheHelp(Journey j, string look, params string[] explained)
    {
        var help = j.WaitFor<PopupTutorialDescription>();
        j.Look(look);
        Rect card = LayoutSteps.ScreenBox((RectTransform)help.m_body.Parent!);
        foreach (string text in explained)
        {
            TextLabel label = World.FindAll<TextLabel>().First(label => label.Text == text);
            Assert.False(
                card.Overlaps(LayoutSteps.ScreenBox(label.RectTransform)), $"The help stands over '{text}', which it explains.");
        }
    }

    private static bool IsIn(string scene) => SceneManager.currentSceneName == scene && !SceneManager.isLoading;

    private static SubStep subStep => Work.homeData.TutorialSubStep;

    /// <summary>Waits for a guided step, looks at it and taps what it points at.</summary>
    private static void Follow(Journey j, SubStep step, string look, params string[] taps)
    {
        j.WaitUntil($"the guide is at {step}", () => subStep == step);
        j.Look(look);
        foreach (string target in taps)
        {
            j.Tap(target);
        }
    }

    /// <summary>The guide's window and chibi leave the screen's own words and figures readable.</summary>
    private static void AssertGuideClearOf(IEnumerable<Entity> figures)
    {
        var guide = World.FindFirst<UITutorial>()!;
        Entity[] shown = [.. figures.Where(figure => figure.ActiveInHierarchy)];
        Assert.NotEmpty(shown);
        foreach (Entity part in (Entity[])[guide.m_WindowImage.Entity, guide.m_ChibiCharaImage.Entity])
        {
            foreach (Entity figure in shown)
            {
                Assert.False(
                    RaidSteps.ScreenBox(part).IntersectsWith(InkBox(figure)),
                    $"The guide's {part.Name} covers {figure.Path} \"{figure.Get<TextLabel>()?.Text}\"");
            }
        }
    }

    /// <summary>The part of the screen that a figure inks: for a line of text, only as wide as its words.</summary>
    private static System.Drawing.RectangleF InkBox(Entity figure)
    {
        System.Drawing.RectangleF box = RaidSteps.ScreenBox(figure);
        if (figure.Get<TextLabel>() is not { Text.Length: > 0 } label)
        {
            return box;
        }

        var rectangle = (RectTransform)figure.Transform;
        float width = MathF.Min(box.Width, label.PreferredWidth * box.Width / rectangle.Rect.Width);
        float left = box.Left + ((box.Width - width) * label.Alignment.ToPivot().X);
        return new System.Drawing.RectangleF(left, box.Top, width, box.Height);
    }

    /// <summary>
    /// The lanes' pictures in the first live's help show the unit just chosen, Ritsu at D and Nagomi at K, each with her
    /// own face, and none of the other idols; it pages back to its start to be read.
    /// </summary>
    private static void SeesTheUnitInTheHelp(Journey j)
    {
        var help = j.WaitFor<PopupTutorialDescription>();
        int[] chosenUnit = [4, 6, 1, 12, 5];
        foreach (string page in new[] { "1", "2", "3" })
        {
            j.WaitUntil($"help page {page} is shown", () => help.m_nowPage!.Text == page && help.shownIdols.Length > 0);
            Assert.Equal(chosenUnit, help.shownIdols);
            j.Look($"tutorial-explanation-page{page}");
            j.Tap("BtnHelpNext");
        }

        j.WaitUntil("the last help page is shown", () => help.m_nowPage!.Text == "4");
        Assert.Empty(help.shownIdols);
        foreach (string page in new[] { "3", "2", "1" })
        {
            j.Tap("BtnLeft");
            j.WaitUntil($"help page {page} is shown again", () => help.m_nowPage!.Text == page);
        }
    }

    private static void ReadExplanation(Journey j, string look)
    {
        j.WaitFor<PopupTutorialDescription>();
        if (SceneManager.currentSceneName == SceneNames.HomeMain)
        {
            // The room fades in once its idols stand.
            j.WaitUntil("the room is set up", () => HomeCharaView.instance.isSetupComplete);
        }

        j.Look(look);
        j.ReadHelp();
    }

    private static void ChooseIdols(Journey j)
    {
        Assert.Equal(TUTORIAL_STEP_NAME_ENTRY, Work.GetTutorialStep());
        var choice = j.WaitFor<UITutorialCharaSelect>();
        j.Look("tutorial-choice-list");
        j.Tap("Ritsu Kagariya");
        j.WaitUntil("her profile is up", () => choice.step == UITutorialCharaSelect.Step.FirstCharaView);
        j.Watch(2f);
        j.Look("tutorial-choice-profile");

        // Her model came with her first line, and the voice button plays the second.
        j.WaitUntil("her model stands", () => choice.isActorShown);
        Assert.Equal(1, choice.voiceIndex);
        j.WaitUntil("her name is on its ribbon", () => choice.m_ActorName.Transform.ChildCount > 0);
        RaidSteps.AssertApart(choice.m_ActorName.Transform.GetChild(0).Entity, choice.m_CountText.Transform.Parent!.Entity);
        j.Tap("BtnDecide");
        j.Tap("Nagomi Wakaba");
        j.Watch(2f);
        j.Look("tutorial-choice-second");
        j.Tap("BtnDecide");
        j.Look("tutorial-choice-confirm");
        j.Tap("Decide");

        // Back from the unit, the second idol is still to be confirmed.
        j.WaitForScene(SceneNames.TutorialDeckSelect);
        j.Tap("BtnBack");
        j.WaitForScene(SceneNames.TutorialCharaSelect);
        j.WaitUntil("the second idol is shown", () => j.WaitFor<UITutorialCharaSelect>().step == UITutorialCharaSelect.Step.SecondCharaView);
        j.WaitFor("Second idol");
        j.Tap("BtnDecide");
        j.Tap("Decide");

        j.WaitForScene(SceneNames.TutorialDeckSelect);
        j.Watch(2f);
        j.Look("tutorial-unit");
        j.TapUntil("the live is there", () => IsIn(SceneNames.RhythmTutorial), [.. s_onTheWay, "BtnDecide", "Decide"]);
        Assert.Equal([1, 6, 12, 4, 5], Enumerable.Range(1, 5).Select(place => Work.userDeck.mainDeck.GetData(place)!.actorId));
    }

    private static void PlayTheLive(Journey j)
    {
        Assert.Equal(TUTORIAL_STEP_ACTOR_SELECT, Work.GetTutorialStep());
        j.WaitFor("Adjust");
        j.Look("tutorial-timing-prompt");
        j.Tap("Adjust");
        j.WaitForScene(SceneNames.RhythmTimingAdjust);
        j.Tap("Leave");

        j.WaitForScene(SceneNames.RhythmTutorial);
        SeesTheUnitInTheHelp(j);
        ReadExplanation(j, "tutorial-explanation");
        var live = j.WaitFor<RhythmTutorialSeq>();
        j.WaitUntil("the song plays", live.IsPlaying);
        using (new Pilot(j, live, live.notesMngr, lateness: () => 0f))
        {
            j.Watch(4f);
            j.Look("tutorial-live");
            j.WaitFor("Cleared!", patience: 200f);
        }

        j.Look("tutorial-once-more");
        j.Tap("Finish");
        var score = j.WaitFor<UIFirstResult>();
        j.WaitUntil("the score is shown", () => score.step == UIFirstResult.STEP.WAIT);
        SeesAroundTheHelp(j, "tutorial-score-help", "PERFECT", "Total score");
        j.WatchScore();
        Assert.Equal(TUTORIAL_STEP_FIRST_RHYTHM, Work.GetTutorialStep());

        // Until the tutorial is over its song is shown without a difficulty or a level.
        Assert.Equal(("", false), (score.m_MusicLevel.Text, score.m_LvBg.ActiveSelf));
        j.Look("tutorial-results");

        // As its help says of every live, it earns experience for the producer and the cards, and fans for the idols;
        // and its score, the first of the song, is its best.
        RhythmGameData played = Work.rhythmGame;
        Assert.True(played.isBestScore);
        Assert.True(played.afterResultData.userInfo.expTotal > played.beforeResultData.userInfo.expTotal);
        Assert.All(
            played.afterResultData.deckList!.Zip(played.beforeResultData.deckList!),
            idol => Assert.True(idol.First.fanaticCount > idol.Second.fanaticCount && idol.First.totalExp > idol.Second.totalExp));
        j.TapUntil(
            "the rewards have counted",
            () => World.FindFirst<UISecondResult>()?.step == UISecondResult.STEP.WAIT,
            "BtnNext", "OK", "BtnHelpNext");
        SeesAroundTheHelp(j, "tutorial-rewards-help", "Player level", "Fans");
        j.Tap("BtnHelpClose");
        j.Watch(1f);
        j.Look("tutorial-rewards");
        j.TapUntil("the first talk is there", () => IsIn(SceneNames.ScenarioMain), s_onTheWay);
    }

    /// <summary>The first talk with the idols, after the live, whose end leads the tutorial into the home.</summary>
    private static void ReadTheFirstTalk(Journey j)
    {
        const string Box = "MainWindow/MessageBox/BtnTouch";
        const int FirstTalk = 401;
        Assert.Equal(TUTORIAL_STEP_FIRST_RHYTHM, Work.GetTutorialStep());

        // With another outfit drawn for the navigator at every start, one drawn under the tutorial's quiet start would
        // show in the home that the talk leads to; she must still wear her own.
        Work.homeData.isAnytimeRandomWearMode = true;

        // An account that began with its name given has the opening still to read, which comes first.
        j.TapUntil("the first talk is chosen", () => Work.playScenario.scenarioId == FirstTalk, s_onTheWay);
        Assert.Equal(TUTORIAL_STEP_FIRST_RHYTHM, Work.GetTutorialStep());
        j.WaitUntil("the talk begins", () => IsIn(SceneNames.ScenarioMain) && j.CanTap(Box), patience: 60f);
        j.Watch(1f);
        j.Look("tutorial-first-talk");
        j.TapUntil("the talk is over", () => j.CanTap("BtnTrustOk") || j.CanTap("BtnResultNext"), Box);
        j.Watch(1f);
        j.Look("tutorial-first-talk-trust");
        j.TapUntil(
            "the idols at home are explained",
            () => World.FindFirst<PopupTutorialDescription>() != null,
            "BtnTrustOk",
            "BtnResultNext");
        Assert.Equal(TUTORIAL_STEP_FIRST_COMMUNITY, Work.GetTutorialStep());

        // The explanation stands alone over the talk: the last of its results has gone.
        j.Watch(0.6f);
        var result = World.FindFirst<UITalkComuWindowResult>()!;
        Component[] panels = [result.m_special, result.m_item, result.m_firstReward, result.m_next, .. result.m_status];
        Assert.DoesNotContain(panels, panel => panel.Entity.ActiveInHierarchy);
        ReadExplanation(j, "tutorial-first-talk-explained");
        j.WaitForScene(SceneNames.HomeMain);
    }

    private static void TakeTheMission(Journey j)
    {
        Assert.Equal(TUTORIAL_STEP_FIRST_COMMUNITY, Work.GetTutorialStep());
        j.WaitUntil("the room is set up", () => HomeCharaView.instance.isSetupComplete);
        NavigatorStandsQuiet(j);
        Work.homeData.isAnytimeRandomWearMode = false;
        Follow(j, SubStep.HomeToMission_PressIcon, "tutorial-home-missions", "BtnMenuArea");
        j.Look("tutorial-home-menu");
        j.Tap("BtnMissions");
        j.WaitForScene(SceneNames.Mission);
        j.WaitFor("Mission rewards");
        j.Look("tutorial-mission-rewards");
        j.TapUntil("the mission explanation is up", () => World.FindFirst<PopupTutorialDescription>() != null, "OK");
        ReadExplanation(j, "tutorial-mission-explained");
        Follow(j, SubStep.Mission_PressNext, "tutorial-mission-back");
        AssertGuideClearOf(World.FindAll<UIMissionIcon>().SelectMany(row =>
            new[] { row.m_nameText.Entity, row.m_gaugeBar.Entity, row.m_progressText.Entity }));
        j.Tap("BtnHome");
        Assert.Equal(TUTORIAL_STEP_FIRST_MISSION, Work.GetTutorialStep());
        j.WaitForScene(SceneNames.HomeMain);
    }

    /// <summary>
    /// The navigator stands in the room and keeps her waking talk for after the tutorial, whose guide has the player's
    /// attention: a question of hers under its shade could not be answered.
    /// </summary>
    private static void NavigatorStandsQuiet(Journey j)
    {
        var navigator = World.FindFirst<HomeNavigator>()!;
        j.WaitUntil("she has started her day", () => navigator.actor is HomeChara { isReady: true } chara
            && chara.Get<GraphRunner>()?.StateName is { } state && state != "Startup" && state != "NaviStartup");
        var model = (HomeChara)navigator.actor!;
        Assert.True(
            Work.homeData.isStartUpTalk && navigator.m_balloon.text == "" && !j.CanTap("BtnTalkChoice0"),
            $"She talks on waking during the tutorial: \"{navigator.m_balloon.text}\", {j.Describe()}");

        // Nor does she wear an outfit of the start-up talk that she keeps: nobody would ask whether to keep it.
        Assert.Equal(0, HomeCharaView.instance.startupTalkMasterId);
        j.WaitUntil("she is seen in the room", () => IsSeen(model));
    }

    /// <summary>Her model is drawn, in the camera's view, and none of her materials is faded.</summary>
    private static bool IsSeen(HomeChara model) =>
        IsOpaque(model) && model.GetAllInChildren<Renderer>().Any(renderer => renderer.Enabled && renderer.IsVisible);

    /// <summary>Her model is drawn, and none of her materials is faded.</summary>
    private static bool IsOpaque(HomeChara model)
    {
        Renderer[] drawn = [.. model.GetAllInChildren<Renderer>().Where(renderer => renderer.Enabled)];
        return drawn.Length > 0 && drawn.SelectMany(renderer => renderer.SharedMaterials)
            .All(material => !material.HasProperty(Transparency) || material.GetFloat(Transparency) >= 1f);
    }

    private const string Transparency = "_Transparency";

    private static void TakeThePresents(Journey j)
    {
        NavigatorStandsQuiet(j);
        Follow(j, SubStep.HomeToPresent_PressIcon2, "tutorial-home-presents", "BtnMenuArea", "BtnPresents");
        j.WaitForScene(SceneNames.PresentBox);
        ReadExplanation(j, "tutorial-presents-explained");
        Follow(j, SubStep.Present_PressIcon, "tutorial-presents-claim", "BtnReceiveAll");
        j.TapUntil("the presents are claimed", () => subStep == SubStep.Present_PressNext, "OK");
        Follow(j, SubStep.Present_PressNext, "tutorial-presents-back");
        var box = World.FindFirst<PresentBoxPopup>()!;
        AssertGuideClearOf([box.m_NoText.Entity, box.m_NoText2.Entity]);
        j.Tap("BtnHome");
        Assert.Equal(TUTORIAL_STEP_FIRST_PRESENT, Work.GetTutorialStep());
        j.WaitForScene(SceneNames.HomeMain);
    }

    private static void EndTheTutorial(Journey j)
    {
        ReadExplanation(j, "tutorial-home-end-explained");
        j.WaitUntil("the end is answered", () => Work.IsTutorialEnd() || World.FindFirst<ErrorPopup>() != null, 30f);
        if (World.FindFirst<ErrorPopup>() != null)
        {
            // An end whose answer went wrong leads through the title, with the tutorial ended.
            j.Look("tutorial-end-failed");
            j.TapUntil("the title is back", () => IsIn(SceneNames.AppTitle), s_onTheWay);
            j.Look("tutorial-end-failed-title");
            j.TapUntil("the title is left", () => !IsIn(SceneNames.AppTitle), s_onTheWay);

            // The server had ended it; the game comes back with it ended, and nothing of the guide is left.
            j.WaitUntil("the state has come again", () => Work.IsTutorialEnd() && !SceneManager.isLoading);
            j.Watch(2f);
            j.Look("tutorial-end-failed-after-title");
            Assert.True(
                Work.IsTutorialEnd() && World.FindFirst<PopupTutorialDescription>() == null,
                $"Back from the title at {Work.GetTutorialStep()}, {subStep}: {j.Describe()}");
        }

        j.TapUntil("the tutorial has ended", () => Work.IsTutorialEnd() && IsIn(SceneNames.HomeMain), s_onTheWay);

        // The day's news, which waited for the end, comes now.
        j.TapUntil(
            "the home is idle",
            () => IsIn(SceneNames.HomeMain) && HomeMainRoot.isEnableChangeMode && World.FindFirst<PopupTutorialDescription>() == null,
            s_onTheWay);
        j.Look("tutorial-home-after");
    }
}
