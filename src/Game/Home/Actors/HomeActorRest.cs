using Solvaren.Engine.Graphs;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using HomeMode = Solvaren.Game.Data.HomeData.HomeMode;

namespace Solvaren.Game.Home;

/// <summary>
/// Puts an idol back to rest, as a room set anew does with the navigator: her record and her graph's flags start
/// afresh at her place, or, for a room idol who was not on her way to the front, only her next motion's opening goes.
/// </summary>
internal static class HomeActorRest
{
    /// <summary>
    /// The navigator goes to her spot and is called, and a room idol only when she was walking to a front spot, to her
    /// place or a new one drawn; any other room idol only skips her next motion's opening and looks nowhere, keeping
    /// her choice to take up later. Unforced, nothing happens outside the menus.
    /// </summary>
    public static void Reset(HomeActorLink link, bool isForced)
    {
        if (link.manager is not { } manager || (!isForced && Work.homeData.homeMode != HomeMode.Normal)
            || link.data is not { } data || data.chara.OrNull() is not { } idol)
        {
            return;
        }

        idol.actorMotion.OrNull()?.isSkipOnceIntro = true;
        idol.SetLookObject((Transform?)null);
        if (data.isNavi)
        {
            manager.ChangeFocusCamera(idol);
            manager.ClearFocusChara();
            idol.actorMotion.OrNull()?.ResetBoneRoot(false);
            data.positionId = HomeLocationMaster.LOCATOR_NAVI;
        }
        else
        {
            bool isComingToFront = link.IsParam(BaseStateActor.kParamIsLock) && data.isMoving
                && HomeLocationMaster.IsPositionNavi(data.nextPositionId);
            if (!isComingToFront)
            {
                if (!data.isMoving)
                {
                    data.stopActionId = data.nextActionId;
                }

                return;
            }

            if (data.positionId < 0 || HomeLocationMaster.IsPositionNavi(data.positionId))
            {
                data.positionId = manager.location?.GetLotteryPos(data, false) ?? -1;
            }
        }

        HomeActorManager.Reset(data);
        manager.ResetMove(data);
        idol.FinishMoveAction();
        idol.SetIdle(isImmediate: true);
        if (manager.location?.GetPoint(data.positionId) is { } point)
        {
            HomeActorLink.SetPosition(idol, point.position, point.angles);
            data.isNoCall = point.IsNoCall();
        }

        ClearFlags(link.runner.Parameters, data.isNavi);
        link.TurnToPlayer();
        if (data.isNavi)
        {
            link.OnCall();
        }
    }

    /// <summary>Every flag of her graph goes down, but the one of her role.</summary>
    private static void ClearFlags(GraphParameters parameters, bool isNavi)
    {
        foreach (string name in parameters.Names)
        {
            if (parameters.KindOf(name) == GraphParameterKind.Bool)
            {
                parameters.SetBool(name, false);
            }
        }

        if (parameters.Exists(HomeActorLink.kParamNameIsNavi, GraphParameterKind.Bool))
        {
            parameters.SetBool(HomeActorLink.kParamNameIsNavi, isNavi);
        }
    }
}
