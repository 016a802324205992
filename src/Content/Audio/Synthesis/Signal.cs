namespace Solvaren.Content.Audio;

/// <summary>Small tools for mono signals at the mixer's rate.</summary>
internal static class Signal
{
    public const int Rate = 48000;

    public static int Frames(double seconds) => (int)Math.Round(seconds * Rate);

    public static float Hertz(float pitch) => 440f * MathF.Pow(2f, (pitch - 69f) / 12f);

    public static float FromDecibels(float decibels) => MathF.Pow(10f, decibels / 20f);

    public static float Sine(float turns) => MathF.Sin(MathF.Tau * turns);

    /// <summary>Falls from 1, to about a third after the given time.</summary>
    public static float Decay(float time, float seconds) => MathF.Exp(-time / seconds);

    /// <summary>Rises over the attack, holds until the note's end and falls over the release.</summary>
    public static float Gate(float time, float attack, float length, float release) =>
        MathF.Min(time / attack, 1f) * Math.Clamp(1f - (time - length) / release, 0f, 1f);

    /// <summary>
    /// Samples a function of time, in order. The last milliseconds fade, so that it ends without a click.
    /// </summary>
    public static float[] Render(float seconds, Func<float, float> wave)
    {
        var samples = new float[Frames(seconds)];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = wave((float)i / Rate) * MathF.Min((samples.Length - i) / 240f, 1f);
        }

        return samples;
    }

    /// <summary>The RMS of the loudest twentieth of a second: near to how loud a single note seems.</summary>
    public static float Loudness(ReadOnlySpan<float> samples, int window = Rate / 20)
    {
        double energy = 0;
        double most = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            energy += samples[i] * samples[i] - (i >= window ? samples[i - window] * samples[i - window] : 0f);
            most = Math.Max(most, energy);
        }

        return (float)Math.Sqrt(most / window);
    }

    public static float[] Scale(float[] samples, float gain)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }

        return samples;
    }

    /// <summary>Adds a scaled signal at a frame; what falls outside the target is dropped.</summary>
    public static void Add(Span<float> target, int at, ReadOnlySpan<float> source, float gain)
    {
        int first = Math.Max(-at, 0);
        int end = Math.Min(source.Length, target.Length - at);
        for (int i = first; i < end; i++)
        {
            target[at + i] += source[i] * gain;
        }
    }
}
