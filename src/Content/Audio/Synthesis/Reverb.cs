namespace Solvaren.Content.Audio;

/// <summary>A hall: eight delay lines of unrelated lengths that feed each other, after some diffusion.</summary>
internal static class Reverb
{
    private const float DecaySeconds = 1.5f;
    private const float Brightness = 0.55f;

    private static readonly int[] s_lineFrames = [1433, 1777, 2111, 2423, 2767, 3089, 3457, 3889];
    private static readonly int[] s_diffuserFrames = [211, 347, 563, 809];

    /// <summary>Adds the reverberation of a signal to two channels. The signal is used up.</summary>
    public static void Add(float[] input, float[] left, float[] right)
    {
        var rumble = new Filter();
        for (int i = 0; i < input.Length; i++)
        {
            input[i] = rumble.HighPass(input[i], 250f) + 1e-12f;
        }

        Array.ForEach(s_diffuserFrames, frames => Diffuse(input, frames));
        float[][] lines = [.. s_lineFrames.Select(frames => new float[frames])];
        float[] losses = [.. s_lineFrames.Select(frames => MathF.Pow(0.001f, frames / (DecaySeconds * Signal.Rate)))];
        var heads = new int[lines.Length];
        var heard = new float[lines.Length];
        for (int i = 0; i < input.Length; i++)
        {
            float sum = 0f;
            for (int line = 0; line < lines.Length; line++)
            {
                heard[line] += (lines[line][heads[line]] * losses[line] - heard[line]) * Brightness;
                sum += heard[line];
            }

            left[i] += 0.4f * (heard[0] - heard[2] + heard[5] - heard[7]);
            right[i] += 0.4f * (heard[1] - heard[3] + heard[4] - heard[6]);
            for (int line = 0; line < lines.Length; line++)
            {
                // Reflecting about the mean mixes the lines without changing their energy.
                lines[line][heads[line]] = input[i] + heard[line] - sum / 4f;
                heads[line] = heads[line] + 1 == lines[line].Length ? 0 : heads[line] + 1;
            }
        }
    }

    /// <summary>An all-pass filter: it smears each attack and leaves the tone alone.</summary>
    private static void Diffuse(float[] samples, int frames)
    {
        var line = new float[frames];
        for (int i = 0, head = 0; i < samples.Length; i++, head = head + 1 == frames ? 0 : head + 1)
        {
            float delayed = line[head];
            line[head] = samples[i] + 0.6f * delayed;
            samples[i] = delayed - 0.6f * line[head];
        }
    }
}
