using System.Diagnostics.CodeAnalysis;

namespace Solvaren.Game.Core;

public interface ICacheNodeValue : IDisposable
{
    /// <summary>The value must not be evicted.</summary>
    bool isResident { get; }
}

public sealed record CacheNode<TKey, TValue>(TKey Key, TValue Value);

/// <summary>
/// A bounded map that owns its values: when full it disposes the least recently used one that is not resident.
/// It enumerates from least to most recently used.
/// </summary>
public sealed class LRUCache<TKey, TValue>(int capacity) : IEnumerable<CacheNode<TKey, TValue>>
    where TKey : notnull
    where TValue : ICacheNodeValue
{
    private readonly Dictionary<TKey, LinkedListNode<CacheNode<TKey, TValue>>> m_cacheMap = [];
    private readonly LinkedList<CacheNode<TKey, TValue>> m_nodeList = new();

    public int Capacity { get; } = capacity;

    public int Count => m_cacheMap.Count;

    public IEnumerable<TKey> Keys => m_cacheMap.Keys;

    public IEnumerable<CacheNode<TKey, TValue>> Values => m_cacheMap.Values.Select(link => link.Value);

    public bool ContainsKey(TKey key) => m_cacheMap.ContainsKey(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        if (!m_cacheMap.TryGetValue(key, out var link))
        {
            value = default;
            return false;
        }

        MarkUsed(link);
        value = link.Value.Value;
        return true;
    }

    public TValue? Get(TKey key) => TryGetValue(key, out TValue? value) ? value : default;

    /// <summary>When the key is already there nothing changes, and the caller keeps the new value.</summary>
    public void Add(TKey key, TValue value)
    {
        if (ContainsKey(key))
        {
            return;
        }

        if (Count >= Capacity)
        {
            EvictOne();
        }

        m_cacheMap.Add(key, m_nodeList.AddLast(new CacheNode<TKey, TValue>(key, value)));
    }

    public bool Remove(TKey key)
    {
        if (!m_cacheMap.Remove(key, out var link))
        {
            return false;
        }

        m_nodeList.Remove(link);
        link.Value.Value.Dispose();
        return true;
    }

    public void Clear()
    {
        m_cacheMap.Clear();
        foreach (CacheNode<TKey, TValue> node in m_nodeList)
        {
            node.Value.Dispose();
        }

        m_nodeList.Clear();
    }

    public IEnumerator<CacheNode<TKey, TValue>> GetEnumerator() => m_nodeList.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void MarkUsed(LinkedListNode<CacheNode<TKey, TValue>> link)
    {
        m_nodeList.Remove(link);
        m_nodeList.AddLast(link);
    }

    // Resident entries go to the back as they are passed, so the next eviction does not walk over them again.
    private void EvictOne()
    {
        for (int left = Count; left > 0 && m_nodeList.First is { } oldest; left--)
        {
            if (!oldest.Value.Value.isResident)
            {
                Remove(oldest.Value.Key);
                return;
            }

            MarkUsed(oldest);
        }
    }
}
