/*
 * Pulls the emitter's live particles towards a row of world points, frame by frame. A SetTarget
 * call must come first: it lays the points out, and until then OnUpdate leaves the particles
 * alone. The points are fixed at that call, so a target that moves later has to be set again.
 */
using Solvaren.Engine.Particles;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;

namespace Solvaren.Game.Cutscenes;

/// <summary>
/// Draws an emitter's particles towards a row of points across a target, so that a spray becomes beams.
/// </summary>
public sealed class BeamEffect : Component
{
    /// <summary>From this share of its life on, a particle flies free.</summary>
    private const float kReleaseAge = 0.75f;

    [Stored] internal int m_targetRangeWidth = 2000;
    [Stored] internal int m_targetRangeHeight = 320;
    [Stored] internal int m_targetCount = 6;

    private ParticleEmitter? m_particleSystem;
    private Vector3[] m_targetPoints = [];

    public void SetTarget(Transform t) => Spread(t.Position);

    /// <summary>Measures the element through its canvas's camera. Without one, the beams meet at the origin.</summary>
    public void SetTarget(RectTransform rt)
    {
        Camera? camera = rt.GetInParent<Canvas>().OrNull()?.RootCanvas.Camera;
        if (camera == null)
        {
            m_targetPoints = new Vector3[m_targetCount];
            return;
        }

        Vector3 centre = camera.WorldToScreenPoint(rt.Position);
        Vector3 half = (rt.SizeDelta / 2f).WithZ(0f);
        // The gap between two opposite screen corners, taken back to the world, replaces the
        // stored range, so a later SetTarget(Transform) spreads over it too.
        Vector3 size = camera.ScreenToWorldPoint(centre + half) - camera.ScreenToWorldPoint(centre - half);
        (m_targetRangeWidth, m_targetRangeHeight) = ((int)size.X, (int)size.Y);
        Spread(rt.Position);
    }

    protected override void OnStart() => m_particleSystem = Get<ParticleEmitter>();

    protected override void OnUpdate()
    {
        if (m_particleSystem == null)
        {
            m_particleSystem = Get<ParticleEmitter>();
        }

        if (m_particleSystem == null || m_targetPoints.Length == 0)
        {
            return;
        }

        Span<Particle> particles = m_particleSystem.Particles;
        for (int i = 0; i < particles.Length; i++)
        {
            Vector3 point = m_targetPoints[i % m_targetPoints.Length];
            point = m_particleSystem.WorldSpace ? point : Transform.InverseTransformPoint(point);
            float age = 1f - particles[i].RemainingLifetime / particles[i].StartLifetime;
            // The age is the share of the remaining gap closed in this frame, not since birth: at
            // age 0.5 half of it goes, and much the same share again in the next frame.
            particles[i].Position = Vectors.Lerp(particles[i].Position, point, age < kReleaseAge ? age : 0f);
        }
    }

    private void Spread(Vector3 centre) => m_targetPoints = [.. Enumerable.Range(0, m_targetCount).Select(i =>
    {
        // With a width of 2000 and 6 points the step is 2000 / 5 = 400, so the offsets run from
        // -1000 to 1000. A lone point stays in the centre, which also avoids a division by zero.
        int offset = m_targetCount > 1 ? i * (m_targetRangeWidth / (m_targetCount - 1)) - m_targetRangeWidth / 2 : 0;
        return centre + new Vector3(offset, Rand.Range(-2, 2) * (m_targetRangeHeight / 4), 0f);
    })];
}
