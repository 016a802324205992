/*
 * Wraps one list, m_list, which subclasses fill directly while callers read, search and prune it
 * through the public members.
 */
namespace Solvaren.Game.Data;

/// <summary>The base of every list of records.</summary>
public class BaseDataList<T> : IEnumerable<T>
{
    protected readonly List<T> m_list = [];

    public virtual int Count => m_list.Count;

    /// <summary>
    /// Follows an overridden Count.
    /// </summary>
    public virtual int useNum => Count;

    /// <summary>The element at an index, or null outside the list.</summary>
    public virtual T? this[int index] => index >= 0 && index < m_list.Count ? m_list[index] : default;

    public virtual void Clear() => m_list.Clear();

    /// <summary>
    /// Without a match this gives default, which for a value type is a zeroed element, not null.
    /// </summary>
    public virtual T? Find(Predicate<T> match) => m_list.Find(match);

    public virtual List<T> FindAll(Predicate<T> match) => m_list.FindAll(match);

    /// <summary>
    /// A copy, so the list may change while a caller loops over it.
    /// </summary>
    public virtual T[] ToArray() => [.. m_list];

    public virtual bool Exist(Predicate<T> match) => m_list.Exists(match);

    public virtual int RemoveAll(Predicate<T> match) => m_list.RemoveAll(match);

    public virtual IEnumerator<T> GetEnumerator() => m_list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
