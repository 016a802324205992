namespace Solvaren.Engine.Audio;

/// <summary>Sums the voices into stereo blocks. Mixing takes no lock and allocates nothing.</summary>
internal sealed class VoiceMixer
{
    public const int BlockFrames = 256;

    private const int VoiceCount = 128;
    private const float Ceiling = 0.98f;

    /// <summary>The share of its way back to full gain that the limiter goes each frame: about 0.1 s in all.</summary>
    private const float LimiterRelease = 1f / 4800f;

    private readonly Voice[] m_voices = [.. Enumerable.Range(0, VoiceCount).Select(_ => new Voice())];
    private readonly float[] m_scratch = new float[BlockFrames * 2];
    private long m_committedBatch;
    private long m_mixedFrames;
    private float m_limiterGain = 1f;
    private int m_mixing;

    public long MixedFrames => Volatile.Read(ref m_mixedFrames);

    /// <summary>The batch that voices started now belong to.</summary>
    public long OpenBatch => m_committedBatch + 1;

    /// <summary>An idle voice, or null when all are in use.</summary>
    public Voice? FindIdleVoice() => Array.Find(m_voices, static voice => !voice.IsOwned && !voice.IsBusy);

    /// <summary>Lets every voice started since the last call begin, together, with the next block.</summary>
    public void Commit() => Volatile.Write(ref m_committedBatch, OpenBatch);

    /// <summary>Fills interleaved stereo. While another thread is mixing it gives silence and false at once.</summary>
    public bool TryMix(Span<float> output, bool audible)
    {
        output.Clear();
        if (Interlocked.Exchange(ref m_mixing, 1) == 1)
        {
            return false;
        }

        try
        {
            for (int at = 0; at < output.Length; at += BlockFrames * 2)
            {
                MixBlock(output.Slice(at, Math.Min(BlockFrames * 2, output.Length - at)), audible);
            }
        }
        finally
        {
            Volatile.Write(ref m_mixing, 0);
        }

        return true;
    }

    private void MixBlock(Span<float> block, bool audible)
    {
        long batch = Volatile.Read(ref m_committedBatch);
        foreach (Voice voice in m_voices)
        {
            if (voice.IsBusy && voice.Batch <= batch)
            {
                voice.Mix(block, m_scratch, m_mixedFrames, audible);
            }
        }

        if (audible)
        {
            Limit(block);
        }
        else
        {
            m_limiterGain = 1f;
        }

        Volatile.Write(ref m_mixedFrames, m_mixedFrames + block.Length / 2);
    }

    /// <summary>Turns a loud moment down instead of letting the device clip it.</summary>
    private void Limit(Span<float> block)
    {
        float gain = m_limiterGain;
        if (gain == 1f && PeakOf(block) <= Ceiling)
        {
            // At full gain, with nothing too loud, every sample stays as it is.
            return;
        }

        for (int i = 0; i < block.Length; i += 2)
        {
            gain = gain > 0.999f ? 1f : gain + (1f - gain) * LimiterRelease;
            float peak = MathF.Max(MathF.Abs(block[i]), MathF.Abs(block[i + 1]));
            if (peak * gain > Ceiling)
            {
                gain = Ceiling / peak;
            }

            block[i] *= gain;
            block[i + 1] *= gain;
        }

        m_limiterGain = gain;
    }

    private static float PeakOf(ReadOnlySpan<float> block)
    {
        var peaks = Vector<float>.Zero;
        int i = 0;
        for (; i <= block.Length - Vector<float>.Count; i += Vector<float>.Count)
        {
            peaks = Vector.Max(peaks, Vector.Abs(new Vector<float>(block[i..])));
        }

        float peak = 0f;
        for (int lane = 0; lane < Vector<float>.Count; lane++)
        {
            peak = MathF.Max(peak, peaks[lane]);
        }

        for (; i < block.Length; i++)
        {
            peak = MathF.Max(peak, MathF.Abs(block[i]));
        }

        return peak;
    }
}
