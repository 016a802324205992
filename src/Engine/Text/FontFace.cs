using System.Collections.Concurrent;
using SkiaSharp;

namespace Solvaren.Engine.Text;

/// <summary>
/// One weight of the game's lettering: a lighter cut of a system font, fattened with a round pen so that every corner
/// and stroke end comes out soft. Safe to use from any thread.
/// </summary>
internal sealed class FontFace
{
    private static readonly string[] s_families = ["M PLUS 2", "Noto Sans CJK JP", "Hiragino Sans", "Meiryo"];
    private static readonly string[] s_languages = ["ja"];

    private readonly ConcurrentDictionary<int, Glyph> m_glyphs = new();
    private readonly SKFontStyle m_style;
    private readonly float m_pen;

    /// <param name="cut">The weight class of the font to start from, 100 to 900.</param>
    /// <param name="pen">The diameter of the round pen, in ems.</param>
    public FontFace(int cut, float pen)
    {
        m_style = new SKFontStyle(cut, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        m_pen = pen;
        Typeface = s_families.Select(FindFamily).FirstOrDefault(typeface => typeface != null)
            ?? FindFallback('あ')
            ?? SKTypeface.Default;
    }

    public SKTypeface Typeface { get; }

    public Glyph this[int codePoint] => m_glyphs.GetOrAdd(codePoint, static (code, face) => face.Load(code), this);

    private SKTypeface? FindFamily(string family)
    {
        // The font manager answers every name with something, so the answer has to be checked.
        var typeface = SKFontManager.Default.MatchFamily(family, m_style);
        return typeface != null && typeface.FamilyName.StartsWith(family, StringComparison.Ordinal) ? typeface : null;
    }

    private SKTypeface? FindFallback(int codePoint) =>
        SKFontManager.Default.MatchCharacter(null, m_style, s_languages, codePoint);

    private Glyph Load(int codePoint)
    {
        if (codePoint < ' ' || !System.Text.Rune.IsValid(codePoint))
        {
            return Glyph.Missing;
        }

        return Load(Typeface, codePoint) ?? Load(FindFallback(codePoint), codePoint) ?? Glyph.Missing;
    }

    private Glyph? Load(SKTypeface? typeface, int codePoint)
    {
        if (typeface == null)
        {
            return null;
        }

        using var font = new SKFont(typeface, Glyph.PathEm);
        font.Hinting = SKFontHinting.None;
        font.LinearMetrics = true;
        font.Subpixel = true;
        ushort id = font.GetGlyph(codePoint);
        if (id == 0)
        {
            return null;
        }

        float advance = font.MeasureText([id]) / Glyph.PathEm;

        // Kana and above all kanji have more strokes in the same room, and would clog under the full pen; in small
        // letters the gaps inside a kanji are a pixel or two, and only a fine pen leaves them open.
        (float share, float fineShare) = codePoint switch
        {
            >= 0x3040 and <= 0x30FF => (0.8f, 0.8f),
            >= 0x3400 and <= 0x9FFF => (0.55f, 0.3f),
            _ => (1f, 1f),
        };
        return new Glyph(advance, font.GetGlyphPath(id), m_pen * share, m_pen * fineShare);
    }
}
