/*
 * Builds words and digits as Art whose paint callbacks end in Draw, which can also paint straight
 * onto a canvas. Draw shapes the text, slants and centres it, then paints the same letters in
 * layers from widest to narrowest. Each later layer leaves a border of the one beneath, so their
 * order matters.
 */
using SkiaSharp;
using Solvaren.Engine.Text;

namespace Solvaren.Content.Theme;

/// <summary>Words and digits painted as pictures: gradient letters with a white rim and a deep outline.</summary>
public static class Lettering
{
    private const float Slant = -0.14f;

    public static Art Word(string text, Tone tone, float size)
    {
        var width = MathF.Ceiling(Fonts.Measure(text, size, FontWeight.Heavy) + size * 0.6f);
        // Hex of the UTF-8 bytes tells texts apart using only 0-9 and A-F: "Hi" gives 4869.
        var name = $"Word{tone.Name}{size}_{Convert.ToHexString(System.Text.Encoding.UTF8.GetBytes(text))}";
        return new Art(name, width, MathF.Ceiling(size * 1.4f),
            (canvas, box) => Draw(canvas, text, box.Centre(), size, tone));
    }

    /// <summary>The ten digits, all of one size, indexed by their value.</summary>
    public static Art[] Digits(Tone tone, float size) =>
    [
        .. Enumerable.Range(0, 10).Select(digit => new Art(
            $"Digit{tone.Name}{size}_{digit}",
            MathF.Ceiling(size * 0.92f),
            MathF.Ceiling(size * 1.2f),
            (canvas, box) => Draw(canvas, $"{digit}", box.Centre(), size, tone))),
    ];

    public static void Draw(SKCanvas canvas, string text, SKPoint centre, float size, Tone tone)
    {
        var capitals = size * Fonts.CapHeight;
        var baseline = centre.Y + capitals / 2;
        using var letters = Fonts.Shape(text, size, FontWeight.Heavy, SKTextAlign.Center);
        letters.Transform(SKMatrix.CreateSkew(Slant, 0));
        // The skew pushes cap tops right by 0.14 of their height; half is taken back to stay
        // centred, so capitals 50 high lean 7 and move left 3.5.
        letters.Transform(SKMatrix.CreateTranslation(centre.X + capitals * Slant / 2, baseline));
        var box = new SKRect(0, baseline - capitals, 1, baseline);

        canvas.Translate(0, size * 0.035f);
        canvas.Shape(letters, Brush.Solid(tone.Deep.Mix(Palette.Ink, 0.55f)).Swell(size * 0.12f));
        // Undoes the shift above, so only the darkest layer sits lower and the caller's canvas
        // ends where it began.
        canvas.Translate(0, -size * 0.035f);
        canvas.Shape(letters, Brush.Solid(tone.Deep).Swell(size * 0.12f));
        canvas.Shape(letters, Brush.Solid(Palette.White).Swell(size * 0.07f));
        canvas.Shape(letters, Brush.Down(box, tone.To.Mix(Palette.White, 0.3f), tone.To, tone.From).Swell(0.1f));
    }
}
