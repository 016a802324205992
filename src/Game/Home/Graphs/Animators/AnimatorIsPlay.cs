using Solvaren.Engine.Graphs;

namespace Solvaren.Game.Home;

/// <summary>
/// Moves on when the answer to "does the animator's first layer play this state?" is the one expected; without an
/// animator the answer is no.
/// </summary>
public sealed class AnimatorIsPlay : AnimatorNode
{
    [Stored] private StateLink m_nextState = new();
    [Stored] private string m_state = "";
    [Stored] private bool m_boolValue;

    private AnimatorIsPlay()
    {
    }

    public AnimatorIsPlay(string nextState, string state, bool boolValue) =>
        (m_nextState, m_state, m_boolValue) = (nextState, state, boolValue);

    public override void OnStateBegin()
    {
        bool isPlay = animator.OrNull() is { } playing && playing.GetState(0).IsName(m_state);
        if (isPlay == m_boolValue)
        {
            Transition(m_nextState);
        }
    }
}
