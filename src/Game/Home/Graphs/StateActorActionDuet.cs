using Solvaren.Engine.Graphs;

namespace Solvaren.Game.Home;

/// <summary>
/// The idol has reached her spot for a duet and starts her part: from here the duet graph plays it, and sends her
/// graph "Begin" when it is over. With no duet to start, for it ended while she was on her way, she moves on at once.
/// </summary>
public sealed class StateActorActionDuet : BaseStateActor
{
    [Stored] private StateLink m_failedState = new();

    private StateActorActionDuet()
    {
    }

    public StateActorActionDuet(string failedState) => m_failedState = failedState;

    public override void OnStateBegin()
    {
        if (manager is not { } home || !home.actorDuet.SetDuetStart(charaData))
        {
            Transition(m_failedState);
        }
    }
}
