using Solvaren.Engine.Graphs;
using Solvaren.Engine.Navigation;

namespace Solvaren.Game.Home;

/// <summary>
/// Walks the idol to the place chosen for her, round the furniture and the others, and moves on when she is there.
/// An idol who makes no headway for a while asks for her way again; hemmed in a second time, as by an idol who sits
/// across a narrow way, she fades out and in again at her place, so that nobody stays stuck.
/// </summary>
public sealed class StateActorMove : BaseStateActor
{
    /// <summary>Metres from the place that count as there.</summary>
    private const float kArrived = 0.08f;

    /// <summary>Seconds without a tenth of a metre's progress before the way is asked again.</summary>
    private const float kStuckSeconds = 3f;

    [Stored] private StateLink m_nextState = new();

    /// <summary>Seconds of the fade back in after she has been put at her place.</summary>
    private const float kTeleportFadeSeconds = 0.5f;

    /// <summary>Metres that must be clear round her place before she is put there.</summary>
    private const float kClearance = 0.6f;

    private Vector3 m_goal;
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

        m_goal = point.position;
        (m_bestDistance, m_lastProgress, m_countStuck) = (float.MaxValue, Time.Now, 0);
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

        float distance = Vector3.Distance(idol.Transform.Position with { Y = 0f }, m_goal with { Y = 0f });
        if (distance < m_bestDistance - 0.1f)
        {
            (m_bestDistance, m_lastProgress) = (distance, Time.Now);
        }
        else if (Time.Now - m_lastProgress > kStuckSeconds && ++m_countStuck < 2)
        {
            m_lastProgress = Time.Now;
            walker.SetDestination(m_goal);
        }
        else if (m_countStuck >= 2 && IsTaken(m_goal))
        {
            // Someone stands at her place: she waits for it to clear rather than appear inside her.
            (m_countStuck, m_lastProgress) = (1, Time.Now);
        }
        else if (m_countStuck >= 2)
        {
            idol.SetTransparency(true, 0f);
            walker.Warp(m_goal);
            idol.SetTransparency(false, kTeleportFadeSeconds);
            distance = 0f;
        }

        bool isThere = distance <= kArrived || walker.PathStatus == NavPathStatus.Invalid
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
