using Solvaren.Engine.Navigation;

namespace Solvaren.Game.Home;

/// <summary>
/// An idol's walk or run round the furniture and the others, by her mover's agent move: it keeps her pace, asks her
/// way again now and then, and calls back once her steps have settled at her place. Over it the home watches her: on
/// her way to a duet that has ended meanwhile she takes a free place instead, and a walk that makes no headway is
/// left to <see cref="WalkStuck"/>.
/// </summary>
internal sealed class AgentWalk(WalkProgress progress)
{
    /// <summary>Metres from her place within which she has reached it, whoever stands near.</summary>
    private const float kReached = 0.1f;

    /// <summary>
    /// Metres from her place within which another idol stands on it: a partner at a duet's other spot stands further.
    /// </summary>
    private const float kOnPlace = 0.45f;

    private Action? m_arrived;
    private HomeActorManager? m_home;
    private HomeActorManager.Data? m_data;
    private HomeChara? m_idol;
    private bool m_isRun;

    public bool isWalking { get; private set; }

    /// <summary>Sends her off by her agent; <paramref name="arrived"/> runs once she is there.</summary>
    public void Start(
        HomeActorManager? home, HomeActorManager.Data data, HomeChara idol, Vector3 goal, bool isRun, Action arrived)
    {
        (isWalking, m_isRun, m_arrived) = (true, isRun, arrived);
        (m_home, m_data, m_idol) = (home, data, idol);
        progress.Start(goal);
        Go(idol, goal);
    }

    /// <summary>One frame of the home's watch over the walk.</summary>
    /// <returns>
    /// Whether the walk is over without her mover's call: she was put at her place out of a crowd, or her duet ended
    /// with no free place to take instead, or the free place is where she stands.
    /// </returns>
    public bool Update(HomeActorManager home, HomeActorManager.Data data, HomeChara idol, NavAgent? walker)
    {
        if (MoveGoalFallback.IsDuetOver(data))
        {
            if (!MoveGoalFallback.GoElsewhere(home, data, out HomeMovePoint? point))
            {
                idol.FinishMoveAction();
                data.nextPositionId = -1;
                return true;
            }

            progress.Restart(point.position);
            if (idol.IsGoal(point.position))
            {
                idol.FinishMoveAction();
                return true;
            }

            Go(idol, point.position);
        }

        float distance = Vector3.Distance(idol.Transform.Position with { Y = 0f }, progress.goal with { Y = 0f });
        if (walker != null && !progress.IsHeadway(distance) && WalkStuck.Handle(progress, home, data, idol, walker))
        {
            idol.FinishMoveAction();
            return true;
        }

        return false;
    }

    /// <summary>The walk is over or broken off.</summary>
    public void Stop() => (isWalking, m_arrived, m_home, m_data, m_idol) = (false, null, null, null, null);

    private void Go(HomeChara idol, Vector3 goal)
    {
        if (m_isRun)
        {
            idol.OnRun(goal, OnArrived, isAgent: true);
        }
        else
        {
            idol.OnWalk(goal, OnArrived, isAgent: true);
        }
    }

    /// <summary>
    /// Her mover has her there once her steps have settled near her place, and the move then puts her on it. While
    /// another idol stands on her way in, as one who walks across it, she walks on instead, and is not put down
    /// inside her.
    /// </summary>
    private void OnArrived()
    {
        if (!isWalking)
        {
            return;
        }

        if (m_home != null && m_idol.OrNull() is { } idol && IsShort(idol)
            && MoveGoalFallback.IsTaken(m_home, m_data, progress.goal, kOnPlace))
        {
            Go(idol, progress.goal);
            return;
        }

        m_arrived?.Invoke();
    }

    private bool IsShort(HomeChara idol) =>
        Vector3.Distance(idol.Transform.Position with { Y = 0f }, progress.goal with { Y = 0f }) > kReached;
}
