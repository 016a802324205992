using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Screens;
using SubStep = Solvaren.Game.Data.HomeData.TUTORIAL_SUB_STEP;

namespace Solvaren.Journeys;

/// <summary>A new producer's first start: the opening, the first two idols, the first live and the home's steps.</summary>
public sealed class TutorialJourneys : JourneyTests
{
    private static readonly JourneyOptions s_newPlayer = new() { TutorialStage = CSDEF.TUTORIAL.TUTORIAL_STEP_NAME_ENTRY };

    private static readonly string[] s_throughTheOpening =
        ["FirstStart", "Agree", "Continue", "Download", "BtnNext", "OK", "BtnSkip", "Choice0", "BtnResultNext"];

    [Fact]
    public void A_new_producer_chooses_two_idols_and_plays_the_first_live() => Play(ChooseAndPlay, s_newPlayer);

    private static void ChooseAndPlay(Journey j)
    {
        j.ReachTitle();
        j.TapUntil(
            "the idol choice is there",
            () => SceneManager.currentSceneName == SceneNames.TutorialCharaSelect && !SceneManager.isLoading,
            s_throughTheOpening);
        Assert.Equal(CSDEF.TUTORIAL.TUTORIAL_STEP_NAME_ENTRY, Work.GetTutorialStep());
        var choice = j.WaitFor<UITutorialCharaSelect>();
        j.Look("tutorial-choice-list");

        j.Tap("Ritsu Kagariya");
        j.WaitUntil("her profile is up", () => choice.step == UITutorialCharaSelect.Step.FirstCharaView);
        j.Watch(2f);
        j.Look("tutorial-choice-profile");
        j.Tap("BtnDecide");
        j.Tap("Nagomi Wakaba");
        j.Watch(2f);
        j.Look("tutorial-choice-second");
        j.Tap("BtnDecide");
        j.Look("tutorial-choice-confirm");
        j.Tap("Decide");

        j.WaitForScene(SceneNames.TutorialDeckSelect);
        j.Watch(2f);
        j.Look("tutorial-unit");
        j.Tap("BtnDecide");

        j.WaitForScene(SceneNames.RhythmTutorial);
        Assert.Equal([1, 6, 12, 4, 5], Enumerable.Range(1, 5).Select(place => Work.userDeck.mainDeck.GetData(place)!.actorId));
        j.Look("tutorial-timing-prompt");
        j.Tap("Adjust the timing");
        j.WaitForScene(SceneNames.RhythmTimingAdjust);
        j.Tap("Leave");

        j.WaitForScene(SceneNames.RhythmTutorial);
        j.WaitFor<PopupTutorialDescription>();
        j.Look("tutorial-explanation");
        j.ReadHelp();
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
        j.WatchScore();
        Assert.Equal(CSDEF.TUTORIAL.TUTORIAL_STEP_FIRST_RHYTHM, Work.GetTutorialStep());
        j.Look("tutorial-results");

        // This journey began after the opening, which a player reads before the name, so it plays now.
        j.TapUntil(
            "the home is there",
            () => IsIn(SceneNames.HomeMain),
            "OK", "BtnNext", "BtnHelpClose", "BtnHelpNext", "BtnSkip", "Choice0", "BtnResultNext", "LoginBonusTap");
        GuidedSteps(j);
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

    /// <summary>The home tutorial, from the first explanation to its end.</summary>
    private static void GuidedSteps(Journey j)
    {
        Follow(j, SubStep.HomeToMission_PressIcon, "tutorial-home-missions", "BtnMenuArea");
        j.Look("tutorial-home-menu");
        j.Tap("BtnMissions");
        j.WaitForScene(SceneNames.Mission);
        j.WaitFor("Mission rewards");
        j.Look("tutorial-mission-rewards");
        j.TapUntil("the mission explanation is up", () => World.FindFirst<PopupTutorialDescription>() != null, "OK");
        j.Look("tutorial-mission-explained");
        j.ReadHelp();
        Follow(j, SubStep.Mission_PressNext, "tutorial-mission-back", "BtnHome");
        Assert.Equal(CSDEF.TUTORIAL.TUTORIAL_STEP_FIRST_MISSION, Work.GetTutorialStep());

        j.WaitForScene(SceneNames.HomeMain);
        Follow(j, SubStep.HomeToPresent_PressIcon2, "tutorial-home-presents", "BtnMenuArea", "BtnPresents");
        j.WaitForScene(SceneNames.PresentBox);
        j.WaitFor<PopupTutorialDescription>();
        j.Look("tutorial-presents-explained");
        j.ReadHelp();
        Follow(j, SubStep.Present_PressIcon, "tutorial-presents-claim", "BtnReceiveAll");
        j.TapUntil("the presents are claimed", () => subStep == SubStep.Present_PressNext, "OK");
        Follow(j, SubStep.Present_PressNext, "tutorial-presents-back", "BtnHome");
        Assert.Equal(CSDEF.TUTORIAL.TUTORIAL_STEP_FIRST_PRESENT, Work.GetTutorialStep());

        j.WaitForScene(SceneNames.HomeMain);
        j.WaitFor<PopupTutorialDescription>();
        j.Look("tutorial-home-dressing-explained");
        j.ReadHelp();
        Follow(j, SubStep.HomeToDressing_PressMemberMenu, "tutorial-home-idols", "BtnMenuArea", "BtnIdol");
        Follow(j, SubStep.HomeToDressing_PressDressingMenu, "tutorial-home-dress-up", "BtnDressup");
        Follow(j, SubStep.HomeToDressing_PressActorIcon, "tutorial-home-pick", "ActorIcon");
        j.WaitForScene(SceneNames.DressingRoom);
        Follow(j, SubStep.Dressing_PressDressButton, "tutorial-dressing-dresses", "BtnDress");
        Follow(j, SubStep.Dressing_PressDressIcon, "tutorial-dressing-pick", "Cell2/DressIcon");
        j.WaitUntil("she has reacted", () => subStep == SubStep.Dressing_PressDecide, patience: 30f);
        Follow(j, SubStep.Dressing_PressDecide, "tutorial-dressing-decide", "BtnDone");
        Follow(j, SubStep.Dressing_PressNext, "tutorial-dressing-back", "BtnHome");

        j.WaitForScene(SceneNames.HomeMain);
        Assert.Equal(CSDEF.TUTORIAL.TUTORIAL_STEP_GET_DRESSED, Work.GetTutorialStep());
        j.WaitFor<PopupTutorialDescription>();
        j.Look("tutorial-home-end-explained");
        j.ReadHelp();
        j.WaitUntil("the tutorial has ended", Work.IsTutorialEnd);
        j.WaitUntil("the home is idle", () => Game.Home.HomeMainRoot.isEnableChangeMode);
        j.Look("tutorial-home-after");
    }
}
