using Solvaren.Engine.Graphs;
using Target = Solvaren.Game.Home.HomeActorDuet.Target;
using Type = Solvaren.Game.Home.StateActorActionTurn.Type;

namespace Solvaren.Game.Home;

/// <summary>Turns one of the duet's idols to the camera, to whoever talks, or to her spot's facing or its reverse.</summary>
public sealed class StateExtendActionTurn : BaseStateExtend
{
    [Stored] private StateLink m_nextState = new();
    [Stored] private Target m_target;
    [Stored] private Type m_type;
    [Stored] private bool m_isAnime;

    private StateExtendActionTurn()
    {
    }

    public StateExtendActionTurn(string nextState, Target target, Type type, bool isAnime = true) =>
        (m_nextState, m_target, m_type, m_isAnime) = (nextState, target, type, isAnime);

    public override void OnStateBegin()
    {
        if (GetRole(m_target) is not var (idol, data)
            || !StateActorActionTurn.TurnTo(idol, m_type, manager!.location?.GetPoint(data.positionId),
                manager.list.FirstOrDefault(other => other.isTalk)?.chara.OrNull()?.Transform.Position,
                m_isAnime, data.isSitting, Done))
        {
            Transition(m_nextState);
        }
    }

    private void Done() => Transition(m_nextState);
}
