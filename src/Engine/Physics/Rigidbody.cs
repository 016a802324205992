namespace Solvaren.Engine.Physics;

/// <summary>
/// Moves its entity by a velocity that impulses change, slowing by its drag. Nothing falls: there is no gravity, and
/// bodies pass through colliders. A kinematic body is moved only by its transform, and impulses leave it be.
/// </summary>
public sealed class Rigidbody : Component
{
    private static readonly UpdateList<Rigidbody> s_moving = new();

    static Rigidbody()
    {
        GameLoop.Register(FramePhase.Simulation, static () => s_moving.ForEach(static body => body.Move()));
    }

    /// <summary>In kilograms; an impulse of one changes the velocity of a body of one by one unit a second.</summary>
    [field: Stored]
    public float Mass { get; set; } = 1f;

    /// <summary>The share of the velocity lost each second.</summary>
    [field: Stored]
    public float Drag { get; set; }

    [field: Stored]
    public bool IsKinematic { get; set; }

    /// <summary>In world units a second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>A push at once, in newton-seconds. A kinematic body, or one without mass, is not moved by it.</summary>
    public void AddImpulse(Vector3 impulse)
    {
        if (!IsKinematic && Mass > 0f)
        {
            Velocity += impulse / Mass;
        }
    }

    protected override void OnEnable() => s_moving.Add(this);

    protected override void OnDisable() => s_moving.Remove(this);

    private void Move()
    {
        if (IsKinematic || Velocity == Vector3.Zero)
        {
            return;
        }

        Transform.Position += Velocity * Time.Delta;
        Velocity *= MathF.Max(0f, 1f - (Drag * Time.Delta));
    }
}
