/*
 * Plays labels through AudioManager and judges the outcome by the level of the mix. The clips are
 * steady, so the level is the sum of each sound's clip level times its gains, and tests choose
 * clip levels whose sums tell which sounds are left. Hear lets time pass before it reads, so the
 * times given to successive calls add up. The fixture allows two sounds at once in SE and sets no
 * such number for BGM. The library is static; the fixture starts it before a test case and ends it
 * after.
 */
using Solvaren.Game.Sound;
using static Solvaren.Game.Sound.AudioDefine;

namespace Solvaren.Game.Tests.Sound;

public sealed class PlaybackTests : SoundFixture
{
    /// <summary>
    /// The label stands in BGM because SE's own limit of two would otherwise decide the third play.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData("false", false)]
    public void ALabelAtItsLimitStealsItsOldestOrRefuses(string steals, bool plays)
    {
        AddLabel("a", 0.1f, $"'maxPlaybacksNum':2,'isStealOldest':{steals}", "BGM");
        int first = AudioManager.Play("a");
        AudioManager.Play("a");

        Assert.Equal(plays, AudioManager.Play("a") != INSTANCE_ID_ERROR);
        // Two sounds of 0.1 are heard in both cases, so only the first instance's play time, -1
        // once it is gone, shows whether it was replaced.
        Hear(0.2f);
        Assert.Equal(plays, AudioManager.GetPlayTime(first) == -1f);
    }

    /// <summary>
    /// RemoveLabel refuses while an instance sounds, and returns true for a label that is already
    /// gone. An absent label reads as volume 0.
    /// </summary>
    [Fact]
    public void ALabelThatSoundsStaysAndOnceSilentIsForgottenWithItsVolume()
    {
        AddLabel("a", 0.5f, "'volume':0.25");
        Assert.Equal((0.25f, 0f), (AudioManager.GetLabelVolume("a"), AudioManager.GetLabelVolume("absent")));
        int instance = AudioManager.Play("a");
        AudioManager.SetPosition("a", new Vector3(1f, 2f, 3f));

        Assert.False(AudioManager.RemoveLabel("a"));
        AudioManager.Stop(instance, 0f);
        Step(2);
        Assert.True(AudioManager.RemoveLabel("a"));
        Assert.Equal((0, 0f), (AudioManager.GetLabelNum(), AudioManager.GetLabelVolume("a")));
        Assert.True(AudioManager.RemoveLabel("a"));
    }

    /// <summary>
    /// With 0.1, 0.2 and 0.4 the sum names the survivors: 0.5 means "newer" gave way, 0.6 "older",
    /// 0.3 that "next" was refused. A lower priority number is more important, and among equals the
    /// oldest goes. In the third row both sounds outrank the default priority, so "next" fails.
    /// Behaviour 1 refuses even among equals, and a shared singleGroup replaces its member although
    /// that one has priority 1.
    /// </summary>
    [Theory]
    [InlineData("'priority':10", "'priority':70", "", 0.5f)]
    [InlineData("", "", "", 0.6f)]
    [InlineData("'priority':10", "'priority':20", "", 0.3f)]
    [InlineData("", "", "'maxPlaybacksBehavior':1", 0.3f)]
    [InlineData("", "'singleGroup':'g','priority':1", "'singleGroup':'g'", 0.5f)]
    public void AFullCategoryGivesUpItsLeastImportantSound(string older, string newer, string next, float level)
    {
        AddLabel("older", 0.1f, older);
        AddLabel("newer", 0.2f, newer);
        AddLabel("next", 0.4f, next);
        AudioManager.Play("older");
        AudioManager.Play("newer");
        Hear(0.3f);

        AudioManager.Play("next");
        Hear(level);
    }

    [Fact]
    public void AQueuedSoundWaitsForTheFadeOfTheOneItReplaces()
    {
        AddLabel("a", 0.1f, "'fadeOutTime':0.5");
        AddLabel("queued", 0.4f, "'maxPlaybacksBehavior':2");
        AudioManager.Play("a");
        AudioManager.Play("a");
        Hear(0.2f);

        AudioManager.Play("queued");
        // Half of the 0.5 s fade has run: 0.1 + 0.05, with nothing yet from the queued sound. At
        // 0.6 s the fade is over and 0.1 + 0.4 is heard.
        Hear(0.15f, 0.25f, within: 0.01f);
        Hear(0.5f, 0.35f);
    }

    [Fact]
    public void APlayInsideTheIntervalFails()
    {
        AddLabel("a", 0.1f, "'playInterval':0.1");
        AudioManager.Play("a");
        Step(3);
        Assert.Equal(INSTANCE_ID_ERROR, AudioManager.Play("a"));
        Step(4);
        AudioManager.Play("a");
        // Both accepted plays sound, 0.1 + 0.1; the refused one added nothing.
        Hear(0.2f);
    }

    /// <summary>
    /// The full level is 0.8 × 0.5 = 0.4. The one-second fade in starts after the 0.5 s delay, so
    /// it is silent at 0.5 s and about half way, 0.2, at 1.05 s. A scale of 0 must hold up neither
    /// the delay nor the fades.
    /// </summary>
    [Fact]
    public void FadesBeginWhenTheSoundDoesAndRunAtTimeScaleZero()
    {
        Time.Scale = 0f;
        AddLabel("a", 0.8f, "'fadeInTime':1,'fadeOutTime':0.5,'volume':0.5");
        int id = AudioManager.Play("a", delay: 0.5f);
        Hear(0f, 0.5f);
        Hear(0.2f, 0.55f, within: 0.015f);
        Hear(0.4f, 0.6f);

        // Without a time given, the stop takes the label's 0.5 s fade. While that runs the
        // instance is STOP_SOON and its label no longer counts as playing, though it is still
        // heard.
        AudioManager.Stop(id);
        Hear(0.2f, 0.27f, within: 0.015f);
        Assert.Equal(INSTANCE_STATUS.STOP_SOON, AudioManager.GetInstanceStatus(id));
        Assert.False(AudioManager.IsPlayingLabel("a"));
        Hear(0f, 0.3f);
        Assert.Equal(-1f, AudioManager.GetPlayTime(id));
    }

    [Fact]
    public void APauseHoldsThePositionAndAPauseFadeCanBeTakenBack()
    {
        AddLabel("a", 0.6f);
        int id = AudioManager.Play("a");
        Hear(0.6f);
        AudioManager.OnPause(id, 0.3f);
        // About a third of the 0.3 s fade has run, less the frame by which the mix lags, hence the
        // wide tolerance.
        Hear(0.43f, 0.1f, within: 0.02f);
        AudioManager.OffPause(id, 0.3f);
        Hear(0.6f, 0.4f);

        AudioManager.OnPauseAll();
        float paused = AudioManager.GetPlayTime(id);
        Hear(0f, 1f);
        Assert.Equal(
            (INSTANCE_STATUS.PAUSE, paused), (AudioManager.GetInstanceStatus(id), AudioManager.GetPlayTime(id)));
        AudioManager.OffPauseAll();
        Hear(0.6f);
    }

    /// <summary>
    /// Pause, resume and stop come with no frame between them, so the stop meets a resume that has
    /// not begun to sound. Five frames must then be enough to reach STOP, although the stop asks
    /// for a fade of one second.
    /// </summary>
    [Fact]
    public void AStopRightAfterAFadedResumeStillEnds()
    {
        AddLabel("a", 0.5f);
        int id = AudioManager.Play("a");
        Step(3);
        AudioManager.OnPause(id);
        AudioManager.OffPause(id, 1f);
        AudioManager.Stop(id, 1f);
        Step(5);

        Assert.Equal(INSTANCE_STATUS.STOP, AudioManager.GetInstanceStatus(id));
    }

    /// <summary>
    /// The ducking labels are silent, so only the music is heard: 0.8 × 0.25 = 0.2 under "deep",
    /// where "light" alone would give 0.4. After "deep" stops the level stays at 0.2, not 0.4. The
    /// 2 s restoreTime of "light" and the 0.5 s return end between the checks at 1.9 s and 2.7 s,
    /// so the music is back at 0.8 while "light" still loops.
    /// </summary>
    [Fact]
    public void TheDeepestDuckingHoldsUntilTheLastSoundEnds()
    {
        const string ducks = "'duckingCategories':['BGM'],'duckingStartTime':0.1,'duckingEndTime':0.5";
        AddLabel("music", 0.8f, category: "BGM");
        AddLabel("deep", 0f, ducks + ",'duckingVolumeFactor':0.25");
        AddLabel("light", 0f, ducks + ",'duckingVolumeFactor':0.5,'restoreTime':2");
        AudioManager.Play("music");
        AudioManager.Play("deep");
        AudioManager.Play("light");
        Hear(0.2f, 0.2f);

        AudioManager.StopLabel("deep");
        Hear(0.2f, 1.7f);
        Hear(0.8f, 0.8f);

        // Ended before the ducking had begun to move.
        AudioManager.Stop(AudioManager.Play("deep"));
        Hear(0.8f, 1f);
    }

    /// <summary>
    /// The music gives 0.8 × 0.5 = 0.4 beside the effect's 0.1. A moveTime of 0 is no jump: after
    /// 0.52 s the music is only half way down, 0.2 + 0.1.
    /// </summary>
    [Fact]
    public void MasterAndCategoryVolumesAndMuteMultiply()
    {
        AddLabel("music", 0.8f, category: "BGM");
        AddLabel("effect", 0.1f);
        AudioManager.Play("music");
        AudioManager.Play("effect");
        AudioManager.SetMasterVolume("BGM", 0.5f);
        Hear(0.5f);

        AudioManager.SetCategoryVolume("BGM", 0f, moveTime: 0f);
        Hear(0.3f, 0.52f, within: 0.01f);
        AudioManager.SetMute(true);
        Hear(0f);
        AudioManager.SetMute(false);
        Hear(0.1f, 0.5f);
    }

    /// <summary>
    /// The bounds are given in reverse and still span 0.5 to 1. A unit of 2 is wider than that span
    /// and leaves one value, 0.5, which must repeat although inconsecutive draws are asked for. In
    /// 40 draws "steps" could miss a value only by alternating strictly between the other two.
    /// </summary>
    [Fact]
    public void RandomDrawsKeepToTheirStepsAndNeverHang()
    {
        const string random =
            "'isVolumeRandom':true,'inconsecutiveVolume':true,'volumeRandomMin':1,'volumeRandomMax':0.5";
        AddLabel("steps", 0.1f, random + ",'volumeRandomUnit':0.25");
        AddLabel("single", 0.1f, random + ",'volumeRandomUnit':2");
        float[] Draw(string label) =>
            [.. Enumerable.Range(0, 40).Select(_ => AudioManager.GetInstanceVolume(AudioManager.Play(label)))];

        float[] drawn = Draw("steps");
        Assert.Equal([0.5f, 0.75f, 1f], drawn.Distinct().Order());
        Assert.DoesNotContain(drawn.Zip(drawn.Skip(1)), pair => pair.First == pair.Second);
        Assert.Equal([0.5f], Draw("single").Distinct());
    }

    /// <summary>
    /// A label's own clip is among its random sources and an unknown name is passed over. Two plays
    /// that may not repeat therefore give 0.1 + 0.2 in either order. The music is silent and in
    /// BGM, so it changes neither the sum nor SE's count.
    /// </summary>
    [Fact]
    public void RandomSourcesAlternateAndALoopGoesOnFromWhereItStopped()
    {
        AddLabel("other", 0.2f);
        AddLabel("either", 0.1f, "'isRandomPlay':true,'inconsecutiveSource':true,'randomSource':['other','absent']");
        AddLabel("music", 0f, "'isPlayLastSamples':true", "BGM");
        AudioManager.SetAudioClipToLabelAll();
        AudioManager.Play("either");
        AudioManager.Play("either");
        int music = AudioManager.Play("music");
        Hear(0.3f, 1f);

        // The position is read before the stop, as a stopped instance has none to give; the next
        // play must start there.
        float stopped = AudioManager.GetPlayTime(music);
        AudioManager.Stop(music);
        Step();
        Assert.Equal(stopped, AudioManager.GetPlayTime(AudioManager.Play("music")), 0.001f);
    }

    /// <summary>
    /// The factory is set before the library starts again, so that Initialize finds the phone. The
    /// mix stays silent and the instance reads STOP at once, since the phone plays the sound.
    /// Clearing the factory in the finally block keeps the static bridge from reaching other tests.
    /// </summary>
    [Fact]
    public void OnAPhoneANativeLabelGoesToItsSoundPool()
    {
        var phone = new Phone();
        AndroidBridge.Factory = _ => phone;
        try
        {
            AudioManager.Terminate();
            Step();
            AudioManager.Initialize();
            AudioManager.LoadJson(Categories);
            AddLabel("tap", 0.5f, "'isAndroidNative':true,'volume':0.5");
            AudioManager.SetAndroidNativeToLabel("tap", "tap.wav", "Loader", "Done");
            int id = AudioManager.Play("tap");
            Hear(0f);

            Assert.Equal(INSTANCE_STATUS.STOP, AudioManager.GetInstanceStatus(id));
            Assert.Equal(["Init 6", "LoadSound Loader Done tap.wav", "Play 7 0.5 1"], phone.Calls.TakeLast(3));
        }
        finally
        {
            AndroidBridge.Factory = null;
        }
    }

    /// <summary>
    /// Writes each call down as text and answers 7 to all of them, so the 7 in the expected "Play"
    /// line is the id that LoadSound returned.
    /// </summary>
    private sealed class Phone : IAndroidObject
    {
        public List<string> Calls { get; } = [];

        public object Call(string method, params object[] arguments)
        {
            Calls.Add(string.Join(' ', [method, .. arguments]));
            return 7;
        }
    }
}
