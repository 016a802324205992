namespace Solvaren.Engine.Graphs;

/// <summary>Adds a step, 1 unless told otherwise, to an int parameter when its state begins.</summary>
public sealed class CountUp : GraphNode
{
    [Stored] private ParameterName m_parameter = new();
    [Stored] private FlexibleInt m_step = FlexibleInt.Of(1);

    private CountUp()
    {
    }

    public CountUp(string parameter, int step = 1)
    {
        m_parameter = new ParameterName(parameter, GraphParameterKind.Int);
        m_step = FlexibleInt.Of(step);
    }

    public override void OnStateBegin()
    {
        string name = m_parameter.Parameter;
        Parameters.SetInt(name, Parameters.GetInt(name) + m_step.Read(Parameters));
    }
}
