namespace Solvaren.Game.Rhythm;

/// <summary>Has the leader say any one of a few lines whenever it is enabled.</summary>
public class RhythmEasyVoice : Component
{
    [Stored] internal int[] m_voice = [];
    [Stored] internal float m_delay;

    protected override void OnEnable()
    {
        if (m_voice.Length > 0)
        {
            int line = m_voice[Rand.Range(0, m_voice.Length)];
            RhythmAudioManager.Play(RhythmAudioManager.LoadVoice(RhythmVoice.leaderId, line), m_delay);
        }
    }
}
