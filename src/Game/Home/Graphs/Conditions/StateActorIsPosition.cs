using Solvaren.Engine.Graphs;
using Solvaren.Game.Master;

namespace Solvaren.Game.Home;

/// <summary>
/// Moves on when a place of the idol's is of a kind: the one she stands at, the one she is about to walk to, or the
/// one she is to go back to (the last two are the one she stands at while she has none). It has no expected answer.
/// </summary>
public sealed class StateActorIsPosition : BaseStateActor
{
    [Stored] private StateLink m_nextState = new();
    [Stored] private CheckPosition m_position;
    [Stored] private TypePosition m_type;

    private StateActorIsPosition()
    {
    }

    public StateActorIsPosition(string nextState, CheckPosition position, TypePosition type) =>
        (m_nextState, m_position, m_type) = (nextState, position, type);

    public enum CheckPosition
    {
        Now,
        Before,
        After,
    }

    public enum TypePosition
    {
        Chair,
        Lock,
        Outside,
        OutsideEx,
    }

    public override void OnStateBegin()
    {
        if (charaData is not { } data)
        {
            return;
        }

        int id = m_position switch
        {
            CheckPosition.Before when data.nextPositionId >= 0 => data.nextPositionId,
            CheckPosition.After when data.prevPositionId >= 0 => data.prevPositionId,
            _ => data.positionId,
        };
        uint bit = m_type switch
        {
            TypePosition.Chair => HomeLocationMaster.FLAG_CHAIR,
            TypePosition.Lock => HomeLocationMaster.FLAG_LOCK,
            TypePosition.Outside => HomeLocationMaster.FLAG_OUTSIDE,
            TypePosition.OutsideEx => HomeLocationMaster.FLAG_OUTSIDE_EX,
            _ => 0,
        };
        if (GetPoint(id) is { } point && (point.flag & bit) != 0)
        {
            Transition(m_nextState);
        }
    }
}
