using Solvaren.Engine.Rendering;

namespace Solvaren.Engine.Ui;

public enum PointerButton
{
    Left,
    Right,
    Middle,
}

/// <summary>The state of one finger, or of another thing that points. Positions are screen pixels, y up.</summary>
public class PointerData(EventSystem? system) : EventData(system)
{
    public int PointerId { get; set; }

    public PointerButton Button { get; set; }

    public Vector2 Position { get; set; }

    /// <summary>The movement since the last frame.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>Notches of the wheel; y is positive away from the user.</summary>
    public Vector2 Scroll { get; set; }

    /// <summary>What is under the pointer now.</summary>
    public PointerHit Hit { get; set; }

    /// <summary>What was under the pointer when it went down.</summary>
    public PointerHit PressHit { get; set; }

    /// <summary>The innermost entity that the pointer has entered.</summary>
    public Entity? Entered { get; set; }

    /// <summary><see cref="Entered"/> and its ancestors.</summary>
    public List<Entity> Hovered { get; } = [];

    /// <summary>The entity that took the press.</summary>
    public Entity? Pressed { get; set; }

    /// <summary>The entity that gets the drag events, should the pointer move.</summary>
    public Entity? Dragged { get; set; }

    public bool IsDragging { get; set; }

    /// <summary>A handler of the potential drag may clear this to get the very first movement.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>Whether releasing over the pressed entity would be a click.</summary>
    public bool EligibleForClick { get; set; }

    /// <summary>How many presses in quick succession the last one completes.</summary>
    public int ClickCount { get; set; }

    /// <summary>When the last press began, in unscaled seconds.</summary>
    public float ClickTime { get; set; }

    public Camera? PressCamera => PressHit.Camera;
}
