using Solvaren.Engine.Rendering;

namespace Solvaren.Content.Stage;

/// <summary>
/// The hall around the stage: its walls, its stands, a sky of lamps, and where the audience holds its glow sticks.
/// </summary>
internal static class Hall
{
    private const float Radius = 30f;
    private const int Tiers = 9;
    private const int WallPieces = 16;

    public static Entity Create(string name)
    {
        var hall = new Entity(name);
        var shapes = new Shapes();
        Vector3[] rim = [.. Enumerable.Range(0, WallPieces + 1)
            .Select(i => Around(360f * i / WallPieces, Radius, StagePlan.HallFloor))];
        shapes.Face(Vectors.Up, Color.Rgb(0x0A0720), 1f, rim[..^1]);
        foreach ((Vector3 from, Vector3 to) in rim.Zip(rim.Skip(1)))
        {
            shapes.Wall(-from, from, to, 24f, Color.Rgb(0x34196A), Color.Rgb(0x07051A), 1f);
        }

        foreach (int side in StagePlan.Sides)
        {
            for (int tier = 0; tier < Tiers; tier++)
            {
                (Vector3 back, Vector3 front) = (Seat(side, tier, 0f), Seat(side, tier, 1f));
                Vector3 drop = Vectors.Up * 1.7f;
                shapes.Wall(
                    new Vector3(-side, 0f, 0f),
                    back - drop,
                    front - drop,
                    1.4f,
                    Color.Rgb(0x08051C),
                    Color.Rgb(0x1D1244),
                    1f);
            }
        }

        hall.WorldAligned().Showing(shapes.ToMesh(), StageMaterials.Set(Color.White));
        return hall;
    }

    /// <summary>Single lamps scattered over the walls.</summary>
    public static Mesh Sky()
    {
        var random = new Random(5);
        var shapes = new Shapes();
        for (int i = 0; i < 180; i++)
        {
            Vector3 foot = Around(360f * random.NextSingle(), Radius - 2f, 4f + 15f * random.NextSingle());
            float size = 0.12f + 0.16f * random.NextSingle();
            Vector3 across = Vector3.Cross(foot.WithY(0f), Vectors.Up).Normalized() * size;
            shapes.Lamps(
                foot, foot + Vectors.Up * size, across, Vector2.One, new Vector2(random.Next(32), random.Next(32)));
        }

        return shapes.ToMesh();
    }

    /// <summary>The crowd before the stage, thinning out towards the back.</summary>
    public static Mesh Arena() => Crowd(560, 1, random =>
    {
        float x = (random.NextSingle() - 0.5f) * 21f;
        float depth = MathF.Pow(random.NextSingle(), 1.5f) * 11f;
        return new Vector3(x, -0.65f + random.NextSingle() * 0.3f, StagePlan.Edge(x / 9f).Z + 1.4f + depth);
    });

    public static Mesh Stand(int side) => Crowd(330, 3 + side, random =>
        Seat(side, random.Next(Tiers), random.NextSingle())
            + new Vector3(-side * 0.3f, random.NextSingle() * 0.3f - 0.3f, 0f));

    /// <summary>The balconies at the far end of the hall, as the idols see them.</summary>
    public static Mesh Balconies() => Crowd(380, 7, random =>
    {
        float height = 1.2f + random.Next(3) * 2.4f + random.NextSingle() * 1.3f;
        return Around((random.NextSingle() - 0.5f) * 130f, Radius - 6f + height * 0.4f, height);
    });

    /// <summary>
    /// The stands flank the stage at an angle, so that they fill the edges of a picture taken from the front.
    /// </summary>
    private static Vector3 Seat(int side, int tier, float along) =>
        new(side * (7.5f + tier * 0.95f + along * 7f), -0.1f + tier * 0.8f, MathEx.Lerp(-15f, 7f, along) - tier * 0.4f);

    private static Vector3 Around(float degrees, float radius, float height) =>
        Rotations.Euler(0f, degrees, 0f).Rotate(Vectors.Forward * radius).WithY(height);

    private static Mesh Crowd(int count, int seed, Func<Random, Vector3> place)
    {
        var random = new Random(seed);
        var shapes = new Shapes();
        for (int i = 0; i < count; i++)
        {
            shapes.GlowStick(
                place(random), random.NextSingle() - 0.5f, random.NextSingle(), (random.NextSingle() - 0.5f) * 0.5f);
        }

        return shapes.ToMesh(margin: 1f);
    }
}
