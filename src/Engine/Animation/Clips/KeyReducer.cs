namespace Solvaren.Engine.Animation;

/// <summary>Picks the samples of a track that straight blending between their neighbours cannot give.</summary>
internal static class KeyReducer
{
    // Bounds the work on long still stretches, at the price of a key every few seconds.
    private const int LongestGap = 120;

    public static IEnumerable<int> Reduce(AnimatedProperty property, Vector4[] samples, float tolerance)
    {
        if (samples.Length == 0)
        {
            yield break;
        }

        yield return 0;
        if (samples.All(sample => sample == samples[0]))
        {
            yield break;
        }

        int kept = 0;
        for (int end = 2; end < samples.Length; end++)
        {
            if (end - kept > LongestGap || !IsStraight(property, samples.AsSpan(kept..(end + 1)), tolerance))
            {
                kept = end - 1;
                yield return kept;
            }
        }

        yield return samples.Length - 1;
    }

    private static bool IsStraight(AnimatedProperty property, ReadOnlySpan<Vector4> run, float tolerance)
    {
        for (int i = 1; i < run.Length - 1; i++)
        {
            Vector4 blended = property.Blend(run[0], run[^1], i / (run.Length - 1f));

            // Blending fully to the sample brings a rotation into the same hemisphere.
            if (Vector4.Distance(blended, property.Blend(blended, run[i], 1f)) > tolerance)
            {
                return false;
            }
        }

        return true;
    }
}
