using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Sound;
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

    /// <summary>
    /// The window's focus and the application's pause pause a song without the tap sound, whatever comes of them; a
    /// touch afterwards still pauses with it, also when the notification came before the song or during a pause.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_touch_pauses_with_the_tap_sound_after_any_notification(bool isWhilePaused)
    {
        AddLabel("Song", 0.5f, category: "BGM");
        AddLabel("SE_SYS_TAP_S", 0.25f);
        var live = new Entity("Live").Add<ClockedLive>();
        live.Notify();
        live.Start("Song");
        if (isWhilePaused)
        {
            live.PauseMusic();
            live.Notify();
            live.UnPauseMusic();
            AudioManager.StopLabel("SE_SYS_TAP_S");
        }

        live.PauseMusic();
        Assert.True(AudioManager.IsPlayingLabel("SE_SYS_TAP_S"));
    }

    /// <summary>
    /// A song that the platform cuts off comes back paused where its sound was, the clock less the adjustment, so that
    /// the clock and the sound agree again as the live resumes.
    /// </summary>
    [Fact]
    public void A_song_cut_off_comes_back_paused_where_its_sound_was()
    {
        AddLabel("Song", 0.5f, category: "BGM");
        int before = Work.option.rhythmTimingAdjustment;
        Work.option.rhythmTimingAdjustment = 5;
        var live = new Entity("Live").Add<ClockedLive>();
        try
        {
            live.Start("Song");
            Step(10);
            float clock = live.musicTime;
            int cutOff = live.songInstance;
            AudioManager.Stop(cutOff);
            Step(1);

            Assert.NotEqual(cutOff, live.songInstance);
            Assert.Equal(AudioDefine.INSTANCE_STATUS.PAUSE, AudioManager.GetInstanceStatus(live.songInstance));
            Assert.Equal(clock - live.adjustTime, AudioManager.GetPlayTime(live.songInstance), 0.0001f);
            Assert.Equal(clock, live.musicTime);
        }
        finally
        {
            Work.option.rhythmTimingAdjustment = before;
        }
    }

    private sealed class ClockedLive : BaseRhythm
    {
        public int songInstance => m_musicInstanceId;

        public void Notify() => OnFocus(false);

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
