namespace Solvaren.Engine.Scenes;

/// <summary>A pooled list for the length of a <c>using</c> block; safe in re-entrant code and on any thread.</summary>
public sealed class ScratchList<T> : List<T>, IDisposable
{
    [ThreadStatic]
    private static Stack<ScratchList<T>>? s_pool;

    private ScratchList()
    {
    }

    public static ScratchList<T> Rent() => s_pool is { Count: > 0 } ? s_pool.Pop() : [];

    public void Dispose()
    {
        Clear();
        s_pool ??= [];
        s_pool.Push(this);
    }
}
