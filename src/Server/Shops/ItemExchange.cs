/*
 * Shows the exchange's open groups and offers and carries out a purchase against the player's
 * items. Opening times are compared with the career's clock at each call, and what is left of a
 * limited offer is worked out from the player's count of exchanges. Buy makes all its checks
 * before it changes anything, then pays, grants the rewards and raises that count, so a refusal
 * leaves the player as she was.
 */
using Solvaren.Server.Players;
using Solvaren.Server.Tables;
using Solvaren.Server.Wire;

namespace Solvaren.Server.Shops;

/// <summary>
/// The item exchange: groups of offers, each giving its rewards for a price in one item. Free jewels pay before paid
/// ones where either will do; an offer with a limit is taken at most that many times.
/// </summary>
internal sealed class ItemExchange(Career career)
{
    public const int PaidJewels = 1;
    public const int FreeJewels = 4;

    // The server's reasons for refusing an exchange.
    private const int NotFound = 2501;
    private const int NoJewels = 2502;
    private const int NoItems = 2503;
    private const int Limit = 2504;
    private const int TimeOver = 2506;

    private IEnumerable<ShopRow> Open => career.Tables.Shops.Values.Where(IsOpen);

    /// <summary>
    /// A group is listed only if it is open itself and has at least one open offer.
    /// </summary>
    public ShopGroupListAnswer ListGroups() => new(
        [.. career.Tables.ShopGroups.Where(IsOpen).Where(group => Open.Any(shop => shop.ShopGroupId == group.ShopGroupId))
            .Select(Describe)]);

    public LineupAnswer Lineup(int shopGroupId)
    {
        // An unknown group and one outside its times get the same refusal.
        var group = career.Tables.ShopGroups.FirstOrDefault(row => row.ShopGroupId == shopGroupId && IsOpen(row))
            ?? throw ApiException.Refused("This exchange has closed.", TimeOver);
        var shops = Open.Where(shop => shop.ShopGroupId == shopGroupId).ToList();
        int[] payments = [.. shops.Select(shop => shop.PaymentItemId).Distinct().Order()];
        return new(
            Describe(group),
            [.. payments.Select(itemId => new ShopItemState(1, itemId, Owned(itemId)))],
            [.. shops.Select(Describe)]);
    }

    /// <summary>Takes an offer once.</summary>
    public void Buy(int shopId, int shopGroupId)
    {
        // The offer must belong to the group named in the request; an offer from another group is
        // refused like an unknown id.
        var shop = career.Tables.Shops.GetValueOrDefault(shopId) is { } row && row.ShopGroupId == shopGroupId
            ? row
            : throw ApiException.Refused("That offer is not in this exchange.", NotFound);
        if (!IsOpen(shop))
        {
            throw ApiException.Refused("That offer has ended.", TimeOver);
        }

        // A limit of 0 means no limit, so it must be ruled out first: Rest gives 0 for such an
        // offer and would refuse it.
        if (shop.LimitNum > 0 && Rest(shop) < 1)
        {
            throw ApiException.Refused("You have taken this offer as often as it allows.", Limit);
        }

        if (Payable(shop.PaymentItemId) < shop.Price)
        {
            bool isJewel = shop.PaymentItemId is PaidJewels or FreeJewels;
            throw ApiException.Refused(
                isJewel ? "You do not have enough jewels." : "You do not have enough to exchange.",
                isJewel ? NoJewels : NoItems);
        }

        Pay(shop.PaymentItemId, shop.Price);
        foreach (var reward in shop.ItemList)
        {
            career.Grant(reward);
        }

        // Counted for offers without a limit too. Rest reads this number.
        career.Player.Exchanges[shopId] = career.Player.Exchanges.GetValueOrDefault(shopId) + 1;
    }

    /// <summary>
    /// The start is included and the end is not, so an offer is closed at its EndTime itself.
    /// </summary>
    private bool IsOpen(ShopGroupRow row) => row.StartTime <= career.Now && career.Now < row.EndTime;

    private bool IsOpen(ShopRow row) => row.StartTime <= career.Now && career.Now < row.EndTime;

    private int Owned(int itemId) => career.Player.Items.GetValueOrDefault(itemId);

    /// <summary>Free jewels are paid with paid ones too, never the other way round.</summary>
    private long Payable(int itemId) =>
        itemId == FreeJewels ? (long)Owned(FreeJewels) + Owned(PaidJewels) : Owned(itemId);

    private void Pay(int itemId, int price)
    {
        if (itemId != FreeJewels)
        {
            career.AddItem(itemId, -price);
            return;
        }

        // Free jewels go first and paid ones cover the remainder: a price of 100 with 30 free
        // takes 30 free and 70 paid. Buy has already checked that the two together are enough.
        int free = Math.Min(price, Owned(FreeJewels));
        career.AddItem(FreeJewels, -free);
        career.AddItem(PaidJewels, -(price - free));
    }

    /// <summary>
    /// Held at 0 when the count is above the limit, as it would be if the table's limit were
    /// lowered: 3 allowed and 5 taken leaves 0, not -2.
    /// </summary>
    private int Rest(ShopRow shop) => Math.Max(0, shop.LimitNum - career.Player.Exchanges.GetValueOrDefault(shop.ShopId));

    private static ShopGroupState Describe(ShopGroupRow row) =>
        new(row.ShopGroupId, row.Name, row.ImageId, row.Sort, row.StartTime, row.EndTime);

    /// <summary>
    /// RestNum is 0 both for an offer used up and for one without a limit; LimitNum tells them
    /// apart.
    /// </summary>
    private ShopOfferState Describe(ShopRow row) => new(
        row.ShopId,
        row.ShopGroupId,
        row.Name,
        row.Price,
        BeforePrice: row.Price,
        row.Description,
        row.LimitNum,
        LimitPattern: 0,
        row.StartTime,
        row.EndTime,
        row.Sort,
        [.. row.ItemList.Select(reward => new ShopItemState((int)reward.Kind, reward.Id, reward.Num))],
        IsOpen: true,
        RestNum: row.LimitNum > 0 ? Rest(row) : 0,
        row.PaymentItemId);
}
