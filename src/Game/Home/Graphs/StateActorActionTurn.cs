using Solvaren.Engine.Graphs;
using Solvaren.Game.Core;
using Solvaren.Game.Net;
using StandardMotion = Solvaren.Game.Idol.ActorMotionController.StandardMotion;

namespace Solvaren.Game.Home;

/// <summary>
/// Turns the idol to the camera, to whoever talks, to her place's facing or its reverse, or to the player, and moves on
/// when the turn is done.
/// </summary>
public sealed class StateActorActionTurn : BaseStateActor
{
    [Stored] private StateLink m_nextState = new();
    [Stored] private Type m_target;
    [Stored] private bool m_isAnime;

    /// <summary>She turns at once, without a turn motion.</summary>
    [Stored] private bool m_isSkip;

    private StateActorActionTurn()
    {
    }

    public StateActorActionTurn(string nextState, Type target, bool isAnime = true, bool isSkip = false) =>
        (m_nextState, m_target, m_isAnime, m_isSkip) = (nextState, target, isAnime, isSkip);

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
        base.OnStateBegin();
        HomeChara? idol = chara;
        HomeMovePoint? point = charaData == null ? null : GetPoint(charaData.positionId);
        Vector3? facing = m_target switch
        {
            Type.Side => manager?.GetTalkingData()?.chara.OrNull()?.Transform.Position,
            Type.Player => PlayerPosition(),
            _ => null,
        };
        if (idol != null && IsUnknown(m_target, idol))
        {
            return;
        }

        if (idol == null || !TurnTo(
            idol, m_target, point, facing, m_isAnime, charaData is { isSitting: true }, Done,
            m_isSkip ? 0f : -1f))
        {
            Transition(m_nextState);
        }
    }

    /// <summary>
    /// Whether the kind is none that a turn knows: she is only let go of her seat's pivot, and the state waits for
    /// something else to move the graph on.
    /// </summary>
    public static bool IsUnknown(Type type, HomeChara idol)
    {
        if (Enum.IsDefined(type))
        {
            return false;
        }

        idol.SetSpineStandSyncEnd();
        return true;
    }

    /// <summary>The player: the viewer's eyes in VR, else where the home stands the player.</summary>
    private Vector3? PlayerPosition()
    {
        Transform? player = VrViewer.isOn && IHomeVrRig.current is { } rig ? rig.eyes.OrNull() : null;
        if (player == null && manager != null)
        {
            player = manager.playerTrans.OrNull();
        }

        return player == null ? null : player.Position;
    }

    /// <summary>
    /// Starts a turn of the idol to the camera, to a talking idol or the player at <paramref name="facing"/>, or to her
    /// place's facing or its reverse, over <paramref name="duration"/> seconds (below 0: as far as she turns);
    /// <paramref name="done"/> follows its end. A standing idol steps round as she turns.
    /// </summary>
    /// <returns>False when there is nothing to turn to, and nothing was started.</returns>
    public static bool TurnTo(
        HomeChara idol, Type type, HomeMovePoint? point, Vector3? facing, bool isAnime, bool isSitting, Action done,
        float duration = -1f)
    {
        idol.SetSpineStandSyncEnd();
        bool isAnimated;
        switch (type)
        {
            case Type.Camera when Work.homeData.cameraTrans != null:
                isAnimated = idol.OnTurn(Work.homeData.cameraTrans.Position, done, isAnime, duration);
                break;
            case Type.Side or Type.Player when facing is { } position:
                isAnimated = idol.OnTurn(position, done, isAnime, duration);
                break;
            case Type.Default or Type.Reverse when point != null:
                Vector3 angles = type == Type.Default ? point.angles : Reversed(point.angles);
                isAnimated = idol.OnTurnRotation(angles, done, isAnime, duration);
                break;
            default:
                return false;
        }

        if (isAnimated && isAnime && duration != 0f && !isSitting && idol.actorMotion.OrNull() is { } motion)
        {
            motion.ActionStandard(StandardMotion.Turn);
        }

        return true;
    }

    private void Done() => Transition(m_nextState);
}
