namespace Solvaren.Game.Events;

/// <summary>A raid popup, whose close step runs once when it is hidden, so that a chain of popups goes on.</summary>
public abstract class PopupRaid : Component
{
    public Action? onDisableHandler { get; set; }

    public bool isLog { get; set; }

    protected override void OnDisable()
    {
        var handler = onDisableHandler;
        onDisableHandler = null;
        handler?.Invoke();
    }
}
