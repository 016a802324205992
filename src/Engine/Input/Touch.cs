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
    /// In seconds: how long before this frame what it stands for happened. That is how long before its first frame the
    /// window got it, when the window says, and how long it then waited behind earlier phases of its finger, as when a
    /// key is struck twice within one frame.
    /// </summary>
    public float Lateness { get; init; }

    public bool IsHeld => Phase is not (TouchPhase.Ended or TouchPhase.Canceled);
}
