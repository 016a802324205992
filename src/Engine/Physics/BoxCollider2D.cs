/*
 * Tests rays and points against a flat box by taking them into its local x-y plane.
 */
namespace Solvaren.Engine.Physics;

public sealed class BoxCollider2D : Collider2D
{
    [field: Stored]
    public Vector2 Size { get; set; } = Vector2.One;

    internal override bool Intersect(Vector2 origin, Vector2 direction, out float distance)
    {
        distance = 0f;
        Matrix4x4 world = Transform.LocalToWorld;
        var flat = new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
        // A zero scale or a box seen edge-on has no inverse, and is never hit.
        if (!Matrix3x2.Invert(flat, out Matrix3x2 toLocal))
        {
            return false;
        }

        var start = new Vector3(Vector2.Transform(origin, toLocal) - Offset, 0f);
        var along = new Vector3(Vector2.TransformNormal(direction, toLocal), 0f);
        // With z at 0 and a half depth of 1, the third axis always passes.
        bool isHit = Slabs.Intersect(start, along, new Vector3(Vector2.Abs(Size) / 2f, 1f), out float entry, out _);
        distance = MathF.Max(entry, 0f);
        return isHit;
    }
}
