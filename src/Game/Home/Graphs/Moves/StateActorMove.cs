using Solvaren.Engine.Graphs;
using Solvaren.Engine.Navigation;
using Solvaren.Engine.Tweening;
using Solvaren.Game.Core;
using Solvaren.Game.Master;
using StandardMotion = Solvaren.Game.Idol.ActorMotionController.StandardMotion;

namespace Solvaren.Game.Home;

/// <summary>
/// Takes the idol to the place chosen for her, and moves on when she is there. She walks or runs round the furniture
/// and the others, glancing at the camera or a neighbour as she walks; or she fades from place to place: she fades
/// out as she walks a few steps off, and fades in a few steps short of her place as she walks the rest. To or from a
/// locked place, she fades out where she stands and in at the place itself, seated if it is a chair.
/// On a walk, an idol who makes no headway for a while asks for her way again; hemmed in a second time, as by an idol
/// who sits across a narrow way, she fades out and in again at her place, so that nobody stays stuck. On her way to a
/// duet that has ended meanwhile, she goes to a free place instead, so that she does not crowd the spots of the next
/// duet; on her way to a duet that goes ahead, she sends off her spot whoever rests there.
/// </summary>
public sealed class StateActorMove : BaseStateActor
{
    /// <summary>Metres walked while fading out, and before the place while fading in.</summary>
    public const float kDistanceRunaway = 1.2f;
    public const float kDistanceRunawayQuick = 0.6f;

    /// <summary>Seconds of the fade out while she walks off.</summary>
    public const float kDurationTransparencyMoveIn = 1f;
    public const float kDurationTransparencyMoveInQuick = 0.2f;

    /// <summary>Seconds of the fade in after she has been put down.</summary>
    public const float kDurationTransparencyMoveOut = 1.2f;
    public const float kDurationTransparencyMoveOutQuick = 0.6f;

    /// <summary>Seconds of the fade out where she stands.</summary>
    public const float kDurationTransparencyStop = 0.5f;

    /// <summary>Seconds between the put-down and the start of the fade in.</summary>
    private const float kDelayTransparencyMoveOut = 0.2f;

    /// <summary>Metres from a place within which she stands on it.</summary>
    private const float kOnPoint = 0.1f;

    /// <summary>Seconds of the fade back in after she has been put at her place, out of a crowd.</summary>
    internal const float kUnstuckFadeSeconds = 0.5f;

    /// <summary>Seconds between looks at her place, while she waits faded out for it to clear.</summary>
    private const float kRetryPutDownSeconds = 0.2f;

    [Stored] private StateLink m_nextState = new();
    [Stored] private bool m_isTeleport;
    [Stored] private bool m_isRun;

    /// <summary>She fades out where she stands, rather than while walking off.</summary>
    [Stored] private bool m_isFreezeStart;

    /// <summary>She fades in at the place itself, rather than a few steps short of it.</summary>
    [Stored] private bool m_isFreezeEnd;

    [Stored] private bool m_isQuickTeleport;

    // Set by each move: the place, or the one she leaves, is locked.
    private bool m_isLockPosition;
    private bool m_isLockStart;

    // Where a fade from place to place starts, where she has faded out, where she is put down, and her place.
    private Vector3 m_targetStart1;
    private Vector3 m_targetStart2;
    private Vector3 m_targetEnd1;
    private Vector3 m_targetEnd2;

    private readonly FadeSteps m_steps = new();
    private readonly WalkProgress m_progress = new();
    private readonly AgentWalk m_walk;

    private readonly WalkGlance m_glance = new();
    private Tween? m_tweenDelay;
    private bool m_isTeleporting;

    private StateActorMove() => m_walk = new AgentWalk(m_progress);

    public StateActorMove(
        string nextState,
        bool isTeleport = false,
        bool isRun = false,
        bool isQuickTeleport = false,
        bool isFreezeStart = false,
        bool isFreezeEnd = false)
        : this()
    {
        (m_nextState, m_isTeleport, m_isRun) = (nextState, isTeleport, isRun);
        (m_isQuickTeleport, m_isFreezeStart, m_isFreezeEnd) = (isQuickTeleport, isFreezeStart, isFreezeEnd);
    }

    public float distanceRunaway => m_isQuickTeleport ? kDistanceRunawayQuick : kDistanceRunaway;

    public float durationTransparencyMoveIn =>
        m_isQuickTeleport ? kDurationTransparencyMoveInQuick : kDurationTransparencyMoveIn;

    public float durationTransparencyMoveOut =>
        m_isQuickTeleport ? kDurationTransparencyMoveOutQuick : kDurationTransparencyMoveOut;

    public override void OnStateBegin()
    {
        base.OnStateBegin();
        HomeChara? idol = chara;
        if (idol == null || charaData is not { } data)
        {
            Transition(m_nextState);
            return;
        }

        data.isKeepAction = false;
        manager?.charaTapWideChange?.Invoke(idol, false);
        SetMove();
    }

    /// <summary>Starts her on her way to the place of her record's <c>nextPositionId</c>.</summary>
    public void SetMove()
    {
        HomeChara? idol = chara;
        if (idol == null || charaData is not { } data)
        {
            return;
        }

        m_walk.Stop();
        (m_isTeleporting, m_isLockPosition, m_isLockStart) = (false, false, false);
        m_steps.Clear();
        m_progress.ClearWait();
        HomeMovePoint? point = GetPoint(data.nextPositionId);
        if (point != null && MoveGoalFallback.IsDuetOver(data)
            && !MoveGoalFallback.GoElsewhere(manager, data, out point))
        {
            data.nextPositionId = -1;
        }

        if (point == null || IsOn(idol, point.position))
        {
            SetGoal();
            return;
        }

        m_isLockPosition = point.IsLock();
        bool isBath = point.IsOutsideEx();
        if (!isBath && !HomeLocationMaster.IsPositionNavi(data.nextPositionId) && GetPoint(data.positionId) is { } start)
        {
            isBath = start.IsOutsideEx();
            if (!m_isLockPosition)
            {
                m_isLockPosition = m_isLockStart = start.IsLock();
            }
        }

        idol.actorMove.isBathMode = isBath;
        HomeActorLocation.SetActorField(data, false, HomeActorLocation.TypeObstacle.Small);
        (data.isSitting, data.isMoving, data.isNoCall) = (false, true, false);
        bool isDirect = !m_isFreezeStart && !m_isFreezeEnd && !m_isLockPosition && !data.isForcedTeleport
            && (VrViewer.isOn || !m_isTeleport);
        if (isDirect)
        {
            Walk(idol, point.position);
        }
        else
        {
            Teleport(idol, point.position);
        }
    }

    /// <summary>
    /// Walks or runs her round the room by her mover's agent move, which goes straight where there is no floor; she is
    /// there once her steps have settled.
    /// </summary>
    private void Walk(HomeChara idol, Vector3 goal)
    {
        if (!m_isRun)
        {
            SetLookNearbyPerson();
        }

        if (charaData is { } data)
        {
            m_walk.Start(manager, data, idol, goal, m_isRun, SetGoal);
        }
    }

    /// <summary>The first half of a fade from place to place: she fades out, where she stands or walking off.</summary>
    private void Teleport(HomeChara idol, Vector3 goal)
    {
        Vector3 start = idol.Transform.Position;
        Vector3 way = (goal - start) with { Y = 0f };
        Vector3 direction = way.LengthSquared() > 0f ? Vector3.Normalize(way) : Vector3.Zero;
        m_targetStart1 = start;
        m_targetStart2 = start + (direction * distanceRunaway);
        m_targetEnd1 = goal - (direction * distanceRunaway);
        m_targetEnd2 = goal;
        idol.SetPosition(m_targetStart1);
        SetLock();
        m_isTeleporting = true;
        if (m_isFreezeStart || m_isLockStart)
        {
            idol.SetTransparency(true, kDurationTransparencyStop, () =>
            {
                if (IsBegun && chara.OrNull() is { } faded)
                {
                    faded.SetPosition(m_targetStart2);
                    faded.actorMotion.OrNull()?.RemoveGadgetAll();
                    SetTeleportFinish();
                }
            });
            return;
        }

        idol.SetTransparency(true, durationTransparencyMoveIn);
        Step(idol, m_targetStart2, SetTeleportFinish);
    }

    /// <summary>The second half of a fade from place to place: she is put down and fades in, at or before her place.</summary>
    public void SetTeleportFinish()
    {
        HomeChara? idol = chara;
        if (!IsBegun || idol == null || charaData is not { } data)
        {
            return;
        }

        // Nobody is put down inside another: while her place is taken she stays faded out, and goes elsewhere if it
        // stays taken too long. Where the put-down point is taken, she is put at her place itself.
        if (manager is { } home && MoveGoalFallback.IsTaken(home, data, m_targetEnd2)
            && IsWaitingForPlace(home, data))
        {
            m_tweenDelay = Tweens.Delay(kRetryPutDownSeconds, SetTeleportFinish);
            return;
        }

        m_progress.ClearWait();
        m_targetEnd1 = OnFloor(m_targetEnd1);
        bool isAtPlace = IsTaken(m_targetEnd1) || m_targetEnd1 == m_targetEnd2;
        idol.SetPosition(m_targetEnd1);
        if (!m_isFreezeEnd && !m_isLockPosition && !isAtPlace)
        {
            m_tweenDelay = Tweens.Delay(kDelayTransparencyMoveOut, FadeIn);
            Step(idol, m_targetEnd2, SetGoal);
            return;
        }

        idol.SetPosition(m_targetEnd2);
        idol.actorMotion.OrNull()?.RemoveGadgetAll();
        if (GetPoint(data.nextPositionId) is { kind: HomeMovePoint.Kind.Chair } chair)
        {
            data.isSitting = true;
            idol.OnTurnRotation(chair.angles, null, isFixedDuration: false, duration: 0f);
            idol.actorMotion.OrNull()?.ActionStandard(StandardMotion.Sit, isImmediate: true);
        }

        m_tweenDelay = Tweens.Delay(kDelayTransparencyMoveOut, () => FadeIn(SetGoal));
    }

    /// <summary>
    /// Whether she waits on for her taken place: a duet's spot is cleared of whoever rests there, and after a long
    /// enough wait a free place where nobody stands becomes her goal. Every place taken, she waits as long again.
    /// </summary>
    private bool IsWaitingForPlace(HomeActorManager home, HomeActorManager.Data data)
    {
        MoveGoalFallback.ClearDuetSpot(home, data);
        if (!m_progress.IsWaitOver())
        {
            return true;
        }

        m_progress.ClearWait();
        if (!MoveGoalFallback.GoElsewhereClear(home, data, out HomeMovePoint? elsewhere))
        {
            return true;
        }

        // Out of sight already, she is put down at the new place itself.
        (m_targetEnd1, m_targetEnd2) = (elsewhere.position, elsewhere.position);
        return false;
    }

    /// <summary>
    /// Where her agent stands her when she is put down at a point: on the floor nearest it, as beside a table that the
    /// point falls on, so that the point where she appears is the one kept clear of the others.
    /// </summary>
    private Vector3 OnFloor(Vector3 point) =>
        agent is { IsOnNavMesh: true } && NavMesh.SamplePosition(point, distanceRunaway, out Vector3 floor) ? floor : point;

    private void FadeIn() => FadeIn(null);

    private void FadeIn(Action? faded)
    {
        if (IsBegun && chara.OrNull() is { } idol)
        {
            idol.SetTransparency(false, durationTransparencyMoveOut, faded == null ? null : () =>
            {
                if (IsBegun)
                {
                    faded();
                }
            });
        }
    }

    /// <summary>
    /// Walks or runs her the few steps to a point, then <paramref name="goal"/>. On a floor, her agent takes her there,
    /// so that she does not pass through an idol or the furniture while she is faintly seen; off it, she goes straight.
    /// </summary>
    private void Step(HomeChara idol, Vector3 target, Action goal)
    {
        if (m_steps.Start(idol, agent, target, m_isRun, goal))
        {
            return;
        }

        void Arrived()
        {
            if (IsBegun)
            {
                goal();
            }
        }

        if (m_isRun)
        {
            idol.OnRun(target, Arrived);
        }
        else
        {
            idol.OnWalk(target, Arrived);
        }
    }

    /// <summary>She is there: her record takes the place, and the graph moves on.</summary>
    public void SetGoal()
    {
        if (!IsBegun)
        {
            return;
        }

        m_walk.Stop();
        SetGoalPosition();
        if (manager is { } home && chara.OrNull() is { } idol && charaData is { } data)
        {
            home.sortTapUI?.Invoke();
            home.charaTapWideChange?.Invoke(idol, data.isFront);
        }

        Transition(m_nextState);
    }

    /// <summary>Makes the place she went to her record's place, putting her exactly on it.</summary>
    public void SetGoalPosition()
    {
        if (charaData is not { } data)
        {
            return;
        }

        if (data.nextPositionId >= 0 && data.nextPositionId != data.positionId)
        {
            data.positionId = data.nextPositionId;
            HomeChara? idol = chara;
            if (GetPoint(data.positionId) is { } point)
            {
                if (idol != null && !IsOn(idol, point.position))
                {
                    PlaceArrival.PutOn(manager, data, idol, agent, point.position);
                }

                data.isNoCall = point.IsNoCall();
            }
        }

        data.nextPositionId = -1;
        (data.isMoving, data.isForcedTeleport) = (false, false);
    }

    /// <summary>Starts her looking at the camera, or the nearest idol, as she walks.</summary>
    public void SetLookNearbyPerson()
    {
        StopLookNearbyPerson();
        m_glance.Start(homeActorLink, manager, charaData);
    }

    public void StopLookNearbyPerson() => m_glance.Stop(homeActorLink, chara);

    public override void OnStateUpdate()
    {
        HomeChara? idol = chara;
        if (idol == null)
        {
            return;
        }

        NavAgent? walker = agent;
        if (walker != null)
        {
            m_steps.Update(idol, walker);
        }

        if (m_walk.isWalking && manager is { } home && charaData is { } data && m_walk.Update(home, data, idol, walker))
        {
            SetGoal();
        }
    }

    public override void OnStateEnd()
    {
        m_steps.Clear();
        HomeChara? idol = chara;
        if (idol != null)
        {
            idol.FinishMoveAction();
            idol.actorMotion.OrNull()?.RemoveGadgetAll();

            // Broken off half way, she is not left invisible.
            if (m_isTeleporting && idol.isTransparencyChara)
            {
                idol.SetTransparency(false, kUnstuckFadeSeconds);
            }
        }

        m_tweenDelay?.Kill();
        m_tweenDelay = null;
        EndWalk();
        StopLookNearbyPerson();
        ClearLock();
    }

    public override void OnDisable()
    {
        m_tweenDelay?.Kill();
        StopLookNearbyPerson();
    }

    /// <summary>Her walk is over, and her agent stands without a path.</summary>
    private void EndWalk()
    {
        m_walk.Stop();
        agent.OrNull()?.ResetPath();
        m_isTeleporting = false;
    }

    private static bool IsOn(HomeChara idol, Vector3 position) =>
        Vector3.DistanceSquared(idol.Transform.Position, position) < kOnPoint * kOnPoint;

    private bool IsTaken(Vector3 place) =>
        manager is { } home && charaData is { } data && MoveGoalFallback.IsTaken(home, data, place);
}
