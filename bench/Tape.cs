using Solvaren.Engine.Audio;

namespace Solvaren.Bench;

/// <summary>
/// Keeps what the mixer hands the sound device, and when each buffer was handed over, so that clocks and delays can be
/// measured against what was really mixed. Times are the stopwatch's, in seconds.
/// </summary>
internal sealed class Tape : IDisposable
{
    private const int Rate = AudioOutput.SampleRate;

    private readonly Lock m_gate = new();
    private readonly float[] m_loudest;
    private readonly float[] m_left;
    private readonly List<(double Time, long Frame)> m_buffers = new(capacity: 20_000);
    private long m_firstFrame = -1;
    private int m_kept;
    private bool m_stopped;

    public Tape(float seconds)
    {
        (m_loudest, m_left) = (new float[(int)(seconds * Rate)], new float[(int)(seconds * Rate)]);
        AudioOutput.Mixed += Hear;
    }

    public static double Now => AudioDevice.Now;

    /// <summary>The first output frame kept.</summary>
    public long FirstFrame => m_firstFrame;

    /// <summary>What the recording holds in memory, which is the benchmark's and not the game's.</summary>
    public double KeptMegabytes => m_kept * 2.0 * sizeof(float) / 1048576.0;

    /// <summary>The output frame after the last one kept.</summary>
    public long EndFrame => m_firstFrame + m_kept;

    /// <summary>How the device took the buffers: their spacing, and its pace against the stopwatch.</summary>
    public string DescribeDevice()
    {
        List<double> gaps = [.. m_buffers.Skip(1).Select((buffer, i) => 1000 * (buffer.Time - m_buffers[i].Time))];
        gaps.Sort();
        double pace = (m_buffers[^1].Frame - m_buffers[0].Frame) / (m_buffers[^1].Time - m_buffers[0].Time) / Rate;
        return $"The device took {m_buffers.Count} buffers, {gaps[gaps.Count / 2]:0.00} ms apart in the middle, "
            + $"{gaps[gaps.Count * 99 / 100]:0.00} ms at the 99th percentile and {gaps[^1]:0.00} ms at most, "
            + $"and played at {100 * pace:0.00} % of its nominal pace.";
    }

    public void Dispose()
    {
        AudioOutput.Mixed -= Hear;

        // Waits for a buffer that is being kept on the mixer's thread; what is kept is read only from now on.
        lock (m_gate)
        {
            m_stopped = true;
        }
    }

    /// <summary>The louder channel's magnitude at a kept output frame.</summary>
    public float Loudness(long frame) => m_loudest[frame - m_firstFrame];

    public float Left(long frame) => m_left[frame - m_firstFrame];

    /// <summary>When an output frame began to sound, counted from the moment its buffer was handed over.</summary>
    public double TimeOf(long frame)
    {
        int low = 0, high = m_buffers.Count - 1;
        while (low < high)
        {
            int middle = (low + high + 1) / 2;
            (low, high) = m_buffers[middle].Frame <= frame ? (middle, high) : (low, middle - 1);
        }

        return m_buffers[low].Time + (double)(frame - m_buffers[low].Frame) / Rate;
    }

    /// <summary>The first output frame that was handed over after that moment.</summary>
    public long FirstFrameAfter(double time)
    {
        int buffer = LastBufferBefore(time) + 1;
        return buffer < m_buffers.Count ? m_buffers[buffer].Frame : EndFrame;
    }

    private int LastBufferBefore(double time)
    {
        int low = 0, high = m_buffers.Count - 1;
        while (low < high)
        {
            int middle = (low + high + 1) / 2;
            (low, high) = m_buffers[middle].Time <= time ? (middle, high) : (low, middle - 1);
        }

        return low;
    }

    private void Hear(ReadOnlySpan<float> samples)
    {
        double now = Now;
        lock (m_gate)
        {
            long first = AudioOutput.MixedFrames - samples.Length / 2;
            if (m_firstFrame < 0)
            {
                m_firstFrame = first;
            }

            int frames = Math.Min(samples.Length / 2, m_left.Length - m_kept);
            if (m_stopped || frames <= 0 || first != EndFrame)
            {
                return;
            }

            for (int i = 0; i < frames; i++)
            {
                m_left[m_kept + i] = samples[2 * i];
                m_loudest[m_kept + i] = MathF.Max(MathF.Abs(samples[2 * i]), MathF.Abs(samples[2 * i + 1]));
            }

            m_buffers.Add((now, first));
            m_kept += frames;
        }
    }
}
