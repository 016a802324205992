namespace Solvaren.Engine.Graphs;

/// <summary>A node's way to another state of its graph, by the state's name.</summary>
public sealed class StateLink
{
    [Stored] private string m_state = "";

    /// <summary>Found by the runner when it starts; -1 while unresolved.</summary>
    internal int Index { get; set; } = -1;

    public StateLink()
    {
    }

    public StateLink(string state) => m_state = state;

    public string State => m_state;

    public static implicit operator StateLink(string state) => new(state);

    public override string ToString() => m_state;
}
