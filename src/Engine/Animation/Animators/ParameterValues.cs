namespace Solvaren.Engine.Animation;

/// <summary>One animator's parameter values by id. Bools and triggers are 0 or 1.</summary>
internal sealed class ParameterValues
{
    private readonly Dictionary<int, (ParameterKind Kind, float Value)> m_values = [];

    public void Reset(IEnumerable<ParameterDefinition> definitions)
    {
        m_values.Clear();
        foreach (ParameterDefinition definition in definitions)
        {
            m_values[definition.Id] = (definition.Kind, definition.Default);
        }
    }

    public bool Contains(int id) => m_values.ContainsKey(id);

    // Not the framework's GetValueOrDefault, a generic method that would be compiled for these values on its first use.
    public float Get(int id) => m_values.TryGetValue(id, out var entry) ? entry.Value : 0f;

    public bool TrySet(int id, float value)
    {
        if (!m_values.TryGetValue(id, out var parameter))
        {
            return false;
        }

        m_values[id] = (parameter.Kind, value);
        return true;
    }

    public void UseTrigger(int id)
    {
        if (m_values.GetValueOrDefault(id).Kind == ParameterKind.Trigger)
        {
            TrySet(id, 0f);
        }
    }
}
