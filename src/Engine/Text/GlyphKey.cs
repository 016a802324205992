namespace Solvaren.Engine.Text;

/// <summary>
/// One way of drawing a glyph. Lengths are pixels, rounded so that near-equal requests share a picture.
/// </summary>
/// <param name="Shift">The fraction of a pixel by which the glyph stands to the right.</param>
/// <param name="Rim">If above 0, the picture is an outline that stands out this far.</param>
/// <param name="Blur">If above 0, the picture is a shadow.</param>
internal readonly record struct GlyphKey(Glyph Glyph, float Size, float Shift, bool Italic, float Rim, float Blur)
{
    /// <summary>Larger text is stretched from pictures of this size.</summary>
    public const float MaxSize = 220;

    public static GlyphKey For(Glyph glyph, float size, float shift, bool italic, float rim, float blur)
    {
        // Only in small text is a fraction of a pixel a visible part of the spacing.
        float phases = size < 26 ? 3 : size < 48 ? 2 : 1;
        return new GlyphKey(
            glyph,
            MathF.Round(size * 4) / 4,
            MathF.Floor(shift * phases) / phases,
            italic,
            MathF.Ceiling(rim * 4) / 4,
            MathF.Ceiling(blur * 4) / 4);
    }
}
