namespace Solvaren.Engine.Audio;

/// <summary>Receives interleaved stereo samples on whichever thread mixed them.</summary>
public delegate void MixedSamplesHandler(ReadOnlySpan<float> samples);

/// <summary>
/// Where all sound goes, and the clock that play positions are read from. With no device, or a lost one, the frame
/// loop mixes into silence at the pace of its own frames, so sounds keep time on a stepped clock too.
/// </summary>
public static class AudioOutput
{
    public const int SampleRate = 48000;

    private static readonly List<AudioSource> s_sources = [];
    private static readonly float[] s_silentBlock = new float[VoiceMixer.BlockFrames * 2];
    private static readonly PlayClock s_clock = new();
    private static double s_lastDeviceTime = AudioDevice.Now;

    static AudioOutput()
    {
    }

    /// <summary>Raised with everything that is mixed, for measuring and recording. Handlers must not block.</summary>
    public static event MixedSamplesHandler? Mixed;

    public static AudioDevice? Device { get; set; }

    /// <summary>Stereo frames mixed since the start.</summary>
    public static long MixedFrames => Mixer.MixedFrames;

    /// <summary>The mixed frame being heard. It is read once, as a frame begins, so the whole frame agrees.</summary>
    public static double HeardFrame => s_clock.Frame;

    internal static VoiceMixer Mixer { get; } = new();

    internal static void Track(AudioSource source) => s_sources.Add(source);

    internal static void Forget(AudioSource source) => s_sources.Remove(source);

    internal static bool TryMix(Span<float> samples, bool audible)
    {
        if (!Mixer.TryMix(samples, audible))
        {
            return false;
        }

        Mixed?.Invoke(samples);
        return true;
    }

    internal static void AdvanceClock()
    {
        double now = AudioDevice.Now;
        if (Device is { } device && device.IsRunning(now))
        {
            s_clock.Follow(now - s_lastDeviceTime, device.HeardFrame(now), MixedFrames);
        }
        else
        {
            s_clock.Run(Time.UnscaledDelta);
            MixSilently();
        }

        s_lastDeviceTime = now;
        for (int i = s_sources.Count - 1; i >= 0; i--)
        {
            s_sources[i].FollowClock();
        }
    }

    private static void MixSilently()
    {
        long missing;
        while ((missing = (long)Math.Round(HeardFrame) - MixedFrames) > 0)
        {
            int frames = (int)Math.Min(missing, VoiceMixer.BlockFrames);
            if (!TryMix(s_silentBlock.AsSpan(0, frames * 2), audible: Mixed != null))
            {
                return;
            }
        }
    }

    /// <summary>Hands the frame's changes to the mixer, before drawing can delay them.</summary>
    internal static void Submit()
    {
        foreach (AudioSource source in s_sources)
        {
            source.Steer();
        }

        Mixer.Commit();
    }
}
