/*
 * Execute sets a countdown and OnUpdate runs it down; Enabled is on only while there is time to
 * wait.
 */
namespace Solvaren.Game.Scenario;

/// <summary>Holds the page for some seconds, or until a touch.</summary>
public sealed class WaitObject : BaseScenarioObject
{
    private float m_waitTime;

    public override void Init(ScenarioController ctrl)
    {
        base.Init(ctrl);
        Enabled = false;
    }

    public override void Execute()
    {
        m_waitTime = 0f;
        while (PopComponent() is { } tag)
        {
            // The longest time counts, not the sum: 1 and 3 wait 3 seconds.
            m_waitTime = MathF.Max(m_waitTime, tag.GetFloat("time") ?? 0f);
        }

        Enabled = m_waitTime > 0f && !IsSkip();
        if (!Enabled)
        {
            OnFinish();
        }
    }

    /// <summary>
    /// Only empties the countdown; the next OnUpdate sees it at zero or below and finishes.
    /// </summary>
    public override void OnTouch() => m_waitTime = 0f;

    public override void OnCancel()
    {
        Enabled = false;
        OnFinish();
    }

    public override void ExcuteEnd() => Enabled = false;

    protected override void OnUpdate()
    {
        m_waitTime -= Time.Delta;
        if (m_waitTime <= 0f || IsSkip())
        {
            Enabled = false;
            OnFinish();
        }
    }
}
