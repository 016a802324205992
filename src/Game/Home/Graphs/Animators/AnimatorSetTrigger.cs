namespace Solvaren.Game.Home;

/// <summary>Sets a trigger of the animator, and stays.</summary>
public sealed class AnimatorSetTrigger : AnimatorNode
{
    [Stored] private string m_trigger = "";

    private AnimatorSetTrigger()
    {
    }

    public AnimatorSetTrigger(string trigger) =>
        m_trigger = trigger;

    public override void OnStateBegin() => animator.OrNull()?.SetTrigger(m_trigger);
}
