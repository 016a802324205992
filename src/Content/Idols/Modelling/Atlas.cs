using SkiaSharp;
using Solvaren.Content.Cast;
using Solvaren.Content.Theme;
using Solvaren.Engine.Rendering;

namespace Solvaren.Content.Idols;

/// <summary>One of the sixteen squares of a part's texture. Within it, coordinates run from 0 to 1, y down.</summary>
internal readonly record struct Cell(int Index)
{
    public const int Across = 4;

    /// <summary>White, for surfaces that have only a tint.</summary>
    public static Cell Blank => new(Across * Across - 1);

    public Vector2 Corner => new(Index % Across, Index / Across);

    public Vector2 Uv(Vector2 within)
    {
        Vector2 point = (Corner + new Vector2(Atlas.Margin) + within * (1 - 2 * Atlas.Margin)) / Across;
        return point with { Y = 1 - point.Y };
    }
}

/// <summary>A part's texture while it is being painted.</summary>
internal sealed class Atlas : IDisposable
{
    /// <summary>The share of a cell on each side into which its picture bleeds, for the sake of filtering.</summary>
    public const float Margin = 0.06f;

    private readonly SKBitmap m_bitmap;
    private readonly SKCanvas m_canvas;

    public Atlas(int pixels)
    {
        m_bitmap = new SKBitmap(pixels, pixels);
        m_canvas = new SKCanvas(m_bitmap);
        m_canvas.Clear();
        Paint(Cell.Blank, Palette.White);
    }

    /// <summary>Fills a cell, and lets a painter draw on it in a square from 0 to 100.</summary>
    public void Paint(Cell cell, SKColor ground, Action<Pen>? painter = null)
    {
        using var restore = new SKAutoCanvasRestore(m_canvas);
        m_canvas.Scale((float)m_bitmap.Width / Cell.Across);
        m_canvas.Translate(cell.Corner.X, cell.Corner.Y);
        m_canvas.ClipRect(new SKRect(0, 0, 1, 1));
        m_canvas.Clear(ground);
        m_canvas.Translate(Margin, Margin);
        m_canvas.Scale((1 - 2 * Margin) / 100);
        painter?.Invoke(new Pen(m_canvas, 1));
    }

    /// <summary>Stripes across a cell; each runs from its height to the bottom, over those before it.</summary>
    public void Bands(Cell cell, SKColor ground, params (float From, SKColor Color)[] bands) =>
        Paint(cell, ground, pen => Array.ForEach(bands, band => pen.Fill($"M-9 {band.From}H109V109H-9Z", band.Color)));

    public Texture ToTexture()
    {
        Texture texture = Texture.FromBitmap(m_bitmap);
        texture.Mipmaps = true;
        return texture;
    }

    public void Dispose()
    {
        m_canvas.Dispose();
        m_bitmap.Dispose();
    }
}
