/*
 * Finds the items used for limit over and convergence by rarity, and loads item icons from three
 * folders. The item and gacha icons go through the item's row to its icon id, while the shop icon
 * takes an icon id directly.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Game.Core;

namespace Solvaren.Game.Master;

public sealed class ItemMaster : ServerMaster<ItemRecord>
{
    public const string kDefaultIconFolderPath = "IconItem";
    public const string kGachaItemIconFolderPath = "GachaTop";
    public const string kShopIconFolderPath = "IconShop";

    public static ItemRecord? GetLimitOverItem(int rarity, bool isEventSp) =>
        GetGrowthItem(CSDEF.ITEM.KIND_LIMIT_OVER, rarity, isEventSp);

    public static ItemRecord? GetReinforceItem(int rarity, bool isEventSp) =>
        GetGrowthItem(CSDEF.ITEM.KIND_CONVERGENCE, rarity, isEventSp);

    /// <summary>
    /// The file is named after the row's icon id, padded to nine digits, not after the item id. An
    /// unknown item gives null, and the callback is not called.
    /// </summary>
    public static ResourceManager.Request? GetIconSprite(int id, EngineObject? owner, Action<Sprite?>? callback) =>
        Get(id) is { } item
            ? ResourceManager.LoadAsync($"{kDefaultIconFolderPath}/Item{item.iconId:D9}", owner, callback)
            : null;

    /// <summary>
    /// Unlike the normal icon, the number is not padded here.
    /// </summary>
    public static ResourceManager.Request? GetGachaItemIconSprite(
        int id, EngineObject? owner, Action<Sprite?>? callback) =>
        Get(id) is { } item
            ? ResourceManager.LoadAsync($"{kGachaItemIconFolderPath}/GachaItemIcon{item.iconId}", owner, callback)
            : null;

    public static ResourceManager.Request GetShopIconFolderPathSprite(
        int iconId, EngineObject? owner, Action<Sprite?>? callback) =>
        ResourceManager.LoadAsync($"{kShopIconFolderPath}/ShopIcon{iconId}", owner, callback);

    /// <summary>
    /// For these kinds the row's value tells event items (1) from ordinary ones (0). The first
    /// match counts; without one the result is null.
    /// </summary>
    private static ItemRecord? GetGrowthItem(int kind, int rarity, bool isEventSp) =>
        First(row => row.kind == kind && row.rarity == rarity && row.value == (isEventSp ? 1 : 0));
}
