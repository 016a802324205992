using Solvaren.Engine.Rendering;

namespace Solvaren.Game.Idol;

public enum EyeSide
{
    Left,
    Right,
}

/// <summary>How far an eye's turn shifts its texture, and the limits of the shift as for the left eye.</summary>
public sealed class EyeRange
{
    [Stored] public float multiplierX = 0.03f;
    [Stored] public float outside = -0.008f;
    [Stored] public float inside = 0.004f;
    [Stored] public float multiplierY = 0.03f;
    [Stored] public float top = -0.005f;
    [Stored] public float bottom = 0.005f;
}

/// <summary>An eye whose iris is moved by shifting the texture of its material.</summary>
/// <param name="orgAxis">Its line of sight at rest.</param>
public sealed record EyeSegment(EyeSide side, Material material, Transform joint, Vector3 orgAxis);
