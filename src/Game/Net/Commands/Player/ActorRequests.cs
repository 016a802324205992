/*
 * Builds the commands that list the player's idols, give them gifts and set their nicknames, each
 * returned to the caller with its arguments attached.
 */
using Callback = Solvaren.Game.Net.CommandRequest.Callback;

namespace Solvaren.Game.Net;

/// <summary>The player's idols. Reached as <c>ApiCommand.actor</c>, by its group's name on the wire.</summary>
public sealed class ActorRequests
{
    public ApiCommand GetUserActorList(EngineObject? owner, Callback? callback) =>
        ApiCommand.Create(owner, "actor.GetUserActorList", callback);

    /// <summary>
    /// The count goes in one command, so giving three of an item is a single call with num 3, not
    /// three calls.
    /// </summary>
    public ApiCommand UseGiftItem(
        EngineObject? owner, int actor_id, int item_id, int num, Callback? callback) =>
        ApiCommand.Create(owner, "actor.UseGiftItem", callback)
            .With("actor_id", actor_id)
            .With("item_id", item_id)
            .With("num", num);

    public ApiCommand GetGiftLog(EngineObject? owner, Callback? callback) =>
        ApiCommand.Create(owner, "actor.GetGiftLog", callback);

    /// <summary>
    /// Both ids are needed: actor_id names the idol and actor_nickname_id the nickname chosen for
    /// her.
    /// </summary>
    public ApiCommand SetNickname(
        EngineObject? owner, int actor_id, int actor_nickname_id, Callback? callback) =>
        ApiCommand.Create(owner, "actor.SetNickname", callback)
            .With("actor_id", actor_id)
            .With("actor_nickname_id", actor_nickname_id);
}
