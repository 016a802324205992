namespace Solvaren.Engine.Graphs;

public enum GraphParameterKind
{
    Bool,
    Int,
}

/// <summary>A named parameter of a behaviour graph, and the value each runner starts with.</summary>
public sealed class GraphParameter
{
    [field: Stored]
    public string Name { get; internal set; } = "";

    [field: Stored]
    public GraphParameterKind Kind { get; internal set; }

    /// <summary>0 or 1 for a bool.</summary>
    [field: Stored]
    public int Default { get; internal set; }
}
