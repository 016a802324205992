using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Tests.Sound;

namespace Solvaren.Game.Tests.Rhythm;

/// <summary>The song's clock that every live stands on, as the song starts.</summary>
public sealed class MusicClockTests : SoundFixture
{
    /// <summary>A three-second song, or one the library does not know, under a timing adjustment in steps.</summary>
    [Theory]
    [InlineData("Song", 0, 3f)]
    [InlineData("Song", 5, 3.1f)]
    [InlineData("Song", -5, 2.9f)]
    [InlineData("Unknown", 5, 0.1f)]
    public void Starting_the_song_answers_its_length_plus_the_adjustment(string label, int steps, float length)
    {
        AddLabel("Song", 0.5f, category: "BGM");
        int before = Work.option.rhythmTimingAdjustment;
        Work.option.rhythmTimingAdjustment = steps;
        var live = new Entity("Live").Add<ClockedLive>();
        try
        {
            Assert.Equal(length, live.Start(label), 0.0001f);
            Assert.Equal(BaseRhythm.GetAdjustTime(steps), live.adjustTime, 0.0001f);
            // The clock starts where the first frame puts it, at the adjustment, so that the judgement log's steps
            // add up to the sound's own position.
            Assert.Equal(BaseRhythm.GetAdjustTime(steps), live.musicTime, 0.0001f);
        }
        finally
        {
            Work.option.rhythmTimingAdjustment = before;
        }
    }

    private sealed class ClockedLive : BaseRhythm
    {
        public float Start(string label)
        {
            m_musicLabel = label;
            return startMusic(finishTime: 60f);
        }

        protected override void startGameClear()
        {
        }

        protected override void openPauseMenu()
        {
        }
    }
}
