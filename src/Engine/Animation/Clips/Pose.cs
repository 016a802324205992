namespace Solvaren.Engine.Animation;

/// <summary>Values for some of the slots of a <see cref="BindingTable"/>.</summary>
internal sealed class Pose
{
    private Vector4?[] m_values = [];

    /// <summary>Null where nothing animates the slot.</summary>
    public Vector4? this[int slot]
    {
        get => slot < m_values.Length ? m_values[slot] : null;
        set
        {
            if (slot >= m_values.Length)
            {
                Array.Resize(ref m_values, Math.Max(slot + 1, m_values.Length * 2));
            }

            m_values[slot] = value;
        }
    }

    public void Clear() => Array.Clear(m_values);

    public void CopyFrom(Pose other)
    {
        Clear();
        for (int slot = other.m_values.Length - 1; slot >= 0; slot--)
        {
            this[slot] = other.m_values[slot];
        }
    }
}
