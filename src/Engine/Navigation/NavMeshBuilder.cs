namespace Solvaren.Engine.Navigation;

/// <summary>
/// Makes a room's <see cref="NavMeshData"/> from its authored floor polygons less the footprints of its furniture.
/// The floor is cut into cells, so that what carves it later re-cuts a small part; walls and furniture are pushed
/// out by the agents' radius, so that an agent's centre may go anywhere on the result.
/// </summary>
public sealed class NavMeshBuilder(float agentRadius, float cellSize = 2f)
{
    [ThreadStatic]
    private static List<Vector2>? t_joined;

    private readonly List<(Vector2[] Polygon, float Height)> m_floors = [];
    private readonly List<Vector2[]> m_footprints = [];

    /// <summary>A simple polygon of floor at a height; either winding.</summary>
    public NavMeshBuilder Floor(IEnumerable<Vector2> outline, float height = 0)
    {
        Vector2[] polygon = [.. outline];
        if (Convex.Area(polygon) < 0)
        {
            Array.Reverse(polygon);
        }

        m_floors.Add((polygon, height));
        return this;
    }

    /// <summary>A convex footprint, counter-clockwise, that nobody walks through.</summary>
    public NavMeshBuilder Footprint(Vector2[] footprint)
    {
        m_footprints.Add(footprint);
        return this;
    }

    /// <summary>A box of furniture: its centre and size on the floor, and its yaw in degrees.</summary>
    public NavMeshBuilder Furniture(Vector2 centre, Vector2 size, float yaw = 0) =>
        Footprint(Convex.Rectangle(centre, size, yaw));

    public NavMeshData Build()
    {
        List<Vector2[]> holes = [.. m_footprints.Select(footprint => Grow(footprint, agentRadius))];
        holes.AddRange(m_floors.SelectMany(floor => WallStrips(floor.Polygon)));
        List<(Vector2[] Polygon, float Height)> pieces = [];
        foreach ((Vector2[] outline, float height) in m_floors)
        {
            IEnumerable<(Vector2 Cell, Vector2[] Piece)> cut = Triangulate(outline).SelectMany(Cells);
            foreach (var cell in cut.GroupBy(each => each.Cell, each => each.Piece))
            {
                List<Vector2[]> merged = Merge([.. cell]);
                List<Vector2[]> carved = Merge([.. merged.SelectMany(piece => Carve(piece, holes))]);
                pieces.AddRange(carved.Select(piece => (piece, height)));
            }
        }

        return new NavMeshData(pieces, agentRadius);
    }

    /// <summary>A convex polygon less every hole that meets it.</summary>
    internal static List<Vector2[]> Carve(Vector2[] polygon, IReadOnlyList<Vector2[]> holes)
    {
        List<Vector2[]> pieces = [];
        CarveInto(polygon, holes, pieces);
        return pieces;
    }

    /// <summary>The same into a list, which it clears first.</summary>
    internal static void CarveInto(Vector2[] polygon, IReadOnlyList<Vector2[]> holes, List<Vector2[]> pieces)
    {
        pieces.Clear();
        pieces.Add(polygon);
        foreach (Vector2[] hole in holes)
        {
            for (int i = pieces.Count - 1; i >= 0; i--)
            {
                if (Overlap(pieces[i], hole))
                {
                    Vector2[] piece = pieces[i];
                    pieces.RemoveAt(i);
                    Convex.SubtractInto(piece, hole, pieces);
                }
            }
        }
    }

    /// <summary>Joins pieces that share a whole edge wherever what they make together is still convex.</summary>
    internal static List<Vector2[]> Merge(List<Vector2[]> pieces)
    {
        for (int i = 0; i < pieces.Count; i++)
        {
            for (int j = i + 1; j < pieces.Count; j++)
            {
                if (Join(pieces[i], pieces[j]) is { } joined)
                {
                    pieces[i] = joined;
                    pieces.RemoveAt(j);
                    j = i;
                }
            }
        }

        return pieces;
    }

    private static Vector2[]? Join(Vector2[] a, Vector2[] b)
    {
        const float Same = 1e-3f * 1e-3f;
        for (int i = 0; i < a.Length; i++)
        {
            Vector2 from = a[i];
            Vector2 to = a[(i + 1) % a.Length];
            for (int j = 0; j < b.Length; j++)
            {
                if (Vector2.DistanceSquared(b[j], to) > Same
                    || Vector2.DistanceSquared(b[(j + 1) % b.Length], from) > Same)
                {
                    continue;
                }

                // Content is built on several threads at once; a running game joins on one.
                List<Vector2> joined = t_joined ??= [];
                joined.Clear();
                for (int k = 0; k < a.Length; k++)
                {
                    joined.Add(a[(i + 1 + k) % a.Length]);
                }

                for (int k = 2; k < b.Length; k++)
                {
                    joined.Add(b[(j + k) % b.Length]);
                }

                return Convexed(joined);
            }
        }

        return null;
    }

    /// <summary>The polygon without its straight corners, or null when a corner bends the wrong way.</summary>
    private static Vector2[]? Convexed(List<Vector2> points)
    {
        for (int i = 0; i < points.Count && points.Count >= 3;)
        {
            Vector2 before = points[(i + points.Count - 1) % points.Count];
            Vector2 after = points[(i + 1) % points.Count];
            float bend = Convex.Cross(points[i] - before, after - points[i]);
            float scale = Vector2.Distance(points[i], before) * Vector2.Distance(after, points[i]);
            if (bend < -1e-5f * scale)
            {
                return null;
            }

            if (bend <= 1e-5f * scale)
            {
                points.RemoveAt(i);
                continue;
            }

            i++;
        }

        return points.Count >= 3 ? [.. points] : null;
    }

    /// <summary>A convex polygon with each edge moved out by a distance.</summary>
    internal static Vector2[] Grow(ReadOnlySpan<Vector2> polygon, float distance)
    {
        var grown = new Vector2[polygon.Length];
        for (int i = 0; i < polygon.Length; i++)
        {
            Vector2 before = Outward(polygon[(i + polygon.Length - 1) % polygon.Length], polygon[i]);
            Vector2 after = Outward(polygon[i], polygon[(i + 1) % polygon.Length]);
            grown[i] = polygon[i] + ((before + after) * (distance / (1 + Vector2.Dot(before, after))));
        }

        return grown;
    }

    private static Vector2 Outward(Vector2 a, Vector2 b) => Vector2.Normalize(new Vector2(b.Y - a.Y, a.X - b.X));

    private static bool Overlap(Vector2[] a, Vector2[] b)
    {
        (Vector2 minA, Vector2 maxA) = BoundsOf(a);
        (Vector2 minB, Vector2 maxB) = BoundsOf(b);
        return minA.X < maxB.X && minB.X < maxA.X && minA.Y < maxB.Y && minB.Y < maxA.Y;
    }

    internal static (Vector2 Min, Vector2 Max) BoundsOf(ReadOnlySpan<Vector2> polygon)
    {
        Vector2 min = polygon[0];
        Vector2 max = polygon[0];
        foreach (Vector2 point in polygon)
        {
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        return (min, max);
    }

    /// <summary>Along each wall, a strip the radius deep on either side; edges shared with a floor stay open.</summary>
    private IEnumerable<Vector2[]> WallStrips(Vector2[] outline)
    {
        for (int i = 0; i < outline.Length; i++)
        {
            Vector2 a = outline[i];
            Vector2 b = outline[(i + 1) % outline.Length];
            if (m_floors.Any(other => other.Polygon != outline && SharesEdge(other.Polygon, a, b)))
            {
                continue;
            }

            Vector2 outward = Outward(a, b) * agentRadius;
            yield return [a + outward, b + outward, b - outward, a - outward];

            // A square on each corner, so that an inner corner is rounded off square rather than notched.
            yield return Convex.Rectangle(a, new Vector2(2 * agentRadius), 0);
        }
    }

    private static bool SharesEdge(Vector2[] polygon, Vector2 a, Vector2 b)
    {
        for (int i = 0; i < polygon.Length; i++)
        {
            if (Portals.Overlap(a, b, polygon[i], polygon[(i + 1) % polygon.Length]) is not null)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Ear clipping of a simple counter-clockwise polygon.</summary>
    internal static List<Vector2[]> Triangulate(Vector2[] outline)
    {
        List<Vector2> left = [.. outline];
        List<Vector2[]> triangles = [];
        int guard = left.Count * left.Count;
        for (int i = 0; left.Count > 3 && guard-- > 0; i = (i + 1) % left.Count)
        {
            Vector2 a = left[(i + left.Count - 1) % left.Count];
            Vector2 b = left[i];
            Vector2 c = left[(i + 1) % left.Count];
            if (Convex.Cross(b - a, c - b) <= 0 || left.Exists(p => p != a && p != b && p != c && Inside(a, b, c, p)))
            {
                continue;
            }

            triangles.Add([a, b, c]);
            left.RemoveAt(i);
            i = Math.Max(-1, i - 2);
        }

        if (left.Count == 3)
        {
            triangles.Add([.. left]);
        }

        return triangles;
    }

    private static bool Inside(Vector2 a, Vector2 b, Vector2 c, Vector2 point) =>
        Convex.Cross(b - a, point - a) >= 0 && Convex.Cross(c - b, point - b) >= 0
        && Convex.Cross(a - c, point - c) >= 0;

    /// <summary>The parts of a polygon in each cell of the grid, and each one's cell.</summary>
    private IEnumerable<(Vector2 Cell, Vector2[] Piece)> Cells(Vector2[] polygon)
    {
        (Vector2 min, Vector2 max) = BoundsOf(polygon);
        for (float x = MathF.Floor(min.X / cellSize) * cellSize; x < max.X; x += cellSize)
        {
            Vector2[] column = Convex.Clip(polygon, new Vector2(x, 1), new Vector2(x, 0));
            float right = x + cellSize;
            column = column.Length == 0 ? column : Convex.Clip(column, new Vector2(right, 0), new(right, 1));
            for (float z = MathF.Floor(min.Y / cellSize) * cellSize; column.Length > 0 && z < max.Y; z += cellSize)
            {
                Vector2[] cell = Convex.Clip(column, new Vector2(0, z), new Vector2(1, z));
                cell = cell.Length == 0 ? cell : Convex.Clip(cell, new Vector2(1, z + cellSize), new(0, z + cellSize));
                if (cell.Length > 0)
                {
                    yield return (new Vector2(x, z), cell);
                }
            }
        }
    }
}
