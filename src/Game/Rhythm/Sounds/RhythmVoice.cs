using Solvaren.Game.Net;

namespace Solvaren.Game.Rhythm;

/// <summary>Has the leader say one of her lines, drawn by weight, whenever it is enabled.</summary>
public class RhythmVoice : Component
{
    [Stored] internal float m_delay;

    /// <summary>By idol id, from 1.</summary>
    [Stored] internal VoiceSet[] m_character = [];

    /// <summary>0 when the deck has none.</summary>
    internal static int leaderId => Work.userDeck.mainDeck.mainData?.actorId ?? 0;

    protected override void OnEnable()
    {
        Voice[] voices = m_character.ElementAtOrDefault(leaderId - 1)?.voice ?? [];
        int draw = Rand.Range(0, voices.Sum(line => line.percent));
        foreach (Voice line in voices)
        {
            draw -= line.percent;
            if (draw < 0)
            {
                RhythmAudioManager.Play(RhythmAudioManager.LoadVoice(leaderId, line.voice), m_delay);
                return;
            }
        }
    }

    /// <param name="percent">Its weight in the draw.</param>
    public record struct Voice([field: Stored] int percent, [field: Stored] int voice);

    public class VoiceSet
    {
        [Stored] public Voice[] voice = [];
    }
}
