using Solvaren.Engine.Tweening;

namespace Solvaren.Engine.Animation;

/// <summary>
/// The keys of one property. Every value is handled as four floats, of which only those in use are stored; rotations,
/// the bulk of a song-long dance, are stored as four 16-bit numbers.
/// </summary>
public sealed class ClipTrack : IStoreHooks
{
    private const float RotationUnit = short.MaxValue;

    [Stored] private AnimatedProperty m_property;
    [Stored] private float[] m_times = [];
    [Stored] private float[] m_values = [];
    [Stored] private short[] m_rotations = [];

    // The ease that leads into each key; empty when all are linear.
    [Stored] private byte[] m_eases = [];

    public AnimatedProperty Property => m_property;

    public int KeyCount => m_times.Length;

    internal float EndTime => m_times[^1];

    public Vector4 Evaluate(float time)
    {
        int found = m_times.AsSpan().BinarySearch(time);
        int next = found >= 0 ? found + 1 : ~found;
        if (next == 0 || next == m_times.Length)
        {
            return ValueAt(Math.Max(next - 1, 0));
        }

        float span = m_times[next] - m_times[next - 1];
        float t = span > 0f ? (time - m_times[next - 1]) / span : 1f;
        if (m_eases.Length > 0)
        {
            t = ((Ease)m_eases[next]).Apply(t);
        }

        return m_property.Blend(ValueAt(next - 1), ValueAt(next), t);
    }

    void IStoreHooks.BeforeSave()
    {
    }

    /// <summary>A track from a damaged file is refused: its keys must be in time order and hold whole values.</summary>
    void IStoreHooks.AfterLoad()
    {
        int keys = m_times.Length;
        int width = keys == 0 ? 0 : m_values.Length / keys;
        bool isWhole = keys > 0 && Enum.IsDefined(m_property.Kind)
            && m_property.Channel is >= AnimatedProperty.AllChannels and < 4 && IsInTimeOrder()
            && (m_property.Kind == AnimatedKind.Rotation
                ? m_rotations.Length == keys * 4
                : width is >= 1 and <= 4 && m_values.Length == keys * width)
            && (m_eases.Length == 0 || (m_eases.Length == keys && m_eases.All(ease => Enum.IsDefined((Ease)ease))));
        if (!isWhole)
        {
            throw new StoredDataException($"The keys of the track {m_property} are damaged.");
        }
    }

    private bool IsInTimeOrder()
    {
        for (int key = 0; key < m_times.Length; key++)
        {
            if (!float.IsFinite(m_times[key]) || (key > 0 && m_times[key] < m_times[key - 1]))
            {
                return false;
            }
        }

        return true;
    }

    /// <param name="width">How many of the four floats of a value are in use.</param>
    internal static ClipTrack Create(AnimatedProperty property, int width, IReadOnlyList<ClipKey<Vector4>> keys)
    {
        var track = new ClipTrack { m_property = property, m_times = [.. keys.Select(key => key.Time)] };
        if (keys.Count == 0 || !track.m_times.SequenceEqual(track.m_times.Order()))
        {
            throw new ArgumentException($"The track {property} needs keys, in time order.", nameof(keys));
        }

        IEnumerable<float> values = keys.SelectMany(key => Enumerable.Range(0, width).Select(i => key.Value[i]));
        if (property.Kind == AnimatedKind.Rotation)
        {
            track.m_rotations = [.. values.Select(value => (short)MathF.Round(value * RotationUnit))];
        }
        else
        {
            track.m_values = [.. values];
        }

        if (keys.Any(key => key.Ease != Ease.Linear))
        {
            track.m_eases = [.. keys.Select(key => (byte)key.Ease)];
        }

        return track;
    }

    private Vector4 ValueAt(int key)
    {
        if (m_property.Kind == AnimatedKind.Rotation)
        {
            ReadOnlySpan<short> packed = m_rotations.AsSpan(key * 4, 4);
            return Vector4.Normalize(new Vector4(packed[0], packed[1], packed[2], packed[3]));
        }

        int width = m_values.Length / m_times.Length;
        Vector4 value = default;
        for (int i = 0; i < width; i++)
        {
            value[i] = m_values[key * width + i];
        }

        return value;
    }
}
