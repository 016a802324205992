using Solvaren.Game.Master;
using StandardMotion = Solvaren.Game.Idol.ActorMotionController.StandardMotion;

namespace Solvaren.Game.Home;

/// <summary>
/// An idol of the home changes between the navigator and one of the room's idols, keeping her model, her graph and
/// her record: she leaves what she was doing, is free for a duet no longer, and her graph takes her new role's branch.
/// </summary>
internal static class HomeRoleChange
{
    /// <summary>
    /// With <paramref name="isMove"/> she goes at once to a free place of the room drawn at random and shows herself
    /// there with her next motion; otherwise she shows herself where she stands with it, or, with
    /// <paramref name="isTeleport"/>, on the navigator's spot.
    /// </summary>
    /// <returns>False when she is not in the home, or no place is free for her; her new role stays all the same.</returns>
    public static bool Change(HomeActorManager manager, HomeChara chara, bool isHide, bool isNavi, bool isMove, bool isTeleport)
    {
        if (manager.GetRecord(chara) is not { } data || manager.location is not { } location)
        {
            return false;
        }

        manager.SetRole(data, isNavi);
        if (!isNavi)
        {
            // The navigator's balloon is hers alone: back in the room, what she says to herself shows in none.
            chara.scenarioCtrl.outputText = null;
        }

        data.isDuetRest = true;
        HomeActorManager.Reset(data);
        int position = -1;
        if (isMove && (position = location.GetLotteryMovePos(data, isEscapeOutside: false)) < 0)
        {
            return false;
        }

        if (isHide)
        {
            manager.ChangeFocusChara(chara, false);
        }

        chara.Entity.SetActive(!isHide);
        chara.scenarioCtrl.Reset(true);
        if (isMove)
        {
            MoveTo(manager, data, chara, location, position);
        }
        else
        {
            chara.SetDisableTransparency(true);
            if (isTeleport && location.GetPoint(HomeLocationMaster.LOCATOR_NAVI) is { } front)
            {
                chara.actorMotion.OrNull()?.ResetBoneRoot(false);
                chara.SetIdle(isImmediate: true);
                chara.SetPosition(front.position, front.angles);
            }
        }

        chara.Get<HomeActorLink>().OrNull()?.ChangeRole(isNavi);
        return true;
    }

    /// <summary>She stands on the place at once, sitting if it is a chair, and fades in there with her next motion.</summary>
    private static void MoveTo(
        HomeActorManager manager, HomeActorManager.Data data, HomeChara chara, HomeActorLocation location, int position)
    {
        manager.ResetMove(data);
        data.positionId = position;
        chara.actorMotion.OrNull()?.isSkipOnceIntro = true;
        chara.SetDisableTransparency(true);
        if (location.GetPoint(position) is not { } point)
        {
            return;
        }

        data.isSitting = point.kind == HomeMovePoint.Kind.Chair;
        if (data.isSitting)
        {
            chara.actorMotion.OrNull()?.ActionStandard(StandardMotion.Sit, isImmediate: true);
        }

        chara.SetPosition(point.position, point.angles);
    }

    /// <summary>She leaves whatever she was doing or had chosen to do, and is tapped and talked to afresh.</summary>
    public static void Reset(HomeActorManager.Data data)
    {
        (data.stopActionId, data.nextActionId, data.nextActionTargetId, data.prevTalkId) = (-1, -1, -1, -1);
        (data.countAction, data.countTapEx) = (0, 0);
        (data.isTalk, data.isForcedTeleport, data.isForcedMovement, data.isKeepAction) = (false, false, false, false);
    }

    /// <summary>She is on her way nowhere, keeps no place, and stands; her tap area is narrowed back.</summary>
    public static void ResetMove(HomeActorManager.Data data, Action<HomeChara, bool>? charaTapWideChange)
    {
        (data.nextPositionId, data.prevPositionId, data.keepPositionId) = (-1, -1, -1);
        (data.isOutside, data.isSitting, data.isMoving) = (false, false, false);
        (data.isForcedTeleport, data.isKeepAction) = (false, false);
        if (data.chara.OrNull() is { } chara)
        {
            charaTapWideChange?.Invoke(chara, false);
        }
    }
}
