using Solvaren.Engine.Graphs;

namespace Solvaren.Game.Home;

/// <summary>
/// Moves on after a delay drawn evenly between a shortest and a longest number of seconds; the shortest alone when
/// the longest is not above it. Entering the state again starts a new delay.
/// </summary>
/// <remarks>
/// A runner that is disabled and enabled again goes on with the delay it had, so that an idol whose room was put
/// aside for a while does not rest for ever when it comes back.
/// </remarks>
public sealed class TimeTransitionPlus : GraphNode
{
    [Stored] private StateLink m_nextState = new();
    [Stored] private float m_secoundsMin;
    [Stored] private float m_secoundsMax;

    private float m_end = float.PositiveInfinity;

    private TimeTransitionPlus()
    {
    }

    /// <param name="secoundsMax">The longest delay; the shortest alone when left out.</param>
    public TimeTransitionPlus(string nextState, float secoundsMin, float secoundsMax = 0f) =>
        (m_nextState, m_secoundsMin, m_secoundsMax) = (nextState, secoundsMin, secoundsMax);

    public override void OnStateBegin()
    {
        float delay = m_secoundsMin < m_secoundsMax ? Rand.Range(m_secoundsMin, m_secoundsMax) : m_secoundsMin;
        m_end = Time.Now + delay;
    }

    public override void OnStateUpdate()
    {
        if (Time.Now >= m_end)
        {
            m_end = float.PositiveInfinity;
            Transition(m_nextState);
        }
    }

    /// <summary>Cancels the running delay: the state lasts until something else moves the graph on.</summary>
    public void SetFinish() => m_end = float.PositiveInfinity;
}
