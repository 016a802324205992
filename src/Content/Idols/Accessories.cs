/*
 * Models the wearable accessories as separate parts and paints the one texture they use. The
 * public Make picks a recipe by name, and the private Make gives it a material and a part, then
 * runs the recipe on the part's Sculpt. Places are in figure units, where Y grows downwards and
 * positive Z is the front. Tiara and the ornaments also serve dressed bodies, so a change to them
 * shows there too.
 */
using SkiaSharp;
using Solvaren.Content.Cast;
using Solvaren.Content.Theme;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Master;

namespace Solvaren.Content.Idols;

/// <summary>
/// What can be worn with any dress, in the order of the accessory series. The bows take the idol's own colour, so each
/// idol has her own set.
/// </summary>
internal static class Accessories
{
    /// <summary>
    /// Width of the glasses in figure units. The surface in Glasses and the scale in Paint both use
    /// it, which keeps the painted rims at their true size.
    /// </summary>
    private const float GlassesSpan = 180;

    private static readonly SKColor s_wire = new(0xFFD9A24A);
    private static readonly SKColor s_pearl = new(0xFFFFF6F0);
    private static readonly SKColor s_blush = new(0xFFFF8AB8);
    private static readonly Cell s_rims = new(0);

    /// <summary>The name of each series' model, from series 1.</summary>
    public static string[] Names { get; } =
    [
        "hairpin", "choker", "glasses", "hairbow", "sidebow", "tiara", "cheekstar", "pearls", "angelbow",
        "waistribbon", "wristbows", "flowerclip",
    ];

    /// <summary>
    /// Accepts the entries of Names and throws for anything else, so a new series needs both an
    /// entry there and an arm here. Series n is entry n - 1; inserting in the middle would renumber
    /// those after it.
    /// </summary>
    public static Part Make(string name, CastMember idol)
    {
        // Used by the hair, side, angel, waist and wrist bows, some of them tinted lighter. The
        // choker's bow is rose for everyone.
        SKColor own = idol.Colour.ToSkia();
        return name switch
        {
            "hairpin" => Make(name, sculpt => sculpt.Star(
                Ornaments.At(new(-58, -34, 100), 0.8f, -12, -28), Skeleton.Head, Finish.Plain(Palette.Gold))),
            "choker" => Make(name, sculpt =>
            {
                // Slightly wider than the neck in BodyModel, which is 18 by 17, so the ribbon lies
                // outside the skin.
                static Ring At(float y) => new(new(0, y, 0), 19.5f, 19.5f, Skeleton.Neck);
                Finish ribbon = Finish.Plain(Palette.Rose);
                sculpt.Tube(8, ribbon, [At(114), At(122)]);
                sculpt.Bow(Ornaments.At(new(0, 118, 22), 0.3f), Skeleton.Neck, ribbon);
            }),
            "glasses" => Glasses(),
            "hairbow" => Make(name, sculpt => sculpt.Bow(
                Ornaments.At(new(0, -58, -96), 1.15f, yaw: 180), Skeleton.Head, Finish.Plain(own))),
            "sidebow" => Make(name, sculpt => sculpt.Bow(
                Ornaments.At(new(62, -42, 92), 0.55f, 18, 32), Skeleton.Head, Finish.Plain(Pen.Tint(own, 0.2f)))),
            "tiara" => Make(name, Tiara),
            "cheekstar" => Make(name, sculpt => sculpt.Star(
                Ornaments.At(new(50, 42, 90), 0.32f, 10, 28), Skeleton.Head, Finish.Plain(s_blush))),
            "pearls" => Make(name, sculpt =>
            {
                for (int bead = 0; bead < 14; bead++)
                {
                    (float sin, float cos) = MathF.SinCos(MathF.Tau * bead / 14);
                    // Bead 0 hangs at the front at (0, 160, 26) and bead 7 lies at the nape at (0,
                    // 140, -26): the string drops 20 units towards the front.
                    var centre = new Vector3(30 * sin, 140 + 10 * (cos + 1), 26 * cos);
                    sculpt.Bead(6, 4, Finish.Plain(s_pearl), new Ring(centre, 4.6f, 4.6f, Skeleton.Chest), Vector3.UnitY * 4.6f);
                }
            }),
            "angelbow" => Make(name, sculpt => sculpt.Bow(
                Ornaments.At(new(0, 190, -52), 1.7f, yaw: 180), Skeleton.Chest, Finish.Plain(Pen.Tint(own, 0.35f)))),
            "waistribbon" => Make(name, sculpt => sculpt.Bow(
                Ornaments.At(new(46, 318, 30), 0.75f, -10, 50), Skeleton.Hips, Finish.Plain(own))),
            "wristbows" => Make(name, sculpt =>
            {
                foreach (Skeleton.Side side in Skeleton.Sides)
                {
                    // Steps 8 units back from the hand towards the elbow and 12 forward, onto the
                    // front of the cuff.
                    Vector3 wrist = side.Hand.Place - side.Along * 8 + Vector3.UnitZ * 12;
                    sculpt.Bow(Ornaments.At(wrist, 0.32f), side.Hand, Finish.Plain(Pen.Tint(own, 0.15f)));
                }
            }),
            "flowerclip" => Make(name, sculpt => sculpt.Flower(
                Ornaments.At(new(-72, -18, 64), 0.6f, 0, -60), Skeleton.Head, Finish.Plain(Palette.White))),
            _ => throw new ArgumentOutOfRangeException(nameof(name), name, "No such accessory."),
        };
    }

    /// <summary>
    /// Needs no idol, since nothing in it depends on her colours.
    /// </summary>
    public static Part Glasses() => Make("glasses", sculpt =>
    {
        // One bent sheet carries both lenses, and the rims are only painted on it. Outline and
        // shade are off, as they would follow the sheet's edge and not the rims.
        sculpt.Surface(4, 1, new Finish(s_rims) { Outline = 0, Shade = 0 }, (column, row) =>
        {
            // Runs from -1 to 1 over the five columns. Column 1 gives -0.5, so X is -45 and Z is
            // 97 - 6.25 = 90.75; the ends curve back to Z 72.
            float across = column / 2f - 1;
            var place = new Vector3(across * GlassesSpan / 2, 30 + 40 * (2 * row - 1), 97 - 25 * across * across);
            return new Point(place, Skeleton.Head, new(column / 4f, row));
        });
        foreach (float side in Pen.Sides)
        {
            // The side pieces start at X 79, the outer edge of the painted rim (44 + 35), just
            // behind the sheet, and run back to Z 0.
            Ring At(float x, float z) => new(new(side * x, 24, z), 1.6f, 1.6f, Skeleton.Head);
            sculpt.Tube(3, Finish.Plain(s_wire) with { Outline = 0 }, [At(79, 76), At(92, 0)], _ => Vector3.UnitY);
        }
    });

    /// <summary>Three gold stars along the top of the head, the middle one the largest.</summary>
    public static void Tiara(Sculpt sculpt)
    {
        foreach ((float x, float scale) in (ReadOnlySpan<(float, float)>)[(-42, 0.55f), (0, 0.8f), (42, 0.55f)])
        {
            // The outer stars sit lower, further back and turned outwards to follow the head: at X
            // 42, Y is -93.5, Z is 79.4 and the turn is 29.4 degrees.
            sculpt.Star(
                Ornaments.At(new(x, -104 + MathF.Abs(x) * 0.25f, 92 - MathF.Abs(x) * 0.3f), scale, 0, x * 0.7f),
                Skeleton.Head, Finish.Plain(Palette.Gold));
        }
    }

    /// <summary>
    /// Materials are made per accessory, but the texture is asked for under one name, with Paint as
    /// the way to make it.
    /// </summary>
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
        // The ground is the wire's own gold at zero alpha, so that the lenses are clear and the
        // soft edges of the rims don't blend towards another hue.
        atlas.Paint(s_rims, s_wire.WithAlpha(0), pen =>
        {
            // From here on the pen works in figure units about the middle of the sheet, 180 wide
            // and 80 high: X 90 lands on 50 + 50 = 100, the cell's edge.
            pen.Canvas.Translate(50, 50);
            pen.Canvas.Scale(100 / GlassesSpan, 100 / 80f);
            // The bridge ends at 10 to either side, just over the rims' inner edges at 44 - 35 =
            // 9.
            pen.Line("M-10-6Q0-13 10-6", s_wire, 3.6f);
            Array.ForEach(Pen.Sides, side =>
                pen.Canvas.Shape(pen.Oval(side * 44, 0, 35, 32), Brush.Solid(s_wire).Stroke(3.6f)));
        });
        return atlas.ToTexture();
    }
}
