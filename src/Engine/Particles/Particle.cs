namespace Solvaren.Engine.Particles;

/// <summary>One live particle. Its position and velocity are in the space that its emitter simulates in.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Color Color;
    public float Size;

    /// <summary>Degrees anticlockwise, and degrees a second.</summary>
    public float Angle;
    public float Spin;

    /// <summary>Seconds.</summary>
    public float StartLifetime;
    public float RemainingLifetime;

    /// <summary>From 0 to 1; sets the particle apart from its neighbours when it flutters.</summary>
    public float Phase;

    /// <summary>From 0 at birth to 1 at death.</summary>
    public readonly float Age => 1f - RemainingLifetime / StartLifetime;
}
