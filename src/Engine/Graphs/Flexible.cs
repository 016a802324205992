namespace Solvaren.Engine.Graphs;

/// <summary>A node field that names a parameter of its graph; the content check holds each against the graph.</summary>
public interface IParameterReference
{
    /// <summary>"" when the field holds a constant.</summary>
    string Parameter { get; }

    /// <summary>The kinds of parameter it may name.</summary>
    bool Accepts(GraphParameterKind kind);
}

/// <summary>The name of a parameter that a node reads or writes.</summary>
public sealed class ParameterName : IParameterReference
{
    [Stored] private string m_parameter = "";
    [Stored] private GraphParameterKind m_kind;

    public ParameterName()
    {
    }

    public ParameterName(string parameter, GraphParameterKind kind) => (m_parameter, m_kind) = (parameter, kind);

    public string Parameter => m_parameter;

    public GraphParameterKind Kind => m_kind;

    public bool Accepts(GraphParameterKind kind) => kind == m_kind;

    public override string ToString() => m_parameter;
}

/// <summary>An int that is a constant, or the current value of a named int parameter.</summary>
public sealed class FlexibleInt : IParameterReference
{
    [Stored] private int m_constant;
    [Stored] private string m_parameter = "";

    public string Parameter => m_parameter;

    public static FlexibleInt Of(int constant) => new() { m_constant = constant };

    public static FlexibleInt From(string parameter) => new() { m_parameter = parameter };

    public bool Accepts(GraphParameterKind kind) => kind == GraphParameterKind.Int;

    public int Read(GraphParameters parameters) => m_parameter == "" ? m_constant : parameters.GetInt(m_parameter);

    public override string ToString() => m_parameter == "" ? $"{m_constant}" : m_parameter;
}

/// <summary>A bool that is a constant, or the current value of a named bool parameter.</summary>
public sealed class FlexibleBool : IParameterReference
{
    [Stored] private bool m_constant;
    [Stored] private string m_parameter = "";

    public string Parameter => m_parameter;

    public static FlexibleBool Of(bool constant) => new() { m_constant = constant };

    public static FlexibleBool From(string parameter) => new() { m_parameter = parameter };

    public bool Accepts(GraphParameterKind kind) => kind == GraphParameterKind.Bool;

    public bool Read(GraphParameters parameters) => m_parameter == "" ? m_constant : parameters.GetBool(m_parameter);

    public override string ToString() => m_parameter == "" ? $"{m_constant}" : m_parameter;
}

/// <summary>A text that is a constant, or the current value of a named parameter written out as text.</summary>
public sealed class FlexibleText : IParameterReference
{
    [Stored] private string m_constant = "";
    [Stored] private string m_parameter = "";

    public string Parameter => m_parameter;

    public static FlexibleText Of(string constant) => new() { m_constant = constant };

    public static FlexibleText From(string parameter) => new() { m_parameter = parameter };

    public static implicit operator FlexibleText(string constant) => Of(constant);

    public bool Accepts(GraphParameterKind kind) => true;

    public string Read(GraphParameters parameters) =>
        m_parameter == "" ? m_constant : parameters.GetText(m_parameter);

    public override string ToString() => m_parameter == "" ? m_constant : m_parameter;
}
