using Solvaren.Engine.Ui;

namespace Solvaren.Game.Core;

/// <summary>The first finger's touch. The one object is reused: copy what you keep.</summary>
public sealed class InputEventData(EventSystem? system) : EventData(system)
{
    // In the world space of the UI camera.
    public Vector2 posBegan;
    public Vector2 pos;
    public Vector2 prev;
    public Vector2 move;

    // In screen pixels, y up.
    public Vector2 screenPosBegan;
    public Vector2 screenPos;
    public Vector2 screenPrev;
    public Vector2 screenMove;

    /// <summary>Seconds since the touch began.</summary>
    public float duration;

    /// <summary>The touch began on the interface.</summary>
    public bool touchUI;

    /// <summary>The finger has never left the place where it went down.</summary>
    public bool tapped;
}
