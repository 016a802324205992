namespace Solvaren.Journeys;

/// <summary>
/// The fields of the game's records that read from an answer and that this server never sets, and the keys of the
/// game's key tables that no answer holds, each with the reason: the game works it out itself, takes it from another
/// key, or keeps its default. An entry leaves the list when the server starts to send it.
/// </summary>
public static class UnsentFields
{
    // Said only while the service is stopped, or by a service that ends: this one runs for as long as it is started.
    private const string Stopped = "the service never stops";

    // The game works it out from the player's exp through the level table, whatever an answer says.
    private const string FromLevel = "derived from the exp";

    // The game sets it from the song's open state after every import.
    private const string FromOpenState = "derived from the open state";

    // A reward names its kind by its key instead, as "card_id" does, which sets the kind, the id and the number.
    private const string FromTypedId = "named by a typed id";

    // Sent in "user" as "navi_actor_id" and "cur_location_id", which set the same fields of the home.
    private const string InUser = "sent in the user";

    // Counting followers and blocks reads the other accounts, so they come with the follow lists only.
    private const string WithFollowLists = "sent with the follow lists";

    // Another player's followers and recommended shots come with their profile, not in the lists: counting the
    // followers reads every account.
    private const string OnProfile = "sent with the profile";

    // The whole home comes with the start and the home; an answer that changes one part of it sends that part only.
    private const string PartOfHome = "sent with the whole home";

    // A battle's result is read from two objects: its rank and points from "event_battle_result" in
    // "event_battle_data", the event's totals from "user_event_data". Each holds only its own half.
    private const string HalfOfResult = "sent in the other half of the result";

    // The battle event's data carries the battle stamina ("user_battle_data"), which is what the battle pages show.
    private const string WithBattle = "sent with the battle event";

    // A rival's unit is shown in a battle, never chosen, so it carries neither its number nor the selections.
    private const string RivalsUnit = "a rival's unit is only shown";

    // The home leaves these counters at -1, and each such badge counts for itself, as the gacha's counts the tickets.
    private const string OwnCount = "the badge counts for itself";

    // An event may make a card special, with a bonus, boosted figures beside its own and a text; this server's
    // events make none, so the game shows each card's own figures.
    private const string NoSpecialCards = "this server makes no card special for an event";

    // A draw of this server gives a card, and with some cards their dress.
    private const string OnlyCardsAndDresses = "a draw gives a card and its dress";

    // This server posts no news or notice of its own.
    private const string NoNotices = "this server posts no notices";

    // The game keeps a marquee's kind, pattern and limit only to write them back out; no screen reads or shows them,
    // so the sample messages have nothing true to say in them.
    private const string CarriedUnread = "carried, never read";

    public static readonly IReadOnlyDictionary<string, string> Reasons = new Dictionary<string, string>
    {
        ["GameSystemConfig.message"] = Stopped,
        ["GameSystemConfig.url"] = Stopped,
        ["GameSystemConfig.service_end_time"] = Stopped,
        // Sent beside "system", at the top of the sign-in and take-over answers, where the game reads it too.
        ["GameSystemConfig.transit_status"] = "sent at the top of the answer",
        // The player's own id comes at the top of the sign-in answer.
        ["BaseUser.player_id"] = "sent at the top of the answer",
        ["BaseUser.level"] = FromLevel,
        ["UserData.max_battle_stamina"] = FromLevel,
        ["UserData.max_level"] = FromLevel,
        ["UserData.max_stamina"] = FromLevel,
        ["BadgeCount.battle"] = OwnCount,
        ["BadgeCount.gacha"] = OwnCount,
        ["BadgeCount.info"] = NoNotices,
        ["BadgeCount.raid"] = OwnCount,
        ["BadgeCount.scenario"] = OwnCount,
        // The game's comment popup sets the profile's and the live's comments only, and no screen shows this one.
        ["BaseUser.battle_comment"] = "nothing in the game sets or shows it",
        // The profile shows "-" for it.
        ["BaseUser.battle_league_name"] = "this server's battles have no leagues",
        // The game keeps them only to write them back out; no screen shows them.
        ["CardData.card_max_num"] = "kept only for export",
        ["CardData.card_num"] = "kept only for export",
        ["CardData.description"] = NoSpecialCards,
        ["CardData.event_point_bonus"] = NoSpecialCards,
        ["CardData.is_event_sp"] = NoSpecialCards,
        ["CardData.original_param"] = NoSpecialCards,
        ["MusicData.Data.enable"] = FromOpenState,
        ["RewardData.Data.id"] = FromTypedId,
        ["RewardData.Data.kind"] = FromTypedId,
        ["RewardData.Data.num"] = FromTypedId,
        // A member takes the number of the unit that holds it.
        ["DeckData.deck_no"] = "set from the unit",
        ["DeckSet.is_battle_selected"] = RivalsUnit,
        ["DeckSet.is_selected"] = RivalsUnit,
        // The events' answers say "is_bonus_time" false for the first layout; the second reads a rate of 0 as none.
        ["EventQZUserData.time_bonus_rate"] = "this server runs no time bonus",
        ["EventQZBattleData.rival_user_deck_list"] = "sent when a battle is readied or resumed",
        ["EventQZBattleResultData.add_event_point"] = HalfOfResult,
        ["EventQZBattleResultData.base_point"] = HalfOfResult,
        ["EventQZBattleResultData.battle_result_rank"] = HalfOfResult,
        ["EventQZBattleResultData.event_point_total"] = HalfOfResult,
        ["EventQZBattleResultData.point_rate"] = HalfOfResult,
        ["EventQZBattleResultData.score_bonus"] = HalfOfResult,
        // What a duplicate beyond its card's limit turns into comes in the draw's history line.
        ["GachaDrawResult.Draw.accessory_list"] = OnlyCardsAndDresses,
        ["GachaDrawResult.Draw.item_list"] = OnlyCardsAndDresses,
        ["FriendData.follower_num"] = OnProfile,
        ["FriendData.next_refollow_time"] = "this server sets no wait before a producer is followed again",
        ["FriendData.user_recommend_shot_list"] = OnProfile,
        ["HomeData.background_id"] = InUser,
        ["HomeData.banner_list"] = PartOfHome,
        ["HomeData.marquee_list"] = PartOfHome,
        ["HomeData.navi_actor_id"] = InUser,
        // The present box asks for its own pages; the home's badge counts what waits there.
        ["HomeData.present_list"] = "the present box reads its pages",
        ["MarqueeData.disp_limit"] = CarriedUnread,
        ["MarqueeData.pattern"] = CarriedUnread,
        ["MarqueeData.type"] = CarriedUnread,
        ["UserData.battle_stamina"] = WithBattle,
        ["UserData.battle_stamina_recover_cycle"] = WithBattle,
        ["UserData.block_num"] = WithFollowLists,
        ["UserData.follower_num"] = WithFollowLists,
        // The raid comes in the game state, which the game's state hands on to it; the event top's answer is read
        // for the player's events.
        ["RaidData.raid_data"] = "sent in the game state",
        // This server names only a draw's cards by a typed id; other rewards come with their kind and id.
        ["RewardData.Data.accessory_id"] = "rewards come with kind and id",
        ["RewardData.Data.dress_id"] = "rewards come with kind and id",
        ["RewardData.Data.item_id"] = "rewards come with kind and id",
        ["Work.app_title_top_image"] = "the title shows its own picture; this server offers no other",
        // The content server holds the catalogue under the name that the game starts with, and the game downloads it.
        ["Work.asset_bundle_path"] = "the catalogue keeps its first name",
        ["Work.data_list"] = "the catalogue is downloaded",
        ["Work.device_token"] = "this server signs a player in by the account token alone",
        // The game reads it back from the state that it saves itself; this server sends the cards and outfits with
        // the units and the idols.
        ["Work.equip_list"] = "saved by the game",
        ["Work.is_move_info"] = NoNotices,
        ["Work.system_notice"] = NoNotices,
        // Sent inside "system", which sets the same version.
        ["Work.use_policy"] = "sent in the system switches",
    };
}
