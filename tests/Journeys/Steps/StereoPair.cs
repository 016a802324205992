using SkiaSharp;

namespace Solvaren.Journeys;

/// <summary>Checks that a picture is a stereo pair: two views of one scene, side by side, seen from apart.</summary>
public static class StereoPair
{
    private const int MaxShift = 48;

    /// <summary>
    /// The horizontal shift, in pixels, that best lays the right half over the left in the middle band of the
    /// picture, and how far apart the halves are with no shift and with that one (mean difference of grey, 0 to 255).
    /// </summary>
    public static (int Shift, double Unshifted, double Shifted) Measure(string picture)
    {
        using SKBitmap bitmap = SKBitmap.Decode(picture);
        int half = bitmap.Width / 2;
        int top = bitmap.Height / 4;
        int bottom = bitmap.Height * 3 / 4;
        var grey = new byte[bitmap.Width, bitmap.Height];
        for (int y = top; y < bottom; y++)
        {
            for (int x = 0; x < bitmap.Width; x++)
            {
                SKColor colour = bitmap.GetPixel(x, y);
                grey[x, y] = (byte)(((colour.Red * 3) + (colour.Green * 6) + colour.Blue) / 10);
            }
        }

        double Difference(int shift)
        {
            long sum = 0;
            int count = 0;
            for (int y = top; y < bottom; y += 2)
            {
                for (int x = MaxShift; x < half - MaxShift; x++)
                {
                    sum += Math.Abs(grey[x, y] - grey[half + x + shift, y]);
                    count++;
                }
            }

            return (double)sum / count;
        }

        int best = 0;
        double bestDifference = double.MaxValue;
        for (int shift = -MaxShift; shift <= MaxShift; shift++)
        {
            double difference = Difference(shift);
            if (difference < bestDifference)
            {
                (best, bestDifference) = (shift, difference);
            }
        }

        return (best, Difference(0), bestDifference);
    }

    /// <summary>Fails unless the halves show one scene from two places a small way apart.</summary>
    public static void AssertSeparated(string picture)
    {
        (int shift, double unshifted, double shifted) = Measure(picture);
        string figures = $"best shift {shift} px, difference {unshifted:F1} unshifted and {shifted:F1} shifted";
        Assert.True(shifted < 12, $"The two halves do not show one scene: {figures}.");
        Assert.True(shift != 0 && unshifted > shifted, $"The two halves are seen from one place: {figures}.");
        Assert.True(Math.Abs(shift) < MaxShift / 2, $"The eyes are too far apart: {figures}.");
    }
}
