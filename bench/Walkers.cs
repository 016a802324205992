/*
 * Walks five agents to and fro across the lounge's navigation mesh, and reports the trips they
 * made and what each step cost in time and memory. CrossTheLounge lays the mesh first, then adds
 * the cart and the agents that Walker makes. Before each step of the game loop it moves the cart
 * and sends agents that have arrived back the other way, so that only the step itself is timed.
 * The warm-up steps count towards the trips, but not towards the times or the bytes.
 */
using Solvaren.Content.Home.Floors;
using Solvaren.Engine.Navigation;

namespace Solvaren.Bench;

/// <summary>What walking costs: five agents crossing the lounge and back, round each other and a moving cart.</summary>
internal static class Walkers
{
    private const int Agents = 5;
    private const int Steps = 3000;
    private const int WarmUp = 300;

    public static void CrossTheLounge()
    {
        NavMesh.Add(FloorPlans.Lounge.Build());
        var cart = new Entity("Cart").Add<NavObstacle>();
        cart.Size = new Vector3(1.1f, 0.9f, 0.6f);
        (Vector3 Home, Vector3 Away, NavAgent Agent)[] walkers = [.. Enumerable.Range(0, Agents).Select(Walker)];
        var times = new double[Steps];
        int trips = 0;
        long allocated = 0;
        for (int step = 0; step < WarmUp + Steps; step++)
        {
            float time = step / Crowd.StepsPerSecond;
            // The place follows from the step's number and not from a clock, so the cart moves
            // alike in each run: z swings between 1.4 and 5.0 at x = 5.6, across the walkers'
            // ways.
            cart.Transform.Position = new Vector3(5.6f, 0, 3.2f + (1.8f * MathF.Sin(time * 0.6f)));
            foreach ((Vector3 home, Vector3 away, NavAgent agent) in walkers)
            {
                if (!agent.PathPending && agent.RemainingDistance < 0.05f)
                {
                    // The two ends lie at least 6.6 apart, so being within 1 of home is enough to
                    // tell which end was reached.
                    agent.SetDestination(Vector3.Distance(agent.Transform.Position, home) < 1 ? away : home);
                    trips++;
                }
            }

            // A frame of 1/30 s on the engine's loop is one step of the crowd, and the agents' places written.
            long before = GC.GetAllocatedBytesForCurrentThread();
            double seconds = Figures.SecondsOf(() => GameLoop.Step(1 / Crowd.StepsPerSecond));
            if (step >= WarmUp)
            {
                times[step - WarmUp] = seconds;
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            }
        }

        Array.Sort(times);
        Figures.AtLeast("navigation.trips", trips, "", Agents * 4);
        Figures.AtMost("navigation.5_agents_step", times.Average() * 1000, "ms", 0.5);
        // Relies on the sort above: of 3000 times this is the one at index 2970, with 29 at or
        // above it.
        Figures.AtMost("navigation.step_p99", times[(int)(Steps * 0.99)] * 1000, "ms", 0.5);
        Figures.AtMost("navigation.bytes_a_step", (double)allocated / Steps, "B", 1024);
    }

    /// <summary>
    /// Homes run up from z = 1.2 to 5.2 and far ends run down from 5.2 to 1.2, so the ways cross in
    /// the middle.
    /// </summary>
    private static (Vector3, Vector3, NavAgent) Walker(int index)
    {
        (Vector3 home, Vector3 away) = (new Vector3(0.5f, 0, 1.2f + index), new Vector3(7.1f, 0, 5.2f - index));
        var entity = new Entity($"Walker{index}");
        entity.Transform.Position = home;
        var agent = entity.Add<NavAgent>();
        agent.Speed = 1.2f + (0.1f * index);
        return (home, away, agent);
    }
}
