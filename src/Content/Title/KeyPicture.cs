using SkiaSharp;
using Solvaren.Content.Cast;
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Game.Screens;

namespace Solvaren.Content.Title;

/// <summary>
/// The picture behind the title: five idols on an open-air stage at dusk, seen across a sea of glow sticks. It is
/// painted beyond the reference screen on every side, so that it fills wider and taller windows at its own shape: the
/// screen's extra room shows more of the dusk and the crowd, never a stretched picture.
/// </summary>
public sealed class KeyPicture : Recipe
{
    /// <summary>In units: as wide as a screen of 2.4:1, as tall as one of 4:3.</summary>
    public const float Width = 1536, Height = 864;

    /// <summary>How far the reference screen's top stands below the picture's: the stage is laid out from there.</summary>
    private const float Top = (Height - Metrics.ScreenHeight) / 2;

    private static readonly SKColor[] s_lights =
        [Palette.Rose, Palette.Sky, Palette.Gold, Palette.Mint, Palette.Violet];

    private static readonly Backdrop s_dusk =
        new("Dusk", new(0xFF241566), new(0xFF7B3FC4), new(0xFFFF9DB8), new(0xFFF3E2FF), Palette.Rose);

    public override IEnumerable<string> Sources => ["Content/Title/KeyPicture.cs", "Content/Theme", "Content/Cast"];

    public override void Make(Output output) => output.BuiltIn(
        AppTitle.kDefaultTitleTopImagePath,
        new Art("BG_Top", Width, Height, Paint) { Density = 1.7f, IsOpaque = true }.ToSprite());

    private static void Paint(SKCanvas canvas, SKRect box)
    {
        var random = new Random(11);
        s_dusk.Art.Draw(canvas, box);
        canvas.Translate(0, Top);
        Arch(canvas);
        Beams(canvas);
        Lights.DrawGlow(canvas, new(box.MidX, 400), 440, Palette.White.Alpha(0.55f));
        Confetti(canvas, random);
        Idols(canvas);
        Audience(canvas, random);
    }

    // From the wings to the centre, so that each stands in front of her outer neighbour.
    private static void Idols(SKCanvas canvas)
    {
        (int Id, Pose Pose, float X, float Top, float Height)[] line =
        [
            (4, Pose.Peace, -410, 128, 560),
            (5, Pose.Sing, 400, 128, 560),
            (2, Pose.Wish, -222, 72, 630),
            (3, Pose.Wave, 222, 72, 630),
            (1, Pose.Point with { Mood = Mood.Joy, Lean = 0 }, 0, 8, 720),
        ];
        using var halo = new SKPaint { ImageFilter = SKImageFilter.CreateDropShadow(0, 0, 7, 7, Palette.White) };
        foreach ((int id, Pose pose, float x, float top, float height) in line)
        {
            Art figure = Portraits.Figure(CastMember.Get(id), Outfit.Stage, pose);
            float width = height * figure.Width / figure.Height;
            canvas.SaveLayer(halo);
            canvas.Translate(Width / 2 + x - width / 2, top);
            canvas.Scale(height / figure.Height);
            figure.Draw(canvas, SKRect.Create(figure.Width, figure.Height));
            canvas.Restore();
        }
    }

    private static void Arch(SKCanvas canvas)
    {
        var centre = new SKPoint(Width / 2, 560);
        foreach ((int ring, float radius) in ((float[])[330, 420, 520]).Index())
        {
            SKColor color = s_lights[ring];
            canvas.Disc(centre, radius, Brush.Solid(color.Alpha(0.55f)).Stroke(18).Blur(12).Blend(SKBlendMode.Screen));
            canvas.Disc(centre, radius, Brush.Solid(Palette.White.Alpha(0.55f)).Stroke(2));
            for (float angle = 0; angle < MathF.PI; angle += 36 / radius)
            {
                var bulb = new SKPoint(centre.X + radius * MathF.Cos(angle), centre.Y - radius * MathF.Sin(angle));
                Lights.DrawGlow(canvas, bulb, 15, color.Mix(Palette.White, 0.4f).Alpha(0.8f));
                canvas.Disc(bulb, 3.2f, Brush.Solid(Palette.White));
            }
        }
    }

    private static void Beams(SKCanvas canvas)
    {
        for (int i = 0; i < 8; i++)
        {
            float across = i / 3.5f - 1;
            SKColor color = s_lights[i % s_lights.Length].Mix(Palette.White, 0.35f);
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Translate(Width / 2 + across * 440, Metrics.ScreenHeight - 40);
            canvas.RotateDegrees(across * (i % 2 == 0 ? 34 : 14));
            var fading = Brush.Linear(default, new(0, -680), color.Alpha(0.75f), color.Alpha(0));
            canvas.Shape("M-7 0H7L74 -680H-74Z", fading.Blur(4).Blend(SKBlendMode.Screen));
        }
    }

    private static void Confetti(SKCanvas canvas, Random random)
    {
        for (int i = 0; i < 70; i++)
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Translate(random.Next((int)Width), random.Next(-(int)Top, 500));
            canvas.RotateDegrees(random.Next(180));
            SKColor color = s_lights[i % s_lights.Length].Mix(Palette.White, 0.3f);
            canvas.Round(SKRect.Create(random.Next(7, 14), random.Next(3, 7)), 1, Brush.Solid(color.Alpha(0.85f)));
        }
    }

    // Rows from far to near: each is larger, darker and less sharp than the one behind it.
    private static void Audience(SKCanvas canvas, Random random)
    {
        var haze = new SKRect(0, 460, Width, Height - Top);
        canvas.Box(haze, Brush.Down(haze, Palette.Dusk.Alpha(0), Palette.Dusk.Alpha(0.85f), Palette.Night));
        for (int row = 0; row < 4; row++)
        {
            float size = 9 + row * 5;
            SKColor shade = Palette.Dusk.Mix(Palette.Night, row / 3f);
            for (float x = -size; x < Width + size; x += size * (2.1f + random.NextSingle()))
            {
                float rise = 70 * MathF.Pow(x / Width * 2 - 1, 2);
                var head = new SKPoint(x, 572 + row * 24 - rise * (1 - row * 0.2f) + random.Next(8));
                GlowStick(canvas, head + new SKPoint(size, -size * 0.9f), size, random);
                canvas.Disc(head, size * 0.72f, Brush.Solid(shade));
                var shoulders = SKRect.Create(x - size * 1.4f, head.Y + size * 0.6f, size * 2.8f, 160);
                canvas.Round(shoulders, size, Brush.Solid(shade));
            }
        }
    }

    private static void GlowStick(SKCanvas canvas, SKPoint hand, float size, Random random)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(hand.X, hand.Y);
        canvas.RotateDegrees(random.Next(-26, 26));
        SKColor color = s_lights[random.Next(s_lights.Length)];
        var stick = SKRect.Create(-size * 0.12f, -size * 1.9f, size * 0.24f, size * 1.9f);
        canvas.Pill(stick.Inset(-size * 0.22f), Brush.Solid(color).Blur(size * 0.36f).Blend(SKBlendMode.Screen));
        canvas.Round(stick, size * 0.12f, Brush.Solid(color.Mix(Palette.White, 0.6f)).Blur(size * 0.03f));
    }
}
