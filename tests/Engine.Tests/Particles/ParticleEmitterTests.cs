/*
 * Steps one particle emitter by hand to check emission, pausing, dying out and killing by a
 * collider.
 */
using Solvaren.Engine.Particles;
using Solvaren.Engine.Physics;

namespace Solvaren.Engine.Tests.Particles;

public sealed class ParticleEmitterTests : EngineFixture
{
    private readonly ParticleEmitter m_emitter;

    public ParticleEmitterTests() => m_emitter = new Entity("Sparks").Add<ParticleEmitter>();

    [Fact]
    public void ARunEmitsItsRateAndBurstsHoldsInAPauseAndDiesOut()
    {
        m_emitter.Rate = 8f;
        m_emitter.Bursts = [new(0f, 5)];
        m_emitter.Lifetime = 2f;

        Step(2, 0.25f);
        m_emitter.Pause();
        Step(20, 0.25f);
        // Half a second at 8 per second gives 4, plus the burst of 5. The pause lasts 5 s, longer
        // than the lifetime of 2, yet none dies.
        Assert.Equal((9, false), (m_emitter.ParticleCount, m_emitter.IsPlaying));

        m_emitter.Play();
        Step(4, 0.25f);
        // Another 4 come before emission ends, and the first are not yet 2 s old.
        Assert.Equal((13, true, false), (m_emitter.ParticleCount, m_emitter.IsPlaying, m_emitter.IsEmitting));
        Step(8, 0.25f);
        Assert.False(m_emitter.IsPlaying);
    }

    [Fact]
    public void ParticlesInWorldSpaceStayBehindAndDieInAKillCollider()
    {
        var floor = new Entity("Floor").Add<BoxCollider>();
        floor.Transform.Position = new Vector3(5f, 0f, 0f);
        m_emitter.WorldSpace = true;
        m_emitter.SetKillCollider(1, floor);

        m_emitter.Emit(2);
        m_emitter.Transform.Position = floor.Transform.Position;
        // These three start inside the collider and die; the first two stayed at x 0.
        m_emitter.Emit(3);
        Step();
        Assert.Equal([0f, 0f], m_emitter.Particles.ToArray().Select(particle => particle.Position.X));
    }
}
