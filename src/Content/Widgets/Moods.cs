using SkiaSharp;
using Solvaren.Content.Theme;

namespace Solvaren.Content.Widgets;

/// <summary>The faces of the ten emotional states, from downcast to overjoyed.</summary>
public static class Moods
{
    private const int Count = 10;

    public static Art[] All { get; } =
    [
        .. Enumerable.Range(0, Count).Select(index =>
            new Art($"Mood{index + 1}", 56, 56, (canvas, box) => Paint(canvas, box, index))
            {
                Bleed = Surfaces.ButtonBleed,
            }),
    ];

    private static void Paint(SKCanvas canvas, SKRect box, int index)
    {
        Tone[] tones = [Tone.Sky, Tone.Mint, Tone.Violet, Tone.Gold, Tone.Rose];
        Surfaces.Gloss(canvas, box, box.Width / 2, tones[index / 2]);
        var eyes = index switch
        {
            0 => "M15 24Q19 27 23 22M41 24Q37 27 33 22",
            < 7 => "M20 21V26M36 21V26",
            _ => "M15 25Q19.5 18 24 25M32 25Q36.5 18 41 25",
        };
        canvas.Shape(eyes, Brush.Solid(Palette.Ink).Stroke(index is > 0 and < 7 ? 4.4f : 3));

        // The second state is the one in which an idol rests, so only the first frowns.
        var curve = index == 0 ? -5 : 2.5f + index * 1.45f;
        var mouth = $"M21 {36 - curve / 4}Q28 {36 + curve} 35 {36 - curve / 4}";
        canvas.Shape(mouth, index < 6 ? Brush.Solid(Palette.Ink).Stroke(2.8f) : Brush.Solid(Palette.Ink).Swell(1));
        if (index >= 5)
        {
            canvas.Shape("M11 32H15M41 32H45", Brush.Solid(Palette.White.Alpha(0.6f)).Stroke(4));
        }

        if (index == Count - 1)
        {
            Lights.DrawSparkle(canvas, new(50, 8), 11, Palette.Gold);
        }
    }
}
