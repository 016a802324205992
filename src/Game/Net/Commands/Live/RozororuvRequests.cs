using Callback = Solvaren.Game.Net.CommandRequest.Callback;

namespace Solvaren.Game.Net;

/// <summary>The Rozororuv live. Reached as <c>ApiCommand.rozororuv</c>, by its group's name on the wire.</summary>
public sealed class RozororuvRequests
{
    public ApiCommand ReadyRozororuvLive(
        EngineObject? owner, int music_id, int stage_id, int center_actor_id, Callback? callback) =>
        ApiCommand.Create(owner, "rozororuv.ReadyRozororuvLive", callback)
            .With("music_id", music_id)
            .With("stage_id", stage_id)
            .With("center_actor_id", center_actor_id)
            .With("all_emotion", Work.RecordRozororuvEmotions());

    /// <param name="judgement_log">
    /// The frames and judged notes of a live that was played, and where it stopped, from which the server works its
    /// result out again; none for a live that was declined.
    /// </param>
    public ApiCommand FinishRozororuvLive(
        EngineObject? owner, int music_id, int stage_id, int center_actor_id, int tension, string add_exps,
        Callback? callback, string judgement_log = "")
    {
        ApiCommand command = ApiCommand.Create(owner, "rozororuv.FinishRozororuvLive", callback)
            .With("music_id", music_id)
            .With("stage_id", stage_id)
            .With("center_actor_id", center_actor_id)
            .With("tension", tension)
            .With("add_exps", add_exps);
        return judgement_log == "" ? command : command.With("judgement_log", judgement_log);
    }

    public ApiCommand GetUnfinishedRozororuvData(EngineObject? owner, Callback? callback) =>
        ApiCommand.Create(owner, "rozororuv.GetUnfinishedRozororuvData", callback);
}
