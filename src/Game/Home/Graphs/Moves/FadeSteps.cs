using Solvaren.Engine.Navigation;

namespace Solvaren.Game.Home;

/// <summary>
/// The few steps that an idol walks as she fades out or in on a move from place to place. On a floor her agent takes
/// her, so that she does not pass through an idol or the furniture while she is faintly seen; the steps are done
/// when she is there, cannot get nearer, or has tried long enough.
/// </summary>
internal sealed class FadeSteps
{
    /// <summary>Metres from the point that count as there.</summary>
    private const float kArrived = 0.08f;

    private Action? m_goal;
    private Vector3 m_target;
    private float m_since;

    /// <summary>
    /// Sends her agent the few steps to a point, then <paramref name="goal"/>; false, with nothing started, when she
    /// has no agent on a floor.
    /// </summary>
    public bool Start(HomeChara idol, NavAgent? walker, Vector3 target, bool isRun, Action goal)
    {
        if (walker == null || !walker.IsOnNavMesh)
        {
            return false;
        }

        (m_target, m_goal, m_since) = (target, goal, Time.Now);
        HomeActorRegister.SetWalkPace(walker);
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

        return true;
    }

    public void Clear() => m_goal = null;

    public void Update(HomeChara idol, NavAgent walker)
    {
        if (m_goal == null)
        {
            return;
        }

        float distance = Vector3.Distance(idol.Transform.Position with { Y = 0f }, m_target with { Y = 0f });
        bool isTooLong = Time.Now - m_since > WalkProgress.kStuckSeconds;
        bool isThere = distance <= kArrived || walker.PathStatus == NavPathStatus.Invalid
            || (!walker.PathPending && walker.RemainingDistance <= kArrived) || isTooLong;
        if ((walker.PathPending && !isTooLong) || !isThere)
        {
            return;
        }

        walker.ResetPath();
        Action goal = m_goal;
        m_goal = null;
        goal();
    }
}
