using System.Diagnostics.CodeAnalysis;
using Solvaren.Engine.Graphs;
using Solvaren.Engine.Navigation;

namespace Solvaren.Game.Home;

/// <summary>
/// Walks the idol to the place chosen for her, round the furniture and the others, and moves on when she is there.
/// An idol who makes no headway for a while asks for her way again; hemmed in a second time, as by an idol who sits
/// across a narrow way, she fades out and in again at her place, so that nobody stays stuck. On her way to a duet
/// that has ended meanwhile, she goes to a free place instead, so that she does not crowd the spots of the next duet;
/// on her way to a duet that goes ahead, she sends off her spot whoever rests there.
/// </summary>
public sealed class StateActorMove : BaseStateActor
{
    /// <summary>Metres from the place that count as there.</summary>
    private const float kArrived = 0.08f;
    private const float kNearlyArrived = 0.2f;

    /// <summary>Seconds without a tenth of a metre's progress before the way is asked again.</summary>
    private const float kStuckSeconds = 3f;

    [Stored] private StateLink m_nextState = new();

    /// <summary>Seconds of the fade back in after she has been put at her place.</summary>
    private const float kTeleportFadeSeconds = 0.5f;

    /// <summary>Metres that must be clear round her place before she is put there.</summary>
    private const float kClearance = 0.6f;

    /// <summary>Seconds that she waits for her place to clear before she goes to another.</summary>
    private const float kMaxWaitSeconds = 6f;

    private Vector3 m_goal;
    private float m_waitSince = float.NaN;
    private int m_countStuck;
    private float m_bestDistance;
    private float m_lastProgress;

    private StateActorMove()
    {
    }

    public StateActorMove(string nextState) => m_nextState = nextState;

    public override void OnStateBegin()
    {
        HomeChara? idol = chara;
        NavAgent? walker = agent;
        if (idol == null || charaData is not { } data || walker == null
            || GetPoint(data.nextPositionId) is not { } point)
        {
            Transition(m_nextState);
            return;
        }

        if (IsDuetOver(data) && !GoElsewhere(data, out point))
        {
            Transition(m_nextState);
            return;
        }

        m_goal = point.position;
        (m_bestDistance, m_lastProgress, m_countStuck, m_waitSince) = (float.MaxValue, Time.Now, 0, float.NaN);
        walker.IsStopped = false;
        walker.SetDestination(m_goal);
        idol.actorMove.OnWalk();
    }

    public override void OnStateUpdate()
    {
        HomeChara? idol = chara;
        NavAgent? walker = agent;
        if (idol == null || charaData is not { } data || walker == null)
        {
            return;
        }

        if (IsDuetOver(data))
        {
            if (!GoElsewhere(data, out HomeMovePoint? point))
            {
                walker.ResetPath();
                data.nextPositionId = -1;
                idol.actorMove.OnIdle();
                Transition(m_nextState);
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
        else if (m_countStuck >= 2 && IsTaken(m_goal) && !IsWaitOver(data))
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
                Teleport(idol, walker);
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
            Teleport(idol, walker);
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
        data.positionId = data.nextPositionId;
        data.nextPositionId = -1;
        idol.actorMove.OnIdle();
        Transition(m_nextState);
    }

    private void Teleport(HomeChara idol, NavAgent walker)
    {
        idol.SetTransparency(true, 0f);
        walker.Warp(m_goal);
        idol.SetTransparency(false, kTeleportFadeSeconds);
    }

    /// <summary>She has waited long enough for her place to clear; the wait starts with the first call.</summary>
    private bool IsWaitOver(HomeActorManager.Data data)
    {
        if (float.IsNaN(m_waitSince))
        {
            m_waitSince = Time.Now;
        }

        return Time.Now - m_waitSince > kMaxWaitSeconds;
    }

    /// <summary>A free place of the room where nobody stands, as her new goal; false when there is none.</summary>
    private bool GoElsewhereClear(HomeActorManager.Data data, [NotNullWhen(true)] out HomeMovePoint? point)
    {
        point = null;
        if (manager?.location is not { } location)
        {
            return false;
        }

        foreach (HomeMovePoint candidate in location.GetFreePoints())
        {
            if (!IsTaken(candidate.position))
            {
                location.Take(data.actorId, candidate.id);
                data.nextPositionId = candidate.id;
                point = candidate;
                return true;
            }
        }

        return false;
    }

    private static bool IsDuetOver(HomeActorManager.Data data) =>
        HomeActorDuet.IsDuetPositionId(data.nextPositionId) && !data.isDuet;

    /// <summary>Takes a free place of the room as her goal in place of the duet's spot; false when none is free.</summary>
    private bool GoElsewhere(HomeActorManager.Data data, [NotNullWhen(true)] out HomeMovePoint? point)
    {
        point = null;
        if (manager?.location is not { } location || location.DrawFree(-1) is not (>= 0 and int free))
        {
            return false;
        }

        location.Take(data.actorId, free);
        data.nextPositionId = free;
        point = location.GetPoint(free);
        return point != null;
    }

    /// <summary>Another idol stands within reach of the place.</summary>
    private bool IsTaken(Vector3 place)
    {
        foreach (HomeActorManager.Data other in manager!.list)
        {
            if (other != charaData && other.chara.OrNull() is { } idol
                && Vector3.Distance(idol.Transform.Position with { Y = 0f }, place with { Y = 0f }) < kClearance)
            {
                return true;
            }
        }

        return false;
    }

    public override void OnStateEnd()
    {
        NavAgent? walker = agent;
        if (walker != null)
        {
            walker.ResetPath();
        }
    }
}
