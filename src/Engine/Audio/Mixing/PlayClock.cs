namespace Solvaren.Engine.Audio;

/// <summary>
/// The output frame that is reaching the listener. A device reports in jittery steps of a buffer, so the clock runs
/// on by itself and lets its error against those reports decay. It also learns the device's pace, since one that runs
/// a little slow or fast would otherwise keep it a step behind or ahead. It never runs backwards.
/// </summary>
public sealed class PlayClock
{
    private const double HalfLifeSeconds = 0.05;
    private const double SnapFrames = 0.033 * AudioOutput.SampleRate;

    /// <summary>
    /// Per second squared: how strongly a lasting error turns the pace. With the half-life above, a change of pace is
    /// learnt within about a second, without overshooting.
    /// </summary>
    private const double PaceGain = 24;

    /// <summary>Device frames for each frame of the stopwatch.</summary>
    private double m_pace = 1;

    public double Frame { get; private set; }

    /// <summary>Moves on with no device to follow.</summary>
    public void Run(double seconds) => Frame += Math.Max(seconds, 0) * AudioOutput.SampleRate;

    /// <param name="seconds">The time since the last step.</param>
    /// <param name="reportedFrame">Where the device's last report puts the clock now.</param>
    /// <param name="mixedFrames">What has not been mixed cannot have been heard.</param>
    public void Follow(double seconds, double reportedFrame, long mixedFrames)
    {
        seconds = Math.Max(seconds, 0);
        double next = Frame + seconds * AudioOutput.SampleRate * m_pace;
        double error = reportedFrame - next;
        if (Math.Abs(error) > SnapFrames)
        {
            next += error;
        }
        else
        {
            next += error * (1 - Math.Pow(0.5, seconds / HalfLifeSeconds));
            m_pace = Math.Clamp(m_pace + PaceGain * seconds * error / AudioOutput.SampleRate, 0.9, 1.1);
        }

        Frame = Math.Max(Frame, Math.Min(next, mixedFrames));
    }
}
