using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Screens;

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
    }
}
