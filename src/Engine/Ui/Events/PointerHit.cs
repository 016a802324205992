using Solvaren.Engine.Rendering;

namespace Solvaren.Engine.Ui;

/// <summary>Something that a ray caster found under a pointer. The default value is "nothing".</summary>
public readonly record struct PointerHit
{
    public Entity? Entity { get; init; }

    /// <summary>The camera that the ray went through; null on an overlay canvas.</summary>
    public Camera? Camera { get; init; }

    /// <summary>From the camera's near plane.</summary>
    public float Distance { get; init; }

    public Vector3 WorldPosition { get; init; }

    public Vector3 WorldNormal { get; init; }

    public int SortingOrder { get; init; }

    /// <summary>The canvas that draws the entity, if one does.</summary>
    internal Canvas? Canvas { get; init; }

    /// <summary>The place in that canvas's drawing order.</summary>
    internal int DrawIndex { get; init; }

    /// <summary>Whether the player sees this hit in front of another.</summary>
    internal bool IsInFrontOf(in PointerHit other)
    {
        float depth = Camera == null ? float.MaxValue : Camera.Depth;
        float otherDepth = other.Camera == null ? float.MaxValue : other.Camera.Depth;
        if (depth != otherDepth)
        {
            return depth > otherDepth;
        }

        if (SortingOrder != other.SortingOrder)
        {
            return SortingOrder > other.SortingOrder;
        }

        if (Canvas == null || other.Canvas == null)
        {
            return Distance < other.Distance;
        }

        return Canvas == other.Canvas ? DrawIndex > other.DrawIndex : Canvas.IsInFrontOf(other.Canvas);
    }
}
