namespace Solvaren.Engine.Navigation;

/// <summary>
/// A* over the polygons, from the middle of one portal to the next, then the funnel: the shortest line through the
/// portals found, which bends only at their ends.
/// </summary>
internal static class PathFinder
{
    private static readonly PriorityQueue<NavPolygon, float> s_open = new();
    private static readonly List<NavPolygon> s_corridor = [];
    private static readonly List<(Vector2 Right, Vector2 Left, float Height)> s_portals = [];
    private static int s_search;

    public static bool Find(Vector3 from, Vector3 to, NavPath path, NavPolygon? hint = null)
    {
        path.Clear();
        NavPolygon? start = NavMesh.Nearest(from, hint, out Vector3 begin);
        if (start == null)
        {
            return false;
        }

        NavPolygon? goal = NavMesh.Nearest(to, null, out Vector3 end);
        NavPolygon last = Search(start, Convex.Flat(begin), goal, Convex.Flat(end));
        if (last != goal)
        {
            end = new Vector3(0, last.Height, 0) + Lift(last.ClosestPoint(Convex.Flat(to)));
        }

        Funnel(begin, end, last, path.CornerList);
        Shortcut(path.CornerList, start);
        // A destination off the floor, such as a seat, counts as reached at the nearest point of the floor.
        path.Status = last == goal ? NavPathStatus.Complete : NavPathStatus.Partial;
        return true;
    }

    /// <summary>The polygon where the search ends: the goal, or else the reached one nearest the goal point.</summary>
    private static NavPolygon Search(NavPolygon start, Vector2 begin, NavPolygon? goal, Vector2 end)
    {
        int search = ++s_search;
        s_open.Clear();
        Open(start, null, begin, 0, search);
        NavPolygon nearest = start;
        float nearestDistance = Vector2.Distance(start.ClosestPoint(end), end);
        while (s_open.TryDequeue(out NavPolygon? polygon, out _))
        {
            if (polygon.IsClosed)
            {
                continue;
            }

            polygon.IsClosed = true;
            if (polygon == goal)
            {
                return polygon;
            }

            float distance = Vector2.Distance(polygon.ClosestPoint(end), end);
            if (distance < nearestDistance)
            {
                (nearest, nearestDistance) = (polygon, distance);
            }

            foreach (Portal portal in polygon.Portals)
            {
                NavPolygon next = portal.Target;
                // Entries differ from one way in to another, so ways are weighed by their whole estimate.
                Vector2 entry = Crossing(portal, polygon.Entry, end);
                float cost = polygon.Cost + Vector2.Distance(polygon.Entry, entry);
                float estimate = cost + Vector2.Distance(entry, end);
                if (next.Search != search || (!next.IsClosed && estimate < next.Estimate))
                {
                    Open(next, polygon, entry, cost, search);
                    next.Estimate = estimate;
                    s_open.Enqueue(next, estimate);
                }
            }
        }

        return nearest;
    }

    private static void Open(NavPolygon polygon, NavPolygon? parent, Vector2 entry, float cost, int search)
    {
        (polygon.Search, polygon.IsClosed, polygon.Parent) = (search, false, parent);
        (polygon.Entry, polygon.Cost) = (entry, cost);
        if (parent == null)
        {
            s_open.Enqueue(polygon, 0);
        }
    }

    /// <summary>Where the line from a point to the goal crosses the portal, or the portal's end nearest it.</summary>
    private static Vector2 Crossing(Portal portal, Vector2 from, Vector2 end)
    {
        Vector2 span = portal.Left - portal.Right;
        Vector2 line = end - from;
        float across = Convex.Cross(span, line);
        if (MathF.Abs(across) < 1e-9f)
        {
            return Convex.ClosestOnSegment(portal.Right, portal.Left, end);
        }

        float t = Convex.Cross(from - portal.Right, line) / across;
        return portal.Right + (span * Math.Clamp(t, 0, 1));
    }

    /// <summary>The string pulled tight through the corridor's portals.</summary>
    private static void Funnel(Vector3 begin, Vector3 end, NavPolygon last, List<Vector3> corners)
    {
        s_corridor.Clear();
        for (NavPolygon? polygon = last; polygon != null; polygon = polygon.Parent)
        {
            s_corridor.Add(polygon);
        }

        s_corridor.Reverse();
        s_portals.Clear();
        s_portals.Add((Convex.Flat(begin), Convex.Flat(begin), begin.Y));
        for (int i = 0; i + 1 < s_corridor.Count; i++)
        {
            // A portal that the start or the end lies on would open the funnel flat.
            Portal portal = s_corridor[i].PortalTo(s_corridor[i + 1])!.Value;
            bool startsOn = s_portals.Count == 1 && OnPortal(portal, Convex.Flat(begin));
            if (!startsOn && !OnPortal(portal, Convex.Flat(end)))
            {
                s_portals.Add((portal.Right, portal.Left, s_corridor[i + 1].Height));
            }
        }

        s_portals.Add((Convex.Flat(end), Convex.Flat(end), end.Y));
        corners.Add(begin);
        Vector2 apex = s_portals[0].Right;
        Vector2 right = apex;
        Vector2 left = apex;
        int apexIndex = 0;
        int rightIndex = 0;
        int leftIndex = 0;
        for (int i = 1; i < s_portals.Count; i++)
        {
            (Vector2 r, Vector2 l, _) = s_portals[i];
            if (Convex.Cross(right - apex, r - apex) >= 0)
            {
                if (apex == right || Convex.Cross(left - apex, r - apex) < 0)
                {
                    (right, rightIndex) = (r, i);
                }
                else
                {
                    corners.Add(Lift(left, s_portals[leftIndex].Height));
                    (apex, apexIndex) = (left, leftIndex);
                    (left, right, leftIndex, rightIndex, i) = (apex, apex, apexIndex, apexIndex, apexIndex);
                    continue;
                }
            }

            if (Convex.Cross(left - apex, l - apex) <= 0)
            {
                if (apex == left || Convex.Cross(right - apex, l - apex) > 0)
                {
                    (left, leftIndex) = (l, i);
                }
                else
                {
                    corners.Add(Lift(right, s_portals[rightIndex].Height));
                    (apex, apexIndex) = (right, rightIndex);
                    (left, right, leftIndex, rightIndex, i) = (apex, apex, apexIndex, apexIndex, apexIndex);
                }
            }
        }

        if (Vector3.DistanceSquared(corners[^1], end) > 1e-8f || corners.Count == 1)
        {
            corners.Add(end);
        }
    }

    /// <summary>
    /// Drops each corner that the corners on either side see each other past. The search goes from portal to portal,
    /// so its corridor may bend a little where a straight way lies beside it.
    /// </summary>
    private static void Shortcut(List<Vector3> corners, NavPolygon start)
    {
        NavPolygon? from = start;
        for (int i = 1; i + 1 < corners.Count && from != null;)
        {
            Vector2 before = Convex.Flat(corners[i] - corners[i - 1]);
            Vector2 after = Convex.Flat(corners[i + 1] - corners[i]);
            bool straight = MathF.Abs(Convex.Cross(before, after)) <= 1e-4f * before.Length() * after.Length()
                && Vector2.Dot(before, after) >= 0;
            if (straight || Walk(from, Convex.Flat(corners[i - 1]), Convex.Flat(corners[i + 1])) != null)
            {
                corners.RemoveAt(i);
            }
            else
            {
                from = Walk(from, Convex.Flat(corners[i - 1]), Convex.Flat(corners[i]));
                i++;
            }
        }
    }

    /// <summary>The polygon that a straight walk from a point of a polygon reaches; null if an edge stops it.</summary>
    internal static NavPolygon? Walk(NavPolygon polygon, Vector2 from, Vector2 to)
    {
        Vector2 line = to - from;
        float length = line.Length();
        float entered = 0;
        NavPolygon? previous = null;
        for (int guard = 0; guard < 4096; guard++)
        {
            if (polygon.Contains(to, 1e-3f))
            {
                return polygon;
            }

            // Where the line leaves: the first edge ahead that it crosses outward; one that it runs along is none.
            float exit = float.MaxValue;
            (Vector2 Start, Vector2 Direction) side = default;
            Vector2[] points = polygon.Points;
            for (int i = 0; i < points.Length; i++)
            {
                Vector2 a = points[i];
                Vector2 edge = points[(i + 1) % points.Length] - a;
                float across = Convex.Cross(edge, line);
                float t = across < -1e-5f * edge.Length() * length ? Convex.Cross(edge, a - from) / across : exit;
                if (t >= entered - 1e-5f && t < exit)
                {
                    (exit, side) = (t, (a, Vector2.Normalize(edge)));
                }
            }

            if (exit == float.MaxValue)
            {
                return null;
            }

            entered = exit;
            Vector2 point = from + (line * exit);
            NavPolygon? next = null;
            foreach (Portal portal in polygon.Portals)
            {
                bool onSide = MathF.Abs(Convex.Cross(side.Direction, portal.Right - side.Start)) < 1e-3f
                    && MathF.Abs(Convex.Cross(side.Direction, portal.Left - side.Start)) < 1e-3f;
                if (onSide && portal.Target != previous && OnPortal(portal, point, 1e-6f))
                {
                    next = portal.Target;
                    break;
                }
            }

            if (next == null)
            {
                return null;
            }

            (previous, polygon) = (polygon, next);
        }

        return null;
    }

    private static bool OnPortal(Portal portal, Vector2 point, float squaredTolerance = 1e-8f) =>
        Vector2.DistanceSquared(Convex.ClosestOnSegment(portal.Right, portal.Left, point), point) < squaredTolerance;

    private static Vector3 Lift(Vector2 point, float height = 0) => new(point.X, height, point.Y);
}
