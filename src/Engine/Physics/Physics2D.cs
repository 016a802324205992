namespace Solvaren.Engine.Physics;

public static class Physics2D
{
    /// <summary>The enabled colliders, in the order in which they were enabled.</summary>
    public static IReadOnlyList<Collider2D> Active => Colliders;

    internal static List<Collider2D> Colliders { get; } = [];

    /// <summary>
    /// The first collider along a ray, counting one that holds the origin. With a zero direction, which is what an
    /// orthographic camera's ray becomes in two dimensions, only the origin is tested.
    /// </summary>
    public static Collider2D? Raycast(
        Vector2 origin, Vector2 direction, float maxDistance = float.PositiveInfinity, int layerMask = -1)
    {
        direction = direction.LengthSquared() > 1e-10f ? Vector2.Normalize(direction) : Vector2.Zero;
        Collider2D? nearest = null;
        foreach (Collider2D collider in Colliders)
        {
            if (Physics3D.IsOn(collider, layerMask)
                && collider.Intersect(origin, direction, out float distance)
                && (nearest == null ? distance <= maxDistance : distance < maxDistance))
            {
                nearest = collider;
                maxDistance = distance;
            }
        }

        return nearest;
    }
}
