using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using static Solvaren.Game.Core.CSDEF.ITEM;

namespace Solvaren.Game.Screens;

/// <summary>What a recovery item does to the stamina for lives, or to the raid's.</summary>
internal sealed record RecoveryItem(ItemData.Data holding, ItemRecord record, PopupUseRecover.RecoverType type)
{
    private bool isRaid => type == PopupUseRecover.RecoverType.RAID;

    public static IEnumerable<RecoveryItem> Owned(PopupUseRecover.RecoverType type) => KindsOf(type)
        .SelectMany(Work.itemData.GetDataFromAction)
        .Where(holding => holding.master != null)
        .Select(holding => new RecoveryItem(holding, holding.master!, type));

    /// <summary>The name of the stamina it restores.</summary>
    public string energyName => Lang.Get(isRaid ? Lang.System.RaidEnergy : Lang.System.LiveEnergy);

    public int amount =>
        record.kind == KIND_STAMINA_RECOVER ? Work.userData.staminaMax * record.value / 100 : record.value;

    public int stamina => isRaid ? Work.raidData.stamina : Work.userData.stamina;

    /// <summary>The most that items can raise the stamina to, beyond its maximum.</summary>
    public int staminaLimit => isRaid ? Work.raidData.staminaLimit : Work.userData.staminaLimit;

    public int staminaAfter => Math.Min(stamina + amount, staminaLimit);

    public bool canUse => holding.num > 0 && stamina < staminaLimit;

    private static int[] KindsOf(PopupUseRecover.RecoverType type) => type switch
    {
        PopupUseRecover.RecoverType.LIVE => [KIND_STAMINA_RECOVER_CONSTANT, KIND_STAMINA_RECOVER],
        _ => [KIND_RAID_RECOVER],
    };
}
