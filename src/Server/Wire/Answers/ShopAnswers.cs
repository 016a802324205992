namespace Solvaren.Server.Wire;

// The answers of the item exchange.

internal sealed record ShopGroupListAnswer(IEnumerable<ShopGroupState> ShopGroupList);

/// <param name="PaymentItemList">Each item that an offer of the group asks for, with the count held.</param>
internal sealed record LineupAnswer(
    ShopGroupState ShopGroup, IEnumerable<ShopItemState> PaymentItemList, IEnumerable<ShopOfferState> ShopList);

/// <param name="ImageId">The banner of an event's group; 0 for a group that is always there.</param>
internal sealed record ShopGroupState(
    int ShopGroupId, string Name, int ImageId, int Sort, DateTimeOffset StartTime, DateTimeOffset EndTime);

/// <param name="Kind">A reward kind; 1 is an item.</param>
internal sealed record ShopItemState(int Kind, int ItemId, int Num);

/// <param name="RestNum">How many more times it can be taken, when it has a limit.</param>
internal sealed record ShopOfferState(
    int ShopId,
    int ShopGroupId,
    string Name,
    int Price,
    int BeforePrice,
    string Description,
    int LimitNum,
    int LimitPattern,
    DateTimeOffset StartTime,
    DateTimeOffset EndTime,
    int Sort,
    IEnumerable<ShopItemState> ItemList,
    bool IsOpen,
    int RestNum,
    int PaymentItemId);
