namespace Solvaren.Game.Home;

/// <summary>
/// How an idol's walk round the room gets on: her goal, the nearest she has come to it, when she last came nearer,
/// how often she has stalled since, and since when she has waited for her place to clear. The walk keeps it as she
/// goes, the stuck handling decides from it, and a fade that waits out of sight for its place shares the wait.
/// </summary>
internal sealed class WalkProgress
{
    /// <summary>Seconds without headway before she counts as stalled.</summary>
    public const float kStuckSeconds = 3f;

    /// <summary>Metres nearer her goal that count as headway.</summary>
    private const float kHeadway = 0.1f;

    /// <summary>Seconds that she waits for her place to clear before she goes to another.</summary>
    private const float kMaxWaitSeconds = 6f;

    /// <summary>Stalls after which she is hemmed in: the first asks her way again, the second is dealt with.</summary>
    private const int kStallsHemmedIn = 2;

    private float m_bestDistance;
    private float m_lastProgress;
    private int m_countStuck;
    private float m_waitSince = float.NaN;

    public Vector3 goal { get; private set; }

    /// <summary>She has stalled twice: asking her way again did not help.</summary>
    public bool isHemmedIn => m_countStuck >= kStallsHemmedIn;

    /// <summary>A new walk: nothing gained yet, no stall, no wait.</summary>
    public void Start(Vector3 target)
    {
        Restart(target);
        m_waitSince = float.NaN;
    }

    /// <summary>A new goal on the way: headway and stalls count afresh; a wait already begun goes on.</summary>
    public void Restart(Vector3 target) =>
        (goal, m_bestDistance, m_lastProgress, m_countStuck) = (target, float.MaxValue, Time.Now, 0);

    /// <summary>Her goal moves elsewhere, as she is put there out of a crowd.</summary>
    public void MoveGoal(Vector3 target) => goal = target;

    /// <summary>Takes her distance to the goal: true when she has come nearer, which also ends a wait.</summary>
    public bool IsHeadway(float distance)
    {
        if (distance >= m_bestDistance - kHeadway)
        {
            return false;
        }

        (m_bestDistance, m_lastProgress, m_waitSince) = (distance, Time.Now, float.NaN);
        return true;
    }

    /// <summary>
    /// Counts a stall when she has made no headway for a while; true for the first, when she asks her way again and
    /// the stall's clock starts afresh.
    /// </summary>
    public bool IsFirstStall()
    {
        if (Time.Now - m_lastProgress <= kStuckSeconds || ++m_countStuck >= kStallsHemmedIn)
        {
            return false;
        }

        m_lastProgress = Time.Now;
        return true;
    }

    /// <summary>Hemmed in at a taken place, she stalls once more before she is looked at again.</summary>
    public void StallAgain() => (m_countStuck, m_lastProgress) = (kStallsHemmedIn - 1, Time.Now);

    /// <summary>She has waited long enough for her place to clear; the wait starts with the first call.</summary>
    public bool IsWaitOver()
    {
        if (float.IsNaN(m_waitSince))
        {
            m_waitSince = Time.Now;
        }

        return Time.Now - m_waitSince > kMaxWaitSeconds;
    }

    /// <summary>Every place is taken: she waits as long again.</summary>
    public void WaitAgain() => m_waitSince = Time.Now;

    public void ClearWait() => m_waitSince = float.NaN;
}
