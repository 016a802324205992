namespace Solvaren.Engine.Navigation;

/// <summary>A convex piece of walkable floor, and its ways into its neighbours.</summary>
internal sealed class NavPolygon
{
    public NavPolygon(Vector2[] points, float height, NavSurface surface, int cell)
    {
        (Points, Height, Surface, Cell) = (points, height, surface, cell);
        (Min, Max) = NavMeshBuilder.BoundsOf(points);
        foreach (Vector2 point in points)
        {
            Centre += point / points.Length;
        }
    }

    public Vector2[] Points { get; }

    public float Height { get; }

    public NavSurface Surface { get; }

    /// <summary>The polygon of the built mesh that carving cut this one from.</summary>
    public int Cell { get; }

    public Vector2 Min { get; }

    public Vector2 Max { get; }

    public Vector2 Centre { get; }

    public List<Portal> Portals { get; } = [];

    /// <summary>False once carving has replaced it or its mesh is removed.</summary>
    public bool IsLive { get; set; } = true;

    // The path search's notes, valid in the search whose number they carry.
    public int Search { get; set; }

    public float Cost { get; set; }

    public float Estimate { get; set; }

    public Vector2 Entry { get; set; }

    public NavPolygon? Parent { get; set; }

    public bool IsClosed { get; set; }

    public bool Contains(Vector2 point, float margin = 0) =>
        point.X >= Min.X - margin && point.X <= Max.X + margin && point.Y >= Min.Y - margin
        && point.Y <= Max.Y + margin && Convex.Contains(Points, point, 1e-4f + margin);

    public bool Touches(NavPolygon other, float margin = 1e-2f) =>
        Min.X <= other.Max.X + margin && other.Min.X <= Max.X + margin && Min.Y <= other.Max.Y + margin
        && other.Min.Y <= Max.Y + margin;

    public Vector2 ClosestPoint(Vector2 point) => Convex.ClosestPoint(Points, point);

    public Portal? PortalTo(NavPolygon target)
    {
        foreach (Portal portal in Portals)
        {
            if (portal.Target == target)
            {
                return portal;
            }
        }

        return null;
    }
}
