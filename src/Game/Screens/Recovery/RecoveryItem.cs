using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using static Solvaren.Game.Core.CSDEF.ITEM;

namespace Solvaren.Game.Screens;

/// <summary>What a recovery item does to the stamina for lives.</summary>
internal sealed record RecoveryItem(ItemData.Data holding, ItemRecord record)
{
    public static IEnumerable<RecoveryItem> Owned => new[] { KIND_STAMINA_RECOVER_CONSTANT, KIND_STAMINA_RECOVER }
        .SelectMany(Work.itemData.GetDataFromAction)
        .Where(holding => holding.master != null)
        .Select(holding => new RecoveryItem(holding, holding.master!));

    public int amount =>
        record.kind == KIND_STAMINA_RECOVER ? Work.userData.staminaMax * record.value / 100 : record.value;

    public int staminaAfter => Math.Min(Work.userData.stamina + amount, Work.userData.staminaLimit);

    public bool canUse => holding.num > 0 && Work.userData.stamina < Work.userData.staminaLimit;
}
