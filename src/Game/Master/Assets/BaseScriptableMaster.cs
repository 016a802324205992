
namespace Solvaren.Game.Master;

public interface IScriptableMaster<TData> : IEnumerable<TData>
{
    int Count { get; }

    TData? Get(int key);

    TData? GetAt(int index);

    TData? Find(Predicate<TData> match);

    int FindIndex(Predicate<TData> match);

    TData[] FindAll(Predicate<TData> match);
}

/// <summary>
/// A master table that ships as an asset named after its class. Rows keep their authored order; where several share a
/// key, <see cref="Get"/> gives the first. A miss is null or -1, never an error.
/// </summary>
public abstract class BaseScriptableMaster<TMaster, TData> : Asset, IScriptableMaster<TData>
    where TMaster : BaseScriptableMaster<TMaster, TData>, new()
    where TData : class, IRecordKey
{
    public static readonly string kDefaultAssetPath = $"Master/{typeof(TMaster).Name}";

    private static TMaster? s_instance;
    private static Func<TMaster?>? s_loader;
    private static Action<TMaster?>? s_unloader;

    [Stored] protected internal TData[] container = [];

    private readonly Dictionary<int, TData> m_dataTable = [];

    /// <summary>
    /// The installed table. It is null until the collector or <see cref="Load"/> has found the asset: callers that can
    /// run before that test <see cref="Exists"/> first.
    /// </summary>
    public static TMaster instance => s_instance!;

    public int Count => container.Length;

    public static bool Exists() => s_instance != null;

    /// <summary>Makes a table, without installing it.</summary>
    public static TMaster Create(IEnumerable<TData> rows)
    {
        var table = new TMaster { Name = typeof(TMaster).Name };
        table.Set([.. rows]);
        return table;
    }

    public static void SetLoader(Func<TMaster?>? loader, Action<TMaster?>? unloader)
    {
        s_loader = loader;
        s_unloader = unloader;
    }

    /// <summary>Installs a table; the one it replaces stays loaded.</summary>
    public static void Set(TMaster? master) => s_instance = master;

    public static void Load() => Set(s_loader == null ? ResourceManager.Load<TMaster>(kDefaultAssetPath) : s_loader());

    public static void Unload()
    {
        s_unloader?.Invoke(s_instance);
        ResourceManager.UnloadAsset(s_instance);
        s_instance = null;
    }

    /// <summary>Replaces the rows.</summary>
    public void Set(TData[] rows)
    {
        container = rows;
        OnLoaded();
    }

    public virtual TData? Get(int key) => m_dataTable.GetValueOrDefault(key);

    public TData? GetAt(int index) => index >= 0 && index < Count ? container[index] : null;

    public TData[] GetAll() => container;

    public TData? Find(Predicate<TData> match) => Array.Find(container, match);

    public int FindIndex(int key) => FindIndex(row => row.Key == key);

    public int FindIndex(Predicate<TData> match) => Array.FindIndex(container, match);

    public TData[] FindAll(Predicate<TData> match) => Array.FindAll(container, match);

    public IEnumerator<TData> GetEnumerator() => container.AsEnumerable().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>A copy of the rows in which the new one takes the place of its match, or comes last.</summary>
    protected TData[] Mix(TData row, Predicate<TData> match)
    {
        int index = FindIndex(match);
        return index < 0 ? [.. container, row] : [.. container[..index], row, .. container[(index + 1)..]];
    }

    protected override void OnLoaded()
    {
        m_dataTable.Clear();
        foreach (TData row in container)
        {
            m_dataTable.TryAdd(row.Key, row);
        }
    }

    protected override void OnDestroy()
    {
        m_dataTable.Clear();

        // A table that was replaced must not take its successor with it.
        if (ReferenceEquals(s_instance, this))
        {
            s_instance = null;
        }
    }
}
