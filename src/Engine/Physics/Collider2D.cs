namespace Solvaren.Engine.Physics;

/// <summary>A shape in the world's x-y plane that follows its transform; depth is ignored.</summary>
public abstract class Collider2D : Component
{
    /// <summary>The centre, in local space.</summary>
    [field: Stored]
    public Vector2 Offset { get; set; }

    public Vector3 WorldCenter => Transform.TransformPoint(new Vector3(Offset, 0f));

    public bool Contains(Vector2 point) => Intersect(point, Vector2.Zero, out _);

    /// <summary>The distance is 0 for a ray that starts inside. A zero direction tests the origin alone.</summary>
    internal abstract bool Intersect(Vector2 origin, Vector2 direction, out float distance);

    protected override void OnEnable() => Physics2D.Colliders.Add(this);

    protected override void OnDisable() => Physics2D.Colliders.Remove(this);
}
