using Solvaren.Engine.Rendering;
using Solvaren.Game.Cutscenes;

namespace Solvaren.Content.Stage;

/// <summary>The colours of the set's frame: trusses, the deck's face and the back wall, and the steps.</summary>
internal readonly record struct SetColours(Color Steel, Color Dark, Color Step);

/// <summary>
/// The set's four dressings, one for each leg of a tour: the same deck and equipment, with a frame of its own colours,
/// its own set pieces in neon and its own wash. The first is the one that lives show; the others wait switched off.
/// </summary>
internal static class TourDressings
{
    public const int Count = 4;

    private static readonly Color s_sky = Color.Rgb(0x3FB8F5);
    private static readonly Color s_mint = Color.Rgb(0x3DD6B0);
    private static readonly Color s_coral = Color.Rgb(0xFF8A7A);
    private static readonly Color s_rose = Color.Rgb(0xFF5C9E);
    private static readonly Color s_gold = Color.Rgb(0xFFC53D);

    private static readonly Dressing[] s_legs =
    [
        // The opening leg: the stage as it was designed, and nothing added.
        new(new SetColours(Color.Rgb(0x9A9FC4), Color.Rgb(0x241C48), Color.Rgb(0x5A4F96)), null, null),

        // By the sea: a silver frame over deep water, hoops on the deck's corners and a wave over the trusses.
        new(new SetColours(Color.Rgb(0xD8E6F2), Color.Rgb(0x0F2E45), Color.Rgb(0x2C7E95)), s_sky, Seaside),

        // A summer fair: copper and plum, strings of bulbs under the truss and lamp posts at the corners.
        new(new SetColours(Color.Rgb(0xC98B5E), Color.Rgb(0x3A1830), Color.Rgb(0x8E3A62)), s_coral, Fair),

        // The final night: gold on royal purple, a crowned arch with a sunburst, and posts all along the edge.
        new(new SetColours(Color.Rgb(0xE8C46A), Color.Rgb(0x2A1450), Color.Rgb(0x6A3FA0)), s_gold, Finale),
    ];

    public static string Name(int leg) => $"stage{leg + 1}";

    /// <summary>Adds "stage1" to "stage4" below the set, with only the first switched on.</summary>
    public static void Add(Entity set)
    {
        Material material = StageMaterials.Set(Color.White);
        for (int leg = 0; leg < Count; leg++)
        {
            Dressing dressing = s_legs[leg];
            Entity variant = set.Part(Name(leg));
            variant.Part("Structure").Showing(Scenery.Structure(dressing.Colours), material);
            if (dressing.Pieces != null)
            {
                var pieces = new Shapes();
                dressing.Pieces(pieces);
                variant.Part("Pieces").Showing(pieces.ToMesh(), material);
            }

            if (dressing.Wash is { } wash)
            {
                var light = variant.Part("Wash", new Vector3(0f, 6f, 3f)).Add<Light>();
                (light.Kind, light.Color, light.Intensity) = (LightKind.Point, wash, 0.6f);
                (light.Range, light.CullingMask) = (18f, 1 << StageLayers.kBackground);
            }

            variant.SetActive(leg == 0);
        }
    }

    private static void Seaside(Shapes shapes)
    {
        foreach (int side in StagePlan.Sides)
        {
            Vector3 corner = StagePlan.Edge(side * 0.9f) - Vectors.Forward * 0.3f;
            Hoop(shapes, corner.WithY(1.3f), 1.1f, 0.09f, s_sky);
            Hoop(shapes, corner.WithY(1.3f) + Vectors.Forward * 0.02f, 0.8f, 0.05f, s_mint);
        }

        for (int line = 0; line < 2; line++)
        {
            Color colour = line == 0 ? s_sky : s_mint;
            Vector3 Wave(float x) => new(x, 7f + line * 0.3f + MathF.Sin(x * 0.9f + line * 1.6f) * 0.12f, -3.8f);
            for (float x = -7.2f; x < 7.2f; x += 0.4f)
            {
                shapes.Bar(Wave(x), Wave(x + 0.4f), 0.1f, colour, 1f);
            }
        }
    }

    private static void Fair(Shapes shapes)
    {
        // Two strings of bulbs that sag from the side trusses to just above the monitor.
        for (int line = 0; line < 2; line++)
        {
            const int Bulbs = 29;
            float z = -3.4f + line * 0.5f;
            for (int bulb = 0; bulb < Bulbs; bulb++)
            {
                float along = 2f * bulb / (Bulbs - 1) - 1f;
                var place = new Vector3(along * 7f, 6.7f + line * 0.25f + 1.1f * along * along, z);
                Disc(shapes, place, 0.09f, bulb % 2 == line ? s_gold : s_coral);
            }
        }

        foreach (int side in StagePlan.Sides)
        {
            Post(shapes, StagePlan.Edge(side * 0.95f) - Vectors.Forward * 0.4f, 1.8f, s_coral, s_gold);
        }
    }

    private static void Finale(Shapes shapes)
    {
        // The crown: an arch of truss from the side towers over the top, lined in gold, on a burst of rays.
        const int Pieces = 12;
        Vector3 Arch(int piece, float lift)
        {
            float angle = MathF.PI * piece / Pieces;
            return new Vector3(MathF.Cos(angle) * 7.2f, StagePlan.TrussHeight + MathF.Sin(angle) * (1.4f + lift), -4.3f);
        }

        for (int ray = 0; ray < 11; ray++)
        {
            float angle = MathF.PI * (ray + 0.5f) / 11;
            var direction = new Vector3(MathF.Cos(angle), MathF.Sin(angle) * 0.3f, 0f);
            Vector3 from = new Vector3(0f, StagePlan.TrussHeight + 0.5f, -4.6f) + direction * 1.2f;
            shapes.Bar(from, from + direction * 4.6f, 0.1f, ray % 2 == 0 ? s_gold : s_rose, 1f);
        }

        for (int piece = 0; piece < Pieces; piece++)
        {
            Scenery.Truss(shapes, Arch(piece, 0f), Arch(piece + 1, 0f), Color.Rgb(0xE8C46A));
            shapes.Bar(Arch(piece, 0.35f), Arch(piece + 1, 0.35f), 0.08f, s_gold, 1f);
        }

        Star(shapes, new Vector3(0f, StagePlan.TrussHeight + 2.2f, -4.1f), 0.6f, s_gold);

        // Only at the corners, where they stand beside the idols rather than in front of them.
        foreach (int side in StagePlan.Sides)
        {
            foreach (float along in (float[])[0.95f, 0.78f])
            {
                Post(shapes, StagePlan.Edge(side * along) - Vectors.Forward * 0.4f, 1.1f + along, s_gold, s_rose);
            }
        }
    }

    /// <summary>An upright ring of neon that faces the audience.</summary>
    private static void Hoop(Shapes shapes, Vector3 centre, float radius, float width, Color colour)
    {
        const int Pieces = 28;
        Vector3 Point(int i) =>
            centre + new Vector3(MathF.Cos(i * MathF.Tau / Pieces), MathF.Sin(i * MathF.Tau / Pieces), 0f) * radius;
        for (int i = 0; i < Pieces; i++)
        {
            shapes.Bar(Point(i), Point(i + 1), width, colour, 1f);
        }
    }

    private static void Disc(Shapes shapes, Vector3 centre, float radius, Color colour) =>
        shapes.Face(Vectors.Forward, colour, 1f, [.. Enumerable.Range(0, 8).Select(i =>
            centre + new Vector3(MathF.Cos(i * MathF.Tau / 8), MathF.Sin(i * MathF.Tau / 8), 0f) * radius)]);

    /// <summary>A lamp post: a dark pole and a glowing globe with a ring around it.</summary>
    private static void Post(Shapes shapes, Vector3 foot, float height, Color ring, Color globe)
    {
        shapes.Box(foot - new Vector3(0.04f, 0f, 0.04f), foot + new Vector3(0.04f, height, 0.04f), Color.Rgb(0x2A2248));
        Vector3 top = foot + Vectors.Up * (height + 0.16f) + Vectors.Forward * 0.05f;
        Hoop(shapes, top, 0.17f, 0.035f, ring);
        Disc(shapes, top + Vectors.Forward * 0.01f, 0.1f, globe);
    }

    private static void Star(Shapes shapes, Vector3 centre, float radius, Color colour)
    {
        for (int i = 0; i < 10; i++)
        {
            shapes.Face(Vectors.Forward, colour * (i % 2 == 0 ? 1f : 0.8f), 1f, centre, Tip(i), Tip(i + 1));
        }

        Vector3 Tip(int i) => centre + new Vector3(MathF.Sin(i * MathF.PI / 5), MathF.Cos(i * MathF.PI / 5), 0f)
            * (i % 2 == 0 ? radius : radius * 0.45f);
    }

    /// <param name="Wash">A coloured light over the set, which the opening leg does without.</param>
    private sealed record Dressing(SetColours Colours, Color? Wash, Action<Shapes>? Pieces);
}
