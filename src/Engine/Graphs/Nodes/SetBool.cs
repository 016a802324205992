/*
 * Stores a bool under a parameter name when its state is entered. Both constructors tag the name
 * as Bool, and the value is read only at that moment, against the graph's current parameters.
 */
namespace Solvaren.Engine.Graphs;

/// <summary>Writes a bool parameter when its state begins.</summary>
public sealed class SetBool : GraphNode
{
    [Stored] private ParameterName m_parameter = new();
    [Stored] private FlexibleBool m_value = new();

    private SetBool()
    {
    }

    public SetBool(string parameter, bool value)
        : this(parameter, FlexibleBool.Of(value))
    {
    }

    public SetBool(string parameter, FlexibleBool value) =>
        (m_parameter, m_value) = (new ParameterName(parameter, GraphParameterKind.Bool), value);

    public override void OnStateBegin() => Parameters.SetBool(m_parameter.Parameter, m_value.Read(Parameters));
}
