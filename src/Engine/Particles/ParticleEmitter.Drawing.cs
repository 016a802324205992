/*
 * Draws the emitter's live particles as one batch of quads, already placed in world space.
 * AddDraws rebuilds the batch for the list's camera and submits it with a single draw call, while
 * Bounds works out separately the box that the quads may fill. Both take position, scale and size
 * over life from the same helpers, so a change to how a quad is sized must be matched in both.
 */
using Solvaren.Engine.Rendering;

namespace Solvaren.Engine.Particles;

public sealed partial class ParticleEmitter
{
    private readonly VertexBatch m_quads = new();

    public override Bounds Bounds
    {
        get
        {
            // The box grows from the emitter's own position, which it therefore contains even when
            // the particles have drifted away.
            Vector3 min = Transform.Position;
            Vector3 max = min;
            if (m_particles.Count == 0)
            {
                return new Bounds(min, Vector3.Zero);
            }

            Matrix4x4 toWorld = SimulationToWorld;
            float reach = WorldUnit * MathF.Max(1f, Stretch);
            foreach (ref readonly Particle particle in Particles)
            {
                var position = Vector3.Transform(particle.Position, toWorld);
                // The margin is the whole size, not half, so that a turned quad still fits: at
                // size 1 and Stretch 3 a corner lies about 1.58 from the centre, and the margin is
                // 3.
                var margin = new Vector3(particle.Size * OverLife(SizeOverLife, particle.Age) * reach);
                min = Vector3.Min(min, position - margin);
                max = Vector3.Max(max, position + margin);
            }

            return new Bounds((min + max) / 2f, max - min);
        }
    }

    private Matrix4x4 SimulationToWorld => WorldSpace ? Matrix4x4.Identity : Transform.LocalToWorld;

    // Taken from x alone, since interface objects often have a depth scale of 0.
    private float WorldUnit => MathF.Abs(Transform.LossyScale.X);

    protected override void AddDraws(DrawList list)
    {
        if (m_particles.Count == 0 || list.Camera == null)
        {
            return;
        }

        BuildQuads(Facing == ParticleFacing.Emitter ? Transform : list.Camera.Transform);
        Material material = SharedMaterial != null ? SharedMaterial : Rendering.Materials.Particle;
        list.Begin(SortingOrder, Transform.Position, material.Queue);
        // Identity, because BuildQuads has already transformed the vertices to world space.
        list.Add(new DrawCall(m_quads, material, Matrix4x4.Identity)
        {
            Texture = Sprite.OrNull()?.Texture,
            Properties = Properties,
            Layer = Entity.Layer,
        });
    }

    protected override void OnDestroy() => m_quads.Dispose();

    /// <summary>
    /// Reads the factors as evenly spaced keys from birth to death, blending between neighbours; an
    /// empty array means a constant 1. With 0, 1, 0 at age 0.75, place is 1.5, which gives 0.5. At
    /// age 1 the index is already the last, so the next one is capped.
    /// </summary>
    private static float OverLife(float[] factors, float age)
    {
        if (factors.Length == 0)
        {
            return 1f;
        }

        float place = MathEx.Clamp01(age) * (factors.Length - 1);
        int index = (int)place;
        return MathEx.Lerp(factors[index], factors[Math.Min(index + 1, factors.Length - 1)], place - index);
    }

    private void BuildQuads(Transform plane)
    {
        Matrix4x4 toWorld = SimulationToWorld;
        Vector3 right = plane.Right;
        Vector3 up = plane.Up;
        float unit = WorldUnit;
        Rect uv = Sprite != null ? Sprite.Uv : new Rect(0f, 0f, 1f, 1f);
        m_quads.Clear();
        foreach (ref readonly Particle particle in Particles)
        {
            float angle = float.DegreesToRadians(particle.Angle);
            if (Facing == ParticleFacing.Velocity)
            {
                var velocity = Vector3.TransformNormal(particle.Velocity, toWorld);
                // Turns the quad's y axis onto the velocity as seen in the plane: motion along
                // right gives -90 degrees, which makes y equal right. The particle's own angle
                // stays as an offset.
                angle += MathF.Atan2(-Vector3.Dot(velocity, right), Vector3.Dot(velocity, up));
            }

            float half = particle.Size * OverLife(SizeOverLife, particle.Age) * unit / 2f;
            // Counted in whole turns, of which the cosine below scales the width: at 0.25 the quad
            // is edge-on, at 0.5 mirrored. Without flutter the turn is 0 and the width full.
            float turn = Flutter > 0f ? particle.Phase + particle.RemainingLifetime * Flutter : 0f;
            (float sin, float cos) = MathF.SinCos(angle);
            Vector3 x = (right * cos + up * sin) * (half * MathF.Cos(turn * MathF.Tau));
            Vector3 y = (up * cos - right * sin) * (half * Stretch);
            var center = Vector3.Transform(particle.Position, toWorld);
            Color tint = particle.Color;
            Color32 color = new Color(tint.R, tint.G, tint.B, tint.A * OverLife(AlphaOverLife, particle.Age));
            // The corners run from bottom left up and round to bottom right, each paired with the
            // matching corner of the sprite's rectangle.
            m_quads.AddQuad(
                new Vertex(center - x - y, color, new Vector2(uv.XMin, uv.YMin)),
                new Vertex(center - x + y, color, new Vector2(uv.XMin, uv.YMax)),
                new Vertex(center + x + y, color, new Vector2(uv.XMax, uv.YMax)),
                new Vertex(center + x - y, color, new Vector2(uv.XMax, uv.YMin)));
        }
    }
}
