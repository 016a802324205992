/*
 * Steps a TriggerObject and a WaitObject through frames and checks when each lets the story go on.
 * The constructor puts m_status into the controller by reflection, so the flags a test sets there
 * are the ones in play. A test pushes its tags before OnStartPhase, then steps until
 * finishCallback has run or 300 frames have passed.
 */
using System.Globalization;
using Solvaren.Game.Scenario;

namespace Solvaren.Game.Tests.Scenario.Player;

public sealed class TimeObjectTests : StoryStageFixture
{
    private readonly ScenarioStatus m_status = new();
    private float m_time;

    public TimeObjectTests() => Field("m_status").SetValue(m_controller, m_status);

    /// <summary>
    /// Seconds after the start at which the page goes on: each delay counts from the end of the one before, a delay
    /// begun while skipping is 0.2 s, a tag without a number is passed over, and without the page trigger's flag the
    /// delays pass and nothing goes on.
    /// </summary>
    [Theory]
    [InlineData("1,2", false, true, "1,3", 3f)]
    [InlineData("1,2", true, true, "0.2,0.4", 0.4f)]
    [InlineData("0.5,soon", false, true, "0.5", 0.5f)]
    [InlineData("1", false, false, "", 1f)]
    [InlineData("soon", false, true, "", 0f)]
    public void TriggersGoOnAfterEachDelayInTurn(string delays, bool isSkip, bool isFlag, string expected, float end)
    {
        (m_status.isSkip, m_status.isNextTriggerPhase) = (isSkip, isFlag);
        var trigger = new Entity("trigger_a").Add<TriggerObject>();
        trigger.Init(m_controller);
        float? finished = null;
        // Keeps the first finish only. A callback raised inside Step reads m_time before that
        // frame is added, one frame behind the times in wentOn, which the comparison to one
        // decimal absorbs.
        trigger.finishCallback = _ => finished ??= m_time;
        foreach (string delay in delays.Split(','))
        {
            trigger.PushComponent(Tag<TriggerComponent>(("delay", delay)));
        }

        var updates = (IList)Field("m_update").GetValue(m_controller)!;
        List<float> wentOn = [];
        trigger.OnStartPhase();
        for (int frame = 0; frame < 300 && finished == null; frame++)
        {
            StepAndCount(updates, wentOn);
        }

        Assert.Equal(expected, string.Join(',', wentOn.Select(time => time.ToString("0.##", CultureInfo.InvariantCulture))));
        Assert.Equal(end, finished!.Value, 1);
    }

    [Theory]
    [InlineData("0", false, 0)]
    [InlineData("-1", false, 0)]
    [InlineData("2", true, 0)]
    [InlineData("0.5,1", false, 60)]
    public void AWaitHoldsForItsLongestTimeUnlessSkipping(string times, bool isSkip, int frames)
    {
        m_status.isSkip = isSkip;
        var wait = new Entity("wait").Add<WaitObject>();
        wait.Init(m_controller);
        int finishedAt = -1;
        int frame = 0;
        wait.finishCallback = _ => finishedAt = frame;
        foreach (string time in times.Split(','))
        {
            wait.PushComponent(Tag<WaitComponent>(("time", time)));
        }

        wait.OnStartPhase();
        while (finishedAt < 0 && frame < 300)
        {
            frame++;
            Step();
        }

        // The tags wait side by side: 0.5 and 1 end after 60 frames, as the longer one does, not
        // after the 90 of their sum. Two frames of slack are allowed.
        Assert.InRange(finishedAt, frames, frames + 2);
    }

    private void StepAndCount(IList updates, List<float> wentOn)
    {
        Step();
        m_time += FrameTime;
        // Entries are removed as they are counted, so the next frame counts new ones only.
        for (; updates.Count > 0; updates.RemoveAt(0))
        {
            wentOn.Add(MathF.Round(m_time * 10f) / 10f);
        }
    }
}
