using Solvaren.Game.Cutscenes;
using Solvaren.Game.Sound;
using Solvaren.Game.Tests.Sound;

namespace Solvaren.Game.Tests.Cutscenes;

/// <summary>The music and sound clips of a timeline.</summary>
public sealed class TimelineSoundClipTests : SoundFixture
{
    /// <summary>A music clip stored without a label, empty or null, leaves the song that is playing alone.</summary>
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void AMusicClipWithoutALabelLeavesTheSongPlaying(string? label)
    {
        AddLabel("BGM_SONG", 0.5f, category: "BGM");
        SoundManager.Play("BGM_SONG");
        Hear(0.5f, afterSeconds: 0.1f);

        var clip = new PlayBGM { label = label! };
        var behaviour = clip.CreateBehaviour(null!);
        behaviour.OnBehaviourPlay();
        behaviour.PrepareFrame(0, 1);

        Hear(0.5f, afterSeconds: 0.5f);
    }
}
