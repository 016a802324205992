/*
 * Walks agents over a furnished room of 10 by 8 metres that the constructor adds for each test.
 * Agent places a walker, SetDestination asks for a path, and the path is worked out only when the
 * crowd steps. The tests then read position, velocity and remaining distance to check avoidance,
 * braking, turning and the effect of adding or removing floors.
 */
using Solvaren.Engine.Navigation;

namespace Solvaren.Engine.Tests.Navigation;

public sealed class NavAgentTests : EngineFixture
{
    public NavAgentTests() => NavMesh.Add(new NavMeshBuilder(0.25f)
        .Floor([new(0, 0), new(10, 0), new(10, 8), new(0, 8)])
        .Furniture(new Vector2(5, 4), new Vector2(2, 1.2f), yaw: 30)
        .Furniture(new Vector2(2, 6.5f), new Vector2(1.5f, 0.8f))
        .Build());

    [Fact]
    public void FiveAgentsCrossTheRoomRoundEachOtherAndAMovingObstacleWithoutOverlapping()
    {
        // The agents start at z 1, 2.4, 3.8, 5.2 and 6.6. The first heads for z 7 and the last for
        // 1.4.
        NavAgent[] agents = [.. Enumerable.Range(0, 5).Select(i => Agent(new Vector3(1, 0, 1 + (1.4f * i))))];
        var box = new Entity("Trolley").Add<NavObstacle>();
        (box.Size, box.Transform.Position) = (new Vector3(1, 1, 0.6f), new Vector3(7, 0, 0.8f));
        for (int i = 0; i < agents.Length; i++)
        {
            // Each goes to the far side of the room, to the row mirrored, so that all paths cross in the middle.
            agents[i].SetDestination(new Vector3(9, 0, 7 - (1.4f * i)));
        }

        float closest = float.MaxValue;
        // Ends early once all have arrived, or after 1200 frames. Before its path is worked out an
        // agent's remaining distance is infinite, so the loop cannot stop too soon.
        for (int frame = 0; frame < 60 * 20 && agents.Any(agent => agent.RemainingDistance > 0.05f); frame++)
        {
            // The trolley slides back and forth between z 0.8 and 6.8, across the agents' way.
            box.Transform.Position = new Vector3(7, 0, 0.8f + (6 * MathF.Abs(MathF.Sin(frame / 200f))));
            Step();
            for (int i = 0; i < agents.Length; i++)
            {
                for (int j = i + 1; j < agents.Length; j++)
                {
                    closest = MathF.Min(closest, Vector2.Distance(Flat(agents[i]), Flat(agents[j])));
                }
            }

            Assert.All(agents, agent => Assert.True(NavMesh.SamplePosition(agent.Transform.Position, 0.02f, out _)));
        }

        Assert.All(agents, agent => Assert.Equal(NavPathStatus.Complete, agent.PathStatus));
        Assert.All(agents, agent => Assert.True(agent.RemainingDistance <= 0.05f, $"{agent} did not arrive."));
        Assert.True(closest >= 0.5f - 0.02f, $"Two agents came {closest} m apart.");
    }

    [Fact]
    public void AnAgentReportsItsPathBrakesTurnsAtItsSpeedAndStandsAtItsOffset()
    {
        NavAgent agent = Agent(new Vector3(1, 0, 2));
        (agent.Speed, agent.Acceleration, agent.AngularSpeed, agent.BaseOffset) = (2, 4, 90, 0.5f);
        agent.StoppingDistance = 0.5f;
        agent.Transform.Euler = new Vector3(0, 180, 0);

        Assert.True(agent.SetDestination(new Vector3(9, 0, 2)));
        Assert.True(agent.PathPending);
        Assert.Equal(float.PositiveInfinity, agent.RemainingDistance);
        Crowd.Step();
        Assert.Equal((false, true), (agent.PathPending, agent.HasPath));
        Assert.Equal(8f, agent.RemainingDistance, 1);

        Step(30);
        // Yaw 180 faces -Z and the goal lies along +X, a turn of 90 degrees at 90 per second. Half
        // a second gives 45 degrees, so Forward.Z is about -0.71.
        Assert.Equal(-MathF.Sqrt(0.5f), agent.Transform.Forward.Z, 1);
        Step(30);
        Assert.Equal(1f, agent.Transform.Forward.X, 2);
        Assert.Equal(2f, agent.Velocity.Length(), 2);
        Assert.Equal(0.5f, agent.Transform.Position.Y, 3);
        StepUntil(() => agent.Velocity.Length() < 1e-3f);
        Assert.Equal(0.5f, agent.RemainingDistance, 1);

        agent.Transform.Position = new Vector3(3, 0.5f, 3);
        Step();
        // From (3, 3) the goal at (9, 2) is at least 6.08 m off, so the distance follows the moved
        // agent instead of staying near 0.5.
        Assert.True(agent.RemainingDistance > 5);
    }

    [Fact]
    public void AnAgentLeavesAFloorThatIsRemovedAndStandsOnOneThatIsAdded()
    {
        NavAgent agent = Agent(new Vector3(20, 0, 20));
        Assert.False(agent.IsOnNavMesh);
        // The agent stands on the slanted edge, 0.25 m outside the floor once the radius is taken
        // off, and still counts as on it.
        NavMeshData triangle = new NavMeshBuilder(0.25f).Floor([new(18, 18), new(22, 18), new(22, 22)]).Build();
        NavMeshInstance yard = NavMesh.Add(triangle);
        Assert.True(agent.IsOnNavMesh);
        NavMesh.Remove(yard);
        Assert.False(agent.IsOnNavMesh);
    }

    private static NavAgent Agent(Vector3 position)
    {
        var entity = new Entity("Agent");
        entity.Transform.Position = position;
        return entity.Add<NavAgent>();
    }

    private static Vector2 Flat(NavAgent agent) => Convex.Flat(agent.Transform.Position);
}
