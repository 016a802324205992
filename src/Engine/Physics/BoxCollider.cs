/*
 * Tests points and rays against a box that turns with its transform, by rotating them into the
 * box's axes and comparing with its scaled half size.
 */
namespace Solvaren.Engine.Physics;

public sealed class BoxCollider : Collider
{
    [field: Stored]
    public Vector3 Size { get; set; } = Vector3.One;

    public override Bounds Bounds
    {
        get
        {
            Vector3 half = HalfSize;
            // Each half edge adds its reach along the world axes: a cube of side 2 turned 45°
            // about z reaches 0.71 + 0.71 = 1.41 along x.
            Vector3 extents = Vector3.Abs(Transform.Right) * half.X
                + Vector3.Abs(Transform.Up) * half.Y
                + Vector3.Abs(Transform.Forward) * half.Z;
            return new Bounds(WorldCenter, extents * 2f);
        }
    }

    // Tests run in a space that is turned like the box but not scaled, since a scale of 0 has no inverse.
    private Vector3 HalfSize => Vector3.Abs(Size) * WorldScale / 2f;

    public override bool Contains(Vector3 point) =>
        Vector3.LessThanOrEqualAll(Vector3.Abs(ToBox(point - WorldCenter)), HalfSize);

    private protected override bool Intersect(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        Vector3 along = ToBox(direction);
        bool isHit = Slabs.Intersect(ToBox(origin - WorldCenter), along, HalfSize, out distance, out int axis);
        normal = Transform.Rotation.Rotate(Vector3.Zero.WithElement(axis, along[axis] > 0f ? -1f : 1f));
        // Rotation keeps lengths, so the distance holds in world space; it is negative when the
        // ray starts inside.
        return isHit && distance >= 0f;
    }

    private Vector3 ToBox(Vector3 vector) => Quaternion.Inverse(Transform.Rotation).Rotate(vector);
}
