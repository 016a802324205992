namespace Solvaren.Engine.Graphs;

/// <summary>A state of a behaviour graph: its name, and the nodes that are begun in order when it is entered.</summary>
public sealed class GraphState
{
    [Stored] private List<GraphNode> m_nodes = [];

    [field: Stored]
    public string Name { get; internal set; } = "";

    public IReadOnlyList<GraphNode> Nodes => m_nodes;

    internal List<GraphNode> NodeList => m_nodes;
}
