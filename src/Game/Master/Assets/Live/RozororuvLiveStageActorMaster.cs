/*
 * Turns a row, found by song, stage and center idol, into the ActorContext of one performer per
 * call. CreateContext first picks idol, dress and listed accessories by role, then resolves them
 * through the compose, dress and accessory tables. GetTrademark sees the outcome and may add one
 * more accessory before the context is created.
 */
namespace Solvaren.Game.Master;

/// <summary>The cast of a song on each stage of a Rozororuv live.</summary>
public sealed class RozororuvLiveStageActorMaster
    : BaseScriptableMaster<RozororuvLiveStageActorMaster, RozororuvLiveStageActorMaster.Data>
{
    /// <summary>
    /// Selection has its own idols but shares the dress and accessories of Sub. For both, the index
    /// is a position in their id list and throws when outside it; Center ignores it.
    /// </summary>
    public enum ActorType
    {
        Center,
        Sub,
        Selection,
        Extra,
    }

    public static RozororuvLiveStageActorMaster GetAsset() => instance;

    public Data? Get(string musicName, int stageId, int centerId) =>
        Find(row => row.musicName == musicName && row.stageId == stageId && row.centerId == centerId);

    public sealed class Data : MasterRow
    {
        [Stored] public string musicName = "";
        [Stored] public int stageId;
        [Stored] public int centerId;
        [Stored] public int centerDressId;

        /// <summary>Asset ids.</summary>
        [Stored] public int[] centerAccessoryIds = [];

        [Stored] public int[] selectionIds = [];
        [Stored] public int[] subIds = [];
        [Stored] public int subDressId;

        /// <summary>Asset ids.</summary>
        [Stored] public int[] subAccessoryIds = [];

        [Stored] public int exDressId;

        /// <summary>Null for an idol without a composition. The index of an extra is her idol id.</summary>
        public ActorContext? CreateContext(ActorType type, int index)
        {
            (int actorId, int dressId, int[] listedAssets) = type switch
            {
                ActorType.Center => (centerId, centerDressId, centerAccessoryIds),
                ActorType.Sub => (subIds[index], subDressId, subAccessoryIds),
                ActorType.Selection => (selectionIds[index], subDressId, subAccessoryIds),
                ActorType.Extra => (index, exDressId, []),
                _ => (centerId, centerDressId, []),
            };
            if (ActorComposeMaster.instance.Get(actorId) is not { } compose)
            {
                return null;
            }

            // A dress id is its series and two more digits, an accessory id its series and four more.
            bool isExtra = type == ActorType.Extra;
            // Dress 1203 gives series 12, which covers accessory ids 120000 to 129999. An extra
            // gets the row of exactly her dress id, the other roles the idol's first dress of that
            // series.
            int series = dressId / 100;
            int wearer = isExtra ? compose.baseActorId : actorId;
            DressRecord? dress = isExtra
                ? DressMaster.Get(dressId)
                : DressMaster.rows.FirstOrDefault(row => row.actorId == actorId && row.dressId / 100 == series);
            // Without the test for a positive series, dress 0 would match accessory ids below
            // 10000. Listed assets are taken whoever their row belongs to, and one without a row
            // adds nothing.
            IReadOnlyList<AccessoryRecord> all = AccessoryMaster.rows;
            AccessoryRecord[] worn =
            [
                .. all.Where(row => row.actorId == wearer && series > 0 && row.accessoryId / 10000 == series),
                .. listedAssets.Where(id => id != 0).SelectMany(id => all.Where(row => row.assetId == id)),
            ];

            int[] assets = [.. worn.Select(row => row.assetId), .. GetTrademark(wearer, worn)];
            // A dress that has no row also ends as asset 0. Dress 0 needs its own test, because
            // its series 0 could match a dress id below 100.
            ActorContext context = ActorContext.Create(compose, dressId == 0 ? 0 : dress?.assetId ?? 0, assets, false);
            context.type = ActorContext.Type.Dance;
            return context;
        }

        /// <summary>Four idols are never seen without a certain accessory, unless another takes its place.</summary>
        private static int[] GetTrademark(int actorId, AccessoryRecord[] worn)
        {
            bool isMissing = actorId switch
            {
                3 or 12 or 16 => !worn.Any(row => row.positionInfo.head),
                8 => !worn.Any(row => row.positionInfo.face),
                _ => false,
            };
            // Idol 3 with nothing on her head gets 50000101 + 30000 = 50030101.
            return isMissing ? [50000101 + actorId * 10000] : [];
        }
    }
}
