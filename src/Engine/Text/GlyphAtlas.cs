using SkiaSharp;
using Solvaren.Engine.Rendering;

namespace Solvaren.Engine.Text;

/// <summary>A glyph's place in the atlas. Its corners are pixels from the pen, y up.</summary>
internal sealed record GlyphPicture(Texture Page, Vector2 Min, Vector2 Max, Vector2 UvMin, Vector2 UvMax);

/// <summary>
/// Draws glyphs into shared textures the first time that they are asked for. Nothing reads their pixels back, so once
/// the device has them it alone keeps them.
/// </summary>
internal static class GlyphAtlas
{
    private const int PageSize = 2048;

    /// <summary>Rows come in multiples of this height, so that glyphs of similar size share one.</summary>
    private const int RowStep = 8;

    private const float ItalicSlant = 0.2f;

    /// <summary>How many pixels an outline reaches under its letter, so that no seam shows between them.</summary>
    private const float Underlap = 1;

    private static readonly Dictionary<GlyphKey, GlyphPicture?> s_pictures = [];
    private static readonly Dictionary<int, (int X, int Y)> s_openRows = [];
    private static readonly List<Texture> s_pages = [];
    private static int s_pagesAllowed = 2;
    private static int s_lastDropFrame;
    private static int s_top;

    /// <summary>Goes up when the atlas is emptied; a mesh built in an earlier generation must be built again.</summary>
    public static int Generation { get; private set; }

    /// <summary>Null for a glyph that is too large for a page.</summary>
    public static GlyphPicture? Get(in GlyphKey key)
    {
        if (!s_pictures.TryGetValue(key, out var picture))
        {
            s_pictures[key] = picture = Draw(key);
        }

        return picture;
    }

    /// <summary>Forgets all glyphs once they fill too many pages. Call it between frames only.</summary>
    public static void DropIfOvergrown()
    {
        if (s_pages.Count <= s_pagesAllowed && s_pages.TrueForAll(static page => page != null))
        {
            return;
        }

        // If what is on screen alone overfills the atlas, emptying it every frame would not help.
        s_pagesAllowed += Time.Frame - s_lastDropFrame == 1 ? 1 : 0;
        s_lastDropFrame = Time.Frame;
        s_pages.ForEach(static page => page.OrNull()?.DestroyNow());
        s_pages.Clear();
        s_pictures.Clear();
        Generation++;
        Fonts.NotifyTextureRebuilt();
    }

    private static GlyphPicture? Draw(in GlyphKey key)
    {
        using SKBitmap? bitmap = Render(key, out SKRectI box);
        if (bitmap == null)
        {
            return null;
        }

        var (page, x, y) = Allocate(box.Width, box.Height);
        var rows = new byte[box.Width * box.Height];
        CopyRows(bitmap, rows, box.Width);
        page.Write(new PixelRect(x, y, box.Width, box.Height), rows);
        return new GlyphPicture(
            page,
            new Vector2(box.Left, box.Top),
            new Vector2(box.Right, box.Bottom),
            new Vector2(x, y) / PageSize,
            new Vector2(x + box.Width, y + box.Height) / PageSize);
    }

    /// <summary>
    /// The glyph's coverage, and its box in pixels from the pen; null when it is too large for a page.
    /// </summary>
    private static SKBitmap? Render(in GlyphKey key, out SKRectI box)
    {
        // Textures have their bottom row first, so the glyph is drawn upside down.
        float scale = key.Size / Glyph.PathEm;
        var placement = new SKMatrix(scale, key.Italic ? -scale * ItalicSlant : 0, key.Shift, 0, -scale, 0, 0, 0, 1);
        using var path = new SKPath(key.Glyph.PathAt(key.Size));
        path.Transform(placement);
        float margin = key.Rim + (key.Blur * 2) + 1;
        box = SKRectI.Ceiling(SKRect.Inflate(path.TightBounds, margin, margin), outwards: true);
        if (box.Width >= PageSize || box.Height >= PageSize - RowStep)
        {
            return null;
        }

        var bitmap = new SKBitmap(box.Width, box.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Translate(-box.Left, -box.Top);
            Paint(canvas, path, key);
        }

        return bitmap;
    }

    /// <summary>The bitmap's rows into rows of the given length.</summary>
    private static void CopyRows(SKBitmap bitmap, Span<byte> to, int rowLength)
    {
        for (int row = 0; row < bitmap.Height; row++)
        {
            bitmap.GetPixelSpan().Slice(row * bitmap.RowBytes, bitmap.Width).CopyTo(to[(row * rowLength)..]);
        }
    }

    /// <summary>Every glyph of a page, into cleared pixels of its size: for a new device copy.</summary>
    private static void Redraw(Texture page, Span<byte> pixels)
    {
        foreach ((GlyphKey key, GlyphPicture? picture) in s_pictures)
        {
            if (picture?.Page == page)
            {
                using SKBitmap bitmap = Render(key, out _)!;
                Vector2 corner = picture.UvMin * PageSize;
                int first = ((int)MathF.Round(corner.Y) * PageSize) + (int)MathF.Round(corner.X);
                CopyRows(bitmap, pixels[first..], PageSize);
            }
        }
    }

    private static void Paint(SKCanvas canvas, SKPath path, in GlyphKey key)
    {
        using var blur = key.Blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, key.Blur * 0.7f) : null;
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = key.Rim > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
            StrokeWidth = key.Rim * 2,
            StrokeJoin = SKStrokeJoin.Round,
            MaskFilter = blur,
        };
        canvas.DrawPath(path, paint);
        if (key.Rim > 0 && key.Blur == 0)
        {
            // An outline is hollow, or it would darken its letter whenever the two fade together.
            paint.Style = SKPaintStyle.Fill;
            paint.BlendMode = SKBlendMode.Clear;
            canvas.DrawPath(path, paint);
            paint.Style = SKPaintStyle.Stroke;
            paint.BlendMode = SKBlendMode.SrcOver;
            paint.StrokeWidth = Math.Min(key.Rim, Underlap) * 2;
            canvas.DrawPath(path, paint);
        }
    }

    private static (Texture Page, int X, int Y) Allocate(int width, int height)
    {
        int rowHeight = (height + RowStep - 1) / RowStep * RowStep;
        if (s_pages.Count == 0 || !s_openRows.TryGetValue(rowHeight, out var row) || row.X + width > PageSize)
        {
            if (s_pages.Count == 0 || s_top + rowHeight > PageSize)
            {
                var page = new Texture(PageSize, PageSize, TextureFormat.Alpha) { Name = "Glyphs" };
                page.KeepOnDeviceAlone(pixels => Redraw(page, pixels));
                s_pages.Add(page);
                s_openRows.Clear();
                s_top = 0;
            }

            row = (0, s_top);
            s_top += rowHeight;
        }

        s_openRows[rowHeight] = (row.X + width, row.Y);
        return (s_pages[^1], row.X, row.Y);
    }
}
