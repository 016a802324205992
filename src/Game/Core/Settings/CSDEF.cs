/*
 * Holds the compile-time integers of each game feature, grouped by nested class, with no logic and
 * no changing state. The compiler copies a constant into the code that uses it, so an assembly
 * built against an older value keeps that value until it is rebuilt. Groups number their codes
 * independently: 3 is an SR card in CARD, a battle event in EVENT and an accessory ticket in none
 * of them, so a code means something only together with its group. A number that travels between
 * client and server must change on both sides at once. LOCAL differs in holding an enum for help
 * pages.
 */
namespace Solvaren.Game.Core;

/// <summary>
/// The code values and limits that client and server agree on. Those the server may tune at run time are read
/// through <see cref="Net.CSDefine"/>, which falls back to the values here.
/// </summary>
public static class CSDEF
{
    public static class ACTOR
    {
        public const int ACTOR_EMOTION_DECREMENT_TIME = 10;
        public const int ACTOR_EMOTION_DECREMENT_POINT = 1;
        public const int ACTOR_EMOTION_STANDARD_VALUE = 20;
        /// <summary>
        /// Equal to ACTOR_SPECIAL_GIFT_TRUST_LV below but not linked to it: raising one leaves the
        /// other at 80.
        /// </summary>
        public const int ACTOR_TRUST_LV_MAX_STANDARD_VALUE = 80;
        public const int ACTOR_SPECIAL_GIFT_TRUST_LV = 80;
        public const int ACTOR_SPECIAL_GIFT_IDOL_GRADE = 56;
        public const int ACTOR_SPECIAL_GIFT_PRE_ACHIEVEMENT = 707005;
        public const int ACTOR_SPECIAL_GIFT_GROUP_ID = 5;
        /// <summary>
        /// The actor errors are 601 and 603 to 606. Match the named codes rather than a range,
        /// because 602 has no name here.
        /// </summary>
        public const int ERROR_USER_ACTOR_NOT_EXIST = 601;
        public const int ERROR_GIFT_ITEM_NOT_EXIST = 603;
        public const int ERROR_GIFT_ITEM_ID_INVALID = 604;
        public const int ERROR_GIFT_ITEM_NUM_INVALID = 605;
        public const int ERROR_GIFT_ITEM_CANNOT_USE = 606;
    }

    public static class ANALYSIS
    {
        public const int TIME_LOG_VR_MODE = 1;
        public const int TIME_LOG_GYRO_MODE = 2;
    }

    public static class BATTLE
    {
        public const int BATTLE_USE_STAMINA = 1;
        public const int BATTLE_USE_STAMINA_MAX = 3;
    }

    public static class CARD
    {
        /// <summary>
        /// Rarity rises with the number, so codes can be compared. They also index
        /// ConstantSettings.rarityName, whose default has an empty name at 0: CARD_RARE_SR is 3 and
        /// finds "SR".
        /// </summary>
        public const int CARD_RARE_N = 1;
        public const int CARD_RARE_R = 2;
        public const int CARD_RARE_SR = 3;
        public const int CARD_RARE_SSR = 4;
        public const int CARD_RARE_UR = 5;
        /// <summary>
        /// Card and skill training use the same numbers, 0 to 2, under separate names. Zero is a
        /// real choice here, so a field that was never set reads as NORMAL.
        /// </summary>
        public const int CARD_TRAINING_NORMAL = 0;
        public const int CARD_TRAINING_FAST = 1;
        public const int CARD_TRAINING_SLOW = 2;
        public const int SKILL_TRAINING_NORMAL = 0;
        public const int SKILL_TRAINING_FAST = 1;
        public const int SKILL_TRAINING_SLOW = 2;
        /// <summary>
        /// The stored value is one less than the rank in the name: rank 1 is 0 and rank 3 is 2. Add
        /// one before showing it.
        /// </summary>
        public const int CARD_SKILL_RANK_1 = 0;
        public const int CARD_SKILL_RANK_2 = 1;
        public const int CARD_SKILL_RANK_3 = 2;
        public const int CARD_LAP_NUM_MAX = 99;
        /// <summary>
        /// The level caps below carry the suffixes LIMIT_0 and LIMIT_1 to match this maximum.
        /// Raising it to 2 would call for a further cap for each rarity that may go that far.
        /// </summary>
        public const int CARD_LIMIT_OVER_MAX = 1;
        /// <summary>
        /// Caps are chosen by rarity and limit-over count: an SR card stops at 50, and at 60 after
        /// one limit-over. R, SR, SSR and UR each gain 10 levels that way. N has the single cap of
        /// 40, so code that picks a cap needs a separate case for it.
        /// </summary>
        public const int CARD_LV_MAX_N_LIMIT_0 = 40;
        public const int CARD_LV_MAX_R_LIMIT_0 = 40;
        public const int CARD_LV_MAX_R_LIMIT_1 = 50;
        public const int CARD_LV_MAX_SR_LIMIT_0 = 50;
        public const int CARD_LV_MAX_SR_LIMIT_1 = 60;
        public const int CARD_LV_MAX_SSR_LIMIT_0 = 70;
        public const int CARD_LV_MAX_SSR_LIMIT_1 = 80;
        public const int CARD_LV_MAX_UR_LIMIT_0 = 80;
        public const int CARD_LV_MAX_UR_LIMIT_1 = 90;
        public const int CARD_SUB_SLOT_RATE = 25;
        /// <summary>
        /// Lesson results start at 1, unlike the training codes above, which start at 0. Mixing the
        /// two shifts the meaning: 1 is FAST as training but NORMAL as a lesson.
        /// </summary>
        public const int CARD_LESSON_NORMAL = 1;
        public const int CARD_LESSON_GREAT = 2;
        public const int CARD_LESSON_SUPER = 3;
        public const int CARD_LESSON_SKILL_ITEM_NUM_MAX = 10;
    }

    public static class DEBUG
    {
        /// <summary>
        /// Three states, not a yes or no: OFF is 2, so a test for "not zero" would take OFF for ON.
        /// Compare with DEBUG_ON.
        /// </summary>
        public const int DEBUG_NONE = 0;
        public const int DEBUG_ON = 1;
        public const int DEBUG_OFF = 2;
    }

    public static class DECK
    {
        public const int DECK_NO_MAX = 5;
        public const int LENGTH_DECK_NAME_MAX = 10;
    }

    public static class EVENT
    {
        public const int EVENT_RAID_STAMINA_MAX = 99;
        public const int EVENT_BATTLE_STAMINA_MAX = 99;
        /// <summary>
        /// Kinds start at 1, so an unset 0 matches no event kind.
        /// </summary>
        public const int EVENT_KIND_LIVE = 1;
        public const int EVENT_KIND_RAID = 2;
        public const int EVENT_KIND_BATTLE = 3;
    }

    public static class FOLLOW
    {
        /// <summary>
        /// The caps on follows, followers and blocks are equal but independent, so each list must
        /// be checked against its own constant.
        /// </summary>
        public const int MAX_FOLLOW_NUM = 50;
        public const int MAX_FOLLOWER_NUM = 50;
        public const int MAX_BLOCK_NUM = 50;
        public const int FOLLOWER_REMOVEABLE_DAYS = 7;
        public const int REFOLLOW_INTERVAL = 86400;
        public const int REUSE_INTERVAL = 86400;
        public const int HELPLIST_TOTAL = 10;
        public const int HELPLIST_FOLLOW_EACH_NUM = 5;
        public const int HELPLIST_FOLLOW_NUM = 2;
        public const int HELPLIST_FOLLOWER_NUM = 2;
        public const int FOLLOW_UNLOCK_LEVEL = 5;
    }

    public static class GACHA
    {
        public const int GACHA_STAMPSHEET_MAX = 25;
        public const int GACHA_STAMPSHEET_GIFT_ITEM_ID = 90008;
        public const int GACHA_STAMPSHEET_GIFT_ITEM_NUM = 1;
    }

    public static class GAME_ACHIEVEMENT
    {
        public const int DEFAULT_PR_SHOT_BG = 10_100_000;
        public const int DEFAULT_PR_SHOT_POSE = 40001900;
        public const int DEFAULT_PR_SHOT_EXPRESSION = 30001000;
        /// <summary>
        /// These kinds are a different numbering from ITEM.KIND_ and REWARD.REWARD_KIND_. For
        /// example, 3 is a facial expression here, a gift item in ITEM and trust experience in
        /// REWARD. Only the title happens to be 7 both here and in REWARD.
        /// </summary>
        public const int KIND_BACK_GROUND = 1;
        public const int KIND_BACK_PANEL_PAPER = 2;
        public const int KIND_ACTOR_FACIAL = 3;
        public const int KIND_ACTOR_MOTION = 4;
        public const int KIND_LOCATION = 5;
        public const int KIND_PROFILE = 6;
        public const int KIND_TITLE = 7;
        public const int KIND_SPECIAL_GIFT = 8;
        /// <summary>
        /// One state at a time, not bits to combine, despite the word FLAG. The value 0 is UNLOCK,
        /// so a field left at its default reads as that state.
        /// </summary>
        public const int OPEN_FLAG_UNLOCK = 0;
        public const int OPEN_FLAG_UNREAD = 1;
        public const int OPEN_FLAG_READED = 2;
    }

    public static class GRADE
    {
        /// <summary>
        /// GROUP is 0 and therefore what an unset field means; there is no separate code for "no
        /// kind".
        /// </summary>
        public const int GRADE_KIND_GROUP = 0;
        public const int GRADE_KIND_IDOL = 1;
    }

    public static class INFO
    {
        public const int INFO_TARGET_ALL = 0;
        public const int INFO_TARGET_USER = 1;
        public const int INFO_TARGET_MNG_USER = 2;
        /// <summary>
        /// IPHONE and ANDROID have the same numbers as in TRANSIT, but 0 means every platform here
        /// and has no name there, while TRANSIT has a 3 that has no name here.
        /// </summary>
        public const int INFO_PLATFORM_ALL = 0;
        public const int INFO_PLATFORM_IPHONE = 1;
        public const int INFO_PLATFORM_ANDROID = 2;
    }

    public static class ITEM
    {
        /// <summary>
        /// N to SSR match the card rarities 1 to 4. Items add 0 for unknown, which finds the empty
        /// name in the default ConstantSettings.rarityName, and have no UR.
        /// </summary>
        public const int RARITY_UNKNOWN = 0;
        public const int RARITY_N = 1;
        public const int RARITY_R = 2;
        public const int RARITY_SR = 3;
        public const int RARITY_SSR = 4;
        /// <summary>
        /// Filter codes are neither item ids nor item kinds: growth points are 3 as a filter but 2
        /// as ITEM_ID_GROWTH_POINT.
        /// </summary>
        public const int ITEM_PRESENT_FILTERING_ALL = 0;
        public const int ITEM_PRESENT_FILTERING_STONE = 1;
        public const int ITEM_PRESENT_FILTERING_CARD = 2;
        public const int ITEM_PRESENT_FILTERING_GROWTH_POINT = 3;
        public const int ITEM_PRESENT_FILTERING_ITEM = 4;
        public const int ITEM_PRESENT_FILTERING_OTHERS = 5;
        /// <summary>
        /// Sort codes come in pairs, the ascending form being one higher than its partner: 2 sorts
        /// by limit date and 3 is the same key ascending. A new key should take an even number and
        /// the odd one after it to keep this.
        /// </summary>
        public const int ITEM_PRESENT_SORT_CREATED = 0;
        public const int ITEM_PRESENT_SORT_CREATED_ASC = 1;
        public const int ITEM_PRESENT_SORT_LIMIT_DATE = 2;
        public const int ITEM_PRESENT_SORT_LIMIT_DATE_ASC = 3;
        /// <summary>
        /// Fits an int with little to spare: two full balances add up to 1,999,999,998, below the
        /// int limit of 2,147,483,647, but a third would overflow. Clamp after each addition, or
        /// add in long.
        /// </summary>
        public const int ITEM_POINT_MAX = 999_999_999;
        public const int ITEM_NUM_MAX = 9999;
        public const int ITEM_STONE_MAX = 300000;
        /// <summary>
        /// Stones have two ids, 1 and 4, so code that totals or recognises stones has to consider
        /// both.
        /// </summary>
        public const int ITEM_ID_STONE = 1;
        public const int ITEM_ID_GROWTH_POINT = 2;
        public const int ITEM_ID_FREE_STONE = 4;
        /// <summary>
        /// The kinds have gaps, for instance no 2, 4 or 8, so they cannot serve as positions in a
        /// packed array. Gacha tickets are spread over 9 and 13 to 16, and a test for
        /// KIND_GACHA_TICKET alone misses the other four.
        /// </summary>
        public const int KIND_SYSTEM = 0;
        public const int KIND_GROWTH = 1;
        public const int KIND_GIFT = 3;
        public const int KIND_STAMINA_RECOVER = 5;
        public const int KIND_LIMIT_OVER = 6;
        public const int KIND_CONVERGENCE = 7;
        public const int KIND_GACHA_TICKET = 9;
        public const int KIND_GACHA_TICKET_DRESS = 13;
        public const int KIND_GACHA_TICKET_ACCESSORY = 14;
        public const int KIND_GACHA_TICKET_10_SHOT = 15;
        public const int KIND_GACHA_TICKET_SUBSIDY = 16;
        public const int KIND_BATTLE_RECOVER = 20;
        public const int KIND_RAID_RECOVER = 21;
        public const int KIND_STAMINA_RECOVER_CONSTANT = 22;
        public const int KIND_EXCHANGE_ITEM = 23;
        public const int KIND_EVENT_ITEM = 24;
    }

    public static class MARQUEE
    {
        public const int MARQUEE_PATTERN_PERIOD = 1;
        public const int MARQUEE_PATTERN_DAY = 2;
        public const int MARQUEE_PATTERN_START = 3;
    }

    public static class MISSION
    {
        /// <summary>
        /// Names the screen a mission leads to; 0 means it leads nowhere, so it needs a check
        /// before any move is made.
        /// </summary>
        public const int MOVE_NONE = 0;
        public const int MOVE_LIVE = 1;
        public const int MOVE_ROZORORUV = 2;
        public const int MOVE_LESSON = 3;
        public const int MOVE_DECK = 4;
        public const int MOVE_GACHA = 5;
        public const int MOVE_SCENARIO_GIRLS = 6;
        public const int MOVE_SCENARIO_MEMBER = 7;
        public const int MOVE_COORDINATE = 8;
        public const int MOVE_GIFT = 9;
        public const int MOVE_PROFILE = 10;
        public const int CATEGORY_MUSIC_RANK = 9001;
        public const int CATEGORY_MUSIC_COMBO = 9002;
        public const int CATEGORY_MUSIC_PLAY_NUM = 9003;
        public const int CATEGORY_MUSIC_SCORE = 9004;
        /// <summary>
        /// States rise in the order a mission passes through them. CLEAR, 3, comes before RECEIVE,
        /// 4, so "at least CLEAR" also takes in missions whose reward has been received, while a
        /// test for an open claim needs CLEAR exactly.
        /// </summary>
        public const int STATUS_NONE = 0;
        public const int STATUS_PRE_OPEN = 1;
        public const int STATUS_OPEN = 2;
        public const int STATUS_CLEAR = 3;
        public const int STATUS_RECEIVE = 4;
        public const int TYPE_GAME = 1;
        public const int TYPE_IDOL = 2;
        public const int TYPE_DAILY = 3;
        /// <summary>
        /// Has the same value as TYPE_DAILY. The number alone cannot tell the two apart, and a
        /// switch with both as cases does not compile.
        /// </summary>
        public const int TYPE_TUTORIAL = 3;
        public const int TYPE_WEEKLY = 4;
        public const int TYPE_LIMITED = 5;
        public const int TYPE_MUSIC = 9;
        public const int ERROR_RECEIVE_TIME_OVER = 101;
    }

    public static class PRESENT
    {
        public const int PRESENT_END_ALL = 0;
    }

    public static class PUSH
    {
        /// <summary>
        /// Each flag is a single bit, so they combine with | and are tested with &amp;. Remote news
        /// with live stamina is 1 | 16 = 17, and 17 &amp; 32 is 0, so battle stamina is off. A new
        /// flag needs a bit of its own.
        /// </summary>
        public const int PUSH_FLAG_REMOTE_INFO = 1;
        public const int PUSH_FLAG_LOCAL_STAMINA_LIVE = 16;
        public const int PUSH_FLAG_LOCAL_STAMINA_BATTLE = 32;
        public const int PUSH_FLAG_LOCAL_STAMINA_COOP = 64;
    }

    public static class RANKING
    {
        public const int RANKING_BATTLE_BORDER = 5;
        /// <summary>
        /// Rewards go from closed through collecting to open, and only 2 says that they are open; a
        /// "not zero" test would let COLLECTING through.
        /// </summary>
        public const int RANKING_REWARD_CLOSE = 0;
        public const int RANKING_REWARD_COLLECTING = 1;
        public const int RANKING_REWARD_OPEN = 2;
        public const int RANKING_ROZORORUV_LIMIT = 10000;
        public const int RANKING_ROZORORUV_POINT_BORDER = 0;
        public const int RANKING_EVENT_LIMIT = 30000;
    }

    public static class REWARD
    {
        /// <summary>
        /// The reward kind decides which table a reward's id belongs to, so the two must be kept
        /// together. Numbers 5, 6, 8 and 9 are not named.
        /// </summary>
        public const int REWARD_KIND_ITEM = 1;
        public const int REWARD_KIND_APPEAL_SKILL = 2;
        public const int REWARD_KIND_TRUST_EXP = 3;
        public const int REWARD_KIND_GAME_ACHIEVEMENT = 4;
        public const int REWARD_KIND_TITLE = 7;
        public const int REWARD_KIND_CARD = 10;
        public const int REWARD_KIND_COSTUME = 11;
        public const int REWARD_KIND_ACCESSORY = 12;
    }

    public static class RHYTHM
    {
        /// <summary>
        /// Difficulties 1 to 4 index the default ConstantSettings.difficultyName, which has five
        /// entries. EXPERT is 4 and is shown as "EXTREME".
        /// </summary>
        public const int RHYTHM_DIFFICULTY_EASY = 1;
        public const int RHYTHM_DIFFICULTY_NORMAL = 2;
        public const int RHYTHM_DIFFICULTY_HARD = 3;
        public const int RHYTHM_DIFFICULTY_EXPERT = 4;
        /// <summary>
        /// Lies past the end of the default difficultyName, whose last index is 4. Code that shows
        /// a name must treat 5 and 99 separately, since indexing with them throws.
        /// </summary>
        public const int RHYTHM_DIFFICULTY_INFERNO = 5;
        public const int RHYTHM_DIFFICULTY_MV = 99;
        /// <summary>
        /// Ranks rise with the number, so results can be compared: SS, 6, beats S, 5, and DX, 8,
        /// beats SSS, 7. RETIRE is 0 and sorts below D. Inserting a rank would renumber those above
        /// it and change the meaning of results already stored.
        /// </summary>
        public const int RHYTHM_RESULT_RANK_RETIRE = 0;
        public const int RHYTHM_RESULT_RANK_D = 1;
        public const int RHYTHM_RESULT_RANK_C = 2;
        public const int RHYTHM_RESULT_RANK_B = 3;
        public const int RHYTHM_RESULT_RANK_A = 4;
        public const int RHYTHM_RESULT_RANK_S = 5;
        public const int RHYTHM_RESULT_RANK_SS = 6;
        public const int RHYTHM_RESULT_RANK_SSS = 7;
        public const int RHYTHM_RESULT_RANK_DX = 8;
        public const int RHYTHM_RESULT_RANK_DXS = 9;
        public const int RHYTHM_RESULT_RANK_DXSS = 10;
        public const int RHYTHM_RESULT_RANK_DXSSS = 11;
        public const int RHYTHM_TECHNIQUE_LIMIT_TIME = 10080;
        /// <summary>
        /// The combo scale agrees with the result ranks from D, 1, to S, 5, but ends there and has
        /// no code for a retired play.
        /// </summary>
        public const int RHYTHM_RESULT_COMBO_D = 1;
        public const int RHYTHM_RESULT_COMBO_C = 2;
        public const int RHYTHM_RESULT_COMBO_B = 3;
        public const int RHYTHM_RESULT_COMBO_A = 4;
        public const int RHYTHM_RESULT_COMBO_S = 5;
        /// <summary>
        /// The code equals the multiple that its name states, from 0 for a free play to 3 for
        /// triple use, so keep name and number in step.
        /// </summary>
        public const int RHYTHM_CONSUME_FREE = 0;
        public const int RHYTHM_CONSUME_NORMAL = 1;
        public const int RHYTHM_CONSUME_2_TIMES = 2;
        public const int RHYTHM_CONSUME_3_TIMES = 3;
        public const int RHYTHM_NORMAL_PLAY_BONUS = 110;
    }

    public static class ROZORORUV
    {
        /// <summary>
        /// The three meter marks and the three grades below belong together by their suffix: the
        /// second stage pairs 20000 with grade 16. The first grade is 0, so a "grade at least" test
        /// passes it from the start.
        /// </summary>
        public const int ROZORORUV_LIVE_METER_1ST = 10000;
        public const int ROZORORUV_LIVE_METER_2ND = 20000;
        public const int ROZORORUV_LIVE_METER_3RD = 30000;
        public const int ROZORORUV_LIVE_NEED_GRADE_1ST = 0;
        public const int ROZORORUV_LIVE_NEED_GRADE_2ND = 16;
        public const int ROZORORUV_LIVE_NEED_GRADE_3RD = 46;
    }

    public static class SCENARIO
    {
        public const int STORY_TYPE_OTHER = 0;
        public const int STORY_TYPE_TUTORIAL = 1;
        public const int STORY_TYPE_GIRLS = 2;
        public const int STORY_TYPE_PRIVATE = 3;
        public const int STORY_TYPE_COMMUNITY = 4;
        public const int STORY_TYPE_ROZORORUV = 5;
        public const int STORY_TYPE_ROZORORUV_COMMUNITY = 6;
        public const int STORY_TYPE_GAME = 7;
        public const int STORY_TYPE_EVENT = 8;
        public const int STORY_TYPE_EVENT_LOTTERY = 9;
        /// <summary>
        /// A story status of 3, not to be mixed up with GAME_ACHIEVEMENT.OPEN_FLAG_UNREAD, which is
        /// 1.
        /// </summary>
        public const int STATUS_IS_UNREAD = 3;
    }

    public static class SHOP
    {
        public const int ERROR_SHOP_NOT_FOUND = 2501;
        public const int ERROR_SHOP_STONE_NONE = 2502;
        public const int ERROR_SHOP_ITEM_NONE = 2503;
        public const int ERROR_SHOP_LIMIT = 2504;
        public const int ERROR_SHOP_TRANSACTION_COMPLETED = 2505;
        public const int ERROR_SHOP_TIME_OVER = 2506;
    }

    public static class SKILL
    {
        public const int SKILL_ACTION_APPEAL = 50;
        public const int SKILL_ACTION_VOLTAGE = 51;
        public const int SKILL_ACTION_CHARM = 52;
        /// <summary>
        /// A code of its own, not a mask of the three above: 50 | 51 | 52 is 55, not 56. Code that
        /// looks for one effect must test for ALL as well.
        /// </summary>
        public const int SKILL_ACTION_ALL = 56;
    }

    public static class TRANSIT
    {
        public const int TRANSIT_IPHONE = 1;
        public const int TRANSIT_ANDROID = 2;
        public const int TRANSIT_QUORIN_ID = 3;
    }

    public static class TUTORIAL
    {
        public const int TUTORIAL_MUSIC_ID = 9;
        /// <summary>
        /// The named steps are whole multiples of this: FIRST_RHYTHM is 30 ranges in, and START is
        /// exactly one. Steps rise in play order, so progress can be compared with &lt; and &gt;=,
        /// and the space between two steps is free for finer ones.
        /// </summary>
        public const int TUTORIAL_STEP_RANGE = 1_000_000;
        public const int TUTORIAL_STEP_START = 1_000_000;
        public const int TUTORIAL_STEP_NAME_ENTRY = 10_000_000;
        public const int TUTORIAL_STEP_ACTOR_SELECT = 20_000_000;
        public const int TUTORIAL_STEP_FIRST_RHYTHM = 30_000_000;
        public const int TUTORIAL_STEP_FIRST_COMMUNITY = 40_000_000;
        public const int TUTORIAL_STEP_FIRST_MISSION = 50_000_000;
        public const int TUTORIAL_STEP_FIRST_PRESENT = 60_000_000;
        public const int TUTORIAL_STEP_GET_DRESSED = 70_000_000;
        public const int TUTORIAL_STEP_END = 90_000_000;
        /// <summary>
        /// From here the values are bits, unlike the steps above, which are ordered numbers. RHYTHM
        /// with GACHA is 1 | 8 = 9, and all ten flags together make 1023. NONE cannot be tested
        /// with &amp;, as the result is 0 for every input; compare with == instead.
        /// </summary>
        public const int TUTORIAL_FLAG_NONE = 0;
        public const int TUTORIAL_FLAG_RHYTHM = 1;
        public const int TUTORIAL_FLAG_ROZORORUV = 2;
        public const int TUTORIAL_FLAG_AUTO_PLAY = 4;
        public const int TUTORIAL_FLAG_GACHA = 8;
        public const int TUTORIAL_FLAG_DECK = 16;
        public const int TUTORIAL_FLAG_GIFT = 32;
        public const int TUTORIAL_FLAG_LESSON = 64;
        public const int TUTORIAL_FLAG_PR_SHOT = 128;
        public const int TUTORIAL_FLAG_HOME = 256;
        public const int TUTORIAL_FLAG_ITEM_EXCHANGE = 512;
    }

    public static class USER
    {
        /// <summary>
        /// The default of an int, so an id that was never filled in counts as unknown.
        /// </summary>
        public const int UNKNOWN_USER_ID = 0;
        /// <summary>
        /// If a name is measured with string.Length, a character outside the basic Unicode plane,
        /// such as many emoji, uses up two of the eight.
        /// </summary>
        public const int NAME_LENGTH = 8;
        public const int PRODUCTION_NAME_LENGTH = 15;
        public const int LENGTH_COMMENT_MAX = 40;
        public const int LENGTH_AMOUNT_MAX = 27;
        public const int RECOMMEND_USER_NONE = 0;
        public const int RECOMMEND_USER_TOTAL_KILL_TOP = 1;
        public const int RECOMMEND_USER_ENTRY_TOP = 2;
        public const int RECOMMEND_USER_MAX_DAMAGE = 3;
        public const int RECOMMEND_USER_AREA_KILL_TOP = 4;
        public const int RECOMMEND_USER_FOLLOW = 5;
        public const int RECOMMEND_USER_FRIEND = 6;
        public const int DEFAULT_EXP = 0;
        public const int USER_STAMINA_MAX = 9999;
    }

    public static class LOCAL
    {
        /// <summary>Groups of one-time help pages. The names are part of preference keys.</summary>
        public enum TUTORIAL_GROUPID
        {
            /// <summary>
            /// The numbers only order the groups and leave gaps for later pages, as 1350 sits
            /// between 1300 and 1400. A new page can go into a gap, but must not take a name
            /// already used, since names reach the preference keys.
            /// </summary>
            NONE = 0,
            RHYTHMGAME = 100,
            RESULT_SCORE = 110,
            RESULT_REWARD = 120,
            COMU = 130,
            TO_MISSION = 140,
            TO_MISSION_MINI = 141,
            MISSION_END = 145,
            PRESENTBOX = 147,
            TO_DRESSING = 150,
            DRESSING = 160,
            DRESSING_MISSION = 170,
            L_TUTORIAL_FIRST_BOOT = 999,
            L_SELECT_MUSIC_TOP = 1000,
            L_MUSIC_MISSION = 1100,
            L_SELECT_GUEST = 1200,
            L_SELECT_DECK = 1300,
            L_SELECT_DECK_OMAKASE = 1350,
            L_FIRST_RESULT = 1400,
            L_NOTICE_ROZORORUV_SOON = 1500,
            L_NOTICE_ROZORORUV = 1600,
            L_ROZORORUV_TOP = 1700,
            L_ROZORORUV_SELECT_CENTER = 1800,
            L_ROZORORUV_SELECT_STAGE = 1900,
            L_ROZORORUV_GAME = 2000,
            L_ROZORORUV_RESULT_GROUP = 2100,
            L_ROZORORUV_RESULT_IDOL = 2200,
            L_DECK = 2300,
            L_DECK_CARD = 2400,
            L_GACHA = 2500,
            L_CARD_LESSON = 2600,
            L_SKILL_LESSON = 2700,
            L_MULTI_LESSON = 2750,
            L_MAX_UP = 2800,
            L_GIFT = 2900,
            /// <summary>
            /// Keep the spelling as it stands. A respelled member would give a different preference
            /// key, and what was saved under the present one would not be found.
            /// </summary>
            L_ANNNOUNCE_MOVE = 3000,
            L_HOME = 3050,
            L_ANNNOUNCE_STORY = 3100,
            L_PRSHOT_READY = 3200,
            L_PRSHOT = 3300,
            L_PRSHOT_SAVE = 3400,
            L_PLAYER_INFO = 3500,
            L_USER_TITLE = 3600,
            L_USER_COMMENT = 3700,
            L_USER_COMMENT_RHYTHM = 3800,
            L_USER_PRSHOT = 3900,
            L_SHOP = 4300,
            /// <summary>
            /// Marks the upper end and is no page; the highest page is L_SHOP at 4300. A loop over
            /// the enum's values meets this member and NONE, so it has to skip both.
            /// </summary>
            L_MAX = 10000,
        }
    }
}
