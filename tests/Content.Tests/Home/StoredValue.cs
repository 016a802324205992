using Solvaren.Engine.Graphs;

namespace Solvaren.Content.Tests.Home;

/// <summary>Reads a node's stored field, as the graph file holds it.</summary>
internal static class StoredValue
{
    public static object? Of(GraphNode node, string field) => StoredType.Of(node.GetType()).FindField(field)!.Get(node);
}
