/*
 * Paints the two outdoor backgrounds, Rooftop and Park, which Paint calls by place. Both work from
 * back to front with fixed coordinates around Floor, so a later shape covers an earlier one and
 * the order of calls matters. Sky, Skyline and Dim are shared with the rooms. Fixed seeds keep
 * towers and trees in the same places by day and by night.
 */
using SkiaSharp;
using Solvaren.Content.Theme;

namespace Solvaren.Content.Stories;

// Out of doors: a rooftop at dusk and a park.
internal static partial class Places
{
    private static void Rooftop(SKCanvas canvas, SKRect box, bool night)
    {
        var sky = box with { Bottom = Floor + 20 };
        // The dusk flag changes the day picture alone, since Sky tests for night first.
        Sky(canvas, sky, night, dusk: true);
        // The farther row is taller and paler and comes first, so the row of height 90 overlaps
        // its feet. Separate seeds give the two rows different towers.
        Skyline(canvas, sky, 150, night ? new SKColor(0xFF2A2458) : new SKColor(0xFF8A6FC0), night, 21);
        Skyline(canvas, sky, 90, night ? new SKColor(0xFF1E1A46) : new SKColor(0xFF6E58A8), night, 22);

        // A water tank, the railing, and the roof's concrete.
        var tank = new SKRect(880, 150, 1040, 330);
        canvas.Round(tank, 10, Brush.Across(tank, new(0xFFB8B0D0), new(0xFFE8E2F4), new(0xFF9890B8)));
        foreach (float x in new[] { 900f, 1020f })
        {
            canvas.Box(new(x - 4, 330, x + 4, Floor + 20), Brush.Solid(new SKColor(0xFF7A7098)));
        }

        var roof = box with { Top = Floor + 20 };
        canvas.Box(roof, Brush.Down(roof, Dim(new(0xFFCFC4DA), night), Dim(new(0xFFE8E0EE), night)));
        for (float x = 0; x < box.Width; x += 90)
        {
            // Joints fan out from the middle: one that starts 100 left of it moves 40 further and
            // ends 140 left.
            canvas.Shape($"M{x} {roof.Top}l{(x - box.MidX) * 0.4f} {roof.Height}",
                Brush.Solid(s_shade.Alpha(0.12f)).Stroke(2));
        }

        SKColor rail = night ? new SKColor(0xFF8E86B0) : new SKColor(0xFFFFF3E8);
        // The rails run at 390 and 420, and the posts below go from 390 down to 450, where the
        // roof begins.
        canvas.Shape($"M0 {Floor - 40}H{box.Width}M0 {Floor - 10}H{box.Width}", Brush.Solid(rail).Stroke(6));
        for (float x = 20; x < box.Width; x += 60)
        {
            canvas.Shape($"M{x} {Floor - 40}V{Floor + 20}", Brush.Solid(rail).Stroke(5));
        }

        if (!night)
        {
            Lights.DrawGlow(canvas, new(300, Floor - 60), 260, new SKColor(0xFFFFB27A).Alpha(0.5f));
        }
    }

    private static void Park(SKCanvas canvas, SKRect box, bool night)
    {
        Sky(canvas, box with { Bottom = Floor }, night);
        var hills = new SKRect(0, 260, box.Width, Floor + 10);
        // T mirrors the control point (280, 250) about (560, 330) to (840, 410), so the first hill
        // runs into the next without a kink.
        canvas.Shape($"M0 {Floor}Q280 250 560 330T1136 300V{Floor + 10}H0Z",
            Brush.Down(hills, Dim(new(0xFF9EE2B8), night), Dim(new(0xFF6CC79A), night)));
        // Day and night draw the same numbers in the same order, so the trees match. An extra draw
        // for one of them would shift the trees that follow.
        var random = new Random(8);
        foreach (float x in new[] { 90f, 260f, 860f, 1040f })
        {
            float height = 180 + random.Next(60);
            // A tree of height 200 has its trunk from 350 to 450 and its leaves centred between
            // 230 and 299. The grass, painted later from 430 down, hides the trunk's foot.
            canvas.Box(new(x - 10, Floor - height * 0.4f, x + 10, Floor + 20), Brush.Solid(Dim(new(0xFF9A6A5A), night)));
            for (var puff = 0; puff < 5; puff++)
            {
                var at = new SKPoint(x + random.Next(-50, 50), Floor - height + random.Next(0, 70));
                // Puffs 0 and 3 are blossom, the other three leaves.
                SKColor leaves = puff % 3 == 0 ? new SKColor(0xFFFFC2DA) : new SKColor(0xFF7ED3A4);
                canvas.Disc(at, 46 + random.Next(18), Brush.Radial(at, 60, Dim(leaves.Mix(SKColors.White, 0.3f), night),
                    Dim(leaves, night)));
            }
        }

        // The path, a bench and a lamp post.
        var grass = box with { Top = Floor };
        canvas.Box(grass, Brush.Down(grass, Dim(new(0xFF8BD8A8), night), Dim(new(0xFF6CC79A), night)));
        // The path widens from 196 at the horizon to 664 at the lower edge, which gives it depth.
        canvas.Shape($"M470 {Floor}H666L900 {box.Bottom}H236Z",
            Brush.Down(grass, Dim(new(0xFFF3DFC4), night), Dim(new(0xFFE9CBA6), night)));
        var bench = new SKRect(700, 380, 860, 396);
        canvas.Round(bench, 4, Brush.Solid(Dim(s_wood, night)));
        canvas.Round(bench.Moved(0, -34), 4, Brush.Solid(Dim(s_wood, night)));
        foreach (float x in new[] { 712f, 848f })
        {
            canvas.Box(new(x - 3, 396, x + 3, Floor + 10), Brush.Solid(new SKColor(0xFF5A4A6A)));
        }

        canvas.Box(new(397, 200, 403, Floor + 10), Brush.Solid(new SKColor(0xFF4A4266)));
        canvas.Round(new(385, 180, 415, 206), 6, Brush.Solid(new SKColor(0xFF4A4266)));
        canvas.Round(new(390, 186, 410, 204), 4, Brush.Solid(night ? s_lamp : new SKColor(0xFFFFF8E8)));
        if (night)
        {
            Lights.DrawGlow(canvas, new(400, 196), 120, s_lamp.Alpha(0.7f));
        }
    }
}
