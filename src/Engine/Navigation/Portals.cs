namespace Solvaren.Engine.Navigation;

/// <summary>A way from one polygon into a neighbour: the stretch of edge they share.</summary>
/// <param name="Right">The end on the right of one who walks out across it.</param>
/// <param name="Left">The end on the left.</param>
internal readonly record struct Portal(NavPolygon Target, Vector2 Right, Vector2 Left)
{
    public Vector2 Middle => (Right + Left) / 2;
}

internal static class Portals
{
    /// <summary>Metres: two edges that lie within this of one line, and overlap by more, are joined.</summary>
    private const float Tolerance = 2e-3f;

    /// <summary>
    /// Where the edge a to b of one counter-clockwise polygon meets the edge c to d of another, as seen from the
    /// first: null unless they lie on one line, run opposite ways and overlap.
    /// </summary>
    public static (Vector2 Right, Vector2 Left)? Overlap(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        Vector2 edge = b - a;
        float length = edge.Length();
        if (length < Tolerance)
        {
            return null;
        }

        Vector2 along = edge / length;
        if (MathF.Abs(Convex.Cross(along, c - a)) > Tolerance || MathF.Abs(Convex.Cross(along, d - a)) > Tolerance
            || Vector2.Dot(edge, d - c) >= 0)
        {
            return null;
        }

        float from = Math.Max(0, Vector2.Dot(d - a, along));
        float to = Math.Min(length, Vector2.Dot(c - a, along));
        return to - from > Tolerance ? (a + (along * from), a + (along * to)) : null;
    }

    /// <summary>Joins two polygons both ways along every stretch of edge they share.</summary>
    public static void Join(NavPolygon one, NavPolygon other)
    {
        if (!one.Touches(other))
        {
            return;
        }

        Vector2[] p = one.Points;
        Vector2[] q = other.Points;
        for (int i = 0; i < p.Length; i++)
        {
            for (int j = 0; j < q.Length; j++)
            {
                if (Overlap(p[i], p[(i + 1) % p.Length], q[j], q[(j + 1) % q.Length]) is var (right, left))
                {
                    one.Portals.Add(new Portal(other, right, left));
                    other.Portals.Add(new Portal(one, left, right));
                }
            }
        }
    }
}
