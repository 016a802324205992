/*
 * Gives owned dresses and accessories their common id, creation time, import and export; the
 * subclass supplies the name of the id's key.
 */
using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Data;

/// <summary>A dress or an accessory that the player owns.</summary>
public abstract class OwnedWear(string indexKey, int masterId) : IBaseDataListItem, IRecordKey, IExportable
{
    public int masterId { get; set; } = masterId;

    [AnswerKey] public DateTime created { get; private set; } = Time.DeviceNow;

    public int Key => masterId;

    public void Import(CommandResult result)
    {
        // Read by hand because the key's name varies by subclass. An answer without it keeps the
        // current id.
        masterId = result.GetInt(indexKey, masterId);
        AnswerKeys.Import(this, result);
    }

    public Dictionary<string, object?> Export() => new() { [indexKey] = masterId, ["created"] = created.Export() };
}
