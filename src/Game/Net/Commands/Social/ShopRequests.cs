using Callback = Solvaren.Game.Net.CommandRequest.Callback;

namespace Solvaren.Game.Net;

/// <summary>The item exchange. Reached as <c>ApiCommand.shop</c>, by its group's name on the wire.</summary>
public sealed class ShopRequests
{
    public ApiCommand GetShopGroupList(EngineObject? owner, Callback? callback) =>
        ApiCommand.Create(owner, "shop.GetShopGroupList", callback);

    public ApiCommand GetLineup(EngineObject? owner, int shop_group_id, Callback? callback) =>
        ApiCommand.Create(owner, "shop.GetLineup", callback).With("shop_group_id", shop_group_id);

    public ApiCommand BuyShopItem(
        EngineObject? owner, int shop_id, int shop_group_id, int num, Callback? callback) =>
        ApiCommand.Create(owner, "shop.BuyShopItem", callback)
            .With("shop_id", shop_id)
            .With("shop_group_id", shop_group_id)
            .With("num", num);
}
