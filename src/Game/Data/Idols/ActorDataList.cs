/*
 * Holds one record per idol id, created when first asked for, and can fill itself from the idol
 * master table by walking its rows from index 0 until GetAt gives null.
 */
using Solvaren.Game.Master;

namespace Solvaren.Game.Data;

/// <summary>The player's idols.</summary>
public class ActorDataList() : KeyedDataList<ActorData>(ActorData.kIndexKey, actorId => ActorData.CreateData(actorId)), ILocalDataRecord
{
    public int useLimit => 100;

    public void Add(int actorId) => GetOrAdd(actorId);

    public void Remove(int actorId) => RemoveKey(actorId);

    public ActorData? GetActorData(int actorId) => GetData(actorId);

    public void LocalDataInit()
    {
        for (int i = 0; ActorMaster.GetAt(i) is { } row; i++)
        {
            Add(row.actorId);
        }
    }
}
