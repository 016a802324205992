/*
 * Paints a nine-second seaside film with SkiaSharp and bundles it as a movie clip. Make runs the
 * frame loop and hands SeasideAt two clocks: progress, which drives the colours and the sunset,
 * and time, which drives the movement. SeasideAt paints from back to front, so the order of its
 * calls decides what covers what. No randomness enters and no motion is carried over between
 * frames: each picture follows from the two clocks alone.
 */
using SkiaSharp;
using Solvaren.Content.Theme;
using Solvaren.Engine.Rendering;

namespace Solvaren.Content.Stories;

/// <summary>
/// The videos that stories play, painted frame by frame. Each is a bundle of its own, named as a script's
/// "@video target=" names it.
/// </summary>
internal sealed class StoryVideos : Recipe
{
    public const string Seaside = "story_seaside";

    private const int Width = 640;
    private const int Height = 360;
    private const float FrameRate = 15;
    private const float Seconds = 9;
    private const float Horizon = 228;

    public override IEnumerable<string> Sources =>
        ["Content/Stories/StoryVideos.cs", "Content/Theme/Brush.cs", "Engine/Rendering/Movies"];

    public override void Make(Output output)
    {

        var clip = new MovieClip { Name = Seaside, FrameRate = FrameRate };
        using var frame = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(frame);
        // 9 seconds at 15 frames a second give 135 frames.
        int frames = (int)(Seconds * FrameRate);
        for (int index = 0; index < frames; index++)
        {
            // Dividing by frames - 1 lets the last frame reach exactly 1: index 134 gives 134 /
            // 134, while its time is 134 / 15, about 8.93 seconds. The film needs at least two
            // frames, as a single one would give 0 / 0.
            SeasideAt(canvas, index / (float)(frames - 1), index / FrameRate);
            // One bitmap serves every frame, so pending drawing must land in it before AddFrame
            // takes the picture.
            canvas.Flush();
            clip.AddFrame(frame);
        }

        output.Bundle(Seaside, $"Movie/{Seaside}", clip, Build.BundleKind.Always);
    }

    /// <summary>The sun goes down into a windy sea: the sky turns from gold through rose to night.</summary>
    /// <param name="progress">0 at the first frame, 1 at the last.</param>
    /// <param name="time">Seconds from the start, for the waves and the birds.</param>
    private static void SeasideAt(SKCanvas canvas, float progress, float time)
    {
        var box = new SKRect(0, 0, Width, Height);
        var sky = box with { Bottom = Horizon };
        SKColor top = new SKColor(0xFF4A78C8).Mix(new SKColor(0xFF1C1446), progress);
        SKColor middle = new SKColor(0xFFFFB36B).Mix(new SKColor(0xFF8B3F8F), progress);
        SKColor low = new SKColor(0xFFFFE2A0).Mix(new SKColor(0xFFFF7A6B), progress);
        // Together with the sea's box below the horizon, this opaque fill covers the whole of the
        // previous frame, so the canvas needs no clearing.
        canvas.Box(sky, Brush.Down(sky, top, middle, low));

        foreach (int star in Enumerable.Range(0, 36))
        {
            float twinkle = 0.5f + 0.5f * MathF.Sin(time * 3 + star);
            // Stars stay hidden until progress passes 0.55 and reach full strength at about 0.88;
            // at 0.7 the factor is 0.15 * 3 = 0.45, before the twinkle.
            float shown = Math.Clamp((progress - 0.55f) * 3, 0, 1) * twinkle;
            // The remainders scatter the stars yet keep each in its place from frame to frame:
            // star 10 stands at 970 % 640 = 330 across and 530 % 148 = 86 down.
            var place = new SKPoint(star * 97 % Width, star * 53 % (Horizon - 80));
            canvas.Disc(place, 1.4f + star % 3 * 0.5f, Brush.Solid(SKColors.White.Alpha(shown)));
        }

        // The sun sinks behind the horizon, with its glow.
        var sun = new SKPoint(Width * 0.62f, 90 + progress * 170);
        canvas.Disc(sun, 150, Brush.Radial(sun, 150, low.Alpha(0.7f), low.Alpha(0)));
        // The clip cuts the disc off at the horizon. Its centre sinks from 90 to 260 and its
        // radius is 34, so its lower edge meets 228 at a progress of about 0.61.
        using (canvas.Within(sky, 0))
        {
            canvas.Disc(sun, 34, Brush.Radial(sun, 34, SKColors.White, new SKColor(0xFFFFD36B)));
        }

        Clouds(canvas, progress, time, middle);
        Sea(canvas, box, progress, time, sun, low);
        Gulls(canvas, progress, time);
        Wind(canvas, time);
    }

    // Drawing disposes of its paint, so that each shape takes a new one.
    private static void Clouds(SKCanvas canvas, float progress, float time, SKColor colour)
    {
        SKColor cloud = colour.Mix(SKColors.White, 0.45f - progress * 0.3f);
        for (int index = 0; index < 4; index++)
        {
            // The remainder brings a cloud round again every 880 pixels, between -120 and 760. A
            // higher index drifts faster, from 14 to 29 pixels a second.
            float x = (index * 190 + time * (14 + index * 5)) % (Width + 240) - 120;
            float y = 40 + index * 34;
            canvas.Pill(new SKRect(x, y, x + 150, y + 22), Brush.Solid(cloud.Alpha(0.75f)));
            canvas.Pill(new SKRect(x + 30, y - 12, x + 110, y + 12), Brush.Solid(cloud.Alpha(0.75f)));
        }
    }

    /// <summary>Rows of waves, faster and larger near the viewer, and a path of light under the sun.</summary>
    private static void Sea(SKCanvas canvas, SKRect box, float progress, float time, SKPoint sun, SKColor light)
    {
        var sea = box with { Top = Horizon };
        SKColor far = new SKColor(0xFF3C6FB0).Mix(new SKColor(0xFF2A1F5C), progress);
        SKColor near = new SKColor(0xFF1E4E8C).Mix(new SKColor(0xFF150F35), progress);
        canvas.Box(sea, Brush.Down(sea, far, near));
        for (int row = 0; row < 9; row++)
        {
            float depth = row / 8f;
            // Squaring the depth crowds the rows towards the horizon, as perspective does: rows 0,
            // 4 and 8 rest at 234, 267 and 366. The last rests below the picture's edge, and only
            // its crests, up to 11 high, rise into view.
            float y = Horizon + 6 + depth * depth * (Height - Horizon);
            float height = 2 + depth * 9;
            float speed = 20 + depth * 70;
            var path = new System.Text.StringBuilder($"M0 {Height}");
            for (float x = 0; x <= Width; x += 8)
            {
                // Adding the row to the phase keeps neighbouring rows out of step.
                path.Append($"L{x} {y + MathF.Sin(x / (30 + depth * 50) + time * speed / 40 + row) * height}");
            }

            path.Append($"L{Width} {Height}Z");
            canvas.Shape(path.ToString(), Brush.Solid(far.Mix(near, depth).Alpha(0.6f)));
            // This stays 1 while SeasideAt keeps the sun at 0.62 of the width.
            float shine = 1 - Math.Abs(sun.X - Width * 0.62f) / Width;
            canvas.Pill(
                new SKRect(sun.X - 60 + depth * 20, y - 1, sun.X + 60 - depth * 20, y + 2 + depth * 2),
                Brush.Solid(light.Alpha((1 - progress) * 0.8f * shine)));
        }
    }

    private static void Gulls(SKCanvas canvas, float progress, float time)
    {
        SKColor ink = new SKColor(0xFF2A2048).Alpha(0.85f - progress * 0.4f);
        for (int index = 0; index < 3; index++)
        {
            float x = (60 + index * 90 + time * (38 + index * 9)) % (Width + 80) - 40;
            float y = 120 + index * 24 + MathF.Sin(time * 1.3f + index) * 10;
            // The flap swings between 1 and 11, and y grows downwards, so the wing tips stay above
            // the body.
            float flap = 6 + MathF.Sin(time * 7 + index * 2) * 5;
            string wings = $"M{x - 14} {y - flap}Q{x - 6} {y - 4} {x} {y}Q{x + 6} {y - 4} {x + 14} {y - flap}";
            canvas.Shape(wings, Brush.Solid(ink).Stroke(2.5f));
        }
    }

    /// <summary>Streaks of wind, blowing towards the land.</summary>
    private static void Wind(SKCanvas canvas, float time)
    {
        for (int index = 0; index < 5; index++)
        {
            // Subtracting from the width sends the streaks leftwards, from 640 to -200, so that
            // one 90 wide is out of sight when it wraps.
            float x = Width - (index * 160 + time * 220) % (Width + 200);
            float y = 60 + index * 55;
            canvas.Pill(new SKRect(x, y, x + 90, y + 2.5f), Brush.Solid(SKColors.White.Alpha(0.35f)));
        }
    }
}
