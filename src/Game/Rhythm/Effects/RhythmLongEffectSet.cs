using Solvaren.Engine.Particles;
using static Solvaren.Game.Rhythm.TapEffectMngr;

namespace Solvaren.Game.Rhythm;

/// <summary>The glow and hum on a lane while its long note is held, in the colour of the head's evaluation.</summary>
public sealed class RhythmLongEffectSet : Component
{
    /// <summary>One for each evaluation, each with the sound that it plays while it is shown.</summary>
    [Stored] internal Entity[] m_tapLongEffect = [];

    [Stored] internal ParticleEmitter? m_loopParticle;
    [Stored] internal Entity? m_tapCircle1;
    [Stored] internal Entity? m_tapCircle3;
    [Stored] internal Entity? m_tapCircle4;

    public bool isUsed { get; private set; }

    private Transform m_transform => Transform;

    public void PlayLongEffect(Vector3 pos, EvaluationType evaluation)
    {
        if (m_tapLongEffect.Length < (int)EvaluationType.Max)
        {
            return;
        }

        isUsed = true;
        Entity.SetActive(true);
        m_tapLongEffect[(int)evaluation].SetActive(true);
        m_loopParticle.OrNull()?.Play();
        ShowCircles(true);
        m_transform.LocalPosition = pos;
        m_transform.LocalScale = Vector3.One;
    }

    public void EraseEffect()
    {
        if (m_tapLongEffect.Length < (int)EvaluationType.Max)
        {
            return;
        }

        foreach (Entity sound in m_tapLongEffect)
        {
            sound.SetActive(false);
        }

        ShowCircles(false);
        m_loopParticle.OrNull()?.Stop();
        isUsed = false;
    }

    private void ShowCircles(bool show)
    {
        m_tapCircle1.OrNull()?.SetActive(show);
        m_tapCircle3.OrNull()?.SetActive(show);
        m_tapCircle4.OrNull()?.SetActive(show);
    }
}
