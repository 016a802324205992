/*
 * Keeps the list of obstacles and has the surfaces cut again where a footprint changes. Crowd.Step
 * calls Update at each step before the agents prepare their paths; Update and Remove work out the
 * area touched and pass it to Recarve, which goes through the surfaces and then reports the change
 * to NavMesh. Each surface gets its own holes, as they depend on its agent radius.
 */
namespace Solvaren.Engine.Navigation;

/// <summary>Cuts the footprints of enabled obstacles out of the floors, again wherever one has moved.</summary>
internal static class Carving
{
    private static readonly List<NavObstacle> s_obstacles = [];
    private static readonly List<Vector2[]> s_holes = [];

    public static void Add(NavObstacle obstacle) => s_obstacles.Add(obstacle);

    /// <summary>Opens the floor again under the place it held.</summary>
    public static void Remove(NavObstacle obstacle)
    {
        // The obstacle leaves the list whether or not it was carved, and before the recut, so
        // HolesFor no longer counts it and its place opens.
        if (s_obstacles.Remove(obstacle) && obstacle.Carved is { } footprint)
        {
            obstacle.Carved = null;
            Recarve(NavMeshBuilder.BoundsOf(footprint));
        }
    }

    /// <summary>Re-cuts where obstacles have come, gone or moved by more than their threshold.</summary>
    public static void Update()
    {
        // The list must not change during this loop, or the enumerator throws; nothing called from
        // here may add or remove an obstacle.
        foreach (NavObstacle obstacle in s_obstacles)
        {
            if (!obstacle.NeedsCarving(out Vector2[] after))
            {
                continue;
            }

            // The old footprint is read before it is replaced, because the recut must cover both
            // places: the one to open and the one to cut.
            Vector2[]? before = obstacle.Carved;
            obstacle.Carved = after;
            (Vector2 min, Vector2 max) = NavMeshBuilder.BoundsOf(after);
            if (before != null)
            {
                (Vector2 oldMin, Vector2 oldMax) = NavMeshBuilder.BoundsOf(before);
                (min, max) = (Vector2.Min(min, oldMin), Vector2.Max(max, oldMax));
            }

            Recarve((min, max));
        }
    }

    public static void CarveAll(NavSurface surface)
    {
        // Covers the whole surface, and does nothing while no obstacle is carved. Unlike Recarve,
        // it does not call NavMesh.Changed.
        if (s_obstacles.Exists(obstacle => obstacle.Carved != null))
        {
            surface.Recarve(new Vector2(float.MinValue), new Vector2(float.MaxValue), HolesFor(surface));
        }
    }

    /// <summary>
    /// Cuts nothing again and leaves Carved set on the obstacles.
    /// </summary>
    public static void Clear() => s_obstacles.Clear();

    private static void Recarve((Vector2 Min, Vector2 Max) area)
    {
        foreach (NavSurface surface in NavMesh.Surfaces)
        {
            // Holes are grown by the agent radius and reach beyond the bare footprint; with a
            // radius of 0.5 the area widens by 0.501 on each side.
            Vector2 margin = new(surface.AgentRadius + 1e-3f);
            surface.Recarve(area.Min - margin, area.Max + margin, HolesFor(surface));
        }

        NavMesh.Changed();
    }

    /// <summary>
    /// Returns the one shared list, which the next call empties, so the result must be used up
    /// before then. Obstacles that give no hole are left out.
    /// </summary>
    private static List<Vector2[]> HolesFor(NavSurface surface)
    {
        s_holes.Clear();
        foreach (NavObstacle obstacle in s_obstacles)
        {
            if (obstacle.GrownBy(surface.AgentRadius) is { } hole)
            {
                s_holes.Add(hole);
            }
        }

        return s_holes;
    }
}
