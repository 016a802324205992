/*
 * Reports when a renderer comes into view or leaves it. VisibleChecker keeps the last state and
 * tells a list of listeners, while IsRendered only passes the change to one delegate.
 */
using Solvaren.Engine.Rendering;

namespace Solvaren.Game.Ui;

/// <summary>Tracks whether any camera sees the renderer on its object.</summary>
public class VisibleChecker : Component, IVisibilityListener
{
    /// <summary>
    /// Despite its name it is raised on both changes, with true or false as the argument.
    /// </summary>
    [Stored] internal StoredEvent<bool> m_onBecameVisibleCallback = new();

    public bool isVisible { get; private set; }

    public void AddOnBecameVisibleListener(Action<bool> action) => m_onBecameVisibleCallback.AddListener(action);

    public void RemoveOnBecameVisibleListener(Action<bool> action) => m_onBecameVisibleCallback.RemoveListener(action);

    public void RemoveAllOnBecameVisibleListener() => m_onBecameVisibleCallback.RemoveAllListeners();

    /// <summary>
    /// The assignment is evaluated before the call, so listeners that read isVisible already see
    /// the new value.
    /// </summary>
    public void OnBecameVisible() => m_onBecameVisibleCallback.Invoke(isVisible = true);

    public void OnBecameInvisible() => m_onBecameVisibleCallback.Invoke(isVisible = false);
}

/// <summary>The same with a single callback and no memory.</summary>
public class IsRendered : Component, IVisibilityListener
{
    public Action<bool>? visibleHandler;

    public void OnBecameVisible() => visibleHandler?.Invoke(true);

    public void OnBecameInvisible() => visibleHandler?.Invoke(false);
}
