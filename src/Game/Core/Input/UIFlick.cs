/*
 * Passes the flicks that UIFlickBehavior recognises on to stored events, one for each direction.
 * The base class decides when a flick has happened, and its hooks only invoke the matching event
 * here.
 */
namespace Solvaren.Game.Core;

/// <summary>Raises an event for each direction of flick.</summary>
public sealed class UIFlick : UIFlickBehavior
{
    [Stored] internal StoredEvent m_onRightFlick = new();
    [Stored] internal StoredEvent m_onLeftFlick = new();
    [Stored] internal StoredEvent m_onUpFlick = new();
    [Stored] internal StoredEvent m_onDownFlick = new();

    /// <summary>Adds a listener.</summary>
    public Action OnRightFlick
    {
        // Assigning adds to the listeners already there, so a second assignment does not replace
        // the first.
        set => m_onRightFlick.AddListener(value);
    }

    /// <summary>Adds a listener.</summary>
    public Action OnLeftFlick
    {
        set => m_onLeftFlick.AddListener(value);
    }

    protected override void RightFlick() => m_onRightFlick.Invoke();

    protected override void LeftFlick() => m_onLeftFlick.Invoke();

    protected override void UpFlick() => m_onUpFlick.Invoke();

    protected override void DownFlick() => m_onDownFlick.Invoke();
}
