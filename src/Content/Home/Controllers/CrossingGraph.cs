using Solvaren.Engine.Graphs;

namespace Solvaren.Content.Home.Controllers;

/// <summary>
/// A walker's graph: across the room and back, "LapsMax" times, then rest. Whoever walks it sets off at each
/// "Walk" and sends "Arrived" at the end of the way.
/// </summary>
public static class CrossingGraph
{
    public const string Path = "Home/Controller/Crossing";

    public static BehaviourGraph Make()
    {
        Branch lapsLeft = Branch.If("Laps", Comparison.Less, FlexibleInt.From("LapsMax"), "Walk");
        return new BehaviourGraph { Name = "Crossing" }
            .Int("Laps").Int("LapsMax", 2).Bool("IsWalking")
            .State("Start", new SetInt("Laps", 0), new GoTo("Walk"))
            .State("Walk", new SetBool("IsWalking", true), new CountUp("Laps"), new GoTo("Arrived", "Arrived"))
            .State("Arrived", new SetBool("IsWalking", false), lapsLeft, new GoTo("Rest"))
            .State("Rest");
    }
}
