namespace Solvaren.Engine.Rendering;

/// <summary>A rectangle of whole pixels, measured from the bottom left.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Top => Y + Height;

    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static PixelRect FromEdges(int left, int bottom, int right, int top) =>
        new(left, bottom, Math.Max(0, right - left), Math.Max(0, top - bottom));

    public PixelRect Intersect(PixelRect other) => FromEdges(
        Math.Max(X, other.X), Math.Max(Y, other.Y), Math.Min(Right, other.Right), Math.Min(Top, other.Top));

    public PixelRect Union(PixelRect other) => IsEmpty ? other : FromEdges(
        Math.Min(X, other.X), Math.Min(Y, other.Y), Math.Max(Right, other.Right), Math.Max(Top, other.Top));

    /// <summary>The part between two corners given as fractions of this rectangle, cut to it.</summary>
    public PixelRect Part(Vector2 min, Vector2 max)
    {
        var size = new Vector2(Width, Height);
        min = Vector2.Round(Vector2.Clamp(min, Vector2.Zero, Vector2.One) * size);
        max = Vector2.Round(Vector2.Clamp(max, Vector2.Zero, Vector2.One) * size);
        return FromEdges(X + (int)min.X, Y + (int)min.Y, X + (int)max.X, Y + (int)max.Y);
    }
}
