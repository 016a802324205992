using Solvaren.Engine.Audio;

namespace Solvaren.Bench;

/// <summary>
/// When the current frame began, and the output frame that the sound device then reported at the listener: what the
/// audio clock was given to follow for that frame.
/// </summary>
internal sealed class FrameStamp : IDisposable
{
    public FrameStamp() => GameLoop.FrameStarting += Stamp;

    /// <summary>In the stopwatch's seconds.</summary>
    public double Time { get; private set; }

    public double ReportedFrame { get; private set; }

    public void Dispose() => GameLoop.FrameStarting -= Stamp;

    private void Stamp()
    {
        Time = AudioDevice.Now;
        ReportedFrame = AudioOutput.Device?.HeardFrame(Time) ?? double.NaN;
    }
}
