/*
 * Answers a hit with bursts at its lane that grow richer with the evaluation. TapEffectMngr calls
 * Play only after it has found a free sound set, so a hit that finds none gets no sparks either.
 */
using Solvaren.Engine.Particles;
using static Solvaren.Game.Rhythm.TapEffectMngr;

namespace Solvaren.Game.Rhythm;

/// <summary>The sparks of a tap, and of the end of a plain hold. Each system is optional.</summary>
public sealed class TapParticles
{
    [Stored] internal ParticleEmitter? m_perfectTapEffectParticle;
    [Stored] internal ParticleEmitter? m_perfectTapCircleEffectParticle;
    [Stored] internal ParticleEmitter? m_greatTapEffectParticle;
    [Stored] internal ParticleEmitter? m_greatTapCircleEffectParticle;
    [Stored] internal ParticleEmitter? m_normalTapCircleEffectParticle;

    /// <summary>
    /// Non and Max match no case and so emit nothing.
    /// </summary>
    public void Play(EvaluationType evaluation, Vector3 pos)
    {
        switch (evaluation)
        {
            case EvaluationType.Best or EvaluationType.Fever:
                // Next excludes its upper bound, so this emits 2 to 5 sparks.
                EffectParticles.Emit(m_perfectTapEffectParticle, pos, Random.Shared.Next(2, 6));
                EffectParticles.Emit(m_perfectTapCircleEffectParticle, pos, 1);
                // Shared with Better, so a change to this system alters Best and Fever hits too.
                EffectParticles.Play(m_greatTapEffectParticle, pos);
                break;
            case EvaluationType.Better:
                EffectParticles.Play(m_greatTapEffectParticle, pos);
                EffectParticles.Emit(m_greatTapCircleEffectParticle, pos, 1);
                break;
            case EvaluationType.Normal:
                EffectParticles.Emit(m_normalTapCircleEffectParticle, pos, 1);
                break;
        }
    }
}
