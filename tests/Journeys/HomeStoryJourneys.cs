using Solvaren.Game.Core;
using Solvaren.Game.Home;
using Solvaren.Game.Net;

namespace Solvaren.Journeys;

/// <summary>A story that happens at home, started from the home's own button.</summary>
public sealed class HomeStoryJourneys : JourneyTests
{
    [Fact]
    public void A_story_that_happened_at_home_plays_from_its_button_and_comes_back_home() => Play(HappenedStory);

    private static void HappenedStory(Journey j)
    {
        j.ReachHome();
        var happened = j.WaitFor<BtnOutbreakComu>();

        // A new player has read nothing that a story at home follows, so the button stays hidden.
        Assert.False(Work.scenario.CanOutbreakCheck());
        j.WaitUntil("the home is shown", () => HomeCharaView.instance.isSetupComplete);
        Assert.False(j.CanTap("BtnOutbreakComu"));

        // The stories that lead up to the one that happens at home are read.
        foreach (int before in (int[])[2, 3])
        {
            Work.Import(j.Ask(done =>
                ApiCommand.scenario.FinishScenario(ServerSteps.Owner, before, [], [], 0, 0, 0, done)));
        }

        Assert.True(Work.scenario.CanOutbreakCheck());
        j.WaitUntil("the button shows", () => j.CanTap("BtnOutbreakComu"));
        j.Watch(1);
        j.Screenshot("home-story-happened");
        j.Tap("BtnOutbreakComu");
        j.WaitForScene(SceneNames.ScenarioMain, 30);
        int scenarioId = Work.playScenario.scenarioId;
        Assert.True(Work.scenario.GetData(scenarioId)!.isUnread);
        j.Watch(2);
        j.Screenshot("home-story-plays");

        j.TapUntil("the story is over and the home is back",
            () => SceneManager.currentSceneName == SceneNames.HomeMain && !SceneManager.isLoading,
            "BtnSkip", "Choice0", "BtnResultNext", "BtnTrustOk", "BtnStoryOpenOk", "BtnSeriesClose");
        Assert.False(Work.scenario.GetData(scenarioId)!.isUnread);

        // The next story waits for its time, and the button with it.
        Assert.False(Work.scenario.CanOutbreakCheck());
        j.WaitUntil("the home is shown", () => HomeCharaView.Exists() && HomeCharaView.instance.isSetupComplete);
        Assert.False(j.CanTap("BtnOutbreakComu"));
        j.Screenshot("home-story-back");
    }
}
