/*
 * Paints the home's backdrop twice from one routine, by day and by night, and lays both pictures
 * in one group for HomeHourPicture to hold. Paint works from back to front: wall, floor, windows
 * with the city behind them, curtains, furniture, then light, bunting and a shaded rim. Nearly all
 * positions are fixed picture coordinates that must agree with each other, such as the floor line,
 * the window edges and the curtain rod. Random details come from generators with fixed seeds, so
 * the same picture results each time it is painted.
 */
using SkiaSharp;
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Game.Home;

namespace Solvaren.Content.Home;

/// <summary>The home's backdrop: a lounge high above the city, sunny by day, and lit by lamps and the city at night.</summary>
internal static partial class Lounge
{
    /// <summary>Where the wall meets the floor.</summary>
    private const float Floor = 470;

    private const float WindowTop = 84;
    private const float WindowBottom = 392;
    private const float WindowWidth = 190;

    /// <summary>
    /// Left edges of the windows. With the width of 190 the last ends at 714, inside the 60 to 760
    /// that City paints; a window moved beyond that would show no sky.
    /// </summary>
    private static readonly float[] s_windows = [96, 310, 524];
    /// <summary>
    /// Where the floor's lines meet. It must stay above Floor, since Ahead divides by the height
    /// between the two, now 280.
    /// </summary>
    private static readonly SKPoint s_vanishingPoint = new(480, 190);
    private static readonly SKColor s_cream = new(0xFFFFF8F0);
    /// <summary>
    /// The tint of the shadows, laid on with a low alpha so that what lies beneath shows through.
    /// </summary>
    private static readonly SKColor s_shade = new(0xFF9A5C7A);
    private static readonly SKColor s_sunlight = new(0xFFFFF6D8);
    private static readonly SKColor[] s_festive =
        [Palette.Rose, Palette.Gold, Palette.Mint, Palette.Sky, Palette.Violet];

    private static readonly SKColor s_night = new(0xFF150F35);
    private static readonly SKColor s_dusk = new(0xFF3B1E6E);
    private static readonly SKColor s_lamp = new(0xFFFFE2A8);

    /// <summary>
    /// Wall covers the whole box before anything else is drawn, which is what allows the picture to
    /// be marked opaque.
    /// </summary>
    public static Art Art { get; } = new("Lounge", Metrics.ScreenWidth, Metrics.ScreenHeight,
        (canvas, box) => Paint(canvas, box, night: false))
    { Density = 1.5f, IsOpaque = true };

    public static Art NightArt { get; } = new("LoungeNight", Metrics.ScreenWidth, Metrics.ScreenHeight,
        (canvas, box) => Paint(canvas, box, night: true))
    { Density = 1.5f, IsOpaque = true };

    /// <summary>The lounge by day or by night, as the home's part of the day is each time it is shown.</summary>
    public static RectTransform Picture(Component parent, string name)
    {
        var picture = parent.Group(name).Fill();
        // Both pictures are made at once and fill the same group; the component gets the entity of
        // each.
        var hour = picture.Add<HomeHourPicture>();
        hour.m_day = picture.Picture(Art, "Day").Fill().Entity;
        hour.m_night = picture.Picture(NightArt, "Night").Fill().Entity;
        return picture;
    }

    /// <summary>
    /// The order of the calls is the depth of the room. Windows come before the curtains that hang
    /// over their edges, and the furniture comes before the light, so that lamps and sunbeams fall
    /// on it too.
    /// </summary>
    private static void Paint(SKCanvas canvas, SKRect box, bool night)
    {
        Wall(canvas, box);
        Boards(canvas, box with { Top = Floor });
        Array.ForEach(s_windows, left => Window(canvas, new(left, WindowTop, left + WindowWidth, WindowBottom), night));
        Curtains(canvas);
        Rug(canvas, new(110, 528, 790, 680));
        Shelf(canvas, new(826, 330));
        Sofa(canvas, new(812, 372));
        Plant(canvas, new(752, 492), 1);
        Plant(canvas, new(34, 500), 1.15f);
        if (night)
        {
            Lamplight(canvas, box);
        }
        else
        {
            Array.ForEach(s_windows, left => Sunbeam(canvas, left));
        }

        // Comes after the light, so the night's veil does not dim the flags.
        Bunting(canvas, box);
        // Two clear stops keep the middle of the room untouched, and only the outer part darkens.
        canvas.Box(box, Brush.Radial(new(470, 300), 820, s_shade.Alpha(0), s_shade.Alpha(0), s_shade.Alpha(0.3f)));
    }

    /// <summary>A cool veil over the room, and the warm pools of two lamps by the sofa and the windows.</summary>
    private static void Lamplight(SKCanvas canvas, SKRect box)
    {
        // The veil goes down before the lamps; the other way round it would dim their pools as
        // well.
        canvas.Box(box, Brush.Solid(s_dusk.Alpha(0.42f)));
        foreach ((SKPoint lamp, float reach) in new[] { (new SKPoint(900, 300), 300f), (new SKPoint(300, 470), 420f) })
        {
            canvas.Box(box, Brush.Radial(lamp, reach, s_lamp.Alpha(0.34f), s_lamp.Alpha(0.12f), s_lamp.Alpha(0)));
        }
    }

    private static void Wall(SKCanvas canvas, SKRect box)
    {
        canvas.Box(box, Brush.Down(box, new(0xFFFFCFDF), new(0xFFFFE9E4), new(0xFFFFF1E2)));
        // Stripes of 22 with gaps of 22 between them. Sparkles sit at x + 33, the middle of a gap.
        for (var x = 0; x < box.Width; x += 44)
        {
            canvas.Box(new(x, 0, x + 22, Floor), Brush.Solid(Palette.White.Alpha(0.28f)));
            // As x is a multiple of 44, x % 88 / 2 is 0 or 22, so the columns start at 60 and 82
            // by turns and the sparkles are staggered. They end above the panelling.
            for (var y = 60 + x % 88 / 2; y < 380; y += 44)
            {
                Lights.DrawSparkle(canvas, new(x + 33, y), 4, Palette.White.Alpha(0.8f));
            }
        }

        // Starts at 398, behind the moulding from 392 to 402 that is drawn later and hides the
        // join.
        var wainscot = new SKRect(0, WindowBottom + 6, box.Width, Floor);
        canvas.Box(wainscot, Brush.Down(wainscot, s_cream, new(0xFFF3DFE0)));
        for (var x = 14; x < box.Width; x += 107)
        {
            canvas.Round(new(x, 414, x + 90, 448), 4, Brush.Solid(s_shade.Alpha(0.16f)).Stroke(2));
        }

        // The strips run 8 past both sides of the picture, which keeps their rounded ends out of
        // sight.
        Moulding(canvas, new(-8, WindowBottom, box.Width + 8, WindowBottom + 10));
        Moulding(canvas, new(-8, Floor - 12, box.Width + 8, Floor));
        Moulding(canvas, new(-8, -8, box.Width + 8, 26));
    }

    private static void Moulding(SKCanvas canvas, SKRect strip)
    {
        canvas.Round(strip.Moved(0, 3), 3, Brush.Solid(s_shade.Alpha(0.3f)).Blur(2.5f));
        canvas.Round(strip, 3, Brush.Down(strip, Palette.White, new(0xFFF8E9E6)));
    }

    /// <summary>
    /// Lays boards that widen towards the viewer. Each starts at the wall with a width of 46, and
    /// Ahead carries its two edges down to the bottom of the floor.
    /// </summary>
    private static void Boards(SKCanvas canvas, SKRect floor)
    {
        const float width = 46;
        // Two numbers are drawn per board, a tint and then a seam, so another draw in the loop
        // would change all the boards after it.
        var random = new Random(5);
        canvas.Box(floor, Brush.Down(floor, new(0xFFE9B98F), new(0xFFF7D4AA)));
        for (var x = -width * 2; x < floor.Right; x += width)
        {
            // Ahead gives x itself at the wall and spreads it from the vanishing point below. For
            // x = 200 and y = 610 it is 480 + (200 - 480) * 420 / 280 = 60.
            string board = $"M{x} {floor.Top}H{x + width}L{Ahead(x + width, floor.Bottom)} {floor.Bottom}"
                + $"H{Ahead(x, floor.Bottom)}Z";
            canvas.Shape(board, Brush.Solid(s_cream.Alpha(random.NextSingle() * 0.22f)));
            canvas.Shape(board, Brush.Solid(s_shade.Alpha(0.16f)).Stroke(1));
            // One cross seam per board, 14 to 159 below the wall. Ahead is asked for both ends at
            // this height, so the seam stops at the board's edges.
            float y = floor.Top + random.Next(14, 160);
            canvas.Shape($"M{Ahead(x, y)} {y}H{Ahead(x + width, y)}", Brush.Solid(s_shade.Alpha(0.2f)).Stroke(1));
        }

        // A strip of shade where the floor meets the wall, fading out over 26.
        var corner = floor with { Bottom = floor.Top + 26 };
        canvas.Box(corner, Brush.Down(corner, s_shade.Alpha(0.28f), s_shade.Alpha(0)));
    }

    /// <summary>Where a line on the floor that leaves the wall at <paramref name="x"/> has come to.</summary>
    private static float Ahead(float x, float y) =>
        s_vanishingPoint.X + (x - s_vanishingPoint.X) * (y - s_vanishingPoint.Y) / (Floor - s_vanishingPoint.Y);

    /// <summary>
    /// A pane with a half-round top. The radius is half the width, so a pane of 190 by 308 at y =
    /// 84 has its arch above y = 179. The shadow, the view, the bars and the frame follow in that
    /// order.
    /// </summary>
    private static void Window(SKCanvas canvas, SKRect pane, bool night)
    {
        float radius = pane.Width / 2;
        float spring = pane.Top + radius;
        using var arch = SKPath.ParseSvgPathData(
            $"M{pane.Left} {pane.Bottom}V{spring}A{radius} {radius} 0 0 1 {pane.Right} {spring}V{pane.Bottom}Z");
        canvas.Shape(arch, Brush.Solid(s_shade.Alpha(0.35f)).Stroke(18).Blur(5));
        // The clip holds only for the view and the glare. It must be gone before the frame, or the
        // outer half of the frame's stroke would be cut off.
        using (new SKAutoCanvasRestore(canvas))
        {
            canvas.ClipPath(arch, antialias: true);
            City(canvas, new(60, WindowTop, 760, WindowBottom), night);
            // The glare's slant of 190 is written out in the path, so it has to follow WindowWidth
            // if that changes.
            canvas.Shape($"M{pane.Left} 300l190-150v46l-190 150Z", Brush.Solid(Palette.White.Alpha(0.16f)));
        }

        // The two spokes are about 94 long, from the arch's centre to just short of its radius of
        // 95, so the frame drawn next covers their ends.
        string bars = $"M{pane.MidX} {spring}V{pane.Bottom}M{pane.Left} {spring}H{pane.Right}"
            + $"M{pane.Left} 286H{pane.Right}M{pane.MidX} {spring}l-58-74m58 74l58-74";
        canvas.Shape(bars, Brush.Solid(s_cream).Stroke(5));
        canvas.Shape(arch, Brush.Solid(Palette.White).Stroke(13));
        Moulding(canvas, new(pane.Left - 14, pane.Bottom - 4, pane.Right + 14, pane.Bottom + 10));
    }

    /// <summary>The one view that all the windows share.</summary>
    private static void City(SKCanvas canvas, SKRect view, bool night)
    {
        // Seeded afresh for each window, so that all of them paint the same city and each clip
        // shows its own part. Without that the skyline would not run on from one window to the
        // next.
        var random = new Random(11);
        if (night)
        {
            NightSky(canvas, view);
        }
        else
        {
            DaySky(canvas, view);
        }

        // The farther towers are taller and paler and go first; the nearer, darker row and the
        // trees then cover their feet. All three take from the same generator, so their order also
        // settles their shapes.
        Towers(canvas, view, random, 135, night ? new(0xFF4A3A86) : new(0xFFC3D3F7), night);
        Towers(canvas, view, random, 92, night ? new(0xFF33286A) : new(0xFFA5B6EE), night);
        for (float x = view.Left; x < view.Right; x += 21)
        {
            // About one crown in three is pink.
            SKColor leaves = random.Next(3) == 0 ? new(0xFFFFC2DA) : new SKColor(0xFF8EDDB4);
            SKRect crown = Brush.Around(new(x, view.Bottom - random.Next(14)), 17 + random.Next(9));
            if (night)
            {
                leaves = leaves.Mix(s_dusk, 0.6f);
            }

            canvas.Pill(crown, Brush.Down(crown, leaves.Mix(Palette.White, 0.35f), leaves.Mix(Palette.Sky, 0.3f)));
        }
    }

    private static void DaySky(SKCanvas canvas, SKRect view)
    {
        canvas.Box(view, Brush.Down(view, new(0xFF58B4F8), new(0xFFA5DCFF), new(0xFFFFEFE6)));
        Lights.DrawGlow(canvas, new(130, 130), 190, s_sunlight);
        foreach (SKPoint cloud in new SKPoint[] { new(226, 216), new(440, 146), new(590, 232), new(690, 160) })
        {
            // Five puffs with radii of 12, 18, 24, 18 and 12. Each centre is raised by its own
            // radius, so they all rest on one line and the cloud has a flat base.
            for (var puff = -2; puff <= 2; puff++)
            {
                float size = 24 - Math.Abs(puff) * 6;
                canvas.Disc(cloud + new SKPoint(puff * 19, -size), size, Brush.Solid(Palette.White).Blur(1.5f));
            }
        }
    }

    /// <summary>A deep sky with a moon and stars over the city's glow.</summary>
    private static void NightSky(SKCanvas canvas, SKRect view)
    {
        canvas.Box(view, Brush.Down(view, s_night, s_dusk, new(0xFF7A4A9E)));
        // A generator of its own, so the stars take no numbers from the one that shapes the city.
        var random = new Random(23);
        for (var star = 0; star < 70; star++)
        {
            // Stars keep to the upper 60 percent of the sky, above most of the city.
            var at = new SKPoint(view.Left + random.Next((int)view.Width), view.Top + random.Next((int)(view.Height * 0.6f)));
            canvas.Disc(at, 0.8f + random.Next(3) * 0.5f, Brush.Solid(Palette.White.Alpha(0.5f + random.Next(5) * 0.1f)));
        }

        Lights.DrawSparkle(canvas, new(600, 150), 9, Palette.White.Alpha(0.9f));
        Lights.DrawGlow(canvas, new(170, 150), 120, s_lamp.Alpha(0.5f));
        canvas.Disc(new(170, 150), 30, Brush.Solid(new(0xFFFFF3D6)));
        // Makes the crescent: a smaller disc in a sky colour covers the moon's upper right. It is
        // paint and not a hole, so its colour has to stay close to the sky around it.
        canvas.Disc(new(184, 140), 26, Brush.Solid(s_dusk.Mix(s_night, 0.4f)));
    }

    /// <summary>Towers with rows of windows, a few of them lit at night.</summary>
    private static void Towers(SKCanvas canvas, SKRect view, Random random, int tallest, SKColor color, bool night)
    {
        // Towers are 32 wide and 34 to 51 apart, which leaves gaps of 2 to 19. Their heights run
        // from half of tallest to just under it: 67 to 134 for the far row.
        for (float x = view.Left; x < view.Right; x += random.Next(34, 52))
        {
            var tower = new SKRect(x, view.Bottom - random.Next(tallest / 2, tallest), x + 32, view.Bottom);
            canvas.Round(tower, 2, Brush.Down(tower, color, color.Mix(night ? s_night : Palette.White, 0.5f)));
            for (float y = tower.Top + 7; y < tower.Bottom; y += 10)
            {
                // By day each row of windows is the same pale white. At night about one in three
                // is lit and the others barely show.
                SKColor pane = !night ? Palette.White.Alpha(0.45f)
                    : random.Next(3) == 0 ? s_lamp.Alpha(0.85f) : Palette.White.Alpha(0.08f);
                canvas.Box(new(x + 5, y, x + 27, y + 3), Brush.Solid(pane));
            }
        }
    }

    private static void Curtains(SKCanvas canvas)
    {
        SKColor light = new(0xFFFFB3CF);
        SKColor dark = new(0xFFF285B2);
        // One curtain drawn twice. A side of -1 mirrors it about its own x, so the right one spans
        // 662 to 766 as the left spans 44 to 148.
        foreach (var (x, side) in new[] { (44f, 1f), (766f, -1f) })
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Translate(x, 62);
            canvas.Scale(side, 1);
            const string cloth = "M0 0H104C100 110 70 200 34 250C50 300 58 350 60 398Q30 406 0 398Z";
            canvas.Shape(cloth, Brush.Solid(s_shade.Alpha(0.3f)).Blur(6));
            canvas.Shape(cloth, Brush.Across(new(0, 0, 104, 1), dark, light, dark, light, dark, light));
            canvas.Shape(
                "M26 4Q24 150 12 246Q12 330 16 396M54 4Q48 150 20 246Q32 330 38 398M80 4Q72 150 28 246",
                Brush.Solid(Palette.White.Alpha(0.4f)).Stroke(2.5f).Blur(1));
            // The tie lies at the curtain's waist, which the cloth's outline has at y = 250.
            canvas.Pill(new(-3, 243, 39, 256), Brush.Solid(Palette.Gold));
        }

        // The rod is drawn once, in picture coordinates and after the cloth, so that it covers the
        // curtains' top edges.
        canvas.Shape("M30 62H780", Brush.Solid(new(0xFFEFC068)).Stroke(6));
        canvas.Disc(new(30, 62), 8, Brush.Solid(Palette.Gold));
        canvas.Disc(new(780, 62), 8, Brush.Solid(Palette.Gold));
    }

    private static void Sunbeam(SKCanvas canvas, float left)
    {
        // Clear at both ends and strongest midway, so the beam has no hard edge at the window or
        // on the floor.
        var light = Brush.Down(new(0, 190, 1, 610), s_sunlight.Alpha(0), s_sunlight.Alpha(0.3f), s_sunlight.Alpha(0));
        // From the window's opening the beam slants down to the right; its lower left edge starts
        // at y = 392, the window's bottom.
        canvas.Shape($"M{left + 10} 190h170l170 420h-210l-130-218Z", light.Blur(8));
        // Two patches on the floor, one for each half of the window. Each is 88 wide at the top
        // and they are 98 apart, so the gap of 10 stands for the middle bar.
        foreach (float half in new[] { 0f, 98f })
        {
            canvas.Shape($"M{left + 62 + half} 496h88l84 104h-96Z", Brush.Solid(s_sunlight.Alpha(0.42f)).Blur(3));
        }
    }

    private static void Bunting(SKCanvas canvas, SKRect box)
    {
        using var line = SKPath.ParseSvgPathData($"M782 64Q960 132 {box.Right + 10} 70");
        using var measure = new SKPathMeasure(line);
        canvas.Shape(line, Brush.Solid(Palette.White).Stroke(2));
        // Flags hang every 36 along the cord from 24 on, until its measured length ends, so their
        // number follows the width of the box.
        for (var flag = 0; 24 + flag * 36 < measure.Length; flag++)
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            // Moves to the point on the cord and turns with its slope, so each flag hangs square
            // to the cord.
            canvas.Concat(measure.GetMatrix(24 + flag * 36, SKPathMeasureMatrixFlags.GetPositionAndTangent));
            SKColor cloth = s_festive[flag % s_festive.Length].Mix(s_cream, 0.25f);
            canvas.Shape("M-13 1H13L0 28Z", Brush.Solid(cloth).Swell(1));
        }
    }
}
