/*
 * Plays made-up clips through the engine's mixer and compares the mixed samples with values worked
 * out by hand. MixRecorder collects the output as frames are stepped, while tests that need
 * control over when mixing happens install a HandDrivenDevice and call Pull. A source that is
 * played is handed to the mixer at the end of the next step, so its sound starts one step later,
 * and each further step mixes a sixtieth of a second. The output device is static, which is why
 * Dispose clears it.
 */
using Solvaren.Engine.Audio;

namespace Solvaren.Engine.Tests.Audio;

public sealed class AudioSourceTests : EngineFixture
{
    private const int Rate = AudioOutput.SampleRate;

    private readonly MixRecorder m_mix = new();

    public override void Dispose()
    {
        AudioOutput.Device = null;
        GameLoop.Reset();
        Step(2);
        m_mix.Dispose();
        base.Dispose();
    }

    [Fact]
    public void APackedClipKeepsItsSoundAndPlaysAgainAfterUnloading()
    {
        static float Wave(float t) => 0.6f * MathF.Sin(2000f * t) + 0.3f * MathF.Sin(30000f * t);
        AudioClip clip = MixRecorder.Clip("tones", 0.1f, Wave).Clone();
        clip.LoadData();
        clip.UnloadData();
        Source(clip).Play();
        Step(10);

        // The wave is zero at time zero, so the first sample that is not silent is the clip's
        // second; one back is its start.
        int start = m_mix.Left.FindIndex(sample => sample != 0f) - 1;
        Assert.All(
            Enumerable.Range(0, clip.Samples), i => Assert.Equal(Wave((float)i / Rate), m_mix.Left[start + i], 0.003f));
    }

    [Fact]
    public void ADelayedSourceCountsAsPlayingAndStaysAtItsEnd()
    {
        AudioSource source = Source(MixRecorder.Steady("half", 0.5f, 0.5f));
        source.Play(delay: 0.25f);
        Step();
        // Sound submitted by the step above begins at this index, so delays are counted from here.
        int submitted = m_mix.Left.Count;
        Step(10);
        Assert.Equal((true, 0f), (source.IsPlaying, source.Position));

        Step(20);
        Assert.Equal(0.25f, source.Position, 0.0001f);
        // The delay must be exact to the sample, not rounded to a frame or a block.
        Assert.Equal(Rate / 4, m_mix.Left.FindIndex(submitted, sample => sample != 0f) - submitted);

        // Sixty steps after submission a full second has passed, and the sound ended at 0.75. The
        // count of samples below shows that none was lost or repeated.
        Step(30);
        Assert.Equal((false, 0.5f), (source.IsPlaying, source.Position));
        Assert.Equal(Rate / 2, m_mix.Left.Count(sample => sample != 0f));
    }

    [Fact]
    public void ThePositionIsTheSampleBeingMixedThroughSeeksAndPauses()
    {
        // The clip's value is half its own time, so the mix tells where it is.
        AudioSource source = Source(MixRecorder.Clip("ramp", 1.8f, t => t / 2f));
        source.Position = 0.5f;
        source.Play();
        // One step hands the source over and six mix 0.1 seconds, from 0.5 to 0.6.
        Step(7);
        Assert.Equal(0.6f, source.Position, 0.001f);
        Assert.Equal(source.Position / 2f, m_mix.Level, 0.001f);

        source.Pause();
        Step(10);
        Assert.Equal((false, 0f), (source.IsPlaying, m_mix.Level));
        Assert.Equal(0.6f, source.Position, 0.001f);

        // A seek made while paused takes effect on resuming, so playing goes on from 1 and not
        // from 0.6.
        source.Position = 1f;
        source.Resume();
        Step(7);
        Assert.Equal(1.1f, source.Position, 0.001f);
        Assert.Equal(source.Position / 2f, m_mix.Level, 0.001f);

        source.Entity.SetActive(false);
        Step(2);
        Assert.Equal(0f, m_mix.Level);
    }

    [Theory]
    [InlineData(Rate, 1f)]
    [InlineData(Rate, 0.5f)]
    [InlineData(24000, 1.5f)]
    public void ALoopHasNoSeamAtAnyPitch(int rate, float pitch)
    {
        // The clip holds exactly four periods of 400 Hz, so its end meets its start and the
        // expected tone is one unbroken sine. At 24000 samples a second and pitch 1.5, each output
        // frame moves 0.75 of a sample, which also tests reading between samples.
        AudioSource source = Source(MixRecorder.Clip("tone", 0.01f, t => 0.5f * MathF.Sin(MathF.Tau * 400f * t), rate));
        source.Loop = true;
        source.Pitch = pitch;
        source.Play();
        Step();
        int start = m_mix.Left.Count;
        Step(6);

        Assert.All(Enumerable.Range(0, m_mix.Left.Count - start), i =>
            Assert.Equal(0.5f * MathF.Sin(MathF.Tau * 400f * pitch * i / Rate), m_mix.Left[start + i], 0.003f));
    }

    [Fact]
    public void GroupsSnapshotsAndPanScaleTheSides()
    {
        var mixer = new AudioMixer();
        mixer.AddGroup("Master", -6.0206f, "volume");
        mixer.AddGroup("Master/Music");
        mixer.AddSnapshot("quiet", ("Master/Music", -40f));
        // Everything after this drives the copy, so its groups, parameter and snapshot must have
        // been carried over.
        mixer = mixer.Clone();
        AudioSource source = Source(MixRecorder.Steady("level", 0.8f, 5f));
        source.Output = mixer.FindGroups("Music")[0];
        source.Pan = -0.5f;
        source.Play();
        Step(2);
        // The master's -6.0206 dB is a factor of 0.5, giving 0.8 * 0.5 = 0.4 on the left; panning
        // half way left leaves that side whole and halves the right to 0.2.
        Assert.Equal(0.4f, m_mix.Level, 0.002f);
        Assert.Equal(0.2f, m_mix.Right[^1], 0.002f);

        mixer.TransitionTo("quiet", 1f);
        mixer.SetParameter("volume", 0f);
        // Half way through the fade the music group is at -20 dB, a factor of 0.1, and the master
        // is at 0 dB: 0.8 * 0.1 = 0.08. The fade therefore runs in decibels; a linear one would be
        // near 0.4.
        Step(31);
        Assert.Equal(0.08f, m_mix.Level, 0.002f);
    }

    [Theory]
    [InlineData(AudioRolloffMode.Logarithmic, 4f, 0f, 0.2f)]
    [InlineData(AudioRolloffMode.Linear, -6f, 0.4f, 0f)]
    public void APlacedSourceIsHeardFromItsSideAndFadesWithDistance(
        AudioRolloffMode rolloff, float x, float left, float right)
    {
        new Entity("ears").Add<AudioListener>();
        AudioSource source = Source(MixRecorder.Steady("level", 0.8f, 1f));
        source.Spatial.Blend = 1f;
        source.Spatial.Rolloff = rolloff;
        source.Spatial.MaxDistance = 11f;
        source.Transform.Position = new Vector3(x, 0f, 0f);
        source.Play();
        // Logarithmic at 4 units gives 0.8 / 4 = 0.2. Linear at 6 falls from full at 1 to nothing
        // at 11: 0.8 * (11 - 6) / (11 - 1) = 0.4.
        Step(2);

        Assert.Equal(left, m_mix.Level, 0.002f);
        Assert.Equal(right, m_mix.Right[^1], 0.002f);
    }

    [Fact]
    public void ManyLoudVoicesDoNotClipAndMixingAllocatesNothing()
    {
        AudioClip clip = MixRecorder.Steady("loud", 0.9f, 2f);
        for (int i = 0; i < 32; i++)
        {
            Source(clip).Play();
        }

        Step(3);
        // The plain sum would be 32 * 0.9 = 28.8, so the mix has to be held under 1 without
        // becoming quieter than a single voice.
        Assert.InRange(m_mix.Left.Max(), 0.9f, 1f);

        m_mix.Dispose();
        var device = new HandDrivenDevice();
        AudioOutput.Device = device;
        // The first pull may allocate while things are set up; only the second is measured. Pull
        // mixes on this thread, which is the one being counted.
        device.Pull();
        long before = GC.GetAllocatedBytesForCurrentThread();
        device.Pull();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void WhenTheDeviceFallsSilentTheSoundGoesOnFromWhereItWas()
    {
        var device = new HandDrivenDevice();
        AudioOutput.Device = device;
        AudioSource source = Source(MixRecorder.Steady("song", 0.5f, 1f));
        source.Play();
        Step();
        device.Pull();

        // The device is never pulled again. Position must still move on to the clip's end, never
        // back and by at most two frames' time in a step, so there is no leap when the engine
        // takes over the timing.
        float last = 0f;
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                Step();
                Assert.InRange(source.Position, last, last + 2f * FrameTime);
                last = source.Position;
                return !source.IsPlaying;
            },
            TimeSpan.FromMinutes(1)));
        Assert.Equal(1f, last);
    }

    [Fact]
    public void OnlyTheEnginesOwnDeviceTakesTheMix()
    {
        var device = new HandDrivenDevice();
        var other = new HandDrivenDevice();
        AudioOutput.Device = device;
        Source(MixRecorder.Steady("song", 0.5f, 1f)).Play();
        Step();

        long mixed = AudioOutput.MixedFrames;
        // Pull fills its buffer with ones first, so zeros prove that silence was written. The
        // count of mixed frames must not move, or the song would skip for the real device.
        Assert.True(other.Pull().ToArray().All(sample => sample == 0f));
        Assert.Equal(mixed, AudioOutput.MixedFrames);
        Assert.Contains(device.Pull().ToArray(), sample => sample != 0f);
        Assert.Equal(mixed + 256, AudioOutput.MixedFrames);
    }

    [Theory]
    [InlineData(1.002)]
    [InlineData(0.97)]
    public void TheClockSmoothsJitteryReportsAndNeverRunsBackwards(double pace)
    {
        var clock = new PlayClock();
        var random = new Random(1);
        double truth = 0;
        for (int frame = 0; frame < 600; frame++)
        {
            // The device runs a little fast or slow (a busy software device), reports up to 2.5 ms off, and once
            // skips a tenth of a second. Its pace is learnt within the first second.
            truth += Rate / 60.0 * pace + (frame == 300 ? Rate / 10 : 0);
            double before = clock.Frame;
            clock.Follow(1 / 60.0, truth + (frame == 300 ? 0 : random.Next(-120, 121)), long.MaxValue);
            // Reports stray by up to 120 frames, while after the first second only 2 ms, or 96
            // frames, is allowed: copying the reports would fail, so they must be smoothed.
            double allowed = (frame < 60 ? 0.004 : 0.002) * Rate;
            Assert.InRange(clock.Frame, Math.Max(before, truth - allowed), truth + allowed);
        }

        double reached = clock.Frame;
        // A report a whole second behind must hold the clock still, not pull it back.
        clock.Follow(1 / 60.0, truth - Rate, long.MaxValue);
        Assert.Equal(reached, clock.Frame);
    }

    private static AudioSource Source(AudioClip clip)
    {
        AudioSource source = new Entity(clip.Name).Add<AudioSource>();
        source.Clip = clip;
        return source;
    }

    private sealed class HandDrivenDevice : AudioDevice
    {
        /// <summary>
        /// Two channels of 256 frames, used again by each pull, so a returned span holds its
        /// samples only until the next one.
        /// </summary>
        private readonly float[] m_buffer = new float[512];

        public override int LatencyFrames => 512;

        /// <summary>Mixes a buffer of 256 frames, and gives what it holds.</summary>
        public ReadOnlySpan<float> Pull()
        {
            m_buffer.AsSpan().Fill(1f);
            Fill(m_buffer);
            return m_buffer;
        }
    }
}
