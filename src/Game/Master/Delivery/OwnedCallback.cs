namespace Solvaren.Game.Master;

/// <summary>A callback that runs at most once, and only while the object that asked for it is alive.</summary>
internal struct OwnedCallback<T>(EngineObject? owner, Action<T>? callback)
{
    private Action<T>? m_callback = callback;

    public void Run(T result)
    {
        Action<T>? pending = m_callback;
        m_callback = null;
        if (owner != null)
        {
            pending?.Invoke(result);
        }
    }
}
