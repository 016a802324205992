using SkiaSharp;

namespace Solvaren.Content.Cast;

/// <summary>An idol in an outfit and a pose. The origin is the middle of her head, which is 200 units high.</summary>
public sealed record Figure(CastMember Idol, Outfit Outfit, Pose Pose, bool Chibi = false)
{
    private const int BespectacledIdol = 8;

    /// <summary>The weight of the lines; small pictures need more.</summary>
    public float Weight { get; init; } = Chibi ? 4 : 2.6f;

    public bool HeadOnly { get; init; }

    /// <summary>
    /// Her face from the brows to the chin, in the units of the head: what a caption or a badge laid over her picture
    /// keeps clear of.
    /// </summary>
    private static readonly SKRect s_face = new(-78, -15, 78, 103);

    /// <summary>Paints the part of her that lies in <paramref name="view"/> into <paramref name="target"/>.</summary>
    public void Paint(SKCanvas canvas, SKRect view, SKRect target)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Concat(ToTarget(view, target));
        canvas.SaveLayer();
        Paint(new Pen(canvas, Weight));
    }

    /// <summary>Where <see cref="Paint(SKCanvas, SKRect, SKRect)"/> puts her face in <paramref name="target"/>, leaning and tilted as she is.</summary>
    public SKRect FaceIn(SKRect view, SKRect target)
    {
        SKMatrix head = ToTarget(view, target).PreConcat(SKMatrix.CreateRotationDegrees(HeadOnly ? 0 : Pose.Tilt, 0, 90));
        return head.MapRect(s_face);
    }

    /// <summary>From her own units, the middle of her head at the origin, to the picture's, leaning as she does.</summary>
    private SKMatrix ToTarget(SKRect view, SKRect target) => SKMatrix.CreateTranslation(target.MidX, target.MidY)
        .PreConcat(SKMatrix.CreateScale(target.Height / view.Height, target.Height / view.Height))
        .PreConcat(SKMatrix.CreateTranslation(-view.MidX, -view.MidY))
        .PreConcat(SKMatrix.CreateRotationDegrees(HeadOnly ? 0 : Pose.Lean, 0, 200));

    private void Paint(Pen pen)
    {
        var hair = new HairPainter(pen, Idol, HeadOnly ? 0.12f : Chibi ? 0.42f : 1);
        var face = new FacePainter(pen, Idol, Pose.Mood, Chibi);
        Pen bodyPen = Chibi ? pen with { Space = SKMatrix.CreateScaleTranslation(0.66f, 0.33f, 0, 58) } : pen;
        BodyPainter? body = HeadOnly ? null : new BodyPainter(bodyPen, Idol, Outfit, Pose, Chibi ? 0.72f : 1);

        Tilted(pen, hair.PaintBack);
        body?.PaintBody();
        body?.PaintArms(forearms: false);
        Tilted(pen, () =>
        {
            face.Paint(hair.Fringe);
            hair.PaintFront();
            face.PaintBrows();
            if (Idol.Id == BespectacledIdol)
            {
                pen.At(0, 31).Glasses();
            }

            if (Outfit == Outfit.Gala)
            {
                pen.At(0, -124).Tiara(Idol.Colour.ToSkia());
            }
        });
        body?.PaintArms(forearms: true);
    }

    private void Tilted(Pen pen, Action paint)
    {
        using var restore = new SKAutoCanvasRestore(pen.Canvas);
        pen.Canvas.RotateDegrees(HeadOnly ? 0 : Pose.Tilt, 0, 90);
        paint();
    }
}
