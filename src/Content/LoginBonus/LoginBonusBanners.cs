/*
 * Paints one banner for each entry of the look table and registers it as a built-in sprite. Make
 * walks the table, and Paint draws from back to front: the rounded ground, rays, a glow, sparkles
 * and last the motif at both ends.
 */
using SkiaSharp;
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Game.Screens;

namespace Solvaren.Content.LoginBonus;

/// <summary>The painted banners across the top of the login stamp cards, one for each card's look.</summary>
internal static class LoginBonusBanners
{
    public const float Width = 720;
    public const float Height = 96;

    private static readonly (int Id, Tone Tone, Icon Motif)[] s_looks =
    [
        (1, Tone.Rose, Icons.Gift),
        (2, Tone.Sky, Icons.Star),
    ];

    public static void Make(Output output)
    {
        foreach (var (id, tone, motif) in s_looks)
        {
            // The id is padded to four digits, so look 1 ends in "0001". The path must match what
            // is asked for under UILoginBonus.kPathBanner.
            output.BuiltIn($"{UILoginBonus.kPathBanner}{id:0000}", Banner(id, tone, motif).ToSprite());
        }
    }

    private static Art Banner(int id, Tone tone, Icon motif) =>
        new($"LoginBonusBanner{id}", Width, Height, (canvas, box) => Paint(canvas, box, id, tone, motif)) { Density = 1.5f };

    private static void Paint(SKCanvas canvas, SKRect box, int id, Tone tone, Icon motif)
    {
        canvas.Round(box, 16, Brush.Across(box, tone.From, tone.To));
        Lights.DrawRays(canvas, new SKPoint(box.MidX, box.Bottom + 40), 520, 28, Palette.White.Alpha(0.22f));
        Lights.DrawGlow(canvas, new SKPoint(box.MidX, box.MidY), 260, Palette.White.Alpha(0.3f));
        // Seeding with the id gives a banner the same sparkles on each painting, while the two
        // looks differ.
        var random = new Random(id);
        for (int i = 0; i < 14; i++)
        {
            float x = random.NextSingle() * box.Width;
            float y = random.NextSingle() * box.Height;
            Lights.DrawSparkle(canvas, new SKPoint(x, y), 4 + random.NextSingle() * 7, Palette.White.Alpha(0.8f));
        }

        // The motifs are centred 56 in from either end, at x 56 and 664.
        foreach (float x in (float[])[56, box.Width - 56])
        {
            motif.Draw(canvas, SKRect.Create(x - 30, box.MidY - 30, 60, 60), Palette.White.Alpha(0.85f));
        }
    }
}
