namespace Solvaren.Engine.Graphs;

/// <summary>Moves on along its link when its state begins or, given a trigger, when that trigger arrives.</summary>
public sealed class GoTo : GraphNode
{
    [Stored] private StateLink m_nextState = new();
    [Stored] private string m_trigger = "";

    private GoTo()
    {
    }

    /// <param name="trigger">"" to move on at once.</param>
    public GoTo(string nextState, string trigger = "") => (m_nextState, m_trigger) = (nextState, trigger);

    /// <summary>The trigger that it waits for; "" when it moves on at once.</summary>
    public string Trigger => m_trigger;

    public string NextState => m_nextState.State;

    public override void OnStateBegin()
    {
        if (m_trigger == "")
        {
            Transition(m_nextState);
        }
    }

    public override void OnStateTrigger(string message)
    {
        if (m_trigger != "" && message == m_trigger)
        {
            Transition(m_nextState);
        }
    }
}
