namespace Solvaren.Engine.Graphs;

public enum Comparison
{
    Equal,
    NotEqual,
    Less,
    Greater,
}

/// <summary>
/// Moves on when a parameter compares as told with a value: a bool as 0 or 1. It tests when its state begins and,
/// when watching, again at every update while the state lasts. Several on one state make a switch.
/// </summary>
public sealed class Branch : GraphNode
{
    [Stored] private ParameterName m_parameter = new();
    [Stored] private Comparison m_comparison;
    [Stored] private FlexibleInt m_value = new();
    [Stored] private StateLink m_nextState = new();
    [Stored] private bool m_isWatching;

    private Branch()
    {
    }

    private Branch(ParameterName parameter, Comparison comparison, FlexibleInt value, string nextState, bool watching)
    {
        (m_parameter, m_comparison, m_value) = (parameter, comparison, value);
        (m_nextState, m_isWatching) = (nextState, watching);
    }

    public static Branch If(string parameter, bool value, string nextState, bool watching = false) => new(
        new ParameterName(parameter, GraphParameterKind.Bool), Comparison.Equal, FlexibleInt.Of(value ? 1 : 0),
        nextState, watching);

    public static Branch If(
        string parameter, Comparison comparison, int value, string nextState, bool watching = false) =>
        If(parameter, comparison, FlexibleInt.Of(value), nextState, watching);

    /// <param name="value">Compared as it is when tested; it may name another int parameter.</param>
    public static Branch If(
        string parameter, Comparison comparison, FlexibleInt value, string nextState, bool watching = false) =>
        new(new ParameterName(parameter, GraphParameterKind.Int), comparison, value, nextState, watching);

    public override void OnStateBegin() => Test();

    public override void OnStateUpdate()
    {
        if (m_isWatching)
        {
            Test();
        }
    }

    private void Test()
    {
        string name = m_parameter.Parameter;
        int actual = m_parameter.Kind == GraphParameterKind.Bool
            ? Parameters.GetBool(name) ? 1 : 0
            : Parameters.GetInt(name);
        int expected = m_value.Read(Parameters);
        bool holds = m_comparison switch
        {
            Comparison.Equal => actual == expected,
            Comparison.NotEqual => actual != expected,
            Comparison.Less => actual < expected,
            _ => actual > expected,
        };
        if (holds)
        {
            Transition(m_nextState);
        }
    }
}
