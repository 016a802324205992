namespace Solvaren.Game.Rhythm;

/// <summary>Has the leader say any one of a few lines whenever it is enabled.</summary>
public class RhythmEasyVoice : Component
{
    [Stored] internal int[] m_voice = [];
    [Stored] internal float m_delay;

    /// <summary>The idol who speaks, in place of the main deck's leader; 0 for her.</summary>
    public int speakerId { get; set; }

    /// <summary>The idol who speaks now.</summary>
    protected virtual int speaker => RhythmVoice.SpeakerOf(speakerId);

    protected override void OnEnable()
    {
        if (m_voice.Length > 0)
        {
            int line = m_voice[DrawIndex(m_voice.Length)];
            RhythmAudioManager.Play(RhythmAudioManager.LoadVoice(speaker, line), m_delay);
        }
    }

    /// <summary>Which of the lines is said: any of them.</summary>
    protected virtual int DrawIndex(int count) => Rand.Range(0, count);
}
