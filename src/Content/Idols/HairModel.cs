/*
 * Builds the hair of one idol on the head's sculpt and paints the two cells it reads. Build lays a
 * cap over the skull, then sends the sets of locks through Locks, which chooses what moves a lock
 * and passes it to Strand, Braid or Ringlet; buns and ornaments come last. Long locks share
 * swinging chains, kept in m_chains by layer and side, so the order of the sets decides which lock
 * a chain follows. ByHeight sets the texture height for most of the hair, which joins the
 * highlight up across separate locks.
 */
using SkiaSharp;
using Solvaren.Content.Cast;
using Solvaren.Content.Theme;
using Solvaren.Game.Idol;

namespace Solvaren.Content.Idols;

/// <summary>Lifts a painted hair style into the round.</summary>
internal sealed class HairModel(CastMember idol, Part part)
{
    /// <summary>Locks that end below this height swing.</summary>
    private const float SwingingFrom = 140;

    private static readonly Finish s_lock = new(new Cell(5)) { Material = FaceModel.HairMaterial, Shade = 0.75f };

    /// <summary>Six sides put a lock's edges elsewhere in its cell than four do.</summary>
    private static readonly Finish s_tress = s_lock with { Cell = new Cell(6) };
    /// <summary>
    /// Where along a lock its chain has points. SkinAt takes the first gap, 0.23, as the length of
    /// every link, so the points should stay about evenly spaced.
    /// </summary>
    private static readonly float[] s_chainAt = [0.35f, 0.58f, 0.8f, 1];

    private readonly Hairdo m_hairdo = Hairdo.Of(idol.HairStyle);
    private readonly Dictionary<string, Joint[]> m_chains = [];

    private Sculpt Sculpt => part.Sculpt;

    private Finish Ribbon => Finish.Plain(idol.Colour.ToSkia()) with { Material = FaceModel.HairMaterial };

    public static void Paint(Atlas atlas, CastMember idol)
    {
        // The dark lines must lie on the corners of the tube that reads the cell: quarters for
        // four sides and sixths for six. In both cells the two lines are half a turn apart.
        atlas.Paint(s_lock.Cell, default, pen => PaintLock(pen, idol, [25, 75], 4.4f));
        atlas.Paint(s_tress.Cell, default, pen => PaintLock(pen, idol, [33.3f, 83.3f], 1.2f));
    }

    /// <summary>
    /// Braids count as side hair and curls as back hair, so they reuse a chain that the sides or
    /// back have already made. Building them earlier would make the chain follow a braid or curl
    /// instead.
    /// </summary>
    public void Build()
    {
        Cap();
        Locks(m_hairdo.Back, HairLayer.Back, Strand);
        Locks(m_hairdo.Sides, HairLayer.Side, Strand);
        Locks(m_hairdo.Fringe, HairLayer.Fringe, Strand);
        Locks(m_hairdo.Braids, HairLayer.Side, Braid);
        Locks(m_hairdo.Curls, HairLayer.Back, Ringlet);
        // Matches only a list of exactly three numbers; null or any other length means no buns.
        if (m_hairdo.Buns is [float x, float y, float radius])
        {
            foreach (float side in Pen.Sides)
            {
                var middle = new Ring(new(side * x, y, -12), radius, radius, Skeleton.Head);
                // Runs the picture up and down twice round the bun. It starts and ends at 0, so no
                // seam shows where the ends meet.
                Sculpt.Bead(12, 7, s_tress, middle, new Vector3(side * 0.8f, 0.6f, 0) * radius, point =>
                    point with { Within = new(Zigzag(point.Within.X * 4), 0.5f) });
            }
        }

        m_hairdo.Ornaments.ForEach(Ornament);
    }

    /// <param name="edges">Where lines run down it, which fade out towards the crown.</param>
    private static void PaintLock(Pen pen, CastMember idol, float[] edges, float weight)
    {
        SKColor hair = idol.Hair.ToSkia();
        SKColor tips = hair.Mix(Pen.Tint(idol.Colour.ToSkia(), 0.25f), 0.4f);
        SKColor line = Pen.LineOf(Pen.Shade(hair));
        SKColor shine = Pen.Tint(hair, 0.7f);
        var box = new SKRect(-9, -9, 109, 109);
        // The box runs 9 past the cell's 0 to 100 on all sides, so the colour doesn't stop short
        // at the edge.
        pen.Canvas.Box(box, Brush.Down(box, Pen.Tint(hair, 0.22f), Pen.Tint(hair, 0.1f), hair, hair, tips));
        pen.Canvas.Shape(pen.Path("M-20 27H120"), Brush.Solid(shine.Alpha(0.3f)).Stroke(8).Blur(2));
        // The glints at 0 and 100 are alike, so their halves join where the picture closes round a
        // lock.
        foreach ((float x, float reach) in (ReadOnlySpan<(float, float)>)[(0, 4), (43, 4.4f), (58, 3), (100, 4)])
        {
            pen.At(x, 27).Fill($"M0 {-reach}Q7 0 0 {reach}Q-7 0 0 {-reach}Z", shine.Alpha(0.9f));
        }

        foreach (float x in edges)
        {
            pen.Canvas.Shape(
                pen.Path($"M{x} 0V120"),
                Brush.Linear(new(0, 18), new(0, 50), line.Alpha(0), line.Alpha(0.62f)).Stroke(weight));
        }
    }

    /// <summary>
    /// Goes 0, 1, 0, 1 for x = 0, 1, 2, 3. It needs x of at least 0, since the remainder of a
    /// negative number is negative.
    /// </summary>
    private static float Zigzag(float x) => 1 - MathF.Abs(1 - x % 2);

    /// <summary>The highlight lies at one height all round the head, which gets most of the cell.</summary>
    private static Point ByHeight(Point point)
    {
        float y = point.Place.Y;
        // The top 180 units of height take 0.7 of the cell and the next 360 the rest. The
        // highlight, painted at 27, therefore falls near y = -71 on the head.
        float down = 0.7f * MathEx.InverseLerp(-140, 40, y) + 0.3f * MathEx.InverseLerp(40, 400, y);
        return point with { Within = point.Within with { Y = down } };
    }

    /// <summary>
    /// Below the head's centre the direction is level, so hanging hair faces outwards and not down:
    /// (60, 200, 80) gives (0.6, 0, 0.8).
    /// </summary>
    private static Vector3 Outwards(Vector3 place) => (place with { Y = MathF.Min(place.Y, 0) }).Normalized();

    /// <summary>Hair that lies on the head shades as the head does, and not lock by lock.</summary>
    private static Point OnHead(Point point)
    {
        // Full for hair at y = 20 within 125 of the centre, and faded out by y = 90 or a distance
        // of 140. The product means a lock must be both high and close.
        float close = MathEx.InverseLerp(90, 20, point.Place.Y) * MathEx.InverseLerp(140, 125, point.Place.Length());
        return ByHeight(point) with { Bend = Outwards(point.Place) * new Vector3(-1, -1, 1) * 2 * close };
    }

    /// <summary>What shows of the hair behind the neck lies in the head's shadow.</summary>
    private static Point Behind(Point point)
    {
        Vector3 place = point.Place;
        // Strongest within 60 of the middle and forward of z = -50, where the head and neck hide
        // the hair. Together with the height it takes the shadow from 0.1 to 0.7.
        float inside = MathEx.InverseLerp(130, 60, MathF.Abs(place.X)) * MathEx.InverseLerp(-72, -50, place.Z);
        return ByHeight(point) with { Shadow = 0.1f + 0.6f * inside * MathEx.InverseLerp(-20, 60, place.Y) };
    }

    /// <summary>Covers the skull from the brow to the nape.</summary>
    private void Cap()
    {
        Sculpt.Surface(16, 6, s_tress, (column, row) =>
        {
            (float sin, float cos) = MathF.SinCos(MathF.Tau * column / 16);
            // The angle down from the crown at this row. At the front it ends at 66 degrees, y =
            // -49 on the brow; at the back it reaches 118 degrees, y = 56.
            float reach = MathEx.Lerp(118, 66, MathEx.InverseLerp(0.1f, 0.7f, cos)) * MathEx.DegToRad * row / 6;
            // The power makes the cap fuller than a ball, and the second factor widens it by up to
            // 6 percent on the diagonals.
            float girth = MathF.Pow(MathF.Sin(reach), 0.8f) * (1 + 0.12f * MathF.Abs(sin * cos));
            var place = new Vector3(98 * sin * girth, -120 * MathF.Cos(reach), (cos > 0 ? 91 : 100) * cos * girth);
            // Alternate columns read 0.33 and 0.63. Columns 0 and 16 are both even, so the cap
            // closes without a jump in the picture.
            return ByHeight(new Point(place, Skeleton.Head, new(0.33f + 0.3f * Zigzag(column), 0)));
        });
        static Ring At(float y, float width, float depth) => new(new(0, y, -26), width, depth, Skeleton.Head);
        Ring[] nape = [At(20, 97, 70), At(58, 90, 66), At(88, 62, 50), At(106, 0, 0)];
        Sculpt.Tube(10, s_tress, nape, adjust: point => Behind(point with { Within = new(0.5f) }));
    }

    private void Locks(Hairdo.LockSet set, HairLayer layer, Action<HairLock, Func<float, Skin>> build)
    {
        // The order is numbered before the sort below, so a lock keeps its place among the layers
        // whatever its length.
        HairLock[] locks = [.. set.All.Select((numbers, order) => new HairLock(numbers, layer, order))];
        // Lowest tips come first, so within a set the chain is laid along the longest lock of its
        // side and reaches far enough for the others.
        foreach (HairLock strand in locks.OrderByDescending(each => each.Tip.Y))
        {
            Joint[]? chain = strand.Tip.Y > SwingingFrom ? ChainFor(strand) : null;
            build(strand, t => chain == null ? Skeleton.Head : SkinAt(chain, t));
        }

        static Skin SkinAt(Joint[] chain, float t)
        {
            // Blends between neighbouring joints. At t = 0.35 it gives 0.5, half the head and half
            // the first joint; at 0.58 it gives 1.5, half the first and half the second. The upper
            // limit of 2.999 keeps the index at 2 or less.
            float link = Math.Clamp((t - s_chainAt[0]) / (s_chainAt[1] - s_chainAt[0]) + 0.5f, 0, 2.999f);
            int index = (int)link;
            return new Skin(index == 0 ? Skeleton.Head : chain[index - 1], chain[index], link - index);
        }
    }

    /// <summary>The locks of a layer and side swing together, along the first of them.</summary>
    private Joint[] ChainFor(HairLock strand)
    {
        // The side goes by the tip and not the root, and a tip at exactly 0 counts as L.
        string name = $"hair_{strand.Layer}{(strand.Tip.X < 0 ? "R" : "L")}";
        var spring = new ActorPartsInfo.SprindleInfo
        {
            name = name,
            Damping = 0.16f,
            Elasticity = 0.07f,
            Stiffness = 0.6f,
            Radius = 0.02f,
            CategoryMask = BodyModel.TorsoCategory,
        };
        return m_chains.GetValueOrDefault(name)
            ?? (m_chains[name] = part.Chain(Skeleton.Head, spring, s_chainAt.Select(strand.At)));
    }

    private void Strand(HairLock strand, Func<float, Skin> skin)
    {
        bool isBack = strand.Layer == HairLayer.Back;
        bool isBlunt = m_hairdo.Blunt && !isBack;
        Ring At(float t)
        {
            // Widens from 0.3 at the root to 1 halfway, then narrows to nothing, or to 0.9 if
            // blunt. Both halves give 1 at t = 0.5, so the outline has no step.
            float width = strand.HalfWidth * (t < 0.5f
                ? 0.3f + 0.7f * MathF.Sin(t * MathF.PI)
                : 1 - (isBlunt ? 0.1f : 1) * MathF.Pow(2 * t - 1, 2.3f));
            float depth = strand.Layer switch
            {
                HairLayer.Back => MathF.Min(width * 0.85f, 30),
                HairLayer.Side => width * 0.75f,
                _ => width * 0.3f,
            };
            // The last ring has no depth, which closes even a blunt end to a flat edge. Stations
            // ends on exactly 1, as this test needs.
            return new Ring(strand.At(t), width * (isBack ? 1.15f : 1.06f), t < 1 ? depth : 0, skin(t));
        }

        // Stations adds the tip, so there is one ring more than this number: 11 for a swinging
        // lock.
        int steps = strand.Tip.Y > SwingingFrom ? 10 : strand.Layer == HairLayer.Fringe ? 6 : 7;
        Ring[] rings = [.. strand.Stations(steps).Select(At)];
        if (isBack)
        {
            Sculpt.Tube(6, s_tress, rings, place => Outwards(place) * 0.6f - Vector3.UnitZ, Behind);
        }
        else
        {
            Sculpt.Tube(4, s_lock, rings, place => Outwards(place) + Vector3.UnitZ * 0.5f, OnHead);
        }
    }

    /// <summary>Plaits that lean to either side in turn, down to a bow and a tuft.</summary>
    private void Braid(HairLock strand, Func<float, Skin> skin)
    {
        const int plaits = 7;
        for (int i = 0; i < plaits; i++)
        {
            // The last plait stops at t = 0.91, which leaves the end of the lock to the tuft and
            // bow.
            float t = i / (plaits - 0.4f);
            float size = strand.HalfWidth * (1 - 0.035f * i);
            // Gives -1 for even plaits and 1 for odd ones.
            float lean = i % 2 * 2 - 1;

            // It comes from behind the jaw.
            Vector3 centre = strand.At(t) + new Vector3(lean * 5, 0, -14 * Math.Max(0, 2 - i));
            var middle = new Ring(centre, size * 0.95f, size * 0.9f, skin(t));
            Sculpt.Bead(4, 5, s_lock, middle, new Vector3(lean * 0.8f, 1.45f, 0.3f) * size, ByHeight);
        }

        var tuft = new Ring(strand.Tip + Vector3.UnitY * 34, strand.HalfWidth * 0.7f, 12, skin(1));
        Sculpt.Bead(4, 3, s_lock, tuft, Vector3.UnitY * 40, ByHeight);
        Sculpt.Bow(Ornaments.At(strand.Tip + new Vector3(0, 4, 16), 0.55f), skin(1), Ribbon);
    }

    private void Ringlet(HairLock strand, Func<float, Skin> skin)
    {
        const int turns = 8;
        for (int i = 0; i < turns; i++)
        {
            // The first turn sits at the root and the last at the tip, while the size falls from
            // 1.28 to 0.78 of the half width.
            float t = i / (turns - 1f);
            float size = strand.HalfWidth * (1.28f - 0.5f * t);
            Vector3 centre = strand.At(t) + new Vector3(0, -12, 30);
            Vector3 axis = new Vector3(MathF.Sign(centre.X) * 0.45f, 1, 0).Normalized();
            Ring At(float along, float girth) => new(centre + axis * along, size * girth, size * girth, skin(t));
            // The end rings have no girth, so the turn closes at both ends without caps.
            Ring[] coil = [At(-32, 0), At(-20, 0.85f), At(0, 1), At(18, 0.85f), At(28, 0)];
            // The shadow is judged by the height the tube gave the point, not by the 0.6 put in
            // its place, and so darkens the lower part of a turn.
            Sculpt.Tube(6, s_tress, coil, adjust: point =>
                point with { Within = new(0.5f, 0.6f), Shadow = point.Within.Y > 0.6f ? 0.4f : 0 });
        }
    }

    private void Ornament(Hairdo.Ornament ornament)
    {
        var at = new Vector2(ornament.At[0], ornament.At[1]);
        // Above the centre an ornament sits 16 outside the shell of hair but never less than 34
        // forward; lower down the shell is no guide, and a fixed 20 serves.
        float depth = ornament.Behind ? -10 : at.Y > 0 ? 20 : MathF.Max(HairLock.ShellDepth(at) + 16, 34);
        float yaw = ornament.Behind ? 0 : at.X / 3;
        Matrix4x4 placement = Ornaments.At(new(at, depth), ornament.At[2], ornament.At[3], yaw);
        switch (ornament.Kind)
        {
            case Hairdo.OrnamentKind.Bow:
                Sculpt.Bow(placement, Skeleton.Head, Ribbon);
                break;
            case Hairdo.OrnamentKind.Star:
                Sculpt.Star(placement, Skeleton.Head, Ribbon);
                break;
            default:
                Sculpt.Flower(placement, Skeleton.Head, Ribbon with { Tint = Pen.Tint(Ribbon.Tint, 0.75f) });
                break;
        }
    }
}
