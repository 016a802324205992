using SkiaSharp;
using Solvaren.Content.Cast;
using Solvaren.Content.Theme;
using Solvaren.Engine.Animation;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;

namespace Solvaren.Content.Idols;

/// <summary>The joints that carry a point; <paramref name="Share"/> of it follows the second.</summary>
internal readonly record struct Skin(Joint First, Joint Second, float Share)
{
    public static implicit operator Skin(Joint joint) => new(joint, joint, 0);
}

/// <summary>A point of a surface, in figure units, with its place in the surface's cell.</summary>
internal readonly record struct Point(Vector3 Place, Skin Skin, Vector2 Within);

/// <summary>A cross-section of a tube: an ellipse <paramref name="Depth"/> deep along the tube's front.</summary>
internal readonly record struct Ring(Vector3 Centre, float Width, float Depth, Skin Skin);

/// <summary>How a surface looks.</summary>
internal sealed record Finish(Cell Cell)
{
    public SKColor Tint { get; init; } = Palette.White;

    /// <summary>The number of the part's material.</summary>
    public int Material { get; init; }

    public float Shade { get; init; } = 1;

    public float Outline { get; init; } = 1;

    public static Finish Plain(SKColor tint) => new(Cell.Blank) { Tint = tint };
}

/// <summary>Gathers surfaces into one skinned mesh.</summary>
internal sealed class Sculpt
{
    private readonly List<(Point Point, Vector3 Normal, Finish Finish)> m_vertices = [];
    private readonly SortedDictionary<int, List<int>> m_triangles = [];

    public Vector3[] Positions => [.. m_vertices.Select(vertex => Skeleton.ToModel(vertex.Point.Place))];

    public Joint[] Joints =>
        [.. m_vertices.SelectMany(vertex => new[] { vertex.Point.Skin.First, vertex.Point.Skin.Second }).Distinct()];

    /// <summary>A smooth sheet of quads. Its outside is the side that faces away from its own middle.</summary>
    public void Surface(int columns, int rows, Finish finish, Func<int, int, Point> at)
    {
        Point[] points = [.. Grid(columns + 1, rows + 1).Select(spot => at(spot.Column, spot.Row))];
        Vector3[] positions = Array.ConvertAll(points, point => Skeleton.ToModel(point.Place));
        Vector3 Area(int[] t) => Vector3.Cross(positions[t[1]] - positions[t[0]], positions[t[2]] - positions[t[0]]);
        int[][] triangles =
        [
            .. Grid(columns, rows).Select(spot => spot.Row * (columns + 1) + spot.Column).SelectMany(i =>
                (int[][])[[i, i + 1, i + columns + 2], [i, i + columns + 2, i + columns + 1]]),
        ];
        Vector3 middle = positions.Aggregate(Vector3.Add) / positions.Length;
        if (triangles.Sum(triangle => Vector3.Dot(Area(triangle), positions[triangle[0]] - middle)) < 0)
        {
            Array.ForEach(triangles, triangle => Array.Reverse(triangle));
        }

        // Points that coincide, along a seam or at a pole, share one normal.
        Vector3 Spot(int index) => Vector3.Round(positions[index] * 5000 + new Vector3(0.37f));
        var areas = triangles.SelectMany(triangle => triangle.Select(corner => (Spot(corner), Area(triangle))))
            .ToLookup(corner => corner.Item1, corner => corner.Item2);
        int first = m_vertices.Count;
        m_vertices.AddRange(points.Select((point, i) => (point, areas[Spot(i)].Aggregate(Vector3.Add).Normalized(), finish)));
        m_triangles.TryAdd(finish.Material, []);
        m_triangles[finish.Material].AddRange(triangles.SelectMany(corners => corners).Select(corner => first + corner));
    }

    /// <summary>A tube through rings. Its cell wraps round it, the middle in front, and runs down it ring by ring.</summary>
    /// <param name="front">Which way a ring's depth lies, by its centre; towards the viewer unless given.</param>
    /// <param name="height">A point's height in the cell, where that is not to go by ring.</param>
    public void Tube(
        int sides, Finish finish, Ring[] rings, Func<Vector3, Vector3>? front = null, Func<Vector3, float>? height = null)
    {
        int last = rings.Length - 1;
        Surface(sides, last, finish, (column, row) =>
        {
            Ring ring = rings[row];
            Vector3 along = (rings[Math.Min(row + 1, last)].Centre - rings[Math.Max(row - 1, 0)].Centre).Normalized();
            Vector3 across = Vector3.Cross(along, front?.Invoke(ring.Centre) ?? Vector3.UnitZ).Normalized();
            (float sin, float cos) = MathF.SinCos(MathF.Tau * column / sides - MathF.PI);
            Vector3 place = ring.Centre + across * ring.Width * sin + Vector3.Cross(across, along) * ring.Depth * cos;
            return new Point(place, ring.Skin, new((float)column / sides, height?.Invoke(place) ?? (float)row / last));
        });
    }

    public void Ball(Vector3 centre, float radius, Skin skin, Finish finish, int sides = 6, Func<Vector3, float>? height = null)
    {
        Ring At(int row)
        {
            (float sin, float cos) = MathF.SinCos(MathF.PI * row / (sides / 2));
            return new Ring(centre - Vector3.UnitY * radius * cos, radius * sin, radius * sin, skin);
        }

        Tube(sides, finish, [.. Enumerable.Range(0, sides / 2 + 1).Select(At)], height: height);
    }

    /// <summary>A cushion with the given outline, which must be visible whole from the origin.</summary>
    public void Puff(Vector2[] outline, float thickness, Matrix4x4 placement, Skin skin, Finish finish) =>
        Surface(outline.Length, 2, finish, (column, row) => new Point(
            Vector3.Transform(new Vector3(row == 1 ? outline[column % outline.Length] : default, (1 - row) * thickness), placement),
            skin,
            new Vector2(0.5f)));

    public Mesh ToMesh()
    {
        Joint[] joints = Joints;
        int start = 0;
        return new Mesh
        {
            Positions = Positions,
            Normals = [.. m_vertices.Select(vertex => vertex.Normal)],
            Colors = [.. m_vertices.Select(vertex => ColorOf(vertex.Finish))],
            Uv = [.. m_vertices.Select(vertex => vertex.Finish.Cell.Uv(vertex.Point.Within))],
            Uv1 = [.. m_vertices.Select(vertex => new Vector2(vertex.Finish.Outline, 0))],
            Triangles = [.. m_triangles.Values.SelectMany(corners => corners)],
            SubMeshes = [.. m_triangles.Values.Select(corners => new SubMesh((start += corners.Count) - corners.Count, corners.Count))],
            BindPoses = Array.ConvertAll(joints, joint => joint.BindPose),
            BoneWeights =
            [
                .. m_vertices.Select(vertex => vertex.Point.Skin)
                    .Select(skin => new BoneWeight(joints.IndexOf(skin.First), joints.IndexOf(skin.Second), 1 - skin.Share)),
            ],
        };
    }

    private static Color32 ColorOf(Finish finish) =>
        new(finish.Tint.Red, finish.Tint.Green, finish.Tint.Blue, (byte)(255 * finish.Shade));

    private static IEnumerable<(int Column, int Row)> Grid(int columns, int rows) =>
        Enumerable.Range(0, columns * rows).Select(i => (i % columns, i / columns));
}
