using Solvaren.Engine.Graphs;

namespace Solvaren.Game.Home;

/// <summary>
/// A node that tests one fact about the idol or the home as its state begins, and moves on when the answer is the
/// one expected. Several on one state make a branch: the one that matches moves the graph on.
/// </summary>
public abstract class StateActorCondition : BaseStateActor
{
    [Stored] private StateLink m_nextState = new();
    [Stored] private bool m_boolValue;

    protected StateActorCondition()
    {
    }

    protected StateActorCondition(string nextState, bool boolValue) => (m_nextState, m_boolValue) = (nextState, boolValue);

    public override void OnStateBegin()
    {
        if (Test() is { } answer && answer == m_boolValue)
        {
            Transition(m_nextState);
        }
    }

    /// <summary>The answer; null when something it needs is missing, so that the graph stays.</summary>
    protected abstract bool? Test();
}
