using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using static Solvaren.Game.Core.CSDEF.ITEM;

namespace Solvaren.Game.Screens;

/// <summary>
/// What a recovery item does to its pool of stamina: the live stamina for kinds 5 and 22, the battle stamina for
/// kind 20 and the raid stamina for kind 21.
/// </summary>
internal sealed record RecoveryItem(ItemData.Data holding, ItemRecord record)
{
    public int kind => record.kind;

    public int amount => Amount(kind, record.value, Work.userData.staminaMax);

    /// <summary>The pool's stamina now, and the most that it can hold.</summary>
    public (int current, int cap) pool => kind switch
    {
        KIND_RAID_RECOVER => (Work.raidData.stamina, Work.raidData.staminaLimit),
        KIND_BATTLE_RECOVER => (Work.eventBattleData.stamina, Work.eventBattleData.staminaLimit),
        _ => (Work.userData.stamina, Work.userData.staminaLimit),
    };

    public int staminaAfter => Math.Min(pool.current + amount, pool.cap);

    public bool canUse => holding.num > 0 && pool.current < pool.cap;

    public Lang.System energyLabel => kind switch
    {
        KIND_RAID_RECOVER => Lang.System.RaidEnergy,
        KIND_BATTLE_RECOVER => Lang.System.BattleEnergy,
        _ => Lang.System.LiveEnergy,
    };

    /// <summary>The items that restore a pool, of the kinds in the order given.</summary>
    public static IEnumerable<RecoveryItem> Owned(params int[] kinds) => kinds
        .SelectMany(Work.itemData.GetDataFromAction)
        .Where(holding => holding.master != null)
        .Select(holding => new RecoveryItem(holding, holding.master!));

    public static RecoveryItem? Of(int itemId) =>
        Work.itemData.GetData(itemId) is { master: { } record } holding && IsRecovery(record.kind)
            ? new RecoveryItem(holding, record)
            : null;

    public static bool IsRecovery(int kind) =>
        kind is KIND_STAMINA_RECOVER or KIND_STAMINA_RECOVER_CONSTANT or KIND_BATTLE_RECOVER or KIND_RAID_RECOVER;

    /// <summary>A share of the level's maximum for kind 5, rounded down; the item's value for the others.</summary>
    public static int Amount(int kind, int value, int staminaMax) =>
        kind == KIND_STAMINA_RECOVER ? staminaMax * value / 100 : value;
}
