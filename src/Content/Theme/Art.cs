using SkiaSharp;

namespace Solvaren.Content.Theme;

/// <summary>A picture described by how to paint it. Nothing is painted until it is rendered.</summary>
/// <param name="Name">Unique for the picture: two of one name are taken to be the same.</param>
/// <param name="Paint">Paints the rectangle from the origin to (width, height), in units, y down.</param>
public sealed record Art(string Name, float Width, float Height, Action<SKCanvas, SKRect> Paint)
{
    /// <summary>Pixels for each unit. Two keeps edges crisp in a large window.</summary>
    public float Density { get; init; } = 2;

    /// <summary>Units added on every side for shadows and glows, which fall outside the picture's own bounds.</summary>
    public float Bleed { get; init; }

    /// <summary>The edges that keep their size when the picture is stretched; none for a plain picture.</summary>
    public Edges Slice { get; init; }

    /// <summary>Where it shows an idol's face, in units from its upper left; none for a picture without one.</summary>
    public SKRect Face { get; init; } = SKRect.Empty;

    /// <summary>Whether it covers its whole rectangle, which lets it be stored as a photograph would be.</summary>
    public bool IsOpaque { get; init; }

    /// <summary>
    /// A convex outline about all that the picture shows, for drawing it only inside (<c>Silhouette</c>): the points are
    /// given in its units from its upper left, and come back as fractions of its rectangle, bleed and all, from the lower
    /// left.
    /// </summary>
    public Vector2[] Outline(params ReadOnlySpan<(float X, float Y)> points)
    {
        var whole = new Vector2(Width + (2 * Bleed), Height + (2 * Bleed));
        var outline = new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            outline[i] = new Vector2((points[i].X + Bleed) / whole.X, 1 - ((points[i].Y + Bleed) / whole.Y));
        }

        return outline;
    }

    public SKBitmap Render()
    {
        var bitmap = new SKBitmap(Pixels(Width), Pixels(Height), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(Density);
        canvas.Translate(Bleed, Bleed);
        Paint(canvas, new SKRect(0, 0, Width, Height));
        return bitmap;
    }

    /// <summary>Paints this picture into another, scaled to <paramref name="target"/>.</summary>
    public void Draw(SKCanvas canvas, SKRect target)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(target.Left, target.Top);
        canvas.Scale(target.Width / Width, target.Height / Height);
        Paint(canvas, new SKRect(0, 0, Width, Height));
    }

    private int Pixels(float units) => (int)MathF.Ceiling((units + 2 * Bleed) * Density);
}

/// <summary>A length for each side of a rectangle, in units.</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
    public static Edges All(float length) => new(length, length, length, length);

    public static Edges Sides(float length) => new(length, 0, length, 0);
}
