using Solvaren.Game.Net;

namespace Solvaren.Game.Rhythm;

/// <summary>A set of lines, of which the unit's leader says one at random.</summary>
public sealed class RhythmVoice
{
    [Stored] internal int[] m_voice = [];
    [Stored] internal float m_delay;

    public void Speak()
    {
        if (m_voice.Length > 0 && Work.userDeck.mainDeck.mainData is { actorId: > 0 } leader)
        {
            string label = RhythmAudioManager.LoadVoice(leader.actorId, m_voice[Rand.Range(0, m_voice.Length)]);
            RhythmAudioManager.Play(label, m_delay > 0f ? m_delay : -1f);
        }
    }
}
