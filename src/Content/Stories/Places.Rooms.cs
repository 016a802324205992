/*
 * Paints the four indoor backgrounds, which Paint calls by place. Rehearsal, Cafe and Office start
 * with Wall, add windows and furniture and use Boards for the floor; Wings paints its own dark
 * backdrop and floor. Shapes cover what was drawn before them, so calls go from back to front, and
 * a floor cuts off whatever already reaches below its upper edge. Coordinates are fixed, with
 * Floor as the common line between wall and floor. Night changes colours through Dim and adds
 * glows.
 */
using SkiaSharp;
using Solvaren.Content.Theme;

namespace Solvaren.Content.Stories;

// The rooms: a rehearsal room with its mirror, the wings of a stage, a café and the production's office.
internal static partial class Places
{
    private static void Rehearsal(SKCanvas canvas, SKRect box, bool night)
    {
        Wall(canvas, box, new(0xFFE7F1FF), new(0xFFF9F3FF), night);
        // The two windows mirror each other about x = 568, the middle of the mirror too. Window
        // derives its seeds from the left edge, so 40 and 886 give different skylines.
        Window(canvas, new(40, 60, 250, 300), night);
        Window(canvas, new(886, 60, 1096, 300), night);

        // The mirror wall, with the room in it and a barre before it.
        var mirror = new SKRect(300, 70, 836, Floor - 10);
        canvas.Round(mirror, 4, Brush.Down(mirror, Dim(new(0xFFCFE4FA), night), Dim(new(0xFFF2F7FF), night)));
        // The mirror is 536 wide, four panels of 134. Lines fall at 300, 434, 568 and 702, and the
        // loop stops before the right edge at 836, which the frame covers.
        for (float x = mirror.Left; x < mirror.Right; x += 134)
        {
            canvas.Shape($"M{x} {mirror.Top}V{mirror.Bottom}", Brush.Solid(SKColors.White.Alpha(0.8f)).Stroke(4));
        }

        // A slanted gleam 60 wide, from 340 to 400 at the bottom and from 480 to 540 at the top.
        canvas.Shape($"M{mirror.Left + 40} {mirror.Bottom}L{mirror.Left + 180} {mirror.Top}h60L{mirror.Left + 100} {mirror.Bottom}Z",
            Brush.Solid(SKColors.White.Alpha(0.35f)));
        // The frame comes after the panel lines and the gleam so that it covers their ends.
        canvas.Round(mirror, 4, Brush.Solid(new SKColor(0xFFB7C4DA)).Stroke(8));
        // The barre reaches 20 past the mirror on both sides. Its brush needs just the vertical
        // span, so a rectangle one unit wide will do.
        canvas.Pill(new(280, 318, 856, 330), Brush.Down(new(0, 318, 1, 330), s_wood, s_wood.Mix(s_shade, 0.3f)));
        foreach (float x in new[] { 320f, 568f, 816f })
        {
            canvas.Box(new(x - 3, 330, x + 3, Floor), Brush.Solid(new SKColor(0xFFB9A0A8)));
        }

        // A speaker and a towel on the floor.
        var speaker = new SKRect(960, 330, 1040, 470);
        canvas.Round(speaker, 8, Brush.Down(speaker, new(0xFF4A4266), new(0xFF2E2846)));
        canvas.Disc(new(1000, 370), 22, Brush.Solid(new SKColor(0xFF1C1830)));
        canvas.Disc(new(1000, 430), 28, Brush.Solid(new SKColor(0xFF1C1830)));
        canvas.Round(new(90, 480, 210, 500), 8, Brush.Solid(Palette.Rose.Mix(SKColors.White, 0.4f)));
        Boards(canvas, box, new(0xFFF3CFA4), night);
        if (night)
        {
            Lights.DrawGlow(canvas, new(568, 20), 300, s_lamp.Alpha(0.3f));
        }
    }

    private static void Wings(SKCanvas canvas, SKRect box, bool night)
    {
        // Dark velvet, and the glow of the stage beyond the gap.
        canvas.Box(box, Brush.Down(box, new(0xFF241A3E), new(0xFF150F35)));
        var gap = new SKRect(420, 0, 760, Floor + 40);
        // The lit stage is painted before the curtains, whose inner edges stand exactly at the
        // gap's sides, 420 and 760.
        canvas.Box(gap, Brush.Down(gap, night ? new SKColor(0xFF3B1E6E) : new SKColor(0xFFFF9CC2),
            night ? new SKColor(0xFF6A3FA0) : new SKColor(0xFFFFD9A8)));
        Lights.DrawRays(canvas, new(590, -40), 640, 7, SKColors.White.Alpha(night ? 0.12f : 0.22f));
        if (night)
        {
            // The fixed seed gives the same crowd at each painting. Sixty lights fall within 430
            // to 750 across and 300 to 420 down, and the remainder by 4 gives fifteen to each
            // colour.
            var random = new Random(3);
            for (var stick = 0; stick < 60; stick++)
            {
                var at = new SKPoint(430 + random.NextSingle() * 320, 300 + random.NextSingle() * 120);
                SKColor[] colors = [Palette.Rose, Palette.Sky, Palette.Mint, Palette.Gold];
                Lights.DrawGlow(canvas, at, 8, colors[stick % 4]);
            }
        }

        foreach (var (x, side) in new[] { (420f, -1f), (760f, 1f) })
        {
            // Restores the canvas at the end of each turn of the loop. Without it the second
            // curtain would be moved and mirrored on top of the first one's transform.
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Translate(x, 0);
            // One curtain is drawn twice: a scale of -1 makes its local 0 to 420 run leftwards
            // from 420 to 0, and 1 makes it run rightwards from 760. The folds are therefore
            // mirrored as well.
            canvas.Scale(side, 1);
            canvas.Box(new(0, 0, 420, box.Bottom), Brush.Across(new(0, 0, 420, 1), new(0xFF5A1F4A), new(0xFF3A1236)));
            for (float fold = 20; fold < 420; fold += 46)
            {
                canvas.Shape($"M{fold} 0Q{fold + 12} 300 {fold - 6} {Floor + 40}",
                    Brush.Solid(SKColors.White.Alpha(0.07f)).Stroke(10).Blur(3));
            }
        }

        // A truss overhead, flight cases and a coil of cable.
        canvas.Box(new(0, 24, box.Width, 40), Brush.Solid(new SKColor(0xFF7A7890)));
        for (float x = 0; x < box.Width; x += 32)
        {
            // Each brace goes 16 down and 16 up over a width of 32, the loop's step, so the pieces
            // join into one zigzag between 24 and 40.
            canvas.Shape($"M{x} 24l16 16l16-16", Brush.Solid(new SKColor(0xFF9A98B0)).Stroke(2));
        }

        foreach (var (x, width, height) in new[] { (70f, 170f, 110f), (120f, 120f, 80f), (900f, 180f, 120f) })
        {
            // Cases stand at 500, except the one at x = 120, which is raised by 110 to rest on the
            // first case. That case is 110 high with its top at 390, and both end at x = 240.
            // Change the first case's height, or the second one's x, and this test and lift must
            // change too.
            var case_ = new SKRect(x, Floor + 70 - height - (x == 120f ? 110 : 0), x + width, Floor + 70 - (x == 120f ? 110 : 0));
            canvas.Round(case_, 6, Brush.Down(case_, new(0xFF3A3450), new(0xFF24203A)));
            canvas.Round(case_.Inset(8), 4, Brush.Solid(new SKColor(0xFF8E8AA8)).Stroke(3));
        }

        // The floor starts at 470 and is painted over the cases, so their lowest 30 units do not
        // show.
        var floor = box with { Top = Floor + 40 };
        canvas.Box(floor, Brush.Down(floor, new(0xFF2A2040), new(0xFF1A1430)));
        canvas.Shape("M760 560q80-30 160 0t160 0", Brush.Solid(new SKColor(0xFF0E0A1E)).Stroke(6));
        // A strip of light along the floor's edge, from 466 to 474; it comes after the floor,
        // which would hide its lower half.
        canvas.Box(new(430, Floor + 36, 750, Floor + 44), Brush.Solid(Palette.Gold.Alpha(0.6f)));
    }

    private static void Cafe(SKCanvas canvas, SKRect box, bool night)
    {
        Wall(canvas, box, new(0xFFFFE6D2), new(0xFFFFF4E8), night);

        // A wide front window onto the street, with a striped awning's shadow.
        var window = new SKRect(60, 70, 560, 360);
        // The window goes in before the awning, which then covers the upper part of its frame.
        Window(canvas, window, night);
        canvas.Box(new(40, 40, 580, 70), Brush.Across(new(40, 0, 580, 1), Palette.Mint, SKColors.White, Palette.Mint,
            SKColors.White, Palette.Mint, SKColors.White, Palette.Mint));

        // Shelves of cups, a menu board and the counter.
        for (float y = 120; y < 300; y += 70)
        {
            canvas.Box(new(660, y, 1070, y + 8), Brush.Solid(s_wood.Mix(s_shade, 0.2f)));
            for (float x = 680; x < 1060; x += 44)
            {
                // Dividing by the loop's own step moves one colour on per cup: 680 / 44 gives 15
                // and so mint, 724 / 44 gives 16 and so rose. Change the step and the divisor
                // together, or colours will repeat or be skipped.
                SKColor cup = new[] { Palette.Rose, Palette.Sky, Palette.Gold, Palette.Mint }[(int)(x / 44) % 4];
                canvas.Round(new(x, y - 30, x + 26, y), 6, Brush.Solid(cup.Mix(SKColors.White, 0.35f)));
                canvas.Shape($"M{x + 26} {y - 22}a7 7 0 0 1 0 14", Brush.Solid(cup.Mix(SKColors.White, 0.35f)).Stroke(3));
            }
        }

        var board = new SKRect(600, 90, 640, 250);
        canvas.Round(board, 4, Brush.Solid(new SKColor(0xFF3E4A3C)));
        var counter = new SKRect(620, 330, 1136, Floor + 20);
        // The counter is given a foot at 450, and the boards painted later from 430 down hide its
        // last 20 units.
        canvas.Round(counter, 6, Brush.Down(counter, s_wood, s_wood.Mix(s_shade, 0.35f)));
        canvas.Box(counter with { Bottom = counter.Top + 10 }, Brush.Solid(new SKColor(0xFFFFF8F0)));
        foreach (float x in new[] { 180f, 420f, 860f })
        {
            Lamp(canvas, new(x, 110), 22, night);
        }

        Boards(canvas, box, new(0xFFE9B98F), night);

        // Stools along the counter, standing on the floor's far edge: the story's box covers the floor before them.
        foreach (float x in new[] { 720f, 860f, 1000f })
        {
            // A leg runs from 384 to 436 and its foot from 432 to 438, both past the floor line at
            // 430, so stools have to come after Boards. The seat comes last to cover the top of
            // the leg.
            canvas.Box(new(x - 3, 384, x + 3, Floor + 6), Brush.Solid(new SKColor(0xFF6A5A6A)));
            canvas.Box(new(x - 20, Floor + 2, x + 20, Floor + 8), Brush.Solid(new SKColor(0xFF6A5A6A)));
            canvas.Round(new(x - 30, 372, x + 30, 388), 8, Brush.Solid(new SKColor(0xFFFFF8F0)));
        }
    }

    private static void Office(SKCanvas canvas, SKRect box, bool night)
    {
        Wall(canvas, box, new(0xFFEFF4FA), new(0xFFFBF7F2), night);
        Window(canvas, new(700, 60, 1090, 330), night);

        // A whiteboard of the week, posters of the unit and a calendar.
        var board = new SKRect(60, 80, 420, 300);
        // The blurred shadow is shifted 5 down and drawn first, so just its rim shows around the
        // board.
        canvas.Round(board.Moved(0, 5), 6, Brush.Solid(s_shade.Alpha(0.25f)).Blur(5));
        canvas.Round(board, 6, Brush.Solid(SKColors.White));
        canvas.Round(board, 6, Brush.Solid(new SKColor(0xFFB7C4DA)).Stroke(6));
        var random = new Random(4);
        for (float y = 120; y < 280; y += 32)
        {
            // Lines are 120 to 299 long and start at 90, so they end by 389, inside the board's
            // right edge at 420.
            float length = 120 + random.Next(180);
            // The rows are 32 apart, so the quotient rises by one a row: 120 gives 3 and sky, 152
            // gives 4 and rose, 184 gives 5 and ink, then the colours start again.
            SKColor ink = new[] { Palette.Sky, Palette.Rose, Palette.Ink }[(int)(y / 32) % 3];
            canvas.Shape($"M90 {y}q{length / 2} {random.Next(-4, 4)} {length} 0", Brush.Solid(ink.Alpha(0.7f)).Stroke(3));
        }

        foreach (var (x, color) in new[] { (460f, Palette.Rose), (560f, Palette.Sky) })
        {
            var poster = new SKRect(x, 90, x + 80, 210);
            canvas.Round(poster, 4, Brush.Down(poster, color, color.Mix(Palette.Violet, 0.5f)));
            Lights.DrawSparkle(canvas, new(x + 40, 140), 18, SKColors.White);
        }

        // The producer's desk with its monitor, papers and a mug.
        var desk = new SKRect(240, 360, 900, 380);
        // The desk's top edge is 360. The papers, the mug and the monitor's stand are drawn after
        // it and end at 360 or a little lower, so they appear to rest on it.
        canvas.Round(desk, 4, Brush.Solid(s_wood.Mix(s_shade, 0.15f)));
        canvas.Box(new(260, 380, 280, Floor + 40), Brush.Solid(s_wood.Mix(s_shade, 0.35f)));
        canvas.Box(new(860, 380, 880, Floor + 40), Brush.Solid(s_wood.Mix(s_shade, 0.35f)));
        var monitor = new SKRect(640, 250, 800, 350);
        canvas.Round(monitor, 6, Brush.Solid(new SKColor(0xFF3A3450)));
        canvas.Round(monitor.Inset(8), 3, Brush.Down(monitor, Palette.Sky.Mix(SKColors.White, 0.3f),
            night ? Palette.Violet : Palette.Sky));
        canvas.Box(new(712, 350, 728, 362), Brush.Solid(new SKColor(0xFF3A3450)));
        canvas.Round(new(330, 340, 450, 362), 2, Brush.Solid(SKColors.White));
        canvas.Round(new(340, 332, 440, 356), 2, Brush.Solid(new SKColor(0xFFFFF3D0)));
        canvas.Round(new(500, 330, 528, 360), 5, Brush.Solid(Palette.Coral));
        if (night)
        {
            // The glow is centred on the monitor, whose middle is (720, 300), and is painted over
            // the desk so that its light falls there.
            Lights.DrawGlow(canvas, new(720, 300), 200, Palette.Sky.Alpha(0.4f));
            Lamp(canvas, new(420, 150), 26, night);
        }

        // Coming last, the boards hide the desk's legs below 430, though these are drawn down to
        // 470.
        Boards(canvas, box, new(0xFFD9C2AE), night);
    }
}
