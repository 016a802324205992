using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Screens;

/// <summary>What the player holds to pay the exchange with. Free jewels are paid with paid ones too.</summary>
internal static class ExchangeWallet
{
    /// <summary>The one figure shown for jewels: the free and the paid together.</summary>
    public static int Jewels => Work.itemData.GetNum(CSDEF.ITEM.ITEM_ID_FREE_STONE) + Work.itemData.GetNum(CSDEF.ITEM.ITEM_ID_STONE);

    public static bool IsJewel(int itemId) => itemId is CSDEF.ITEM.ITEM_ID_STONE or CSDEF.ITEM.ITEM_ID_FREE_STONE;

    /// <summary>How much of the payment item there is to pay with.</summary>
    public static int Owned(int itemId) => itemId == CSDEF.ITEM.ITEM_ID_FREE_STONE ? Jewels : Work.itemData.GetNum(itemId);

    /// <summary>The item's name; paid jewels say so.</summary>
    public static string Name(int itemId)
    {
        string name = ItemMaster.Get(itemId)?.name ?? "";
        return itemId == CSDEF.ITEM.ITEM_ID_STONE ? Lang.Fixed("有償{0}", name) : name;
    }
}
