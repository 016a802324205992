/*
 * Builds the requests for lives, the Rozororuv live, battles, stories and the home's rooms. A
 * method names its command to Create, which queues the request with its callback, version and
 * request id, and then chains With to put the command's own values on that same object. The
 * request is already in the queue by then, so the chain has to be complete before the later step
 * that sends it. Giving up a live takes the same path as finishing one, with fixed values filled
 * in. The string keys are what goes on the wire, and some differ from the C# parameter names.
 */
namespace Solvaren.Game.Net;

#pragma warning disable CS8981 // The groups are named as on the wire, in lower case.
public sealed partial class ApiCommand
{
    /// <summary>Lives.</summary>
    public static class rhythm
    {
        /// <summary>
        /// The caller hands over the unit's places and not a finished value: EmotionMap turns
        /// deckData into emotion_variable while the request is being built. The other arguments go
        /// out unchanged, under keys equal to their own names.
        /// </summary>
        public static ApiCommand ReadyRhythm(
            EngineObject? owner, int music_id, int difficulty, int guest_user_id, int auto_flag, int rhythm_consume,
            IEnumerable<IUnitPlace> deckData, Callback? callback) =>
            Create(owner, "rhythm.ReadyRhythm", callback)
                .With("music_id", music_id)
                .With("difficulty", difficulty)
                .With("guest_user_id", guest_user_id)
                .With("auto_flag", auto_flag)
                .With("rhythm_consume", rhythm_consume)
                .With("emotion_variable", EmotionMap(deckData));

        /// <param name="judgement_log">
        /// The frames and judged parts of a live that was played, from which the server works its score out again;
        /// none for a live that was given up or lost.
        /// </param>
        public static ApiCommand FinishRhythm(
            EngineObject? owner, int music_id, int difficulty, int total_score, int result_rank, int combo,
            int combo_rank, int auto_type, int tequnique, string mvp_ranking, int fever, string cheatGuardScore,
            Callback? callback, string judgement_log = "")
        {
            // Held in a local because the last parameter is optional and is added after the chain.
            // Two keys don't follow their arguments: tequnique goes out as technique_point, and
            // cheatGuardScore under the key held in kScoreGuardKey. Renaming the arguments is
            // harmless here, but changing the keys changes the command.
            ApiCommand command = Create(owner, "rhythm.FinishRhythm", callback)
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
            // An empty log leaves the key out altogether, so the command carries no judgement_log
            // at all and not an empty one. Only "" counts as none. Adding the log this late still
            // works because the queued request has not been sent yet.
            return judgement_log == "" ? command : command.With("judgement_log", judgement_log);
        }

        /// <summary>
        /// Carries nothing that names the live: only the version and request_id that Create adds go
        /// with it.
        /// </summary>
        public static ApiCommand TerminateRhythm(EngineObject? owner, Callback? callback) =>
            Create(owner, "rhythm.TerminateRhythm", callback);

        public static ApiCommand GetRhythmResultList(
            EngineObject? owner, int music_id, int difficulty, Callback? callback) =>
            Create(owner, "rhythm.GetRhythmResultList", callback)
                .With("music_id", music_id)
                .With("difficulty", difficulty);

        public static ApiCommand GetMusicList(EngineObject? owner, Callback? callback) =>
            Create(owner, "rhythm.GetMusicList", callback);

        public static ApiCommand GetGuestList(EngineObject? owner, Callback? callback) =>
            Create(owner, "rhythm.GetGuestList", callback);

        /// <summary>
        /// use_record_point is handed on as a bool, whereas deck.SetUserDeck turns its flags into 1
        /// or 0 first. Keep the type as it is, since the value's form is part of the command.
        /// </summary>
        public static ApiCommand ContinueDeclaration(
            EngineObject? owner, int point, bool use_record_point, Callback? callback) =>
            Create(owner, "rhythm.ContinueDeclaration", callback)
                .With("point", point)
                .With("use_record_point", use_record_point);

        public static ApiCommand GetUnfinishedRhythmGameData(EngineObject? owner, Callback? callback) =>
            Create(owner, "rhythm.GetUnfinishedRhythmGameData", callback);

        /// <summary>
        /// The type of the tenth argument picks the overload: an int[] of actor ids lands here, a
        /// ready string in the other one. PlaceMap turns the ids into the mvp_ranking string and
        /// everything else passes through, so both overloads send the same command with the same
        /// keys.
        /// </summary>
        public static ApiCommand FinishRhythm(
            EngineObject? owner, int music_id, int difficulty, int total_score, int result_rank, int combo,
            int combo_rank, int auto_type, int tequnique, int[] sorted_actor_id, int fever, string cheatGuardScore,
            Callback? callback, string judgement_log = "") =>
            FinishRhythm(
                owner, music_id, difficulty, total_score, result_rank, combo, combo_rank, auto_type, tequnique,
                PlaceMap(sorted_actor_id), fever, cheatGuardScore, callback, judgement_log);

        /// <summary>A live given up or lost is a finished one with no rank.</summary>
        public static ApiCommand RetireRhythm(
            EngineObject? owner, int music_id, int difficulty, int total_score, int combo, int combo_rank,
            int tequnique, string cheatGuardScore, Callback? callback) =>
            FinishRhythm(
                owner, music_id, difficulty, total_score, result_rank: 0, combo, combo_rank, auto_type: 0, tequnique,
                mvp_ranking: "", fever: 0, cheatGuardScore, callback);
    }

    /// <summary>The Rozororuv live.</summary>
    public static class rozororuv
    {
        /// <summary>
        /// Building this request runs Work.RecordRozororuvEmotions() and sends its result as
        /// all_emotion, so each call has that effect at once, before anything is sent. Call it when
        /// the live is about to start, not to prepare a request on the off chance.
        /// </summary>
        public static ApiCommand ReadyRozororuvLive(
            EngineObject? owner, int music_id, int stage_id, int center_actor_id, Callback? callback) =>
            Create(owner, "rozororuv.ReadyRozororuvLive", callback)
                .With("music_id", music_id)
                .With("stage_id", stage_id)
                .With("center_actor_id", center_actor_id)
                .With("all_emotion", Work.RecordRozororuvEmotions());

        /// <param name="judgement_log">
        /// The frames and judged notes of a live that was played, and where it stopped, from which the server works its
        /// result out again; none for a live that was declined.
        /// </param>
        public static ApiCommand FinishRozororuvLive(
            EngineObject? owner, int music_id, int stage_id, int center_actor_id, int tension, string add_exps,
            Callback? callback, string judgement_log = "")
        {
            // add_exps arrives as a finished string and is not read or checked here. The result
            // consists of tension and add_exps; there is no score, rank or guard value as in
            // rhythm.FinishRhythm.
            ApiCommand command = Create(owner, "rozororuv.FinishRozororuvLive", callback)
                .With("music_id", music_id)
                .With("stage_id", stage_id)
                .With("center_actor_id", center_actor_id)
                .With("tension", tension)
                .With("add_exps", add_exps);
            // The same rule as in rhythm.FinishRhythm: an empty log means that the key is absent,
            // not that it is sent empty.
            return judgement_log == "" ? command : command.With("judgement_log", judgement_log);
        }

        public static ApiCommand GetUnfinishedRozororuvData(EngineObject? owner, Callback? callback) =>
            Create(owner, "rozororuv.GetUnfinishedRozororuvData", callback);
    }

    /// <summary>Battles against other players outside events.</summary>
    public static class battle
    {
        public static ApiCommand GetBattleList(EngineObject? owner, Callback? callback) =>
            Create(owner, "battle.GetBattleList", callback);

        /// <summary>
        /// There is no ready and finish pair in this group: one command names the opponent and the
        /// stamina, and its answer is the result.
        /// </summary>
        public static ApiCommand GetBattleResult(
            EngineObject? owner, int battle_user_id, int use_stamina, Callback? callback) =>
            Create(owner, "battle.GetBattleResult", callback)
                .With("battle_user_id", battle_user_id)
                .With("use_stamina", use_stamina);
    }

    /// <summary>Stories.</summary>
    public static class scenario
    {
        public static ApiCommand HappenScenario(EngineObject? owner, Callback? callback) =>
            Create(owner, "scenario.HappenScenario", callback);

        /// <summary>
        /// Missing rewards become empty arrays, so both reward keys are present in every request
        /// and never hold null. The nickname arguments go out under the shorter keys actor_id and
        /// actor_nickname_id, the same ones that actor.SetNickname uses. The last two arguments are
        /// not parameters of the command: WithFlags sets them on the request object, where they
        /// steer how the client treats it.
        /// </summary>
        public static ApiCommand FinishScenario(
            EngineObject? owner, int scenario_id, int[]? reward_no, int[]? reward_id, int release_info,
            int changeNicknameActorId, int changeNicknameId, Callback? callback, bool isIgnoreError = false,
            bool isHideIndicator = false) =>
            Create(owner, "scenario.FinishScenario", callback)
                .With("scenario_id", scenario_id)
                .With("reward_no_array", reward_no ?? [])
                .With("reward_id_array", reward_id ?? [])
                .With("release_info", release_info)
                .With("actor_id", changeNicknameActorId)
                .With("actor_nickname_id", changeNicknameId)
                .WithFlags(isIgnoreError, isHideIndicator);

        /// <summary>
        /// The two flags stay on the client, as in FinishScenario. WithFlags runs even when the
        /// caller leaves them out, and then sets both to false.
        /// </summary>
        public static ApiCommand ChooseScenario(
            EngineObject? owner, int scenario_id, Callback? callback, bool isIgnoreError = false,
            bool isHideIndicator = false) =>
            Create(owner, "scenario.ChooseScenario", callback)
                .With("scenario_id", scenario_id)
                .WithFlags(isIgnoreError, isHideIndicator);
    }

    /// <summary>The home's rooms.</summary>
    public static class location
    {
        public static ApiCommand GetLocationList(EngineObject? owner, Callback? callback) =>
            Create(owner, "location.GetLocationList", callback);

        public static ApiCommand SetUserLocation(EngineObject? owner, int location_id, Callback? callback) =>
            Create(owner, "location.SetUserLocation", callback).With("location_id", location_id);
    }
}
