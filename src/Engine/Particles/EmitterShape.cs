namespace Solvaren.Engine.Particles;

/// <summary>Where particles are born, in the emitter's local space, and which way they set off.</summary>
public sealed class EmitterShape
{
    [Stored] private Kind m_kind;
    [Stored] private Vector3 m_size;
    [Stored] private Vector3 m_direction = Vector3.UnitY;
    [Stored] private float m_angle;

    private enum Kind
    {
        Cone,
        Sphere,
        Circle,
    }

    /// <summary>
    /// From the rim of a circle in the x-y plane, outwards, within an arc in degrees around a direction.
    /// </summary>
    public static EmitterShape Circle(float radius, float arc = 360f, Vector2? towards = null) => new()
    {
        m_kind = Kind.Circle,
        m_size = new Vector3(radius),
        m_angle = arc,
        m_direction = new Vector3(Vector2.Normalize(towards ?? Vector2.UnitY), 0f),
    };

    /// <summary>From the surface of a sphere, outwards.</summary>
    public static EmitterShape Sphere(float radius) => new() { m_kind = Kind.Sphere, m_size = new Vector3(radius) };

    /// <summary>From one point, within <paramref name="angle"/> degrees of a direction.</summary>
    public static EmitterShape Cone(Vector3 direction, float angle) => Box(Vector3.Zero, direction, angle);

    /// <summary>From anywhere in a box, within <paramref name="angle"/> degrees of a direction.</summary>
    public static EmitterShape Box(Vector3 size, Vector3 direction, float angle = 0f) =>
        new() { m_kind = Kind.Cone, m_size = size, m_direction = Vector3.Normalize(direction), m_angle = angle };

    internal (Vector3 Position, Vector3 Direction) Draw(Random random)
    {
        if (m_kind == Kind.Circle)
        {
            Vector3 outwards = Rotations.AngleAxis((random.NextSingle() - 0.5f) * m_angle, Vector3.UnitZ)
                .Rotate(m_direction);
            return (outwards * m_size, outwards);
        }

        Vector3 direction = DrawInCone(random, m_kind == Kind.Sphere ? 180f : m_angle);
        if (m_kind == Kind.Sphere)
        {
            return (direction * m_size, direction);
        }

        var inBox = new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle());
        return ((inBox - new Vector3(0.5f)) * m_size, direction);
    }

    private Vector3 DrawInCone(Random random, float angle)
    {
        float along = 1f - random.NextSingle() * (1f - MathF.Cos(float.DegreesToRadians(angle)));
        float across = MathF.Sqrt(MathF.Max(0f, 1f - along * along));
        (float sin, float cos) = MathF.SinCos(random.NextSingle() * MathF.Tau);
        return Rotations.FromTo(Vector3.UnitZ, m_direction).Rotate(new Vector3(cos * across, sin * across, along));
    }
}
