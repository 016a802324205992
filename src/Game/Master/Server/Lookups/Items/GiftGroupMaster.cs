using Solvaren.Game.Core;

namespace Solvaren.Game.Master;

public sealed class GiftGroupMaster : ServerMaster<GiftGroupRecord>
{
    /// <summary>The first group that holds the item, or 0.</summary>
    public static int GetGroupIdFromItemId(int itemId) => First(row => row.itemIds.Contains(itemId))?.groupId ?? 0;

    public static bool IsSpecialGift(int itemId) =>
        Get(CSDEF.ACTOR.ACTOR_SPECIAL_GIFT_GROUP_ID)?.itemIds.Contains(itemId) ?? false;
}
