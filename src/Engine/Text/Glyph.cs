using SkiaSharp;

namespace Solvaren.Engine.Text;

/// <summary>The shape and width of one character in one weight.</summary>
internal sealed class Glyph
{
    /// <summary>The size of an em in the coordinates of <see cref="Path"/>.</summary>
    public const float PathEm = 256;

    /// <summary>The share of the pen's width that is given back as letter spacing.</summary>
    private const float PenSpacing = 0.8f;

    public static readonly Glyph Missing = new(0, null, 0);

    private readonly Lazy<SKPath>? m_path;

    public Glyph(float advance, SKPath? skeleton, float pen)
    {
        Advance = advance > 0 ? (advance * (1 - pen)) + (pen * PenSpacing) : 0;
        if (skeleton is { IsEmpty: false })
        {
            m_path = new Lazy<SKPath>(() => Fatten(skeleton, pen));
        }
    }

    /// <summary>In ems.</summary>
    public float Advance { get; }

    /// <summary>False for spaces and for characters that no font has.</summary>
    public bool IsVisible => m_path != null;

    /// <summary>The filled shape, with its origin on the baseline and y down.</summary>
    public SKPath Path => m_path?.Value ?? throw new InvalidOperationException("The glyph has no shape.");

    private static SKPath Fatten(SKPath skeleton, float pen)
    {
        using var paint = new SKPaint
        {
            Style = SKPaintStyle.StrokeAndFill,
            StrokeWidth = pen * PathEm,
            StrokeJoin = SKStrokeJoin.Round,
        };
        using (skeleton)
        {
            // The skeleton shrinks by what the pen adds, so that every weight stands on the baseline at one height.
            float radius = pen * PathEm / 2;
            skeleton.Transform(SKMatrix.CreateScaleTranslation(1 - pen, 1 - pen, radius * PenSpacing, -radius * 0.8f));

            // Merging the overlaps leaves one clean contour for outlines to follow.
            var fat = paint.GetFillPath(skeleton);
            return fat.Simplify()?.ToWinding() ?? fat;
        }
    }
}
