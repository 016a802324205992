namespace Solvaren.Engine.Storage;

/// <summary>
/// An event with two sets of listeners: bindings, which a template stores by method name, and those added at run
/// time. Removing listeners never touches the bindings, and the bindings are called first.
/// </summary>
public abstract class StoredEventBase
{
    [Stored] private List<EventBinding> m_bindings = [];

    public IReadOnlyList<EventBinding> Bindings => m_bindings;

    /// <summary>Binds a method of an entity, component or asset, as in <c>Bind(popup.Close)</c>.</summary>
    public void Bind(Action method) => BindMethod(method, BindingArgument.None);

    /// <summary>Binds a method with a fixed number, truth value, text, enumeration value or object.</summary>
    public void Bind<TArgument>(Action<TArgument> method, TArgument argument)
        where TArgument : notnull => BindMethod(method, BindingArgument.Fixed, argument);

    /// <summary>Binds by name, for a method that the caller cannot name in code, such as "set_Enabled".</summary>
    public void Bind(EngineObject target, string method, object? argument = null) => m_bindings.Add(
        new EventBinding(target, method, argument is null ? BindingArgument.None : BindingArgument.Fixed, argument));

    private protected void BindMethod(Delegate method, BindingArgument kind, object? argument = null)
    {
        if (method.Target is not EngineObject target || method.Method.Name.Contains('<'))
        {
            throw new ArgumentException("Only a named method of an entity, component or asset can be stored.");
        }

        m_bindings.Add(new EventBinding(target, method.Method.Name, kind, argument));
    }

    private protected void InvokeBindings<T>(T value)
    {
        for (int i = 0; i < m_bindings.Count; i++)
        {
            m_bindings[i].Invoke(value);
        }
    }
}

public class StoredEvent : StoredEventBase
{
    private Action? m_listeners;

    public void AddListener(Action listener) => m_listeners += listener;

    public void RemoveListener(Action listener) => m_listeners -= listener;

    public void RemoveAllListeners() => m_listeners = null;

    public void Invoke()
    {
        Action? listeners = m_listeners;
        InvokeBindings<object?>(null);
        listeners?.Invoke();
    }
}

public class StoredEvent<T> : StoredEventBase
{
    private Action<T>? m_listeners;

    /// <summary>Binds a method that takes the event's value.</summary>
    public void Bind(Action<T> method) => BindMethod(method, BindingArgument.EventValue);

    public void AddListener(Action<T> listener) => m_listeners += listener;

    public void RemoveListener(Action<T> listener) => m_listeners -= listener;

    public void RemoveAllListeners() => m_listeners = null;

    public void Invoke(T value)
    {
        Action<T>? listeners = m_listeners;
        InvokeBindings(value);
        listeners?.Invoke(value);
    }
}
