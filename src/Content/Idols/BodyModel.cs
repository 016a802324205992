/*
 * Shapes a body in one part, as rings of points joined into tubes and bound to the skeleton's
 * joints. Build makes the torso first, then bows and stars, the skirt, and the limbs of either
 * side; the cardigan's hem borrows its binding from the skirt, so the SkirtModel has to exist
 * before the torso. Finishes name cells of the texture that Fabrics paints, and Fabrics also
 * places the torso's and legs' points on it. Places are in figure units with Y growing downwards,
 * while colliders use a much smaller scale.
 */
using SkiaSharp;
using Solvaren.Content.Cast;
using Solvaren.Content.Theme;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;

namespace Solvaren.Content.Idols;

/// <summary>A dressed body: the stage dress with gloves and boots, or a cardigan, skirt and knee socks.</summary>
internal sealed class BodyModel(CastMember idol, Outfit outfit)
{
    /// <summary>The colliders that hair stays out of.</summary>
    public const int TorsoCategory = 1;

    private static readonly SKColor s_cloth = BodyPainter.Cloth;

    /// <summary>
    /// Shared with SkirtModel, which adds the skirt to this same part.
    /// </summary>
    private readonly Part m_part = new(ActorPartsType.Body, "mesh_body", IdolMaterials.Toon("mat_body"));
    /// <summary>
    /// Fabrics takes its colour from the same call, so the tinted pieces here match the painted
    /// ones.
    /// </summary>
    private readonly SKColor m_colour = Looks.ModelColour(idol, outfit);

    private bool IsDress => Looks.IsDress(outfit);

    private Sculpt Sculpt => m_part.Sculpt;

    /// <summary>
    /// Call it once per instance: the methods add to the one part, and a second call would add the
    /// body again.
    /// </summary>
    public Part Build()
    {
        var skirt = new SkirtModel(m_part);
        Torso(skirt);
        Trimmings();
        if (IsDress)
        {
            // Her own colour shows under a stage dress; the gala gown's frill is gold.
            skirt.Flounces(outfit == Outfit.Gala ? Palette.Gold : Pen.Tint(idol.Colour.ToSkia(), 0.5f));
        }
        else
        {
            skirt.Pleats();
        }

        foreach (Skeleton.Side side in Skeleton.Sides)
        {
            Arm(side);
            Hand(side);
            Leg(side);
            Shoe(side);
        }

        return m_part;
    }

    /// <summary>
    /// Builds neck and trunk as one tube. The top ring follows the head and the next the neck, so
    /// the tube bends between them without opening. The test at Y 340 falls between the dress's
    /// last ring (336), which keeps its own binding, and the cardigan's two hem rings (345 and
    /// 388), which take the skirt's.
    /// </summary>
    private void Torso(SkirtModel skirt)
    {
        (Joint neck, Joint chest, Joint waist) = (Skeleton.Neck, Skeleton.Chest, Skeleton.Waist);
        static Ring At(float y, float width, float depth, float z, Skin skin) => new(new(0, y, z), width, depth, skin);
        // Looseness of the cardigan: at the waist, Y 308, it counts double and the half width
        // grows from 44 to 54.
        float ease = IsDress ? 0 : 5;
        // A dress ends at the hips, where the skirt takes over; the cardigan flares on to 388.
        Ring[] hem = IsDress
            ? [At(336, 52, 43, 0, Skeleton.Hips)]
            : [At(345, 74, 64, 0, Skeleton.Hips), At(388, 97, 85, 0, Skeleton.Hips)];
        Ring[] rings =
        [
            At(80, 18, 17, 0, Skeleton.Head), At(128, 18, 17, 0, neck), At(141, 33, 25, 0, chest),
            At(156, 62, 33, 0, chest), At(190, 61, 42, 2, chest), At(222, 58, 47, 4, new(chest, waist, 0.2f)),
            At(268, 47 + ease, 37 + ease, 2, new(waist, chest, 0.2f)),
            At(308, 44 + 2 * ease, 35 + 2 * ease, 0, new(Skeleton.Spine, waist, 0.3f)), .. hem,
        ];

        // The cardigan's hem rides on the skirt.
        Sculpt.Tube(14, new Finish(Fabrics.Torso), rings, adjust: point => Fabrics.OnTorso(point) with
        {
            Skin = point.Place.Y < 340 ? point.Skin : skirt.SkinAt(point.Within.X + 0.5f),
        });
        m_part.Colliders.Add(new() { name = waist.Name, Radius = 0.075f, Height = 0.42f, Category = TorsoCategory });
    }

    private void Trimmings()
    {
        // The gala gown is white with gold, and the crown of its name goes on her head with it.
        Finish ribbon = Finish.Plain(outfit == Outfit.Gala ? Palette.Gold : Pen.Shade(m_colour, 0.1f));
        if (outfit == Outfit.Gala)
        {
            // Goes into the body's own Sculpt, so the crown belongs to the gown and no accessory
            // is needed for it.
            Accessories.Tiara(Sculpt);
        }

        Sculpt.Bow(Ornaments.At(new(0, 178, 54), IsDress ? 0.92f : 0.68f), Skeleton.Chest, ribbon);
        if (IsDress)
        {
            // Set 13 units before the bow of the same height, so that the star shows in front of
            // its knot.
            Sculpt.Star(Ornaments.At(new(0, 178, 67), 0.55f), Skeleton.Chest, ribbon);
            Sculpt.Star(Ornaments.At(new(0, 318, 47), 0.75f), Skeleton.Hips, ribbon);
            // The tilt stands on the left and so applies first, about the bow's own origin. In the
            // other order it would swing the placed bow about the figure's origin.
            Matrix4x4 behind = Matrix4x4.CreateRotationX(0.6f) * Ornaments.At(new(0, 322, -68), 1.35f, yaw: 180);
            Sculpt.Bow(behind, Skeleton.Hips, ribbon with { Tint = s_cloth });
        }
    }

    private void Arm(Skeleton.Side side)
    {
        // Places a ring along the arm, measured from a joint, negative towards the shoulder.
        // Without a skin the ring follows that joint; the rings just before a joint name the
        // previous one, so that the bend stays at the joint.
        Ring At(Joint joint, float offset, float radius, Skin? skin = null) =>
            new(joint.Place + side.Along * offset, radius, radius, skin ?? joint);

        (Joint arm, Joint elbow, Joint hand) = (side.Arm, side.Elbow, side.Hand);
        float sleeve = IsDress ? 0 : 4.5f;
        // The cardigan closes the shoulder with a ring of radius 0. Under a dress the arm starts
        // open at 36, hidden by the puff sleeve, which reaches 41.
        Ring[] shoulder = IsDress ? [] : [At(arm, -22, 0), At(arm, -15, 16), At(arm, 2, 23)];
        Sculpt.Tube(8, new Finish(Fabrics.Sleeve),
        [
            .. shoulder, At(arm, 36, 17.5f + sleeve), At(elbow, -20, 15 + sleeve, arm),
            At(elbow, 0, 17 + sleeve, new Skin(arm, elbow, 0.5f)), At(elbow, 22, 15.5f + sleeve),
            At(hand, -6, 10.5f + sleeve, elbow),
        ]);
        // A cuff closed at both ends by rings of radius 0. It spans -17 to 3 about the hand and so
        // hides the arm's open end at -6.
        Sculpt.Tube(8, Finish.Plain(IsDress ? m_colour : s_cloth),
            [At(hand, -14, 0, elbow), At(hand, -17, 18.5f, elbow), At(hand, 1, 12 + sleeve, elbow), At(hand, 3, 0)]);
        if (IsDress)
        {
            Sculpt.Tube(10, new Finish(Fabrics.Gathers) { Tint = s_cloth },
                [At(arm, -25, 0), At(arm, -19, 18), At(arm, -4, 30), At(arm, 18, 33), At(arm, 41, 20)]);
            // The band starts at 38, inside the puff's end and wider than it, then narrows to 14,
            // within the arm's 17.5, which leaves no gap.
            Sculpt.Tube(8, Finish.Plain(m_colour), [At(arm, 38, 22.5f), At(arm, 49, 22), At(arm, 50, 14)]);
        }
    }

    private void Hand(Skeleton.Side side)
    {
        Ring At(float length, float forward, float width, float depth, Joint joint) =>
            new(side.Hand.Place + side.Along * length + Vector3.UnitZ * forward, width, depth, joint);

        Finish finish = Finish.Plain(IsDress ? s_cloth : idol.Skin.ToSkia()) with { Outline = 0.8f, Shade = 0.7f };
        Joint hand = side.Hand;
        // The palm closes at 38 while the fingers begin at 28, inside it, so no hole shows when
        // they bend.
        Sculpt.Tube(6, finish,
            [At(-6, 0, 8, 9, hand), At(14, 0, 10, 17, hand), At(33, 0, 8, 19, hand), At(38, 0, 0, 0, hand)]);
        (Joint Joint, float Z, float Length)[] fingers =
            [(side.Index, 13, 66), (side.Middle, 4.5f, 69), (side.Others, -4.5f, 65), (side.Others, -13, 58)];
        // The last two fingers share a joint and bend together. Fingers fan out towards their
        // tips: the index goes from Z 13 at its root to 16.25 near the end and 16.9 at the tip.
        foreach ((Joint joint, float z, float length) in fingers)
        {
            Ring tip = At(length, z * 1.3f, 0, 0, joint);
            Sculpt.Tube(4, finish, [At(28, z, 6, 6, joint), At(length - 4, z * 1.25f, 5.4f, 5.4f, joint), tip]);
        }

        // The thumb's root follows the hand and the rest its own joint.
        Sculpt.Tube(4, finish,
            [At(8, 8, 8, 8, hand), At(27, 28, 5.5f, 5.5f, side.Thumb), At(31, 31, 0, 0, side.Thumb)]);
    }

    private void Leg(Skeleton.Side side)
    {
        (Joint thigh, Joint knee, Joint foot) = (side.Thigh, side.Knee, side.Foot);
        // X stays that of the thigh throughout, so the leg is modelled straight down.
        Ring At(float y, float radius, Skin skin, float z = 0) =>
            new(thigh.Place with { Y = y, Z = z }, radius, radius, skin);

        // Makes the step at the top of the boot or sock: the radius goes from 22 at 643 to 28 or
        // 24 at 647. Fabrics paints the edge at 646, between those rings, so move them together.
        float boot = IsDress ? 5 : 1;
        Ring[] rings =
        [
            At(440, 28, thigh), At(520, 32, thigh), At(592, 24.5f, thigh), At(615, 24, new(thigh, knee, 0.5f), 1),
            At(643, 22, knee), At(647, 23 + boot, knee), At(705, 24 + boot / 3, knee, -2), At(770, 18, knee),
            At(820, 14.5f, knee), At(845, 15, foot),
        ];
        // Darkens the upper thigh below the skirt: 0.45 at Y 520, half of that at 556 and none at
        // 592.
        Sculpt.Tube(8, new Finish(Fabrics.Leg), rings, adjust: point => Fabrics.OnLeg(point, thigh.Place.X) with
        {
            Shadow = 0.45f * MathEx.InverseLerp(592, 520, point.Place.Y),
        });
        // Has the skirt's leg category and not TorsoCategory, which is the one for hair. It is
        // centred 0.18 along the thigh's negative Y axis.
        m_part.Colliders.Add(new()
        {
            name = thigh.Name,
            Center = new Vector3(0, -0.18f, 0),
            Radius = 0.06f,
            Height = 0.42f,
            Direction = SprindleCollider.Direction.Y,
            Category = SkirtModel.LegCategory,
        });
    }

    private void Shoe(Skeleton.Side side)
    {
        // From the ankle to the sole: height, how far forward the middle is, half width and half length.
        Vector4[] rings =
        [
            new(826, 0, 15.5f, 15.5f), new(850, 5, 19, 25), new(866, 15, 23, 41), new(Skeleton.Floor, 18, 24, 46),
            new(Skeleton.Floor, 18, 0, 0),
        ];
        // Rows index the rings from first to last, hence Length - 1. The last ring has no size and
        // closes the sole at the floor.
        Sculpt.Surface(8, rings.Length - 1, new Finish(Fabrics.Shoe), (column, row) =>
        {
            Vector4 ring = rings[row];
            (float sin, float cos) = MathF.SinCos(MathF.Tau * (column + 0.5f) / 8);
            // The half column in the angle puts a flat side, not a corner, at the toe and heel.
            var place = new Vector3(side.Foot.Place.X + ring.Z * sin, ring.X, ring.Y + ring.W * cos);
            return new Point(place, side.Foot, new(0.5f, MathEx.InverseLerp(846, Skeleton.Floor, place.Y)));
        });
    }
}
