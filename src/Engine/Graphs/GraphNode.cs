namespace Solvaren.Engine.Graphs;

/// <summary>
/// A behaviour on one state of a graph. Each runner works with its own copy, whose stored fields are set in the
/// graph. A node moves the graph on with <see cref="Transition"/>, at once in its begin handler or later from a
/// callback; the runner decides whether that request still counts.
/// </summary>
public abstract class GraphNode : Asset
{
    /// <summary>The runner of this copy; set before <see cref="OnStateAwake"/>.</summary>
    public GraphRunner Runner { get; internal set; } = null!;

    /// <summary>The entity that carries the runner.</summary>
    public Entity Entity => Runner.Entity;

    public GraphParameters Parameters => Runner.Parameters;

    /// <summary>The index of the node's state in its graph.</summary>
    internal int StateIndex { get; set; }

    /// <summary>Between its begin and its end: its state is current and this node has been begun.</summary>
    public bool IsBegun { get; internal set; }

    /// <summary>How many times this copy has begun with its state, which shows what a graph has been through.</summary>
    public int BeginCount { get; internal set; }

    /// <summary>Once, when the runner is created.</summary>
    public virtual void OnStateAwake()
    {
    }

    public virtual void OnStateBegin()
    {
    }

    /// <summary>Once a frame while the state is current, after the components' updates.</summary>
    public virtual void OnStateUpdate()
    {
    }

    public virtual void OnStateEnd()
    {
    }

    /// <summary>A text trigger sent to the graph while this node's state is current, in the sender's call.</summary>
    public virtual void OnStateTrigger(string message)
    {
    }

    /// <summary>The runner was disabled or its entity deactivated. Every node hears it, in its state or not.</summary>
    public virtual void OnDisable()
    {
    }

    /// <summary>
    /// Asks to leave this node's state along a link. It is dropped when the state is no longer current, and when
    /// another node of the state asked first.
    /// </summary>
    protected void Transition(StateLink link) => Runner.Request(this, link);
}
