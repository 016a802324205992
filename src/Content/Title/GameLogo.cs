/*
 * Paints the game's logo as one picture of 680 by 300 units, which other code takes from the Art
 * property. Paint first moves the origin to the middle of its box and tilts the canvas, so the
 * helpers below it count from the logo's centre and share the tilt. Depth comes only from the
 * order of the calls: what is painted later covers what was painted before.
 */
using SkiaSharp;
using Solvaren.Content.Theme;
using Solvaren.Engine.Text;

namespace Solvaren.Content.Title;

/// <summary>The name of the game: two lines of lettering in front of a star, with a comet's ring around them.</summary>
public static class GameLogo
{
    private const float Tilt = -5;

    private static readonly Tone s_starlight =
        new("Starlight", new(0xFF4FA8FF), new(0xFF9BE8FF), new(0xFF4A3AB8), Palette.White);

    private static readonly Tone s_blossom =
        new("Blossom", new(0xFFFF3F93), new(0xFFFFA6B8), new(0xFFA82276), Palette.White);

    public static Art Art { get; } = new("GameLogo", 680, 300, Paint);

    private static void Paint(SKCanvas canvas, SKRect box)
    {
        canvas.Translate(box.MidX, box.MidY);
        canvas.RotateDegrees(Tilt);
        canvas.Round(new SKRect(-250, -70, 250, 90), 80, Brush.Solid(Palette.White.Alpha(0.7f)).Blur(22));

        // The ring is painted in two halves to wrap round the ornaments. An arc from 180 degrees
        // runs over the top and goes behind them; the later one from 0 runs along the bottom and
        // crosses in front.
        Ring(canvas, startAngle: 180);
        Ornament(canvas, Icons.Star, Tone.Gold, new(-196, 42), 62, -14);
        Ornament(canvas, Icons.Note, Tone.Mint, new(200, 40), 42, 14);
        Ring(canvas, startAngle: 0);
        Lettering.Draw(canvas, "Solvaren", new(0, -58), 112, s_starlight);
        Lettering.Draw(canvas, "IDOL", new(6, 42), 116, s_blossom);
        Reading(canvas, new(6, 116));

        foreach ((float x, float y, float radius) in (ValueTuple<float, float, float>[])
            [(268, -104, 26), (-276, -84, 16), (118, 6, 18), (292, 6, 12), (-120, -112, 11)])
        {
            Lights.DrawGlow(canvas, new(x, y), radius * 1.4f, Palette.White.Alpha(0.6f));
            Lights.DrawSparkle(canvas, new(x, y), radius, Palette.White);
        }
    }

    private static void Ring(SKCanvas canvas, float startAngle)
    {
        var oval = new SKRect(-318, -62, 318, 88);
        using var light = Brush.Across(oval, Palette.Gold, Palette.White, Palette.Rose, Palette.Sky).Stroke(6);
        using var glow = Brush.Solid(Palette.White.Alpha(0.6f)).Stroke(10).Blur(6);
        canvas.DrawArc(oval, startAngle, 180, useCenter: false, glow);
        canvas.DrawArc(oval, startAngle, 180, useCenter: false, light);
    }

    private static void Ornament(SKCanvas canvas, Icon icon, Tone tone, SKPoint centre, float radius, float degrees)
    {
        // Undoes the turn, shift and scale on leaving, so that the next ornament starts from the
        // logo's own axes.
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.RotateDegrees(degrees, centre.X, centre.Y);
        canvas.Translate(centre.X, centre.Y);
        // The emblem is drawn at a radius of 32 and scaled to the one asked for: 62 gives a scale
        // of about 1.94.
        canvas.Scale(radius / 32);
        icon.Emblem(tone).Draw(canvas, Brush.Around(default, 32));
    }

    private static void Reading(SKCanvas canvas, SKPoint centre)
    {
        var plate = SKRect.Create(centre.X - 138, centre.Y - 15, 276, 30);
        // Inset by a negative amount grows the plate to 282 by 36. Painted first, it leaves a
        // white rim of 3 units round the coloured pill.
        canvas.Pill(plate.Inset(-3), Brush.Solid(Palette.White));
        canvas.Pill(plate, Brush.Across(plate, s_starlight.Deep, s_blossom.Deep));
        using var letters = Fonts.Shape("ソルヴァレン・アイドル", 20, FontWeight.Heavy, SKTextAlign.Center);
        letters.Transform(SKMatrix.CreateTranslation(centre.X, centre.Y + 7.5f));
        canvas.Shape(letters, Brush.Solid(Palette.White));
    }
}
