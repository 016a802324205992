using SkiaSharp;
using Solvaren.Content.Cast;
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Animation;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;

namespace Solvaren.Content.Idols;

/// <summary>Lifts a painted hair style into the round: each lock keeps its outline from the front and gains a depth.</summary>
internal sealed class HairModel(CastMember idol, Part part)
{
    /// <summary>Locks that end below this height swing.</summary>
    private const float SwingingFrom = 140;

    private static readonly Vector3 s_shell = new(103, 122, 101);
    private static readonly Finish s_hair = new(new Cell(5)) { Material = FaceModel.HairMaterial };
    private static readonly float[] s_chainAt = [0.35f, 0.58f, 0.8f, 1];

    private readonly Hairdo m_hairdo = Hairdo.Of(idol.HairStyle);
    private readonly Dictionary<string, Joint[]> m_chains = [];

    private enum Layer
    {
        Fringe,
        Side,
        Back,
    }

    public static void Paint(Atlas atlas, CastMember idol)
    {
        SKColor hair = idol.Hair.ToSkia();
        atlas.Paint(s_hair.Cell, hair, pen =>
        {
            var box = new SKRect(-9, 30, 109, 109);
            pen.Canvas.Box(box, Brush.Down(box, hair, hair.Mix(idol.Colour.ToSkia(), 0.22f)));
            pen.Fill("M-9 15L20 14L34 16L42 12L50 15L58 12L66 16L80 14L109 15V18L78 18L64 21L57 18L50 22L43 18L36 21L22 18L-9 18Z", Pen.Tint(hair, 0.42f));

            // The edges of a lock.
            pen.Line("M25-9V109M75-9V109", Pen.LineOf(hair).Alpha(0.4f), 7);
        });
    }

    public void Build()
    {
        Cap();
        part.Sculpt.Ball(new(0, 34, -20), 74, Skeleton.Head, s_hair with { Tint = new(0xFFC8B0D0), Outline = 0 }, 10, Height);
        Locks(m_hairdo.Back, Layer.Back, Strand);
        Locks(m_hairdo.Sides, Layer.Side, Strand);
        Locks(m_hairdo.Fringe, Layer.Fringe, Strand);
        Locks(m_hairdo.Braids, Layer.Side, (strand, skin) => Rope(strand, skin, 6));
        Locks(m_hairdo.Curls, Layer.Back, (strand, skin) => Rope(strand, skin, 5));
        if (m_hairdo.Buns is [float x, float y, float radius])
        {
            Array.ForEach(Pen.Sides, side => part.Sculpt.Ball(new(side * x, y, -12), radius, Skeleton.Head, s_hair, 12, Height));
        }

        m_hairdo.Ornaments.ForEach(Ornament);
    }

    /// <summary>The highlight lies at one height all round the head.</summary>
    private static float Height(Vector3 place) => MathEx.Clamp01((place.Y + 140) / 440);

    /// <summary>How far the shell of hair reaches forwards and backwards; below the temples it hangs straight.</summary>
    private static float ShellDepth(Vector2 at)
    {
        float inside = 1 - MathF.Pow(MathF.Abs(at.X) / s_shell.X, 2.4f) - MathF.Pow(MathF.Max(0, -at.Y) / s_shell.Y, 2.4f);
        return s_shell.Z * MathF.Pow(MathF.Max(0, inside), 1 / 2.2f);
    }

    private static Vector3 Outwards(Vector3 place) => place with { Y = MathF.Min(place.Y, 0) };

    /// <summary>Covers the skull from the brow to the nape.</summary>
    private void Cap() => part.Sculpt.Surface(16, 7, s_hair with { Outline = 0.8f }, (column, row) =>
    {
        (float sin, float cos) = MathF.SinCos(MathF.Tau * column / 16);
        float reach = MathEx.Lerp(138, 66, MathEx.InverseLerp(-0.15f, 0.7f, cos)) * MathEx.DegToRad * row / 7;
        float girth = MathF.Pow(MathF.Sin(reach), 0.8f) * (1 + 0.06f * MathF.Abs(sin * cos) * 2);
        var place = new Vector3(97 * sin * girth, -118 * MathF.Cos(reach), (cos > 0 ? 91 : 100) * cos * girth);
        return new Point(place, Skeleton.Head, new(column % 2 * 0.5f, Height(place)));
    });

    private void Locks(Hairdo.LockSet set, Layer layer, Action<Lock, Func<float, Skin>> build)
    {
        Lock[] locks = [.. set.All.Select((numbers, order) => new Lock(numbers, layer, order))];
        foreach (Lock strand in locks.OrderByDescending(each => each.At(1).Y))
        {
            Joint[]? chain = strand.At(1).Y > SwingingFrom ? ChainFor(strand) : null;
            build(strand, t => chain == null ? Skeleton.Head : SkinAt(chain, t));
        }

        static Skin SkinAt(Joint[] chain, float t)
        {
            float link = Math.Clamp((t - s_chainAt[0]) / (s_chainAt[1] - s_chainAt[0]) + 0.5f, 0, 2.999f);
            int index = (int)link;
            return new Skin(index == 0 ? Skeleton.Head : chain[index - 1], chain[index], link - index);
        }
    }

    /// <summary>The locks of a layer and side swing together, along the first of them.</summary>
    private Joint[] ChainFor(Lock strand)
    {
        string name = $"hair_{strand.Layer}{(strand.At(1).X < 0 ? "R" : "L")}";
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

    private void Strand(Lock strand, Func<float, Skin> skin)
    {
        bool isBlunt = m_hairdo.Blunt && strand.Layer != Layer.Back;
        bool isThick = strand.Layer == Layer.Back;
        Ring At(float t)
        {
            float taper = MathF.Pow(MathF.Max(0, MathF.Sin(MathF.PI * (0.04f + 0.96f * MathF.Pow(t, 0.95f)))), 0.6f);
            float width = strand.HalfWidth * (isBlunt && t > 0.5f ? 0.95f : taper);
            return new Ring(strand.At(t), width, isThick ? MathF.Min(width * 0.75f, 28) : t < 1 ? width * 0.3f : 0, skin(t));
        }

        int steps = strand.At(1).Y > SwingingFrom ? 9 : 6;
        Ring[] rings = [.. Enumerable.Range(0, steps + 1).Select(step => At(MathF.Pow((float)step / steps, 0.9f)))];
        part.Sculpt.Tube(isThick ? 6 : 4, s_hair with { Outline = 0.9f }, rings, Outwards, Height);
    }

    /// <summary>A plait or a ringlet: a row of swellings that lean to either side in turn.</summary>
    private void Rope(Lock strand, Func<float, Skin> skin, int swellings)
    {
        int steps = swellings * 3;
        Ring At(int step)
        {
            float t = (float)step / steps;
            float radius = step % steps == 0 ? 0 : strand.HalfWidth * (1 - 0.4f * t) * (step % 3 == 0 ? 0.6f : 1);
            Vector3 lean = Vector3.UnitX * 4 * MathF.Sin(step * MathF.PI / 3);
            return new Ring(strand.At(t) + lean, radius, radius, skin(t));
        }

        part.Sculpt.Tube(6, s_hair, [.. Enumerable.Range(0, steps + 1).Select(At)], height: Height);
    }

    private void Ornament(Hairdo.Ornament ornament)
    {
        var at = new Vector2(ornament.At[0], ornament.At[1]);
        float depth = ornament.Behind ? -34 : at.Y > 0 ? 6 : ShellDepth(at) + 20;
        Matrix4x4 placement = Ornaments.At(new(at, depth), ornament.At[2], ornament.At[3], ornament.Behind ? 0 : at.X / 3);
        Finish finish = Finish.Plain(idol.Colour.ToSkia()) with { Material = FaceModel.HairMaterial, Shade = 0.6f };
        switch (ornament.Kind)
        {
            case Hairdo.OrnamentKind.Bow:
                part.Sculpt.Bow(placement, Skeleton.Head, finish);
                break;
            case Hairdo.OrnamentKind.Star:
                part.Sculpt.Star(placement, Skeleton.Head, finish with { Tint = Palette.Gold });
                break;
            default:
                part.Sculpt.Flower(placement, Skeleton.Head, finish with { Tint = Palette.White });
                break;
        }
    }

    /// <param name="Order">Later locks lie over earlier ones.</param>
    private sealed record Lock(float[] Numbers, Layer Layer, int Order)
    {
        public float HalfWidth => Numbers[8];

        public Vector3 At(float t)
        {
            Vector2 Control(int i) => new(Numbers[2 * i], Numbers[2 * i + 1]);
            float u = 1 - t;
            Vector2 at = u * u * u * Control(0) + 3 * u * u * t * Control(1) + 3 * u * t * t * Control(2) + t * t * t * Control(3);
            at.X += Numbers[9] * t * MathF.Sin(t * 15);
            float below = MathEx.InverseLerp(60, 220, at.Y);
            return new Vector3(at, Layer switch
            {
                Layer.Fringe => ShellDepth(at) + Order * 0.7f - 3 - 14 * u * u * u,
                Layer.Side => MathEx.Lerp(MathF.Max(ShellDepth(at) * 0.8f, 36 + Order * 3), 56, below),
                _ => -MathF.Max(ShellDepth(at) * (0.86f - 0.1f * below), 30 + Order * 3 + 30 * below),
            });
        }
    }
}
