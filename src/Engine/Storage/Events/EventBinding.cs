namespace Solvaren.Engine.Storage;

public enum BindingArgument
{
    None,
    Fixed,
    EventValue,
}

/// <summary>One stored listener. The type of its argument chooses between overloads.</summary>
public sealed class EventBinding
{
    [Stored] private BindingArgument m_kind;

    // A fixed argument is in exactly one of these; an enumeration value is kept as its number.
    [Stored] private int? m_number;
    [Stored] private float? m_real;
    [Stored] private bool? m_flag;
    [Stored] private string? m_text;
    [Stored] private EngineObject? m_object;

    internal EventBinding(EngineObject target, string method, BindingArgument kind, object? argument)
    {
        Target = target;
        Method = method;
        m_kind = kind;
        m_number = argument is Enum value ? Convert.ToInt32(value) : argument as int?;
        m_real = argument as float?;
        m_flag = argument as bool?;
        m_text = argument as string;
        m_object = argument as EngineObject;
        if (kind == BindingArgument.Fixed && FixedArgument is null)
        {
            throw new ArgumentException($"An argument of type {argument?.GetType().Name} cannot be stored.");
        }
    }

    [field: Stored]
    public EngineObject Target { get; private set; }

    [field: Stored]
    public string Method { get; private set; }

    /// <summary>
    /// Whether the target has the method. One that takes the event's value was bound by the compiler.
    /// </summary>
    public bool Resolves => Target != null
        && (m_kind == BindingArgument.EventValue
            || NamedMethods.Exists(Target.GetType(), Method, FixedArgument?.GetType()));

    private object? FixedArgument => m_number ?? m_real ?? m_flag ?? m_text ?? (object?)m_object;

    internal void Invoke<T>(T value)
    {
        if (Target != null
            && !NamedMethods.TryCall(Target, Method, m_kind == BindingArgument.EventValue ? value : FixedArgument))
        {
            Log.Missing("handler", $"{Target.GetType().Name}.{Method}");
        }
    }
}
