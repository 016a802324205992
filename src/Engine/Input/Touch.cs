namespace Solvaren.Engine.Input;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>One finger in one frame. Positions are screen pixels with the origin at the bottom left.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 Delta)
{
    /// <summary>
    /// In seconds: how long the phase waited behind earlier phases of its finger, from the frame that would have shown
    /// it, as when a key is struck twice within one frame. What it stands for happened that long before this frame.
    /// </summary>
    public float Lateness { get; init; }

    public bool IsHeld => Phase is not (TouchPhase.Ended or TouchPhase.Canceled);
}
