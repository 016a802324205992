/*
 * Builds the commands for following, blocking and listing other players. Each method creates a
 * "follow." command with its arguments and returns it, except RemoveBlock, which goes through
 * RemoveFollow. The lists are read in pages by offset and limit, and several wire names are
 * shorter than the methods' own or differ from them.
 */
using Callback = Solvaren.Game.Net.CommandRequest.Callback;

namespace Solvaren.Game.Net;

/// <summary>
/// Follows and blocks between players. Reached as <c>ApiCommand.follow</c>, by its group's name on the wire.
/// </summary>
public sealed class FollowRequests
{
    /// <summary>
    /// Follows by the int user id. FollowWithPlayerId sends the same command with the string id
    /// under follow_player_id, so the key shows which id it is.
    /// </summary>
    public ApiCommand Follow(EngineObject? owner, int follow_user_id, Callback? callback) =>
        ApiCommand.Create(owner, "follow.Follow", callback).With("follow_user_id", follow_user_id);

    public ApiCommand FollowWithPlayerId(EngineObject? owner, string follow_player_id, Callback? callback) =>
        ApiCommand.Create(owner, "follow.Follow", callback).With("follow_player_id", follow_player_id);

    /// <summary>
    /// The player to block goes under follow_user_id, though the method speaks of a follower.
    /// </summary>
    public ApiCommand BlockFollower(EngineObject? owner, int follow_user_id, Callback? callback) =>
        ApiCommand.Create(owner, "follow.Block", callback).With("follow_user_id", follow_user_id);

    public ApiCommand RemoveFollow(EngineObject? owner, int follow_user_id, Callback? callback) =>
        ApiCommand.Create(owner, "follow.Remove", callback).With("follow_user_id", follow_user_id);

    /// <summary>
    /// Here the key is follower_user_id, not the follow_user_id of the neighbouring commands;
    /// mixing them up would leave the command without its expected key.
    /// </summary>
    public ApiCommand RemoveFollower(EngineObject? owner, int follower_user_id, Callback? callback) =>
        ApiCommand.Create(owner, "follow.RemoveFollower", callback).With("follower_user_id", follower_user_id);

    /// <summary>
    /// The boolean goes as reload, 1 for true and 0 for false, and the wire name drops the List.
    /// The follower and block lists follow the same pattern.
    /// </summary>
    public ApiCommand GetFollowList(
        EngineObject? owner, int user_id, int offset, int limit, bool forceUpdate, Callback? callback) =>
        ApiCommand.Create(owner, "follow.GetFollow", callback)
            .With("user_id", user_id)
            .With("offset", offset)
            .With("limit", limit)
            .With("reload", forceUpdate ? 1 : 0);

    public ApiCommand GetFollowerList(
        EngineObject? owner, int user_id, int offset, int limit, bool forceUpdate, Callback? callback) =>
        ApiCommand.Create(owner, "follow.GetFollower", callback)
            .With("user_id", user_id)
            .With("offset", offset)
            .With("limit", limit)
            .With("reload", forceUpdate ? 1 : 0);

    /// <summary>
    /// Unlike the lists around it, this one has the same name on the wire as here.
    /// </summary>
    public ApiCommand GetFollowFollower(
        EngineObject? owner, int user_id, int offset, int limit, bool forceUpdate, Callback? callback) =>
        ApiCommand.Create(owner, "follow.GetFollowFollower", callback)
            .With("user_id", user_id)
            .With("offset", offset)
            .With("limit", limit)
            .With("reload", forceUpdate ? 1 : 0);

    public ApiCommand GetBlockList(
        EngineObject? owner, int user_id, int offset, int limit, bool forceUpdate, Callback? callback) =>
        ApiCommand.Create(owner, "follow.GetBlock", callback)
            .With("user_id", user_id)
            .With("offset", offset)
            .With("limit", limit)
            .With("reload", forceUpdate ? 1 : 0);

    /// <summary>
    /// Takes no forceUpdate and so sends no reload key, unlike the other paged lists.
    /// </summary>
    public ApiCommand GetRemoveList(
        EngineObject? owner, int user_id, int offset, int limit, Callback? callback) =>
        ApiCommand.Create(owner, "follow.GetRemoveList", callback)
            .With("user_id", user_id)
            .With("offset", offset)
            .With("limit", limit);

    /// <summary>
    /// The wire name is GetHelperHistory, and the list is not paged: the user id is its one
    /// argument.
    /// </summary>
    public ApiCommand GetRecentlyList(EngineObject? owner, int user_id, Callback? callback) =>
        ApiCommand.Create(owner, "follow.GetHelperHistory", callback).With("user_id", user_id);

    /// <summary>
    /// Lifting a block has no wire command of its own. For target 42 the call becomes follow.Remove
    /// with follow_user_id 42, exactly what RemoveFollow sends, so a change to that method changes
    /// this one too.
    /// </summary>
    public ApiCommand RemoveBlock(EngineObject? owner, int target_user_id, Callback? callback) =>
        RemoveFollow(owner, target_user_id, callback);
}
