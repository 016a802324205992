/*
 * Loads the fixed idol groups once from a built-in asset and lets callers enumerate them or read
 * them by index.
 */
namespace Solvaren.Game.Data;

/// <summary>The fixed groups that the member list sorts idols into.</summary>
public class ActorUnitList : Asset, IEnumerable<ActorUnitList.Data>
{
    public const string kPath = "LocalDB/ActorUnitList";

    private static ActorUnitList? s_instance;

    [Stored] internal Data[] container = [];

    /// <summary>
    /// Loaded on first read and then kept. A load that gives null is not remembered, so the next
    /// read tries again.
    /// </summary>
    public static ActorUnitList? instance =>
        s_instance != null ? s_instance : s_instance = BuiltIn.Load<ActorUnitList>(kPath);

    public int useNum => container.Length;

    /// <summary>
    /// The index must lie from 0 to useNum - 1; any other throws.
    /// </summary>
    public Data getUnitData(int index) => container[index];

    public IEnumerator<Data> GetEnumerator() => container.AsEnumerable().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public class Data
    {
        [Stored] public int unitId;
        [Stored] internal string name = "";
        [Stored] internal int[] actors = [];

        public string unitName => name;
        public int[] actorList => actors;
    }
}
