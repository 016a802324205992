namespace Solvaren.Engine.Physics;

/// <summary>Ray casts against every enabled collider. A scene has few, so they are simply all tested.</summary>
public static class Physics3D
{
    public const int AllLayers = -1;

    internal static void UpdateContacts()
    {
        for (int i = 0; i < Colliders.Count; i++)
        {
            Colliders[i].UpdateContacts(Colliders);
        }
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

    internal static bool IsOn(Component component, int layerMask) => (layerMask & (1 << component.Entity.Layer)) != 0;
}
