/*
 * Checks that StoredInspector finds a broken graph through the runner that holds it, after a trip
 * through the serialiser.
 */
using Solvaren.Engine.Graphs;

namespace Solvaren.Content.Tests.Build;

public sealed class StoredInspectorTests : EngineFixture
{
    [Fact]
    public void AGraphOnARunnerWithALinkOrParameterThatResolvesToNothingIsAProblem()
    {
        var graph = new BehaviourGraph { Name = "Walker" }.Int("Laps");
        // The graph declares "Laps" and its one state is "Walk", so "Lap" and "Rest" name nothing
        // in it.
        graph.State("Walk", new CountUp("Lap"), new GoTo("Rest", "Arrived"));
        var runner = new Entity("Idol").Add<GraphRunner>();
        runner.Graph = graph;
        var inspector = new StoredInspector();

        inspector.Inspect("Home/Idol", Serializer.Read(Serializer.Write(runner.Entity)));

        Assert.Equal(2, inspector.Problems.Count);
        Assert.All(inspector.Problems, problem => Assert.StartsWith("Home/Idol: Graph 'Walker', state 'Walk'", problem));
    }
}
