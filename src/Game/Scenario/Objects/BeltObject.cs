namespace Solvaren.Game.Scenario;

/// <summary>The letterbox bars, for a scene that the reader only watches.</summary>
public sealed class BeltObject : BaseScenarioObject
{
    private bool m_isWaiting;

    public override void Execute()
    {
        m_isWaiting = false;
        while (PopComponent() is { } tag)
        {
            float time = IsSkip() ? 0f : tag.GetFloat("time") ?? 0f;
            bool isShow = !tag.GetParam("hide");
            m_isWaiting = time > 0f;
            Controller!.myWindowBelt.Set(isShow, time, m_isWaiting ? OnFinish : null);
        }

        if (!m_isWaiting)
        {
            OnFinish();
        }
    }

    public override void ExcuteEnd() => Controller.OrNull()?.myWindowBelt.Complete();
}
