/*
 * Holds a value that varies over time as keys sorted by time. The constructor and AddKey sort into
 * a new array, and Evaluate relies on that order to find the two keys around a time by bisection,
 * then passes them to Interpolate. The factory methods differ only in the keys and tangents they
 * choose.
 */
namespace Solvaren.Engine.Maths;

/// <summary>A point of a <see cref="Curve"/>. Tangents are slopes; an infinite one holds the value.</summary>
public record struct CurveKey(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);

/// <summary>A Hermite curve, constant before its first key and after its last.</summary>
public sealed class Curve
{
    [Stored] private CurveKey[] m_keys = [];

    public Curve()
    {
    }

    public Curve(params IEnumerable<CurveKey> keys) => m_keys = [.. keys.OrderBy(key => key.Time)];

    public ReadOnlySpan<CurveKey> Keys => m_keys;

    public static Curve Constant(float value) => new(new CurveKey(0f, value));

    public static Curve Linear(float startTime, float startValue, float endTime, float endValue)
    {
        // Equal slopes at both ends reduce the Hermite formula to a straight line; keys at one
        // time get slope 0 instead of a division by zero.
        float slope = endTime == startTime ? 0f : (endValue - startValue) / (endTime - startTime);
        return new Curve(new CurveKey(startTime, startValue, 0f, slope), new CurveKey(endTime, endValue, slope, 0f));
    }

    public static Curve EaseInOut(float startTime, float startValue, float endTime, float endValue) =>
        new(new CurveKey(startTime, startValue), new CurveKey(endTime, endValue));

    /// <summary>
    /// The sort is stable, so a key at a time already taken goes after those there. A span taken
    /// earlier from Keys still shows the old array.
    /// </summary>
    public void AddKey(CurveKey key) => m_keys = [.. m_keys.Append(key).OrderBy(each => each.Time)];

    public float Evaluate(float time)
    {
        if (m_keys.Length == 0)
        {
            return 0f;
        }

        if (time >= m_keys[^1].Time)
        {
            return m_keys[^1].Value;
        }

        // The negated test also catches a NaN time, which gets the first value.
        if (!(time > m_keys[0].Time))
        {
            return m_keys[0].Value;
        }

        int low = 0;
        int high = m_keys.Length - 1;
        // The time stays at or after the low key and before the high one, so the span that
        // Interpolate divides by is above zero even where keys share a time.
        while (high - low > 1)
        {
            int middle = (low + high) / 2;
            (low, high) = m_keys[middle].Time <= time ? (middle, high) : (low, middle);
        }

        return Interpolate(m_keys[low], m_keys[high], time);
    }

    private static float Interpolate(CurveKey from, CurveKey to, float time)
    {
        if (float.IsInfinity(from.OutTangent) || float.IsInfinity(to.InTangent))
        {
            return from.Value;
        }

        // For Linear(0, 0, 2, 4) at time 0.5, t is 0.25: the blend gives 0.625 and the tangents
        // 0.375, together 1.
        float span = to.Time - from.Time;
        float t = (time - from.Time) / span;
        float rest = 1f - t;
        return from.Value
            + (to.Value - from.Value) * t * t * (3f - 2f * t)
            + span * t * rest * (from.OutTangent * rest - to.InTangent * t);
    }
}
