using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Solvaren.Engine.Audio;

/// <summary>
/// The voice's cubic read eight output frames at a time: each of the four samples round eight positions comes in one
/// gather, both channels of a stereo frame in one 32-bit load. Where a stereo clip steps at most 1.7 frames for each
/// output frame, the eight positions and their neighbours lie within sixteen frames, which two loads bring and
/// shuffles share out, several times cheaper than gathers. The sums are the scalar read's, in its order.
/// </summary>
internal static class GatheredCubic
{
    private const int Lanes = 8;

    /// <summary>The longest step whose eight positions, the frame before them and the two after fit in sixteen.</summary>
    private const double NearStep = 1.7;

    /// <summary>
    /// Reads as many whole vectors of frames into the interleaved stereo block as it holds, from a clip of one or two
    /// channels. The caller has made sure that the four samples round every position of the block are inside the clip.
    /// </summary>
    /// <returns>The frames read: none where the processor cannot gather.</returns>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static unsafe int Read(short[] pcm, int channels, Span<float> block, double position, double step)
    {
        if (!Avx2.IsSupported || channels > 2)
        {
            return 0;
        }

        int frames = block.Length / 2 / Lanes * Lanes;
        bool near = channels == 2 && step <= NearStep;
        int clipFrames = pcm.Length / channels;
        var firstFour = Vector256.Create(0d, 1d, 2d, 3d);
        fixed (short* samples = pcm)
        fixed (float* target = block)
        {
            for (int frame = 0; frame < frames; frame += Lanes)
            {
                Vector256<double> low = Vector256.Create(position) + (Vector256.Create((double)frame) + firstFour) * step;
                Vector256<double> high = low + Vector256.Create(4 * step);
                Vector128<int> lowWhole = Avx.ConvertToVector128Int32WithTruncation(low);
                Vector128<int> highWhole = Avx.ConvertToVector128Int32WithTruncation(high);
                var whole = Vector256.Create(lowWhole, highWhole);
                var between = Vector256.Create(
                    Avx.ConvertToVector128Single(low - Avx.ConvertToVector256Double(lowWhole)),
                    Avx.ConvertToVector128Single(high - Avx.ConvertToVector256Double(highWhole)));
                int start = lowWhole.ToScalar();
                (Vector256<float> left, Vector256<float> right) = channels != 2 ? Mono(samples, whole, between)
                    : near && start + 15 <= clipFrames ? StereoNear((int*)samples, start, whole, between)
                    : Stereo((int*)samples, whole, between);
                Vector256<float> first = Avx.UnpackLow(left, right);
                Vector256<float> second = Avx.UnpackHigh(left, right);
                Avx.Store(target + 2 * frame, Avx.Permute2x128(first, second, 0x20));
                Avx.Store(target + 2 * frame + Lanes, Avx.Permute2x128(first, second, 0x31));
            }
        }

        return frames;
    }

    /// <summary>A frame's two samples as one 32-bit number: the left in its low half.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static unsafe (Vector256<float> Left, Vector256<float> Right) Stereo(
        int* pairs, Vector256<int> whole, Vector256<float> between)
    {
        Vector256<int> a = Avx2.GatherVector256(pairs - 1, whole, 4);
        Vector256<int> b = Avx2.GatherVector256(pairs, whole, 4);
        Vector256<int> c = Avx2.GatherVector256(pairs + 1, whole, 4);
        Vector256<int> d = Avx2.GatherVector256(pairs + 2, whole, 4);
        return BothChannels(a, b, c, d, between);
    }

    /// <summary>
    /// As <see cref="Stereo"/>, from the sixteen frames that begin just before the first position: the caller has made
    /// sure that they are inside the clip.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static unsafe (Vector256<float> Left, Vector256<float> Right) StereoNear(
        int* pairs, int first, Vector256<int> whole, Vector256<float> between)
    {
        Vector256<int> early = Avx.LoadVector256(pairs + first - 1);
        Vector256<int> late = Avx.LoadVector256(pairs + first + 7);
        Vector256<int> index = whole - Vector256.Create(first);
        Vector256<int> a = Pick(early, late, index);
        Vector256<int> b = Pick(early, late, index + Vector256<int>.One);
        Vector256<int> c = Pick(early, late, index + Vector256.Create(2));
        Vector256<int> d = Pick(early, late, index + Vector256.Create(3));
        return BothChannels(a, b, c, d, between);
    }

    /// <summary>The cubic in each channel, from the four stereo frames round each lane's position.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (Vector256<float> Left, Vector256<float> Right) BothChannels(
        Vector256<int> a, Vector256<int> b, Vector256<int> c, Vector256<int> d, Vector256<float> between) =>
        (Cubic(LowHalf(a), LowHalf(b), LowHalf(c), LowHalf(d), between),
            Cubic(HighHalf(a), HighHalf(b), HighHalf(c), HighHalf(d), between));

    /// <summary>Each lane's frame of the sixteen, by its index from 0 to 15; a shuffle reads only its low three bits.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<int> Pick(Vector256<int> early, Vector256<int> late, Vector256<int> index)
    {
        Vector256<int> fromEarly = Avx2.PermuteVar8x32(early, index);
        Vector256<int> fromLate = Avx2.PermuteVar8x32(late, index);
        Vector256<int> isLate = Avx2.CompareGreaterThan(index, Vector256.Create(7));
        return Avx2.BlendVariable(fromEarly.AsByte(), fromLate.AsByte(), isLate.AsByte()).AsInt32();
    }

    /// <summary>Two neighbouring samples as one 32-bit number: the sample before the position and the one at it, then the two after.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static unsafe (Vector256<float> Left, Vector256<float> Right) Mono(
        short* samples, Vector256<int> whole, Vector256<float> between)
    {
        Vector256<int> before = Avx2.GatherVector256((int*)(samples - 1), whole, 2);
        Vector256<int> after = Avx2.GatherVector256((int*)(samples + 1), whole, 2);
        Vector256<float> sample = Cubic(LowHalf(before), HighHalf(before), LowHalf(after), HighHalf(after), between);
        return (sample, sample);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<float> LowHalf(Vector256<int> pair) =>
        Avx.ConvertToVector256Single(Avx2.ShiftRightArithmetic(Avx2.ShiftLeftLogical(pair, 16), 16))
        * SampleCodec.ToFloat;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<float> HighHalf(Vector256<int> pair) =>
        Avx.ConvertToVector256Single(Avx2.ShiftRightArithmetic(pair, 16)) * SampleCodec.ToFloat;

    /// <summary>The voice's cubic through four samples, written in the same order.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<float> Cubic(
        Vector256<float> a, Vector256<float> b, Vector256<float> c, Vector256<float> d, Vector256<float> between) =>
        b + 0.5f * between * (c - a + between * (2f * a - 5f * b + 4f * c - d + between * (3f * (b - c) + d - a)));
}
