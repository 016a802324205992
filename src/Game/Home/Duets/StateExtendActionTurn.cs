using Solvaren.Engine.Graphs;
using Target = Solvaren.Game.Home.HomeActorDuet.Target;
using Type = Solvaren.Game.Home.StateActorActionTurn.Type;

namespace Solvaren.Game.Home;

/// <summary>
/// Turns one of the duet's idols to the camera, to whoever talks, to her spot's facing or its reverse, or to the player.
/// </summary>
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
        if (GetRole(m_target) is var (known, _) && StateActorActionTurn.IsUnknown(m_type, known))
        {
            return;
        }

        if (GetRole(m_target) is not var (idol, data)
            || !StateActorActionTurn.TurnTo(idol, m_type, manager!.location?.GetPoint(data.positionId), Facing(manager),
                m_isAnime, data.isSitting, Done))
        {
            Transition(m_nextState);
        }
    }

    /// <summary>Where a turn to whoever talks, or to the player, faces; none for the other kinds.</summary>
    private Vector3? Facing(HomeActorManager home)
    {
        Transform? facing = m_type switch
        {
            Type.Side => home.GetTalkingData()?.chara.OrNull()?.Transform,
            Type.Player => home.playerTrans.OrNull(),
            _ => null,
        };
        return facing == null ? null : facing.Position;
    }

    private void Done() => Transition(m_nextState);
}
