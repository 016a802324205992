/*
 * Stores a corner and a size, and derives the upper edges and the centre from them on each read.
 * The tests treat the upper edges as outside, so rectangles laid side by side share no point.
 */
namespace Solvaren.Engine.Maths;

/// <summary>A rectangle given by its lower left corner and its size.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    /// <summary>
    /// Fields declared here take the place of the properties the record would generate; its
    /// equality still compares them.
    /// </summary>
    public float X = X;
    public float Y = Y;
    public float Width = Width;
    public float Height = Height;

    public Rect(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public readonly float XMin => X;

    public readonly float YMin => Y;

    public readonly float XMax => X + Width;

    public readonly float YMax => Y + Height;

    public readonly Vector2 Min => new(X, Y);

    public readonly Vector2 Max => new(XMax, YMax);

    public readonly Vector2 Size => new(Width, Height);

    public readonly Vector2 Center => Min + Size * 0.5f;

    /// <summary>
    /// Corners given in the wrong order produce a negative size, with which Contains is false for
    /// every point.
    /// </summary>
    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min, max - min);

    public readonly bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch do not overlap.
    /// </summary>
    public readonly bool Overlaps(Rect other) => other.XMax > X && other.X < XMax && other.YMax > Y && other.Y < YMax;

    public readonly Rect Intersect(Rect other)
    {
        Vector2 min = Vector2.Max(Min, other.Min);
        // The outer Max keeps the size from going negative. Where x ranges 0 to 2 and 5 to 6 do
        // not meet, the result starts at 5 with width 0.
        return FromMinMax(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }
}
