/*
 * Gathers grids of points into lists of corners and triangles, and turns those lists into one
 * skinned mesh. Bead describes its shape as rings for Tube, Tube turns rings into a grid of points
 * for Surface, and Surface alone adds to the lists. Nothing is taken out again, so corners keep
 * the order in which surfaces were added. ToMesh reads the lists once the surfaces are in place,
 * while Positions and Joints can be read between calls for what has been added so far.
 */
using SkiaSharp;
using Solvaren.Content.Theme;
using Solvaren.Engine.Rendering;

namespace Solvaren.Content.Idols;

/// <summary>Gathers surfaces into one skinned mesh.</summary>
internal sealed class Sculpt
{
    private static readonly SKColor s_shadow = new(0xFFA88CB8);

    private readonly List<Corner> m_corners = [];
    /// <summary>
    /// Sorted by material number, because ToMesh lays out the submeshes in this order. A number
    /// that no surface uses leaves no gap, so the submeshes after it move down by one.
    /// </summary>
    private readonly SortedDictionary<int, List<int>> m_triangles = [];

    public Vector3[] Positions => [.. Points.Select(point => Skeleton.ToModel(point.Place))];

    /// <summary>
    /// Listed in order of first use, which gives the bone numbers in the mesh. Part.Store reads
    /// this again to name the bones, so no surface may be added between ToMesh and that reading.
    /// </summary>
    public Joint[] Joints => [.. Points.SelectMany(point => (Joint[])[point.Skin.First, point.Skin.Second]).Distinct()];

    private IEnumerable<Point> Points => m_corners.Select(corner => corner.Point);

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
        // The sum below grows with the volume that the sheet encloses round its middle, and is
        // negative when the triangles face inwards. They are judged together, so a hollow in the
        // surface does not turn its own triangles round.
        Vector3 middle = positions.Aggregate(Vector3.Add) / positions.Length;
        if (triangles.Sum(triangle => Vector3.Dot(Area(triangle), positions[triangle[0]] - middle)) < 0)
        {
            // Reversing in place must come before the areas are gathered, since the normals take
            // their direction from this winding.
            Array.ForEach(triangles, triangle => Array.Reverse(triangle));
        }

        // Points that coincide, along a seam or at a pole, share one normal.
        Vector3 Spot(int index) => Vector3.Round(positions[index] * 5000 + new Vector3(0.37f));
        // Spot snaps places to steps of 1/5000, and its offset keeps multiples of half a step away
        // from the rounding edge. Areas are not normalised here, so larger triangles weigh more in
        // a shared normal and collapsed ones add nothing.
        var areas = triangles.SelectMany(triangle => triangle.Select(corner => (Spot(corner), Area(triangle))))
            .ToLookup(corner => corner.Item1, corner => corner.Item2);
        Vector3 Normal(int i) => (areas[Spot(i)].Aggregate(Vector3.Add).Normalized() + points[i].Bend).Normalized();

        // Taken before the corners are added, since triangles count from zero within the surface
        // but index the whole mesh.
        int first = m_corners.Count;
        m_corners.AddRange(points.Select((point, i) => new Corner(point, Normal(i), finish)));
        m_triangles.TryAdd(finish.Material, []);
        // Triangles with two corners on one spot, as at a pole, are dropped unless the finish
        // unfolds. Their corners stay, so the number of corners depends on the grid alone and
        // blend shapes can be matched to them by index.
        m_triangles[finish.Material].AddRange(triangles
            .Where(triangle => finish.Unfolds || triangle.DistinctBy(Spot).Count() == 3)
            .SelectMany(triangle => triangle, (_, corner) => first + corner));
    }

    /// <summary>A tube through rings. Its cell wraps round it, the middle in front, and runs down it by ring.</summary>
    /// <param name="front">Which way a ring's depth lies, by its centre; towards the viewer unless given.</param>
    /// <param name="adjust">Has the last word on each point.</param>
    public void Tube(
        int sides, Finish finish, Ring[] rings, Func<Vector3, Vector3>? front = null, Func<Point, Point>? adjust = null)
    {
        // At least two rings are needed, or there are no rows to build and the division by this
        // fails.
        int last = rings.Length - 1;
        Surface(sides, last, finish, (column, row) =>
        {
            Ring ring = rings[row];
            // The direction at a ring runs between its neighbours, and at either end from the ring
            // itself to its only neighbour. Those centres must differ for there to be a direction.
            Vector3 along = (rings[Math.Min(row + 1, last)].Centre - rings[Math.Max(row - 1, 0)].Centre).Normalized();
            Vector3 across = Vector3.Cross(along, front?.Invoke(ring.Centre) ?? Vector3.UnitZ).Normalized();
            (float sin, float cos) = MathF.SinCos(MathF.Tau * column / sides - MathF.PI);
            // Width and depth are measured from the centre. With 8 sides, column 0 lies at the
            // back, 4 in front and 8 at the back again, where the seam needs a second corner for
            // the other edge of the cell.
            Vector3 place = ring.Centre + across * ring.Width * sin + Vector3.Cross(across, along) * ring.Depth * cos;
            var point = new Point(place, ring.Skin, new((float)column / sides, (float)row / last));
            return adjust?.Invoke(point) ?? point;
        });
    }

    /// <summary>An ellipsoid round <paramref name="middle"/>, whose poles lie <paramref name="axis"/> away.</summary>
    public void Bead(int sides, int rows, Finish finish, Ring middle, Vector3 axis, Func<Point, Point>? adjust = null)
    {
        Ring At(int row)
        {
            (float sin, float cos) = MathF.SinCos(MathF.PI * row / rows);
            // Row 0 is the pole at minus the axis and takes the top of the cell. With 4 rows, row
            // 1 lies 0.71 of the axis before the centre at 0.71 of the width, and row 2 is the
            // full middle ring.
            return new Ring(middle.Centre - axis * cos, middle.Width * sin, middle.Depth * sin, middle.Skin);
        }

        Tube(sides, finish, [.. Enumerable.Range(0, rows + 1).Select(At)], adjust: adjust);
    }

    public Mesh ToMesh()
    {
        Joint[] joints = Joints;
        int end = 0;
        // Gives each submesh its start and length by moving the shared end along, so it must run
        // once per list and in order: lists of 6 and 12 indices give (0, 6) and (6, 12).
        SubMesh Next(List<int> indices) => new((end += indices.Count) - indices.Count, indices.Count);
        BoneWeight Weigh(Skin skin) => new(joints.IndexOf(skin.First), joints.IndexOf(skin.Second), 1 - skin.Share);
        return new Mesh
        {
            Positions = Positions,
            Normals = [.. m_corners.Select(corner => corner.Normal)],
            Colors = [.. m_corners.Select(ColorOf)],
            Uv = [.. m_corners.Select(corner => corner.Finish.Cell.Uv(corner.Point.Within))],
            Uv1 = [.. m_corners.Select(corner => new Vector2(corner.Finish.Outline, 0))],
            Triangles = [.. m_triangles.Values.SelectMany(indices => indices)],
            SubMeshes = [.. m_triangles.Values.Select(Next)],
            BindPoses = Array.ConvertAll(joints, joint => joint.BindPose),
            BoneWeights = [.. Points.Select(point => Weigh(point.Skin))],
        };
    }

    private static Color32 ColorOf(Corner corner)
    {
        // Multiplies two channels as shares of 255, rounding down: 255 leaves the other unchanged,
        // and 128 by 128 gives 64.
        static byte Times(byte a, byte b) => (byte)(a * b / 255);
        (SKColor tint, SKColor light) = (corner.Finish.Tint, Palette.White.Mix(s_shadow, corner.Point.Shadow));
        // The alpha channel carries the finish's shade instead of opacity, and the tint's own
        // alpha is not used. Shade must lie between 0 and 1 to fit the byte.
        return new Color32(
            Times(tint.Red, light.Red),
            Times(tint.Green, light.Green),
            Times(tint.Blue, light.Blue),
            (byte)(255 * corner.Finish.Shade));
    }

    private static IEnumerable<(int Column, int Row)> Grid(int columns, int rows) =>
        Enumerable.Range(0, columns * rows).Select(i => (i % columns, i / columns));

    private readonly record struct Corner(Point Point, Vector3 Normal, Finish Finish);
}
