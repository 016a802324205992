using Solvaren.Game.Home;
using Solvaren.Game.Screens;

namespace Solvaren.Journeys;

/// <summary>The developer's list of the home's graphs, opened from the developer tools over the home.</summary>
public sealed class DeveloperHomeJourneys : JourneyTests
{
    [Fact]
    public void TheHomesGraphsAreListedWithTheirStatesAndTheChosenIdolSitsTurnsAndWearsTheBoost() =>
        Play(ListTheHomesGraphs, new JourneyOptions { IsDeveloper = true });

    private static void ListTheHomesGraphs(Journey j)
    {
        j.ReachHome();
        HomeActorManager manager = HomeCharaView.instance.manager;
        j.WaitUntil("the room's idols are there", () => manager.list.Count > 0, 30);
        j.Tap("Debug");
        j.Tap("BtnHomeGraphs");
        var graphs = j.WaitFor<DebugHomeGraphs>();
        j.WaitUntil("every idol is listed with her state", () => manager.list.All(data =>
            graphs.text.Contains(data.chara.actorData.name)) && graphs.text.Contains("[pos="), 10);

        // The chosen one is an idol of the room or the navigator; she sits in her stand, then turns a quarter about it.
        while (graphs.chosen == null)
        {
            j.Tap("BtnNext");
        }

        HomeChara idol = graphs.chosen!;
        float heading = idol.Transform.Euler.Y;
        j.Tap("BtnSit");
        j.Step(20);
        j.Tap("BtnTurn");
        j.WaitUntil("she has turned a quarter about her spine", () =>
            MathF.Abs(MathEx.DeltaAngle(heading + DebugHomeGraphs.kTurnDegrees, idol.Transform.Euler.Y)) < 2f, 10);
        j.Tap("BtnBoost");
        j.WaitUntil("the appeal boost is over her head", () => idol.isAppealBoost, 5);
        j.Step(10);
        j.Screenshot("developer-home-graphs");
        j.Tap("BtnHomeGraphs");
        Assert.False(graphs.Entity.ActiveInHierarchy);
    }
}
