using Solvaren.Engine.Graphs;
using Solvaren.Game.Net;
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
        HomeMovePoint? point = charaData == null ? null : GetPoint(charaData.positionId);
        if (idol == null || !TurnTo(idol, m_target, point, null, m_isAnime, charaData is { isSitting: true }, Done))
        {
            Transition(m_nextState);
        }
    }

    /// <summary>
    /// Starts a turn of the idol to the camera, to a talking idol at <paramref name="talker"/>, or to her place's
    /// facing or its reverse; <paramref name="done"/> follows its end. A standing idol steps round as she turns.
    /// </summary>
    /// <returns>False when there is nothing to turn to, and nothing was started.</returns>
    public static bool TurnTo(
        HomeChara idol, Type type, HomeMovePoint? point, Vector3? talker, bool isAnime, bool isSitting, Action done)
    {
        idol.SetSpineStandSyncEnd();
        bool isAnimated;
        switch (type)
        {
            case Type.Camera when Work.homeData.cameraTrans != null:
                isAnimated = idol.OnTurn(Work.homeData.cameraTrans.Position, done, isAnime);
                break;
            case Type.Side when talker is { } position:
                isAnimated = idol.OnTurn(position, done, isAnime);
                break;
            case Type.Default or Type.Reverse when point != null:
                isAnimated = idol.OnTurnRotation(type == Type.Default ? point.angles : Reversed(point.angles), done, isAnime);
                break;
            default:
                return false;
        }

        if (isAnimated && isAnime && !isSitting && idol.actorMotion.OrNull() is { } motion)
        {
            motion.ActionStandard(StandardMotion.Turn);
        }

        return true;
    }

    private void Done() => Transition(m_nextState);
}
