/*
 * Lists the story backgrounds and paints them, together with the helpers that the rooms and
 * outdoor scenes share. All pairs a name with an Art, whose callback runs Paint; Paint picks the
 * method of the place and lays the vignette over its result. Positions are fixed units arranged
 * around Floor. PlacePictures handles the entries in parallel, so painters keep to their own
 * canvas and make their own seeded Random; a shared one would be unsafe across threads and would
 * make pictures depend on timing.
 */
using SkiaSharp;
using Solvaren.Content.Theme;

namespace Solvaren.Content.Stories;

/// <summary>
/// The places where stories happen, painted like the home's lounge: soft gradients, warm light and a motif that says
/// where one is. Each has a day and a night, in which windows darken, stars come out and lamps glow.
/// </summary>
internal static partial class Places
{
    /// <summary>
    /// PlacePictures puts this before a name to form the full key, as in
    /// "Scenario/Backgrounds/park_day", so it has to end with the slash.
    /// </summary>
    public const string Folder = "Scenario/Backgrounds/";

    /// <summary>Where the wall meets the floor; the idols stand below it.</summary>
    private const float Floor = 430;

    /// <summary>
    /// The night colour tops the night sky, and the dusk colour is the one Dim mixes in. The lamp
    /// colour is used without Dim, which lets lights stand out at night.
    /// </summary>
    private static readonly SKColor s_night = new(0xFF150F35);
    private static readonly SKColor s_dusk = new(0xFF3B1E6E);
    private static readonly SKColor s_lamp = new(0xFFFFE2A8);
    private static readonly SKColor s_shade = new(0xFF9A5C7A);
    private static readonly SKColor s_wood = new(0xFFE2B187);

    /// <summary>
    /// Member names become part of the picture names, so renaming one breaks the scripts that use
    /// it. A new member also needs a case in Paint, because the default branch paints the office.
    /// </summary>
    public enum Place
    {
        Rehearsal,
        Wings,
        Cafe,
        Rooftop,
        Park,
        Office,
    }

    /// <summary>
    /// Six places by two hours give twelve entries, day before night. The query is lazy, so going
    /// through it again makes new Art objects. Each callback captures its own place and night.
    /// </summary>
    public static IEnumerable<(string Name, Art Art)> All =>
        from place in Enum.GetValues<Place>()
        from night in new[] { false, true }
        let name = NameOf(place, night)
        select (name, new Art(name, Metrics.ScreenWidth, Metrics.ScreenHeight, (canvas, box) =>
            Paint(canvas, box, place, night))
        { Density = 1.5f, IsOpaque = true });

    /// <summary>
    /// Park by day becomes "park_day". Invariant lowering keeps the names the same whatever the
    /// machine's culture.
    /// </summary>
    public static string NameOf(Place place, bool night) => $"{place.ToString().ToLowerInvariant()}_{(night ? "night" : "day")}";

    /// <summary>
    /// The place is painted first because the vignette has to lie over the finished scene. Its
    /// first two stops are fully clear, so the middle keeps its colours and the edges darken.
    /// </summary>
    private static void Paint(SKCanvas canvas, SKRect box, Place place, bool night)
    {
        switch (place)
        {
            case Place.Rehearsal:
                Rehearsal(canvas, box, night);
                break;
            case Place.Wings:
                Wings(canvas, box, night);
                break;
            case Place.Cafe:
                Cafe(canvas, box, night);
                break;
            case Place.Rooftop:
                Rooftop(canvas, box, night);
                break;
            case Place.Park:
                Park(canvas, box, night);
                break;
            default:
                Office(canvas, box, night);
                break;
        }

        // A soft vignette, and for the night a cool veil over everything that is not a lamp.
        canvas.Box(box, Brush.Radial(new(box.MidX, box.MidY * 0.9f), box.Width * 0.75f,
            s_shade.Alpha(0), s_shade.Alpha(0), s_shade.Alpha(night ? 0.2f : 0.28f)));
    }

    /// <summary>A sky seen through a window or over a roof, by the hour.</summary>
    private static void Sky(SKCanvas canvas, SKRect view, bool night, bool dusk = false)
    {
        // Night wins over dusk, so a caller may pass both.
        SKColor[] colors = night
            ? [s_night, s_dusk, new(0xFF7A4A9E)]
            : dusk
                ? [new(0xFF6E5BC8), new(0xFFFF8FA8), new(0xFFFFC27A)]
                : [new(0xFF58B4F8), new(0xFFA5DCFF), new(0xFFFFEFE6)];
        canvas.Box(view, Brush.Down(view, colors));
        // Seeding by the left edge gives a view the same stars at each painting and gives windows
        // at different places different stars.
        var random = new Random((int)view.Left + 7);
        if (night)
        {
            // The count follows the area: a window of 210 by 240 gives 20.16 and so 21 stars. They
            // keep to the upper 60 percent, above the skyline's usual height.
            for (var star = 0; star < view.Width * view.Height / 2500; star++)
            {
                var at = new SKPoint(view.Left + random.NextSingle() * view.Width,
                    view.Top + random.NextSingle() * view.Height * 0.6f);
                Lights.DrawSparkle(canvas, at, 2 + random.NextSingle() * 3, SKColors.White.Alpha(0.7f));
            }

            Lights.DrawGlow(canvas, new(view.Right - view.Width * 0.2f, view.Top + 60), 60, new(0xFFFFF3C8));
            canvas.Disc(new(view.Right - view.Width * 0.2f, view.Top + 60), 16, Brush.Solid(new(0xFFFFF8E0)));
        }
        else
        {
            Lights.DrawGlow(canvas, new(view.Left + view.Width * 0.25f, view.Top + 70), 120,
                dusk ? new SKColor(0xFFFFD27A) : new SKColor(0xFFFFF6D8));
            // Clouds stand at 20, 50 and 80 percent of the width, the middle one 40 lower.
            for (var cloud = 0; cloud < 3; cloud++)
            {
                var at = new SKPoint(view.Left + (0.2f + cloud * 0.3f) * view.Width, view.Top + 50 + cloud % 2 * 40);
                for (var puff = -2; puff <= 2; puff++)
                {
                    // Sizes run 10, 15, 20, 15, 10. Raising each disc by its own radius sets them
                    // on one line, so the cloud has a flat base.
                    float size = 20 - Math.Abs(puff) * 5;
                    canvas.Disc(at + new SKPoint(puff * 16, -size), size,
                        Brush.Solid(SKColors.White.Alpha(dusk ? 0.5f : 0.9f)).Blur(1.5f));
                }
            }
        }
    }

    /// <summary>Towers on the horizon; at night their windows are lit.</summary>
    private static void Skyline(SKCanvas canvas, SKRect view, float height, SKColor color, bool night, int seed)
    {
        var random = new Random(seed);
        // Steps of 30 to 55 against widths of 26 to 43 let some towers touch and leave gaps
        // between others. It starts 10 early so that the left edge is not bare.
        for (float x = view.Left - 10; x < view.Right; x += random.Next(30, 56))
        {
            // For a height of 150, towers are 75 to 149 tall.
            var tower = new SKRect(x, view.Bottom - random.Next((int)(height / 2), (int)height), x + random.Next(26, 44),
                view.Bottom);
            canvas.Round(tower, 2, Brush.Down(tower, color, color.Mix(night ? s_night : SKColors.White, 0.4f)));
            for (float y = tower.Top + 7; y < tower.Bottom - 4; y += 10)
            {
                for (float wx = tower.Left + 4; wx < tower.Right - 6; wx += 8)
                {
                    // A third of the panes are lit at night and half by day, on average. Either
                    // way a pane takes one draw, which keeps the towers after it the same for both
                    // hours.
                    bool lit = night ? random.Next(3) == 0 : random.Next(2) == 0;
                    SKColor pane = night ? s_lamp.Alpha(lit ? 0.85f : 0.08f) : SKColors.White.Alpha(lit ? 0.4f : 0.15f);
                    canvas.Box(new(wx, y, wx + 4, y + 4), Brush.Solid(pane));
                }
            }
        }
    }

    private static void Wall(SKCanvas canvas, SKRect box, SKColor top, SKColor bottom, bool night)
    {
        var wall = box with { Bottom = Floor };
        canvas.Box(wall, Brush.Down(wall, Dim(top, night), Dim(bottom, night)));
    }

    /// <summary>
    /// Paints everything from Floor down, so things that should stand on the boards have to be
    /// drawn afterwards.
    /// </summary>
    private static void Boards(SKCanvas canvas, SKRect box, SKColor color, bool night)
    {
        var floor = box with { Top = Floor };
        canvas.Box(floor, Brush.Down(floor, Dim(color.Mix(s_shade, 0.15f), night), Dim(color, night)));
        // Seams narrow towards the wall: one that ends 400 from the middle starts 140 from it. The
        // range goes 400 beyond the box on both sides because seams that end outside still cross
        // the corners near the wall.
        for (float x = -400; x < box.Right + 400; x += 64)
        {
            float far = box.MidX + (x - box.MidX) * 0.35f;
            canvas.Shape($"M{far} {Floor}L{x} {box.Bottom}", Brush.Solid(s_shade.Alpha(0.16f)).Stroke(1.5f));
        }

        var edge = floor with { Bottom = Floor + 24 };
        canvas.Box(edge, Brush.Down(edge, s_shade.Alpha(0.3f), s_shade.Alpha(0)));
    }

    private static void Window(SKCanvas canvas, SKRect pane, bool night, bool city = true)
    {
        // The shadow lies partly outside the pane, so it is drawn before the clip is set.
        canvas.Round(pane.Moved(0, 6), 6, Brush.Solid(s_shade.Alpha(0.3f)).Blur(6));
        using (canvas.Within(pane, 6))
        {
            Sky(canvas, pane, night);
            if (city)
            {
                // Towers reach at most 45 percent of the pane, 108 in one 240 high, and the left
                // edge serves as their seed.
                Skyline(canvas, pane, pane.Height * 0.45f, night ? new SKColor(0xFF3A3470) : new SKColor(0xFFB9C9F2),
                    night, (int)pane.Left);
            }

            canvas.Shape($"M{pane.Left} {pane.Bottom - 40}L{pane.Left + 70} {pane.Top}h40L{pane.Left + 40} {pane.Bottom}Z",
                Brush.Solid(SKColors.White.Alpha(0.12f)));
        }

        canvas.Shape($"M{pane.MidX} {pane.Top}V{pane.Bottom}M{pane.Left} {pane.MidY}H{pane.Right}",
            Brush.Solid(new SKColor(0xFFFFF8F0)).Stroke(6));
        // The stroke of 12 straddles the pane's edge, so the frame is drawn after the clip has
        // ended, or its outer half would be cut away.
        canvas.Round(pane, 6, Brush.Solid(new SKColor(0xFFFFF8F0)).Stroke(12));
    }

    private static void Lamp(SKCanvas canvas, SKPoint at, float size, bool night)
    {
        canvas.Shape($"M{at.X} 0V{at.Y - size}", Brush.Solid(new SKColor(0xFF5A4A6A)).Stroke(2));
        canvas.Shape($"M{at.X - size} {at.Y}Q{at.X} {at.Y - size * 1.6f} {at.X + size} {at.Y}Z",
            Brush.Solid(new SKColor(0xFFFFB36B)));
        if (night)
        {
            // The glow reaches five times the lamp's size, 110 for a size of 22, and comes before
            // the bulb so that the bulb stays crisp.
            Lights.DrawGlow(canvas, at, size * 5, s_lamp.Alpha(0.7f));
        }

        canvas.Disc(at + new SKPoint(0, 2), size * 0.35f, Brush.Solid(s_lamp));
    }

    /// <summary>
    /// By day the colour passes unchanged, so painters can wrap a colour without testing the hour
    /// themselves.
    /// </summary>
    private static SKColor Dim(SKColor color, bool night) => night ? color.Mix(s_dusk, 0.55f) : color;
}
