/*
 * Paints the home's live button from back to front, gloss, rays, emblem and lettering, so the
 * order of calls in Paint decides what covers what.
 */
using SkiaSharp;
using Solvaren.Content.Theme;

namespace Solvaren.Content.Home;

/// <summary>The face of the home's one large button.</summary>
internal static class LiveButton
{
    private const float Radius = 40;

    public static Art Art { get; } = new("HomeLive", 360, 128, Paint) { Bleed = 20 };

    private static void Paint(SKCanvas canvas, SKRect box)
    {
        Surfaces.Gloss(canvas, box, Radius, Tone.Rose);
        var emblem = new SKPoint(78, box.MidY - 3);
        // Inset and radius shrink by the same 5, giving corners of 35 concentric with the button's
        // 40, so the rays leave an even rim.
        using (canvas.Within(box.Inset(5), Radius - 5))
        {
            Lights.DrawRays(canvas, emblem, 330, 22, Palette.White.Alpha(0.4f));
        }

        canvas.Disc(emblem, 43, Brush.Solid(Tone.Rose.Deep.Alpha(0.5f)).Blur(4));
        canvas.Disc(emblem, 42, Brush.Solid(Palette.White));
        Icons.Microphone.Emblem(Tone.Rose).Draw(canvas, Brush.Around(emblem, 34));
        Lettering.Draw(canvas, "LIVE", new(230, box.MidY - 4), 68, Tone.Gold);
    }
}
