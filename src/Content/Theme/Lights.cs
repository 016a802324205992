using SkiaSharp;

namespace Solvaren.Content.Theme;

/// <summary>Sparkles, glows and rays. The pictures are white, to be tinted where they are used.</summary>
public static class Lights
{
    public static Art Glow { get; } = new("Glow", 128, 128,
        (canvas, box) => DrawGlow(canvas, box.Centre(), 64, Palette.White))
    {
        Density = 1,
    };

    /// <summary>An octagon about the glow's disc, with a little to spare: its clear corners are not drawn.</summary>
    public static Vector2[] GlowOutline { get; } = Glow.Outline(
        (0, 94.75f), (0, 33.25f), (33.25f, 0), (94.75f, 0), (128, 33.25f), (128, 94.75f), (94.75f, 128), (33.25f, 128));

    public static Art Sparkle { get; } = new("Sparkle", 64, 64, (canvas, box) =>
    {
        DrawGlow(canvas, box.Centre(), 24, Palette.White.Alpha(0.6f));
        DrawSparkle(canvas, box.Centre(), 31, Palette.White);
    });

    public static Art Ring { get; } = new("Ring", 128, 128, (canvas, box) =>
    {
        canvas.Disc(box.Centre(), 52, Brush.Solid(Palette.White.Alpha(0.6f)).Stroke(8).Blur(3.5f));
        canvas.Disc(box.Centre(), 52, Brush.Solid(Palette.White).Stroke(3.5f));
    });

    /// <summary>A wheel of rays, to turn slowly behind a reward.</summary>
    public static Art Burst { get; } = new("Burst", 512, 512, (canvas, box) =>
    {
        DrawRays(canvas, box.Centre(), 256, 14, Palette.White.Alpha(0.9f));
        DrawGlow(canvas, box.Centre(), 170, Palette.White);
    })
    {
        Density = 1,
    };

    /// <summary>Opaque at the top and clear at the bottom.</summary>
    public static Art Fade { get; } = new("Fade", 4, 64,
        (canvas, box) => canvas.Box(box, Brush.Down(box, Palette.White, Palette.White.Alpha(0.4f), Palette.Clear)));

    public static void DrawGlow(SKCanvas canvas, SKPoint centre, float radius, SKColor color)
    {
        SKColor Faded(float share) => color.WithAlpha((byte)(color.Alpha * share));
        var paint = Brush.Radial(centre, radius, color, Faded(0.68f), Faded(0.3f), Faded(0.08f), Faded(0));
        canvas.Disc(centre, radius, paint);
    }

    /// <summary>A four-pointed star with hollow sides.</summary>
    public static void DrawSparkle(SKCanvas canvas, SKPoint centre, float radius, SKColor color)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(centre);
        canvas.Scale(radius / 10);
        canvas.Shape("M0-10Q1.1-1.1 10 0Q1.1 1.1 0 10Q-1.1 1.1-10 0Q-1.1-1.1 0-10Z", Brush.Solid(color));
    }

    public static void DrawRays(SKCanvas canvas, SKPoint centre, float radius, int count, SKColor color)
    {
        using var paint = Brush.Radial(centre, radius, color, color.WithAlpha(0));
        var step = 360f / count;
        for (var i = 0; i < count; i++)
        {
            canvas.DrawArc(Brush.Around(centre, radius), i * step, step * (i % 2 == 0 ? 0.5f : 0.3f), true, paint);
        }
    }
}
