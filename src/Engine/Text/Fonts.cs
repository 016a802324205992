using SkiaSharp;

namespace Solvaren.Engine.Text;

/// <summary>
/// The game's lettering, shared by labels and by painters that put words into pictures. Needs no GPU and may be used
/// from any thread.
/// </summary>
public static class Fonts
{
    /// <summary>From the top of a line to its baseline, in ems. Puts capitals in the middle of the line.</summary>
    public const float Ascent = 1f;

    /// <summary>In ems.</summary>
    public const float LineHeight = 1.28f;

    /// <summary>The height of a capital letter, in ems.</summary>
    public const float CapHeight = 0.74f;

    private static readonly FontFace[] s_faces = [new(300, 0.06f), new(400, 0.07f), new(500, 0.078f)];

    /// <summary>Whether the system has a font with kana and kanji.</summary>
    public static bool HasJapanese => HasGlyph('あ') && HasGlyph('語');

    public static bool HasGlyph(int codePoint) => Find(codePoint, FontWeight.Regular) != Glyph.Missing;

    /// <summary>
    /// The system font beneath a weight. <see cref="Shape"/> adds the rounding and the fallback fonts.
    /// </summary>
    public static SKTypeface Typeface(FontWeight weight) => s_faces[(int)weight].Typeface;

    /// <summary>How far the pen moves over a character; 0 if no font has it.</summary>
    public static float Advance(int codePoint, float size, FontWeight weight = FontWeight.Regular) =>
        Find(codePoint, weight).Advance * size;

    /// <summary>The width of one line of plain text.</summary>
    public static float Measure(string text, float size, FontWeight weight = FontWeight.Regular)
    {
        float width = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            width += Advance(rune.Value, size, weight);
        }

        return width;
    }

    /// <summary>One line of plain text as a path to fill or stroke. Its origin is on the baseline, y down.</summary>
    public static SKPath Shape(string text, float size, FontWeight weight, SKTextAlign align = SKTextAlign.Left)
    {
        float x = align switch
        {
            SKTextAlign.Center => -Measure(text, size, weight) / 2,
            SKTextAlign.Right => -Measure(text, size, weight),
            _ => 0,
        };
        float scale = size / Glyph.PathEm;
        using var builder = new SKPathBuilder();
        foreach (var rune in text.EnumerateRunes())
        {
            var glyph = Find(rune.Value, weight);
            if (glyph.IsVisible)
            {
                builder.AddPath(glyph.PathAt(size), SKMatrix.CreateScaleTranslation(scale, scale, x, 0));
            }

            x += glyph.Advance * size;
        }

        return builder.Detach();
    }

    /// <summary>
    /// Paints one line with its baseline at <paramref name="origin"/>. For an outline, stroke it first.
    /// </summary>
    public static void Draw(
        SKCanvas canvas,
        string text,
        SKPoint origin,
        float size,
        FontWeight weight,
        SKPaint paint,
        SKTextAlign align = SKTextAlign.Left)
    {
        using var shape = Shape(text, size, weight, align);
        shape.Transform(SKMatrix.CreateTranslation(origin.X, origin.Y));
        canvas.DrawPath(shape, paint);
    }

    /// <summary>
    /// Raised between frames when the glyph pictures have been let go, to be drawn again as they are asked for. Every
    /// font shares them, so every text is then built again; an effect that keeps its own copy of a text's geometry
    /// must let that go too.
    /// </summary>
    public static event Action? TextureRebuilt;

    internal static void NotifyTextureRebuilt() => TextureRebuilt?.Invoke();

    internal static Glyph Find(int codePoint, FontWeight weight) => s_faces[(int)weight][codePoint];
}
