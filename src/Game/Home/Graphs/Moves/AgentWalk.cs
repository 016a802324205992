using Solvaren.Engine.Navigation;

namespace Solvaren.Game.Home;

/// <summary>
/// An idol's walk or run round the furniture and the others by her navigation agent, to the end of its path. On her
/// way to a duet that has ended meanwhile she takes a free place instead; her headway is watched, and a stalled walk
/// is left to <see cref="WalkStuck"/>.
/// </summary>
internal sealed class AgentWalk(WalkProgress progress)
{
    /// <summary>Metres from the place that count as there, at the end of a walk round the room.</summary>
    public const float kArrived = 0.08f;

    /// <summary>Metres from the place that count as there, when her path has ended a hand's breadth off it.</summary>
    private const float kNearlyArrived = 0.2f;

    /// <summary>A run goes this many times as fast as a walk.</summary>
    private const float kRunSpeedFactor = 2f;

    /// <summary>Her agent's own speed before the move, in metres a second; 0 until the first walk of a move.</summary>
    private float m_speedWalk;

    public bool isWalking { get; private set; }

    /// <summary>Sends her agent off to a point, walking or running.</summary>
    public static void SendOff(HomeChara idol, NavAgent walker, Vector3 target, bool isRun)
    {
        walker.IsStopped = false;
        walker.SetDestination(target);
        if (isRun)
        {
            idol.actorMove.OnRun();
        }
        else
        {
            idol.actorMove.OnWalk();
        }
    }

    public void Start(HomeChara idol, NavAgent walker, Vector3 goal, bool isRun)
    {
        isWalking = true;
        progress.Start(goal);
        m_speedWalk = m_speedWalk > 0f ? m_speedWalk : walker.Speed;
        walker.Speed = isRun ? m_speedWalk * kRunSpeedFactor : m_speedWalk;
        SendOff(idol, walker, goal, isRun);
    }

    /// <summary>One frame of the walk.</summary>
    /// <returns>Whether the walk is over: she is there, or her duet ended with no free place to take instead.</returns>
    public bool Update(HomeActorManager home, HomeActorManager.Data data, HomeChara idol, NavAgent walker)
    {
        if (MoveGoalFallback.IsDuetOver(data))
        {
            if (!MoveGoalFallback.GoElsewhere(home, data, out HomeMovePoint? point))
            {
                walker.ResetPath();
                data.nextPositionId = -1;
                return true;
            }

            progress.Restart(point.position);
            walker.SetDestination(progress.goal);
        }

        float distance = Vector3.Distance(idol.Transform.Position with { Y = 0f }, progress.goal with { Y = 0f });
        if (!progress.IsHeadway(distance) && WalkStuck.Handle(progress, home, data, idol, walker))
        {
            distance = 0f;
        }

        // The crowd may hold her a hand's breadth off the point, at the end of her path.
        bool isThere = distance <= kArrived || walker.PathStatus == NavPathStatus.Invalid
            || (walker.PathStatus == NavPathStatus.Complete && walker.RemainingDistance <= kArrived
                && distance <= kNearlyArrived)
            || (walker.PathStatus == NavPathStatus.Partial && walker.RemainingDistance <= kArrived);
        if (walker.PathPending || !isThere)
        {
            return false;
        }

        walker.ResetPath();
        idol.actorMove.OnIdle();
        return true;
    }

    /// <summary>The walk is over or broken off.</summary>
    public void Stop() => isWalking = false;

    /// <summary>Puts her agent back as it was before the move.</summary>
    public void End(NavAgent walker)
    {
        walker.ResetPath();
        if (m_speedWalk > 0f)
        {
            walker.Speed = m_speedWalk;
        }

        (isWalking, m_speedWalk) = (false, 0f);
    }
}
