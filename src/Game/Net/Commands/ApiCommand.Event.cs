/*
 * Builds the commands of the battle event, the live and raid events, and the rankings. Here the C#
 * group names differ from the wire: eventBattle sends names under "event.battle.", eventQZ under
 * "event.", and ranking under its own name. Each method creates a command, adds its fields and
 * returns it, and nothing is stored between calls. ReadyEventBattle is the exception in its input,
 * as it also reads the shared Work.battleUnitPlaces. RetireEventBattle has no wire name of its own
 * and goes through FinishEventBattle.
 */
namespace Solvaren.Game.Net;

#pragma warning disable CS8981 // The groups are named as on the wire, in lower case.
public sealed partial class ApiCommand
{
    /// <summary>The battle event.</summary>
    public static class eventBattle
    {
        /// <summary>
        /// The wire name ends in "KindBattle" and differs from the method's name, so search for the
        /// literal when tracing a request.
        /// </summary>
        public static ApiCommand GetEventBattleUserData(EngineObject? owner, int event_id, Callback? callback) =>
            Create(owner, "event.battle.GetUserEventDataKindBattle", callback).With("event_id", event_id);

        public static ApiCommand GetEventBattleDataForHome(EngineObject? owner, int event_id, Callback? callback) =>
            Create(owner, "event.battle.GetUserEventDataKindBattleForHome", callback).With("event_id", event_id);

        public static ApiCommand GetEventBattleMusicList(EngineObject? owner, int event_id, Callback? callback) =>
            Create(owner, "event.battle.GetEventBattleMusicList", callback).With("event_id", event_id);

        /// <summary>
        /// The method speaks of enemies but the command is "GetEventBattleList", with no "Enemy" in
        /// it; deriving the wire name from the method name would break the call.
        /// </summary>
        public static ApiCommand GetEventBattleEnemyList(EngineObject? owner, int event_id, Callback? callback) =>
            Create(owner, "event.battle.GetEventBattleList", callback).With("event_id", event_id);

        /// <summary>
        /// The emotion values come from Work.battleUnitPlaces and not from an argument, so the
        /// unit's places must be set before this is called. They are read once, while the command
        /// is built, and a later change to Work needs a new command. The rival is described by
        /// three ints in a row, user, deck and technique, which the compiler cannot tell apart.
        /// </summary>
        public static ApiCommand ReadyEventBattle(
            EngineObject? owner, int event_id, int rival_user_id, int rival_deck_no, int rival_technique_point,
            int music_id, int difficulty, int rhythm_consume, Callback? callback) =>
            Create(owner, "event.battle.ReadyEventBattle", callback)
                .With("event_id", event_id)
                .With("rival_user_id", rival_user_id)
                .With("rival_deck_no", rival_deck_no)
                .With("rival_technique_point", rival_technique_point)
                .With("music_id", music_id)
                .With("difficulty", difficulty)
                .With("emotion_variable", EmotionMap(Work.battleUnitPlaces))
                .With("rhythm_consume", rhythm_consume);

        /// <summary>
        /// Carries both sides' totals and the result in one command. The actor ids are converted by
        /// PlaceMap, and the guard string is added unchanged under the key held in
        /// kBattleScoreGuardKey, not under a literal as the other fields are. RetireEventBattle
        /// calls this by position, so a parameter added or moved here must be matched there.
        /// </summary>
        public static ApiCommand FinishEventBattle(
            EngineObject? owner, int event_id, int music_id, int difficulty, int total_score, int rival_total_score,
            int result_rank, int combo, int combo_rank, int auto_type, int technique_point, int battle_result,
            int[] actor_id, int fever, string cheatGuardScore, Callback? callback) =>
            Create(owner, "event.battle.FinishEventBattle", callback)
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
                .With("mvp_ranking", PlaceMap(actor_id))
                .With("fever", fever)
                .With(kBattleScoreGuardKey, cheatGuardScore);

        public static ApiCommand TerminateEventBattle(EngineObject? owner, int event_id, Callback? callback) =>
            Create(owner, "event.battle.TerminateEventBattle", callback).With("event_id", event_id);

        /// <summary>
        /// The event id goes with the item here, whereas the raid counterpart,
        /// UseEventRaidStaminaRecoverItem, sends the item alone.
        /// </summary>
        public static ApiCommand UseEventBattleStaminaRecoverItem(
            EngineObject? owner, int event_id, int item_id, Callback? callback) =>
            Create(owner, "event.battle.UseEventBattleStaminaRecoverItem", callback)
                .With("event_id", event_id)
                .With("item_id", item_id);

        public static ApiCommand GetUnfinishedEventBattleData(EngineObject? owner, int event_id, Callback? callback) =>
            Create(owner, "event.battle.GetUnfinishedEventBattleData", callback).With("event_id", event_id);

        /// <summary>
        /// Sends the same "FinishEventBattle" command with rank, auto type and fever set to 0. With
        /// totals of 1200 and 900, the command holds total_score 1200, rival_total_score 900 and
        /// result_rank 0. The battle result still comes from the caller, so nothing here marks the
        /// battle as lost. The named arguments stand at their own positions, which C# requires when
        /// positional ones follow; moving such a parameter in FinishEventBattle stops this call
        /// from compiling.
        /// </summary>
        public static ApiCommand RetireEventBattle(
            EngineObject? owner, int event_id, int music_id, int difficulty, int total_score, int rival_total_score,
            int combo, int combo_rank, int technique, int battle_result, int[] actor_id, string cheatGuardScore,
            Callback? callback) =>
            FinishEventBattle(
                owner, event_id, music_id, difficulty, total_score, rival_total_score, result_rank: 0, combo,
                combo_rank, auto_type: 0, technique, battle_result, actor_id, fever: 0, cheatGuardScore, callback);
    }

    /// <summary>The live and raid events.</summary>
    public static class eventQZ
    {
        /// <summary>
        /// The live event and the raid event below are read by separate commands, "KindLive" and
        /// "KindRaid", so the caller must know the event's kind before choosing.
        /// </summary>
        public static ApiCommand GetEventQZData(EngineObject? owner, int event_id, Callback? callback) =>
            Create(owner, "event.GetUserEventDataKindLive", callback).With("event_id", event_id);

        public static ApiCommand GetEventQZDataRaid(EngineObject? owner, int event_id, Callback? callback) =>
            Create(owner, "event.GetUserEventDataKindRaid", callback).With("event_id", event_id);

        public static ApiCommand CreateEventRaidData(EngineObject? owner, int event_id, Callback? callback) =>
            Create(owner, "event.CreateEventRaidData", callback).With("event_id", event_id);

        /// <summary>
        /// Raid ids are ulong throughout this group, while event, deck and guest ids are int. An id
        /// above 2,147,483,647 would not fit an int, so keep the wide type on the way from the
        /// answer to this call.
        /// </summary>
        public static ApiCommand AttackEventRaid(
            EngineObject? owner, int event_id, ulong raid_id, int use_raid_stamina, int deck_no, int guest_id,
            Callback? callback) =>
            Create(owner, "event.AttackEventRaid", callback)
                .With("event_id", event_id)
                .With("raid_id", raid_id)
                .With("use_raid_stamina", use_raid_stamina)
                .With("deck_no", deck_no)
                .With("guest_id", guest_id);

        public static ApiCommand GetEventRaidDetail(
            EngineObject? owner, int event_id, ulong raid_id, Callback? callback) =>
            Create(owner, "event.GetEventRaidDetail", callback)
                .With("event_id", event_id)
                .With("raid_id", raid_id);

        public static ApiCommand GetEventRaidList(EngineObject? owner, int event_id, Callback? callback) =>
            Create(owner, "event.GetEventRaidList", callback).With("event_id", event_id);

        /// <summary>
        /// Needs both ids, as GetEventRaidDetail does: the raid is named together with its event,
        /// not by raid_id alone.
        /// </summary>
        public static ApiCommand OpenEventRaid(EngineObject? owner, int event_id, ulong raid_id, Callback? callback) =>
            Create(owner, "event.OpenEventRaid", callback)
                .With("event_id", event_id)
                .With("raid_id", raid_id);

        /// <summary>
        /// Several raids are received at once, yet the key stays the singular "raid_id": ids 5 and
        /// 9 go out as one array under it. Elsewhere in this group the same key holds a single
        /// number.
        /// </summary>
        public static ApiCommand ReceiveEventRaidResult(
            EngineObject? owner, int event_id, ulong[] raid_ids, Callback? callback) =>
            Create(owner, "event.ReceiveEventRaidResult", callback)
                .With("event_id", event_id)
                .With("raid_id", raid_ids);

        public static ApiCommand SetEventRaidCacheUserDeck(EngineObject? owner, int event_id, Callback? callback) =>
            Create(owner, "event.SetEventRaidCacheUserDeck", callback).With("event_id", event_id);

        /// <summary>
        /// The only command of this group without an event_id.
        /// </summary>
        public static ApiCommand UseEventRaidStaminaRecoverItem(EngineObject? owner, int item_id, Callback? callback) =>
            Create(owner, "event.UseEventRaidStaminaRecoverItem", callback).With("item_id", item_id);

        public static ApiCommand GetEventRaidMyPageData(EngineObject? owner, int event_id, Callback? callback) =>
            Create(owner, "event.GetEventRaidMyPageData", callback).With("event_id", event_id);

        public static ApiCommand GetGuestList(EngineObject? owner, int event_id, Callback? callback) =>
            Create(owner, "event.GetGuestList", callback).With("event_id", event_id);
    }

    /// <summary>Rankings and their rewards.</summary>
    public static class ranking
    {
        /// <summary>
        /// The status and list type are plain ints passed through unchanged. The caller chooses the
        /// page: with a limit of 20, the page after offset 0 starts at offset 20.
        /// </summary>
        public static ApiCommand GetMusicRanking(
            EngineObject? owner, int music_id, int status, int list_type, int offset, int limit, Callback? callback) =>
            Create(owner, "ranking.GetMusicRanking", callback)
                .With("music_id", music_id)
                .With("status", status)
                .With("list_type", list_type)
                .With("offset", offset)
                .With("limit", limit);

        /// <summary>
        /// Takes the same filters and paging as GetMusicRanking but no music_id, since this ranking
        /// is not asked for by song.
        /// </summary>
        public static ApiCommand GetRozororuvRanking(
            EngineObject? owner, int status, int list_type, int offset, int limit, Callback? callback) =>
            Create(owner, "ranking.GetRozororuvRanking", callback)
                .With("status", status)
                .With("list_type", list_type)
                .With("offset", offset)
                .With("limit", limit);

        /// <summary>
        /// Picks its ranking by ranking_id, where the two methods above use a status instead.
        /// </summary>
        public static ApiCommand GetEventRanking(
            EngineObject? owner, int ranking_id, int list_type, int offset, int limit, Callback? callback) =>
            Create(owner, "ranking.GetEventRanking", callback)
                .With("ranking_id", ranking_id)
                .With("list_type", list_type)
                .With("offset", offset)
                .With("limit", limit);

        /// <summary>
        /// Kind and ranking_id are both needed for the list, while GetRankingReward below sends the
        /// kind alone and so cannot single out one ranking.
        /// </summary>
        public static ApiCommand GetRankingRewardList(
            EngineObject? owner, int kind, int ranking_id, Callback? callback) =>
            Create(owner, "ranking.GetRankingRewardList", callback)
                .With("kind", kind)
                .With("ranking_id", ranking_id);

        public static ApiCommand GetRankingReward(EngineObject? owner, int kind, Callback? callback) =>
            Create(owner, "ranking.GetRankingReward", callback).With("kind", kind);

        public static ApiCommand GetRankingActiveList(EngineObject? owner, int kind, Callback? callback) =>
            Create(owner, "ranking.GetRankingActiveList", callback).With("kind", kind);

        public static ApiCommand GetRankingDispList(EngineObject? owner, int kind, Callback? callback) =>
            Create(owner, "ranking.GetRankingDispList", callback).With("kind", kind);

        public static ApiCommand GetRankingData(EngineObject? owner, int ranking_id, Callback? callback) =>
            Create(owner, "ranking.GetRankingData", callback).With("ranking_id", ranking_id);

        /// <summary>
        /// The ranking and the song are both sent on each call; there is no overload that leaves
        /// music_id out, so callers must supply a value.
        /// </summary>
        public static ApiCommand GetRankingTopList(
            EngineObject? owner, int ranking_id, int music_id, int offset, int limit, Callback? callback) =>
            Create(owner, "ranking.GetRankingTopList", callback)
                .With("ranking_id", ranking_id)
                .With("music_id", music_id)
                .With("offset", offset)
                .With("limit", limit);

        /// <summary>
        /// Adds a list of user ids to the fields of GetRankingTopList and keeps the paging, so
        /// offset and limit still have to be given even for a short list.
        /// </summary>
        public static ApiCommand GetRankingUserList(
            EngineObject? owner, int ranking_id, int music_id, int[] user_id_list, int offset, int limit,
            Callback? callback) =>
            Create(owner, "ranking.GetRankingUserList", callback)
                .With("ranking_id", ranking_id)
                .With("music_id", music_id)
                .With("user_id_list", user_id_list)
                .With("offset", offset)
                .With("limit", limit);

        /// <summary>
        /// Uses the same ranking_id and music_id pair as the two lists above, so pass equal values
        /// when the results are to be shown together. It has no paging.
        /// </summary>
        public static ApiCommand GetMyData(EngineObject? owner, int ranking_id, int music_id, Callback? callback) =>
            Create(owner, "ranking.GetMyData", callback)
                .With("ranking_id", ranking_id)
                .With("music_id", music_id);
    }
}
