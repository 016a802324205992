using Solvaren.Engine.Rendering;

namespace Solvaren.Content.Stage;

/// <summary>Gathers the quads of one mesh of the stage.</summary>
internal sealed class Shapes
{
    private static readonly Vector2[] s_corners = [new(-1, -1), new(-1, 1), new(1, 1), new(1, -1)];

    /// <summary>
    /// An octagon about the unit circle, for a round glow: it leaves out the square's corners, where the glow is
    /// nothing, so the glow looks the same and a sixth fewer pixels are shaded.
    /// </summary>
    private static readonly Vector2[] s_round = [.. Enumerable.Range(0, 8).Select(static i =>
    {
        (float sin, float cos) = MathF.SinCos((i * 45 + 22.5f) * MathEx.DegToRad);
        return new Vector2(cos, sin) / MathF.Cos(22.5f * MathEx.DegToRad);
    })];

    private readonly List<(Vector3 Position, Vector3 Normal, Color Color, Vector2 Uv, Vector2 Uv1)> m_vertices = [];
    private readonly List<int> m_triangles = [];

    /// <summary>The margin is how far the shader may move a vertex.</summary>
    public Mesh ToMesh(float margin = 0f) => new()
    {
        Positions = [.. m_vertices.Select(vertex => vertex.Position)],
        Normals = [.. m_vertices.Select(vertex => vertex.Normal)],
        Colors = [.. m_vertices.Select(vertex => (Color32)vertex.Color)],
        Uv = [.. m_vertices.Select(vertex => vertex.Uv)],
        Uv1 = [.. m_vertices.Select(vertex => vertex.Uv1)],
        Triangles = [.. m_triangles],
        BoundsMargin = margin,
    };

    /// <summary>A convex face of scenery that looks the given way. Its colour may vary from point to point.</summary>
    public Shapes Face(Vector3 facing, Func<Vector3, Color> color, float glow, params Vector3[] points)
    {
        bool isReversed = Vector3.Dot(Vector3.Cross(points[1] - points[0], points[2] - points[0]), facing) < 0f;
        return Fan((isReversed ? points.Reverse() : points)
            .Select(point => (point, facing.Normalized(), color(point), new Vector2(glow, 0f), Vector2.Zero)));
    }

    public Shapes Face(Vector3 facing, Color color, float glow, params Vector3[] points) =>
        Face(facing, _ => color, glow, points);

    /// <summary>An upright face over the line between two points.</summary>
    public Shapes Wall(Vector3 facing, Vector3 from, Vector3 to, float height, Color bottom, Color top, float glow = 0f)
    {
        Vector3 rise = Vectors.Up * height;
        return Face(
            facing, point => point.Y > from.Y + height / 2 ? top : bottom, glow, from, to, to + rise, from + rise);
    }

    /// <summary>A box without its back and underside, which no camera sees.</summary>
    public Shapes Box(Vector3 min, Vector3 max, Color color)
    {
        Vector3[] foot = [min, min.WithZ(max.Z), max.WithY(min.Y), min.WithX(max.X)];
        Vector3[] facings = [-Vectors.Right, Vectors.Forward, Vectors.Right];
        for (int i = 0; i < facings.Length; i++)
        {
            Wall(facings[i], foot[i], foot[i + 1], max.Y - min.Y, color * 0.7f, color);
        }

        return Face(Vectors.Up, color, 0f, [.. foot.Select(corner => corner.WithY(max.Y))]);
    }

    /// <summary>A flat bar that faces the audience.</summary>
    public Shapes Bar(Vector3 from, Vector3 to, float width, Color color, float glow = 0f)
    {
        Vector3 side = Vector3.Cross(to - from, Vectors.Forward).Normalized() * width / 2;
        return Face(Vectors.Forward, color, glow, from - side, from + side, to + side, to - side);
    }

    /// <summary>A picture that faces +z, from its bottom centre.</summary>
    public Shapes Picture(Vector2 size) => Quad(corner => (
        new Vector3(-corner.X * size.X / 2, (corner.Y + 1) * size.Y / 2, 0f),
        Vectors.Forward,
        Color.White,
        (corner + Vector2.One) / 2,
        Vector2.Zero));

    /// <summary>A strip of lamps, so many across and along. Its picture starts at the given lamp.</summary>
    public Shapes Lamps(
        Vector3 from, Vector3 to, Vector3 across, Vector2 count, Vector2 first = default) => Quad(corner => (
        (corner.Y < 0 ? from : to) + across * corner.X / 2,
        Vectors.Forward,
        Color.White,
        Vector2.Zero,
        first + (corner + Vector2.One) / 2 * count));

    /// <summary>A beam up the y axis that widens and fades. Widths are radii.</summary>
    public Shapes Beam(float length, float startWidth, float endWidth, params float[] strengths)
    {
        for (int piece = 0; piece < strengths.Length - 1; piece++)
        {
            Quad(corner =>
            {
                int stop = piece + (corner.Y > 0 ? 1 : 0);
                float along = stop / (strengths.Length - 1f);
                var push = new Vector2(corner.X * MathEx.Lerp(startWidth, endWidth, along), 0f);
                return (Vectors.Up * length * along, Vectors.Up, Color.White.WithAlpha(
                    strengths[stop]), new(corner.X, 0f), push);
            });
        }

        return this;
    }

    /// <summary>A round glow that faces the camera.</summary>
    public Shapes Flare(Vector3 centre, float radius, float strength) => Fan(s_round.Select(corner =>
        (centre, Vector3.Zero, Color.White.WithAlpha(strength), corner, corner * radius)));

    /// <summary>A round glow that lies on the floor.</summary>
    public Shapes Pool(Vector3 centre, float radius, float strength) => Fan(s_round.Select(corner => (
        centre + new Vector3(corner.X * radius, 0.02f, corner.Y * radius), Vector3.Zero, Color.White.WithAlpha(
            strength), corner, Vector2.Zero)));

    public Shapes GlowStick(Vector3 grip, float lag, float hue, float lean) =>
        Quad(corner => (grip, new Vector3(lag, hue, lean), Color.White, corner, Vector2.Zero));

    private Shapes Quad(Func<Vector2, (Vector3, Vector3, Color, Vector2, Vector2)> vertex) =>
        Fan(s_corners.Select(vertex));

    private Shapes Fan(IEnumerable<(Vector3, Vector3, Color, Vector2, Vector2)> vertices)
    {
        int first = m_vertices.Count;
        m_vertices.AddRange(vertices);
        for (int i = first + 2; i < m_vertices.Count; i++)
        {
            m_triangles.AddRange(first, i - 1, i);
        }

        return this;
    }
}
