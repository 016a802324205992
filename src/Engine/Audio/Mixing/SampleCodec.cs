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

    private const int BlockFrames = 64;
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

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static short[] Unpack(byte[] packed, int channels)
    {
        int frames = CountFrames(packed, channels);
        var pcm = new short[frames * channels];
        for (int channel = 0; channel < channels; channel++)
        {
            int last = 0;
            int older = 0;
            for (int start = 0; start < frames; start += BlockFrames)
            {
                int at = sizeof(int) + (start / BlockFrames * channels + channel) * BlockBytes;
                int order = packed[at] >> 4;
                int shift = packed[at++] & 15;
                int end = Math.Min(start + BlockFrames, frames);
                for (int frame = start; frame < end; frame++)
                {
                    int sample = ToRange(Predict(order, last, older) + ((sbyte)packed[at++] << shift));
                    pcm[frame * channels + channel] = (short)sample;
                    older = last;
                    last = sample;
                }
            }
        }

        return pcm;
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
}
