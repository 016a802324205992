/*
 * Tests points and rays against a capsule held as a world-space centre, a half axis and a radius,
 * from which the bounds, the containment test and the ray test all work.
 */
namespace Solvaren.Engine.Physics;

/// <summary>Everything within a radius of a line. With a height of twice the radius or less it is a sphere.</summary>
public class CapsuleCollider : Collider
{
    [field: Stored]
    public float Radius { get; set; } = 0.5f;

    /// <summary>From tip to tip.</summary>
    [field: Stored]
    public float Height { get; set; }

    /// <summary>The local axis that it lies along: 0 for x, 1 for y, 2 for z.</summary>
    [field: Stored]
    public int Direction { get; set; } = 1;

    public override Bounds Bounds => new(WorldCenter, (Vector3.Abs(HalfAxis) + new Vector3(WorldRadius)) * 2f);

    private float WorldRadius
    {
        get
        {
            Vector3 scale = WorldScale;
            // The larger scale across the axis wins, so the cross-section stays round under uneven
            // scaling.
            return Radius * MathF.Max(scale[(Direction + 1) % 3], scale[(Direction + 2) % 3]);
        }
    }

    /// <summary>From the centre to the middle of one cap.</summary>
    private Vector3 HalfAxis
    {
        get
        {
            // The cap's radius is part of the height: at scale 1, a height of 3 and a radius of
            // 0.5 give 1. A height of 0 gives 0, a sphere.
            float length = MathF.Max(0f, Height * WorldScale[Direction] / 2f - WorldRadius);
            return Transform.Rotation.Rotate(Vector3.Zero.WithElement(Direction, length));
        }
    }

    public override bool Contains(Vector3 point) => FromAxis(point - WorldCenter).Length() <= WorldRadius;

    private protected override bool Intersect(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        Vector3 start = origin - WorldCenter;
        Vector3 half = HalfAxis;
        float radius = WorldRadius;
        distance = MathF.Min(
            SphereCollider.EnterRound(start - half, direction, radius),
            SphereCollider.EnterRound(start + half, direction, radius));
        if (half != Vector3.Zero)
        {
            Vector3 axis = Vector3.Normalize(half);
            // Without their parts along the axis, the ray and the endless cylinder become a circle
            // test. The result still measures along the full direction, and counts only where it
            // lands between the cap centres.
            float side = SphereCollider.EnterRound(Across(start, axis), Across(direction, axis), radius);
            if (side < distance && MathF.Abs(Vector3.Dot(start + direction * side, axis)) <= half.Length())
            {
                distance = side;
            }
        }

        // A start inside is refused here, whatever the round tests returned.
        bool isHit = float.IsFinite(distance) && !Contains(origin);
        normal = isHit ? Vector3.Normalize(FromAxis(start + direction * distance)) : default;
        return isHit;
    }

    private static Vector3 Across(Vector3 vector, Vector3 axis) => vector - axis * Vector3.Dot(vector, axis);

    private Vector3 FromAxis(Vector3 offset)
    {
        Vector3 half = HalfAxis;
        float along = half == Vector3.Zero ? 0f : Vector3.Dot(offset, half) / half.LengthSquared();
        // Clamping picks the nearest point of the segment: with a half axis of (0, 1, 0), an
        // offset of (0.3, 2, 0) gives 2, clamped to 1, and leaves (0.3, 1, 0).
        return offset - half * Math.Clamp(along, -1f, 1f);
    }
}
