using Solvaren.Engine.Graphs;
using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Home;

/// <summary>
/// Draws what the idol does next: one of her free actions where she stands, one at another place that she walks to
/// first (such as a place from which she uses something in the room), a duet, or nothing. A duet that another idol has reserved with her comes before any draw; an action that
/// was broken off is taken up again; her first choice in the room is made where she was put; a way out is left again
/// for another place.
/// </summary>
public sealed class StateActorSetLotteryAction : BaseStateActor
{
    /// <summary>The graph's bool that marks the navigator's graph.</summary>
    public const string kParamIsNavi = "IsNavi";

    [Stored] private StateLink m_nextStateIdle = new();
    [Stored] private StateLink m_nextStateAction = new();
    [Stored] private StateLink m_nextStateMoveAction = new();

    /// <summary>The places that a draw may send her to, kept for her next draw.</summary>
    private readonly List<int> m_candidates = [];

    private StateActorSetLotteryAction()
    {
    }

    public StateActorSetLotteryAction(string nextStateIdle, string nextStateAction, string nextStateMoveAction) =>
        (m_nextStateIdle, m_nextStateAction, m_nextStateMoveAction) = (nextStateIdle, nextStateAction, nextStateMoveAction);

    public override void OnStateBegin()
    {
        base.OnStateBegin();
        if (charaData is not { } data || manager is not { location: { } location } home
            || chara.OrNull() is not { } idol)
        {
            Transition(m_nextStateIdle);
            return;
        }

        home.ResetPositionIfNeeded(data);
        HomeActorLocation.SetActorField(data, false, HomeActorLocation.TypeObstacle.Small);

        // The navigator at her spots rests every other time.
        bool isNavi = Parameters.TryGetBool(kParamIsNavi, out bool navi) && navi;
        if (isNavi && HomeLocationMaster.IsPositionNavi(data.positionId) && Rand.Range(0, 2) == 0)
        {
            (data.nextPositionId, data.nextActionTargetId) = (-1, -1);
            home.SetChoiceFreeActionId(data, -1, true);
            Transition(m_nextStateIdle);
            return;
        }

        location.Update();
        (int action, int move, int target) = data.isKeepAction
            ? (data.nextActionId, -1, data.nextActionTargetId)
            : SetFreeAction(data, idol, home, location, isNavi, m_candidates);
        data.isKeepAction = false;
        (data.nextPositionId, data.nextActionTargetId) = (-1, -1);
        if (home.IsMovePosDirect(move, data, false))
        {
            if (move >= 0 && move != data.positionId)
            {
                (data.nextPositionId, data.nextActionTargetId) = (move, target);
                location.AddNgPosition(move, data.actorId);
                home.SetChoiceFreeActionId(data, action, true);
                Transition(m_nextStateMoveAction);
                return;
            }

            if (action >= 0)
            {
                data.nextActionTargetId = target;
                home.SetChoiceFreeActionId(data, action, true);
                Transition(m_nextStateAction);
                return;
            }
        }

        home.SetChoiceFreeActionId(data, -1, true);
        Transition(m_nextStateIdle);
    }

    /// <summary>What she does next and where: an action id, a place and a target, each -1 for none.</summary>
    /// <param name="candidates">Filled with the places that the draw may send her to.</param>
    private static (int Action, int Move, int Target) SetFreeAction(
        HomeActorManager.Data data, HomeChara idol, HomeActorManager home, HomeActorLocation location, bool isNavi,
        List<int> candidates)
    {
        HomeActorDuet duet = home.actorDuet;
        bool isDuetFailed = false;
        if (duet.IsDuetReady(data))
        {
            if (SetDuetAction(data, home, duet.duetInfo!) is { } pending)
            {
                return pending;
            }

            isDuetFailed = true;
        }

        HomeMovePoint? point = location.GetPoint(data.positionId);
        bool isChairOnly = false;
        candidates.Clear();
        if (point != null)
        {
            bool isStay = point.IsNoMove();
            if (data.countAction < 1 || idol.actorMotion.OrNull()?.isSkipOnceIntro == true)
            {
                (isStay, isChairOnly) = (true, point.IsChair());
            }

            if ((!isNavi && HomeLocationMaster.IsPositionNavi(data.positionId)) || point.IsOutside())
            {
                isStay = false;
            }

            data.isSitting &= point.IsChair();

            // An action broken off is taken up again where it was played, seated or standing as it was.
            if (data.stopActionId > 0 && !location.IsFaceHidden(data.positionId)
                && HomeActorActionFreeMaster.instance.Get(data.stopActionId) is { } stopped
                && point.IsChair() == (stopped.conditions == HomeActorActionNormalMaster.Conditions.ChairOnly))
            {
                return (data.stopActionId, data.positionId, data.nextActionTargetId);
            }

            if (isStay && data.positionId >= 0 && !data.isForcedMovement && !location.IsFaceHidden(data.positionId))
            {
                candidates.Add(data.positionId);
            }
            else
            {
                candidates.AddRange(location.GetListValidPosition(data, false));
            }
        }
        else
        {
            candidates.AddRange(location.GetListValidPosition(data, false));
        }

        if (data.isForcedMovement)
        {
            candidates.Remove(data.positionId);
        }

        IReadOnlyList<int> targets = location.GetListValidTarget(data);
        (int action, int move, int target) = (-1, -1, -1);
        bool isOutside = false;
        foreach (HomeActorActionFreeMaster.Data entry in home.GetFreeList(idol.actorData) ?? [])
        {
            if (entry.masterId == data.nextActionId || !IsModeVR(entry.modeVR))
            {
                continue;
            }

            if (HomeActorDuet.IsDuetActionId(entry.masterId))
            {
                if (duet.IsChooseableDuet() && duet.GetDuetInfo(entry.masterId) is { } info
                    && SetDuetAction(data, home, info) is { } chosen)
                {
                    (action, move, target) = chosen;
                    break;
                }

                continue;
            }

            // An action at a target is played from one of its places that she may go to now; a seated one, from a
            // chair, and only that kind while she is to stay on her chair.
            HomeLocationMaster.TypeTarget type = HomeActorActionFreeMaster.GetTypeTarget(entry.category);
            if (type != HomeLocationMaster.TypeTarget.None)
            {
                if ((!isChairOnly || entry.conditions == HomeActorActionNormalMaster.Conditions.ChairOnly)
                    && location.GetLocationTargetPosition(
                        data, type, entry.conditions, candidates, targets, out int targetIdx, out int targetPos))
                {
                    (action, move, target) = (entry.masterId, targetPos, targetIdx);
                    break;
                }

                continue;
            }

            foreach (int id in candidates)
            {
                if (location.GetPoint(id) is { } place && (!isChairOnly || place.IsChair())
                    && location.IsLocationFlag(id, entry.category)
                    && (!place.IsOutside() || (location.IsEmptyOutside(id) && !isDuetFailed)))
                {
                    (action, move, isOutside) = (entry.masterId, id, place.IsOutside());
                    break;
                }
            }

            if (action >= 0)
            {
                break;
            }
        }

        // Out of the room with nothing to do there, she comes back in.
        if (point != null && point.IsOutside() && candidates.Count > 0 && move < 0)
        {
            (action, move) = (-1, candidates[Rand.Range(0, candidates.Count)]);
        }

        data.isOutside = isOutside;
        return (action, move, target);
    }

    /// <summary>
    /// Binds her to her role in a duet when it can go ahead: none is playing, she has not just had one, and her
    /// partner is in the room, neither the navigator, nor out, nor on a place that keeps her from being called, nor
    /// talking to the player or on her way to do so; null otherwise.
    /// </summary>
    private static (int Action, int Move, int Target)? SetDuetAction(
        HomeActorManager.Data data, HomeActorManager home, HomeActorDuet.Info info)
    {
        HomeActorDuet duet = home.actorDuet;
        HomeActorDuet.Target role = HomeActorDuet.GetTarget(data, info);
        int partnerId = role == HomeActorDuet.Target.Main ? info.actorSide : info.actorMain;
        if (duet.IsActiveDuet() || data.isDuetRest || role == HomeActorDuet.Target.None
            || home.GetActorData(partnerId) is not { } partner || partnerId == Work.homeData.naviActorId
            || partner.isOutside || partner.isNoCall || IsBusy(partner, home))
        {
            return null;
        }

        // Another idol on her spot keeps the duet from being chosen; once her partner is bound to it, those in the
        // way are sent off it, and she takes her role at a later draw.
        int spot = role == HomeActorDuet.Target.Main ? info.posMain : info.posSide;
        if (spot == data.positionId && data.chara.OrNull() is { } idol && !idol.IsGoal(GetSpot(home, spot)))
        {
            data.positionId = -1;
        }

        bool isMeetingFree = home.location?.IsMovePos(info.positionId, info.actorMain) ?? false;
        if ((spot != data.positionId && (!isMeetingFree || !home.IsMovePosDirect(spot, data, partner.isDuet)))
            || duet.extendLink.OrNull()?.IsLock() != false || !duet.SetDuetReady(data, info, home.backgroundData))
        {
            return null;
        }

        return (info.id, spot, info.targetId);
    }

    private static Vector3 GetSpot(HomeActorManager home, int spot) =>
        home.location?.GetPoint(spot)?.position ?? new Vector3(float.NaN);

    private static bool IsBusy(HomeActorManager.Data partner, HomeActorManager home) =>
        partner.isTalk || home.tapData == partner
        || StateActorSetMoveLocation.IsPositionNavi(partner.nextPositionId)
        || StateActorSetMoveLocation.IsPositionNavi(partner.positionId);

    private static bool isCat => IHomeVrRig.current?.isCat == true;

    /// <summary>Whether an action of a viewer mode may be chosen with the viewer as it is.</summary>
    private static bool IsModeVR(HomeActorActionNormalMaster.ModeVR mode) => mode switch
    {
        HomeActorActionNormalMaster.ModeVR.VR => VrViewer.isOn && !isCat,
        HomeActorActionNormalMaster.ModeVR.NoVR => !VrViewer.isOn && !isCat,
        HomeActorActionNormalMaster.ModeVR.Cat => isCat,
        _ => true,
    };
}
