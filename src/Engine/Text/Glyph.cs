using SkiaSharp;

namespace Solvaren.Engine.Text;

/// <summary>The shape and width of one character in one weight.</summary>
internal sealed class Glyph
{
    /// <summary>The size of an em in the coordinates of <see cref="PathAt"/>.</summary>
    public const float PathEm = 256;

    /// <summary>In pixels: smaller letters are drawn with the fine pen.</summary>
    public const float FineBelow = 28;

    /// <summary>The share of the pen's width that is given back as letter spacing.</summary>
    private const float PenSpacing = 0.8f;

    public static readonly Glyph Missing = new(0, null, 0, 0);

    private readonly Lazy<SKPath>? m_path;
    private readonly Lazy<SKPath>? m_finePath;

    /// <param name="pen">The diameter of the round pen, in ems.</param>
    /// <param name="finePen">The pen for small sizes, where strokes that lie close together would run into one.</param>
    public Glyph(float advance, SKPath? skeleton, float pen, float finePen)
    {
        Advance = advance > 0 ? (advance * (1 - pen)) + (pen * PenSpacing) : 0;
        if (skeleton is not { IsEmpty: false })
        {
            return;
        }

        // The skeleton shrinks by what the pen adds, so that every weight stands on the baseline at one height. The
        // fine pen draws along the same lines, so that both sizes keep the same spacing.
        float radius = pen * PathEm / 2;
        skeleton.Transform(SKMatrix.CreateScaleTranslation(1 - pen, 1 - pen, radius * PenSpacing, -radius * 0.8f));
        if (finePen == pen)
        {
            m_path = new Lazy<SKPath>(() =>
            {
                using (skeleton)
                {
                    return Fatten(skeleton, pen);
                }
            });
            m_finePath = m_path;
        }
        else
        {
            m_path = new Lazy<SKPath>(() => Fatten(skeleton, pen));
            m_finePath = new Lazy<SKPath>(() => Fatten(skeleton, finePen));
        }
    }

    /// <summary>In ems.</summary>
    public float Advance { get; }

    /// <summary>False for spaces and for characters that no font has.</summary>
    public bool IsVisible => m_path != null;

    /// <summary>The filled shape for letters of a size in pixels, with its origin on the baseline and y down.</summary>
    public SKPath PathAt(float size) =>
        (size < FineBelow ? m_finePath : m_path)?.Value ?? throw new InvalidOperationException("The glyph has no shape.");

    private static SKPath Fatten(SKPath skeleton, float pen)
    {
        using var paint = new SKPaint
        {
            Style = SKPaintStyle.StrokeAndFill,
            StrokeWidth = pen * PathEm,
            StrokeJoin = SKStrokeJoin.Round,
        };

        // Merging the overlaps leaves one clean contour for outlines to follow.
        var fat = paint.GetFillPath(skeleton);
        using SKPath? merged = fat.Simplify();
        if (merged == null)
        {
            return fat;
        }

        fat.Dispose();
        return Contours.ToNonZero(merged);
    }
}
