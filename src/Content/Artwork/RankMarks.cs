/*
 * Draws the rank medals, and two further marks for no rank and for the end of the scale. Make puts
 * out the medals alone, each in two densities under a number that comes from its place in the list
 * of names; None and Final are left for other code to take. Medal and Final build up in the same
 * order: a ring of scallops, a plate over their inner halves, then rays, lettering and sparkles.
 */
using SkiaSharp;
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;

namespace Solvaren.Content.Artwork;

/// <summary>The medals of the score ranks, numbered from 1.</summary>
public sealed class RankMarks : Recipe
{
    /// <summary>
    /// The order is the numbering: D is rank 1 and S7 is rank 11, so a name put in between
    /// renumbers the files of those after it.
    /// </summary>
    private static readonly string[] s_names = ["D", "C", "B", "A", "S", "SS", "SSS", "S4", "S5", "S6", "S7"];
    /// <summary>
    /// One tone each for D, C, B and A; the last serves S and all names after it.
    /// </summary>
    private static readonly Tone[] s_tones = [Tone.Night, Tone.Mint, Tone.Sky, Tone.Rose, Tone.Gold];

    public static Art None { get; } = new("NoRank", 160, 160, (canvas, box) =>
    {
        canvas.Pill(box.Inset(18), Brush.Solid(Palette.Mist));
        Icons.Star.Draw(canvas, box.Inset(46), Palette.Line);
    });

    /// <summary>What the live's display shows once the highest rank that it tells apart is passed.</summary>
    public static Art Final { get; } = new("RankFINAL", 160, 160, (canvas, box) =>
    {
        Tone[] tones = [Tone.Rose, Tone.Gold, Tone.Mint, Tone.Sky, Tone.Violet];
        const int scallops = 20;
        for (int i = 0; i < scallops; i++)
        {
            (float sin, float cos) = MathF.SinCos(i * MathF.Tau / scallops);
            // Twenty scallops are four full rounds of the five tones, so the ring closes without
            // two neighbours alike.
            Tone tone = tones[i % tones.Length];
            // A scallop reaches 62 + 14 = 76 from the centre, inside the half width of 80; the
            // plate drawn next covers up to 64 and leaves 12 showing.
            canvas.Disc(box.Centre() + new SKPoint(62 * cos, 62 * sin), 14, Brush.Down(box, tone.To, tone.From));
        }

        canvas.Pill(box.Inset(16), Brush.Down(box, Palette.White, Tone.Gold.To));
        canvas.Pill(box.Inset(23), Brush.Solid(Palette.White.Alpha(0.85f)).Stroke(3));
        Lights.DrawRays(canvas, box.Centre(), 60, 18, Palette.White.Alpha(0.8f));
        Lettering.Draw(canvas, "FINAL", box.Centre(), 34, Tone.Rose);
        Lights.DrawSparkle(canvas, new SKPoint(128, 32), 18, Palette.White);
        Lights.DrawSparkle(canvas, new SKPoint(34, 124), 12, Palette.White);
    });

    /// <summary>
    /// The medals are made anew at each enumeration. The index is held at the last tone, so S4 at
    /// index 7 takes tone 4, gold.
    /// </summary>
    public static IEnumerable<Art> Medals =>
        s_names.Select((name, index) => Medal(name, s_tones[Math.Min(index, s_tones.Length - 1)]));

    public override IEnumerable<string> Sources => ["Content/Artwork/RankMarks.cs", "Content/Theme"];

    public override void Make(Output output)
    {
        foreach ((int index, Art medal) in Medals.Index())
        {
            // Both files show the same drawing; the larger only has its density raised to 3.
            // Places count from 0 and ranks from 1, hence the + 1.
            output.BuiltIn($"RythumGameRank/RankIcon{index + 1:D2}", (medal with { Density = 3 }).ToSprite());
            output.BuiltIn($"RythumGameRank/RankIconSmall{index + 1:D2}", medal.ToSprite());
        }
    }

    private static Art Medal(string name, Tone tone) => new("Rank" + name, 160, 160, (canvas, box) =>
    {
        const int scallops = 16;
        for (int i = 0; i < scallops; i++)
        {
            (float sin, float cos) = MathF.SinCos(i * MathF.Tau / scallops);
            canvas.Disc(box.Centre() + new SKPoint(62 * cos, 62 * sin), 15, Brush.Down(box, tone.From, tone.Deep));
        }

        canvas.Pill(box.Inset(16), Brush.Down(box, tone.To.Mix(Palette.White, 0.3f), tone.From));
        canvas.Pill(box.Inset(23), Brush.Solid(Palette.White.Alpha(0.85f)).Stroke(3));
        Lights.DrawRays(canvas, box.Centre(), 56, 14, Palette.White.Alpha(0.7f));
        // Longer names get smaller letters to fit the plate: 86 for one letter, 66 for two and 46
        // for three. A name of six would come out at a negative size.
        Lettering.Draw(canvas, name, box.Centre(), 106 - 20 * name.Length, tone);
        Lights.DrawSparkle(canvas, new SKPoint(126, 34), 16, Palette.White);
    });
}
