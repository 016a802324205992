/*
 * Overwrites an int parameter when its state is entered. The value is read at that moment, so one
 * that names another parameter sees what nodes begun earlier in the state wrote.
 */
namespace Solvaren.Engine.Graphs;

/// <summary>Writes an int parameter when its state begins.</summary>
public sealed class SetInt : GraphNode
{
    [Stored] private ParameterName m_parameter = new();
    [Stored] private FlexibleInt m_value = new();

    private SetInt()
    {
    }

    public SetInt(string parameter, int value)
        : this(parameter, FlexibleInt.Of(value))
    {
    }

    public SetInt(string parameter, FlexibleInt value) =>
        (m_parameter, m_value) = (new ParameterName(parameter, GraphParameterKind.Int), value);

    public override void OnStateBegin() => Parameters.SetInt(m_parameter.Parameter, m_value.Read(Parameters));
}
