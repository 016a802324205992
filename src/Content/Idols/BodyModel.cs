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

/// <summary>A dressed body: the stage dress with gloves and boots, or a cardigan, skirt and knee socks.</summary>
internal sealed class BodyModel(CastMember idol, Outfit outfit)
{
    /// <summary>The colliders that hair stays out of.</summary>
    public const int TorsoCategory = 1;

    private const int LegCategory = 2;
    private const int SkirtChains = 6;
    private const float WaistHeight = 322;

    private static readonly Cell s_torso = new(0), s_arm = new(1), s_leg = new(2), s_skirt = new(3), s_shoe = new(4);
    private static readonly SKColor s_cloth = BodyPainter.Cloth, s_navy = BodyPainter.Navy;

    private readonly Part m_part = new(ActorPartsType.Body, "mesh_body", IdolMaterials.Toon("mat_body"));
    private readonly SKColor m_skin = idol.Skin.ToSkia();
    private readonly SKColor m_colour = idol.Colour.ToSkia();

    private bool IsDress => outfit == Outfit.Stage;

    private SKColor Cardigan => Pen.Tint(m_colour, 0.55f);

    private Sculpt Sculpt => m_part.Sculpt;

    public Part Build()
    {
        Torso();
        Skirts();
        foreach (Skeleton.Side side in Skeleton.Sides)
        {
            Arm(side);
            Hand(side);
            Leg(side);
        }

        return m_part;
    }

    public Texture Paint()
    {
        using var atlas = new Atlas(768);
        atlas.Paint(s_torso, IsDress ? m_colour : Cardigan, pen => PaintTorso(pen.At(50, 0)));
        atlas.Paint(s_skirt, IsDress ? m_colour : s_navy, PaintSkirt);
        if (IsDress)
        {
            atlas.Bands(s_arm, m_skin);
            atlas.Bands(s_leg, m_skin, (55.5f, m_colour), (63, Palette.Gold), (64.5f, s_cloth));
            atlas.Bands(s_shoe, s_cloth, (72, m_colour));
        }
        else
        {
            atlas.Bands(s_arm, Cardigan);
            atlas.Bands(s_leg, m_skin, (55.5f, s_navy));
            atlas.Bands(s_shoe, new SKColor(0xFF8A5546), (76, new SKColor(0xFF573546)));
        }

        return atlas.ToTexture();
    }

    private void PaintTorso(Pen middle)
    {
        foreach (Pen half in Pen.Sides.Select(middle.Side))
        {
            const string bib = "M-1 0H13C13 30 10 45 7 56C4 66 3 80 3 109H-1Z";
            half.Fill(IsDress ? bib : "M-1 0H13C12 30 7 50-1 64Z", s_cloth);
            half.Line(IsDress ? "M13 0C13 30 10 45 7 56C4 66 3 80 3 109" : "M13 0C12 30 7 50 0 64V109", IsDress ? Palette.Gold : Pen.LineOf(Cardigan), 1.1f);
            half.Fill("M-1-9H60V22H-1Z", s_cloth);
            half.Fill("M-1-9H60V11H12L-1 23Z", FacePainter.SkinShade(m_skin));
        }

        foreach (float y in (float[])[66, 75])
        {
            middle.Fill(middle.Oval(0, y, 1.4f, 1.7f), Palette.Gold);
        }

        middle.Fill($"M-60 {(IsDress ? 84 : 97)}H60V109H-60Z", IsDress ? Pen.Shade(m_colour, 0.45f) : s_cloth);
    }

    /// <summary>One panel, which is repeated round the skirt.</summary>
    private void PaintSkirt(Pen pen)
    {
        pen.Fill("M-9 90H109V96H-9Z", IsDress ? Palette.Gold : Pen.Tint(m_colour, 0.4f));
        pen.Line("M0 20V90M100 20V90", Pen.Shade(IsDress ? m_colour : s_navy, 0.4f), 3);
        if (IsDress)
        {
            pen.Fill("M50 64L54 71L63 72L56 77L58 84L50 80L42 84L44 77L37 72L46 71Z", s_cloth);
        }
    }

    private void Torso()
    {
        (Joint neck, Joint chest, Joint waist) = (Skeleton.Neck, Skeleton.Chest, Skeleton.Waist);
        Ring At(float y, float width, float depth, float z, Skin skin) => new(new(0, y, z), width, depth, skin);
        Ring[] rings =
        [
            At(80, 17, 17, 0, Skeleton.Head), At(124, 17, 17, 0, neck), At(138, 30, 24, 0, chest),
            At(155, 60, 33, 0, chest), At(190, 60, 42, 2, chest), At(222, 57, 47, 4, new(chest, waist, 0.2f)),
            At(268, 47, 37, 2, new(waist, chest, 0.2f)), At(310, 44, 35, 0, new(Skeleton.Spine, waist, 0.3f)),
            At(IsDress ? 336 : 372, IsDress ? 52 : 88, IsDress ? 43 : 77, 0, Skeleton.Hips),
        ];
        Sculpt.Tube(14, new Finish(s_torso), rings);
        Finish ribbon = Finish.Plain(Pen.Shade(m_colour, 0.12f)) with { Shade = 0.6f };
        Sculpt.Bow(Ornaments.At(new(0, 176, 52), IsDress ? 0.9f : 0.65f), chest, ribbon);
        if (IsDress)
        {
            Sculpt.Star(Ornaments.At(new(0, 176, 68), 0.55f), chest, ribbon with { Tint = Palette.Gold });
            Sculpt.Star(Ornaments.At(new(0, 322, 46), 0.75f), Skeleton.Hips, ribbon with { Tint = Palette.Gold });
            Sculpt.Bow(Ornaments.At(new(0, 318, -62), 1.7f, yaw: 180), Skeleton.Hips, ribbon with { Tint = s_cloth });
        }

        m_part.Colliders.Add(new() { name = waist.Name, Radius = 0.075f, Height = 0.42f, Category = TorsoCategory });
    }

    private void Skirts()
    {
        Joint Chain(int index)
        {
            var spring = new ActorPartsInfo.SprindleInfo
            {
                name = $"skirt{index}_",
                Damping = 0.22f,
                Elasticity = 0.14f,
                Stiffness = 0.88f,
                Radius = 0.03f,
                CategoryMask = LegCategory,
            };
            (float sin, float cos) = MathF.SinCos(MathF.Tau * index / SkirtChains);
            return m_part.Chain(Skeleton.Hips, spring, new(44 * sin, WaistHeight, 36 * cos), new(130 * sin, 530, 120 * cos))[0];
        }

        Joint[] chains = [.. Enumerable.Range(0, SkirtChains).Select(Chain)];
        if (IsDress)
        {
            Tier(chains, new Finish(s_skirt), 8, 468, 146, 0.09f);
            Tier(chains, Finish.Plain(Pen.Tint(m_colour, 0.5f)), 8, 512, 158, -0.09f, from: 0.6f);
            Tier(chains, Finish.Plain(s_cloth), 12, 544, 162, 0.05f, from: 0.7f);
        }
        else
        {
            Tier(chains, new Finish(s_skirt), 12, 530, 150, 0.01f);
        }

        // Petticoats fill the skirt from below.
        (float hem, float width) = IsDress ? (526, 150) : (514, 138);
        Sculpt.Surface(12, 1, Finish.Plain(IsDress ? s_cloth : s_navy) with { Outline = 0 }, (column, row) =>
            SkirtPoint(chains, column / 12f, hem + 12 * row, width * (1 - row), default));
    }

    /// <summary>A bell of cloth with a scalloped hem, four quads to a panel at most.</summary>
    /// <param name="from">The share of its length that the tier above hides, and that is left out.</param>
    private void Tier(Joint[] chains, Finish finish, int panels, float hem, float width, float scallop, float from = 0)
    {
        int rows = from > 0 ? 2 : 4;
        int perPanel = panels > 8 ? 2 : 4;
        Sculpt.Surface(panels * perPanel, rows, finish, (column, row) =>
        {
            float down = MathEx.Lerp(from, 1, (float)row / rows);
            float swell = MathF.Abs(MathF.Sin(MathF.PI * column / perPanel));
            float y = MathEx.Lerp(WaistHeight, hem, down * (1 + scallop * swell * down));
            float radius = MathEx.Lerp(44, width, MathF.Pow(down, IsDress ? 0.72f : 0.8f)) * (1 + 0.05f * swell * down);
            float within = 1 - MathF.Abs(1 - (float)column / perPanel % 2);
            return SkirtPoint(chains, (float)column / (panels * perPanel), y, radius, new(within, down));
        });
    }

    private static Point SkirtPoint(Joint[] chains, float round, float y, float radius, Vector2 within)
    {
        (float sin, float cos) = MathF.SinCos(MathF.Tau * round);
        int chain = (int)(round * SkirtChains);
        Skin skin = y <= WaistHeight || radius == 0
            ? Skeleton.Hips
            : new Skin(chains[chain % SkirtChains], chains[(chain + 1) % SkirtChains], round * SkirtChains - chain);
        return new Point(new(radius * sin, y, radius * 0.86f * cos), skin, within);
    }

    private void Arm(Skeleton.Side side)
    {
        Vector3 along = (side.Hand.Place - side.Arm.Place).Normalized();
        Ring At(Joint joint, float offset, float radius, Skin? skin = null) =>
            new(joint.Place + along * offset, radius, radius, skin ?? joint);

        (Joint arm, Joint elbow, Joint hand) = (side.Arm, side.Elbow, side.Hand);
        float sleeve = IsDress ? 0 : 4;
        Sculpt.Tube(8, new Finish(s_arm),
        [
            At(arm, -20, 0), At(arm, -10, 16 + sleeve), At(arm, 20, 18 + sleeve), At(elbow, -18, 14.5f + sleeve, arm),
            At(elbow, 0, 14.5f + sleeve, new Skin(arm, elbow, 0.5f)), At(elbow, 22, 15 + sleeve), At(hand, 0, 10 + sleeve, elbow),
        ]);
        Sculpt.Tube(8, Finish.Plain(IsDress ? m_colour : s_cloth),
            [At(hand, -18, 0, elbow), At(hand, -22, 19, elbow), At(hand, 2, 12.5f + sleeve), At(hand, 4, 0)]);
        if (IsDress)
        {
            Sculpt.Tube(8, Finish.Plain(s_cloth), [At(arm, -24, 0), At(arm, -16, 21), At(arm, 8, 31), At(arm, 30, 28), At(arm, 42, 18)]);
            Sculpt.Tube(8, Finish.Plain(m_colour), [At(arm, 38, 21), At(arm, 50, 21), At(arm, 51, 14)]);
        }
    }

    private void Hand(Skeleton.Side side)
    {
        Vector3 along = (side.Hand.Place - side.Arm.Place).Normalized();
        Vector3 palm = new(-side.Sign * along.Y, MathF.Abs(along.X), 0);
        Ring At(float length, float forward, float curl, float width, float depth) =>
            new(side.Hand.Place + along * length + Vector3.UnitZ * forward + palm * curl, width, depth, side.Hand);

        Finish finish = Finish.Plain(IsDress ? s_cloth : m_skin) with { Outline = 0.7f, Shade = 0.6f };
        Sculpt.Tube(6, finish, [At(0, 0, 0, 8, 10), At(16, 0, 0, 8, 17), At(33, 0, 0, 6, 18), At(38, 0, 0, 0, 0)]);
        foreach ((float z, float length) in (ReadOnlySpan<(float, float)>)[(13, 63), (4.5f, 67), (-4.5f, 63), (-13, 56)])
        {
            Sculpt.Tube(4, finish, [At(28, z, 0, 5.5f, 5.5f), At(length - 5, z * 1.35f, 5, 5, 5), At(length, z * 1.4f, 7, 0, 0)]);
        }

        Sculpt.Tube(4, finish, [At(8, 8, 2, 7, 7), At(28, 28, 7, 5, 5), At(33, 31, 8, 0, 0)], _ => palm);
    }

    private void Leg(Skeleton.Side side)
    {
        (Joint thigh, Joint knee, Joint foot) = (side.Thigh, side.Knee, side.Foot);
        Ring At(float y, float radius, Skin skin, float z = 0, float? depth = null) =>
            new(thigh.Place with { Y = y, Z = z }, radius, depth ?? radius, skin);

        float boot = IsDress ? 4 : 0;
        Sculpt.Tube(8, new Finish(s_leg),
        [
            At(430, 30, thigh), At(510, 32, thigh), At(590, 24, thigh), At(615, 23, new(thigh, knee, 0.5f), 1),
            At(645, 22, knee), At(650, 23 + boot, knee), At(705, 24 + boot / 2, knee, -2), At(765, 18, knee),
            At(820, 14, knee), At(845, 14, foot),
        ]);
        Ring[] shoe =
        [
            At(826, 15, foot), At(850, 18, foot, 4, 24), At(866, 22, foot, 14, 39), At(884, 23, foot, 18, 45),
            At(Skeleton.Floor, 22, foot, 18, 44),
        ];
        Sculpt.Surface(10, shoe.Length, new Finish(s_shoe), (column, row) =>
        {
            Ring ring = row < shoe.Length ? shoe[row] : shoe[^1] with { Width = 0, Depth = 0 };
            (float sin, float cos) = MathF.SinCos(MathF.Tau * column / 10);
            return new Point(ring.Centre + new Vector3(ring.Width * sin, 0, ring.Depth * cos), foot, new(0.5f, MathF.Min(1, row / 4f)));
        });
        m_part.Colliders.Add(new()
        {
            name = thigh.Name,
            Center = new Vector3(0, -0.18f, 0),
            Radius = 0.06f,
            Height = 0.42f,
            Direction = SprindleCollider.Direction.Y,
            Category = LegCategory,
        });
    }
}
