using SkiaSharp;
using Solvaren.Content.Cast;
using Solvaren.Content.Theme;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Master;

namespace Solvaren.Content.Idols;

/// <summary>What can be worn with any dress.</summary>
internal static class Accessories
{
    private const float GlassesSpan = 180;

    private static readonly SKColor s_wire = new(0xFFD9A24A);
    private static readonly Cell s_rims = new(0);

    public static Part Hairpin() => Make("hairpin", sculpt =>
        sculpt.Star(Ornaments.At(new(-58, -34, 100), 0.8f, -12, -28), Skeleton.Head, Finish.Plain(Palette.Gold)));

    public static Part Choker() => Make("choker", sculpt =>
    {
        static Ring At(float y) => new(new(0, y, 0), 19.5f, 19.5f, Skeleton.Neck);
        Finish ribbon = Finish.Plain(Palette.Rose);
        sculpt.Tube(8, ribbon, [At(114), At(122)]);
        sculpt.Bow(Ornaments.At(new(0, 118, 22), 0.3f), Skeleton.Neck, ribbon);
    });

    public static Part Glasses() => Make("glasses", sculpt =>
    {
        sculpt.Surface(4, 1, new Finish(s_rims) { Outline = 0, Shade = 0 }, (column, row) =>
        {
            float across = column / 2f - 1;
            var place = new Vector3(across * GlassesSpan / 2, 30 + 40 * (2 * row - 1), 97 - 25 * across * across);
            return new Point(place, Skeleton.Head, new(column / 4f, row));
        });
        foreach (float side in Pen.Sides)
        {
            Ring At(float x, float z) => new(new(side * x, 24, z), 1.6f, 1.6f, Skeleton.Head);
            sculpt.Tube(3, Finish.Plain(s_wire) with { Outline = 0 }, [At(79, 76), At(92, 0)], _ => Vector3.UnitY);
        }
    });

    private static Part Make(string name, Action<Sculpt> shape)
    {
        Material material = IdolMaterials.Toon("mat_" + name);
        material.MainTexture = Shared.Asset("IdolAccessories", Paint);
        var part = new Part(ActorPartsType.Accessory, "mesh_" + name, material);
        shape(part.Sculpt);
        return part;
    }

    private static Texture Paint()
    {
        using var atlas = new Atlas(1024);
        Ornaments.Paint(atlas);
        atlas.Paint(s_rims, s_wire.WithAlpha(0), pen =>
        {
            pen.Canvas.Translate(50, 50);
            pen.Canvas.Scale(100 / GlassesSpan, 100 / 80f);
            pen.Line("M-10-6Q0-13 10-6", s_wire, 3.6f);
            Array.ForEach(Pen.Sides, side =>
                pen.Canvas.Shape(pen.Oval(side * 44, 0, 35, 32), Brush.Solid(s_wire).Stroke(3.6f)));
        });
        return atlas.ToTexture();
    }
}
