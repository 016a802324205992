/*
 * Sends five walkers across the lounge and back while a trolley swings through their way, and
 * checks that they keep their distance and end at home. Before each frame the test moves the
 * trolley, refreshes the walkway and lets every walker act on the state of its graph; after each
 * frame it measures the closest pair. Graph and walker talk through two names: the graph's "Laps"
 * number tells a walker to set off, and the walker's "Arrived" trigger tells the graph that it is
 * there.
 */
using Solvaren.Content.Home.Controllers;
using Solvaren.Content.Home.Floors;
using Solvaren.Engine.Graphs;
using Solvaren.Engine.Navigation;

namespace Solvaren.Journeys;

/// <summary>Walkers that a behaviour graph sends across a furnished room and back, round each other and a cart.</summary>
public sealed class NavigationJourneys : JourneyTests
{
    /// <summary>
    /// Half of the 0.1 that IsHome allows, so a walker that reports its arrival has some room left
    /// in the final check.
    /// </summary>
    private const float Arrived = 0.05f;

    /// <summary>
    /// Indexed by walker, so there must be at least as many colours as walkers.
    /// </summary>
    private static readonly string[] s_colors = ["#FF5C9E", "#3FB8F5", "#3DD6B0", "#FFC53D", "#9B6BFF"];

    [Fact]
    public void Five_walkers_cross_the_lounge_round_each_other_and_a_moving_trolley() => Play(CrossTheLounge);

    private static void CrossTheLounge(Journey j)
    {
        j.ReachTitle();
        // The title's objects are switched off before the test makes any of its own, which would
        // otherwise be hidden with them.
        Array.ForEach([.. World.Scenes.SelectMany(scene => scene.GetRoots())], root => root.SetActive(false));
        FloorPlan plan = FloorPlans.Lounge;
        NavMeshInstance floor = NavMesh.Add(BuiltIn.Load<NavMeshData>(plan.Path)!);
        var walkway = new Walkway(plan);
        BehaviourGraph graph = BuiltIn.Load<BehaviourGraph>(CrossingGraph.Path)!;
        Walker[] walkers = [.. Enumerable.Range(0, 5).Select(i => new Walker(walkway, graph, i))];
        NavObstacle trolley = walkway.Obstacle("Trolley", new Vector3(1.1f, 0.9f, 0.6f), Color.Parse("#E2483D"));
        float start = Time.Now;
        float closest = float.MaxValue;
        int shot = 0;
        // The trolley sways between 5.3 and 5.9 in x and between 1.4 and 5.0 in z, turning up to
        // 20 degrees either way. It is moved before the refresh, and the walkers are driven last.
        j.BeforeFrame += () =>
        {
            float time = Time.Now - start;
            float x = 5.6f + (0.3f * MathF.Sin(time));
            trolley.Transform.Position = new Vector3(x, 0, 3.2f + (1.8f * MathF.Sin(time * 0.6f)));
            trolley.Transform.Euler = new Vector3(0, 20 * MathF.Sin(time * 0.9f), 0);
            walkway.Refresh();
            Array.ForEach(walkers, walker => walker.Drive());
        };
        // Kept over the whole run, so a near miss between two screenshots counts too.
        j.FrameDrawn += () => closest = MathF.Min(closest, Closest(walkers));

        j.WaitUntil("the walkers set off", () => walkers.All(walker => walker.Agent.Velocity.Length() > 0.5f));
        j.Screenshot($"walkers-{shot++}");
        while (!walkers.All(walker => walker.Runner.StateName == "Rest"))
        {
            j.Watch(1.5f);
            j.Screenshot($"walkers-{shot++}");
            // One picture is taken before the loop and one in each round of 1.5 s, so this fails
            // after 39 rounds, about 58 s.
            Assert.True(shot < 40, "The walkers did not all come home and rest.");
        }

        Console.WriteLine($"Closest two walkers came: {closest:F3} m; {Crowd.Steps} steps.");
        // Two agents that just touch are two radii apart; 2 cm of overlap is let pass.
        Assert.True(closest >= (2 * FloorPlan.AgentRadius) - 0.02f, $"Two walkers came {closest} m apart.");
        Assert.All(walkers, walker => Assert.True(walker.IsHome, $"{walker.Agent} stopped short of home."));
        walkway.Dispose();
        NavMesh.Remove(floor);
    }

    private static float Closest(Walker[] walkers)
    {
        float closest = float.MaxValue;
        for (int i = 0; i < walkers.Length; i++)
        {
            // Starting after i takes each pair once and never measures a walker against itself:
            // ten pairs for five walkers.
            for (int j = i + 1; j < walkers.Length; j++)
            {
                closest = MathF.Min(closest, Vector3.Distance(walkers[i].Position, walkers[j].Position));
            }
        }

        return closest;
    }

    /// <summary>One walker: its graph says when to set off, and it tells the graph when it has arrived.</summary>
    private sealed class Walker
    {
        private readonly Vector3 m_home;
        private readonly Vector3 m_away;
        /// <summary>
        /// The lap last acted on. It starts at 0, so the graph's first lap, 1, counts as new.
        /// </summary>
        private int m_lap;

        /// <summary>
        /// Homes and far ends run in opposite order: walker 0 goes from z 1.2 to 5.2 and walker 4
        /// from 5.2 to 1.2, so the straight lines all cross at x 3.8, z 3.2. Speeds rise from 1.2
        /// to 1.6.
        /// </summary>
        public Walker(Walkway walkway, BehaviourGraph graph, int index)
        {
            (m_home, m_away) = (new Vector3(0.5f, 0, 1.2f + index), new Vector3(7.1f, 0, 5.2f - index));
            Agent = walkway.Walker($"Walker{index}", m_home, Color.Parse(s_colors[index]));
            (Agent.Speed, Agent.Acceleration, Agent.AngularSpeed) = (1.2f + (0.1f * index), 4, 360);
            Runner = Agent.Entity.Add<GraphRunner>();
            Runner.Graph = graph;
        }

        public NavAgent Agent { get; }

        public GraphRunner Runner { get; }

        /// <summary>
        /// The height is dropped because home lies at 0 and distances are meant along the floor.
        /// </summary>
        public Vector3 Position => Agent.Transform.Position with { Y = 0 };

        public bool IsHome => Vector3.Distance(Position, m_home) < 0.1f;

        /// <summary>
        /// A call either takes up a new lap or looks for the arrival, never both, so the distance
        /// left over from the last lap can't be taken for the end of the new one.
        /// </summary>
        public void Drive()
        {
            if (Runner.StateName != "Walk")
            {
                return;
            }

            int lap = Runner.Parameters.GetInt("Laps");
            if (lap != m_lap)
            {
                m_lap = lap;
                // Odd laps lead away and even laps lead home.
                Agent.SetDestination(lap % 2 == 1 ? m_away : m_home);
            }
            else if (!Agent.PathPending && Agent.RemainingDistance <= Arrived)
            {
                Runner.SendTrigger("Arrived");
            }
        }
    }
}
