using Solvaren.Engine.Particles;
using Solvaren.Game.Sound;
using static Solvaren.Game.Sound.AudioDefine;

namespace Solvaren.Game.Vr;

/// <summary>
/// A VR music video's sound: the song as one track, or in the venue's 3D sound its three layers (the band dry, the
/// hall wet, the audience), mixed by where the viewer stands and looks, with the stage's bursts heard where they burst.
/// </summary>
internal sealed class MusicVideoSound(string musicLabel, bool in3d)
{
    private readonly VRSoundMix m_mix = new();
    private readonly List<ParticleEmitter> m_bursts = [];
    private readonly List<int> m_burstInstances = [];
    private readonly string m_dryLabel = in3d ? musicLabel + "_DRY" : "";
    private readonly string m_wetLabel = in3d ? musicLabel + "_WET" : "";
    private readonly string m_audienceLabel = in3d ? VRRhythmMVSeq.kAudienceSoundLabel : "";
    private int m_musicInstance = -1;
    private int m_dryInstance = -1;
    private int m_wetInstance = -1;
    private int m_audienceInstance = -1;

    /// <summary>Whether the venue is heard in 3D sound, in layers.</summary>
    public bool in3d { get; } = in3d;

    /// <inheritdoc cref="VRRhythmMVSeq.layerInstances"/>
    public (int Dry, int Wet, int Audience) layerInstances => (m_dryInstance, m_wetInstance, m_audienceInstance);

    /// <summary>The song's time in seconds, -1 once it has stopped.</summary>
    public float playTime => AudioManager.GetPlayTime(in3d ? m_dryInstance : m_musicInstance);

    /// <param name="clipPath">The song's clip, to which the layers add "_dry" and "_wet".</param>
    public void Load(string clipPath)
    {
        if (in3d)
        {
            SoundManager.LoadAudioData(m_dryLabel, clipPath + "_dry");
            SoundManager.LoadAudioData(m_wetLabel, clipPath + "_wet");
            SoundManager.LoadAudioData(m_audienceLabel);
        }
        else
        {
            SoundManager.LoadAudioData(musicLabel, clipPath);
        }
    }

    /// <summary>Starts the song and listens to the bursts of the stage, if one is loaded.</summary>
    public void Play(Entity? stage)
    {
        if (in3d)
        {
            m_dryInstance = SoundManager.Play(m_dryLabel);
            m_wetInstance = SoundManager.Play(m_wetLabel);
            m_audienceInstance = SoundManager.Play(m_audienceLabel);
        }
        else
        {
            m_musicInstance = SoundManager.Play(musicLabel);
        }

        if (stage != null)
        {
            foreach (ParticleEmitter emitter in stage.GetAllInChildren<ParticleEmitter>(includeInactive: true))
            {
                m_bursts.Add(emitter);
                m_burstInstances.Add(0);
            }
        }

        SoundManager.LoadAudioData(VRRhythmMVSeq.kRocketHanabiParticleEmitSoundLabel);
        SoundManager.LoadAudioData(VRRhythmMVSeq.kRocketFubukiParticleEmitSoundLabel);
    }

    /// <summary>One frame in the venue: the bursts that began, and the layers mixed for the viewer.</summary>
    /// <param name="track">What the viewer looks along; none at the stage's front, where the mix stays.</param>
    public void Follow(PlayerPos position, Transform? track)
    {
        if (!in3d)
        {
            return;
        }

        PlayBursts();
        if (position == PlayerPos.StageFront && track == null)
        {
            return;
        }

        float yaw = track != null ? VRSoundMix.Yaw(track.LocalEuler.Y) : 0f;
        MixLayer(VRSoundMix.Layer.Dry, m_dryLabel, m_dryInstance, position, yaw);
        MixLayer(VRSoundMix.Layer.Wet, m_wetLabel, m_wetInstance, position, yaw);
        MixLayer(VRSoundMix.Layer.Audience, m_audienceLabel, m_audienceInstance, position, yaw);
    }

    /// <summary>Fades every track out over the seconds given.</summary>
    public void FadeOut(float seconds)
    {
        foreach (int instance in (int[])[m_dryInstance, m_wetInstance, m_audienceInstance, m_musicInstance])
        {
            SoundManager.Stop(instance, seconds);
        }
    }

    /// <summary>Stops the song and the bursts by their labels and lets their data go.</summary>
    public void Unload(float seconds)
    {
        string[] labels = in3d
            ? [m_dryLabel, m_wetLabel, m_audienceLabel]
            : [musicLabel];
        foreach (string label in (string[])
            [.. labels, VRRhythmMVSeq.kRocketHanabiParticleEmitSoundLabel, VRRhythmMVSeq.kRocketFubukiParticleEmitSoundLabel])
        {
            SoundManager.StopLabel(label, seconds);
            SoundManager.UnloadAudioData(label);
        }
    }

    /// <summary>Fireworks and confetti sound where they burst, once a burst while the last sound still plays.</summary>
    private void PlayBursts()
    {
        for (int i = 0; i < m_bursts.Count; i++)
        {
            ParticleEmitter emitter = m_bursts[i];
            if (emitter == null || emitter.ParticleCount == 0 || !emitter.IsEmitting
                || VRRhythmMVSeq.ParticleSoundLabel(emitter.Entity.Name) is not { } label
                || AudioManager.GetInstanceStatus(m_burstInstances[i]) == INSTANCE_STATUS.PLAY)
            {
                continue;
            }

            m_burstInstances[i] = SoundManager.Play3D(label, emitter.Entity);
        }
    }

    private void MixLayer(VRSoundMix.Layer layer, string label, int instanceId, PlayerPos position, float yaw)
    {
        if (label.Length > 0)
        {
            (float pan, float volume) = m_mix.Of(layer, position, yaw);
            VRSoundMix.Apply(instanceId, pan, volume);
        }
    }
}
