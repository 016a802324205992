/*
 * Builds the commands that start, choose and finish stories. Finishing and choosing also pass two
 * flags through WithFlags, both false unless the caller asks otherwise.
 */
using Callback = Solvaren.Game.Net.CommandRequest.Callback;

namespace Solvaren.Game.Net;

/// <summary>Stories. Reached as <c>ApiCommand.scenario</c>, by its group's name on the wire.</summary>
public sealed class ScenarioRequests
{
    public ApiCommand HappenScenario(EngineObject? owner, Callback? callback) =>
        ApiCommand.Create(owner, "scenario.HappenScenario", callback);

    /// <summary>
    /// A null reward array is replaced by an empty one, so both reward keys are present even when a
    /// story gives nothing. The last two ids set a nickname and go under actor_id and
    /// actor_nickname_id, the same keys that ActorRequests.SetNickname uses.
    /// </summary>
    public ApiCommand FinishScenario(
        EngineObject? owner, int scenario_id, int[]? reward_no, int[]? reward_id, int release_info,
        int changeNicknameActorId, int changeNicknameId, Callback? callback, bool isIgnoreError = false,
        bool isHideIndicator = false) =>
        ApiCommand.Create(owner, "scenario.FinishScenario", callback)
            .With("scenario_id", scenario_id)
            .With("reward_no_array", reward_no ?? [])
            .With("reward_id_array", reward_id ?? [])
            .With("release_info", release_info)
            .With("actor_id", changeNicknameActorId)
            .With("actor_nickname_id", changeNicknameId)
            .WithFlags(isIgnoreError, isHideIndicator);

    /// <summary>
    /// The flags go through WithFlags and not With, apart from the story's id.
    /// </summary>
    public ApiCommand ChooseScenario(
        EngineObject? owner, int scenario_id, Callback? callback, bool isIgnoreError = false,
        bool isHideIndicator = false) =>
        ApiCommand.Create(owner, "scenario.ChooseScenario", callback)
            .With("scenario_id", scenario_id)
            .WithFlags(isIgnoreError, isHideIndicator);
}
