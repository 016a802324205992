using Solvaren.Game.Net;
using Solvaren.Game.Scenario;
using Solvaren.Game.Tests.Idol;
using Phase = Solvaren.Game.Scenario.ScenarioLoader.Phase;

namespace Solvaren.Game.Tests.Scenario.Player;

public sealed class StoryLoaderTests : IdolFixture
{
    /// <summary>
    /// Loading starts again on asking to get ready: after its pause it shows the title card, then finds no script and
    /// reports the file it could not load.
    /// </summary>
    [Fact]
    public void A_loader_asked_to_get_ready_loads_again_and_reports_a_missing_script()
    {
        Work.playScenario.Clear();
        var loader = new Entity("Loader").Add<ScenarioLoader>();
        var phases = new List<Phase>();
        loader.phaseHandler = phases.Add;

        loader.ReadyLoadScenario();
        Wait(0.2f);
        Assert.Empty(phases);
        Wait(1.5f);

        Assert.Equal([Phase.LoadStart, Phase.Error], phases);
        Assert.Contains("ファイル()のロードに失敗", Work.playScenario.GetDebugError());
    }
}
