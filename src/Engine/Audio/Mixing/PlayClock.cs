namespace Solvaren.Engine.Audio;

/// <summary>
/// The output frame that is reaching the listener. A device reports in jittery steps of a buffer, so the clock runs
/// on by itself and lets its error against those reports decay. It never runs backwards.
/// </summary>
public sealed class PlayClock
{
    private const double HalfLifeSeconds = 0.05;
    private const double SnapFrames = 0.033 * AudioOutput.SampleRate;

    public double Frame { get; private set; }

    /// <summary>Moves on with no device to follow.</summary>
    public void Run(double seconds) => Frame += Math.Max(seconds, 0) * AudioOutput.SampleRate;

    /// <param name="seconds">The time since the last step.</param>
    /// <param name="reportedFrame">Where the device's last report puts the clock now.</param>
    /// <param name="mixedFrames">What has not been mixed cannot have been heard.</param>
    public void Follow(double seconds, double reportedFrame, long mixedFrames)
    {
        double next = Frame + seconds * AudioOutput.SampleRate;
        double error = reportedFrame - next;
        next += Math.Abs(error) > SnapFrames ? error : error * (1 - Math.Pow(0.5, seconds / HalfLifeSeconds));
        Frame = Math.Max(Frame, Math.Min(next, mixedFrames));
    }
}
