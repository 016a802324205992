using Solvaren.Engine.Graphs;

namespace Solvaren.Game.Home;

/// <summary>Moves on after a delay: so many seconds, plus up to so many more drawn at random.</summary>
public sealed class TimeTransitionPlus : GraphNode
{
    [Stored] private StateLink m_nextState = new();
    [Stored] private float m_time;
    [Stored] private float m_timeRandom;

    private float m_end;

    private TimeTransitionPlus()
    {
    }

    public TimeTransitionPlus(string nextState, float time, float timeRandom = 0f) =>
        (m_nextState, m_time, m_timeRandom) = (nextState, time, timeRandom);

    public override void OnStateBegin() => m_end = Time.Now + m_time + Rand.Range(0f, m_timeRandom);

    public override void OnStateUpdate()
    {
        if (Time.Now >= m_end)
        {
            Transition(m_nextState);
        }
    }
}
