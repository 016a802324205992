/*
 * Builds the battle event's requests, from reading its data and opponents to starting, finishing
 * or giving up a battle and asking for one left unfinished. The class holds no state, so
 * ApiCommand shares a single instance, and event_id goes with every request. Starting a battle
 * depends on state elsewhere: the player's places are read from Work when the request is built.
 * Giving up is passed on to the finishing method, so both send the same command and keys.
 */
using Callback = Solvaren.Game.Net.CommandRequest.Callback;

namespace Solvaren.Game.Net;

/// <summary>The battle event. Reached as <c>ApiCommand.eventBattle</c>, by its group's name on the wire.</summary>
public sealed class EventBattleRequests
{
    // The blank is part of the key that the server expects.
    private const string kBattleScoreGuardKey = "bubble ";

    public ApiCommand GetEventBattleUserData(EngineObject? owner, int event_id, Callback? callback) =>
        ApiCommand.Create(owner, "event.battle.GetUserEventDataKindBattle", callback).With("event_id", event_id);

    /// <summary>
    /// A command of its own with the same single key as GetEventBattleUserData, so the answers of
    /// the two need not have the same shape.
    /// </summary>
    public ApiCommand GetEventBattleDataForHome(EngineObject? owner, int event_id, Callback? callback) =>
        ApiCommand.Create(owner, "event.battle.GetUserEventDataKindBattleForHome", callback).With("event_id", event_id);

    public ApiCommand GetEventBattleMusicList(EngineObject? owner, int event_id, Callback? callback) =>
        ApiCommand.Create(owner, "event.battle.GetEventBattleMusicList", callback).With("event_id", event_id);

    /// <summary>
    /// The command says GetEventBattleList where the method says enemies; search for the string
    /// when matching it to the server.
    /// </summary>
    public ApiCommand GetEventBattleEnemyList(EngineObject? owner, int event_id, Callback? callback) =>
        ApiCommand.Create(owner, "event.battle.GetEventBattleList", callback).With("event_id", event_id);

    /// <summary>
    /// The player's own unit is not an argument: EmotionMap reads Work.battleUnitPlaces at the
    /// moment of the call. Those places must be set for this battle first, or emotion_variable
    /// describes whatever unit was there before. The opponent, by contrast, is given in full by the
    /// rival arguments.
    /// </summary>
    public ApiCommand ReadyEventBattle(
        EngineObject? owner, int event_id, int rival_user_id, int rival_deck_no, int rival_technique_point,
        int music_id, int difficulty, int rhythm_consume, Callback? callback) =>
        ApiCommand.Create(owner, "event.battle.ReadyEventBattle", callback)
            .With("event_id", event_id)
            .With("rival_user_id", rival_user_id)
            .With("rival_deck_no", rival_deck_no)
            .With("rival_technique_point", rival_technique_point)
            .With("music_id", music_id)
            .With("difficulty", difficulty)
            .With("emotion_variable", IdolValueMaps.EmotionMap(Work.battleUnitPlaces))
            .With("rhythm_consume", rhythm_consume);

    /// <summary>
    /// battle_result is sent as the caller gives it and is not worked out from the scores: with 900
    /// against 1000, nothing here turns that into a loss. actor_id is not sent as such; PlaceMap
    /// makes mvp_ranking of it. The guard value has a key of its own, not the one that
    /// rhythm.FinishRhythm uses, and no judgement log goes along.
    /// </summary>
    public ApiCommand FinishEventBattle(
        EngineObject? owner, int event_id, int music_id, int difficulty, int total_score, int rival_total_score,
        int result_rank, int combo, int combo_rank, int auto_type, int technique_point, int battle_result,
        int[] actor_id, int fever, string cheatGuardScore, Callback? callback) =>
        ApiCommand.Create(owner, "event.battle.FinishEventBattle", callback)
            .With("event_id", event_id)
            .With("music_id", music_id)
            .With("difficulty", difficulty)
            .With("total_score", total_score)
            .With("rival_total_score", rival_total_score)
            .With("result_rank", result_rank)
            .With("combo", combo)
            .With("combo_rank", combo_rank)
            .With("auto_type", auto_type)
            .With("technique_point", technique_point)
            .With("battle_result", battle_result)
            .With("mvp_ranking", IdolValueMaps.PlaceMap(actor_id))
            .With("fever", fever)
            .With(kBattleScoreGuardKey, cheatGuardScore);

    /// <summary>
    /// Names the event, whereas rhythm.TerminateRhythm sends no parameter of its own.
    /// </summary>
    public ApiCommand TerminateEventBattle(EngineObject? owner, int event_id, Callback? callback) =>
        ApiCommand.Create(owner, "event.battle.TerminateEventBattle", callback).With("event_id", event_id);

    /// <summary>
    /// Needs the event as well as the item, unlike the stamina items in the user group, which send
    /// item_id alone.
    /// </summary>
    public ApiCommand UseEventBattleStaminaRecoverItem(
        EngineObject? owner, int event_id, int item_id, Callback? callback) =>
        ApiCommand.Create(owner, "event.battle.UseEventBattleStaminaRecoverItem", callback)
            .With("event_id", event_id)
            .With("item_id", item_id);

    public ApiCommand GetUnfinishedEventBattleData(EngineObject? owner, int event_id, Callback? callback) =>
        ApiCommand.Create(owner, "event.battle.GetUnfinishedEventBattleData", callback).With("event_id", event_id);

    /// <summary>A battle given up: unranked, unplayed and without a fever, with the outcome that its sender gives.</summary>
    public ApiCommand RetireEventBattle(
        EngineObject? owner, int event_id, int music_id, int difficulty, int total_score, int rival_total_score,
        int combo, int combo_rank, int technique, int battle_result, int[] actor_id, string cheatGuardScore,
        Callback? callback) =>
        FinishEventBattle(
            owner, event_id, music_id, difficulty, total_score, rival_total_score, result_rank: 0, combo,
            combo_rank, auto_type: 0, technique, battle_result, actor_id, fever: 0, cheatGuardScore, callback);
}
