/*
 * Resolves what an idol wears in a room from that room's rows for her. Plain dress and accessory
 * rows are gathered first, then a series row may override both. The result comes out as ids, or as
 * an actor context built from the assets behind them.
 */
using System.Diagnostics.CodeAnalysis;

namespace Solvaren.Game.Master;

/// <summary>The outfits that idols wear in particular rooms, one piece a row.</summary>
public sealed class HomeActorDressMaster : BaseScriptableMaster<HomeActorDressMaster, HomeActorDressMaster.Data>
{
    private const int kSlots = 5;

    /// <summary>
    /// True for any row, even accessories alone, for which GetHomeDress still returns false.
    /// </summary>
    public bool IsHomeDress(int groundId, int actorId) => RowsOf(groundId, actorId).Length > 0;

    public bool GetHomeDress(int groundId, int actorId, out int dressId, [NotNullWhen(true)] out int[]? accessoryIds)
    {
        Data[] rows = RowsOf(groundId, actorId);
        int dress = rows.LastOrDefault(row => !row.isAccessory && !row.isSeries)?.id ?? 0;
        int[] accessories = [.. rows.Where(row => row.isAccessory).Select(row => row.id)];
        // Only the last series row counts: if its id is 0 or less, earlier series rows are not
        // tried.
        if (rows.LastOrDefault(row => row.isSeries) is { id: > 0 } series)
        {
            // A series without a dress for this idol keeps the plain one.
            dress = DressMaster.GetActorSeries(actorId, series.id)?.dressId ?? dress;
            if (AccessoryMaster.GetActorSeries(actorId, series.id) is { } accessory)
            {
                // The series accessory replaces the listed ones instead of joining them.
                accessories = [accessory.accessoryId];
            }
        }

        dressId = Math.Max(dress, 0);
        // Two accessories become five entries, the last three 0; more than five are not cut.
        accessoryIds = dress > 0 ? [.. accessories, .. new int[Math.Max(kSlots - accessories.Length, 0)]] : null;
        return dress > 0;
    }

    public bool GetHomeDressContext(int groundId, int actorId, [NotNullWhen(true)] out ActorContext? context)
    {
        context = null;
        if (GetHomeDress(groundId, actorId, out int dressId, out int[]? accessoryIds))
        {
            // Drops the padding zeros and ids that have no accessory record.
            IEnumerable<AccessoryRecord> accessories =
                accessoryIds.Where(id => id != 0).Select(AccessoryMaster.Get).OfType<AccessoryRecord>();
            int body = DressMaster.Get(dressId)?.assetId ?? 0;
            context = ActorContext.Create(actorId, body, [.. accessories.Select(accessory => accessory.assetId)]);
        }

        return context != null;
    }

    private Data[] RowsOf(int groundId, int actorId) =>
        FindAll(row => row.groundId == groundId && row.actorId == actorId);

    public sealed class Data : MasterRow
    {
        [Stored] public int groundId;
        [Stored] public int actorId;

        /// <summary>What the id names: 1 an accessory, 2 a series, anything else a dress.</summary>
        [Stored] public int category;

        [Stored] public int id;

        public bool isAccessory => category == 1;
        public bool isSeries => category == 2;
    }
}
