using Solvaren.Engine.Physics;
using Solvaren.Game.Home;
using State = Solvaren.Game.Home.RobotCleanerController.State;

namespace Solvaren.Game.Tests.Home;

/// <summary>The robot cleaner's round, with its default timings, before a wall a metre ahead.</summary>
public sealed class RobotDriveTests : EngineFixture
{
    [Fact]
    public void It_waits_drives_to_the_wall_backs_up_for_a_second_spins_for_half_a_second_and_drives_on()
    {
        var wall = new Entity("Wall").Add<BoxCollider>();
        (wall.Size, wall.Transform.Position) = (new Vector3(4, 1, 0.2f), new Vector3(0, 0.5f, 1.1f));
        RobotCleanerController robot = new Entity("Robot").Add<RobotCleanerController>();

        // Each state and the seconds it lasted, a thirtieth of a second a step.
        List<(State state, float seconds)> round = [(State.Wait, 0f)];
        float bumpedAt = 0f;
        for (int step = 0; step < 30 * 10 && round.Count < 5; step++)
        {
            Step(1, 1f / 30f);
            if (robot.currentState != round[^1].state)
            {
                round.Add((robot.currentState, 0f));
                bumpedAt = robot.currentState == State.GoBack ? robot.Transform.Position.Z : bumpedAt;
            }
            else
            {
                round[^1] = (round[^1].state, round[^1].seconds + 1f / 30f);
            }
        }

        Assert.Equal([State.Wait, State.GoForward, State.GoBack, State.SpinTurn, State.GoForward], round.Select(each => each.state));
        Assert.InRange(round[0].seconds, 2.95f, 3.05f);
        // Its probe reaches 0.2 m ahead of its middle, to the wall's face at 1 m.
        Assert.InRange(bumpedAt, 0.78f, 0.82f);
        Assert.InRange(round[2].seconds, 0.95f, 1.05f);
        Assert.InRange(round[3].seconds, 0.45f, 0.55f);
        // A degree a step while it spins.
        Assert.InRange(robot.Transform.Euler.Y, 14f, 17f);
    }
}
