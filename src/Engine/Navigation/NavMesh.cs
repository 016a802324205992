namespace Solvaren.Engine.Navigation;

/// <summary>A built mesh in the world, for <see cref="NavMesh.Remove"/>.</summary>
public sealed class NavMeshInstance
{
    internal NavMeshInstance(NavSurface surface) => Surface = surface;

    internal NavSurface Surface { get; }
}

/// <summary>
/// The walkable floors of the world: meshes added and removed at run time, less what carving obstacles cover.
/// Heights go with the polygons; a point belongs to the polygon under it whose floor is nearest.
/// </summary>
public static class NavMesh
{
    private static readonly List<NavSurface> s_surfaces = [];

    static NavMesh() => GameLoop.Resetting += Clear;

    /// <summary>Grows with every change of the floors, so that paths know to look again.</summary>
    public static int Version { get; private set; }

    internal static IReadOnlyList<NavSurface> Surfaces => s_surfaces;

    public static NavMeshInstance Add(NavMeshData data, Vector3 offset = default)
    {
        var surface = new NavSurface(data, offset);
        s_surfaces.Add(surface);
        Carving.CarveAll(surface);
        Version++;
        return new NavMeshInstance(surface);
    }

    public static void Remove(NavMeshInstance instance)
    {
        if (s_surfaces.Remove(instance.Surface))
        {
            instance.Surface.Polygons.ForEach(polygon => polygon.IsLive = false);
            Version++;
        }
    }

    /// <summary>The nearest point on a floor within a distance, measured on the floor plane and in height.</summary>
    public static bool SamplePosition(Vector3 point, float maxDistance, out Vector3 hit)
    {
        NavPolygon? polygon = Nearest(point, null, out hit);
        return polygon != null && Vector3.Distance(point, hit) <= maxDistance;
    }

    /// <summary>Fills a path from one point to another; see <see cref="NavPath.Status"/> for how far it goes.</summary>
    public static bool CalculatePath(Vector3 from, Vector3 to, NavPath path) => PathFinder.Find(from, to, path);

    /// <summary>
    /// Makes and cuts a small floor of its own, touching nothing in the world. Run off the game's thread as the game
    /// starts, it compiles what making a floor runs that is not compiled ahead of time (the framework's generic code
    /// for the floors' own types), so that no frame stops to do so when the first room's floor is made.
    /// </summary>
    public static void WarmUp()
    {
        NavMeshData data = new NavMeshBuilder(agentRadius: 0.2f, cellSize: 1)
            .Floor([new(0, 0), new(3, 0), new(3, 3), new(0, 3)])
            .Furniture(new Vector2(1.5f, 1.5f), new Vector2(0.5f, 0.5f))
            .Build();
        var surface = new NavSurface(data, Vector3.Zero);
        surface.Recarve(new Vector2(-1), new Vector2(4), [Convex.Rectangle(new Vector2(0.7f, 0.7f), new Vector2(0.3f, 0.3f), 0)]);
    }

    internal static void Changed() => Version++;

    /// <summary>The polygon under a point, trying first a hint and the hint's neighbours.</summary>
    internal static NavPolygon? Find(Vector3 point, NavPolygon? hint = null)
    {
        Vector2 flat = Convex.Flat(point);
        if (hint is { IsLive: true })
        {
            if (hint.Contains(flat))
            {
                return hint;
            }

            foreach (Portal portal in hint.Portals)
            {
                if (portal.Target.Contains(flat))
                {
                    return portal.Target;
                }
            }
        }

        NavPolygon? best = null;
        foreach (NavSurface surface in s_surfaces)
        {
            foreach (NavPolygon polygon in surface.Polygons)
            {
                if (polygon.Contains(flat) && (best == null || Below(polygon, point) < Below(best, point)))
                {
                    best = polygon;
                }
            }
        }

        return best;
    }

    /// <summary>The polygon under a point or else the nearest, and the nearest point on it.</summary>
    internal static NavPolygon? Nearest(Vector3 point, NavPolygon? hint, out Vector3 nearest)
    {
        if (Find(point, hint) is { } under)
        {
            nearest = new Vector3(point.X, under.Height, point.Z);
            return under;
        }

        Vector2 flat = Convex.Flat(point);
        NavPolygon? best = null;
        (Vector2 bestPoint, float bestDistance) = (flat, float.MaxValue);
        foreach (NavSurface surface in s_surfaces)
        {
            foreach (NavPolygon polygon in surface.Polygons)
            {
                Vector2 candidate = polygon.ClosestPoint(flat);
                float height = polygon.Height - point.Y;
                float distance = Vector2.DistanceSquared(candidate, flat) + (height * height);
                if (distance < bestDistance)
                {
                    (best, bestPoint, bestDistance) = (polygon, candidate, distance);
                }
            }
        }

        nearest = best == null ? point : new Vector3(bestPoint.X, best.Height, bestPoint.Y);
        return best;
    }

    private static float Below(NavPolygon polygon, Vector3 point) => MathF.Abs(polygon.Height - point.Y);

    private static void Clear()
    {
        s_surfaces.Clear();
        Carving.Clear();
        Version++;
    }
}
