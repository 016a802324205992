/*
 * Supplies the art for the studio's screens and back panel posters, and turns it into textures.
 * Screens and Panels pair each name and size with a painting routine, and StudioRecipe passes each
 * entry to ToTexture and numbers the result by its place in the list. The order is therefore part
 * of the data: a new entry belongs at the end, or the later pictures change number.
 */
using SkiaSharp;
using Solvaren.Content.Theme;
using Solvaren.Engine.Rendering;

namespace Solvaren.Content.Manage.Studio;

/// <summary>The pictures of the studio's screen and the papers of its back panel, numbered as the studio's table.</summary>
internal static class StudioPapers
{
    /// <summary>
    /// 400 by 520 has the same proportions as the 1.5 by 1.95 board in StudioRecipe (1 to 1.3);
    /// change both together, or the poster is stretched.
    /// </summary>
    private const float PanelWidth = 400;
    private const float PanelHeight = 520;

    /// <summary>Screen 0 is a plain studio white; the others are the game's painted skies.</summary>
    public static IEnumerable<Art> Screens =>
    [
        new Art("StudioScreenPlain", 1136, 640, PaintPlain) { Density = 1, IsOpaque = true },
        Backdrop.Blossom.Art, Backdrop.Sky.Art, Backdrop.Sunset.Art,
        (Backdrop.Night with { Motif = Icons.Microphone }).Art, Backdrop.Mint.Art,
    ];

    public static IEnumerable<Art> Panels =>
    [
        Panel("StudioPanelStar", Tone.Gold, Icons.Star, "FIRST STAGE"),
        Panel("StudioPanelHeart", Tone.Rose, Icons.Heart, "WITH LOVE"),
        Panel("StudioPanelNote", Tone.Sky, Icons.Note, "SOLVAREN"),
    ];

    /// <summary>
    /// The bitmap lives only until this method returns. JPEG holds no transparency, so a painter
    /// has to cover its whole box.
    /// </summary>
    public static Texture ToTexture(Art art)
    {
        using SKBitmap bitmap = art.Render();
        return Texture.FromBitmap(bitmap, art.Name, TextureEncoding.Jpeg);
    }

    private static void PaintPlain(SKCanvas canvas, SKRect box)
    {
        canvas.Box(box, Brush.Down(box, new SKColor(0xFFF4ECFF), new SKColor(0xFFE4D8FA), new SKColor(0xFFD2C2F0)));
        Lights.DrawGlow(canvas, new SKPoint(box.MidX, box.Height * 0.45f), 520, Palette.White.Alpha(0.9f));
    }

    /// <summary>A poster on a board: a gradient, a large emblem with rays, a title, and a white border.</summary>
    private static Art Panel(string name, Tone tone, Icon icon, string title) =>
        new(name, PanelWidth, PanelHeight, (canvas, box) =>
        {
            canvas.Box(box, Brush.Solid(Palette.White));
            SKRect inner = box.Inset(18);
            canvas.Box(inner, Brush.Down(inner, tone.To, tone.From, tone.Deep));
            var centre = new SKPoint(inner.MidX, inner.Top + inner.Height * 0.42f);
            Lights.DrawRays(canvas, centre, 420, 18, Palette.White.Alpha(0.22f));
            Lights.DrawGlow(canvas, centre, 200, Palette.White.Alpha(0.45f));
            icon.Draw(canvas, Brush.Around(centre, 110), Palette.White);
            Lettering.Draw(canvas, title, new SKPoint(inner.MidX, inner.Bottom - 70), 40, Tone.Plain);
            // Fixed steps with a remainder scatter the sparkles, so the picture is the same at
            // each build. With an inner width of 364, sparkle 4 wraps from 388 to 64 (388 % 324);
            // the sizes cycle through 6, 10 and 14.
            for (int i = 0; i < 14; i++)
            {
                float x = inner.Left + 20 + (i * 97 % (int)(inner.Width - 40));
                float y = inner.Top + 24 + (i * 53 % (int)(inner.Height * 0.7f));
                Lights.DrawSparkle(canvas, new SKPoint(x, y), 6 + (i % 3) * 4, Palette.White.Alpha(0.8f));
            }
        })
        { Density = 1.25f, IsOpaque = true };
}
