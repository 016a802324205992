using Solvaren.Game.Net;
using Solvaren.Engine.Graphs;
using StandardMotion = Solvaren.Game.Idol.ActorMotionController.StandardMotion;

namespace Solvaren.Game.Home;

/// <summary>Turns the idol to the camera or to her place's facing, and moves on when the turn is done.</summary>
public sealed class StateActorActionTurn : BaseStateActor
{
    [Stored] private StateLink m_nextState = new();
    [Stored] private Type m_target;
    [Stored] private bool m_isAnime;

    private StateActorActionTurn()
    {
    }

    public StateActorActionTurn(string nextState, Type target, bool isAnime = true) =>
        (m_nextState, m_target, m_isAnime) = (nextState, target, isAnime);

    public enum Type
    {
        Camera,
        Side,
        Default,
        Reverse,
        Player,
    }

    /// <summary>The facing of a place turned about, kept within 0 to 360 degrees.</summary>
    public static Vector3 Reversed(Vector3 angles) => angles with { Y = (angles.Y + 180f) % 360f };

    public override void OnStateBegin()
    {
        HomeChara? idol = chara;
        if (idol == null)
        {
            Transition(m_nextState);
            return;
        }

        idol.SetSpineStandSyncEnd();
        bool isAnimated;
        switch (m_target)
        {
            case Type.Camera when Work.homeData.cameraTrans != null:
                isAnimated = idol.OnTurn(Work.homeData.cameraTrans.Position, Done, m_isAnime);
                break;
            case Type.Default or Type.Reverse when GetPoint(charaData!.positionId) is { } point:
                Vector3 angles = m_target == Type.Default ? point.angles : Reversed(point.angles);
                isAnimated = idol.OnTurnRotation(angles, Done, m_isAnime);
                break;
            default:
                Transition(m_nextState);
                return;
        }

        if (isAnimated && m_isAnime && charaData is { isSitting: false })
        {
            PlayStandard(StandardMotion.Turn);
        }
    }

    private void Done() => Transition(m_nextState);
}
