using Solvaren.Engine.Audio;

namespace Solvaren.Engine.Tests.Audio;

/// <summary>A song plays from its packed form: what is heard is, sample for sample, the song unpacked whole.</summary>
public sealed class StreamedClipTests : EngineFixture
{
    private const int Rate = AudioOutput.SampleRate;

    /// <summary>Frames compared at each stop: more than a block, so that a voice's fade-in is behind them.</summary>
    private const int Compared = 600;

    private readonly MixRecorder m_mix = new();

    public override void Dispose()
    {
        GameLoop.Reset();
        Step(2);
        m_mix.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData(1, 0, 300)]
    [InlineData(2, 1000, 5000)]
    [InlineData(2, 1023, 1)]
    [InlineData(2, 2047, 3000)]
    [InlineData(1, 503_000, 1000)]
    [InlineData(2, 0, 504_000)]
    public void AnyStretchReadsAsTheWholeUnpacking(int channels, int first, int frames)
    {
        AudioClip clip = Song(channels);
        short[] whole = clip.Pcm;
        var stretch = new short[frames * channels];

        clip.Reader.Read(first, stretch);

        Assert.True(clip.IsStreamed);
        Assert.Equal(whole.AsSpan(first * channels, frames * channels).ToArray(), stretch);
    }

    [Fact]
    public void TheSongLandsOnTheRightSampleThroughStartsSeeksPausesAndItsLoop()
    {
        AudioClip song = Song(2);
        AudioSource source = new Entity("song").Add<AudioSource>();
        source.Clip = song;
        source.Loop = true;
        Assert.False(song.IsDataLoaded);

        // From its start offset, on through the window's first refills.
        source.Position = 2.5f;
        int mark = Begin(() => source.Play());
        Step(40);
        HeardFrom(song, 2.5f, mark);

        // A retry goes back to the start.
        source.Stop();
        mark = Begin(() => source.Play());
        Step(30);
        HeardFrom(song, 0f, mark);

        // A seek while playing, then a pause and a resume where it stood.
        mark = Begin(() => source.Position = 9.9f);
        Step(10);
        HeardFrom(song, 9.9f, mark);
        source.Pause();
        Step(5);
        int paused = source.PositionSamples;
        mark = Begin(() => source.Resume());
        Step(10);
        HeardFrom(song, (float)paused / Rate, mark);

        // Round the end into the start again.
        Step(20);
        int played = m_mix.Left.Count - mark;
        AssertHeard(song, (paused + played - Compared) % song.Samples);
        Assert.True(song.IsDataLoaded);
    }

    [Fact]
    public void ALoopAtAnotherPitchGoesRoundTheEndWithoutASeam()
    {
        // A whole number of periods, so that the tone goes on unbroken from the end into the start.
        static float Tone(float t) => 0.5f * MathF.Sin(MathF.Tau * 400f * t);
        AudioSource source = new Entity("song").Add<AudioSource>();
        source.Clip = MixRecorder.Clip("song", 10.5f, Tone);
        // The end falls in the middle of a block.
        (source.Loop, source.Pitch, source.Position) = (true, 1.5f, 10.41f);
        int mark = Begin(() => source.Play());
        Step(20);

        // Past the first block, which fades in.
        int start = mark + 256;
        Assert.All(Enumerable.Range(start, m_mix.Left.Count - start), at =>
            Assert.Equal(Tone(10.41f + ((at - mark) * 1.5f / Rate)), m_mix.Left[at], 0.003f));
    }

    [Fact]
    public void ItEndsInSilenceAndShortSoundsStayUnpacked()
    {
        AudioClip song = Song(1);
        AudioSource source = new Entity("song").Add<AudioSource>();
        source.Clip = song;
        source.Position = 10.4f;
        int mark = Begin(() => source.Play());
        Step(10);

        int end = song.Samples - (int)Math.Round(10.4 * Rate) + mark;
        Assert.False(source.IsPlaying);
        Assert.All(m_mix.Left.Skip(end), sample => Assert.Equal(0f, sample));
        Assert.Equal(song.Pcm[^1] / 32768f, m_mix.Left[end - 1]);
        Assert.False(MixRecorder.Steady("tap", 0.5f, 0.2f).IsStreamed);
    }

    /// <summary>A little over the length from which clips are streamed, of a tone, a beat and a noise in turn.</summary>
    private static AudioClip Song(int channels)
    {
        var random = new Random(5);
        var samples = new float[(int)(10.5 * Rate) * channels];
        for (int i = 0; i < samples.Length; i++)
        {
            float t = (float)(i / channels) / Rate;
            samples[i] = (int)(t * 3) % 3 switch
            {
                0 => 0.7f * MathF.Sin(MathF.Tau * (220f + (i % channels) * 110f) * t),
                1 => 0.8f * MathF.Exp(-40f * (t % 0.25f)) * MathF.Sin(MathF.Tau * 60f * t),
                _ => 0.6f * (random.NextSingle() * 2f - 1f),
            };
        }

        return AudioClip.Create("song", samples, channels, Rate);
    }

    /// <summary>
    /// Does something to the source between frames, and gives the first output frame heard after it: what is started
    /// is handed to the mixer at the end of the next frame.
    /// </summary>
    private int Begin(Action act)
    {
        act();
        Step();
        return m_mix.Left.Count;
    }

    /// <summary>The frames heard last are the song's from where it was started, as many on as were mixed since.</summary>
    private void HeardFrom(AudioClip song, float start, int mark)
    {
        int played = m_mix.Left.Count - mark;
        AssertHeard(song, (int)Math.Round((double)start * Rate) + played - Compared);
    }

    private void AssertHeard(AudioClip song, int first)
    {
        short[] pcm = song.Pcm;
        for (int frame = 0; frame < Compared; frame++)
        {
            int at = m_mix.Left.Count - Compared + frame;
            Assert.Equal(pcm[(first + frame) * 2 % pcm.Length] / 32768f, m_mix.Left[at]);
            Assert.Equal(pcm[((first + frame) * 2 + 1) % pcm.Length] / 32768f, m_mix.Right[at]);
        }
    }
}
