using System.Runtime.InteropServices;

namespace Solvaren.Engine.Rendering;

/// <summary>The components of an entity that implement a hook, in a borrowed list: nothing is allocated.</summary>
internal readonly struct Siblings<T> : IDisposable
    where T : class
{
    private static readonly Stack<List<T>> s_spare = new();

    private readonly List<T> m_items;

    private Siblings(List<T> items) => m_items = items;

    public ReadOnlySpan<T> Items => CollectionsMarshal.AsSpan(m_items);

    public static Siblings<T> Of(Entity entity, bool enabledOnly = true, Predicate<T>? filter = null)
    {
        List<T> items = s_spare.TryPop(out List<T>? spare) ? spare : [];
        for (int i = 0; i < entity.Components.Count; i++)
        {
            Component component = entity.Components[i];
            if (component is T item && (component.Enabled || !enabledOnly) && filter?.Invoke(item) != false)
            {
                items.Add(item);
            }
        }

        return new Siblings<T>(items);
    }

    public void Dispose()
    {
        m_items.Clear();
        s_spare.Push(m_items);
    }
}
