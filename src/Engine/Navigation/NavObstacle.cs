namespace Solvaren.Engine.Navigation;

/// <summary>
/// A box that agents walk round: while it is enabled its footprint is cut out of the floors, and cut again where it
/// has moved or turned by more than the threshold; with <see cref="CarveOnlyStationary"/>, cut again only once it
/// has stood still a while, the last cut staying meanwhile.
/// </summary>
public sealed class NavObstacle : Component
{
    private readonly Vector2[] m_carvedCorners = new Vector2[8];
    private readonly Vector2[] m_seenCorners = new Vector2[8];
    private bool m_isStale = true;

    /// <summary>Navigation steps for which the box has not moved.</summary>
    private int m_stillSteps;

    [field: Stored]
    public Vector3 Center { get; set; }

    [field: Stored]
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Metres that a corner of the box must move before the floor is cut again.</summary>
    [field: Stored]
    public float MoveThreshold { get; set; } = 0.1f;

    /// <summary>
    /// The floor is cut again only where the box stands still, so that a turn or a walk cuts it once more; its first
    /// cut is made at once.
    /// </summary>
    [field: Stored]
    public bool CarveOnlyStationary { get; set; }

    /// <summary>Seconds that the box must stand still to count as stationary.</summary>
    [field: Stored]
    public float CarvingTimeToStationary { get; set; } = 0.5f;

    private (Vector2[] Footprint, float Radius, Vector2[] Grown)? m_grown;

    /// <summary>The footprint now cut out, in world units on the floor plane; null before the first cut.</summary>
    internal Vector2[]? Carved { get; set; }

    /// <summary>The footprint cut out, pushed out by an agent's radius.</summary>
    internal Vector2[]? GrownBy(float radius)
    {
        if (Carved == null)
        {
            return null;
        }

        if (m_grown is not { } grown || grown.Footprint != Carved || grown.Radius != radius)
        {
            m_grown = grown = (Carved, radius, NavMeshBuilder.Grow(Carved, radius));
        }

        return grown.Grown;
    }

    /// <summary>Cuts again at the next step, for a new size or centre.</summary>
    public void Refresh() => m_isStale = true;

    /// <summary>Whether the floor must be cut again; if so, the box's outline now, seen from above.</summary>
    internal bool NeedsCarving(out Vector2[] footprint)
    {
        Span<Vector2> corners = stackalloc Vector2[8];
        Corners(corners);
        bool isStill = !CarveOnlyStationary || IsStill(corners);
        bool moved = m_isStale || Carved == null;
        if (!moved && !isStill)
        {
            footprint = [];
            return false;
        }

        float threshold = MoveThreshold * MoveThreshold;
        for (int i = 0; i < 8 && !moved; i++)
        {
            moved = Vector2.DistanceSquared(corners[i], m_carvedCorners[i]) > threshold;
        }

        if (!moved)
        {
            footprint = [];
            return false;
        }

        corners.CopyTo(m_carvedCorners);
        m_isStale = false;
        footprint = Hull(corners);
        return true;
    }

    /// <summary>Whether the box has stood still long enough, counting this step.</summary>
    private bool IsStill(ReadOnlySpan<Vector2> corners)
    {
        bool isSame = m_stillSteps > 0;
        for (int i = 0; i < 8 && isSame; i++)
        {
            isSame = Vector2.DistanceSquared(corners[i], m_seenCorners[i]) < 1e-8f;
        }

        corners.CopyTo(m_seenCorners);
        m_stillSteps = isSame ? m_stillSteps + 1 : 1;
        return m_stillSteps > CarvingTimeToStationary * Crowd.StepsPerSecond;
    }

    protected override void OnEnable()
    {
        (m_isStale, m_stillSteps) = (true, 0);
        Carving.Add(this);
    }

    protected override void OnDisable() => Carving.Remove(this);

    private void Corners(Span<Vector2> corners)
    {
        Matrix4x4 matrix = Transform.LocalToWorld;
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f);
            corners[i] = Convex.Flat(Vector3.Transform(Center + (corner * Size), matrix));
        }
    }

    /// <summary>The convex hull, counter-clockwise, by the monotone chain.</summary>
    private static Vector2[] Hull(ReadOnlySpan<Vector2> corners)
    {
        Span<Vector2> points = stackalloc Vector2[corners.Length];
        corners.CopyTo(points);
        points.Sort(static (a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        Span<Vector2> hull = stackalloc Vector2[points.Length * 2];
        int count = 0;
        for (int i = 0; i < points.Length; i++)
        {
            count = Push(hull, count, 2, points[i]);
        }

        int lower = count + 1;
        for (int i = points.Length - 2; i >= 0; i--)
        {
            count = Push(hull, count, lower, points[i]);
        }

        return hull[..Math.Max(count - 1, 0)].ToArray();
    }

    private static int Push(Span<Vector2> hull, int count, int floor, Vector2 point)
    {
        while (count >= floor && Convex.Cross(hull[count - 1] - hull[count - 2], point - hull[count - 2]) <= 1e-6f)
        {
            count--;
        }

        hull[count++] = point;
        return count;
    }
}
