namespace Solvaren.Game.Scenario;

/// <summary>Runs the tags after a page trigger within the same page, after each of its delays in turn.</summary>
public sealed class TriggerObject : BaseScenarioObject
{
    private const float kSkipDelay = 0.2f;

    private Routine? m_coro;

    public override void Execute()
    {
        StopRoutine(m_coro);
        List<float> delays = [];
        while (PopComponent() is { } tag)
        {
            if (tag.GetFloat("delay") is float delay)
            {
                delays.Add(delay);
            }
        }

        if (delays.Count == 0)
        {
            OnFinish();
            return;
        }

        m_coro = StartRoutine(yDelay(delays));
    }

    private IEnumerator yDelay(List<float> delays)
    {
        foreach (float delay in delays)
        {
            yield return WaitFor.Seconds(IsSkip() ? kSkipDelay : delay);
            Controller!.UpdateScenarioTrigger();
        }

        OnFinish();
    }
}
