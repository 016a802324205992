using SkiaSharp;
using Solvaren.Content.Theme;

namespace Solvaren.Content.Cast;

/// <summary>The icons of dresses and accessories.</summary>
internal static class Wardrobe
{
    public static Art Dress(CastMember idol, Outfit outfit) => Icon(idol.Colour.ToSkia(), 500, 350, 5, pen =>
    {
        var body = new BodyPainter(pen, idol, outfit, Pose.Stand, 1);
        body.PaintClothes();
    });

    /// <summary>A star hairpin, a ribbon and round glasses, in the order of their icon ids.</summary>
    public static Art[] Accessories =>
    [
        Icon(Palette.Gold, 64, 0, 1.2f, pen => pen.Star(Palette.Gold)),
        Icon(Palette.Rose, 120, 12, 2, pen => pen.Bow(Palette.Rose)),
        Icon(Palette.Sky, 190, 0, 5, pen => pen.Glasses()),
    ];

    private static Art Icon(SKColor colour, float span, float middle, float weight, Action<Pen> paint) =>
        new("WardrobeIcon", 112, 112, (canvas, box) =>
        {
            canvas.Box(box, Brush.Radial(box.Centre(), 80, Palette.White, Pen.Tint(colour, 0.6f)));
            canvas.Translate(box.Centre());
            canvas.Scale(box.Width / span);
            canvas.Translate(0, -middle);
            paint(new Pen(canvas, weight));
        });
}
