using SkiaSharp;
using Solvaren.Content.Cast;
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Game.Screens;

namespace Solvaren.Content.Options;

/// <summary>The pictures of the help pages, numbered from 1.</summary>
internal sealed class HelpPictures : Recipe
{
    public const float Width = 720, Height = 280;

    private const float IconY = 186;

    private static readonly string[] s_laneKeys = ["D", "F", "Space", "J", "K"];

    public override IEnumerable<string> Sources => ["Content/Options/HelpPictures.cs", "Content/Cast", "Content/Theme"];

    public override void Make(Output output)
    {
        Action<SKCanvas>[] pages = [Taps, Holds, Flicks, Guest, AutoPlay];
        foreach ((int index, Action<SKCanvas> paint) in pages.Index())
        {
            var art = new Art("Help", Width, Height, (canvas, box) =>
            {
                using var frame = canvas.Within(box, Metrics.Radius);
                Backdrop.Night.Art.Draw(canvas, SKRect.Create(Width, Width * 640 / 1136));
                paint(canvas);
            });
            output.BuiltIn(
                string.Format(PopupTutorialDescription.kTutorialDescriptionTexture, index + 1), art.ToSprite());
        }
    }

    private static void Taps(SKCanvas canvas)
    {
        Lanes(canvas, pressed: 1);
        Note(canvas, 1, 0.9f, Tone.Rose);
        Note(canvas, 3, 0.55f, Tone.Rose);
        Note(canvas, 2, 0.25f, Tone.Rose);
    }

    private static void Holds(SKCanvas canvas)
    {
        Lanes(canvas, pressed: 3);
        (SKPoint head, SKPoint tail) = (Along(3, 1), Along(3, 0.25f));
        canvas.Shape(
            $"M{head.X - 26} {head.Y}L{tail.X - 13} {tail.Y}H{tail.X + 13}L{head.X + 26} {head.Y}Z",
            Brush.Solid(Palette.Gold.Alpha(0.6f)));
        Note(canvas, 3, 0.25f, Tone.Gold);
        Note(canvas, 3, 1, Tone.Gold);
    }

    private static void Flicks(SKCanvas canvas)
    {
        Lanes(canvas, pressed: -1);
        foreach ((int lane, Icon arrow, string key) in new[]
        {
            (0, Icons.Left, "S"),
            (2, Icons.Up, "E"),
            (4, Icons.Right, "L"),
        })
        {
            Note(canvas, lane, 0.5f, Tone.Sky, arrow);
            Key(canvas, Along(lane, 0.5f) + new SKPoint(lane == 0 ? -56 : 56, -20), key, Tone.Sky);
        }
    }

    private static void Guest(SKCanvas canvas)
    {
        for (int i = 0; i < 5; i++)
        {
            Portraits.Chibi(CastMember.All[i], pose: Pose.Wave).Draw(canvas, SKRect.Create(4 + i * 84, 70, 144, 160));
        }

        Icons.Plus.Draw(canvas, Brush.Around(new SKPoint(500, 150), 24), Palette.White);
        Lights.DrawGlow(canvas, new SKPoint(610, 140), 130, Palette.Gold.Alpha(0.8f));
        Portraits.Chibi(CastMember.All[11], Outfit.Gala, Pose.Peace).Draw(canvas, SKRect.Create(511, 26, 198, 220));
    }

    /// <summary>The unit performs by itself, under a badge like the button that starts it.</summary>
    private static void AutoPlay(SKCanvas canvas)
    {
        Pose[] poses = [Pose.Sing, Pose.Jump, Pose.Peace, Pose.Jump, Pose.Sing];
        Lights.DrawGlow(canvas, new SKPoint(Width / 2, 160), 300, Palette.Violet.Alpha(0.5f));
        for (int i = 0; i < poses.Length; i++)
        {
            Portraits.Chibi(CastMember.All[5 + i], pose: poses[i]).Draw(canvas, SKRect.Create(120 + i * 84, 96, 144, 160));
        }

        var badge = SKRect.Create(Width / 2 - 88, 20, 176, 56);
        canvas.Pill(badge.Moved(0, 4), Brush.Solid(Tone.Violet.Deep));
        canvas.Pill(badge, Brush.Down(badge, Tone.Violet.To, Tone.Violet.From));
        Icons.Play.Draw(canvas, SKRect.Create(badge.Left + 22, badge.Top + 14, 28, 28), Palette.White);
        Engine.Text.Fonts.Draw(
            canvas,
            "AUTO",
            new SKPoint(badge.MidX + 18, badge.Top + 38),
            28,
            Engine.Text.FontWeight.Heavy,
            Brush.Solid(Palette.White),
            SKTextAlign.Center);
    }

    private static SKPoint Along(int lane, float progress) =>
        new(Width / 2 + (lane - 2) * (30 + 102 * progress), 16 + (IconY - 16) * progress);

    private static void Lanes(SKCanvas canvas, int pressed)
    {
        for (int lane = 0; lane < s_laneKeys.Length; lane++)
        {
            (SKPoint top, SKPoint icon) = (Along(lane, 0), Along(lane, 1));
            canvas.Shape($"M{top.X} {top.Y}L{icon.X} {icon.Y}", Brush.Solid(Palette.White.Alpha(0.25f)).Stroke(2));
            Portraits.Badge(CastMember.All[lane]).Draw(canvas, Brush.Around(icon, 38));
            Key(canvas, icon + new SKPoint(0, 64), s_laneKeys[lane], lane == pressed ? Tone.Rose : Tone.Violet);
        }
    }

    private static void Key(SKCanvas canvas, SKPoint centre, string name, Tone tone)
    {
        SKRect cap = SKRect.Inflate(Brush.Around(centre, 18), (name.Length - 1) * 7, 0);
        canvas.Round(cap.Moved(0, 4), 8, Brush.Solid(tone.Deep));
        canvas.Round(cap, 8, Brush.Solid(Palette.White));
        Engine.Text.Fonts.Draw(
            canvas,
            name,
            centre + new SKPoint(0, 8),
            22,
            Engine.Text.FontWeight.Heavy,
            Brush.Solid(tone.Deep),
            SKTextAlign.Center);
    }

    private static void Note(SKCanvas canvas, int lane, float progress, Tone tone, Icon? arrow = null)
    {
        SKRect disc = Brush.Around(Along(lane, progress), 12 + 22 * progress);
        Lights.DrawGlow(canvas, disc.Centre(), disc.Width, tone.To.Alpha(0.7f));
        canvas.Pill(disc, Brush.Solid(Palette.White));
        canvas.Pill(disc.Inset(3), Brush.Down(disc, tone.To, tone.From));
        arrow?.Draw(canvas, disc.Inset(7), Palette.White);
    }
}
