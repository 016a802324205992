using Solvaren.Engine.Animation;
using Solvaren.Game.Sound;

namespace Solvaren.Game.Cutscenes;

/// <summary>Replaces the music, unless this piece is playing already; a clip stored without a label leaves it.</summary>
public sealed class PlayBGM : TimelineClip
{
    [Stored] public string label = "";

    public override TimelineBehaviour CreateBehaviour(TimelinePlayer player) => new PlayBGMBehaviour(label);

    private sealed class PlayBGMBehaviour(string label) : OncePerEntryBehaviour
    {
        protected override void Play()
        {
            if (!string.IsNullOrEmpty(label) && !AudioManager.IsPlayingLabel(label))
            {
                AudioManager.StopCategory("BGM");
                SoundManager.Play(label);
            }
        }
    }
}

/// <summary>Plays a sound, which outlasts the clip but not the timeline.</summary>
public sealed class PlaySoundLabel : TimelineClip
{
    [Stored] public string label = "";

    /// <summary>The sound outlasts the timeline too.</summary>
    [Stored] public bool notStop;

    public override TimelineBehaviour CreateBehaviour(TimelinePlayer player) =>
        new PlaySoundLabelBehaviour(label, notStop);

    private sealed class PlaySoundLabelBehaviour(string label, bool notStop) : OncePerEntryBehaviour
    {
        private int? m_instancedId;

        public override void OnGraphStop()
        {
            if (!notStop && m_instancedId is { } sound)
            {
                SoundManager.Stop(sound);
            }
        }

        protected override void Play() => m_instancedId = string.IsNullOrEmpty(label) ? null : SoundManager.Play(label);
    }
}
