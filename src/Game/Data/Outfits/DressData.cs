/*
 * Lists the owned dresses and filters them by idol and type, which are read from each dress's
 * master row; a dress without one matches no filter.
 */
using Solvaren.Game.Master;

namespace Solvaren.Game.Data;

/// <summary>The dresses that the player owns.</summary>
public class DressData() : KeyedDataList<DressData.Data>(Data.kIndexKey, dressId => new Data(dressId)), ILocalDataRecord
{
    public List<Data> GetDataFromType(int type) => FindAll(dress => dress.master?.type == type);

    public List<Data> GetDataFromActor(int actorId) => FindAll(dress => dress.master?.actorId == actorId);

    public List<Data> GetDataFromActorType(int actorId, int type) =>
        GetDataFromActor(actorId).FindAll(dress => dress.master?.type == type);

    public void Add(int dressId) => GetOrAdd(dressId);

    public bool Remove(int dressId) => RemoveKey(dressId);

    /// <summary>
    /// Draws one of the idol's dresses other than the ignored one. If none is left, it returns
    /// false and sets dressId to 0.
    /// </summary>
    public bool GetRandom(int actorId, out int dressId, int ignoreDressId = 0)
    {
        var candidates = GetDataFromActor(actorId).FindAll(dress => dress.masterId != ignoreDressId);
        dressId = candidates.Count == 0 ? 0 : candidates[Rand.Range(0, candidates.Count)].masterId;
        return candidates.Count > 0;
    }

    public void LocalDataInit()
    {
        // Adds seventeen consecutive ids from each start, 68 in all: 201 to 217, 301 to 317, 1301
        // to 1317 and 101 to 117. The runs do not overlap.
        for (int i = 0; i < 17; i++)
        {
            foreach (int firstId in (int[])[201, 301, 1301, 101])
            {
                Add(firstId + i);
            }
        }
    }

    public class Data(int masterId) : OwnedWear(kIndexKey, masterId)
    {
        public const string kIndexKey = "dress_id";

        // Found once and kept while the id stays.
        private KeptRecord<DressRecord> m_master;

        public DressRecord? master => m_master.Get(masterId, DressMaster.Get);
        public string name => master?.name ?? "";
    }
}
