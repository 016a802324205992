using Solvaren.Game.Net;

namespace Solvaren.Game.Master;

/// <summary>
/// The static lookup over one server table. It fills itself from the table's store at first use, in the server's row
/// order, and keeps the records until <see cref="Clear"/>. A miss is null, never an error.
/// </summary>
public abstract class ServerMaster<TRecord>
    where TRecord : BaseRecord, new()
{
    private static readonly OrderedDictionary<int, TRecord> s_address = [];

    public static int Count => address.Count;

    /// <summary>Every record, in the server's row order.</summary>
    public static IReadOnlyList<TRecord> rows => address.Values;

    protected static OrderedDictionary<int, TRecord> address
    {
        get
        {
            if (s_address.Count == 0)
            {
                Fill(Work.masterData.GetStore<TRecord>());
            }

            return s_address;
        }
    }

    public static TRecord? Get(int id) => address.GetValueOrDefault(id);

    public static TRecord? GetAt(int index) => index >= 0 && index < Count ? rows[index] : null;

    public static void Clear() => s_address.Clear();

    protected static TRecord? First(Func<TRecord, bool> match) => rows.FirstOrDefault(match);

    protected static TRecord[] All(Func<TRecord, bool> match) => [.. rows.Where(match)];

    private static void Fill(Records<TRecord> store)
    {
        foreach (int key in store.Keys.ToArray())
        {
            if (!store.TryGetValue(key, out TRecord? record))
            {
                // The store has dropped its damaged file. Half a table would never be filled again.
                s_address.Clear();
                return;
            }

            s_address.Add(key, record);
        }
    }
}
