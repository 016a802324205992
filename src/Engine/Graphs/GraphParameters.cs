namespace Solvaren.Engine.Graphs;

/// <summary>
/// One runner's bool and int parameters by name. Reading or writing one that the graph lacks is reported and does
/// nothing; the Try and Exists forms ask without a report.
/// </summary>
public sealed class GraphParameters
{
    private readonly Dictionary<string, (GraphParameterKind Kind, int Value)> m_values = new(StringComparer.Ordinal);
    private readonly List<string> m_names = [];

    internal GraphParameters(IEnumerable<GraphParameter> definitions)
    {
        foreach (GraphParameter definition in definitions)
        {
            if (m_values.TryAdd(definition.Name, (definition.Kind, definition.Default)))
            {
                m_names.Add(definition.Name);
            }
        }
    }

    /// <summary>The names, in the order the graph declares them.</summary>
    public IReadOnlyList<string> Names => m_names;

    public bool Exists(string name) => m_values.ContainsKey(name);

    public bool Exists(string name, GraphParameterKind kind) =>
        m_values.TryGetValue(name, out var parameter) && parameter.Kind == kind;

    public GraphParameterKind? KindOf(string name) =>
        m_values.TryGetValue(name, out var parameter) ? parameter.Kind : null;

    public bool TryGetBool(string name, out bool value)
    {
        bool found = TryGet(name, GraphParameterKind.Bool, out int stored);
        value = stored != 0;
        return found;
    }

    public bool TryGetInt(string name, out int value) => TryGet(name, GraphParameterKind.Int, out value);

    public bool GetBool(string name) => Get(name, GraphParameterKind.Bool) != 0;

    public int GetInt(string name) => Get(name, GraphParameterKind.Int);

    public void SetBool(string name, bool value) => Set(name, GraphParameterKind.Bool, value ? 1 : 0);

    public void SetInt(string name, int value) => Set(name, GraphParameterKind.Int, value);

    /// <summary>The value as text: an int in invariant digits, a bool as "true" or "false".</summary>
    public string GetText(string name) => KindOf(name) == GraphParameterKind.Bool
        ? GetBool(name) ? "true" : "false"
        : GetInt(name).ToString(System.Globalization.CultureInfo.InvariantCulture);

    private bool TryGet(string name, GraphParameterKind kind, out int value)
    {
        bool found = m_values.TryGetValue(name, out var parameter) && parameter.Kind == kind;
        value = found ? parameter.Value : 0;
        return found;
    }

    private int Get(string name, GraphParameterKind kind)
    {
        if (!TryGet(name, kind, out int value))
        {
            Log.Missing($"graph {kind.ToString().ToLowerInvariant()} parameter", name);
        }

        return value;
    }

    private void Set(string name, GraphParameterKind kind, int value)
    {
        if (Exists(name, kind))
        {
            m_values[name] = (kind, value);
        }
        else
        {
            Log.Missing($"graph {kind.ToString().ToLowerInvariant()} parameter", name);
        }
    }
}
