namespace Solvaren.Game.Vr;

/// <summary>Something chosen by looking at it, for a time of its own rather than the module's.</summary>
public interface IGazeTarget
{
    /// <summary>Seconds of looking that press it.</summary>
    float gazeTholdTime { get; }
}
