namespace Solvaren.Engine.Physics;

/// <summary>Everything within a radius of its centre. Of an uneven scale, the largest axis sets the radius.</summary>
public sealed class SphereCollider : Collider
{
    [field: Stored]
    public float Radius { get; set; } = 0.5f;

    public override Bounds Bounds => new(WorldCenter, new Vector3(WorldRadius * 2f));

    private float WorldRadius => Radius * MathF.Max(WorldScale.X, MathF.Max(WorldScale.Y, WorldScale.Z));

    public override bool Contains(Vector3 point) => Vector3.Distance(point, WorldCenter) <= WorldRadius;

    /// <summary>Where a ray first comes within a radius of the origin; infinite when it does not.</summary>
    internal static float EnterRound(Vector3 start, Vector3 direction, float radius)
    {
        float a = direction.LengthSquared();
        float b = Vector3.Dot(start, direction);
        float discriminant = b * b - a * (start.LengthSquared() - radius * radius);
        float entry = (-b - MathF.Sqrt(discriminant)) / a;
        return entry >= 0f ? entry : float.PositiveInfinity;
    }

    private protected override bool Intersect(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = Contains(origin) ? float.PositiveInfinity : EnterRound(origin - WorldCenter, direction, WorldRadius);
        bool isHit = float.IsFinite(distance);
        normal = isHit ? Vector3.Normalize(origin + direction * distance - WorldCenter) : default;
        return isHit;
    }
}
