/*
 * Builds the commands for the player's profile, names, push setting, stamina items and recommended
 * shots. Each method creates a "user." command, attaches its arguments and returns it, with no
 * state kept here. Method and wire names do not always agree, nor do parameters and keys, so the
 * strings are what must stay in step with the server.
 */
using Callback = Solvaren.Game.Net.CommandRequest.Callback;

namespace Solvaren.Game.Net;

/// <summary>
/// The player's profile, settings and stamina. Reached as <c>ApiCommand.user</c>, by its group's name on the wire.
/// </summary>
public sealed class UserRequests
{
    public ApiCommand GetUserStatus(EngineObject? owner, Callback? callback) =>
        ApiCommand.Create(owner, "user.GetUserStatus", callback);

    /// <summary>
    /// Shares its wire command with GetUserProfileByPlayerId; the key that is present, user_id or
    /// player_id, tells which kind of id was given.
    /// </summary>
    public ApiCommand GetUserProfile(EngineObject? owner, int user_id, Callback? callback) =>
        ApiCommand.Create(owner, "user.GetUserProfile", callback).With("user_id", user_id);

    /// <summary>
    /// The player id is a string, unlike the int user id, so the two are not interchangeable.
    /// </summary>
    public ApiCommand GetUserProfileByPlayerId(EngineObject? owner, string player_id, Callback? callback) =>
        ApiCommand.Create(owner, "user.GetUserProfile", callback).With("player_id", player_id);

    /// <summary>
    /// The name goes under the plain key name, while SetProductionName prefixes both of its keys
    /// with production_.
    /// </summary>
    public ApiCommand SetUserName(
        EngineObject? owner, string userName, string nickname, Callback? callback) =>
        ApiCommand.Create(owner, "user.SetUserName", callback)
            .With("name", userName)
            .With("nickname", nickname);

    public ApiCommand SetProductionName(
        EngineObject? owner, string productionName, string nickname, Callback? callback) =>
        ApiCommand.Create(owner, "user.SetProductionName", callback)
            .With("production_name", productionName)
            .With("production_nickname", nickname);

    /// <summary>
    /// The wire command is user.SetComment, without the User of the method's name; comment_type
    /// goes beside the text.
    /// </summary>
    public ApiCommand SetUserComment(
        EngineObject? owner, string comment, int comment_type, Callback? callback) =>
        ApiCommand.Create(owner, "user.SetComment", callback)
            .With("comment", comment)
            .With("comment_type", comment_type);

    public ApiCommand GetPushStatus(EngineObject? owner, Callback? callback) =>
        ApiCommand.Create(owner, "user.GetPushStatus", callback);

    /// <summary>
    /// The flag is an int sent as it stands, so the caller does any conversion from a boolean.
    /// </summary>
    public ApiCommand SetPushStatus(EngineObject? owner, int send_flag, Callback? callback) =>
        ApiCommand.Create(owner, "user.SetPushStatus", callback).With("send_flag", send_flag);

    /// <summary>
    /// The idol's id is sent as actor_id, the key used for idols throughout these commands.
    /// </summary>
    public ApiCommand SetNaviActor(EngineObject? owner, int actorId, Callback? callback) =>
        ApiCommand.Create(owner, "user.SetNaviActor", callback).With("actor_id", actorId);

    /// <summary>
    /// Differs from UseBattleStaminaRecoverItem in the command's name alone, so the caller must
    /// match the item to the right method.
    /// </summary>
    public ApiCommand UseStaminaRecoverItem(EngineObject? owner, int item_id, Callback? callback) =>
        ApiCommand.Create(owner, "user.UseStaminaRecoverItem", callback).With("item_id", item_id);

    public ApiCommand UseBattleStaminaRecoverItem(EngineObject? owner, int item_id, Callback? callback) =>
        ApiCommand.Create(owner, "user.UseBattleStaminaRecoverItem", callback).With("item_id", item_id);

    /// <summary>
    /// A shot is named by its idol and its number together, a pair that the two methods for storing
    /// shots also send.
    /// </summary>
    public ApiCommand GetUserRecommendShot(
        EngineObject? owner, int actor_id, int shot_no, Callback? callback) =>
        ApiCommand.Create(owner, "user.GetUserRecommendShot", callback)
            .With("actor_id", actor_id)
            .With("shot_no", shot_no);

    /// <summary>
    /// The whole shot goes in one command: outfit, pose, face, backdrop, gaze and camera. The
    /// camera setting is already a string when it arrives, so its format is settled by the caller.
    /// </summary>
    public ApiCommand SetUserRecommendShot(
        EngineObject? owner, int actor_id, int shot_no, int dress_id, int[] accessory_id_list, int actor_motion_id,
        int actor_facial_id, int back_panel_paper_id, int look_at, string camera_setting, Callback? callback) =>
        ApiCommand.Create(owner, "user.SetUserRecommendShot", callback)
            .With("actor_id", actor_id)
            .With("shot_no", shot_no)
            .With("dress_id", dress_id)
            .With("accessory_id_list", accessory_id_list)
            .With("actor_motion_id", actor_motion_id)
            .With("actor_facial_id", actor_facial_id)
            .With("back_panel_paper_id", back_panel_paper_id)
            .With("look_at", look_at)
            .With("camera_setting", camera_setting);

    /// <summary>
    /// Sends just the pair that names a shot and none of its contents, which go through
    /// SetUserRecommendShot.
    /// </summary>
    public ApiCommand SetRecommendShotSetting(
        EngineObject? owner, int actor_id, int shot_no, Callback? callback) =>
        ApiCommand.Create(owner, "user.SetRecommendShotSetting", callback)
            .With("actor_id", actor_id)
            .With("shot_no", shot_no);

    public ApiCommand SetTitle(EngineObject? owner, int title_id, Callback? callback) =>
        ApiCommand.Create(owner, "user.SetTitle", callback).With("title_id", title_id);
}
