namespace Solvaren.Content.Audio;

/// <summary>Finished stereo sound, and the last steps on its way into a clip.</summary>
internal sealed record Recording(float[] Left, float[] Right)
{
    /// <summary>No sample goes above this: 1 dB below full scale.</summary>
    public const float Ceiling = 0.89f;

    private const int LookAheadFrames = 96;
    private const int ReleaseFrames = 3000;

    public int Frames => Left.Length;

    /// <summary>Brings the loudest stretch to an RMS level, and holds the peaks under the ceiling.</summary>
    /// <param name="parts">Parts of this sound that follow the same gain, so that they still add up to it.</param>
    public Recording Master(float decibels, double stretchSeconds, params Recording[] parts)
    {
        int window = Signal.Frames(stretchSeconds);
        float loudness = (Signal.Loudness(Left, window) + Signal.Loudness(Right, window)) / 2f;
        float gain = Signal.FromDecibels(decibels) / loudness;
        var limit = new float[Frames];
        float level = 1f;
        for (int i = Frames - 1; i >= 0; i--)
        {
            // Walking backwards turns the gain down ahead of each peak, without delaying the sound.
            float peak = gain * MathF.Max(MathF.Abs(Left[i]), MathF.Abs(Right[i]));
            limit[i] = level = MathF.Min(MathF.Min(level + 1f / LookAheadFrames, 1f), Ceiling / peak);
        }

        for (int i = 0; i < Frames; i++)
        {
            level = MathF.Min(limit[i], level + (1f - level) / ReleaseFrames);
            Left[i] *= gain * level;
            Right[i] *= gain * level;
            foreach (Recording part in parts)
            {
                part.Left[i] *= gain * level;
                part.Right[i] *= gain * level;
            }
        }

        return this;
    }

    /// <summary>
    /// Cuts at a length and lays what rang on beyond it over the start, so that it loops without a seam.
    /// </summary>
    public Recording Loop(double seconds)
    {
        int frames = Signal.Frames(seconds);
        for (int i = frames; i < Frames; i++)
        {
            Left[i % frames] += Left[i];
            Right[i % frames] += Right[i];
        }

        return new Recording(Left[..frames], Right[..frames]);
    }

    /// <summary>A copy of a stretch, faded at its ends.</summary>
    public Recording Excerpt(double from, double to, double fadeIn, double fadeOut)
    {
        Range range = Signal.Frames(from)..Math.Min(Signal.Frames(to), Frames);
        var excerpt = new Recording(Left[range], Right[range]);
        for (int i = 0; i < excerpt.Frames; i++)
        {
            double rise = (i + 1) / (fadeIn * Signal.Rate + 1);
            float gain = (float)Math.Min(1, Math.Min(rise, (excerpt.Frames - i) / (fadeOut * Signal.Rate)));
            excerpt.Left[i] *= gain;
            excerpt.Right[i] *= gain;
        }

        return excerpt;
    }

    /// <summary>Turns the whole sound down just enough that no sample goes above the ceiling.</summary>
    public Recording HoldUnderCeiling()
    {
        float peak = 0f;
        for (int i = 0; i < Frames; i++)
        {
            peak = MathF.Max(peak, MathF.Max(MathF.Abs(Left[i]), MathF.Abs(Right[i])));
        }

        float gain = peak > Ceiling ? Ceiling / peak : 1f;
        for (int i = 0; i < Frames && gain < 1f; i++)
        {
            Left[i] *= gain;
            Right[i] *= gain;
        }

        return this;
    }

    /// <summary>What this sound adds to another, sample by sample.</summary>
    public Recording Less(Recording other)
    {
        var rest = new Recording(new float[Frames], new float[Frames]);
        for (int i = 0; i < Frames; i++)
        {
            rest.Left[i] = Left[i] - other.Left[i];
            rest.Right[i] = Right[i] - other.Right[i];
        }

        return rest;
    }

    /// <summary>Drops the end that is too quiet to hear.</summary>
    public Recording Trim()
    {
        static bool IsHeard(float sample) => MathF.Abs(sample) > 0.002f;
        int end = Math.Max(Array.FindLastIndex(Left, IsHeard), Array.FindLastIndex(Right, IsHeard));
        return Excerpt(0, (double)end / Signal.Rate + 0.03, 0, 0.03);
    }

    public float[] Interleave()
    {
        var samples = new float[Frames * 2];
        for (int i = 0; i < Frames; i++)
        {
            samples[2 * i] = Left[i];
            samples[2 * i + 1] = Right[i];
        }

        return samples;
    }
}
