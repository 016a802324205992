using Solvaren.Engine.Particles;
using static Solvaren.Game.Master.RhythmGameSetting;
using static Solvaren.Game.Rhythm.TapEffectMngr;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// The sparks of a flick, and of a hold that ends in one. The streaks and the pair of arrows, which fly along their
/// systems' +X, are turned the way of the flick; an up flick takes the left pair. Each system is optional.
/// </summary>
public sealed class FlickParticles
{
    // Euler angles in degrees.
    private static readonly Vector3 s_left = new(0f, 0f, 180f);
    private static readonly Vector3 s_up = new(0f, 0f, 90f);
    private static readonly Vector3 s_right = Vector3.Zero;

    [Stored] internal ParticleEmitter? m_perfectFlickEffectParticle;
    [Stored] internal ParticleEmitter? m_perfectFlickCircleEffectParticle;
    [Stored] internal ParticleEmitter? m_perfectFlickLeftArrow1EffectParticle;
    [Stored] internal ParticleEmitter? m_perfectFlickLeftArrow2EffectParticle;
    [Stored] internal ParticleEmitter? m_perfectFlickRightArrow1EffectParticle;
    [Stored] internal ParticleEmitter? m_perfectFlickRightArrow2EffectParticle;
    [Stored] internal ParticleEmitter? m_greatFlickEffectParticle;
    [Stored] internal ParticleEmitter? m_greatFlickCircleEffectParticle;
    [Stored] internal ParticleEmitter? m_normalFlickCircleEffectParticle;
    [Stored] internal ParticleEmitter? m_feverFlickEffectParticle1;
    [Stored] internal ParticleEmitter? m_feverFlickEffectParticle2;
    [Stored] internal ParticleEmitter? m_feverFlickCircleEffectParticle;

    public void Play(EvaluationType evaluation, NoteType noteType, Vector3 pos)
    {
        Vector3 turn = noteType switch
        {
            NoteType.FlickLeft or NoteType.LongTapFL => s_left,
            NoteType.FlickUp or NoteType.LongTapFU => s_up,
            _ => s_right,
        };
        bool toTheRight = turn == s_right;
        ParticleEmitter? arrow1 =
            toTheRight ? m_perfectFlickRightArrow1EffectParticle : m_perfectFlickLeftArrow1EffectParticle;
        ParticleEmitter? arrow2 =
            toTheRight ? m_perfectFlickRightArrow2EffectParticle : m_perfectFlickLeftArrow2EffectParticle;
        switch (evaluation)
        {
            case EvaluationType.Best:
                Burst(m_perfectFlickCircleEffectParticle, m_perfectFlickEffectParticle, m_greatFlickEffectParticle);
                break;
            case EvaluationType.Better:
                EffectParticles.Emit(m_greatFlickCircleEffectParticle, pos, 1);
                EffectParticles.Play(m_greatFlickEffectParticle, pos, turn);
                break;
            case EvaluationType.Normal:
                EffectParticles.Emit(m_normalFlickCircleEffectParticle, pos, 1);
                break;
            case EvaluationType.Fever:
                Burst(m_feverFlickCircleEffectParticle, m_feverFlickEffectParticle1, m_feverFlickEffectParticle2);
                break;
        }

        // A ring, the pair of arrows, three to five streaks and a trail.
        void Burst(ParticleEmitter? ring, ParticleEmitter? streaks, ParticleEmitter? trail)
        {
            EffectParticles.Emit(ring, pos, 1);
            EffectParticles.Emit(arrow1, pos, 1, turn);
            EffectParticles.Emit(arrow2, pos, 1, turn);
            EffectParticles.Emit(streaks, pos, Random.Shared.Next(3, 6), turn);
            EffectParticles.Play(trail, pos, turn);
        }
    }
}
