namespace Solvaren.Game.Idol.LipSyncTool;

/// <summary>Weighs the five vowels in the latest audio. One thread may feed it while another asks.</summary>
internal sealed class VowelAnalyzer(int sampleRate)
{
    /// <summary>The loudness, as a root mean square, at which the mouth is fully open.</summary>
    private const float kFullLevel = 0.1f;

    /// <summary>A vowel that is this many hertz farther away than another gets about a third of its weight.</summary>
    private const float kSharpness = 150f;

    private readonly Lock m_lock = new();
    private readonly Queue<float> m_recent = new(new float[Formants.sampleCnt]);

    /// <summary>Seconds by which the middle of the analysed audio lies behind its end.</summary>
    public float Delay => Formants.sampleCnt / 2f / sampleRate;

    public void Reset() => Feed(new float[Formants.sampleCnt], 1);

    public void Feed(ReadOnlySpan<float> samples, int channels)
    {
        lock (m_lock)
        {
            for (int i = 0; i < samples.Length; i += channels)
            {
                m_recent.Dequeue();
                m_recent.Enqueue(samples[i]);
            }
        }
    }

    /// <summary>The weights of a, i, u, e and o, which add up to 1 at the most.</summary>
    public float[] GetWeights()
    {
        float[] frame;
        lock (m_lock)
        {
            frame = [.. m_recent];
        }

        float volume = Formants.GetVolume(frame);
        float opening = volume > Formants.minVolume ? MathF.Min(1f, MathF.Sqrt(volume) / kFullLevel) : 0f;
        (int f1, int f2) = Formants.GetFormantIndices(frame);
        float[] distances = Formants.GetDistances(new Vector2(f1, f2) * sampleRate / Formants.sampleCnt);
        float nearest = distances.Min();
        float[] likeness = Array.ConvertAll(distances, distance => MathF.Exp((nearest - distance) / kSharpness));
        return Array.ConvertAll(likeness, each => opening * each / likeness.Sum());
    }
}
