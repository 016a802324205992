namespace Solvaren.Game.Home;

/// <summary>
/// Keeps a hanging part of a room, such as a curtain, swaying under a periodic draught: its transform swings about
/// its own X axis by the force's curve over each cycle.
/// </summary>
public sealed class HomeGroundDynamics : Component
{
    /// <summary>Degrees of the widest swing.</summary>
    [Stored] internal float m_force = 3f;

    /// <summary>Seconds of one cycle; none at 0 or less.</summary>
    [Stored] internal float m_forceCycle = 1f;

    /// <summary>Where in its cycle this part starts, 0 to 1, so that neighbours do not swing as one.</summary>
    [Stored] internal float m_phase;

    private Vector3 m_restAngles;

    /// <summary>The force's factor over one cycle: a slow gust and a quicker flutter.</summary>
    public static float ForceCurve(float phase) =>
        (0.8f * MathF.Sin(MathF.Tau * phase)) + (0.2f * MathF.Sin(3f * MathF.Tau * phase));

    protected override void OnCreate() => m_restAngles = Transform.LocalEuler;

    protected override void OnUpdate()
    {
        if (m_forceCycle <= 0f)
        {
            return;
        }

        float phase = (((Time.Now / m_forceCycle) + m_phase) % 1f + 1f) % 1f;
        Transform.LocalEuler = m_restAngles + new Vector3(m_force * ForceCurve(phase), 0f, 0f);
    }

    protected override void OnDisable() => Transform.LocalEuler = m_restAngles;
}
