namespace Solvaren.Engine.Audio;

/// <summary>
/// Decodes any stretch of a packed clip without unpacking the rest: the predictor's state is kept for every 1,024
/// frames, so a read begins at most that far before what it wants. It is never changed after it is made, so the
/// mixing thread may read it while the main thread makes another.
/// </summary>
internal sealed class PackedReader
{
    private const int StepFrames = 16 * SampleCodec.BlockFrames;

    private readonly byte[] m_packed;
    private readonly SampleCodec.PredictorState[] m_states;

    /// <summary>Walks the whole clip once to note where the predictor stands at every step.</summary>
    public PackedReader(byte[] packed, int channels)
    {
        m_packed = packed;
        Channels = channels;
        Frames = SampleCodec.CountFrames(packed, channels);
        m_states = new SampleCodec.PredictorState[(Frames + StepFrames - 1) / StepFrames * channels];
        for (int channel = 0; channel < channels; channel++)
        {
            var state = default(SampleCodec.PredictorState);
            for (int step = 0; step * StepFrames < Frames; step++)
            {
                m_states[step * channels + channel] = state;
                int start = step * StepFrames;
                SampleCodec.Decode(
                    packed, channels, channel, start, Math.Min(start + StepFrames, Frames), ref state, int.MaxValue, []);
            }
        }
    }

    public int Channels { get; }

    public int Frames { get; }

    /// <summary>Writes the frames from the first on, interleaved, as many as the target holds.</summary>
    public void Read(int first, Span<short> target)
    {
        int count = target.Length / Channels;
        ArgumentOutOfRangeException.ThrowIfNegative(first);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(first + count, Frames);
        if (count == 0)
        {
            return;
        }

        int step = first / StepFrames;
        for (int channel = 0; channel < Channels; channel++)
        {
            SampleCodec.PredictorState state = m_states[step * Channels + channel];
            SampleCodec.Decode(m_packed, Channels, channel, step * StepFrames, first + count, ref state, first, target);
        }
    }
}
