using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Solvaren.Content.Theme;

/// <summary>A one-colour symbol, drawn as SVG path data on a grid of 24 by 24, y down.</summary>
/// <param name="Fill">Filled, with softened corners.</param>
/// <param name="Line">Stroked with a round pen.</param>
/// <param name="Cut">Stroked with a finer pen that erases.</param>
/// <param name="Hole">Filled with the eraser.</param>
public sealed record Icon(string Name, string Fill, string Line, string Cut, string Hole)
{
    private const float Grid = 24;

    /// <summary>The icon in white, to be tinted where it is used.</summary>
    public Art Art => new($"Icon{Name}", 48, 48, (canvas, box) => Draw(canvas, box, Palette.White));

    /// <summary>The icon as it stands on a surface of a tone, outlined like the text beside it.</summary>
    public Art On(Tone tone) => new($"Icon{Name}On{tone.Name}", 40, 40, (canvas, box) =>
    {
        if (tone.Text == Palette.White)
        {
            Paint(canvas, box, () => Brush.Solid(tone.Deep), 1.1f);
        }

        Draw(canvas, box, tone.Text);
    })
    {
        Bleed = 2,
    };

    /// <summary>The icon as a glossy coloured object with a white rim, for currencies and rewards.</summary>
    public Art Emblem(Tone tone) => new($"Emblem{Name}{tone.Name}", 64, 64, (canvas, box) =>
    {
        var inner = box.Inset(5);
        Paint(canvas, inner.Moved(0, 1.5f), () => Brush.Solid(tone.Deep), 1.7f);
        Paint(canvas, inner, () => Brush.Solid(Palette.White), 1.3f);
        var grid = new SKRect(0, 2, Grid, Grid - 2);
        Paint(canvas, inner, () => Brush.Down(grid, tone.To.Mix(Palette.White, 0.45f), tone.To, tone.From), 0);
    });

    /// <summary>Makes an icon that is named after the member it initialises.</summary>
    public static Icon Of(
        string fill = "", string line = "", string cut = "", string hole = "", [CallerMemberName] string name = "") =>
        new(name, fill, line, cut, hole);

    public void Draw(SKCanvas canvas, SKRect box, SKColor color) =>
        Paint(canvas, box, () => Brush.Solid(color.WithAlpha(255)), 0, color.Alpha);

    private void Paint(SKCanvas canvas, SKRect box, Func<SKPaint> ink, float swell, byte opacity = 255)
    {
        // A layer of its own, so that the eraser spares what lies behind.
        using var layer = Brush.Solid(Palette.White.WithAlpha(opacity));
        canvas.SaveLayer(box.Inset(-box.Width / 8), layer);
        canvas.Translate(box.Left, box.Top);
        canvas.Scale(box.Width / Grid, box.Height / Grid);
        canvas.Shape(Fill, ink());
        canvas.Shape(Fill, ink().Stroke(1.4f + 2 * swell));
        canvas.Shape(Line, ink().Stroke(2.7f + 2 * swell));
        if (swell == 0)
        {
            canvas.Shape(Cut, Brush.Solid(Palette.White).Stroke(1.7f).Blend(SKBlendMode.Clear));
            canvas.Shape(Hole, Brush.Solid(Palette.White).Blend(SKBlendMode.Clear));
        }

        canvas.Restore();
    }
}
