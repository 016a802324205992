using System.Runtime.Intrinsics.X86;
using Solvaren.Engine.Audio;

namespace Solvaren.Engine.Tests.Audio;

public sealed class GatheredCubicTests
{
    /// <summary>
    /// Each gathered frame is the cubic through the four samples round it, in both channels: by gathers, and for a
    /// stereo step up to 1.7 by shuffles of sixteen loaded frames, save where those would pass the clip's end, as they
    /// do in the block's last vectors when the clip ends just after its last position.
    /// </summary>
    [Theory]
    [InlineData(1, 0.91875, 1200)]
    [InlineData(1, 1.5, 1200)]
    [InlineData(2, 0.91875, 1200)]
    [InlineData(2, 1.0, 1200)]
    [InlineData(2, 0.5, 1200)]
    [InlineData(2, 1.7, 1200)]
    [InlineData(2, 2.25, 1200)]
    [InlineData(2, 0.91875, 65)]
    [InlineData(2, 1.7, 114)]
    public void EveryFrameIsTheCubicRoundItsPosition(int channels, double step, int clipFrames)
    {
        var random = new Random(7);
        short[] pcm =
            [.. Enumerable.Range(0, clipFrames * channels).Select(_ => (short)random.Next(short.MinValue, short.MaxValue))];
        float[] block = new float[2 * 64 + 6];
        const double Start = 3.37;

        int read = GatheredCubic.Read(pcm, channels, block, Start, step);

        Assert.Equal(Avx2.IsSupported ? 64 : 0, read);
        for (int frame = 0; frame < read; frame++)
        {
            double position = Start + frame * step;
            int whole = (int)position;
            float between = (float)(position - whole);
            for (int side = 0; side < 2; side++)
            {
                float Sample(int at) => pcm[(whole + at) * channels + Math.Min(side, channels - 1)] * (1f / 32768f);
                (float a, float b, float c, float d) = (Sample(-1), Sample(0), Sample(1), Sample(2));
                float cubic = b
                    + 0.5f * between * (c - a + between * (2f * a - 5f * b + 4f * c - d + between * (3f * (b - c) + d - a)));
                Assert.Equal(cubic, block[2 * frame + side]);
            }
        }

        Assert.All(block[(2 * read)..], sample => Assert.Equal(0f, sample));
    }
}
