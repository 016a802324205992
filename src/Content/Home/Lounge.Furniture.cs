/*
 * Draws the lounge's furniture as flat vector pieces, called from Paint after the wall, floor and
 * windows are down. The shelf, the sofa and the plants draw in coordinates of their own: each
 * moves the canvas to a given point and puts it back on leaving, so no piece disturbs the next.
 * The rug draws straight in picture coordinates. Within a piece, later shapes cover earlier ones,
 * so the order of the calls is the depth, and most soft shadows go down just before what casts
 * them.
 */
using SkiaSharp;
using Solvaren.Content.Cast;
using Solvaren.Content.Theme;

namespace Solvaren.Content.Home;

internal static partial class Lounge
{
    /// <summary>
    /// Four ovals on one centre, from the shadow up. The negative inflation takes its amount off
    /// each side, so the 680 by 152 rug in Paint gets a ring of 628 by 134 and a middle of 520 by
    /// 100.
    /// </summary>
    private static void Rug(SKCanvas canvas, SKRect rug)
    {
        Oval(canvas, rug.Moved(0, 3), Brush.Solid(s_shade.Alpha(0.3f)).Blur(4));
        Oval(canvas, rug, Brush.Down(rug, new(0xFFD9C6FA), new(0xFFEBDDFF)));
        Oval(canvas, SKRect.Inflate(rug, -26, -9), Brush.Solid(Palette.White.Alpha(0.9f)).Stroke(4));
        Oval(canvas, SKRect.Inflate(rug, -80, -26), Brush.Solid(new(0xFFFFDDEC)));
    }

    /// <summary>
    /// Takes over the paint and disposes it after one use, so each call needs a paint of its own.
    /// </summary>
    private static void Oval(SKCanvas canvas, SKRect box, SKPaint paint)
    {
        using (paint)
        {
            canvas.DrawOval(box, paint);
        }
    }

    /// <summary>Books, prizes and a gold disc on a board.</summary>
    private static void Shelf(SKCanvas canvas, SKPoint at)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(at.X, at.Y);
        foreach (var (index, colour) in s_festive.Index())
        {
            // The board's top is y = 0 and heights are negative. Books are 12 wide with a gap of
            // 2, and index * 7 % 12 gives 0, 7, 2, 9, 4, so they stand 38, 45, 40, 47 and 42 high.
            var book = new SKRect(14 + index * 14, -38 - index * 7 % 12, 26 + index * 14, 0);
            canvas.Round(book, 2, Brush.Solid(colour.Mix(s_cream, 0.3f)));
            canvas.Box(book with { Top = -14, Bottom = -10 }, Brush.Solid(Palette.White.Alpha(0.7f)));
        }

        Icons.Trophy.Emblem(Tone.Gold).Draw(canvas, new(104, -56, 164, 4));
        canvas.Round(new(196, -58, 254, 0), 4, Brush.Solid(Tone.Night.To));
        var gilt = Brush.Linear(new(205, -50), new(245, -8), Palette.Gold, s_sunlight, Tone.Gold.From);
        canvas.Disc(new(225, -29), 23, gilt);
        canvas.Disc(new(225, -29), 7, Brush.Solid(Palette.Rose));
        // Drawn last, so that the board covers the trophy's box where it reaches 4 below the top.
        Moulding(canvas, new(0, 0, 272, 9));
    }

    private static void Sofa(SKCanvas canvas, SKPoint at)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(at);
        SKColor cloth = new(0xFF8FDCD0);
        // Each pad lays its own shadow first, which falls on the pads already drawn and sets the
        // new one off from them.
        void Pad(SKRect box, float radius, SKColor color)
        {
            canvas.Round(box.Moved(0, 3), radius, Brush.Solid(s_shade.Alpha(0.28f)).Blur(3));
            SKColor lit = color.Mix(Palette.White, 0.4f);
            canvas.Round(box, radius, Brush.Down(box, lit, color, color.Mix(Palette.Ink, 0.1f)));
        }

        Oval(canvas, new(-10, 116, 310, 146), Brush.Solid(s_shade.Alpha(0.4f)).Blur(7));
        canvas.Shape("M28 114l-4 18M272 114l4 18", Brush.Solid(new(0xFFB9815C)).Stroke(8));
        // Back, base, seat, arms, then cushions and cat: each lies before the last. The two backs,
        // like the two seats, overlap by 2 at the middle, so no gap opens between them.
        Pad(new(20, 0, 151, 90), 26, cloth);
        Pad(new(149, 0, 280, 90), 26, cloth);
        Pad(new(14, 92, 286, 120), 10, cloth.Mix(Palette.Ink, 0.08f));
        Pad(new(30, 70, 151, 102), 14, cloth);
        Pad(new(149, 70, 270, 102), 14, cloth);
        Pad(new(0, 42, 38, 120), 18, cloth);
        Pad(new(262, 42, 300, 120), 18, cloth);
        Icons.Heart.Emblem(Tone.Rose).Draw(canvas, new(40, 18, 108, 86));
        Icons.Star.Emblem(Tone.Gold).Draw(canvas, new(92, 28, 150, 86));
        Mascot.Cat(0).Draw(canvas, new(166, -4, 254, 84));
    }

    private static void Plant(SKCanvas canvas, SKPoint foot, float scale)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(foot);
        canvas.Scale(scale);
        Oval(canvas, new(-34, -7, 38, 9), Brush.Solid(s_shade.Alpha(0.4f)).Blur(4));
        // The widest angles come first, so the upright leaves lie in front. They are also the
        // larger: 52 degrees gives a scale of about 0.68, 9 degrees about 1.07.
        foreach (float angle in new[] { -52f, 50, -32, 30, -12, 9 })
        {
            using var turned = new SKAutoCanvasRestore(canvas);
            // Leaves turn about a point inside the pot, whose rim is at -46; the pot is drawn
            // after them and hides where they meet.
            canvas.Translate(0, -40);
            canvas.RotateDegrees(angle);
            canvas.Scale(1.15f - MathF.Abs(angle) / 110);
            canvas.Shape("M0-36C-26-60-18-104 0-126C18-104 26-60 0-36Z",
                Brush.Down(new(0, -126, 1, -36), new(0xFF93E3A2), new(0xFF2FA98A)));
            canvas.Shape("M0 0V-112", Brush.Solid(new(0xFF2C9477)).Stroke(2));
        }

        var glaze = Brush.Across(new(-25, 0, 25, 1), Palette.White, new(0xFFE9D3DE));
        canvas.Shape("M-25-46H25L18 0H-18Z", glaze.Swell(3));
        canvas.Shape("M-25-32H25", Brush.Solid(Palette.Gold).Stroke(3));
    }
}
