namespace Solvaren.Engine.Physics;

/// <summary>Ray and box casts against every enabled collider. A scene has few, so they are simply all tested.</summary>
public static class Physics3D
{
    public const int AllLayers = -1;

    static Physics3D()
    {
        GameLoop.Register(FramePhase.Simulation, () =>
        {
            for (int i = 0; i < Colliders.Count; i++)
            {
                Colliders[i].UpdateContacts(Colliders);
            }
        });
    }

    internal static List<Collider> Colliders { get; } = [];

    /// <summary>Finds the nearest hit.</summary>
    public static bool Raycast(
        Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        hit = default;
        foreach (Collider collider in Colliders)
        {
            if (IsOn(collider, layerMask) && collider.Raycast(ray, out RayHit nearer, maxDistance))
            {
                hit = nearer;
                maxDistance = nearer.Distance;
            }
        }

        return hit.Collider != null;
    }

    /// <summary>Fills a list with all hits, nearest first.</summary>
    public static void RaycastAll(
        Ray ray, List<RayHit> hits, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        hits.Clear();
        foreach (Collider collider in Colliders)
        {
            if (IsOn(collider, layerMask) && collider.Raycast(ray, out RayHit hit, maxDistance))
            {
                hits.Add(hit);
            }
        }

        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
    }

    /// <summary>
    /// Sweeps a turned box along a direction and finds the first collider that it meets, judged by the collider's
    /// bounds, as overlaps are. A collider that the box overlaps where it starts is not met.
    /// </summary>
    /// <param name="halfExtents">Half the box's size along its own axes.</param>
    public static bool BoxCast(
        Vector3 center,
        Vector3 halfExtents,
        Vector3 direction,
        out RayHit hit,
        Quaternion orientation,
        float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers)
    {
        hit = default;
        if (direction == Vector3.Zero)
        {
            return false;
        }

        direction = Vector3.Normalize(direction);
        // The box's own bounds, turned, sweep through each collider's bounds grown by them.
        Vector3 reach = new Bounds(Vector3.Zero, Vector3.Abs(halfExtents) * 2f)
            .Transformed(Matrix4x4.CreateFromQuaternion(orientation))
            .Extents;
        foreach (Collider collider in Colliders)
        {
            Bounds bounds = collider.Bounds;
            bool meets = Slabs.Intersect(
                center - bounds.Center, direction, bounds.Extents + reach, out float entry, out int axis);
            if (meets && entry >= 0f && entry <= maxDistance && IsOn(collider, layerMask))
            {
                Vector3 normal = Vector3.Zero.WithElement(axis, direction[axis] > 0f ? -1f : 1f);
                Vector3 point = bounds.ClosestPoint(center + direction * entry);
                hit = new RayHit(collider, entry, point, normal);
                maxDistance = entry;
            }
        }

        return hit.Collider != null;
    }

    internal static bool IsOn(Component component, int layerMask) => (layerMask & (1 << component.Entity.Layer)) != 0;
}
