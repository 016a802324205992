using SkiaSharp;

namespace Solvaren.Content.Theme;

/// <summary>Words and digits painted as pictures: gradient letters with a white rim and a deep outline.</summary>
public static class Lettering
{
    private const float Slant = -0.14f;

    private static readonly SKTypeface s_face =
        SKFontManager.Default.MatchCharacter("Noto Sans CJK JP", SKFontStyle.Bold, ["ja"], 'あ') ?? SKTypeface.Default;

    /// <summary>A heavy face that has both Latin letters and kana. The caller disposes of it.</summary>
    public static SKFont Font(float size) => new(s_face, size) { Subpixel = true, Hinting = SKFontHinting.None };

    public static Art Word(string text, Tone tone, float size)
    {
        using var font = Font(size);
        var width = MathF.Ceiling(font.MeasureText(text) + size * 0.6f);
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
        using var font = Font(size);
        font.SkewX = Slant;
        var capitals = size * 0.74f;
        var origin = new SKPoint(centre.X - font.MeasureText(text) / 2 + capitals * Slant / 2, centre.Y + capitals / 2);
        using var letters = font.GetTextPath(text, origin);
        var box = new SKRect(0, origin.Y - capitals, 1, origin.Y);

        canvas.Translate(0, size * 0.035f);
        canvas.Shape(letters, Brush.Solid(tone.Deep.Mix(Palette.Ink, 0.55f)).Swell(size * 0.12f));
        canvas.Translate(0, -size * 0.035f);
        canvas.Shape(letters, Brush.Solid(tone.Deep).Swell(size * 0.12f));
        canvas.Shape(letters, Brush.Solid(Palette.White).Swell(size * 0.07f));
        canvas.Shape(letters, Brush.Down(box, tone.To.Mix(Palette.White, 0.3f), tone.To, tone.From).Swell(size * 0.018f));
    }
}
