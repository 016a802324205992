using Solvaren.Engine.Graphs;

namespace Solvaren.Game.Home;

/// <summary>
/// Chooses a free place for the idol's next walk and holds it for her, or a way out of the room when she goes out;
/// with none free, she stays.
/// </summary>
public sealed class StateActorReserveWalkSpot : BaseStateActor
{
    [Stored] private StateLink m_nextState = new();
    [Stored] private StateLink m_failedState = new();

    /// <summary>She leaves the room by one of its ways out.</summary>
    [Stored] private bool m_isExit;

    private StateActorReserveWalkSpot()
    {
    }

    public StateActorReserveWalkSpot(string nextState, string failedState, bool isExit = false) =>
        (m_nextState, m_failedState, m_isExit) = (nextState, failedState, isExit);

    public override void OnStateBegin()
    {
        if (charaData is not { } data || manager?.location is not { } location
            || location.GetLotteryPos(data, m_isExit) is not (>= 0 and var next))
        {
            Transition(m_failedState);
            return;
        }

        data.nextPositionId = next;
        data.isOutside = m_isExit;
        location.AddNgPosition(next, data.actorId);
        Transition(m_nextState);
    }
}
