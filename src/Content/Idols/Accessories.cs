using SkiaSharp;
using Solvaren.Content.Cast;
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Animation;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;

namespace Solvaren.Content.Idols;

/// <summary>What can be worn with any dress.</summary>
internal static class Accessories
{
    public static Part Hairpin() => Make("hairpin", sculpt =>
        sculpt.Star(Ornaments.At(new(-58, -34, 104), 0.8f, -12, -24), Skeleton.Head, Finish.Plain(Palette.Gold)));

    public static Part Choker() => Make("choker", sculpt =>
    {
        Finish ribbon = Finish.Plain(Palette.Rose);
        sculpt.Tube(10, ribbon, [new(new(0, 118, 0), 19, 19, Skeleton.Neck), new(new(0, 127, 0), 19, 19, Skeleton.Neck)]);
        sculpt.Bow(Ornaments.At(new(0, 123, 21), 0.3f), Skeleton.Neck, ribbon);
    });

    public static Part Glasses() => Make("glasses", sculpt =>
    {
        void Wire(params IEnumerable<Vector3> places) => sculpt.Tube(
            3,
            Finish.Plain(new SKColor(0xFFB9854A)) with { Outline = 0.4f },
            [.. places.Select(place => new Ring(place, 1.8f, 1.8f, Skeleton.Head))],
            _ => new Vector3(0, 0.3f, 1));

        Wire(new(-10, 24, 96), new(0, 20, 97), new(10, 24, 96));
        foreach (float side in Pen.Sides)
        {
            Wire(Enumerable.Range(0, 15).Select(i => MathF.SinCos(MathF.Tau * i / 14))
                .Select(round => new Vector3(side * (43 + 34 * round.Cos), 30 + 31 * round.Sin, 87 - 9 * round.Cos)));
            Wire(new(side * 77, 24, 78), new(side * 90, 20, 0));
        }
    });

    private static Part Make(string name, Action<Sculpt> shape)
    {
        var part = new Part(ActorPartsType.Accessory, "mesh_" + name, IdolMaterials.Toon("mat_" + name));
        shape(part.Sculpt);
        return part;
    }
}
