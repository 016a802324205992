using Solvaren.Engine.Audio;

namespace Solvaren.Bench;

/// <summary>What the mixed output says of the game's clock and of its answer to a key.</summary>
internal static class Hearing
{
    private const int Rate = AudioOutput.SampleRate;

    /// <summary>Below this the output counts as silent: far below any sound, far above rounding.</summary>
    private const float Silence = 1e-4f;

    /// <summary>
    /// How far the song's clock was, at the start of each frame, from the place in the song that the sound device
    /// reported to be at the listener. Where the song lies in the output is found from the mixed samples.
    /// </summary>
    /// <param name="frames">The output frame that the device reported as each frame began, and the song's time.</param>
    /// <returns>Milliseconds, one for each frame after the first second of the song.</returns>
    public static List<double> ClockErrors(
        Tape tape, AudioClip song, IReadOnlyList<(double Heard, float MusicTime)> frames)
    {
        List<(double Heard, float MusicTime)> heard = [.. frames
            .Where(frame => frame.MusicTime > 1f && frame.Heard >= tape.FirstFrame && frame.Heard < tape.EndFrame)];
        float[] samples = new float[song.Samples * song.Channels];
        song.GetData(samples);
        double start = Median([.. Enumerable.Range(1, 7)
            .Select(probe => heard[probe * (heard.Count - 1) / 8])
            .Select(frame => FindSongStart(tape, song, samples, frame.Heard, frame.Heard - frame.MusicTime * Rate))]);
        return [.. heard.Select(frame => 1000 * (frame.MusicTime - (frame.Heard - start) / Rate))];
    }

    /// <summary>
    /// From each press to the moment that the first sample of the sound it set off began to play, for the presses
    /// that came in silence. A press that nothing answers within a tenth of a second counts as that late.
    /// </summary>
    /// <returns>Milliseconds.</returns>
    public static List<double> TapDelays(Tape tape, IReadOnlyList<double> presses)
    {
        List<double> delays = [];
        foreach (double press in presses)
        {
            long first = tape.FirstFrameAfter(press);
            if (first - Rate / 200 < tape.FirstFrame || first + Rate / 10 > tape.EndFrame
                || !IsSilent(tape, first - Rate / 200, first))
            {
                continue;
            }

            long sound = first;
            while (sound < first + Rate / 10 && tape.Loudness(sound) <= Silence)
            {
                sound++;
            }

            delays.Add(1000 * (tape.TimeOf(sound) - press));
        }

        return delays;
    }

    public static double Percentile(List<double> values, double share)
    {
        List<double> sorted = [.. values.Order()];
        return sorted[Math.Min(sorted.Count - 1, (int)(sorted.Count * share))];
    }

    public static double Median(List<double> values) => Percentile(values, 0.5);

    private static bool IsSilent(Tape tape, long from, long to)
    {
        for (long frame = from; frame < to; frame++)
        {
            if (tape.Loudness(frame) > Silence)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// The output frame at which the song's first sample was mixed, from the stretch of output that ends at the given
    /// frame, searched within 50 ms of a guess.
    /// </summary>
    private static double FindSongStart(Tape tape, AudioClip song, float[] samples, double end, double guess)
    {
        const int Window = 4800, Reach = 2400;
        long last = (long)end;
        double Likeness(long start)
        {
            double product = 0, power = 1e-9;
            for (long frame = last - Window; frame < last; frame++)
            {
                long at = (frame - start) * song.Frequency / Rate;
                float sample = at >= 0 && at < song.Samples ? samples[at * song.Channels] : 0f;
                product += tape.Left(frame) * sample;
                power += sample * sample;
            }

            return product / Math.Sqrt(power);
        }

        return Enumerable.Range(-Reach, 2 * Reach + 1).Select(offset => (long)guess + offset).MaxBy(Likeness);
    }
}
