using System.Runtime.InteropServices;

namespace Solvaren.Engine.Navigation;

/// <summary>
/// Convex polygons on the floor plane: x and z of the world as x and y, points counter-clockwise seen from above,
/// so that the inside lies to the left of each edge.
/// </summary>
public static class Convex
{
    /// <summary>Metres; pieces thinner than this are dropped, and points closer than it are one.</summary>
    internal const float Epsilon = 1e-4f;

    [ThreadStatic]
    private static List<Vector2>? t_kept;

    [ThreadStatic]
    private static List<Vector2>? t_rest;

    [ThreadStatic]
    private static List<Vector2>? t_restNext;

    public static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);

    public static Vector2 Flat(Vector3 point) => new(point.X, point.Z);

    public static float Area(ReadOnlySpan<Vector2> polygon)
    {
        float twice = 0;
        for (int i = 0; i < polygon.Length; i++)
        {
            twice += Cross(polygon[i], polygon[(i + 1) % polygon.Length]);
        }

        return twice / 2;
    }

    public static bool Contains(ReadOnlySpan<Vector2> polygon, Vector2 point, float tolerance = Epsilon)
    {
        for (int i = 0; i < polygon.Length; i++)
        {
            Vector2 a = polygon[i];
            Vector2 edge = polygon[(i + 1) % polygon.Length] - a;
            if (Cross(edge, point - a) < -tolerance * edge.Length())
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The part of a polygon on the left of the line from a to b (or on its right).</summary>
    public static Vector2[] Clip(ReadOnlySpan<Vector2> polygon, Vector2 a, Vector2 b, bool keepLeft = true)
    {
        // Content is built on several threads at once; a running game cuts on one.
        List<Vector2> kept = t_kept ??= [];
        ClipInto(polygon, a, b, keepLeft, kept);
        return kept.Count == 0 ? [] : [.. kept];
    }

    /// <summary>The same into a list, which is left empty where nothing with an area remains.</summary>
    private static void ClipInto(ReadOnlySpan<Vector2> polygon, Vector2 a, Vector2 b, bool keepLeft, List<Vector2> kept)
    {
        kept.Clear();
        Vector2 direction = keepLeft ? b - a : a - b;
        float Side(Vector2 point) => Cross(direction, point - a);
        for (int i = 0; i < polygon.Length; i++)
        {
            Vector2 current = polygon[i];
            Vector2 next = polygon[(i + 1) % polygon.Length];
            float here = Side(current);
            float there = Side(next);
            if (here >= 0)
            {
                kept.Add(current);
            }

            if ((here > 0 && there < 0) || (here < 0 && there > 0))
            {
                kept.Add(current + ((next - current) * (here / (here - there))));
            }
        }

        Tidy(kept);
    }

    /// <summary>A convex polygon less a convex hole, as convex pieces; the polygon if the two do not meet.</summary>
    public static List<Vector2[]> Subtract(Vector2[] polygon, ReadOnlySpan<Vector2> hole)
    {
        List<Vector2[]> pieces = [];
        SubtractInto(polygon, hole, pieces);
        return pieces;
    }

    /// <summary>Adds the pieces of <see cref="Subtract"/> to a list.</summary>
    internal static void SubtractInto(Vector2[] polygon, ReadOnlySpan<Vector2> hole, List<Vector2[]> pieces)
    {
        // What is still inside every edge so far only leads to the next cut, so it stays in two reused lists.
        int first = pieces.Count;
        List<Vector2> rest = t_rest ??= [];
        List<Vector2> next = t_restNext ??= [];
        rest.Clear();
        rest.AddRange(polygon);
        for (int i = 0; i < hole.Length && rest.Count > 0; i++)
        {
            Vector2 a = hole[i];
            Vector2 b = hole[(i + 1) % hole.Length];
            Vector2[] outside = Clip(CollectionsMarshal.AsSpan(rest), a, b, keepLeft: false);
            if (outside.Length > 0)
            {
                pieces.Add(outside);
            }

            ClipInto(CollectionsMarshal.AsSpan(rest), a, b, keepLeft: true, next);
            (rest, next) = (next, rest);
        }

        if (rest.Count == 0)
        {
            pieces.RemoveRange(first, pieces.Count - first);
            pieces.Add(polygon);
        }
    }

    /// <summary>The point of the polygon, its inside included, nearest to a point.</summary>
    public static Vector2 ClosestPoint(ReadOnlySpan<Vector2> polygon, Vector2 point)
    {
        if (Contains(polygon, point, 0))
        {
            return point;
        }

        Vector2 best = polygon[0];
        float bestDistance = float.MaxValue;
        for (int i = 0; i < polygon.Length; i++)
        {
            Vector2 candidate = ClosestOnSegment(polygon[i], polygon[(i + 1) % polygon.Length], point);
            float distance = Vector2.DistanceSquared(candidate, point);
            if (distance < bestDistance)
            {
                (best, bestDistance) = (candidate, distance);
            }
        }

        return best;
    }

    public static Vector2 ClosestOnSegment(Vector2 a, Vector2 b, Vector2 point)
    {
        Vector2 edge = b - a;
        float length = edge.LengthSquared();
        float t = length <= 0 ? 0 : Math.Clamp(Vector2.Dot(point - a, edge) / length, 0, 1);
        return a + (edge * t);
    }

    /// <summary>A rectangle turned by a yaw in degrees (clockwise seen from above, as the world turns).</summary>
    public static Vector2[] Rectangle(Vector2 centre, Vector2 size, float yaw)
    {
        float radians = yaw * MathEx.DegToRad;
        var right = new Vector2(MathF.Cos(radians), -MathF.Sin(radians)) * (size.X / 2);
        var forward = new Vector2(MathF.Sin(radians), MathF.Cos(radians)) * (size.Y / 2);
        return [centre - right - forward, centre + right - forward, centre + right + forward, centre - right + forward];
    }

    /// <summary>Drops repeated points, and all of them where what is left has no area.</summary>
    private static void Tidy(List<Vector2> points)
    {
        for (int i = points.Count - 1; i >= 0 && points.Count > 0; i--)
        {
            if (Vector2.DistanceSquared(points[i], points[(i + 1) % points.Count]) < Epsilon * Epsilon)
            {
                points.RemoveAt(i);
            }
        }

        if (points.Count < 3 || Area(CollectionsMarshal.AsSpan(points)) < Epsilon)
        {
            points.Clear();
        }
    }
}
