using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using static Solvaren.Game.Core.CSDEF.ITEM;

namespace Solvaren.Game.Screens;

/// <summary>What a recovery item does to the stamina that it restores: the stamina for lives, or for battles.</summary>
internal sealed record RecoveryItem(ItemData.Data holding, ItemRecord record, bool isBattle)
{
    /// <summary>The items of one kind of stamina that the player holds.</summary>
    public static IEnumerable<RecoveryItem> Owned(bool isBattle) =>
        (isBattle ? [KIND_BATTLE_RECOVER] : new[] { KIND_STAMINA_RECOVER_CONSTANT, KIND_STAMINA_RECOVER })
        .SelectMany(Work.itemData.GetDataFromAction)
        .Where(holding => holding.master != null)
        .Select(holding => new RecoveryItem(holding, holding.master!, isBattle));

    /// <summary>A battle item restores its value in points; a live item its value, or that percent of the maximum.</summary>
    public int amount =>
        record.kind == KIND_STAMINA_RECOVER ? Work.userData.staminaMax * record.value / 100 : record.value;

    public int stamina => isBattle ? Work.eventBattleData.stamina : Work.userData.stamina;

    public int staminaLimit => isBattle ? Work.eventBattleData.staminaLimit : Work.userData.staminaLimit;

    public int staminaAfter => Math.Min(stamina + amount, staminaLimit);

    public bool canUse => holding.num > 0 && stamina < staminaLimit;
}
