using Solvaren.Engine.Graphs;

namespace Solvaren.Game.Home;

/// <summary>Chooses a free place for the idol's next walk and holds it for her; with none free, she stays.</summary>
public sealed class StateActorSetLocationRandom : BaseStateActor
{
    [Stored] private StateLink m_nextState = new();
    [Stored] private StateLink m_failedState = new();

    private StateActorSetLocationRandom()
    {
    }

    public StateActorSetLocationRandom(string nextState, string failedState) =>
        (m_nextState, m_failedState) = (nextState, failedState);

    public override void OnStateBegin()
    {
        if (charaData is not { } data || manager?.location is not { } location
            || location.DrawFree(data.positionId) is not (>= 0 and var next))
        {
            Transition(m_failedState);
            return;
        }

        data.nextPositionId = next;
        location.Take(data.actorId, next);
        Transition(m_nextState);
    }
}
