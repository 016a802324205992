/*
 * Builds the requests about what the player owns and sets: cards, outfits, units, idols and the
 * profile. Nothing is stored or checked here; arguments become parameters of a request that Create
 * has already queued, and the answer goes to the callback. Some methods share one command and
 * differ only in the keys they add, so which keys are present matters as much as their values:
 * choosing a unit is a deck.SetUserDeck with little more than a number, and a profile is looked up
 * by either of two ids. Similar values go under different keys from one command to the next, so a
 * key can't be carried over by analogy.
 */
namespace Solvaren.Game.Net;

#pragma warning disable CS8981 // The groups are named as on the wire, in lower case.
public sealed partial class ApiCommand
{
    /// <summary>Cards and their lessons.</summary>
    public static class card
    {
        public static ApiCommand GetUserCardAlbumList(EngineObject? owner, Callback? callback) =>
            Create(owner, "card.GetUserCardAlbumList", callback);

        public static ApiCommand GetUserCardList(EngineObject? owner, Callback? callback) =>
            Create(owner, "card.GetUserCardList", callback);

        /// <summary>
        /// Takes no item: the card goes out as base_card_id with up_lv beside it. The two lessons
        /// that follow name the card by another key.
        /// </summary>
        public static ApiCommand LessonCardByGrowthPt(
            EngineObject? owner, int base_card_id, int up_lv, Callback? callback) =>
            Create(owner, "card.LessonCardByGrowthPt", callback)
                .With("base_card_id", base_card_id)
                .With("up_lv", up_lv);

        /// <summary>
        /// The argument names mislead about the wire: base_card_id goes out as card_id and
        /// use_item_id as item_id. A call with card 12 and item 5 sends card_id 12 and item_id 5.
        /// </summary>
        public static ApiCommand LessonCardByLimitOverItem(
            EngineObject? owner, int base_card_id, int use_item_id, Callback? callback) =>
            Create(owner, "card.LessonCardByLimitOverItem", callback)
                .With("card_id", base_card_id)
                .With("item_id", use_item_id);

        /// <summary>
        /// Sends the same two keys as LessonCardByLimitOverItem, so the command name alone tells
        /// the two lessons apart.
        /// </summary>
        public static ApiCommand LessonCardByConvergenceItem(
            EngineObject? owner, int base_card_id, int use_item_id, Callback? callback) =>
            Create(owner, "card.LessonCardByConvergenceItem", callback)
                .With("card_id", base_card_id)
                .With("item_id", use_item_id);

        /// <summary>
        /// Here the keys are base_card_id and use_item_id again, and the second holds a whole
        /// array, so even a single item has to come as an array of one. The ids go on in the order
        /// given, with duplicates kept.
        /// </summary>
        public static ApiCommand LessonCardBySkillGrowthItem(
            EngineObject? owner, int base_card_id, int[] use_item_id, Callback? callback) =>
            Create(owner, "card.LessonCardBySkillGrowthItem", callback)
                .With("base_card_id", base_card_id)
                .With("use_item_id", use_item_id);
    }

    /// <summary>Owned outfits and accessories.</summary>
    public static class coordinate
    {
        public static ApiCommand GetUserAccessoryList(EngineObject? owner, Callback? callback) =>
            Create(owner, "coordinate.GetUserAccessoryList", callback);

        public static ApiCommand GetUserDressList(EngineObject? owner, Callback? callback) =>
            Create(owner, "coordinate.GetUserDressList", callback);
    }

    /// <summary>Units and what their members wear.</summary>
    public static class deck
    {
        public static ApiCommand GetUserCoordinateList(EngineObject? owner, Callback? callback) =>
            Create(owner, "deck.GetUserCoordinateList", callback);

        public static ApiCommand GetUserDeckList(EngineObject? owner, Callback? callback) =>
            Create(owner, "deck.GetUserDeckList", callback);

        /// <summary>
        /// The accessories travel as one array under one key. The same array object is handed to
        /// the request, which is sent in a later step, so leave it unchanged after the call.
        /// </summary>
        public static ApiCommand SetUserCoordinate(
            EngineObject? owner, int actor_id, int dress_id, int[] accessory_id_list, Callback? callback) =>
            Create(owner, "deck.SetUserCoordinate", callback)
                .With("actor_id", actor_id)
                .With("dress_id", dress_id)
                .With("accessory_id_list", accessory_id_list);

        /// <summary>
        /// Sends the unit as a whole. Both flags are always present, as numbers: selected but not
        /// for battle gives is_selected 1 and is_battle_selected 0. That differs from the two
        /// methods below, which leave the other flag out. The five positions are strings that the
        /// caller has already put together, and they are neither parsed nor checked here.
        /// </summary>
        public static ApiCommand SetUserDeck(
            EngineObject? owner, int deck_no, string deck_name, int leader_pos, bool is_selected,
            bool is_battle_selected, string pos_1, string pos_2, string pos_3, string pos_4, string pos_5,
            Callback? callback) =>
            Create(owner, "deck.SetUserDeck", callback)
                .With("deck_no", deck_no)
                .With("deck_name", deck_name)
                .With("leader_pos", leader_pos)
                .With("is_selected", is_selected ? 1 : 0)
                .With("is_battle_selected", is_battle_selected ? 1 : 0)
                .With("pos_1", pos_1)
                .With("pos_2", pos_2)
                .With("pos_3", pos_3)
                .With("pos_4", pos_4)
                .With("pos_5", pos_5);

        /// <summary>
        /// Uses the command that saves a unit, but with only its number and one flag. The name,
        /// leader and positions are left out on purpose of the choice alone; filling them with
        /// defaults would send values for them too.
        /// </summary>
        public static ApiCommand SetSelectDeck(EngineObject? owner, int deck_no, Callback? callback) =>
            Create(owner, "deck.SetUserDeck", callback)
                .With("deck_no", deck_no)
                .With("is_selected", 1);

        /// <summary>
        /// The battle counterpart of SetSelectDeck. is_selected is absent, not 0, so the request
        /// says nothing about which unit is chosen outside battles.
        /// </summary>
        public static ApiCommand SetSelectBattleDeck(EngineObject? owner, int deck_no, Callback? callback) =>
            Create(owner, "deck.SetUserDeck", callback)
                .With("deck_no", deck_no)
                .With("is_battle_selected", 1);
    }

    /// <summary>The player's idols.</summary>
    public static class actor
    {
        public static ApiCommand GetUserActorList(EngineObject? owner, Callback? callback) =>
            Create(owner, "actor.GetUserActorList", callback);

        public static ApiCommand UseGiftItem(
            EngineObject? owner, int actor_id, int item_id, int num, Callback? callback) =>
            Create(owner, "actor.UseGiftItem", callback)
                .With("actor_id", actor_id)
                .With("item_id", item_id)
                .With("num", num);

        public static ApiCommand GetGiftLog(EngineObject? owner, Callback? callback) =>
            Create(owner, "actor.GetGiftLog", callback);

        /// <summary>
        /// scenario.FinishScenario sends these same two keys, so a nickname can also be chosen at
        /// the end of a story. Keep the two in step.
        /// </summary>
        public static ApiCommand SetNickname(
            EngineObject? owner, int actor_id, int actor_nickname_id, Callback? callback) =>
            Create(owner, "actor.SetNickname", callback)
                .With("actor_id", actor_id)
                .With("actor_nickname_id", actor_nickname_id);
    }

    /// <summary>The player's profile, settings and stamina.</summary>
    public static class user
    {
        public static ApiCommand GetUserStatus(EngineObject? owner, Callback? callback) =>
            Create(owner, "user.GetUserStatus", callback);

        /// <summary>
        /// Shares its command with GetUserProfileByPlayerId; the key tells which kind of id is
        /// meant, user_id for the number.
        /// </summary>
        public static ApiCommand GetUserProfile(EngineObject? owner, int user_id, Callback? callback) =>
            Create(owner, "user.GetUserProfile", callback).With("user_id", user_id);

        /// <summary>
        /// The same command as GetUserProfile, with the string id under player_id and no user_id.
        /// Send just one of the two keys.
        /// </summary>
        public static ApiCommand GetUserProfileByPlayerId(EngineObject? owner, string player_id, Callback? callback) =>
            Create(owner, "user.GetUserProfile", callback).With("player_id", player_id);

        /// <summary>
        /// The user's name goes out as plain "name", with "nickname" beside it. SetProductionName
        /// prefixes both of its keys.
        /// </summary>
        public static ApiCommand SetUserName(
            EngineObject? owner, string userName, string nickname, Callback? callback) =>
            Create(owner, "user.SetUserName", callback)
                .With("name", userName)
                .With("nickname", nickname);

        /// <summary>
        /// Both keys carry the production prefix: the nickname argument becomes
        /// production_nickname, not the nickname of SetUserName. Both arguments are strings, so
        /// swapping them compiles without a word.
        /// </summary>
        public static ApiCommand SetProductionName(
            EngineObject? owner, string productionName, string nickname, Callback? callback) =>
            Create(owner, "user.SetProductionName", callback)
                .With("production_name", productionName)
                .With("production_nickname", nickname);

        /// <summary>
        /// The command is user.SetComment, without the "User" of the method's name. comment_type is
        /// sent along with the text to say which comment is being set.
        /// </summary>
        public static ApiCommand SetUserComment(
            EngineObject? owner, string comment, int comment_type, Callback? callback) =>
            Create(owner, "user.SetComment", callback)
                .With("comment", comment)
                .With("comment_type", comment_type);

        public static ApiCommand GetPushStatus(EngineObject? owner, Callback? callback) =>
            Create(owner, "user.GetPushStatus", callback);

        /// <summary>
        /// send_flag is already a number when it gets here and goes out as given; no bool is
        /// converted as in deck.SetUserDeck.
        /// </summary>
        public static ApiCommand SetPushStatus(EngineObject? owner, int send_flag, Callback? callback) =>
            Create(owner, "user.SetPushStatus", callback).With("send_flag", send_flag);

        public static ApiCommand SetNaviActor(EngineObject? owner, int actorId, Callback? callback) =>
            Create(owner, "user.SetNaviActor", callback).With("actor_id", actorId);

        public static ApiCommand UseStaminaRecoverItem(EngineObject? owner, int item_id, Callback? callback) =>
            Create(owner, "user.UseStaminaRecoverItem", callback).With("item_id", item_id);

        /// <summary>
        /// A separate command from UseStaminaRecoverItem though both send just item_id, so the
        /// method chosen decides which stamina is meant. The battle event has its own command,
        /// which needs the event's id as well.
        /// </summary>
        public static ApiCommand UseBattleStaminaRecoverItem(EngineObject? owner, int item_id, Callback? callback) =>
            Create(owner, "user.UseBattleStaminaRecoverItem", callback).With("item_id", item_id);

        public static ApiCommand GetUserRecommendShot(
            EngineObject? owner, int actor_id, int shot_no, Callback? callback) =>
            Create(owner, "user.GetUserRecommendShot", callback)
                .With("actor_id", actor_id)
                .With("shot_no", shot_no);

        /// <summary>
        /// Sends the complete shot in one go; actor_id and shot_no say which one, and the rest is
        /// its content. camera_setting is a string that the caller has already formatted. Many of
        /// the arguments are ints in a row, so two that are swapped still compile: check the order,
        /// or name them at the call.
        /// </summary>
        public static ApiCommand SetUserRecommendShot(
            EngineObject? owner, int actor_id, int shot_no, int dress_id, int[] accessory_id_list, int actor_motion_id,
            int actor_facial_id, int back_panel_paper_id, int look_at, string camera_setting, Callback? callback) =>
            Create(owner, "user.SetUserRecommendShot", callback)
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
        /// Sends only which shot is meant and none of its content. GetUserRecommendShot uses the
        /// same two keys, so the command name is the whole difference between reading a shot and
        /// setting this.
        /// </summary>
        public static ApiCommand SetRecommendShotSetting(
            EngineObject? owner, int actor_id, int shot_no, Callback? callback) =>
            Create(owner, "user.SetRecommendShotSetting", callback)
                .With("actor_id", actor_id)
                .With("shot_no", shot_no);

        public static ApiCommand SetTitle(EngineObject? owner, int title_id, Callback? callback) =>
            Create(owner, "user.SetTitle", callback).With("title_id", title_id);
    }
}
