/*
 * Draws the raid's backgrounds in code: an Art takes a name, a size and a callback that paints
 * into its box from back to front. Top, MoonTop and Front are made once and kept, while Back and
 * Side make a new Art per call and take their colours and name from the stage number. Stars and
 * Lanterns are shared helpers for the skies. The random numbers come from fixed seeds, so a
 * picture comes out the same each time it is drawn.
 */
using SkiaSharp;
using Solvaren.Content.Theme;

namespace Solvaren.Content.Events.Raids;

/// <summary>
/// The raid's backgrounds: the top's festival sky, and for each of the three stages a back, two side towers and one
/// shared stage front, which cross-fade as the pages change.
/// </summary>
internal static class RaidPictures
{
    private const float Width = Metrics.ScreenWidth, Height = Metrics.ScreenHeight;

    /// <summary>The colours of the three stages: lanterns, starfall and aurora.</summary>
    private static readonly (SKColor Sky, SKColor Glow, SKColor Light)[] s_stages =
    [
        (new(0xFF2A1250), Palette.Coral, Palette.Gold),
        (new(0xFF0F1A4A), Palette.Sky, Palette.White),
        (new(0xFF0B2A3A), Palette.Mint, Palette.Violet),
    ];

    /// <summary>
    /// The sky gradient fills the whole box first, which is what lets the picture be marked opaque;
    /// the stars and lanterns come last so that the rays and glow don't wash over them.
    /// </summary>
    public static Art Top { get; } = new("RaidBgTop", Width, Height, (canvas, box) =>
    {
        canvas.Box(box, Brush.Down(box, Palette.Night, Palette.Dusk, new SKColor(0xFF7A2E7E)));
        // The centre lies 80 below the bottom edge, so the rays and the glow rise into the picture
        // from out of sight.
        var stage = new SKPoint(box.MidX, box.Bottom + 80);
        Lights.DrawRays(canvas, stage, 1000, 22, Palette.Gold.Alpha(0.12f));
        Lights.DrawGlow(canvas, stage, 560, Palette.Rose.Alpha(0.5f));
        Stars(canvas, box, 90, 7);
        Lanterns(canvas, box, Palette.Coral, 11);
    })
    { IsOpaque = true, Density = 1 };

    /// <summary>The second raid's top: a moon rising over the sea, with a pier of lights.</summary>
    public static Art MoonTop { get; } = new("RaidBgTopMoon", Width, Height, (canvas, box) =>
    {
        canvas.Box(box, Brush.Down(box, new SKColor(0xFF0B1030), new SKColor(0xFF1B2A6E), new SKColor(0xFF2F6FA8)));
        Stars(canvas, box, 120, 53);
        var moon = new SKPoint(box.Width * 0.62f, 190);
        Lights.DrawGlow(canvas, moon, 260, Palette.Sky.Alpha(0.35f));
        Lights.DrawGlow(canvas, moon, 120, Palette.White.Alpha(0.55f));
        // The brush only needs the disc's vertical span, so its box is 1 wide and runs from 74
        // above the moon's centre to 74 below, the disc's radius.
        canvas.Disc(moon, 74, Brush.Down(SKRect.Create(moon.X, moon.Y - 74, 1, 148), Palette.White, new SKColor(0xFFDCE9FF)));
        canvas.Disc(new SKPoint(moon.X - 22, moon.Y - 14), 12, Brush.Solid(new SKColor(0xFFC9D8F5).Alpha(0.8f)));
        canvas.Disc(new SKPoint(moon.X + 26, moon.Y + 20), 8, Brush.Solid(new SKColor(0xFFC9D8F5).Alpha(0.8f)));
        // 0.66 and 0.34 add up to the full height, so the sea reaches the bottom edge. Stars stay
        // in the upper 0.6, above the waterline.
        var sea = SKRect.Create(0, box.Height * 0.66f, box.Width, box.Height * 0.34f);
        canvas.Box(sea, Brush.Down(sea, new SKColor(0xFF1D3F7A), new SKColor(0xFF0B1638)));
        using var ripple = Brush.Solid(Palette.White.Alpha(0.5f)).Stroke(3);
        var dice = new Random(7);
        for (int i = 0; i < 18; i++)
        {
            // The ripples shorten on the way down, centred under the moon. The half length is 90
            // to 110 for the first and 22 to 42 for the last, so it stays positive; more than 18
            // lines would need a gentler step than 4.
            float y = sea.Top + 10 + i * 11, half = 90 - i * 4 + dice.NextSingle() * 20;
            canvas.DrawLine(moon.X - half, y, moon.X + half, y, ripple);
        }

        Lanterns(canvas, box, Palette.Sky, 9);
    })
    { IsOpaque = true, Density = 1 };

    /// <summary>
    /// The stage counts from 0 and must be below 3, the rows of s_stages, while the name counts
    /// from 1: stage 0 gives "RaidBgStage1".
    /// </summary>
    public static Art Back(int stage) => new($"RaidBgStage{stage + 1}", Width, Height, (canvas, box) =>
    {
        var (sky, glow, light) = s_stages[stage];
        canvas.Box(box, Brush.Down(box, Palette.Night, sky, glow.Mix(sky, 0.6f)));
        Stars(canvas, box, 70, 31 + stage);
        var screen = SKRect.Create(box.MidX - 300, 90, 600, 250);
        // A negative inset grows the box, so this dark plate stands out 10 round the screen as its
        // frame. It must be painted before the screen.
        canvas.Round(screen.Inset(-10), 12, Brush.Solid(new SKColor(0xFF0A0820)));
        canvas.Round(screen, 8, Brush.Down(screen, glow.Alpha(0.9f), sky.Mix(glow, 0.3f)));
        Lights.DrawGlow(canvas, screen.Centre(), 280, glow.Alpha(0.35f));
        for (int beam = 0; beam < 6; beam++)
        {
            // Beams start at 120, 300 and so on up to 1020 from the left.
            float x = box.Left + 120 + beam * 180;
            using var builder = new SKPathBuilder();
            // A beam widens from 16 at the top to 100 at the bottom. Its foot is shifted by 90 -
            // beam * 50: 90 to the right for the first, 160 to the left for the last, so the outer
            // beams lean towards each other.
            builder.AddPoly([new(x - 8, 40), new(x + 8, 40), new(x + 140 - beam * 50, box.Bottom), new(x + 40 - beam * 50, box.Bottom)]);
            using SKPath path = builder.Detach();
            using var beamLight = Brush.Down(box, light.Alpha(0.35f), light.Alpha(0));
            canvas.DrawPath(path, beamLight);
        }
    })
    { IsOpaque = true, Density = 1 };

    /// <summary>About the tower of a side, whose picture is clear round it; as <see cref="Art.Outline"/> gives it.</summary>
    public static Vector2[] SideOutline(bool isLeft)
    {
        // Follows the tower drawn in Side: its left edge is at 40, or at 280 - 120 = 160 on the
        // right, less a margin of 6. The width 92 is the tower's 80 with that margin twice, and
        // the top 52 is 8 above its 60. Move the tower and these must move too. Stage 0 serves for
        // all, as the stage changes only colours.
        float left = isLeft ? 34 : 154;
        return Side(0, isLeft).Outline((left, Height), (left, 52), (left + 92, 52), (left + 92, Height));
    }

    /// <summary>A tower of lights at one side of a stage.</summary>
    public static Art Side(int stage, bool isLeft) => new($"RaidBgStage{stage + 1}{(isLeft ? "L" : "R")}", 280, Height,
        (canvas, box) =>
        {
            var (_, glow, light) = s_stages[stage];
            float x = isLeft ? 40 : box.Right - 120;
            var tower = SKRect.Create(x, 60, 80, box.Height - 60);
            // Makes a new brush per call: the tower's box gets its own, and the one kept below
            // serves the braces until the drawing ends.
            SKPaint Steel() => Brush.Solid(new SKColor(0xFF3A3560)).Stroke(5);
            canvas.Box(tower, Steel());
            using var steel = Steel();
            for (float y = tower.Top; y < tower.Bottom; y += 60)
            {
                canvas.DrawLine(tower.Left, y, tower.Right, y + 60, steel);
                canvas.DrawLine(tower.Right, y, tower.Left, y + 60, steel);
                // Tower sections are 60 high and y is a multiple of 60, so the lamps alternate: y
                // 60 gives 1 and the light colour, y 120 gives 2 and the glow colour.
                Lights.DrawGlow(canvas, new SKPoint(tower.MidX, y + 30), 34, (y / 60 % 2 == 0 ? glow : light).Alpha(0.8f));
                canvas.Disc(new SKPoint(tower.MidX, y + 30), 7, Brush.Solid(Palette.White));
            }
        });

    /// <summary>
    /// Unlike the skies it is not marked opaque: the floor starts at 70, and the picture is left
    /// clear above the trim.
    /// </summary>
    public static Art Front { get; } = new("RaidBgStageFront", Width, 200, (canvas, box) =>
    {
        var floor = SKRect.Create(0, 70, box.Width, 130);
        canvas.Box(floor, Brush.Down(floor, new SKColor(0xFF2C2258), Palette.Night));
        // Painted after the floor and down to 72, so it covers the floor's upper edge by 2.
        canvas.Box(SKRect.Create(0, 64, box.Width, 8), Brush.Across(box, Palette.Rose, Palette.Gold, Palette.Sky));
        for (int head = 0; head < 40; head++)
        {
            // Heads stand 30 apart with an extra shift of 0, 6 or 12, which breaks the even row:
            // 0, 36, 72, 90. The last is at 1170.
            float cx = head * 30 + (head % 3) * 6;
            canvas.Disc(new SKPoint(cx, 180 - head % 2 * 8), 22, Brush.Solid(new SKColor(0xFF0A0720)));
            var stick = head % 3 == 0 ? Palette.Rose : head % 3 == 1 ? Palette.Sky : Palette.Gold;
            Lights.DrawGlow(canvas, new SKPoint(cx + 10, 120 - head % 4 * 6), 14, stick.Alpha(0.9f));
        }
    });

    /// <summary>
    /// Takes four random numbers per star in a fixed order: across, down, size, brightness. Adding
    /// or reordering a draw moves the stars of each sky that uses this.
    /// </summary>
    private static void Stars(SKCanvas canvas, SKRect box, int count, int seed)
    {
        var dice = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            var at = new SKPoint(dice.NextSingle() * box.Width, dice.NextSingle() * box.Height * 0.6f);
            canvas.Disc(at, 1 + dice.NextSingle() * 1.5f, Brush.Solid(Palette.White.Alpha(0.4f + dice.NextSingle() * 0.5f)));
        }
    }

    /// <summary>
    /// Hangs count - 1 lanterns, since the loop skips both ends of the string; a count of 11 gives
    /// 10.
    /// </summary>
    private static void Lanterns(SKCanvas canvas, SKRect box, SKColor color, int count)
    {
        using var line = Brush.Solid(Palette.White.Alpha(0.5f)).Stroke(2);
        canvas.DrawLine(0, 80, box.MidX, 135, line);
        canvas.DrawLine(box.MidX, 135, box.Right, 80, line);
        for (int i = 1; i < count; i++)
        {
            float t = i / (float)count;
            float x = box.Width * t;
            // Equals 80 + 220 * t * (1 - t): 80 at the ends and 135 in the middle, matching the
            // two lines above. Between them the curve hangs a little lower than the string, 121.25
            // against 107.5 at a quarter of the way. Change the string's heights and this formula
            // together.
            float y = 80 + 440 * t * (1 - t) * 0.5f;
            Lights.DrawGlow(canvas, new SKPoint(x, y + 22), 40, color.Alpha(0.7f));
            canvas.Round(SKRect.Create(x - 14, y + 6, 28, 34), 12, Brush.Down(SKRect.Create(x, y, 1, 40), Palette.Gold, color));
        }
    }
}
