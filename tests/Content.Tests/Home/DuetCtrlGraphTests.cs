using Solvaren.Content.Home.Controllers;
using Solvaren.Engine.Graphs;
using Solvaren.Game.Home;

namespace Solvaren.Content.Tests.Home;

public sealed class DuetCtrlGraphTests : EngineFixture
{
    private static readonly BehaviourGraph s_graph = DuetCtrlGraph.Make();

    /// <summary>
    /// The home restarts the duet graph when it comes back from another scene: a state that waits on the idols, who
    /// have gone on with their days meanwhile, would otherwise hold every later duet.
    /// </summary>
    [Theory]
    [InlineData("WaitSide")]
    [InlineData("WaitMain")]
    [InlineData("Ready")]
    [InlineData("FaceSide")]
    [InlineData("FaceMain")]
    [InlineData("Talk")]
    public void Every_state_that_waits_on_the_idols_ends_the_duet_when_the_graph_is_restarted(string state)
    {
        StateExtendTriggerTransition restart = Assert.Single(
            s_graph.States.Single(s => s.Name == state).Nodes.OfType<StateExtendTriggerTransition>(),
            node => StoredValue.Of(node, "m_trigger")!.Equals(HomeExtendLink.Trigger.Begin));

        Assert.Equal("Finish", ((StateLink)StoredValue.Of(restart, "m_nextState")!).State);
    }

    /// <summary>An idol's arrival that came while the graph was busy, and so without a trigger, is still seen.</summary>
    [Theory]
    [InlineData(HomeExtendLink.kParamNameIsReturnMain, HomeExtendLink.kParamNameIsReturnSide, "WaitSide")]
    [InlineData(HomeExtendLink.kParamNameIsReturnSide, HomeExtendLink.kParamNameIsReturnMain, "WaitMain")]
    public void The_waits_see_an_arrival_that_sent_no_trigger(string first, string second, string waiting)
    {
        GraphRunner runner = new Entity("DuetCtrl").Add<GraphRunner>();
        runner.Graph = s_graph;
        Step();
        Assert.Equal("Wait", runner.StateName);

        runner.Parameters.SetBool(first, true);
        Step();
        Assert.Equal(waiting, runner.StateName);

        runner.Parameters.SetBool(second, true);
        Step();
        Assert.NotEqual(0, runner.Nodes.OfType<StateExtendActionFinish>().Single().BeginCount);
    }
}
