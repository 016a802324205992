/*
 * Aims a head at a target and checks the angle after several frames.
 */
using Solvaren.Engine.Animation;

namespace Solvaren.Engine.Tests.Animation;

public sealed class LookAtSolverTests : EngineFixture
{
    [Fact]
    public void TheHeadTurnsByItsWeightWithoutAddingUpOverFrames()
    {
        var solver = new Entity("Body").Add<LookAtSolver>();
        solver.Head = new Entity("Head", solver.Transform).Transform;
        solver.Target = new Entity("Target").Transform;
        solver.Target.Position = new Vector3(1f, 0f, 1f);

        Step(10);
        // The target lies at 45 degrees and half is expected; turns adding up over ten frames
        // would pass 22.5.
        Assert.Equal(22.5f, solver.Head.Euler.Y, 1);
    }
}
