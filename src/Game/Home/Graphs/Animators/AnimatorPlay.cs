namespace Solvaren.Game.Home;

/// <summary>Plays a state of the animator, on the layer that holds it, and stays.</summary>
public sealed class AnimatorPlay : AnimatorNode
{
    [Stored] private string m_state = "";

    private AnimatorPlay()
    {
    }

    public AnimatorPlay(string state) =>
        m_state = state;

    public override void OnStateBegin() => animator.OrNull()?.Play(m_state);
}
