/*
 * Checks the clock alone first, through TimeControl, and then a Cutscene that owns such a clock.
 * Initialize carries the show's stored length and speed over to its timer, so the tests set both
 * before calling it. The last two tests record what the scene and actor hooks receive, adding
 * their lists after a first Step so that nothing from that step is counted.
 */
using Solvaren.Game.Cutscenes;

namespace Solvaren.Game.Tests.Cutscenes;

/// <summary>The show's clock: its bounds, its speed, and what its hooks are handed at the end and while paused.</summary>
public sealed class CutscenePlayerTests : EngineFixture
{
    private const float OneFrame = 1f / 60f;

    /// <summary>
    /// The upper limit is one frame short of max, so a time of 40 in a range of 0 to 30 reads
    /// 29.9833. In the row whose bounds are crossed, 7 is below the minimum of 10 and reads 10
    /// before the maximum of 5 is considered.
    /// </summary>
    [Theory]
    [InlineData(0f, 30f, -1f, 0f)]
    [InlineData(0f, 30f, 12.5f, 12.5f)]
    [InlineData(0f, 30f, 40f, 30f - OneFrame)]
    [InlineData(5f, 30f, 3f, 5f)]
    [InlineData(10f, 5f, 7f, 10f)] // the lower bound is tested first
    public void TheClockReadsItsTimeClampedToItsRangeLessOneFrame(float min, float max, float set, float read)
    {
        var clock = new TimeControl();
        clock.SetMinMaxTime(min, max);
        clock.currentTime = set;

        Assert.Equal(read, clock.currentTime, 0.0001f);
        Assert.Equal(max - OneFrame, clock.stopTime, 0.0001f);
    }

    /// <summary>
    /// From 1, a step of 0.5 at speed 2 adds 1 and gives 2. Stop then both halts the clock and
    /// takes it back to 0, whether or not it was playing.
    /// </summary>
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 2f)]
    public void TheClockAdvancesBySpeedTimesStepOnlyWhilePlaying(bool playing, float after)
    {
        var clock = new TimeControl { speed = 2f };
        clock.SetMinMaxTime(0f, 30f);
        clock.currentTime = 1f;
        if (playing)
        {
            clock.Play();
        }

        clock.TimeUpdate(0.5f);
        Assert.Equal(after, clock.currentTime, 0.0001f);

        clock.Stop();
        Assert.Equal((false, 0f), (clock.isPlaying, clock.currentTime));
    }

    /// <summary>
    /// The correction is made when the property is set, so it can be read back before Initialize;
    /// the timer then gets the corrected values, with its range starting at 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.1f, -1f, 0f)]
    [InlineData(-3f, 0.1f, 0f, 0f)]
    [InlineData(12f, 12f, 1.5f, 1.5f)]
    public void ANonPositiveLengthBecomesATenthOfASecondAndANonPositiveSpeedStops(
        float duration, float storedDuration, float speed, float storedSpeed)
    {
        var show = new Entity("Show").Add<Cutscene>();
        show.Duration = duration;
        show.PlaybackSpeed = speed;

        Assert.Equal((storedDuration, storedSpeed), (show.Duration, show.PlaybackSpeed));
        show.Initialize(false, true, false);
        Assert.Equal((0f, storedDuration), (show.GetTimer.minTime, show.GetTimer.maxTime));
        Assert.Equal(storedSpeed, show.GetTimer.speed);
    }

    [Fact]
    public void ASelfDrivenShowRunsAtItsSpeedAndHandsAZeroStepOnceItStopsShortOfItsEnd()
    {
        var show = new Entity("Show").Add<Cutscene>();
        show.Duration = 0.1f;
        show.PlaybackSpeed = 2f;
        show.Initialize(false, true, false);
        Step();
        var times = new List<float>();
        var steps = new List<float>();
        show.updateSceneHandler += times.Add;
        show.updateStageActorHandler += steps.Add;

        show.StartCutscene();
        show.ChangeUpdate();
        Step(4);

        // At double speed the time moves two frames per step: 0, 2/60, 4/60, and then 6/60 = 0.1,
        // which is held at 0.1 - 1/60. Five entries come from four steps because the show is also
        // evaluated once at 0.
        AssertNear([0f, 2 * OneFrame, 4 * OneFrame, 0.1f - OneFrame, 0.1f - OneFrame], times);
        // The actor hook gets the step before speed is applied, one frame where the time moved
        // two, and 0 from the moment the end is reached.
        AssertNear([0f, OneFrame, OneFrame, 0f, 0f], steps);
    }

    [Fact]
    public void WhilePausedAStepStartsTheClockButEvaluatesNothingAndResumingAloneStartsNothing()
    {
        var show = new Entity("Show").Add<Cutscene>();
        show.Initialize(false, true, false);
        Step();
        var times = new List<float>();
        show.updateSceneHandler += times.Add;
        show.StartCutscene();

        show.Pause(true);
        show.Resume();
        Assert.False(show.GetTimer.isPlaying);

        show.Pause(true);
        show.PlayForTime(5f);
        Assert.True(show.GetTimer.isPlaying);
        // The single 0 was recorded before PlayForTime, which adds no entry and, for all its 5
        // seconds, leaves the time at 0.
        Assert.Equal([0f], times);
        Assert.Equal(0f, show.GetTimer.currentTime);
    }

    private static void AssertNear(float[] expected, List<float> actual)
    {
        // Zip stops at the shorter list, so the counts are compared first or missing entries would
        // go unnoticed.
        Assert.Equal(expected.Length, actual.Count);
        Assert.All(expected.Zip(actual), pair => Assert.Equal(pair.First, pair.Second, 0.0001f));
    }
}
