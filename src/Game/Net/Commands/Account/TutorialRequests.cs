/*
 * Builds the commands of the tutorial, from the user's status and name entry to the first live,
 * the rewards and the presents. Each method starts from Create with a fixed "tutorial." name, adds
 * its arguments under literal wire keys and hands the command back. The class holds no state and
 * enforces no order between the steps; FinishTutorialRhythm alone also reads a shared setting,
 * Work.timingAdjustment.
 */
using Callback = Solvaren.Game.Net.CommandRequest.Callback;

namespace Solvaren.Game.Net;

/// <summary>
/// The steps of the tutorial. Reached as <c>ApiCommand.tutorial</c>, by its group's name on the wire.
/// </summary>
public sealed class TutorialRequests
{
    public ApiCommand GetUserStatus(EngineObject? owner, Callback? callback) =>
        ApiCommand.Create(owner, "tutorial.GetUserStatus", callback);

    public ApiCommand GetTutorialGacha(EngineObject? owner, Callback? callback) =>
        ApiCommand.Create(owner, "tutorial.GetTutorialGacha", callback);

    public ApiCommand ExecTutorialGacha(EngineObject? owner, Callback? callback) =>
        ApiCommand.Create(owner, "tutorial.ExecTutorialGacha", callback);

    public ApiCommand SetStepEnd(EngineObject? owner, Callback? callback) =>
        ApiCommand.Create(owner, "tutorial.SetStepEnd", callback);

    public ApiCommand UpdateFlag(EngineObject? owner, int flag, Callback? callback) =>
        ApiCommand.Create(owner, "tutorial.UpdateFlag", callback).With("flag", flag);

    /// <summary>
    /// Four strings stand side by side, so two swapped arguments still compile and send a name
    /// under the wrong key. The keys are shorter than or spelled unlike the parameters: userName
    /// goes out as "name".
    /// </summary>
    public ApiCommand CreateNewUser(
        EngineObject? owner, string userName, string nickName, string productionName, string productionNickName,
        Callback? callback) =>
        ApiCommand.Create(owner, "tutorial.CreateNewUser", callback)
            .With("name", userName)
            .With("nickname", nickName)
            .With("production_name", productionName)
            .With("production_nickname", productionNickName);

    /// <param name="judgement_log">
    /// The live's judged parts, from which the server works the score out, with the player's timing adjustment, which
    /// moved their clock.
    /// </param>
    public ApiCommand FinishTutorialRhythm(
        EngineObject? owner, int music_id, int difficulty, int total_score, int result_rank, int combo,
        int tequnique, int[] actor_id, Callback? callback, string judgement_log = "")
    {
        // The actor ids are not sent raw but go through PlaceMap first. The emotion value is fixed
        // at 0, as the caller has none to give, and tequnique goes out as "technique_point".
        ApiCommand command = ApiCommand.Create(owner, "tutorial.FinishTutorialRhythm", callback)
            .With("music_id", music_id)
            .With("difficulty", difficulty)
            .With("total_score", total_score)
            .With("result_rank", result_rank)
            .With("combo", combo)
            .With("technique_point", tequnique)
            .With("mvp_ranking", IdolValueMaps.PlaceMap(actor_id))
            .With("emotion_variable", 0);
        // The log and the timing adjustment are sent together or not at all. The adjustment is
        // read while the command is built, so it must still be the value the live was played with.
        return judgement_log == ""
            ? command
            : command.With("judgement_log", judgement_log)
                .With("timing_adjustment", Work.timingAdjustment);
    }

    /// <summary>
    /// The wire key carries an "_arr" suffix that the parameter lacks; the reward and present
    /// methods below have suffixes of their own.
    /// </summary>
    public ApiCommand ChooseFirstActorArr(EngineObject? owner, int[] actor_id, Callback? callback) =>
        ApiCommand.Create(owner, "tutorial.ChooseFirstActorArr", callback).With("actor_id_arr", actor_id);

    public ApiCommand ReceiveTutorialReward(EngineObject? owner, int[] mission_id, Callback? callback) =>
        ApiCommand.Create(owner, "tutorial.ReceiveTutorialReward", callback).With("mission_id_array", mission_id);

    public ApiCommand GetTutorialPresentList(
        EngineObject? owner, int offset, int limit, Callback? callback) =>
        ApiCommand.Create(owner, "tutorial.GetTutorialPresentList", callback)
            .With("offset", offset)
            .With("limit", limit);

    /// <summary>
    /// Present serials are long, unlike the int ids elsewhere in this class, so values above
    /// 2,147,483,647 keep all their digits.
    /// </summary>
    public ApiCommand ReceiveTutorialPresentArr(
        EngineObject? owner, long[] present_box_serial, Callback? callback) =>
        ApiCommand.Create(owner, "tutorial.ReceiveTutorialPresentArr", callback)
            .With("present_box_serial_arr", present_box_serial);

    public ApiCommand SetTutorialUserCoordinate(
        EngineObject? owner, int actor_id, int dress_id, int[] accessory_id_list, Callback? callback) =>
        ApiCommand.Create(owner, "tutorial.SetTutorialUserCoordinate", callback)
            .With("actor_id", actor_id)
            .With("dress_id", dress_id)
            .With("accessory_id_list", accessory_id_list);
}
