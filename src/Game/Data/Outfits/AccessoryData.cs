using Solvaren.Game.Master;

namespace Solvaren.Game.Data;

/// <summary>The accessories that the player owns.</summary>
public class AccessoryData() : KeyedDataList<AccessoryData.Data>(Data.kIndexKey, accessoryId => new Data(accessoryId)), ILocalDataRecord
{
    public List<Data> GetDataFromActor(int actorId) => FindAll(accessory => accessory.master?.actorId == actorId);

    public void Add(int accessoryId) => GetOrAdd(accessoryId);

    public bool Remove(int accessoryId) => RemoveKey(accessoryId);

    /// <summary>Draws up to four of the idol's accessories that can be worn together, and perhaps none.</summary>
    /// <returns>False when she owns none.</returns>
    public bool GetRandom(int actorId, out int[] accessoryIds)
    {
        accessoryIds = new int[Coordinate.kSlotCount];
        var candidates = GetDataFromActor(actorId).Select(owned => owned.master).OfType<AccessoryRecord>().ToArray();
        if (candidates.Length == 0)
        {
            return false;
        }

        var chosen = new List<AccessoryRecord>();
        for (int tries = Rand.Range(0, 10); tries > 0 && chosen.Count < Coordinate.kWearLimit; tries--)
        {
            var drawn = candidates[Rand.Range(0, candidates.Length)];
            if (!chosen.Exists(drawn.Conflict))
            {
                accessoryIds[chosen.Count] = drawn.accessoryId;
                chosen.Add(drawn);
            }
        }

        return true;
    }

    public void LocalDataInit() => Add(1);

    public class Data(int masterId) : OwnedWear(kIndexKey, masterId)
    {
        public const string kIndexKey = "accessory_id";

        // Found once and kept while the id stays.
        private KeptRecord<AccessoryRecord> m_master;

        public AccessoryRecord? master => m_master.Get(masterId, AccessoryMaster.Get);
        public string name => master?.name ?? "";
    }
}
