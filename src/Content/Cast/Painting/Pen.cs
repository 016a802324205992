using SkiaSharp;
using Solvaren.Content.Theme;

namespace Solvaren.Content.Cast;

/// <summary>
/// Draws inked, shaded shapes. Shapes pass through <see cref="Space"/> before they are inked, so one drawing serves
/// for tall and for tiny proportions with lines of an even weight.
/// </summary>
internal sealed record Pen(SKCanvas Canvas, float Weight)
{
    private static readonly SKColor s_shade = new(0xFF6A3E8F);
    private static readonly SKColor s_line = new(0xFF40204A);

    public SKMatrix Space { get; init; } = SKMatrix.Identity;

    /// <summary>Left, then right.</summary>
    public static float[] Sides { get; } = [-1, 1];

    public static SKColor Shade(SKColor color, float amount = 0.22f) => color.Mix(s_shade, amount);

    public static SKColor Tint(SKColor color, float amount) => color.Mix(Palette.White, amount);

    public static SKColor LineOf(SKColor color) => color.Mix(s_line, 0.62f);

    /// <summary>A band along a cubic curve whose half width is given for each fraction of the way.</summary>
    public static SKPath Band(SKPoint[] curve, Func<float, float> halfWidth, float wave = 0)
    {
        const int steps = 40;
        Vector2 At(float t)
        {
            float u = 1 - t;
            Vector2 P(int i) => new(curve[i].X, curve[i].Y);
            Vector2 point = u * u * u * P(0) + 3 * u * u * t * P(1) + 3 * u * t * t * P(2) + t * t * t * P(3);
            return point + new Vector2(wave * t * MathF.Sin(t * 15), 0);
        }

        var outline = new SKPoint[2 * (steps + 1)];
        for (int i = 0; i <= steps; i++)
        {
            float t = (float)i / steps;
            Vector2 along = (At(t + 0.01f) - At(t - 0.01f)).Normalized();
            Vector2 across = new Vector2(-along.Y, along.X) * halfWidth(t);
            outline[i] = new SKPoint((At(t) + across).X, (At(t) + across).Y);
            outline[^(i + 1)] = new SKPoint((At(t) - across).X, (At(t) - across).Y);
        }

        using var builder = new SKPathBuilder();
        builder.AddPoly(outline);
        return builder.Detach();
    }

    public Pen Side(float side) => this with { Space = Space.PreConcat(SKMatrix.CreateScale(side, 1)) };

    /// <summary>A pen whose origin is at a point of this one's, without this one's stretch.</summary>
    public Pen At(float x, float y, float scale = 1, float degrees = 0)
    {
        SKPoint origin = Space.MapPoint(x, y);
        SKMatrix place = SKMatrix.CreateTranslation(origin.X, origin.Y)
            .PreConcat(SKMatrix.CreateScale(MathF.Sign(Space.ScaleX) * scale, scale))
            .PreConcat(SKMatrix.CreateRotationDegrees(degrees));
        return this with { Space = place };
    }

    /// <param name="data">SVG path data.</param>
    public SKPath Path(string data)
    {
        SKPath path = SKPath.ParseSvgPathData(data);
        path.Transform(Space);
        return path;
    }

    public SKPath Oval(float x, float y, float halfWidth, float halfHeight) => Path(
        $"M{x - halfWidth} {y}a{halfWidth} {halfHeight} 0 1 0 {2 * halfWidth} 0" +
        $"a{halfWidth} {halfHeight} 0 1 0 {-2 * halfWidth} 0Z");

    public void Ink(string data, SKColor color) => Ink(Path(data), color);

    /// <summary>Fills a shape, with a shadow along its lower right edge, and outlines it.</summary>
    public void Ink(SKPath shape, SKColor color, SKColor? shade = null) => Ink([shape], color, shade);

    /// <summary>As one silhouette, with no line where the shapes meet.</summary>
    public void Ink(SKPath[] shapes, SKColor color, SKColor? shade = null)
    {
        SKPath whole = shapes.Aggregate((all, next) => all.Op(next, SKPathOp.Union) ?? all);
        SKRect box = whole.TightBounds;
        float depth = MathF.Min(14, 0.2f * MathF.Min(box.Width, box.Height));
        using (Inside(whole))
        {
            Canvas.Box(box, Brush.Solid(shade ?? Shade(color, 0.2f)));
            Canvas.Translate(-depth * 0.8f, -depth * 0.5f);
            Canvas.Shape(whole, Brush.Down(box, Tint(color, 0.16f), color));
        }

        Canvas.Shape(whole, Brush.Solid(LineOf(shade ?? color)).Stroke(Weight));
    }

    public void Fill(string data, SKColor color) => Canvas.Shape(Path(data), Brush.Solid(color));

    public void Fill(SKPath shape, SKColor color) => Canvas.Shape(shape, Brush.Solid(color));

    public void Line(string data, SKColor color, float weight = 1) =>
        Canvas.Shape(Path(data), Brush.Solid(color).Stroke(Weight * weight));

    /// <summary>Confines drawing to a shape until the result is disposed of.</summary>
    public SKAutoCanvasRestore Inside(SKPath shape)
    {
        var restore = new SKAutoCanvasRestore(Canvas);
        Canvas.ClipPath(shape, antialias: true);
        return restore;
    }
}
