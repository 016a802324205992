namespace Solvaren.Engine.Ui;

/// <summary>What a handler is told. Input modules reuse these objects: copy what you keep.</summary>
public class EventData(EventSystem? system)
{
    /// <summary>The entity that the event system has selected.</summary>
    public Entity? Selected => system == null ? null : system.Selected;

    /// <summary>Whether a handler has claimed the event.</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;

    public void Reset() => Used = false;
}
