using Solvaren.Engine.Audio;

namespace Solvaren.Bench;

/// <summary>
/// A sound card of our own to measure the game's clock against, since the silent output has no steady clock: it takes
/// a buffer on a precise timer at exactly its nominal rate, and like a real card it reports where it is by its own
/// clock, a little late, by up to <see cref="JitterSeconds"/>. It stands in for the engine's device while it lives.
/// </summary>
internal sealed class SteadyDevice : AudioDevice, IDisposable
{
    public const int BufferFrames = 256;

    /// <summary>The most by which a report of where the card is comes late.</summary>
    public const double JitterSeconds = 0.0003;

    private const int Rate = AudioOutput.SampleRate;

    /// <summary>Sleeping is coarse; the last stretch before a buffer is due is spun.</summary>
    private const double SpunSeconds = 0.002;

    private readonly AudioDevice? m_replaced = AudioOutput.Device;
    private readonly Thread m_thread;
    private volatile bool m_stopped;

    public SteadyDevice()
    {
        AudioOutput.Device = this;
        m_thread = new Thread(Play)
        {
            Name = "Steady sound card",
            IsBackground = true,
            Priority = ThreadPriority.Highest,
        };
        m_thread.Start();
    }

    /// <summary>A buffer waits for the one that is playing and the one queued behind it.</summary>
    public override int LatencyFrames => 2 * BufferFrames;

    public void Dispose()
    {
        m_stopped = true;
        m_thread.Join();
        AudioOutput.Device = m_replaced;
    }

    private void Play()
    {
        float[] buffer = new float[2 * BufferFrames];
        var random = new Random(1);
        double start = Now;
        for (long taken = 0; !m_stopped; taken++)
        {
            double due = start + (double)taken * BufferFrames / Rate;
            WaitUntil(due);
            Fill(buffer, due + random.NextDouble() * JitterSeconds);
        }
    }

    private static void WaitUntil(double due)
    {
        for (double left = due - Now; left > SpunSeconds; left = due - Now)
        {
            Thread.Sleep(TimeSpan.FromSeconds(left - SpunSeconds));
        }

        while (Now < due)
        {
            Thread.SpinWait(20);
        }
    }
}
