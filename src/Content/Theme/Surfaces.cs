using SkiaSharp;

namespace Solvaren.Content.Theme;

/// <summary>The stretchable faces of controls and panels.</summary>
public static class Surfaces
{
    /// <summary>
    /// The room that every face which can be pressed leaves for its shadow, so that they can be swapped.
    /// </summary>
    public const float ButtonBleed = 10;

    /// <summary>A glossy pill. It stays a pill at any height up to its own.</summary>
    public static Art Button(Tone tone, float height = 80) =>
        new($"Button{tone.Name}{height}", height * 3, height, (canvas, box) => Gloss(canvas, box, height / 2, tone))
        {
            Bleed = ButtonBleed,
            Slice = Edges.All(height / 2),
        };

    public static Art RoundButton(Tone tone, float size = Metrics.Touch) =>
        new($"Round{tone.Name}{size}", size, size, (canvas, box) => Gloss(canvas, box, size / 2, tone))
        {
            Bleed = ButtonBleed,
        };

    /// <summary>A glossy rounded square, for menu entries that have an icon above their label.</summary>
    public static Art Tile(Tone tone) =>
        new($"Tile{tone.Name}", 112, 112, (canvas, box) => Gloss(canvas, box, 22, tone))
        {
            Bleed = ButtonBleed,
            Slice = Edges.All(28),
        };

    /// <summary>The white sheet that most things stand on.</summary>
    public static Art Panel { get; } = Sheet("Panel", Palette.Paper, Palette.White, Metrics.Radius, shadow: 8);

    /// <summary>A sheet with a slight shadow, for rows and cells that lie on a panel.</summary>
    public static Art Card { get; } = Sheet("Card", Palette.White, Palette.Line, 12, shadow: 2.5f);

    /// <summary>A white pill, for a figure that stands over a picture.</summary>
    public static Art Plate { get; } = new("Plate", 80, 80, (canvas, box) =>
    {
        canvas.Pill(box.Moved(0, 3), Brush.Solid(Palette.Dusk.Alpha(0.3f)).Blur(4));
        canvas.Pill(box, Brush.Down(box, Palette.White, Palette.White, Palette.Mist));
    })
    {
        Bleed = 14,
        Slice = Edges.All(40),
    };

    /// <summary>Dark glass, for text over a stage or a picture.</summary>
    public static Art Glass { get; } =
        Sheet("Glass", Palette.Night.Alpha(0.72f), Palette.White.Alpha(0.3f), Metrics.Radius, shadow: 5);

    /// <summary>Dark glass lit by a tone, for a row that belongs to a kind.</summary>
    public static Art TintedGlass(Tone tone) => Sheet(
        $"Glass{tone.Name}", Palette.Night.Mix(tone.Deep, 0.35f).Alpha(0.78f), tone.To, Metrics.Radius, shadow: 5);

    /// <summary>Fainter glass, for what cannot be chosen yet.</summary>
    public static Art DimGlass { get; } =
        Sheet("GlassDim", Palette.Night.Alpha(0.45f), Palette.White.Alpha(0.12f), Metrics.Radius, shadow: 3);

    /// <summary>The opaque sheet of a popup.</summary>
    public static Art Popup { get; } = Sheet("Popup", new(0xFFFFFDFF), Palette.White, Metrics.PopupRadius, shadow: 12);

    /// <summary>A hollow in a panel, for lists and figures.</summary>
    public static Art Well { get; } = Hollow("Well", Palette.Mist, Palette.Line);

    public static Art Field { get; } = Hollow("Field", Palette.White, Palette.Sky.Mix(Palette.White, 0.3f));

    /// <summary>
    /// A white frame six wide with a soft shadow, hollow, round a picture whose corners are rounded by 14: while the
    /// picture loads, only the frame shows.
    /// </summary>
    public static Art PictureFrame { get; } = new("PictureFrame", 64, 64, (canvas, box) =>
    {
        canvas.Round(box.Moved(0, 3), 20, Brush.Solid(Palette.Dusk.Alpha(0.26f)).Stroke(6).Blur(4));
        canvas.Round(box.Inset(3), 17, Brush.Solid(Palette.White).Stroke(6));
    })
    {
        Bleed = 12,
        Slice = Edges.All(24),
    };

    /// <summary>A flat white rounded rectangle, to be tinted or used as a mask.</summary>
    public static Art Rounded(float radius) =>
        new($"Rounded{radius}", 2 * radius + 4, 2 * radius + 4,
            (canvas, box) => canvas.Round(box, radius, Brush.Solid(Palette.White)))
        {
            Bleed = 1,
            Slice = Edges.All(radius + 1),
        };

    /// <summary>A glowing outline around whatever is chosen.</summary>
    public static Art Highlight(Tone tone, float radius = Metrics.Radius) =>
        new($"Highlight{tone.Name}{radius}", 2 * radius + 24, 2 * radius + 24, (canvas, box) =>
        {
            canvas.Round(box, radius, Brush.Solid(tone.From.Alpha(0.7f)).Stroke(6).Blur(3));
            canvas.Round(box, radius, Brush.Solid(tone.From).Stroke(4));
        })
        {
            Bleed = 12,
            Slice = Edges.All(radius + 10),
        };

    /// <summary>The title band of a popup: round above, to fit <see cref="Popup"/>, and straight below.</summary>
    public static Art TitleBand(Tone tone) =>
        new($"TitleBand{tone.Name}", 560, Metrics.PopupTitleHeight, (canvas, box) =>
        {
            using var clip = canvas.Within(box with { Bottom = box.Bottom + 40 }, Metrics.PopupRadius);
            canvas.Box(box, Brush.Across(box, tone.From, tone.To));
            canvas.Box(box, Brush.Down(box, Palette.White.Alpha(0.28f), Palette.Clear, Palette.Clear));
            canvas.Box(box with { Top = box.Bottom - 3 }, Brush.Solid(tone.Deep.Alpha(0.3f)));
            foreach (var (x, y, size, alpha) in s_bandSparkles)
            {
                Lights.DrawSparkle(canvas, new(x, y), size, Palette.White.Alpha(alpha));
                Lights.DrawSparkle(canvas, new(box.Right - x, box.Bottom - y), size, Palette.White.Alpha(alpha));
            }
        })
        {
            Slice = Edges.Sides(120),
        };

    /// <summary>The groove of a gauge or slider.</summary>
    public static Art Track(float height = 32) =>
        new($"Track{height}", height * 3, height, (canvas, box) =>
        {
            canvas.Pill(box, Brush.Down(box, new(0xFFCFC4E6), new(0xFFE6DFF5)));
        })
        {
            Bleed = 1,
            Slice = Edges.All(height / 2),
        };

    /// <summary>The filling of a gauge or slider.</summary>
    public static Art Bar(Tone tone, float height = 32) =>
        new($"Bar{tone.Name}{height}", height * 8, height, (canvas, box) =>
        {
            canvas.Pill(box, Brush.Across(box, tone.From, tone.To));
            var shine = new SKRect(height * 0.3f, height * 0.14f, box.Right - height * 0.3f, height * 0.44f);
            canvas.Pill(shine, Brush.Solid(Palette.White.Alpha(0.42f)));
        })
        {
            Bleed = 1,
            Slice = Edges.All(height / 2),
        };

    /// <summary>A small flat pill with a white rim, for counts and one-word marks.</summary>
    public static Art Badge(Tone tone, float height = 32) =>
        new($"Badge{tone.Name}{height}", height + 4, height, (canvas, box) =>
        {
            canvas.Pill(box.Moved(0, 1.5f), Brush.Solid(tone.Deep.Alpha(0.45f)).Blur(1.5f));
            canvas.Pill(box, Brush.Solid(Palette.White));
            canvas.Pill(box.Inset(2), Brush.Down(box, tone.To, tone.From));
        })
        {
            Bleed = 6,
            Slice = Edges.All(height / 2),
        };

    /// <summary>A banner with folded swallow tails, for headings and announcements.</summary>
    public static Art Ribbon(Tone tone) =>
        new($"Ribbon{tone.Name}", 280, 56, (canvas, box) =>
        {
            for (var side = 0; side < 2; side++)
            {
                canvas.Shape("M2 13H44V55H2L15 34Z", Brush.Solid(tone.From.Mix(tone.Deep, 0.55f)).Swell(1));
                canvas.Shape("M28 46H45V56Z", Brush.Solid(tone.Deep.Mix(Palette.Ink, 0.45f)));
                canvas.Scale(-1, 1, box.MidX, 0);
            }

            var band = new SKRect(28, 0, box.Right - 28, 47);
            canvas.Round(band.Moved(0, 2), 5, Brush.Solid(tone.Deep.Alpha(0.4f)).Blur(2));
            canvas.Round(band, 5, Brush.Across(band, tone.From, tone.To, tone.From));
            canvas.Round(band, 5, Brush.Down(band, Palette.White.Alpha(0.3f), Palette.Clear, Palette.Clear));
            canvas.Shape("M34 5H246M34 42H246", Brush.Solid(Palette.White.Alpha(0.65f)).Stroke(1.2f));
        })
        {
            Bleed = 4,
            Slice = Edges.Sides(56),
        };

    /// <summary>The plate behind a screen's name: it comes in from the left edge and fades out to the right.</summary>
    public static Art Streak(Tone tone) =>
        new($"Streak{tone.Name}", 360, 44, (canvas, box) =>
        {
            canvas.Box(box, Brush.Across(box, tone.From, tone.From.Mix(tone.To, 0.5f), tone.To, tone.To.Alpha(0)));
            var rule = Brush.Across(box, Palette.White, Palette.White.Alpha(0.8f), Palette.Clear);
            canvas.Box(box with { Top = box.Bottom - 2 }, rule);
        });

    /// <summary>
    /// What lies left of a streak: its first colour and its rule, stretched out to the edge of a screen wider than the
    /// page that carries the streak.
    /// </summary>
    public static Art StreakLead(Tone tone) =>
        new($"StreakLead{tone.Name}", 8, 44, (canvas, box) =>
        {
            canvas.Box(box, Brush.Solid(tone.From));
            canvas.Box(box with { Top = box.Bottom - 2 }, Brush.Solid(Palette.White));
        });

    /// <summary>The point of a speech balloon, pointing down, to be set against the edge of a panel.</summary>
    public static Art BalloonTail { get; } = new("BalloonTail", 32, 16,
        (canvas, _) => canvas.Shape("M0 0H32Q24 2 18 14Q16 17 14 14Q8 2 0 0Z", Brush.Solid(Palette.White)));

    private static readonly (float X, float Y, float Size, float Alpha)[] s_bandSparkles =
        [(34, 36, 13, 0.75f), (58, 20, 7, 0.6f), (78, 42, 5, 0.45f), (104, 26, 4, 0.3f)];

    /// <summary>How far from either end of a title band its largest sparkle reaches, in units.</summary>
    public static float TitleBandSparkleReach => s_bandSparkles[0].X + s_bandSparkles[0].Size;

    /// <summary>Paints a raised glossy face: shadow, white rim, lip, gradient and shine.</summary>
    public static void Gloss(SKCanvas canvas, SKRect box, float radius, Tone tone)
    {
        var shade = tone.Deep.Mix(Palette.Ink, 0.35f);
        canvas.Round(box.Inset(1).Moved(0, 3), radius, Brush.Solid(shade.Alpha(0.42f)).Blur(2.8f));
        canvas.Round(box, radius, Brush.Solid(tone == Tone.Plain ? Palette.Line : Palette.White));

        var rim = Math.Clamp(box.Height / 32, 2, 2.5f);
        var lip = box.Inset(rim);
        var face = lip with { Bottom = lip.Bottom - Math.Clamp(box.Height * 0.06f, 2, 5) };
        using var clip = canvas.Within(lip, radius - rim);
        canvas.Box(lip, Brush.Solid(tone.Deep.Mix(tone.From, 0.35f)));
        canvas.Round(face, radius - rim, Brush.Linear(face.Location, new(face.Right, face.Top), tone.From, tone.To));
        canvas.Round(face, radius - rim, Brush.Down(face, Palette.White.Alpha(0.16f), Palette.Clear));

        var side = radius * 0.3f;
        var shine = new SKRect(face.Left + side, face.Top + 2, face.Right - side, face.Top + face.Height * 0.46f);
        canvas.Round(shine, radius * 0.7f, Brush.Down(shine, Palette.White.Alpha(0.46f), Palette.White.Alpha(0.04f)));
    }

    private static Art Sheet(string name, SKColor fill, SKColor rim, float radius, float shadow)
    {
        var corner = radius + 2 * shadow;
        return new Art(name, 2 * corner + 8, 2 * corner + 8, (canvas, box) =>
        {
            canvas.Round(box.Moved(0, shadow / 2), radius, Brush.Solid(Palette.Dusk.Alpha(0.26f)).Blur(shadow));

            // Replacing the shadow keeps it from showing through a translucent sheet.
            canvas.Round(box, radius, Brush.Solid(fill).Blend(SKBlendMode.Src));
            canvas.Round(box.Inset(0.75f), radius - 0.75f, Brush.Solid(rim).Stroke(1.5f));
        })
        {
            Bleed = MathF.Ceiling(3 * shadow),
            Slice = Edges.All(corner),
        };
    }

    private static Art Hollow(string name, SKColor fill, SKColor rim) =>
        new(name, 48, 48, (canvas, box) =>
        {
            canvas.Round(box, 12, Brush.Solid(fill));
            canvas.Round(box.Inset(1), 11, Brush.Solid(rim).Stroke(2));
        })
        {
            Bleed = 1,
            Slice = Edges.All(16),
        };
}
