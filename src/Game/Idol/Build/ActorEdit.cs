/*
 * Keeps rows of stored outfit settings and turns a row into an ActorContext. Loading a table makes
 * it the target of the static calls, which read or replace its rows until another table loads or
 * Reset drops it. Data.CreateContext checks the row's accessories against the accessory master
 * and, when default accessories are asked for, adds those of the dress's series.
 */
using Solvaren.Game.Master;

namespace Solvaren.Game.Idol;

/// <summary>
/// The outfits in which the cutscene tools show their idols. At most one table is loaded at a time; the tools' static
/// calls go to it, whatever asset name they are given.
/// </summary>
public sealed class ActorEdit : Asset, IEnumerable<ActorEdit.Data>
{
    public const string DefaultAssetPath = "Assets/Editor/Cutscene/Resources/Common/ActorEdits/";

    private static ActorEdit? s_instance;

    [Stored] public Data[] container = [];

    public static ActorEdit? GetAsset() => s_instance;

    public static bool IsExist(string assetName) => s_instance != null;

    /// <summary>
    /// Hands out the table's own array, so a change to a row reaches the table; with no table
    /// loaded the result is empty, not null.
    /// </summary>
    public static Data[] GetAll(string assetName) => s_instance.OrNull()?.container ?? [];

    public static int Count(string assetName) => GetAll(assetName).Length;

    /// <summary>
    /// Matches the stored index field, not the array position; the first match wins, and none gives
    /// null.
    /// </summary>
    public static Data? Get(string assetName, int index) => Array.Find(GetAll(assetName), row => row.index == index);

    /// <summary>
    /// Without a table this does nothing, and the list is not even enumerated.
    /// </summary>
    public static void Set(string assetName, IEnumerable<Data> list) => s_instance.OrNull()?.container = [.. list];

    public static void Reset() => s_instance = null;

    public IEnumerator<Data> GetEnumerator() => container.AsEnumerable().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    protected override void OnLoaded() => s_instance = this;

    public sealed class Data
    {
        [Stored] public int index;
        [Stored] public int actorId;
        [Stored] public int dressIndex;
        [Stored] public int dressAssetId;
        [Stored] public int accessoryIndex;
        [Stored] public List<int> accessory = [];
        [Stored] public bool isDefaultAccessory;
        [Stored] public List<int> accessoryAssetIds = [];

        public ActorContext CreateContext()
        {
            AccessoryRecord[] all = [.. Rows(AccessoryMaster.Count, AccessoryMaster.GetAt)];
            List<int> assetIds = [.. accessoryAssetIds.Where(id => id != 0 && all.Any(item => item.assetId == id))];
            int series = isDefaultAccessory ? FindDressSeries() : 0;
            if (series != 0)
            {
                assetIds.AddRange(all
                    .Where(item => item.actorId == actorId && item.masterId / 10000 == series)
                    .Select(item => item.assetId));
                // The worn items are looked up after the series is added, so that its pieces count
                // as taking a place.
                AddTrademark(assetIds, [.. all.Where(item => assetIds.Contains(item.assetId))]);
            }

            var context = ActorContext.Create(actorId, dressAssetId, assetIds.Distinct());
            context.type = ActorContext.Type.Dance;
            return context;
        }

        private static IEnumerable<T> Rows<T>(int count, Func<int, T?> getAt) =>
            Enumerable.Range(0, count).Select(getAt).OfType<T>();

        /// <summary>
        /// The result is compared with an accessory's masterId / 10000: dress 123456 and accessory
        /// 12345678 both give 1234. Zero, as when no dress matches, adds no default accessories.
        /// </summary>
        private int FindDressSeries() => Rows(DressMaster.Count, DressMaster.GetAt)
            .FirstOrDefault(dress => dress.actorId == actorId && dress.assetId == dressAssetId)?.masterId / 100 ?? 0;

        /// <summary>Four idols always wear their own accessory, unless its place is taken.</summary>
        private void AddTrademark(List<int> assetIds, AccessoryRecord[] worn)
        {
            bool isFree = actorId switch
            {
                8 => !worn.Any(item => item.positionInfo.face),
                3 or 12 or 16 => !worn.Any(item => item.positionInfo.head),
                _ => false,
            };
            if (isFree)
            {
                // For actor 8 this is 50000101 + 80000 = 50080101.
                assetIds.Add(50000101 + actorId * 10000);
            }
        }
    }
}
