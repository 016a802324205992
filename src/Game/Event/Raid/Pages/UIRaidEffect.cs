/*
 * Plays the success burst by activating its entity and starting the emitters below it, with a
 * sound; Clear hides it again.
 */
using Solvaren.Engine.Particles;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>The layer of raid effects: the burst that greets an achieved mission.</summary>
public sealed class UIRaidEffect : Component
{
    [Stored] internal Entity? m_success;

    public void Play(Entity? effect)
    {
        if (effect == null)
        {
            return;
        }

        effect.SetActive(true);
        // Inactive emitters are included, so Play is called on them too.
        foreach (var particles in effect.GetAllInChildren<ParticleEmitter>(includeInactive: true))
        {
            particles.Play();
        }
    }

    public void Clear() => m_success.SetShown(false);

    public void SetSuccess()
    {
        // Without an effect entity Play returns early, and the sound is still heard.
        Play(m_success);
        SoundManager.Play("SE_SYS_COM_PRAISE_M");
    }
}
