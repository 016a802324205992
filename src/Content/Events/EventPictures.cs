using SkiaSharp;
using Solvaren.Content.Cast;
using Solvaren.Content.Tables;
using Solvaren.Content.Theme;
using Solvaren.Engine.Text;
using Solvaren.Game.Core;
using Solvaren.Game.Master;

namespace Solvaren.Content.Events;

/// <summary>
/// What each event looks like: its background, its title plate, and the pages of its rules, each with a few idols
/// who explain.
/// </summary>
internal static class EventPictures
{
    public const float RuleWidth = 720, RuleHeight = 360;

    private const float TitleWidth = 560, TitleHeight = 168;

    public static Art Background(EventLook look) =>
        new($"EventBG{look.EventId}", Metrics.ScreenWidth, Metrics.ScreenHeight, (canvas, box) =>
        {
            look.Backdrop.Art.Draw(canvas, box);
            var stage = new SKPoint(LineUpArea.MidX, box.Bottom + 120);
            Lights.DrawRays(canvas, stage, 900, 18, look.Tone.To.Alpha(0.18f));
            Lights.DrawGlow(canvas, stage, 520, look.Tone.From.Alpha(0.45f));
            foreach (var (place, i) in LineUp(look).Select((place, i) => (place, i)))
            {
                var idol = CastMember.Get(look.Idols[i]);
                Portraits.Chibi(idol, Outfit.Stage, i % 2 == 0 ? Pose.Sing : Pose.Wave).Draw(canvas, place);
            }
        })
        { Density = 1.25f, IsOpaque = true };

    /// <summary>
    /// The foot of the top between the buttons at the left and the primary one, below the standing: the one stretch of
    /// the background that no panel covers.
    /// </summary>
    public static readonly SKRect LineUpArea = SKRect.Create(448, Metrics.ScreenHeight - 124, 376, 112);

    /// <summary>
    /// Where the event's idols stand on its background, side by side across the free foot. A duel's top has one idol
    /// of its own in the middle and buttons all along its foot, so its background has none.
    /// </summary>
    public static SKRect[] LineUp(EventLook look)
    {
        if (look.IsBattle)
        {
            return [];
        }

        const int count = 5;
        float height = LineUpArea.Height, width = height * 150 / 170;
        float step = (LineUpArea.Width - width) / (count - 1);
        return [.. Enumerable.Range(0, count)
            .Select(i => SKRect.Create(LineUpArea.Left + i * step, LineUpArea.Top, width, height))];
    }

    public static Art Title(EventLook look) =>
        new($"EventTitle{look.EventId}", TitleWidth, TitleHeight, (canvas, box) =>
        {
            var plate = box.Inset(10);
            canvas.Round(plate, 36, Brush.Solid(Palette.Night.Alpha(0.35f)).Blur(8));
            Surfaces.Gloss(canvas, plate, 36, look.Tone);
            Lights.DrawSparkle(canvas, new SKPoint(plate.Left + 40, plate.Top + 30), 18, Palette.White);
            Lights.DrawSparkle(canvas, new SKPoint(plate.Right - 44, plate.Bottom - 34), 14, Palette.White);
            string[] words = look.Name.Split(' ', 2);
            Lettering.Draw(canvas, words[0], new SKPoint(box.MidX, box.MidY - 22), 50, Tone.Gold);
            if (words.Length > 1)
            {
                Lettering.Draw(canvas, words[1], new SKPoint(box.MidX, box.MidY + 34), 42, Tone.Sky);
            }
        });

    /// <summary>One page of the rules: a heading, a few lines, and the idol who tells them.</summary>
    public static Art RulePage(EventLook look, int page) =>
        new($"EventRule{look.EventId}_{page + 1}", RuleWidth, RuleHeight, (canvas, box) =>
        {
            using (canvas.Within(box, Metrics.Radius))
            {
                look.Backdrop.Art.Draw(canvas, SKRect.Create(RuleWidth, RuleWidth * 640 / 1136));
            }

            var (heading, lines) = look.Rules[page];
            var sheet = SKRect.Create(24, 24, 468, RuleHeight - 48);
            canvas.Round(sheet, Metrics.Radius, Brush.Solid(Palette.Paper));
            Words(canvas, heading, new SKPoint(sheet.Left + 24, sheet.Top + 48), TypeSize.Heading, FontWeight.Heavy,
                look.Tone.Deep);
            for (int i = 0; i < lines.Length; i++)
            {
                Words(canvas, lines[i], new SKPoint(sheet.Left + 24, sheet.Top + 100 + i * 40), TypeSize.Body,
                    FontWeight.Bold, Palette.Ink);
            }

            var idol = CastMember.Get(look.Idols[page % look.Idols.Length]);
            Lights.DrawGlow(canvas, new SKPoint(612, 200), 130, look.Tone.To.Alpha(0.7f));
            Portraits.Chibi(idol, Outfit.Stage, page % 2 == 0 ? Pose.Point : Pose.Peace)
                .Draw(canvas, SKRect.Create(506, 70, 210, 250));
        });

    public static string BackgroundPath(int eventId) => $"EVENT/Event{eventId}/Event{eventId}TextureAuto/EventBG{eventId}";

    public static string TitlePath(int eventId) =>
        $"EVENT/Event{eventId}/Event{eventId}TextureDither/EventTitle{eventId}";

    private static void Words(SKCanvas canvas, string text, SKPoint start, float size, FontWeight weight, SKColor color)
    {
        using var shape = Fonts.Shape(text, size, weight, SKTextAlign.Left);
        shape.Offset(start);
        canvas.Shape(shape, Brush.Solid(color));
    }
}

/// <summary>The art direction of one event: its colours, its idols and the words of its rules.</summary>
internal sealed record EventLook(
    int EventId, string Name, Backdrop Backdrop, Tone Tone, int[] Idols, (string Heading, string[] Lines)[] Rules)
{
    /// <summary>A battle event, whose top is a page of its own.</summary>
    public bool IsBattle { get; private init; }

    private static readonly Dictionary<int, Func<EventQZRecord, EventLook>> s_looks = new()
    {
        [1] = record => new(
            record.eventId,
            record.eventName,
            Backdrop.Night with { Motif = Icons.Star },
            Tone.Rose,
            [3, 7, 1, 12, 5],
            [
                ("Play lives, light lanterns",
                    ["Every live that takes stamina pays", "100 lanterns, and one more", "for each 2,000 of its score."]),
                ("Climb the ranking",
                    ["Producers rank by the lanterns of", "the week. Tap Ranking to see", "who leads, or who is near you."]),
                ("Rewards every week",
                    ["When the week ends, your place", "pays jewels and treats into your", "present box. Then a new parade!"]),
            ]),
        [2] = record => new EventLook(
            record.eventId,
            record.eventName,
            Backdrop.Night with { Motif = Icons.Bolt },
            Tone.Sky,
            [2, 9, 4, 14, 6],
            [
                ("Face a rival producer",
                    ["Pick a song, your battle unit", "and one of five rivals. Both units", "sing it, and the higher score wins."]),
                ("Battle stamina",
                    ["A battle takes 1 battle stamina,", "an SP battle 3 for three times", "the points. It refills by itself."]),
                ("Win, or come back stronger",
                    ["Wins pay more points. After a loss", "your idols get a revenge boost", "until they win again."]),
            ])
        { IsBattle = record.kind == CSDEF.EVENT.EVENT_KIND_BATTLE },
    };

    /// <summary>The events that have a look, and so a top page.</summary>
    public static IEnumerable<EventLook> All => ServerTables.Rows<EventQZRecord>()
        .Where(record => s_looks.ContainsKey(record.eventId))
        .Select(record => s_looks[record.eventId](record));
}
