namespace Solvaren.Engine.Audio;

public enum AudioRolloffMode
{
    Logarithmic,
    Linear,
    Custom,
}

/// <summary>How a source's place is heard. The curves run over the distance, from 0 to 1 at the maximum.</summary>
public sealed class SpatialSettings
{
    private const float SpeedOfSound = 343f;

    private float m_lastDistance = -1f;

    /// <summary>0 ignores the source's place, 1 follows it fully.</summary>
    [field: Stored]
    public float Blend { get; set; }

    [field: Stored]
    public float DopplerLevel { get; set; } = 1f;

    /// <summary>Degrees: 0 is a point, 180 comes from both sides, 360 from the opposite one.</summary>
    [field: Stored]
    public float Spread { get; set; }

    [field: Stored]
    public AudioRolloffMode Rolloff { get; set; }

    [field: Stored]
    public float MinDistance { get; set; } = 1f;

    [field: Stored]
    public float MaxDistance { get; set; } = 500f;

    /// <summary>The share sent to reverb zones. Scenes have none, so it is only kept.</summary>
    [field: Stored]
    public float ReverbZoneMix { get; set; } = 1f;

    /// <summary>The gain, when <see cref="Rolloff"/> is custom.</summary>
    [field: Stored]
    public Curve? RolloffCurve { get; set; }

    /// <summary>Multiplies <see cref="Blend"/>.</summary>
    [field: Stored]
    public Curve? BlendCurve { get; set; }

    /// <summary>Adds to <see cref="Spread"/>; 1 is a full turn.</summary>
    [field: Stored]
    public Curve? SpreadCurve { get; set; }

    [field: Stored]
    public Curve? ReverbZoneMixCurve { get; set; }

    /// <summary>Forgets the last distance, so that a new sound's first place is not taken for a movement.</summary>
    internal void Restart() => m_lastDistance = -1f;

    /// <summary>Moves the gain, pan and rate of a flat sound towards those of one at the given place.</summary>
    internal void Apply(Vector3 position, Transform listener, ref float gain, ref float pan, ref float rate)
    {
        Vector3 offset = position - listener.Position;
        float distance = offset.Length();
        float along = MathEx.Clamp01(distance / MathF.Max(MaxDistance, 0.001f));
        float blend = MathEx.Clamp01(Blend * (BlendCurve?.Evaluate(along) ?? 1f));
        float spread = Math.Clamp(Spread / 360f + (SpreadCurve?.Evaluate(along) ?? 0f), 0f, 1f);
        float side = distance > 0.001f ? Vector3.Dot(offset / distance, listener.Right) : 0f;
        gain *= MathEx.Lerp(1f, Attenuation(distance, along), blend);
        pan = MathEx.Lerp(pan, side * MathF.Cos(spread * MathF.PI), blend);
        if (m_lastDistance >= 0f && Time.UnscaledDelta > 0f)
        {
            float away = (distance - m_lastDistance) / Time.UnscaledDelta * DopplerLevel * blend;
            rate *= SpeedOfSound / (SpeedOfSound + Math.Clamp(away, -SpeedOfSound / 2f, SpeedOfSound));
        }

        m_lastDistance = distance;
    }

    private float Attenuation(float distance, float along)
    {
        float near = MathF.Max(MinDistance, 0.001f);
        float far = MathF.Max(MaxDistance, near + 0.001f);
        float held = Math.Clamp(distance, near, far);
        return Rolloff switch
        {
            AudioRolloffMode.Linear => (far - held) / (far - near),
            AudioRolloffMode.Custom when RolloffCurve != null => MathEx.Clamp01(RolloffCurve.Evaluate(along)),
            _ => near / held,
        };
    }
}
