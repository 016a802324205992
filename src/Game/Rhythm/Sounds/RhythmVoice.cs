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

    /// <summary>The idol who speaks, in place of the main deck's leader; 0 for her.</summary>
    public int speakerId { get; set; }

    /// <summary>The idol who speaks: the one named, or the main deck's leader.</summary>
    internal static int SpeakerOf(int speakerId) => speakerId > 0 ? speakerId : leaderId;

    /// <summary>The idol who speaks now.</summary>
    protected virtual int speaker => SpeakerOf(speakerId);

    protected override void OnEnable()
    {
        int speaker = this.speaker;
        Voice[] voices = m_character.ElementAtOrDefault(speaker - 1)?.voice ?? [];
        int draw = Rand.Range(0, voices.Sum(line => line.percent));
        foreach (Voice line in voices)
        {
            draw -= line.percent;
            if (draw < 0)
            {
                RhythmAudioManager.Play(RhythmAudioManager.LoadVoice(speaker, line.voice), m_delay);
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
