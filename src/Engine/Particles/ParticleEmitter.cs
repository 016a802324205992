/*
 * Runs particle effects: enabled emitters sit in one shared list, and SimulateAll steps each of
 * them. A step first ages and moves the particles that exist, then lets a run under way add new
 * ones, so a newborn first moves in the following step. Play, Stop and Pause change only the state
 * that the next step reads, by default for emitters further down the hierarchy too. Positions and
 * velocities are kept in world space or the emitter's own, as WorldSpace says, and birth and
 * movement must agree on which.
 */
using System.Runtime.InteropServices;
using Solvaren.Engine.Physics;
using Solvaren.Engine.Rendering;

namespace Solvaren.Engine.Particles;

/// <summary>Emits, moves and draws small pictures. Hiding it removes its particles.</summary>
public sealed partial class ParticleEmitter : Renderer
{
    private static readonly UpdateList<ParticleEmitter> s_running = new();

    // Not the game's generator: how many sparks fly must not change the draws that the rules make.
    private static readonly Random s_random = new(1);

    private readonly List<Particle> m_particles = [];
    private readonly Collider?[] m_killers = new Collider?[2];
    /// <summary>
    /// Seconds into the current run, wrapped by Run when the run's end is reached.
    /// </summary>
    private float m_runTime;
    /// <summary>
    /// The fraction of a particle that Rate has earned so far, carried over to the next step.
    /// </summary>
    private float m_owedParticles;
    private bool m_isRunning;

    internal static void SimulateAll() => s_running.ForEach(static emitter =>
        emitter.Simulate(emitter.UnscaledTime ? Time.UnscaledDelta : Time.Delta));

    public bool IsPaused { get; private set; }

    public bool IsEmitting => m_isRunning && !IsPaused;

    /// <summary>Emitting, or waiting for its last particles to die.</summary>
    public bool IsPlaying => !IsPaused && (m_isRunning || m_particles.Count > 0);

    /// <summary>Emits no more by itself, though particles may still live.</summary>
    public bool IsStopped => !m_isRunning && !IsPaused;

    public int ParticleCount => m_particles.Count;

    /// <summary>The live particles, oldest first, which code may steer in place.</summary>
    public Span<Particle> Particles => CollectionsMarshal.AsSpan(m_particles);

    /// <summary>Goes on after a pause, or starts a run unless one is under way.</summary>
    public void Play(bool withChildren = true) => Visit(Transform, withChildren, static emitter =>
    {
        // An emitter paused while only its last particles lived is resumed here, not restarted; a
        // second Play begins the new run. IsPaused must therefore be cleared after this test.
        if (!emitter.m_isRunning && !emitter.IsPaused && emitter.IsActiveAndEnabled)
        {
            emitter.m_isRunning = true;
            emitter.m_runTime = 0f;
            emitter.m_owedParticles = 0f;
        }

        emitter.IsPaused = false;
    });

    /// <summary>Ends the run; the particles live out their time.</summary>
    public void Stop(bool withChildren = true) => Visit(Transform, withChildren, static emitter =>
    {
        emitter.m_isRunning = false;
        emitter.IsPaused = false;
    });

    /// <summary>
    /// An idle emitter is not paused, so a later Play starts it at once. For one already paused
    /// IsPlaying is false, and only the |= keeps the flag set.
    /// </summary>
    public void Pause(bool withChildren = true) =>
        Visit(Transform, withChildren, static emitter => emitter.IsPaused |= emitter.IsPlaying);

    public void Clear(bool withChildren = true) =>
        Visit(Transform, withChildren, static emitter => emitter.m_particles.Clear());

    /// <summary>Adds particles now, whether or not a run is under way.</summary>
    public void Emit(int count)
    {
        // If MaxParticles was lowered below the live count, the room is negative: nothing is added
        // and the live ones stay.
        count = IsActiveAndEnabled ? Math.Min(count, MaxParticles - m_particles.Count) : 0;
        for (int i = 0; i < count; i++)
        {
            m_particles.Add(CreateParticle());
        }
    }

    /// <summary>Particles die inside this collider. There are two places for one, 0 and 1.</summary>
    public void SetKillCollider(int index, Collider? collider) => m_killers[index] = collider;

    /// <summary>Advances by a number of seconds. The engine does this every frame.</summary>
    public void Simulate(float deltaTime)
    {
        if (IsPaused || deltaTime <= 0f)
        {
            return;
        }

        if (m_particles.Count > 0)
        {
            Move(deltaTime);
        }

        if (m_isRunning)
        {
            Run(deltaTime);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        s_running.Add(this);
        if (PlayOnCreate)
        {
            Play(withChildren: false);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        s_running.Remove(this);
        // Lifts a pause as well, which would otherwise make the Play in OnEnable resume instead of
        // starting a run.
        Stop(withChildren: false);
        m_particles.Clear();
    }

    private static void Visit(Transform transform, bool withChildren, Action<ParticleEmitter> action)
    {
        var emitter = transform.Get<ParticleEmitter>();
        if (emitter != null)
        {
            action(emitter);
        }

        // The descent also passes through transforms that have no emitter.
        for (int i = 0; withChildren && i < transform.ChildCount; i++)
        {
            Visit(transform.GetChild(i), withChildren, action);
        }
    }

    private void Run(float deltaTime)
    {
        float from = m_runTime;
        // The floor keeps the remainder taken below from being NaN, as it would be for a duration
        // of 0.
        float duration = MathF.Max(Duration, 0.01f);
        m_runTime += deltaTime;
        EmitBursts(from, MathF.Min(m_runTime, duration));
        // At a Rate of 10 and steps of 0.25 s, 2.5 are owed: 2 are born and 0.5 is kept, so the
        // next step makes 3. Without looping, only the time left in the run counts.
        m_owedParticles += Rate * (Looping ? deltaTime : MathF.Min(deltaTime, duration - from));
        Emit((int)m_owedParticles);
        // Whole particles that found no room are dropped here, not saved up for later.
        m_owedParticles %= 1f;

        if (m_runTime >= duration)
        {
            m_isRunning = Looping;
            m_runTime %= duration;
            // With a duration of 1, a looping step from 0.9 to 1.1 fires bursts from 0.9 up to 1
            // above and from 0 up to 0.1 here. Without looping the range is empty.
            EmitBursts(0f, Looping ? m_runTime : 0f);
        }
    }

    private void EmitBursts(float from, float until)
    {
        foreach (Burst burst in Bursts)
        {
            // The end is excluded, so that two adjoining steps don't both fire a burst that lies
            // on their border.
            if (burst.Time >= from && burst.Time < until)
            {
                Emit(burst.Count);
            }
        }
    }

    private Particle CreateParticle()
    {
        (Vector3 position, Vector3 direction) = Shape.Draw(s_random);
        Vector3 velocity = direction * Speed.Draw(s_random);
        float lifetime = MathF.Max(Lifetime.Draw(s_random), 0.001f);
        return new Particle
        {
            Position = WorldSpace ? Transform.TransformPoint(position) : position,
            Velocity = WorldSpace ? Vector3.TransformNormal(velocity, Transform.LocalToWorld) : velocity,
            Color = Palette.Length > 0 ? StartColor * Palette[s_random.Next(Palette.Length)] : StartColor,
            Size = Size.Draw(s_random),
            Angle = Angle.Draw(s_random),
            Spin = Spin.Draw(s_random),
            StartLifetime = lifetime,
            RemainingLifetime = lifetime,
            Phase = s_random.NextSingle(),
        };
    }

    private void Move(float deltaTime)
    {
        Span<Particle> particles = Particles;
        Matrix4x4 toWorld = SimulationToWorld;
        // Gravity is set in local units, so it needs scaling when the particles live in world
        // space.
        Vector3 pull = Gravity * (deltaTime * (WorldSpace ? WorldUnit : 1f));
        // Exponential decay doesn't depend on the step length: at a Drag of 1, two steps of 0.5 s
        // leave 0.61 × 0.61, about 0.37, as one step of 1 s does.
        float damping = MathF.Exp(-Drag * deltaTime);
        int alive = 0;
        foreach (ref Particle particle in particles)
        {
            particle.RemainingLifetime -= deltaTime;
            particle.Velocity = (particle.Velocity + pull) * damping;
            particle.Position += particle.Velocity * deltaTime;
            particle.Angle += particle.Spin * deltaTime;
            if (particle.RemainingLifetime > 0f && !IsKilled(Vector3.Transform(particle.Position, toWorld)))
            {
                // Survivors close up towards the front and stay oldest first. The write index
                // never passes the one being read, so no unread particle is overwritten; SetCount
                // then cuts off the leftovers.
                particles[alive++] = particle;
            }
        }

        CollectionsMarshal.SetCount(m_particles, alive);
    }

    private bool IsKilled(Vector3 worldPosition)
    {
        foreach (Collider? killer in m_killers)
        {
            if (killer != null && killer.IsActiveAndEnabled && killer.Contains(worldPosition))
            {
                return true;
            }
        }

        return false;
    }
}
