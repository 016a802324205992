/*
 * Describes each background by five colours and a motif, and paints it only when its Art is
 * rendered. Paint works from back to front: the sky fills the box, then come glows, rays, dots,
 * the stave, and at last the scattered shapes. Bokeh, Motifs and Stars draw in turn from one
 * seeded Random, so a picture comes out the same each time. An added, removed or reordered random
 * call moves all that is scattered after it.
 */
using SkiaSharp;

namespace Solvaren.Content.Theme;

/// <summary>
/// The painted background of a screen: a sky, rays, a drifting stave, bokeh, stars and a scattered motif.
/// </summary>
/// <param name="Light">The colour of everything that shines in it.</param>
/// <param name="Accent">A second colour, for the glows and some of the bokeh.</param>
public sealed record Backdrop(string Name, SKColor Top, SKColor Middle, SKColor Bottom, SKColor Light, SKColor Accent)
{
    /// <summary>
    /// The colours are written as alpha, red, green, blue. The three of the sky need full alpha,
    /// FF, because Art declares the picture opaque.
    /// </summary>
    public static readonly Backdrop Blossom =
        new("Blossom", new(0xFFFF9CC8), new(0xFFFFC3D8), new(0xFFFFE2C9), Palette.White, new(0xFFC9A6FF));

    public static readonly Backdrop Sky =
        new("Sky", new(0xFF63BDFA), new(0xFFA9DEFF), new(0xFFFFDDF0), Palette.White, new(0xFFFFB0DC));

    public static readonly Backdrop Mint =
        new("Mint", new(0xFF5FD9CB), new(0xFFABF0DA), new(0xFFFFF6C9), Palette.White, new(0xFF86CDFF));

    public static readonly Backdrop Sunset =
        new("Sunset", new(0xFFFF8FA8), new(0xFFFFBE8F), new(0xFFFFE9A3), Palette.White, new(0xFFFFE27A));

    public static readonly Backdrop Lilac =
        new("Lilac", new(0xFF9F8BFA), new(0xFFCDB4FF), new(0xFFFFD3EC), Palette.White, new(0xFF8FD8FF));

    /// <summary>
    /// The only one here whose light is not white.
    /// </summary>
    public static readonly Backdrop Night =
        new("Night", Palette.Night, Palette.Dusk, new(0xFF8A3591), new(0xFFD9C4FF), Palette.Rose);

    private const float Width = Metrics.ScreenWidth;
    private const float Height = Metrics.ScreenHeight;

    /// <summary>The symbol scattered about the edges: <c>Backdrop.Sky with { Motif = Icons.Gift }</c>.</summary>
    public Icon Motif { get; init; } = Icons.Star;

    /// <summary>
    /// The name includes the motif, since two pictures of one name are taken to be the same. A copy
    /// made by "with" and another motif thus gets its own picture.
    /// </summary>
    public Art Art => new($"Backdrop{Name}{Motif.Name}", Width, Height, Paint) { Density = 1.25f, IsOpaque = true };

    private void Paint(SKCanvas canvas, SKRect box)
    {
        // The seed is the sum of the character codes, which is the same in each run, while a
        // string's hash code is not. "Sky" with "Star" gives 311 + 410 = 721.
        var random = new Random((Name + Motif.Name).Sum(letter => letter));
        canvas.Box(box, Brush.Linear(new(Width * 0.35f, -40), new(Width * 0.6f, Height + 40), Top, Middle, Bottom));
        Lights.DrawGlow(canvas, new(60, Height), 560, Accent.Alpha(0.6f));
        Lights.DrawGlow(canvas, new(Width, 160), 420, Accent.Alpha(0.35f));

        // The centre lies 90 units above the upper edge, so the source of the light itself stays
        // out of the picture.
        var sun = new SKPoint(Width * 0.74f, -90);
        Lights.DrawRays(canvas, sun, 980, 34, Light.Alpha(0.26f));
        Lights.DrawGlow(canvas, sun, 480, Light.Alpha(0.55f));

        Halftone(canvas, new(0, 0));
        Halftone(canvas, new(Width, Height));
        Stave(canvas);
        Bokeh(canvas, random);
        Motifs(canvas, random);
        Stars(canvas, random);
    }

    private void Halftone(SKCanvas canvas, SKPoint corner)
    {
        // Rows lie 11 units apart and odd rows start 11 to the right, which sets the dots on a
        // diagonal grid.
        const float pitch = 22;
        const float reach = 400;
        // One paint serves all the dots, so they are drawn with DrawCircle: Disc would dispose of
        // it after the first.
        using var paint = Brush.Solid(Light.Alpha(0.2f));
        for (var row = 0; row * pitch / 2 <= Height + pitch; row++)
        {
            for (var x = row % 2 * pitch / 2; x <= Width + pitch; x += pitch)
            {
                var dot = new SKPoint(x, row * pitch / 2);
                // Dots shrink away from the corner: 6 at the corner itself, 3 at 200 units, and
                // none beyond about 367, where the radius falls to 0.5.
                var radius = 6 * (1 - SKPoint.Distance(dot, corner) / reach);
                if (radius > 0.5f)
                {
                    canvas.DrawCircle(dot, radius, paint);
                }
            }
        }
    }

    private void Stave(SKCanvas canvas)
    {
        var span = new SKRect(0, 0, Width, Height);
        canvas.Shape("M0 560C260 470 480 660 760 570S1040 470 1136 480V640H0Z", Brush.Solid(Light.Alpha(0.14f)));
        canvas.Shape("M0 610C300 540 520 680 820 610S1060 560 1136 570V640H0Z", Brush.Solid(Light.Alpha(0.18f)));
        for (var line = 0; line < 5; line++)
        {
            // The five lines start 20 units apart and end 24 apart, but their control points are
            // only 12 and 6 apart, so the stave narrows on its way. It runs from -20 to 1156 to
            // keep the round ends out of sight.
            var curve = $"M-20 {350 + line * 20}C300 {250 + line * 12} 560 {640 + line * 6} 1156 {230 + line * 24}";
            var ink = Brush.Across(span, Light.Alpha(0.5f), Light.Alpha(0.16f), Light.Alpha(0.55f));
            canvas.Shape(curve, ink.Stroke(1.6f));
        }
    }

    private void Bokeh(SKCanvas canvas, Random random)
    {
        for (var i = 0; i < 34; i++)
        {
            var centre = Anywhere(random);
            // The power favours small discs: a draw of 0.5 gives a radius of about 21, although
            // the range reaches up to 62.
            var radius = 10 + 52 * MathF.Pow(random.NextSingle(), 2.2f);
            var color = i % 3 == 0 ? Accent : Light;
            var strength = 0.1f + 0.16f * random.NextSingle();
            // The alpha rises from the middle to the edge, which gives each disc a brighter rim.
            var paint = Brush.Radial(
                centre, radius, color.Alpha(strength * 0.5f), color.Alpha(strength * 0.6f), color.Alpha(strength));
            canvas.Disc(centre, radius, paint.Blur(i % 2 == 0 ? 0.8f : 4));
        }
    }

    /// <summary>Sets the motif around an oval, which leaves the middle calm for the screen's own content.</summary>
    private void Motifs(SKCanvas canvas, Random random)
    {
        const int count = 14;
        for (var i = 0; i < count; i++)
        {
            // Each motif has a fourteenth of the turn and strays by at most 0.6 of it, so
            // neighbours stay at least 0.4 of a step, about 10 degrees, apart.
            var angle = (i + 0.6f * random.NextSingle()) * MathF.Tau / count;
            var reach = 0.4f + 0.11f * random.NextSingle();
            // Undoes the move and the turn at the end of each pass; otherwise they would add up
            // from one motif to the next.
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Translate(Width * (0.5f + reach * MathF.Cos(angle)), Height * (0.5f + reach * MathF.Sin(angle)));
            canvas.RotateDegrees(random.Next(-28, 28));
            var icon = i % 3 == 2 ? Icons.Note : Motif;
            var box = Brush.Around(default, random.Next(13, 34));
            icon.Draw(canvas, box, Light.Alpha(0.28f + 0.25f * random.NextSingle()));
        }
    }

    private void Stars(SKCanvas canvas, Random random)
    {
        for (var i = 0; i < 90; i++)
        {
            canvas.Disc(Anywhere(random), 0.7f + 1.4f * random.NextSingle(), Brush.Solid(Light.Alpha(0.7f)));
        }

        for (var i = 0; i < 24; i++)
        {
            var centre = Anywhere(random);
            // Squaring the draw keeps most of the sparkles near 4 units, with a few close to 17.
            var radius = 4 + 13 * MathF.Pow(random.NextSingle(), 2);
            Lights.DrawGlow(canvas, centre, radius * 1.8f, Light.Alpha(0.45f));
            Lights.DrawSparkle(canvas, centre, radius, Palette.White.Alpha(0.92f));
        }
    }

    private static SKPoint Anywhere(Random random) => new(Width * random.NextSingle(), Height * random.NextSingle());
}
