/*
 * Gives the game typed, read-only access to integer constants that the server can override,
 * grouped by category in nested static classes. Each property hands its CSDEF default to
 * GetValueInternal, and the compiler adds the source text of that argument, such as
 * "CSDEF.DECK.DECK_NO_MAX", as the lookup key. The key is sought in the table that Import fills on
 * the current CSDefine instance; with no instance, or no such key, the default comes back. Nothing
 * is cached here, so a read before Import and one after it may differ.
 */
using Solvaren.Game.Core;

namespace Solvaren.Game.Net;

public sealed partial class CSDefine
{
    /// <summary>
    /// The key comes from the argument, not from the names of this class or its properties.
    /// Renaming a property leaves its key alone, but renaming the CSDEF member changes the key: a
    /// value that the server sends under the old name is then no longer found, and the default is
    /// returned without an error.
    /// </summary>
    public static class ITEM
    {
        /// <summary>
        /// A code with a key of its own, not the result of a failed lookup: a missing key gives the
        /// default of the constant that was asked for.
        /// </summary>
        public static int RARITY_UNKNOWN => GetValueInternal(CSDEF.ITEM.RARITY_UNKNOWN);
        /// <summary>
        /// If the server sends category "item" with "rarity_n" set to 7, Import stores 7 under
        /// "CSDEF.ITEM.RARITY_N", and this property reads 7. The lookup is case-sensitive and
        /// Import upper-cases its keys, so a CSDEF name must be wholly in upper case to be matched.
        /// </summary>
        public static int RARITY_N => GetValueInternal(CSDEF.ITEM.RARITY_N);
        public static int RARITY_R => GetValueInternal(CSDEF.ITEM.RARITY_R);
        public static int RARITY_SR => GetValueInternal(CSDEF.ITEM.RARITY_SR);
        public static int RARITY_SSR => GetValueInternal(CSDEF.ITEM.RARITY_SSR);
        /// <summary>
        /// Being properties and not compile-time constants, the filter codes cannot serve as case
        /// labels, attribute arguments or default parameter values; compare them at run time.
        /// </summary>
        public static int ITEM_PRESENT_FILTERING_ALL => GetValueInternal(CSDEF.ITEM.ITEM_PRESENT_FILTERING_ALL);
        public static int ITEM_PRESENT_FILTERING_STONE => GetValueInternal(CSDEF.ITEM.ITEM_PRESENT_FILTERING_STONE);
        public static int ITEM_PRESENT_FILTERING_CARD => GetValueInternal(CSDEF.ITEM.ITEM_PRESENT_FILTERING_CARD);
        /// <summary>
        /// The line is broken before the call, outside the argument, so the key is unaffected. A
        /// break or a space inside the argument would become part of the captured text and match no
        /// key that Import builds.
        /// </summary>
        public static int ITEM_PRESENT_FILTERING_GROWTH_POINT =>
            GetValueInternal(CSDEF.ITEM.ITEM_PRESENT_FILTERING_GROWTH_POINT);
        public static int ITEM_PRESENT_FILTERING_ITEM => GetValueInternal(CSDEF.ITEM.ITEM_PRESENT_FILTERING_ITEM);
        public static int ITEM_PRESENT_FILTERING_OTHERS => GetValueInternal(CSDEF.ITEM.ITEM_PRESENT_FILTERING_OTHERS);
        /// <summary>
        /// The ascending order has a separate code with a separate key; it is not worked out from
        /// this one, so overriding one leaves the other as it was.
        /// </summary>
        public static int ITEM_PRESENT_SORT_CREATED => GetValueInternal(CSDEF.ITEM.ITEM_PRESENT_SORT_CREATED);
        public static int ITEM_PRESENT_SORT_CREATED_ASC => GetValueInternal(CSDEF.ITEM.ITEM_PRESENT_SORT_CREATED_ASC);
        public static int ITEM_PRESENT_SORT_LIMIT_DATE => GetValueInternal(CSDEF.ITEM.ITEM_PRESENT_SORT_LIMIT_DATE);
        public static int ITEM_PRESENT_SORT_LIMIT_DATE_ASC =>
            GetValueInternal(CSDEF.ITEM.ITEM_PRESENT_SORT_LIMIT_DATE_ASC);
        /// <summary>
        /// The limits are only reported here, and the caller has to apply them. A 0 from the server
        /// counts as a real 0, because the default steps in for a missing key and not for a zero
        /// value.
        /// </summary>
        public static int ITEM_POINT_MAX => GetValueInternal(CSDEF.ITEM.ITEM_POINT_MAX);
        public static int ITEM_NUM_MAX => GetValueInternal(CSDEF.ITEM.ITEM_NUM_MAX);
        public static int ITEM_STONE_MAX => GetValueInternal(CSDEF.ITEM.ITEM_STONE_MAX);
    }

    /// <summary>
    /// The CSDEF prefix in the arguments is essential. Inside CSDefine, a bare MISSION.MOVE_LIVE
    /// would name the property below instead of its default, and reading it would call itself until
    /// the stack overflows.
    /// </summary>
    public static class MISSION
    {
        public static int MOVE_NONE => GetValueInternal(CSDEF.MISSION.MOVE_NONE);
        public static int MOVE_LIVE => GetValueInternal(CSDEF.MISSION.MOVE_LIVE);
        public static int MOVE_ROZORORUV => GetValueInternal(CSDEF.MISSION.MOVE_ROZORORUV);
        public static int MOVE_LESSON => GetValueInternal(CSDEF.MISSION.MOVE_LESSON);
        public static int MOVE_DECK => GetValueInternal(CSDEF.MISSION.MOVE_DECK);
        public static int MOVE_GACHA => GetValueInternal(CSDEF.MISSION.MOVE_GACHA);
        public static int MOVE_SCENARIO_GIRLS => GetValueInternal(CSDEF.MISSION.MOVE_SCENARIO_GIRLS);
        public static int MOVE_SCENARIO_MEMBER => GetValueInternal(CSDEF.MISSION.MOVE_SCENARIO_MEMBER);
        public static int MOVE_COORDINATE => GetValueInternal(CSDEF.MISSION.MOVE_COORDINATE);
        public static int MOVE_GIFT => GetValueInternal(CSDEF.MISSION.MOVE_GIFT);
        public static int MOVE_PROFILE => GetValueInternal(CSDEF.MISSION.MOVE_PROFILE);
        /// <summary>
        /// The CATEGORY_ codes share a server category with the MOVE_ codes but form another set;
        /// nothing here keeps a number from occurring in both, so compare a code only within its
        /// own set.
        /// </summary>
        public static int CATEGORY_MUSIC_RANK => GetValueInternal(CSDEF.MISSION.CATEGORY_MUSIC_RANK);
        public static int CATEGORY_MUSIC_COMBO => GetValueInternal(CSDEF.MISSION.CATEGORY_MUSIC_COMBO);
        public static int CATEGORY_MUSIC_PLAY_NUM => GetValueInternal(CSDEF.MISSION.CATEGORY_MUSIC_PLAY_NUM);
        public static int CATEGORY_MUSIC_SCORE => GetValueInternal(CSDEF.MISSION.CATEGORY_MUSIC_SCORE);
    }

    public static class RHYTHM
    {
        /// <summary>
        /// The order of these lines says nothing about the numbers: the server may send any integer
        /// for each difficulty, so compare by name and don't compute one code from another.
        /// </summary>
        public static int RHYTHM_DIFFICULTY_EASY => GetValueInternal(CSDEF.RHYTHM.RHYTHM_DIFFICULTY_EASY);
        public static int RHYTHM_DIFFICULTY_NORMAL => GetValueInternal(CSDEF.RHYTHM.RHYTHM_DIFFICULTY_NORMAL);
        public static int RHYTHM_DIFFICULTY_HARD => GetValueInternal(CSDEF.RHYTHM.RHYTHM_DIFFICULTY_HARD);
        public static int RHYTHM_DIFFICULTY_EXPERT => GetValueInternal(CSDEF.RHYTHM.RHYTHM_DIFFICULTY_EXPERT);
        public static int RHYTHM_DIFFICULTY_INFERNO => GetValueInternal(CSDEF.RHYTHM.RHYTHM_DIFFICULTY_INFERNO);
        public static int RHYTHM_DIFFICULTY_MV => GetValueInternal(CSDEF.RHYTHM.RHYTHM_DIFFICULTY_MV);
        public static int RHYTHM_RESULT_RANK_RETIRE => GetValueInternal(CSDEF.RHYTHM.RHYTHM_RESULT_RANK_RETIRE);
        public static int RHYTHM_RESULT_RANK_D => GetValueInternal(CSDEF.RHYTHM.RHYTHM_RESULT_RANK_D);
        public static int RHYTHM_RESULT_RANK_C => GetValueInternal(CSDEF.RHYTHM.RHYTHM_RESULT_RANK_C);
        public static int RHYTHM_RESULT_RANK_B => GetValueInternal(CSDEF.RHYTHM.RHYTHM_RESULT_RANK_B);
        public static int RHYTHM_RESULT_RANK_A => GetValueInternal(CSDEF.RHYTHM.RHYTHM_RESULT_RANK_A);
        public static int RHYTHM_RESULT_RANK_S => GetValueInternal(CSDEF.RHYTHM.RHYTHM_RESULT_RANK_S);
        public static int RHYTHM_RESULT_RANK_SS => GetValueInternal(CSDEF.RHYTHM.RHYTHM_RESULT_RANK_SS);
        public static int RHYTHM_RESULT_RANK_SSS => GetValueInternal(CSDEF.RHYTHM.RHYTHM_RESULT_RANK_SSS);
        /// <summary>
        /// GameSystemConfig.scoreRankExtended, which tells whether ranks above SSS exist, is not
        /// consulted here. The DX codes are returned whether it is true or false, so the caller
        /// checks the switch.
        /// </summary>
        public static int RHYTHM_RESULT_RANK_DX => GetValueInternal(CSDEF.RHYTHM.RHYTHM_RESULT_RANK_DX);
        public static int RHYTHM_RESULT_RANK_DXS => GetValueInternal(CSDEF.RHYTHM.RHYTHM_RESULT_RANK_DXS);
        public static int RHYTHM_RESULT_RANK_DXSS => GetValueInternal(CSDEF.RHYTHM.RHYTHM_RESULT_RANK_DXSS);
        public static int RHYTHM_RESULT_RANK_DXSSS => GetValueInternal(CSDEF.RHYTHM.RHYTHM_RESULT_RANK_DXSSS);
        public static int RHYTHM_TECHNIQUE_LIMIT_TIME => GetValueInternal(CSDEF.RHYTHM.RHYTHM_TECHNIQUE_LIMIT_TIME);
        /// <summary>
        /// Combo ranks have keys apart from the score ranks, so RHYTHM_RESULT_COMBO_S and
        /// RHYTHM_RESULT_RANK_S can hold different numbers although both end in S.
        /// </summary>
        public static int RHYTHM_RESULT_COMBO_D => GetValueInternal(CSDEF.RHYTHM.RHYTHM_RESULT_COMBO_D);
        public static int RHYTHM_RESULT_COMBO_C => GetValueInternal(CSDEF.RHYTHM.RHYTHM_RESULT_COMBO_C);
        public static int RHYTHM_RESULT_COMBO_B => GetValueInternal(CSDEF.RHYTHM.RHYTHM_RESULT_COMBO_B);
        public static int RHYTHM_RESULT_COMBO_A => GetValueInternal(CSDEF.RHYTHM.RHYTHM_RESULT_COMBO_A);
        public static int RHYTHM_RESULT_COMBO_S => GetValueInternal(CSDEF.RHYTHM.RHYTHM_RESULT_COMBO_S);
        public static int RHYTHM_CONSUME_FREE => GetValueInternal(CSDEF.RHYTHM.RHYTHM_CONSUME_FREE);
        public static int RHYTHM_CONSUME_NORMAL => GetValueInternal(CSDEF.RHYTHM.RHYTHM_CONSUME_NORMAL);
        /// <summary>
        /// The 2 is only part of the name; no multiplication takes place. If the server changes
        /// RHYTHM_CONSUME_NORMAL alone, this value and RHYTHM_CONSUME_3_TIMES stay as they were
        /// until they are sent as well.
        /// </summary>
        public static int RHYTHM_CONSUME_2_TIMES => GetValueInternal(CSDEF.RHYTHM.RHYTHM_CONSUME_2_TIMES);
        public static int RHYTHM_CONSUME_3_TIMES => GetValueInternal(CSDEF.RHYTHM.RHYTHM_CONSUME_3_TIMES);
        /// <summary>
        /// Returned whatever GameSystemConfig.normalPlayBonus says; that switch has to be read
        /// separately.
        /// </summary>
        public static int RHYTHM_NORMAL_PLAY_BONUS => GetValueInternal(CSDEF.RHYTHM.RHYTHM_NORMAL_PLAY_BONUS);
    }

    public static class ROZORORUV
    {
        /// <summary>
        /// The three steps are looked up one by one. A server that sends only the 2nd leaves the
        /// 1st and 3rd at their defaults, so a change to the scale should send the whole set.
        /// </summary>
        public static int ROZORORUV_LIVE_METER_1ST => GetValueInternal(CSDEF.ROZORORUV.ROZORORUV_LIVE_METER_1ST);
        public static int ROZORORUV_LIVE_METER_2ND => GetValueInternal(CSDEF.ROZORORUV.ROZORORUV_LIVE_METER_2ND);
        public static int ROZORORUV_LIVE_METER_3RD => GetValueInternal(CSDEF.ROZORORUV.ROZORORUV_LIVE_METER_3RD);
        /// <summary>
        /// The needed grades are paired with the meters by the ending of their names alone; no code
        /// here ties the 1ST of one set to the 1ST of the other.
        /// </summary>
        public static int ROZORORUV_LIVE_NEED_GRADE_1ST =>
            GetValueInternal(CSDEF.ROZORORUV.ROZORORUV_LIVE_NEED_GRADE_1ST);
        public static int ROZORORUV_LIVE_NEED_GRADE_2ND =>
            GetValueInternal(CSDEF.ROZORORUV.ROZORORUV_LIVE_NEED_GRADE_2ND);
        public static int ROZORORUV_LIVE_NEED_GRADE_3RD =>
            GetValueInternal(CSDEF.ROZORORUV.ROZORORUV_LIVE_NEED_GRADE_3RD);
    }

    public static class CARD
    {
        /// <summary>
        /// These are keyed under CARD, apart from the RARITY_ codes in ITEM, and the sets differ:
        /// UR occurs only here and UNKNOWN only there. An override of one set does not reach the
        /// other.
        /// </summary>
        public static int CARD_RARE_N => GetValueInternal(CSDEF.CARD.CARD_RARE_N);
        public static int CARD_RARE_R => GetValueInternal(CSDEF.CARD.CARD_RARE_R);
        public static int CARD_RARE_SR => GetValueInternal(CSDEF.CARD.CARD_RARE_SR);
        public static int CARD_RARE_SSR => GetValueInternal(CSDEF.CARD.CARD_RARE_SSR);
        public static int CARD_RARE_UR => GetValueInternal(CSDEF.CARD.CARD_RARE_UR);
        public static int CARD_TRAINING_NORMAL => GetValueInternal(CSDEF.CARD.CARD_TRAINING_NORMAL);
        public static int CARD_TRAINING_FAST => GetValueInternal(CSDEF.CARD.CARD_TRAINING_FAST);
        public static int CARD_TRAINING_SLOW => GetValueInternal(CSDEF.CARD.CARD_TRAINING_SLOW);
        public static int SKILL_TRAINING_NORMAL => GetValueInternal(CSDEF.CARD.SKILL_TRAINING_NORMAL);
        public static int SKILL_TRAINING_FAST => GetValueInternal(CSDEF.CARD.SKILL_TRAINING_FAST);
        public static int SKILL_TRAINING_SLOW => GetValueInternal(CSDEF.CARD.SKILL_TRAINING_SLOW);
        public static int CARD_SKILL_RANK_1 => GetValueInternal(CSDEF.CARD.CARD_SKILL_RANK_1);
        public static int CARD_SKILL_RANK_2 => GetValueInternal(CSDEF.CARD.CARD_SKILL_RANK_2);
        public static int CARD_SKILL_RANK_3 => GetValueInternal(CSDEF.CARD.CARD_SKILL_RANK_3);
        public static int CARD_LAP_NUM_MAX => GetValueInternal(CSDEF.CARD.CARD_LAP_NUM_MAX);
        public static int CARD_LIMIT_OVER_MAX => GetValueInternal(CSDEF.CARD.CARD_LIMIT_OVER_MAX);
        /// <summary>
        /// The name encodes both rarity and limit step, and each pair is a key of its own. N has
        /// step 0 only, while R, SR, SSR and UR have steps 0 and 1, so code that picks a property
        /// by rarity and step needs a case for N.
        /// </summary>
        public static int CARD_LV_MAX_N_LIMIT_0 => GetValueInternal(CSDEF.CARD.CARD_LV_MAX_N_LIMIT_0);
        public static int CARD_LV_MAX_R_LIMIT_0 => GetValueInternal(CSDEF.CARD.CARD_LV_MAX_R_LIMIT_0);
        public static int CARD_LV_MAX_R_LIMIT_1 => GetValueInternal(CSDEF.CARD.CARD_LV_MAX_R_LIMIT_1);
        public static int CARD_LV_MAX_SR_LIMIT_0 => GetValueInternal(CSDEF.CARD.CARD_LV_MAX_SR_LIMIT_0);
        public static int CARD_LV_MAX_SR_LIMIT_1 => GetValueInternal(CSDEF.CARD.CARD_LV_MAX_SR_LIMIT_1);
        public static int CARD_LV_MAX_SSR_LIMIT_0 => GetValueInternal(CSDEF.CARD.CARD_LV_MAX_SSR_LIMIT_0);
        public static int CARD_LV_MAX_SSR_LIMIT_1 => GetValueInternal(CSDEF.CARD.CARD_LV_MAX_SSR_LIMIT_1);
        public static int CARD_LV_MAX_UR_LIMIT_0 => GetValueInternal(CSDEF.CARD.CARD_LV_MAX_UR_LIMIT_0);
        public static int CARD_LV_MAX_UR_LIMIT_1 => GetValueInternal(CSDEF.CARD.CARD_LV_MAX_UR_LIMIT_1);
        public static int CARD_SUB_SLOT_RATE => GetValueInternal(CSDEF.CARD.CARD_SUB_SLOT_RATE);
        public static int CARD_LESSON_NORMAL => GetValueInternal(CSDEF.CARD.CARD_LESSON_NORMAL);
        public static int CARD_LESSON_GREAT => GetValueInternal(CSDEF.CARD.CARD_LESSON_GREAT);
        public static int CARD_LESSON_SUPER => GetValueInternal(CSDEF.CARD.CARD_LESSON_SUPER);
        public static int CARD_LESSON_SKILL_ITEM_NUM_MAX => GetValueInternal(CSDEF.CARD.CARD_LESSON_SKILL_ITEM_NUM_MAX);
    }

    public static class ACTOR
    {
        /// <summary>
        /// Time and point are separate keys, so the server can change one and leave the other at
        /// its default; the unit of the time is not expressed here.
        /// </summary>
        public static int ACTOR_EMOTION_DECREMENT_TIME => GetValueInternal(CSDEF.ACTOR.ACTOR_EMOTION_DECREMENT_TIME);
        public static int ACTOR_EMOTION_DECREMENT_POINT => GetValueInternal(CSDEF.ACTOR.ACTOR_EMOTION_DECREMENT_POINT);
        public static int ACTOR_EMOTION_STANDARD_VALUE => GetValueInternal(CSDEF.ACTOR.ACTOR_EMOTION_STANDARD_VALUE);
        public static int ACTOR_TRUST_LV_MAX_STANDARD_VALUE =>
            GetValueInternal(CSDEF.ACTOR.ACTOR_TRUST_LV_MAX_STANDARD_VALUE);
        /// <summary>
        /// Only the thresholds and ids of the special gift are supplied here; whether an actor
        /// meets them is for the caller to decide.
        /// </summary>
        public static int ACTOR_SPECIAL_GIFT_TRUST_LV => GetValueInternal(CSDEF.ACTOR.ACTOR_SPECIAL_GIFT_TRUST_LV);
        public static int ACTOR_SPECIAL_GIFT_IDOL_GRADE => GetValueInternal(CSDEF.ACTOR.ACTOR_SPECIAL_GIFT_IDOL_GRADE);
        public static int ACTOR_SPECIAL_GIFT_PRE_ACHIEVEMENT =>
            GetValueInternal(CSDEF.ACTOR.ACTOR_SPECIAL_GIFT_PRE_ACHIEVEMENT);
        public static int ACTOR_SPECIAL_GIFT_GROUP_ID => GetValueInternal(CSDEF.ACTOR.ACTOR_SPECIAL_GIFT_GROUP_ID);
    }

    public static class DECK
    {
        public static int DECK_NO_MAX => GetValueInternal(CSDEF.DECK.DECK_NO_MAX);
        public static int LENGTH_DECK_NAME_MAX => GetValueInternal(CSDEF.DECK.LENGTH_DECK_NAME_MAX);
    }

    public static class GAME_ACHIEVEMENT
    {
        /// <summary>
        /// DEFAULT belongs to the constant's name and is not the fallback mechanism: the server can
        /// override these three like the other constants, and the CSDEF value is used only when it
        /// does not.
        /// </summary>
        public static int DEFAULT_PR_SHOT_BG => GetValueInternal(CSDEF.GAME_ACHIEVEMENT.DEFAULT_PR_SHOT_BG);
        public static int DEFAULT_PR_SHOT_POSE => GetValueInternal(CSDEF.GAME_ACHIEVEMENT.DEFAULT_PR_SHOT_POSE);
        public static int DEFAULT_PR_SHOT_EXPRESSION =>
            GetValueInternal(CSDEF.GAME_ACHIEVEMENT.DEFAULT_PR_SHOT_EXPRESSION);
    }

    public static class FOLLOW
    {
        public static int MAX_FOLLOW_NUM => GetValueInternal(CSDEF.FOLLOW.MAX_FOLLOW_NUM);
        public static int MAX_FOLLOWER_NUM => GetValueInternal(CSDEF.FOLLOW.MAX_FOLLOWER_NUM);
        public static int MAX_BLOCK_NUM => GetValueInternal(CSDEF.FOLLOW.MAX_BLOCK_NUM);
        /// <summary>
        /// The spelling REMOVEABLE is part of the key, so the CSDEF member and the name that the
        /// server sends must both keep it.
        /// </summary>
        public static int FOLLOWER_REMOVEABLE_DAYS => GetValueInternal(CSDEF.FOLLOW.FOLLOWER_REMOVEABLE_DAYS);
        public static int REFOLLOW_INTERVAL => GetValueInternal(CSDEF.FOLLOW.REFOLLOW_INTERVAL);
        public static int REUSE_INTERVAL => GetValueInternal(CSDEF.FOLLOW.REUSE_INTERVAL);
        /// <summary>
        /// The total is a value of its own and not the sum of the HELPLIST_ numbers below, so
        /// changing one of those does not move it.
        /// </summary>
        public static int HELPLIST_TOTAL => GetValueInternal(CSDEF.FOLLOW.HELPLIST_TOTAL);
        public static int HELPLIST_FOLLOW_EACH_NUM => GetValueInternal(CSDEF.FOLLOW.HELPLIST_FOLLOW_EACH_NUM);
        public static int HELPLIST_FOLLOW_NUM => GetValueInternal(CSDEF.FOLLOW.HELPLIST_FOLLOW_NUM);
        public static int HELPLIST_FOLLOWER_NUM => GetValueInternal(CSDEF.FOLLOW.HELPLIST_FOLLOWER_NUM);
        public static int FOLLOW_UNLOCK_LEVEL => GetValueInternal(CSDEF.FOLLOW.FOLLOW_UNLOCK_LEVEL);
    }

    public static class GACHA
    {
        public static int GACHA_STAMPSHEET_MAX => GetValueInternal(CSDEF.GACHA.GACHA_STAMPSHEET_MAX);
        /// <summary>
        /// The item's id and its number are read by two separate lookups; an override that swaps
        /// the gift should send both, or the new id is paired with the default number.
        /// </summary>
        public static int GACHA_STAMPSHEET_GIFT_ITEM_ID => GetValueInternal(CSDEF.GACHA.GACHA_STAMPSHEET_GIFT_ITEM_ID);
        public static int GACHA_STAMPSHEET_GIFT_ITEM_NUM =>
            GetValueInternal(CSDEF.GACHA.GACHA_STAMPSHEET_GIFT_ITEM_NUM);
    }

    public static class RANKING
    {
        public static int RANKING_BATTLE_BORDER => GetValueInternal(CSDEF.RANKING.RANKING_BATTLE_BORDER);
        /// <summary>
        /// CLOSE, COLLECTING and OPEN are codes to compare a state with; reading them does not tell
        /// the current state of a ranking.
        /// </summary>
        public static int RANKING_REWARD_CLOSE => GetValueInternal(CSDEF.RANKING.RANKING_REWARD_CLOSE);
        public static int RANKING_REWARD_COLLECTING => GetValueInternal(CSDEF.RANKING.RANKING_REWARD_COLLECTING);
        public static int RANKING_REWARD_OPEN => GetValueInternal(CSDEF.RANKING.RANKING_REWARD_OPEN);
        public static int RANKING_ROZORORUV_LIMIT => GetValueInternal(CSDEF.RANKING.RANKING_ROZORORUV_LIMIT);
        public static int RANKING_ROZORORUV_POINT_BORDER =>
            GetValueInternal(CSDEF.RANKING.RANKING_ROZORORUV_POINT_BORDER);
        public static int RANKING_EVENT_LIMIT => GetValueInternal(CSDEF.RANKING.RANKING_EVENT_LIMIT);
    }

    public static class USER
    {
        /// <summary>
        /// Compare an id with this property and not with a literal, since the server can change the
        /// number.
        /// </summary>
        public static int UNKNOWN_USER_ID => GetValueInternal(CSDEF.USER.UNKNOWN_USER_ID);
        public static int NAME_LENGTH => GetValueInternal(CSDEF.USER.NAME_LENGTH);
        public static int PRODUCTION_NAME_LENGTH => GetValueInternal(CSDEF.USER.PRODUCTION_NAME_LENGTH);
        public static int LENGTH_COMMENT_MAX => GetValueInternal(CSDEF.USER.LENGTH_COMMENT_MAX);
        public static int LENGTH_AMOUNT_MAX => GetValueInternal(CSDEF.USER.LENGTH_AMOUNT_MAX);
        public static int RECOMMEND_USER_NONE => GetValueInternal(CSDEF.USER.RECOMMEND_USER_NONE);
        public static int RECOMMEND_USER_TOTAL_KILL_TOP => GetValueInternal(CSDEF.USER.RECOMMEND_USER_TOTAL_KILL_TOP);
        public static int RECOMMEND_USER_ENTRY_TOP => GetValueInternal(CSDEF.USER.RECOMMEND_USER_ENTRY_TOP);
        public static int RECOMMEND_USER_MAX_DAMAGE => GetValueInternal(CSDEF.USER.RECOMMEND_USER_MAX_DAMAGE);
        public static int RECOMMEND_USER_AREA_KILL_TOP => GetValueInternal(CSDEF.USER.RECOMMEND_USER_AREA_KILL_TOP);
        public static int RECOMMEND_USER_FOLLOW => GetValueInternal(CSDEF.USER.RECOMMEND_USER_FOLLOW);
        public static int RECOMMEND_USER_FRIEND => GetValueInternal(CSDEF.USER.RECOMMEND_USER_FRIEND);
        public static int DEFAULT_EXP => GetValueInternal(CSDEF.USER.DEFAULT_EXP);
        /// <summary>
        /// Keyed apart from EVENT_RAID_STAMINA_MAX and EVENT_BATTLE_STAMINA_MAX in EVENT, so
        /// raising this maximum leaves those unchanged.
        /// </summary>
        public static int USER_STAMINA_MAX => GetValueInternal(CSDEF.USER.USER_STAMINA_MAX);
    }

    public static class BATTLE
    {
        public static int BATTLE_USE_STAMINA => GetValueInternal(CSDEF.BATTLE.BATTLE_USE_STAMINA);
        public static int BATTLE_USE_STAMINA_MAX => GetValueInternal(CSDEF.BATTLE.BATTLE_USE_STAMINA_MAX);
    }

    public static class SKILL
    {
        /// <summary>
        /// SKILL_ACTION_ALL has its own key and is not combined from the three codes before it;
        /// don't treat it as their sum or as a bit mask.
        /// </summary>
        public static int SKILL_ACTION_APPEAL => GetValueInternal(CSDEF.SKILL.SKILL_ACTION_APPEAL);
        public static int SKILL_ACTION_VOLTAGE => GetValueInternal(CSDEF.SKILL.SKILL_ACTION_VOLTAGE);
        public static int SKILL_ACTION_CHARM => GetValueInternal(CSDEF.SKILL.SKILL_ACTION_CHARM);
        public static int SKILL_ACTION_ALL => GetValueInternal(CSDEF.SKILL.SKILL_ACTION_ALL);
    }

    public static class TUTORIAL
    {
        /// <summary>
        /// Before the first Import this reads as the default id, so a copy taken early can differ
        /// from the id that the server sends later.
        /// </summary>
        public static int TUTORIAL_MUSIC_ID => GetValueInternal(CSDEF.TUTORIAL.TUTORIAL_MUSIC_ID);
    }

    public static class MARQUEE
    {
        public static int MARQUEE_PATTERN_PERIOD => GetValueInternal(CSDEF.MARQUEE.MARQUEE_PATTERN_PERIOD);
        public static int MARQUEE_PATTERN_DAY => GetValueInternal(CSDEF.MARQUEE.MARQUEE_PATTERN_DAY);
        public static int MARQUEE_PATTERN_START => GetValueInternal(CSDEF.MARQUEE.MARQUEE_PATTERN_START);
    }

    /// <summary>
    /// The class has no link with the DEBUG compilation symbol, which lives in a separate name
    /// space; these codes are present in release builds too.
    /// </summary>
    public static class DEBUG
    {
        public static int DEBUG_NONE => GetValueInternal(CSDEF.DEBUG.DEBUG_NONE);
        public static int DEBUG_ON => GetValueInternal(CSDEF.DEBUG.DEBUG_ON);
        public static int DEBUG_OFF => GetValueInternal(CSDEF.DEBUG.DEBUG_OFF);
    }

    public static class INFO
    {
        public static int INFO_TARGET_ALL => GetValueInternal(CSDEF.INFO.INFO_TARGET_ALL);
        public static int INFO_TARGET_USER => GetValueInternal(CSDEF.INFO.INFO_TARGET_USER);
        public static int INFO_TARGET_MNG_USER => GetValueInternal(CSDEF.INFO.INFO_TARGET_MNG_USER);
        public static int INFO_PLATFORM_ALL => GetValueInternal(CSDEF.INFO.INFO_PLATFORM_ALL);
        /// <summary>
        /// Config.platform takes its number straight from CSDEF and passes by the server's table.
        /// If the server overrides this constant, the value here changes but Config.platform does
        /// not, and a comparison of the two no longer matches.
        /// </summary>
        public static int INFO_PLATFORM_IPHONE => GetValueInternal(CSDEF.INFO.INFO_PLATFORM_IPHONE);
        public static int INFO_PLATFORM_ANDROID => GetValueInternal(CSDEF.INFO.INFO_PLATFORM_ANDROID);
    }

    public static class PRESENT
    {
        public static int PRESENT_END_ALL => GetValueInternal(CSDEF.PRESENT.PRESENT_END_ALL);
    }

    public static class ANALYSIS
    {
        public static int TIME_LOG_VR_MODE => GetValueInternal(CSDEF.ANALYSIS.TIME_LOG_VR_MODE);
        public static int TIME_LOG_GYRO_MODE => GetValueInternal(CSDEF.ANALYSIS.TIME_LOG_GYRO_MODE);
    }

    public static class EVENT
    {
        /// <summary>
        /// If the server sends the "event" category without a child list, Import treats it as
        /// empty, and both limits read as their defaults.
        /// </summary>
        public static int EVENT_RAID_STAMINA_MAX => GetValueInternal(CSDEF.EVENT.EVENT_RAID_STAMINA_MAX);
        public static int EVENT_BATTLE_STAMINA_MAX => GetValueInternal(CSDEF.EVENT.EVENT_BATTLE_STAMINA_MAX);
    }

    public static class TRANSIT
    {
        /// <summary>
        /// GameSystemConfig builds its "transit_status" keys from the CSDEF values directly. Were
        /// the server to send another number for this constant, it would show here, while
        /// ImportTransitStatus would go on matching the default one.
        /// </summary>
        public static int TRANSIT_IPHONE => GetValueInternal(CSDEF.TRANSIT.TRANSIT_IPHONE);
        public static int TRANSIT_ANDROID => GetValueInternal(CSDEF.TRANSIT.TRANSIT_ANDROID);
        public static int TRANSIT_QUORIN_ID => GetValueInternal(CSDEF.TRANSIT.TRANSIT_QUORIN_ID);
    }
}
