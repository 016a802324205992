using System.Diagnostics.CodeAnalysis;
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

    /// <summary>Metres from the place that count as there, at the end of a walk round the room.</summary>
    private const float kArrived = 0.08f;
    private const float kNearlyArrived = 0.2f;

    /// <summary>Seconds without a tenth of a metre's progress before the way is asked again.</summary>
    private const float kStuckSeconds = 3f;

    /// <summary>Seconds of the fade back in after she has been put at her place, out of a crowd.</summary>
    private const float kUnstuckFadeSeconds = 0.5f;

    /// <summary>Metres that must be clear round her place before she is put there.</summary>
    private const float kClearance = 0.6f;

    /// <summary>Seconds that she waits for her place to clear before she goes to another.</summary>
    private const float kMaxWaitSeconds = 6f;

    /// <summary>Seconds between looks at her place, while she waits faded out for it to clear.</summary>
    private const float kRetryPutDownSeconds = 0.2f;

    /// <summary>A run goes this many times as fast as a walk.</summary>
    private const float kRunSpeedFactor = 2f;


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

    // The few steps of a fade that her agent takes her, and what follows them.
    private Action? m_stepGoal;
    private Vector3 m_stepTarget;
    private float m_stepSince;

    private Routine? m_yLookNearbyPerson;
    private Tween? m_tweenDelay;
    private bool m_isTeleporting;

    // A walk round the room by her agent, and how it gets on.
    private bool m_isAgentWalk;
    private float m_speedWalk;
    private Vector3 m_goal;
    private float m_waitSince = float.NaN;
    private int m_countStuck;
    private float m_bestDistance;
    private float m_lastProgress;

    private StateActorMove()
    {
    }

    public StateActorMove(
        string nextState,
        bool isTeleport = false,
        bool isRun = false,
        bool isQuickTeleport = false,
        bool isFreezeStart = false,
        bool isFreezeEnd = false)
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

        (m_isAgentWalk, m_isTeleporting, m_isLockPosition, m_isLockStart) = (false, false, false, false);
        (m_stepGoal, m_waitSince) = (null, float.NaN);
        HomeMovePoint? point = GetPoint(data.nextPositionId);
        if (point != null && IsDuetOver(data) && !GoElsewhere(data, out point))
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

    /// <summary>Walks or runs her round the room by her agent; without one, straight.</summary>
    private void Walk(HomeChara idol, Vector3 goal)
    {
        if (!m_isRun)
        {
            SetLookNearbyPerson();
        }

        NavAgent? walker = agent;
        if (walker == null)
        {
            Step(idol, goal, SetGoal);
            return;
        }

        (m_isAgentWalk, m_goal) = (true, goal);
        m_speedWalk = m_speedWalk > 0f ? m_speedWalk : walker.Speed;
        (m_bestDistance, m_lastProgress, m_countStuck, m_waitSince) = (float.MaxValue, Time.Now, 0, float.NaN);
        walker.Speed = m_isRun ? m_speedWalk * kRunSpeedFactor : m_speedWalk;
        SetAgentDestination(idol, walker, m_goal);
    }

    /// <summary>Sends her agent off to a point, walking or running.</summary>
    private void SetAgentDestination(HomeChara idol, NavAgent walker, Vector3 target)
    {
        walker.IsStopped = false;
        walker.SetDestination(target);
        if (m_isRun)
        {
            idol.actorMove.OnRun();
        }
        else
        {
            idol.actorMove.OnWalk();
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
        if (IsTaken(m_targetEnd2) && IsWaitingForPlace(data))
        {
            m_tweenDelay = Tweens.Delay(kRetryPutDownSeconds, SetTeleportFinish);
            return;
        }

        m_waitSince = float.NaN;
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
    private bool IsWaitingForPlace(HomeActorManager.Data data)
    {
        if (data.isDuet && data.nextPositionId == data.keepPositionId)
        {
            manager?.IsMovePosDirect(data.nextPositionId, data, isObstacleRemove: true);
        }

        if (!IsWaitOver())
        {
            return true;
        }

        m_waitSince = float.NaN;
        if (!GoElsewhereClear(data, out HomeMovePoint? elsewhere))
        {
            return true;
        }

        // Out of sight already, she is put down at the new place itself.
        (m_targetEnd1, m_targetEnd2) = (elsewhere.position, elsewhere.position);
        return false;
    }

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
        NavAgent? walker = agent;
        if (walker != null && walker.IsOnNavMesh)
        {
            (m_stepTarget, m_stepGoal, m_stepSince) = (target, goal, Time.Now);
            SetAgentDestination(idol, walker, target);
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

        m_isAgentWalk = false;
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
                    PutOn(idol, point.position);
                }

                data.isNoCall = point.IsNoCall();
            }
        }

        data.nextPositionId = -1;
        (data.isMoving, data.isForcedTeleport) = (false, false);
    }

    /// <summary>Puts her on her place; from further than a step away, as when her way was barred, she fades in there.</summary>
    private void PutOn(HomeChara idol, Vector3 position)
    {
        bool isFar = Vector3.DistanceSquared(idol.Transform.Position, position) > kClearance * kClearance;
        if (isFar)
        {
            idol.SetTransparency(true, 0f);
        }

        NavAgent? walker = agent;
        if (walker != null)
        {
            walker.Warp(position);
        }

        idol.SetPosition(position);
        if (isFar)
        {
            idol.SetTransparency(false, kUnstuckFadeSeconds);
        }
    }

    /// <summary>Starts her looking at the camera, or the nearest idol, as she walks.</summary>
    public void SetLookNearbyPerson()
    {
        StopLookNearbyPerson();
        HomeActorLink? link = homeActorLink;
        if (link != null && link.Entity.ActiveInHierarchy && manager is { } home && charaData is { } data)
        {
            m_yLookNearbyPerson = link.StartRoutine(NearbyGlance.yLook(home, data));
        }
    }

    public void StopLookNearbyPerson()
    {
        HomeActorLink? link = homeActorLink;
        if (m_yLookNearbyPerson == null)
        {
            return;
        }

        m_yLookNearbyPerson.Stop();
        m_yLookNearbyPerson = null;
        if (link != null && link.Entity.ActiveInHierarchy && chara.OrNull() is { } idol)
        {
            idol.SetLookObject(null);
        }
    }

    public override void OnStateUpdate()
    {
        HomeChara? idol = chara;
        NavAgent? walker = agent;
        if (m_stepGoal != null && idol != null && walker != null)
        {
            UpdateStep(idol, walker);
        }

        if (!m_isAgentWalk || idol == null || charaData is not { } data || walker == null)
        {
            return;
        }

        if (IsDuetOver(data))
        {
            if (!GoElsewhere(data, out HomeMovePoint? point))
            {
                walker.ResetPath();
                data.nextPositionId = -1;
                SetGoal();
                return;
            }

            (m_goal, m_bestDistance, m_lastProgress, m_countStuck) = (point.position, float.MaxValue, Time.Now, 0);
            walker.SetDestination(m_goal);
        }

        float distance = Vector3.Distance(idol.Transform.Position with { Y = 0f }, m_goal with { Y = 0f });
        if (distance < m_bestDistance - 0.1f)
        {
            (m_bestDistance, m_lastProgress, m_waitSince) = (distance, Time.Now, float.NaN);
        }
        else if (Time.Now - m_lastProgress > kStuckSeconds && ++m_countStuck < 2)
        {
            m_lastProgress = Time.Now;
            walker.SetDestination(m_goal);
        }
        else if (m_countStuck >= 2 && IsTaken(m_goal) && !IsWaitOver())
        {
            // Someone stands at her place: she waits for it to clear rather than appear inside her. A duet's spot is
            // hers alone, so whoever rests on it is sent off it.
            (m_countStuck, m_lastProgress) = (1, Time.Now);
            if (data.isDuet && data.nextPositionId == data.keepPositionId)
            {
                manager?.IsMovePosDirect(data.nextPositionId, data, isObstacleRemove: true);
            }
        }
        else if (m_countStuck >= 2 && IsTaken(m_goal))
        {
            // Still taken after a long wait, as by one who waits for her own place where this idol stands: she
            // goes to another place where nobody stands.
            if (GoElsewhereClear(data, out HomeMovePoint? elsewhere))
            {
                m_goal = elsewhere.position;
                Unstick(idol, walker);
                distance = 0f;
            }
            else
            {
                // Every place is taken or crowded: she waits as long again before she looks once more.
                m_waitSince = Time.Now;
            }
        }
        else if (m_countStuck >= 2)
        {
            Unstick(idol, walker);
            distance = 0f;
        }

        // The crowd may hold her a hand's breadth off the point, at the end of her path.
        bool isThere = distance <= kArrived || walker.PathStatus == NavPathStatus.Invalid
            || (walker.PathStatus == NavPathStatus.Complete && walker.RemainingDistance <= kArrived
                && distance <= kNearlyArrived)
            || (walker.PathStatus == NavPathStatus.Partial && walker.RemainingDistance <= kArrived);
        if (walker.PathPending || !isThere)
        {
            return;
        }

        walker.ResetPath();
        idol.actorMove.OnIdle();
        SetGoal();
    }

    /// <summary>The few steps of a fade are done when she is there, cannot get nearer, or has tried long enough.</summary>
    private void UpdateStep(HomeChara idol, NavAgent walker)
    {
        float distance = Vector3.Distance(idol.Transform.Position with { Y = 0f }, m_stepTarget with { Y = 0f });
        bool isThere = distance <= kArrived || walker.PathStatus == NavPathStatus.Invalid
            || (!walker.PathPending && walker.RemainingDistance <= kArrived) || Time.Now - m_stepSince > kStuckSeconds;
        if ((walker.PathPending && Time.Now - m_stepSince <= kStuckSeconds) || !isThere)
        {
            return;
        }

        walker.ResetPath();
        Action goal = m_stepGoal!;
        m_stepGoal = null;
        goal();
    }

    public override void OnStateEnd()
    {
        m_stepGoal = null;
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

    /// <summary>Puts her agent back as it was before the move.</summary>
    private void EndWalk()
    {
        NavAgent? walker = agent;
        if (walker == null)
        {
            return;
        }

        walker.ResetPath();
        if (m_speedWalk > 0f)
        {
            walker.Speed = m_speedWalk;
        }

        (m_isAgentWalk, m_isTeleporting, m_speedWalk) = (false, false, 0f);
    }

    private static bool IsOn(HomeChara idol, Vector3 position) =>
        Vector3.DistanceSquared(idol.Transform.Position, position) < kOnPoint * kOnPoint;

    private void Unstick(HomeChara idol, NavAgent walker)
    {
        idol.SetTransparency(true, 0f);
        walker.Warp(m_goal);
        idol.SetTransparency(false, kUnstuckFadeSeconds);
    }

    /// <summary>She has waited long enough for her place to clear; the wait starts with the first call.</summary>
    private bool IsWaitOver()
    {
        if (float.IsNaN(m_waitSince))
        {
            m_waitSince = Time.Now;
        }

        return Time.Now - m_waitSince > kMaxWaitSeconds;
    }

    private bool GoElsewhereClear(HomeActorManager.Data data, [NotNullWhen(true)] out HomeMovePoint? point) =>
        MoveGoalFallback.GoElsewhereClear(manager, data, out point);

    private static bool IsDuetOver(HomeActorManager.Data data) => MoveGoalFallback.IsDuetOver(data);

    private bool GoElsewhere(HomeActorManager.Data data, [NotNullWhen(true)] out HomeMovePoint? point) =>
        MoveGoalFallback.GoElsewhere(manager, data, out point);

    private bool IsTaken(Vector3 place) => manager != null && MoveGoalFallback.IsTaken(manager, charaData, place);
}
