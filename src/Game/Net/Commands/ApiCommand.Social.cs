/*
 * Builds the requests for follows and blocks, the gacha, missions, the present box and the item
 * exchange. Create queues each request and With fills it in before it is sent; no list or position
 * is remembered between calls, so a caller that pages through a list keeps its own offset. A few
 * methods only reshape their arguments and hand over to a neighbour: one mission or present
 * becomes an array of one, and lifting a block is passed on as removing a follow. Method names and
 * command names differ in places, so look for a command by its string.
 */
namespace Solvaren.Game.Net;

#pragma warning disable CS8981 // The groups are named as on the wire, in lower case.
public sealed partial class ApiCommand
{
    /// <summary>Follows and blocks between players.</summary>
    public static class follow
    {
        /// <summary>
        /// Shares follow.Follow with FollowWithPlayerId. The numeric id goes under follow_user_id,
        /// the string id of the other method under follow_player_id, and the request holds one of
        /// the two.
        /// </summary>
        public static ApiCommand Follow(EngineObject? owner, int follow_user_id, Callback? callback) =>
            Create(owner, "follow.Follow", callback).With("follow_user_id", follow_user_id);

        public static ApiCommand FollowWithPlayerId(EngineObject? owner, string follow_player_id, Callback? callback) =>
            Create(owner, "follow.Follow", callback).With("follow_player_id", follow_player_id);

        /// <summary>
        /// The key is follow_user_id even though the player meant is a follower; only
        /// RemoveFollower uses follower_user_id.
        /// </summary>
        public static ApiCommand BlockFollower(EngineObject? owner, int follow_user_id, Callback? callback) =>
            Create(owner, "follow.Block", callback).With("follow_user_id", follow_user_id);

        /// <summary>
        /// RemoveBlock also comes through here, so a change to this command or its key changes how
        /// blocks are lifted as well.
        /// </summary>
        public static ApiCommand RemoveFollow(EngineObject? owner, int follow_user_id, Callback? callback) =>
            Create(owner, "follow.Remove", callback).With("follow_user_id", follow_user_id);

        /// <summary>
        /// Works in the other direction from RemoveFollow: it drops someone who follows the player,
        /// with a command and a key of its own. The two methods take the same argument types, so a
        /// mix-up is not caught by the compiler.
        /// </summary>
        public static ApiCommand RemoveFollower(EngineObject? owner, int follower_user_id, Callback? callback) =>
            Create(owner, "follow.RemoveFollower", callback).With("follower_user_id", follower_user_id);

        /// <summary>
        /// Asks for one slice of the list: offset 0 with limit 20 is the first twenty, and offset
        /// 20 with the same limit goes on from there. forceUpdate goes out as reload, 1 or 0, and
        /// is present even when false. The follower, mutual and block lists below take the same
        /// five values and differ in the command.
        /// </summary>
        public static ApiCommand GetFollowList(
            EngineObject? owner, int user_id, int offset, int limit, bool forceUpdate, Callback? callback) =>
            Create(owner, "follow.GetFollow", callback)
                .With("user_id", user_id)
                .With("offset", offset)
                .With("limit", limit)
                .With("reload", forceUpdate ? 1 : 0);

        public static ApiCommand GetFollowerList(
            EngineObject? owner, int user_id, int offset, int limit, bool forceUpdate, Callback? callback) =>
            Create(owner, "follow.GetFollower", callback)
                .With("user_id", user_id)
                .With("offset", offset)
                .With("limit", limit)
                .With("reload", forceUpdate ? 1 : 0);

        public static ApiCommand GetFollowFollower(
            EngineObject? owner, int user_id, int offset, int limit, bool forceUpdate, Callback? callback) =>
            Create(owner, "follow.GetFollowFollower", callback)
                .With("user_id", user_id)
                .With("offset", offset)
                .With("limit", limit)
                .With("reload", forceUpdate ? 1 : 0);

        public static ApiCommand GetBlockList(
            EngineObject? owner, int user_id, int offset, int limit, bool forceUpdate, Callback? callback) =>
            Create(owner, "follow.GetBlock", callback)
                .With("user_id", user_id)
                .With("offset", offset)
                .With("limit", limit)
                .With("reload", forceUpdate ? 1 : 0);

        /// <summary>
        /// Paged like the other lists, but with no reload key, so a caller can't ask for a forced
        /// update here.
        /// </summary>
        public static ApiCommand GetRemoveList(
            EngineObject? owner, int user_id, int offset, int limit, Callback? callback) =>
            Create(owner, "follow.GetRemoveList", callback)
                .With("user_id", user_id)
                .With("offset", offset)
                .With("limit", limit);

        /// <summary>
        /// The command is follow.GetHelperHistory, which the method's name doesn't suggest. It
        /// takes no offset or limit, so the length of the list is up to the server.
        /// </summary>
        public static ApiCommand GetRecentlyList(EngineObject? owner, int user_id, Callback? callback) =>
            Create(owner, "follow.GetHelperHistory", callback).With("user_id", user_id);

        /// <summary>
        /// There is no command of its own for this: it sends follow.Remove with the blocked
        /// player's id as follow_user_id, exactly as RemoveFollow does.
        /// </summary>
        public static ApiCommand RemoveBlock(EngineObject? owner, int target_user_id, Callback? callback) =>
            RemoveFollow(owner, target_user_id, callback);
    }

    /// <summary>The gacha.</summary>
    public static class gacha
    {
        public static ApiCommand GetGachaList(EngineObject? owner, Callback? callback) =>
            Create(owner, "gacha.GetGachaList", callback);

        public static ApiCommand Exec(EngineObject? owner, int gacha_id, int num, Callback? callback) =>
            Create(owner, "gacha.Exec", callback)
                .With("gacha_id", gacha_id)
                .With("num", num);

        public static ApiCommand GetGachaProbs(EngineObject? owner, int gacha_id, Callback? callback) =>
            Create(owner, "gacha.GetGachaProbs", callback).With("gacha_id", gacha_id);

        /// <summary>
        /// Takes a limit but no offset, so it can't be paged as GetGachaLog can.
        /// </summary>
        public static ApiCommand GetGachaRareGetList(EngineObject? owner, int limit, Callback? callback) =>
            Create(owner, "gacha.GetGachaRareGetList", callback).With("limit", limit);

        public static ApiCommand ResetGachaBox(EngineObject? owner, int gacha_id, Callback? callback) =>
            Create(owner, "gacha.ResetGachaBox", callback).With("gacha_id", gacha_id);

        public static ApiCommand GetGachaLog(EngineObject? owner, int offset, int limit, Callback? callback) =>
            Create(owner, "gacha.GetGachaLog", callback)
                .With("offset", offset)
                .With("limit", limit);
    }

    /// <summary>Missions.</summary>
    public static class mission
    {
        public static ApiCommand GetUserMissionList(EngineObject? owner, Callback? callback) =>
            Create(owner, "mission.GetUserMissionList", callback);

        public static ApiCommand GetUserMusicMissionList(EngineObject? owner, int music_id, Callback? callback) =>
            Create(owner, "mission.GetUserMusicMissionList", callback).With("music_id", music_id);

        /// <summary>
        /// Receives several rewards with one request. The ids go under mission_id_array, and an
        /// empty array is still sent as a request.
        /// </summary>
        public static ApiCommand ReceiveReward(EngineObject? owner, int[] mission_id, Callback? callback) =>
            Create(owner, "mission.ReceiveReward", callback).With("mission_id_array", mission_id);

        /// <summary>
        /// Wraps the id so that there is one command and one key for both cases: mission 7 is sent
        /// as mission_id_array [7].
        /// </summary>
        public static ApiCommand ReceiveReward(EngineObject? owner, int mission_id, Callback? callback) =>
            ReceiveReward(owner, [mission_id], callback);
    }

    /// <summary>The present box.</summary>
    public static class present
    {
        /// <summary>
        /// filtering and sort are sent with every slice. Keep them the same while paging, since an
        /// offset only makes sense within one order of one selection.
        /// </summary>
        public static ApiCommand GetPresentList(
            EngineObject? owner, int offset, int limit, int filtering, int sort, Callback? callback) =>
            Create(owner, "present.GetPresentList", callback)
                .With("offset", offset)
                .With("limit", limit)
                .With("filtering", filtering)
                .With("sort", sort);

        /// <summary>
        /// The command and its key both end in an "Arr" form of the name: present.ReceivePresentArr
        /// and present_box_serial_arr. Serials are long, unlike the int ids elsewhere in these
        /// groups, so don't narrow them on the way here.
        /// </summary>
        public static ApiCommand ReceivePresent(EngineObject? owner, long[] present_box_serial, Callback? callback) =>
            Create(owner, "present.ReceivePresentArr", callback).With("present_box_serial_arr", present_box_serial);

        /// <summary>
        /// One present goes as an array of one through the overload above, so serial 31 is sent as
        /// [31].
        /// </summary>
        public static ApiCommand ReceivePresent(EngineObject? owner, long present_box_serial, Callback? callback) =>
            ReceivePresent(owner, [present_box_serial], callback);
    }

    /// <summary>The item exchange.</summary>
    public static class shop
    {
        public static ApiCommand GetShopGroupList(EngineObject? owner, Callback? callback) =>
            Create(owner, "shop.GetShopGroupList", callback);

        public static ApiCommand GetLineup(EngineObject? owner, int shop_group_id, Callback? callback) =>
            Create(owner, "shop.GetLineup", callback).With("shop_group_id", shop_group_id);

        /// <summary>
        /// Needs the group as well as the shop entry; shop_group_id is the same key that GetLineup
        /// uses to ask for a group's lineup.
        /// </summary>
        public static ApiCommand BuyShopItem(
            EngineObject? owner, int shop_id, int shop_group_id, int num, Callback? callback) =>
            Create(owner, "shop.BuyShopItem", callback)
                .With("shop_id", shop_id)
                .With("shop_group_id", shop_group_id)
                .With("num", num);
    }
}
