namespace Solvaren.Game.Data;

/// <summary>
/// A master record found by id and kept: it goes when the id it was found by is set anew or differs at a read, and a
/// miss is looked for again at the next read.
/// </summary>
public struct KeptRecord<T>
    where T : class
{
    private int m_id;
    private T? m_record;

    public T? Get(int id, Func<int, T?> find)
    {
        if (m_record == null || m_id != id)
        {
            (m_id, m_record) = (id, find(id));
        }

        return m_record;
    }

    /// <summary>Stores a new id, letting the record go when it differs from the held one.</summary>
    public void Follow(ref int id, int value)
    {
        if (id != value)
        {
            m_record = null;
            id = value;
        }
    }
}
