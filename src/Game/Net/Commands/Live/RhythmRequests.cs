using Callback = Solvaren.Game.Net.CommandRequest.Callback;

namespace Solvaren.Game.Net;

/// <summary>Lives. Reached as <c>ApiCommand.rhythm</c>, by its group's name on the wire.</summary>
public sealed class RhythmRequests
{
    private const string kScoreGuardKey = "bubble";

    /// <summary>
    /// Opens a live. The player's timing adjustment goes with it, since it moves the clock of every judged part that the
    /// server checks.
    /// </summary>
    public ApiCommand ReadyRhythm(
        EngineObject? owner, int music_id, int difficulty, int guest_user_id, int auto_flag, int rhythm_consume,
        IEnumerable<IUnitPlace> deckData, Callback? callback) =>
        ApiCommand.Create(owner, "rhythm.ReadyRhythm", callback)
            .With("music_id", music_id)
            .With("difficulty", difficulty)
            .With("guest_user_id", guest_user_id)
            .With("auto_flag", auto_flag)
            .With("rhythm_consume", rhythm_consume)
            .With("emotion_variable", IdolValueMaps.EmotionMap(deckData))
            .With("timing_adjustment", Work.timingAdjustment);

    /// <param name="judgement_log">
    /// The frames and judged parts of a live that was played, from which the server works its score out again;
    /// none for a live that was given up or lost.
    /// </param>
    public ApiCommand FinishRhythm(
        EngineObject? owner, int music_id, int difficulty, int total_score, int result_rank, int combo,
        int combo_rank, int auto_type, int tequnique, string mvp_ranking, int fever, string cheatGuardScore,
        Callback? callback, string judgement_log = "")
    {
        ApiCommand command = ApiCommand.Create(owner, "rhythm.FinishRhythm", callback)
            .With("music_id", music_id)
            .With("difficulty", difficulty)
            .With("total_score", total_score)
            .With("result_rank", result_rank)
            .With("combo", combo)
            .With("combo_rank", combo_rank)
            .With("auto_type", auto_type)
            .With("technique_point", tequnique)
            .With("mvp_ranking", mvp_ranking)
            .With("fever", fever)
            .With(kScoreGuardKey, cheatGuardScore);
        return judgement_log == "" ? command : command.With("judgement_log", judgement_log);
    }

    public ApiCommand TerminateRhythm(EngineObject? owner, Callback? callback) =>
        ApiCommand.Create(owner, "rhythm.TerminateRhythm", callback);

    public ApiCommand GetRhythmResultList(
        EngineObject? owner, int music_id, int difficulty, Callback? callback) =>
        ApiCommand.Create(owner, "rhythm.GetRhythmResultList", callback)
            .With("music_id", music_id)
            .With("difficulty", difficulty);

    public ApiCommand GetMusicList(EngineObject? owner, Callback? callback) =>
        ApiCommand.Create(owner, "rhythm.GetMusicList", callback);

    public ApiCommand GetGuestList(EngineObject? owner, Callback? callback) =>
        ApiCommand.Create(owner, "rhythm.GetGuestList", callback);

    public ApiCommand ContinueDeclaration(
        EngineObject? owner, int point, bool use_record_point, Callback? callback) =>
        ApiCommand.Create(owner, "rhythm.ContinueDeclaration", callback)
            .With("point", point)
            .With("use_record_point", use_record_point);

    public ApiCommand GetUnfinishedRhythmGameData(EngineObject? owner, Callback? callback) =>
        ApiCommand.Create(owner, "rhythm.GetUnfinishedRhythmGameData", callback);

    public ApiCommand FinishRhythm(
        EngineObject? owner, int music_id, int difficulty, int total_score, int result_rank, int combo,
        int combo_rank, int auto_type, int tequnique, int[] sorted_actor_id, int fever, string cheatGuardScore,
        Callback? callback, string judgement_log = "") =>
        FinishRhythm(
            owner, music_id, difficulty, total_score, result_rank, combo, combo_rank, auto_type, tequnique,
            IdolValueMaps.PlaceMap(sorted_actor_id), fever, cheatGuardScore, callback, judgement_log);

    /// <summary>A live given up or lost is a finished one with no rank.</summary>
    public ApiCommand RetireRhythm(
        EngineObject? owner, int music_id, int difficulty, int total_score, int combo, int combo_rank,
        int tequnique, string cheatGuardScore, Callback? callback) =>
        FinishRhythm(
            owner, music_id, difficulty, total_score, result_rank: 0, combo, combo_rank, auto_type: 0, tequnique,
            mvp_ranking: "", fever: 0, cheatGuardScore, callback);
}
