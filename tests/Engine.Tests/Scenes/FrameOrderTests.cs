/*
 * Pins down the order in which a frame's systems run and how many fixed steps a given stretch of
 * game time yields. One test compares the whole list of names. The others step the world with
 * chosen frame times and read what a StepCounter component has counted or written down.
 */
namespace Solvaren.Engine.Tests.Scenes;

public sealed class FrameOrderTests : EngineFixture
{
    [Fact]
    public void TheFrameRunsItsSystemsInTheOrderThatTheRulesNeed()
    {
        string[] expected =
        [
            "posted results", "arrived loads", "forget destroyed", "audio clock", "input", "pointer events", "starts",
            "updates", "behaviour graphs", "fixed steps", "routines", "delayed calls", "tweens", "navigation",
            "animators", "timelines", "late updates", "stale poses", "particles", "moving bodies", "contacts", "audio",
            "interface", "developer controls", "render", "end of frame", "destruction",
        ];
        Assert.Equal(expected, GameLoop.Systems.Select(system => system.Name));
        // OrderBy is stable, so this holds exactly when no system stands before one of an earlier
        // phase; within one phase the listed order counts.
        Assert.Equal(GameLoop.Systems.OrderBy(system => system.Phase), GameLoop.Systems);
    }

    /// <summary>
    /// Sixty frames of 1/60 s make one second, hence 30 steps; two frames of 1 s would owe 60.
    /// </summary>
    [Theory]
    [InlineData(60, 1 / 60f, 30)]
    [InlineData(30, 1 / 30f, 30)]
    [InlineData(144, 1 / 144f, 30)]
    [InlineData(2, 1f, 20)] // a stall runs at most ten steps, and the rest are dropped
    public void FrameCountsRunAtThirtyStepsASecondAtAnyFrameRate(int frames, float frameTime, int steps)
    {
        var counter = new Entity("Counter").Add<StepCounter>();
        Step(frames, frameTime);
        Assert.Equal(steps, counter.Steps);
        Assert.Equal(frames, counter.Updates);
    }

    [Fact]
    public void APausedGameTakesNoFixedSteps()
    {
        var counter = new Entity("Counter").Add<StepCounter>();
        Time.Scale = 0f;
        Step(30, 1 / 30f);
        Assert.Equal(0, counter.Steps);
        Time.Scale = 1f;
        // Exactly 30 steps in this second show that the paused one is not caught up afterwards.
        Step(30, 1 / 30f);
        Assert.Equal(30, counter.Steps);
    }

    [Fact]
    public void AFixedStepFollowsTheUpdatesAndPrecedesTheRoutines()
    {
        var counter = new Entity("Counter").Add<StepCounter>();
        // The routine runs to its first yield inside this call, so its entry is written in the
        // next frame.
        counter.StartRoutine(Routine());
        Step(1, 1 / 30f);
        Assert.Equal("update fixed routine", string.Join(' ', counter.Heard));

        IEnumerator Routine()
        {
            yield return null;
            counter.Heard.Add("routine");
        }
    }

    private sealed class StepCounter : Component
    {
        public List<string> Heard { get; } = [];

        public int Steps { get; private set; }

        public int Updates { get; private set; }

        protected override void OnUpdate()
        {
            Updates++;
            Heard.Add("update");
        }

        protected override void OnFixedStep()
        {
            Steps++;
            Heard.Add("fixed");
        }
    }
}
