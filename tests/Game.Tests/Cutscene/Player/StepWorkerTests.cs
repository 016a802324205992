/*
 * Checks that a step passed to StepWorker's Begin has run by the time Finish returns, and that a
 * step that throws is logged while the worker goes on taking steps.
 */
using Solvaren.Game.Cutscenes;

namespace Solvaren.Game.Tests.Cutscenes;

public sealed class StepWorkerTests : EngineFixture
{
    [Fact]
    public void AStepIsWaitedForAndWhatItThrowsIsLoggedWithoutEndingTheWorker()
    {
        int steps = 0;
        using var worker = new StepWorker(deltaTime =>
        {
            // Slow enough that a missing wait would show in the counts.
            Thread.Sleep(20);
            if (deltaTime < 0f)
            {
                throw new InvalidOperationException("a broken chain");
            }

            steps++;
        });

        worker.Begin(1f);
        worker.Finish();
        Assert.Equal(1, steps);

        worker.Begin(-1f);
        worker.Finish();
        Assert.Contains(Logged, entry => entry.Message.Contains("a broken chain"));

        // A new step waits for the one under way.
        worker.Begin(1f);
        worker.Begin(1f);
        worker.Finish();
        // One step before the throw and two after it; the throwing step does not reach the count.
        Assert.Equal(3, steps);
    }
}
