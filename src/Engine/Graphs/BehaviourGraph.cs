namespace Solvaren.Engine.Graphs;

/// <summary>
/// States with nodes, and bool and int parameters: the definition that a <see cref="GraphRunner"/> runs. The first
/// state is the one a runner begins in.
/// </summary>
/// <example><code>
/// var graph = new BehaviourGraph { Name = "Door" }.Bool("IsOpen");
/// graph.State("Shut", new WaitForTrigger("Open", "Open"));
/// graph.State("Open", new SetBool("IsOpen", true), new GoTo("Shut"));
/// </code></example>
public sealed class BehaviourGraph : Asset
{
    [Stored] private List<GraphState> m_states = [];
    [Stored] private List<GraphParameter> m_parameters = [];

    public IReadOnlyList<GraphState> States => m_states;

    public IReadOnlyList<GraphParameter> Parameters => m_parameters;

    public BehaviourGraph Bool(string name, bool value = false) => Add(name, GraphParameterKind.Bool, value ? 1 : 0);

    public BehaviourGraph Int(string name, int value = 0) => Add(name, GraphParameterKind.Int, value);

    public BehaviourGraph State(string name, params GraphNode[] nodes)
    {
        var state = new GraphState { Name = name };
        state.NodeList.AddRange(nodes);
        m_states.Add(state);
        return this;
    }

    public int IndexOf(string state) => m_states.FindIndex(each => each.Name == state);

    /// <summary>What could not work at run time: links and parameter names that resolve to nothing, and such.</summary>
    public IEnumerable<string> Problems()
    {
        if (m_states.Count == 0)
        {
            yield return $"Graph '{Name}' has no state.";
        }

        foreach (string name in Duplicates(m_states.Select(state => state.Name)))
        {
            yield return $"Graph '{Name}' has two states named '{name}'.";
        }

        foreach (string name in Duplicates(m_parameters.Select(parameter => parameter.Name)))
        {
            yield return $"Graph '{Name}' has two parameters named '{name}'.";
        }

        foreach (GraphState state in m_states)
        {
            foreach (GraphNode node in state.Nodes)
            {
                string place = $"Graph '{Name}', state '{state.Name}', {node.GetType().Name}";
                foreach ((StoredField field, StateLink link) in StoredValuesOf<StateLink>(node))
                {
                    if (link.State == "" && !field.IsOptional)
                    {
                        yield return $"{place} leaves its link {field.Name} unset.";
                    }
                    else if (link.State != "" && IndexOf(link.State) < 0)
                    {
                        yield return $"{place} links to '{link.State}', which is no state of the graph.";
                    }
                }

                foreach (IParameterReference reference in ReferencesOf(node))
                {
                    GraphParameter? parameter = m_parameters.Find(each => each.Name == reference.Parameter);
                    if (parameter == null || !reference.Accepts(parameter.Kind))
                    {
                        yield return $"{place} names the parameter '{reference.Parameter}', which the graph lacks.";
                    }
                }
            }
        }
    }

    /// <summary>The node's stored state links that are set; an optional one may be left empty.</summary>
    internal static IEnumerable<StateLink> LinksOf(GraphNode node) =>
        StoredValuesOf<StateLink>(node).Select(each => each.Value).Where(link => link.State != "");

    private static IEnumerable<IParameterReference> ReferencesOf(GraphNode node) =>
        StoredValuesOf<IParameterReference>(node)
            .Select(each => each.Value)
            .Where(reference => reference.Parameter != "");

    /// <summary>The values of its stored fields of that type, and of lists of it.</summary>
    private static IEnumerable<(StoredField Field, T Value)> StoredValuesOf<T>(GraphNode node)
        where T : class
    {
        foreach (StoredField field in StoredType.Of(node.GetType()).Fields)
        {
            switch (field.Get(node))
            {
                case T value:
                    yield return (field, value);
                    break;
                case IEnumerable<T> values:
                    foreach (T value in values)
                    {
                        yield return (field, value);
                    }

                    break;
            }
        }
    }

    private static IEnumerable<string> Duplicates(IEnumerable<string> names) =>
        names.GroupBy(name => name).Where(same => same.Count() > 1).Select(same => same.Key);

    private BehaviourGraph Add(string name, GraphParameterKind kind, int value)
    {
        m_parameters.Add(new GraphParameter { Name = name, Kind = kind, Default = value });
        return this;
    }
}
