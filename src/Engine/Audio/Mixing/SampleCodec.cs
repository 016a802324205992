using System.Buffers.Binary;
using System.Runtime.CompilerServices;

namespace Solvaren.Engine.Audio;

/// <summary>
/// Packs 16-bit sound into half its size with no audible loss: each sample is one byte, the scaled error of a
/// prediction from the two before it. The layout is the frame count, then for each 64 frames one block a channel:
/// a header (predictor order in the high nibble, shift in the low one) and 64 errors.
/// </summary>
internal static class SampleCodec
{
    public const float ToFloat = 1f / 32768f;

    public const int BlockFrames = 64;
    private const int BlockBytes = BlockFrames + 1;
    private const int MaxShift = 11;

    /// <summary>The stored count, limited to what the data really holds.</summary>
    public static int CountFrames(byte[] packed, int channels)
    {
        if (packed.Length < sizeof(int))
        {
            return 0;
        }

        int room = (packed.Length - sizeof(int)) / (BlockBytes * channels) * BlockFrames;
        return Math.Clamp(BinaryPrimitives.ReadInt32LittleEndian(packed), 0, room);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static byte[] Pack(ReadOnlySpan<float> samples, int channels)
    {
        int frames = samples.Length / channels;
        int blocks = (frames + BlockFrames - 1) / BlockFrames;
        var packed = new byte[sizeof(int) + blocks * channels * BlockBytes];
        BinaryPrimitives.WriteInt32LittleEndian(packed, frames);
        Span<int> wanted = stackalloc int[BlockFrames];
        for (int channel = 0; channel < channels; channel++)
        {
            int last = 0;
            int older = 0;
            for (int block = 0; block < blocks; block++)
            {
                for (int i = 0; i < BlockFrames; i++)
                {
                    int frame = Math.Min(block * BlockFrames + i, frames - 1);
                    wanted[i] = ToRange((int)MathF.Round(samples[frame * channels + channel] * 32768f));
                }

                (int order, int shift) = ChooseCoding(wanted, last, older);
                int at = sizeof(int) + (block * channels + channel) * BlockBytes;
                packed[at++] = (byte)(order << 4 | shift);
                foreach (int sample in wanted)
                {
                    int predicted = Predict(order, last, older);
                    int error = Math.Clamp((sample - predicted + (1 << shift >> 1)) >> shift, -128, 127);
                    packed[at++] = (byte)error;
                    older = last;
                    last = ToRange(predicted + (error << shift));
                }
            }
        }

        return packed;
    }

    public static short[] Unpack(byte[] packed, int channels)
    {
        int frames = CountFrames(packed, channels);
        var pcm = new short[frames * channels];
        for (int channel = 0; channel < channels; channel++)
        {
            var state = default(PredictorState);
            Decode(packed, channels, channel, 0, frames, ref state, 0, pcm);
        }

        return pcm;
    }

    /// <summary>
    /// Decodes one channel from a block's first frame to the end frame, going on from the two samples before it in
    /// the state, and writes the frames from the first wanted one on into interleaved samples that begin with it.
    /// </summary>
    /// <param name="start">The first frame of a block.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Decode(
        byte[] packed,
        int channels,
        int channel,
        int start,
        int end,
        ref PredictorState state,
        int first,
        Span<short> target)
    {
        int last = state.Last;
        int older = state.Older;
        for (int block = start; block < end; block += BlockFrames)
        {
            int at = sizeof(int) + (block / BlockFrames * channels + channel) * BlockBytes;
            int order = packed[at] >> 4;
            int shift = packed[at++] & 15;
            int stop = Math.Min(block + BlockFrames, end);
            for (int frame = block; frame < stop; frame++)
            {
                int sample = ToRange(Predict(order, last, older) + ((sbyte)packed[at++] << shift));
                if (frame >= first)
                {
                    target[(frame - first) * channels + channel] = (short)sample;
                }

                older = last;
                last = sample;
            }
        }

        state = new PredictorState(last, older);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static (int Order, int Shift) ChooseCoding(ReadOnlySpan<int> block, int last, int older)
    {
        int plain = 0;
        int step = 0;
        int curve = 0;
        foreach (int sample in block)
        {
            plain = Math.Max(plain, Math.Abs(sample));
            step = Math.Max(step, Math.Abs(sample - last));
            curve = Math.Max(curve, Math.Abs(sample - Predict(2, last, older)));
            older = last;
            last = sample;
        }

        int peak = Math.Min(plain, Math.Min(step, curve));
        int shift = 0;

        // A little room is left for the rounding errors, which feed back through the prediction.
        while (shift < MaxShift && peak >> shift > 124)
        {
            shift++;
        }

        return (peak == plain ? 0 : peak == step ? 1 : 2, shift);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Predict(int order, int last, int older) => order == 0 ? 0 : order == 1 ? last : 2 * last - older;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int ToRange(int sample) => Math.Clamp(sample, short.MinValue, short.MaxValue);

    /// <summary>The two samples that the next one of a channel is predicted from.</summary>
    public readonly record struct PredictorState(int Last, int Older);
}
