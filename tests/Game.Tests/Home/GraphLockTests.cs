using Solvaren.Engine.Graphs;
using Solvaren.Game.Home;

namespace Solvaren.Game.Tests.Home;

/// <summary>Nodes of one state that hold the idol against taps: the hold of each puts back what it found.</summary>
public sealed class GraphLockTests : IdolGraphFixture
{
    [Theory]
    [InlineData("+0 +1 -1 -0", "T T T F")] // the second finds it held and leaves it held
    [InlineData("+0 +1 -0 -1", "T T F T")] // released out of order, each puts back what it found
    [InlineData("-0", "F")] // a release without a hold changes nothing
    [InlineData("+0 +0 -0", "T T F")] // a second hold by the same node is no hold
    public void Each_hold_puts_back_the_lock_as_it_found_it(string steps, string locks)
    {
        GraphRunner runner = Run(Idol, new BehaviourGraph { Name = "Hold" }.Bool(BaseStateActor.kParamIsLock)
            .State("Act", new Hold(), new Hold()));
        List<string> seen = [];
        foreach (string step in steps.Split(' '))
        {
            var node = (Hold)runner.CurrentNodes[step[1] - '0'];
            if (step[0] == '+')
            {
                node.Take();
            }
            else
            {
                node.Release();
            }

            seen.Add(runner.Parameters.GetBool(BaseStateActor.kParamIsLock) ? "T" : "F");
        }

        Assert.Equal(locks, string.Join(' ', seen));
    }

    private sealed class Hold : BaseStateActor
    {
        public void Take() => SetLock();

        public void Release() => ClearLock();
    }
}
