using System.Diagnostics;

namespace Solvaren.Engine.Audio;

/// <summary>
/// A sound card, as the host fills it in: its thread calls <see cref="Fill"/> whenever it needs samples, at
/// <see cref="AudioOutput.SampleRate"/>. Assign it to <see cref="AudioOutput.Device"/>.
/// </summary>
public abstract class AudioDevice
{
    /// <summary>A device that has asked for nothing for this long is taken as lost until it asks again.</summary>
    private const double PatienceSeconds = 0.25;

    private double m_lastFill = double.NegativeInfinity;
    private double m_firstFrameTime;

    /// <summary>Frames between the first sample of a buffer being mixed and its being heard.</summary>
    public abstract int LatencyFrames { get; }

    internal static double Now => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    internal bool IsRunning(double now) => now - Volatile.Read(ref m_lastFill) < PatienceSeconds;

    internal double HeardFrame(double now) =>
        (now - Volatile.Read(ref m_firstFrameTime)) * AudioOutput.SampleRate - LatencyFrames;

    /// <summary>
    /// Mixes the next interleaved stereo samples. A device that is not <see cref="AudioOutput.Device"/> gets silence,
    /// so that two devices never take turns at the one mix.
    /// </summary>
    protected void Fill(Span<float> samples) => Fill(samples, Now);

    /// <summary>Mixes the next samples, for a device that keeps time of its own.</summary>
    /// <param name="taken">When, in the stopwatch's seconds, the device began to play it by its own clock.</param>
    protected void Fill(Span<float> samples, double taken)
    {
        if (AudioOutput.Device != this)
        {
            samples.Clear();
            return;
        }

        long first = AudioOutput.Mixer.MixedFrames;
        if (AudioOutput.TryMix(samples, audible: true))
        {
            // One number, so that the main thread cannot read half a report.
            Volatile.Write(ref m_firstFrameTime, taken - first / (double)AudioOutput.SampleRate);
            Volatile.Write(ref m_lastFill, Now);
        }
    }
}
