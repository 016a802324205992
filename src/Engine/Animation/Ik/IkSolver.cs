namespace Solvaren.Engine.Animation;

/// <summary>A component that bends animated bones towards a target in the late update.</summary>
public abstract class IkSolver : Component
{
    /// <summary>How much of the solution is used, from 0 to 1.</summary>
    [field: Stored]
    public float PositionWeight { get; set; } = 1f;

    [field: Stored]
    public Transform? Target { get; set; }
}
