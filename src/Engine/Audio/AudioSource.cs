using NWaves.Transforms;
using NWaves.Windows;

namespace Solvaren.Engine.Audio;

public enum SpectrumWindow
{
    Rectangular,
    Triangle,
    Hamming,
    Hann,
    Blackman,
}

/// <summary>Plays a clip. Its position is that of the sample being heard, smooth enough to be a game's clock.</summary>
public sealed class AudioSource : Component
{
    private Voice? m_voice;
    private bool m_isPaused;

    // In clip samples: where the voice began, and how far it has been heard since.
    private double m_start;
    private double m_heard;

    // The output frame at which a delayed start is due, and what a pause kept of the wait.
    private double m_dueFrame;
    private long m_pausedDelay;

    /// <summary>Setting another clip stops the source.</summary>
    [field: Stored]
    public AudioClip? Clip
    {
        get;
        set
        {
            if (!ReferenceEquals(field, value))
            {
                Stop();
                field = value;
            }
        }
    }

    [field: Stored]
    public bool PlayOnEnable { get; set; } = true;

    [field: Stored]
    public bool Loop { get; set; }

    [field: Stored]
    public bool Mute { get; set; }

    /// <summary>From 0 to 1.</summary>
    [field: Stored]
    public float Volume
    {
        get;
        set => field = float.IsNaN(value) ? 0f : MathEx.Clamp01(value);
    } = 1f;

    /// <summary>From -1 (left) to 1 (right).</summary>
    [field: Stored]
    public float Pan
    {
        get;
        set => field = float.IsNaN(value) ? 0f : Math.Clamp(value, -1f, 1f);
    }

    /// <summary>The playback rate: 2 is an octave up.</summary>
    [field: Stored]
    public float Pitch
    {
        get;
        set => field = float.IsNaN(value) ? 1f : Math.Clamp(value, 0.25f, 4f);
    } = 1f;

    [field: Stored]
    public SpatialSettings Spatial { get; private set; } = new();

    public AudioMixerGroup? Output { get; set; }

    /// <summary>Takes effect with the next play.</summary>
    public IAudioFilter? Filter { get; set; }

    /// <summary>True from the call that starts it, also during a delay; false when paused, stopped or ended.</summary>
    public bool IsPlaying => m_voice != null;

    /// <summary>In seconds. It stays at the clip's end once that is reached, and can be set in any state.</summary>
    public float Position
    {
        get => Clip == null ? 0f : (float)(Cursor / Clip.Frequency);
        set => Seek(Clip == null ? 0 : Math.Round((double)value * Clip.Frequency));
    }

    public int PositionSamples
    {
        get => (int)Cursor;
        set => Seek(value);
    }

    private int ClipSamples => Clip == null ? 0 : Clip.Samples;

    private double Cursor => IsPlaying && Loop && ClipSamples > 0
        ? (m_start + m_heard) % ClipSamples
        : Math.Min(m_start + m_heard, ClipSamples);

    /// <summary>Starts at the position set beforehand, or from the beginning when it is playing or has ended.</summary>
    /// <param name="delay">Seconds of silence first.</param>
    public void Play(float delay = 0f)
    {
        if (IsPlaying || Cursor >= ClipSamples)
        {
            Stop();
        }

        Begin(delay > 0f ? (long)Math.Round((double)delay * AudioOutput.SampleRate) : 0);
    }

    /// <summary>Stops and goes back to the beginning.</summary>
    public void Stop()
    {
        Halt();
        m_isPaused = false;
        m_start = 0;
    }

    public void Pause()
    {
        if (IsPlaying)
        {
            Halt();
            m_isPaused = true;
        }
    }

    public void Resume()
    {
        if (m_isPaused)
        {
            Begin(m_pausedDelay);
        }
    }

    /// <summary>Fills the array, whose length is a power of two, with the magnitudes of what is being heard.</summary>
    public void GetSpectrum(float[] spectrum, int channel, SpectrumWindow window)
    {
        Array.Clear(spectrum);
        if (!IsPlaying || Clip == null || spectrum.Length < 2 || !int.IsPow2(spectrum.Length))
        {
            return;
        }

        int size = spectrum.Length * 2;
        var interleaved = new float[size * Clip.Channels];
        Clip.GetData(interleaved, PositionSamples);
        float[] block = Window.OfType(ToWindowType(window), size);
        for (int i = 0; i < size; i++)
        {
            block[i] *= interleaved[i * Clip.Channels + Math.Clamp(channel, 0, Clip.Channels - 1)] * Volume / size;
        }

        var magnitudes = new float[spectrum.Length + 1];
        new RealFft(size).MagnitudeSpectrum(block, magnitudes);
        Array.Copy(magnitudes, spectrum, spectrum.Length);
    }

    internal void FollowClock()
    {
        if (m_voice == null)
        {
            return;
        }

        bool mixedToEnd = !m_voice.IsBusy;
        m_heard = Math.Max(m_heard, m_voice.HeardAt(AudioOutput.HeardFrame));
        if (mixedToEnd && m_heard >= m_voice.HeardAt(double.MaxValue))
        {
            Halt();
            m_start = ClipSamples;
        }
    }

    internal void Steer()
    {
        float gain = Mute ? 0f : Volume * AudioListener.Volume * (Output?.Gain ?? 1f);
        float pan = Pan;
        float rate = Pitch;
        AudioListener? listener = AudioListener.Current;
        if (Spatial.Blend > 0f && listener != null)
        {
            Spatial.Apply(Transform.Position, listener.Transform, ref gain, ref pan, ref rate);
        }

        float step = rate * (Clip == null ? 1f : (float)Clip.Frequency / AudioOutput.SampleRate);
        m_voice?.Steer(gain * MathF.Min(1f, 1f - pan), gain * MathF.Min(1f, 1f + pan), step, Loop);
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    private static WindowType ToWindowType(SpectrumWindow window) => window switch
    {
        SpectrumWindow.Triangle => WindowType.Triangular,
        SpectrumWindow.Hamming => WindowType.Hamming,
        SpectrumWindow.Hann => WindowType.Hann,
        SpectrumWindow.Blackman => WindowType.Blackman,
        _ => WindowType.Rectangular,
    };

    private void Seek(double sample)
    {
        bool wasPlaying = IsPlaying;
        Halt();
        m_start = double.IsNaN(sample) ? 0 : Math.Clamp(sample, 0, ClipSamples);
        if (wasPlaying)
        {
            Begin(m_pausedDelay);
        }
    }

    private void Begin(long delay)
    {
        m_isPaused = false;
        if (Clip == null || !IsActiveAndEnabled || AudioOutput.Mixer.FindIdleVoice() is not { } voice)
        {
            return;
        }

        m_voice = voice;
        m_dueFrame = AudioOutput.HeardFrame + delay;
        Spatial.Restart();
        voice.Start(Clip, m_start, delay, Filter, AudioOutput.Mixer.OpenBatch);
        AudioOutput.Track(this);
    }

    /// <summary>Gives the voice back and keeps the place, so that another voice can go on from there.</summary>
    private void Halt()
    {
        if (m_voice == null)
        {
            return;
        }

        m_start = Math.Ceiling(Cursor);
        m_heard = 0;
        m_pausedDelay = (long)Math.Max(m_dueFrame - AudioOutput.HeardFrame, 0);
        m_voice.Release();
        m_voice = null;
        AudioOutput.Forget(this);
    }
}
