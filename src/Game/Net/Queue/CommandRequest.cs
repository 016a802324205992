namespace Solvaren.Game.Net;

/// <summary>
/// One queued server command. A routine or a lock can wait for it; it is done once its callback stage has run, and
/// never when the queue was aborted.
/// </summary>
public abstract class CommandRequest(string commandName) : IWaitable, IDisposable
{
    private EngineObject? m_owner;
    private Callback? m_callback;

    /// <summary>Exactly one of the two is set. An error arrives only at a request that ignores errors.</summary>
    public delegate void Callback(CommandResult? result, CommandError? error);

    public string commandName { get; } = commandName;

    /// <summary>The attempt in flight.</summary>
    public HXCommand? command { get; private set; }

    public Dictionary<string, object?> parameters { get; } = [];

    public CommandResult? result { get; internal set; }

    public CommandResult? gameState { get; internal set; }

    public CommandError? error { get; internal set; }

    /// <summary>No loading icon shows while it is sent.</summary>
    public bool hideIndicator { get; protected set; }

    /// <summary>Errors go to the callback, with no popup, resend or scene change.</summary>
    public bool ignoreError { get; protected set; }

    /// <summary>The answer goes through even while the service is stopped.</summary>
    public bool ignoreSystem { get; private set; }

    public bool isDone { get; private set; }

    public bool successful => isDone && result != null;

    public bool KeepWaiting => !isDone;

    public object? this[string key]
    {
        get => parameters.GetValueOrDefault(key);
        set => SetParam(key, value);
    }

    public void SetParam(string key, object? value) => parameters[key] = value;

    public int GetParamInt(string key) => AnswerValue.ConvertOr(this[key], 0);

    public string GetParamString(string key) => AnswerValue.ToText(this[key]);

    public CommandRequest IgnoreError()
    {
        ignoreError = true;
        return this;
    }

    public CommandRequest HideIndicator()
    {
        hideIndicator = true;
        return this;
    }

    public CommandRequest IgnoreSystem()
    {
        ignoreSystem = true;
        return this;
    }

    /// <summary>The callback runs only if the owner still exists by then, so never without one.</summary>
    public void SetCallback(EngineObject? owner, Callback? callback)
    {
        m_owner = owner;
        m_callback = callback;
    }

    /// <summary>Drops the attempt in flight.</summary>
    public void Dispose()
    {
        command?.Abort();
        command = null;
    }

    internal HXCommand CreateCommand() => command = new HXCommand(commandName);

    internal void DoCallback()
    {
        isDone = true;
        Callback? callback = m_callback;
        m_callback = null;
        if (m_owner != null)
        {
            callback?.Invoke(result, error);
        }
    }
}
