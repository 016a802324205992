namespace Solvaren.Game.Idol.LipSyncTool;

/// <summary>Finds the two resonances that tell one vowel from another, by linear prediction.</summary>
public static class Formants
{
    public const int lpcOrder = 36;
    public const int sampleCnt = 512;

    /// <summary>A frame whose mean square is no more than this is silence.</summary>
    public const float minVolume = 0.00001f;

    /// <summary>Formants farther than this many hertz from every vowel are none of them.</summary>
    public const float minDiffThresholds = 500f;

    // The formants of a, i, u, e and o in hertz: their centre, and the box in which they are expected.
    private static readonly (Vector2 Center, Vector2 Min, Vector2 Max)[] s_vowels =
    [
        (new(980f, 1640f), new(800f, 600f), new(1200f, 1800f)),
        (new(340f, 2830f), new(200f, 1600f), new(500f, 3000f)),
        (new(390f, 1550f), new(300f, 700f), new(600f, 1600f)),
        (new(620f, 2430f), new(400f, 1300f), new(800f, 2500f)),
        (new(650f, 1060f), new(500f, 400f), new(900f, 1300f)),
    ];

    public static float GetVolume(float[] frame) => frame.Average(sample => sample * sample);

    /// <summary>The first two peaks of the frame's spectral envelope, as bins; 0 for one that is not there.</summary>
    public static (int F1, int F2) GetFormantIndices(float[] frame)
    {
        (double[] coefficients, double[] errors) = Predict(Autocorrelate(Window(frame)));
        double[] envelope = [.. Enumerable.Range(0, frame.Length)
            .Select(bin => Magnitude(errors, bin, frame.Length) / Magnitude(coefficients, bin, frame.Length))];
        int[] peaks = [.. Enumerable.Range(1, frame.Length - 2)
            .Where(bin => envelope[bin] > envelope[bin - 1] && envelope[bin] > envelope[bin + 1])
            .Take(2)];
        return (peaks.ElementAtOrDefault(0), peaks.ElementAtOrDefault(1));
    }

    /// <summary>The distances in hertz from a pair of formants to a, i, u, e and o.</summary>
    /// <param name="weightRate">The weight of the second formant for a vowel whose box the pair lies outside.</param>
    public static float[] GetDistances(Vector2 formants, float weightRate = 1f) => Array.ConvertAll(s_vowels, vowel =>
    {
        bool isInside = Vector2.Clamp(formants, vowel.Min, vowel.Max) == formants;
        Vector2 miss = formants - vowel.Center;
        return MathF.Sqrt(miss.X * miss.X + (isInside ? 1f : weightRate) * miss.Y * miss.Y);
    });

    private static double[] Window(float[] frame)
    {
        int last = frame.Length - 1;
        double[] windowed = [.. frame.Select((sample, i) =>
            i == 0 || i == last ? 0d : sample * (0.54 - 0.46 * Math.Cos(Math.Tau * i / last)))];
        double peak = windowed.Max(Math.Abs);
        return peak > 0d ? Array.ConvertAll(windowed, sample => sample / peak) : windowed;
    }

    private static double[] Autocorrelate(double[] samples) =>
        [.. Enumerable.Range(0, lpcOrder + 1).Select(lag => samples.Zip(samples.Skip(lag), (a, b) => a * b).Sum())];

    /// <summary>The Levinson-Durbin recursion: the predictor's coefficients, and its error after each order.</summary>
    private static (double[] Coefficients, double[] Errors) Predict(double[] correlation)
    {
        double[] coefficients = new double[lpcOrder + 1];
        double[] errors = new double[lpcOrder + 1];
        coefficients[0] = errors[0] = 1d;
        double error = correlation[0];
        for (int order = 1; order <= lpcOrder && error > 0d; order++)
        {
            double[] previous = [.. coefficients];
            double reflection = -Enumerable.Range(0, order).Sum(i => previous[i] * correlation[order - i]) / error;
            for (int i = 1; i <= order; i++)
            {
                coefficients[i] += reflection * previous[order - i];
            }

            errors[order] = error *= 1d - reflection * reflection;
        }

        return (coefficients, errors);
    }

    private static double Magnitude(double[] taps, int bin, int binCount)
    {
        Complex sum = Complex.Zero;
        for (int i = 0; i < taps.Length; i++)
        {
            sum += Complex.FromPolarCoordinates(taps[^(i + 1)], -Math.Tau * bin * i / binCount);
        }

        return sum.Magnitude;
    }
}
