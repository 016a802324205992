/*
 * Builds square icons by pairing a tinted background with a painting callback. Icon sets the
 * canvas up so that the callback can draw in the units of the figure or trinket, whatever the size
 * of the box. Dress reuses the painter of the body's clothes, and the accessories reuse the
 * Trinkets methods.
 */
using SkiaSharp;
using Solvaren.Content.Theme;

namespace Solvaren.Content.Cast;

/// <summary>The icons of dresses and accessories.</summary>
internal static class Wardrobe
{
    public static Art Dress(CastMember idol, Outfit outfit) => Icon(idol.Colour.ToSkia(), 500, 350, 5, pen =>
    {
        // Only PaintClothes is called, so the dress appears without the rest of the figure.
        var body = new BodyPainter(pen, idol, outfit, Pose.Stand, 1);
        body.PaintClothes();
    });

    /// <summary>The accessories in the order of their icon ids, which is that of their series.</summary>
    public static Art[] Accessories =>
    [
        Icon(Palette.Gold, 64, 0, 1.2f, pen => pen.Star(Palette.Gold)),
        Icon(Palette.Rose, 120, 12, 2, pen => pen.Bow(Palette.Rose)),
        Icon(Palette.Sky, 190, 0, 5, pen => pen.Glasses()),
        Icon(Palette.Coral, 110, 10, 2.4f, pen => pen.Bow(Palette.Coral)),
        Icon(Palette.Violet, 140, 10, 2, pen => pen.At(0, 0, 0.8f, 18).Bow(Pen.Tint(Palette.Violet, 0.3f))),
        Icon(Palette.Gold, 130, -8, 3, pen => pen.At(0, 40).Tiara(Palette.Rose)),
        Icon(Palette.Rose, 80, 0, 1.4f, pen => pen.At(0, 0, 0.7f, 12).Star(Pen.Tint(Palette.Rose, 0.3f))),
        Icon(Palette.Sky, 120, 0, 2.4f, Pearls),
        Icon(Palette.Mint, 100, 8, 2.8f, pen => pen.Bow(Pen.Tint(Palette.Mint, 0.45f))),
        Icon(Palette.Rose, 150, 12, 2, pen => pen.At(0, 0, 1, -14).Bow(Palette.Coral)),
        Icon(Palette.Sky, 220, 12, 2, pen =>
        {
            // Before the tilt, each bow reaches less than 46 * 0.8 = 37 units from its centre, so
            // the two stay clear of each other and within the span of 220.
            pen.At(-50, 0, 0.8f, -10).Bow(Palette.Sky);
            pen.At(50, 0, 0.8f, 10).Bow(Palette.Sky);
        }),
        Icon(Palette.Mint, 80, 0, 1.6f, pen => pen.Flower(Palette.White)),
    ];

    /// <summary>A loop of pearls, hanging from the top.</summary>
    private static void Pearls(Pen pen)
    {
        for (int bead = 0; bead < 12; bead++)
        {
            (float sin, float cos) = MathF.SinCos(MathF.Tau * bead / 12);
            // Bead 0 is at the bottom (0, 32), bead 3 at the right (40, 0). Neighbours are about
            // 17 to 20 apart and 16 across, so they do not overlap.
            pen.Ink(pen.Oval(40 * sin, 32 * cos, 8, 8), new SKColor(0xFFFFF6F0));
        }
    }

    private static Art Icon(SKColor colour, float span, float middle, float weight, Action<Pen> paint) =>
        new("WardrobeIcon", 112, 112, (canvas, box) =>
        {
            // Painted before the canvas is moved, because the box is in the canvas's untouched
            // coordinates.
            canvas.Box(box, Brush.Radial(box.Centre(), 80, Palette.White, Pen.Tint(colour, 0.6f)));
            canvas.Translate(box.Centre());
            // Makes span units fill the box's width, and the next step brings the height middle to
            // its centre. For a dress in a box of 112 the scale is 0.224, and heights 100 to 600
            // show. Stroke weights shrink or grow with it.
            canvas.Scale(box.Width / span);
            canvas.Translate(0, -middle);
            paint(new Pen(canvas, weight));
        });
}
