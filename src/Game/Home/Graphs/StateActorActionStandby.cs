using Solvaren.Engine.Graphs;
using Solvaren.Engine.Tweening;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Conditions = Solvaren.Game.Master.HomeActorActionNormalMaster.Conditions;
using StandardMotion = Solvaren.Game.Idol.ActorMotionController.StandardMotion;
using TypeArrow = Solvaren.Game.Master.HomeActorActionFreeMaster.TypeArrow;

namespace Solvaren.Game.Home;

/// <summary>
/// Gets the idol into the pose and facing that her next free action asks for: the others walk round her meanwhile;
/// she stands up for a standing action or stays seated for a seated one, turns the way it faces and, for one that
/// needs a chair, sits down. With no action to prepare she turns to the facing of a duet's spot that she keeps.
/// </summary>
public sealed class StateActorActionStandby : BaseStateActor
{
    /// <summary>Seconds that sitting down takes before the action may begin.</summary>
    private const float kSitSeconds = 3f;

    [Stored] private StateLink m_nextState = new();

    private Tween? m_tween;
    private HomeActorActionFreeMaster.Data? m_master;

    private StateActorActionStandby()
    {
    }

    public StateActorActionStandby(string nextState) => m_nextState = nextState;

    public override void OnStateBegin()
    {
        base.OnStateBegin();
        if (BeginReadying(m_nextState) is not (var idol, var data))
        {
            return;
        }

        HomeMovePoint? point = GetPoint(data.positionId);
        if (point != null)
        {
            HomeActorLocation.SetActorFreeActionField(data, !point.IsLock(), point.IsChair());
            if (point.IsLock())
            {
                agent.OrNull()?.Enabled = false;
            }
        }
        else
        {
            agent.OrNull()?.Enabled = false;
        }

        m_master = data.nextActionId < 0 ? null : HomeActorActionFreeMaster.instance.Get(data.nextActionId);
        uint outside = HomeLocationMaster.FLAG_OUTSIDE | HomeLocationMaster.FLAG_OUTSIDE_EX;
        if (m_master is { } action && !HomeActorActionFreeMaster.IsLocationFlag(action.category, outside))
        {
            SetLock();
            bool isNextSit = IsSeated(action);
            bool isSkipIntro = idol.actorMotion.OrNull()?.isSkipOnceIntro ?? false;
            if (isNextSit != data.isSitting && !isSkipIntro)
            {
                // She ends what she does, standing up; at once when nothing is left to end.
                WaitActionEnd(isStandUp: true, () => Prepare(action));
            }
            else
            {
                Prepare(action);
            }

            return;
        }

        if (data.positionId == data.keepPositionId && point != null)
        {
            idol.OnTurnRotation(point.angles, () => Transition(m_nextState), isFixedDuration: true);
            return;
        }

        Transition(m_nextState);
    }

    private static bool IsSeated(HomeActorActionFreeMaster.Data action) =>
        HomeActorActionFreeMaster.IsLocationSit(action.category) || action.conditions == Conditions.ChairOnly;

    /// <summary>Once she is up (or still seated, as the action wants): she turns, then sits down if she must.</summary>
    private void Prepare(HomeActorActionFreeMaster.Data action)
    {
        CancelActionEnd();
        chara.OrNull()?.actorMotion.OrNull()?.RemoveGadgetAll();
        SetChangeArrow(action, () => SetChangeSit(action, () => Transition(m_nextState)));
    }

    /// <summary>Turns her the way the action faces, and sets what she looks at meanwhile.</summary>
    private void SetChangeArrow(HomeActorActionFreeMaster.Data action, Action next)
    {
        if (chara.OrNull() is not { } idol || charaData is not { } data)
        {
            return;
        }

        TypeArrow arrow = TypeArrow.Location;
        if (!IsSeated(action))
        {
            (arrow, data.isSitting) = (action.typeArrow, false);
        }

        HomeMovePoint? point = GetPoint(data.positionId);
        Vector3? target = manager?.location?.GetLocationTargetInfo(data.nextActionTargetId).OrNull()?.position;
        Vector3? camera = Work.homeData.cameraTrans.OrNull()?.Position;
        switch (action.typeArrow)
        {
            case TypeArrow.Camera when camera is { } at:
                idol.SetLookObject(at);
                break;
            case TypeArrow.LocationLook or TypeArrow.TargetLook when target is { } at:
                idol.SetLookObject(at);
                break;
        }

        Vector3? position = arrow switch
        {
            TypeArrow.Target or TypeArrow.TargetLook => target,
            TypeArrow.Camera => camera,
            _ => null,
        };
        if (position is { } toward)
        {
            if (idol.OnTurn(toward, next, isFixedDuration: true))
            {
                PlayStandard(StandardMotion.Turn);
            }

            return;
        }

        if (arrow is TypeArrow.Location or TypeArrow.LocationLook && point != null
            && !(idol.actorMotion.OrNull()?.isSitting ?? false))
        {
            if (idol.OnTurnRotation(point.angles, next, isFixedDuration: true))
            {
                PlayStandard(StandardMotion.Turn);
            }

            return;
        }

        next();
    }

    /// <summary>
    /// Sits her down for an action that needs a chair, and goes on once she is seated. She sits only on a chair: an
    /// action kept from a chair, played after she was sent elsewhere, is played standing.
    /// </summary>
    private void SetChangeSit(HomeActorActionFreeMaster.Data action, Action next)
    {
        if (charaData is not { } data || action.conditions != Conditions.ChairOnly || data.isSitting
            || GetPoint(data.positionId) is not { kind: HomeMovePoint.Kind.Chair })
        {
            next();
            return;
        }

        PlayStandard(StandardMotion.Sit);
        data.isSitting = true;
        m_tween?.Kill();
        m_tween = Tweens.Delay(kSitSeconds, next);
    }

    public override void OnStateEnd()
    {
        m_tween?.Kill();
        m_tween = null;
        CancelActionEnd();
        ClearLock();
    }

    public override void OnDisable()
    {
        m_tween?.Kill();
        m_tween = null;
        CancelActionEnd();
        chara.OrNull()?.actorMotion.OrNull()?.StopAction();
        ClearLock();
    }
}
