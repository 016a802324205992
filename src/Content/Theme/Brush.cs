/*
 * Makes paints, adjusts them and spends them in one chained expression. Solid and the gradients
 * create a paint; Stroke, Swell, Blur and Blend change that same paint and return it. Round and
 * the Shape that takes a path draw with it and dispose of it, and the other drawing calls lead to
 * one of these two. A paint can therefore be passed to only one of them, and a loop must make a
 * new one each time.
 */
using SkiaSharp;

namespace Solvaren.Content.Theme;

/// <summary>
/// Short ways to make a paint, and to use it once: <c>canvas.Round(box, 8, Brush.Down(box, top, bottom).Blur(2))</c>.
/// The drawing calls here dispose of the paint they are given.
/// </summary>
public static class Brush
{
    public static SKPaint Solid(SKColor color) => new() { IsAntialias = true, Color = color };

    public static SKPaint Linear(SKPoint from, SKPoint to, params SKColor[] colors) =>
        Shaded(SKShader.CreateLinearGradient(from, to, colors, SKShaderTileMode.Clamp));

    public static SKPaint Down(SKRect box, params SKColor[] colors) =>
        Linear(new(box.Left, box.Top), new(box.Left, box.Bottom), colors);

    public static SKPaint Across(SKRect box, params SKColor[] colors) =>
        Linear(new(box.Left, box.Top), new(box.Right, box.Top), colors);

    public static SKPaint Radial(SKPoint centre, float radius, params SKColor[] colors) =>
        Shaded(SKShader.CreateRadialGradient(centre, radius, colors, SKShaderTileMode.Clamp));

    public static SKPaint Stroke(this SKPaint paint, float width)
    {
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        return paint;
    }

    /// <summary>Fills the shape and <paramref name="by"/> units around it, which also rounds its corners.</summary>
    public static SKPaint Swell(this SKPaint paint, float by)
    {
        // A stroke lies half inside the outline, so it takes twice the width to reach the wanted
        // distance outside: 3 units need a pen of 6. The style is set last because Stroke sets its
        // own.
        paint.Stroke(2 * by).Style = SKPaintStyle.StrokeAndFill;
        return paint;
    }

    public static SKPaint Blur(this SKPaint paint, float sigma)
    {
        // The paint keeps its own reference to the filter, so this one can be released at once.
        using var filter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        paint.MaskFilter = filter;
        return paint;
    }

    public static SKPaint Blend(this SKPaint paint, SKBlendMode mode)
    {
        paint.BlendMode = mode;
        return paint;
    }

    public static void Round(this SKCanvas canvas, SKRect box, float radius, SKPaint paint)
    {
        using (paint)
        {
            canvas.DrawRoundRect(box, radius, radius, paint);
        }
    }

    public static void Box(this SKCanvas canvas, SKRect box, SKPaint paint) => canvas.Round(box, 0, paint);

    /// <summary>
    /// The radius is half the shorter side: 20 for a box of 100 by 40. A square becomes a circle,
    /// which Disc relies on.
    /// </summary>
    public static void Pill(this SKCanvas canvas, SKRect box, SKPaint paint) =>
        canvas.Round(box, MathF.Min(box.Width, box.Height) / 2, paint);

    public static void Disc(this SKCanvas canvas, SKPoint centre, float radius, SKPaint paint) =>
        canvas.Pill(Around(centre, radius), paint);

    public static void Shape(this SKCanvas canvas, SKPath path, SKPaint paint)
    {
        using (paint)
        {
            canvas.DrawPath(path, paint);
        }
    }

    /// <summary>Draws a shape given as SVG path data.</summary>
    public static void Shape(this SKCanvas canvas, string pathData, SKPaint paint)
    {
        using var path = SKPath.ParseSvgPathData(pathData);
        canvas.Shape(path, paint);
    }

    /// <summary>Confines drawing to a rounded rectangle until the result is disposed of.</summary>
    public static SKAutoCanvasRestore Within(this SKCanvas canvas, SKRect box, float radius)
    {
        // The canvas is saved before it is clipped, so that disposing of the result lifts the
        // clip. The caller has to hold it in a "using".
        var restore = new SKAutoCanvasRestore(canvas);
        using var outline = new SKRoundRect(box, radius);
        canvas.ClipRoundRect(outline, antialias: true);
        return restore;
    }

    /// <summary>
    /// Replaces the colour's own alpha and does not multiply it. The share runs from 0 to 1 and is
    /// cut down to a whole number: 0.5 gives 127.
    /// </summary>
    public static SKColor Alpha(this SKColor color, float alpha) => color.WithAlpha((byte)(255 * alpha));

    /// <summary>
    /// An amount of 0 gives the first colour and 1 the second, alpha included; a channel going from
    /// 100 to 200 is 125 at 0.25.
    /// </summary>
    public static SKColor Mix(this SKColor from, SKColor to, float amount)
    {
        byte Channel(byte a, byte b) => (byte)MathF.Round(a + (b - a) * amount);
        return new SKColor(
            Channel(from.Red, to.Red),
            Channel(from.Green, to.Green),
            Channel(from.Blue, to.Blue),
            Channel(from.Alpha, to.Alpha));
    }

    public static SKRect Around(SKPoint centre, float radius) =>
        new(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius);

    public static SKPoint Centre(this SKRect box) => new(box.MidX, box.MidY);

    /// <summary>
    /// A negative length makes the box larger, as Icon does for its layer.
    /// </summary>
    public static SKRect Inset(this SKRect box, float by) => SKRect.Inflate(box, -by, -by);

    public static SKRect Moved(this SKRect box, float x, float y) =>
        new(box.Left + x, box.Top + y, box.Right + x, box.Bottom + y);

    private static SKPaint Shaded(SKShader shader)
    {
        using (shader)
        {
            // Dithering hides the bands that a soft gradient would show in eight bits.
            return new SKPaint { IsAntialias = true, IsDither = true, Shader = shader };
        }
    }
}
