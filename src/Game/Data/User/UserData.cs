/*
 * Holds the player's own profile, experience, stamina and event gauges, and derives totals such as
 * production power from the shared Work state. Import reads an answer through the answer keys,
 * then applies the level row, settles the stamina gauge and raises updateListener last, so that
 * listeners read finished values. Keys that need more than a plain member go through takenKeys,
 * some of them into Work's home and deck data. Clear sets the starting values and also runs from
 * the constructor; LocalDataInit builds on it. Item counts, cards and idols are read from Work at
 * each access.
 */
using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Data;

/// <summary>The player's own record: profile, level, stamina, gauges and counters.</summary>
public class UserData : BaseUser, IExportable, IAnswerKeyTaker, ILocalDataRecord
{
    /// <summary>
    /// Backs the stamina amounts and times below, but not battle stamina, which sits in plain
    /// properties. Clear replaces the object, so go through this field each time instead of keeping
    /// a reference to the gauge.
    /// </summary>
    private StaminaGauge m_staminaGauge = new();

    /// <summary>
    /// The key sits on the field, so an import stores the value as it arrives; the clamp applies to
    /// code that sets eventPoint.
    /// </summary>
    [AnswerKey("event_point", "after_event_gauge")] private int m_eventPoint;
    [AnswerKey("live_point", "super_live_gauge")] private int m_livePoint;

    public UserData()
    {
        Clear();
    }

    /// <summary>Raised at the end of every import.</summary>
    public event Action? updateListener;

    /// <summary>
    /// Both keys carry the running total, so the answer's "exp" is this value and not the exp
    /// property, which counts from the start of the level.
    /// </summary>
    [AnswerKey("exp", "total_exp")] public int expTotal { get; set; }
    [AnswerKey("max_level")] public int levelMax { get; private set; }
    [AnswerKey("max_event_point", "after_event_gauge_max")] public int eventPointMax { get; private set; }
    [AnswerKey("max_live_point", "super_live_gauge_max")] public int superLivePointLimit { get; private set; }
    [AnswerKey("battle_stamina")] public int battleStamina { get; private set; }
    [AnswerKey("max_battle_stamina")] public int battleStaminaMax { get; private set; }
    [AnswerKey("battle_stamina_recover_cycle")] public int battleStaminaRecoverCycle { get; private set; }
    [AnswerKey("grade_exp")] public int gradeExp { get; private set; }
    [AnswerKey("grade_exp_next")] public int gradeExpNext { get; private set; }
    [AnswerKey("total_grade_exp")] public int gradeExpTotal { get; private set; }
    [AnswerKey("follow_num")] public int follow { get; private set; }
    [AnswerKey("follower_num")] public int follower { get; private set; }
    [AnswerKey("block_num")] public int block { get; private set; }

    public int expNext { get; private set; }
    public int expBase { get; private set; }
    public int recommendShotSettingShotNo { get; set; }
    public int recommendShotSettingActorId { get; set; }
    public int rozororuvRankingPoint { get; set; }
    public int rozororuvRankingRank { get; set; }
    public string rozororuvBorderText { get; set; } = "";

    /// <summary>Each idol's best card, as found by the last read of <see cref="productionPower"/>.</summary>
    public int[] productionPowerCardList { get; private set; } = [];

    /// <summary>
    /// Stored in Work, so all UserData instances share one ID.
    /// </summary>
    public override string playerID
    {
        get => Work.playerId;
        set => Work.playerId = value;
    }

    /// <summary>
    /// expBase and expNext are running totals too. With a total of 250 in a level from 200 to 350,
    /// exp is 50 and expNeed is 150.
    /// </summary>
    public int exp => expTotal - expBase;
    public int expNeed => expNext - expBase;

    public int stamina => m_staminaGauge.GetCurrent(staminaLimit);
    public int staminaLimit => CSDefine.USER.USER_STAMINA_MAX;
    public DateTime staminaFullRecover => m_staminaGauge.fullRecover;
    public DateTime staminaNowTime => Work.currentTime;
    public int staminaRecoverSecond => m_staminaGauge.recoverSecond;
    public DateTime staminaNextRecover => m_staminaGauge.nextRecover;

    /// <summary>
    /// Kept in the gauge, so the answer's maximum and the level row's land in the same place.
    /// UpdateLevel runs later and wins when it finds a row.
    /// </summary>
    [AnswerKey("max_stamina")]
    public int staminaMax
    {
        get => m_staminaGauge.max;
        private set => m_staminaGauge.max = value;
    }

    [AnswerKey("stamina_update_time")]
    public DateTime staminaUpdateTime
    {
        get => m_staminaGauge.updateTime;
        private set => m_staminaGauge.updateTime = value;
    }

    [AnswerKey("stamina_recover_cycle")]
    public int staminaRecoverCycle
    {
        get => m_staminaGauge.recoverCycle;
        private set => m_staminaGauge.recoverCycle = value;
    }

    /// <summary>
    /// Setting clamps to the range 0 to eventPointMax. Clear makes that maximum 0, so setting 50
    /// then stores 0 until a maximum has been imported.
    /// </summary>
    public int eventPoint
    {
        get => m_eventPoint;
        set => m_eventPoint = Math.Max(Math.Min(value, eventPointMax), 0);
    }

    public int superLivePoint
    {
        get => m_livePoint;
        set => m_livePoint = Math.Max(Math.Min(value, superLivePointLimit), 0);
    }

    /// <summary>
    /// The first stage's threshold, not the cap on the points: the setter above is limited by
    /// superLivePointLimit instead.
    /// </summary>
    public int superLivePointMax => CSDefine.ROZORORUV.ROZORORUV_LIVE_METER_1ST;
    public bool canSuperLive => canRozororuv1stStage;
    public bool canRozororuv1stStage => m_livePoint >= CSDefine.ROZORORUV.ROZORORUV_LIVE_METER_1ST;
    public bool canRozororuv2ndStage => m_livePoint >= CSDefine.ROZORORUV.ROZORORUV_LIVE_METER_2ND;
    public bool canRozororuv3rdStage => m_livePoint >= CSDefine.ROZORORUV.ROZORORUV_LIVE_METER_3RD;

    public int followMax => CSDefine.FOLLOW.MAX_FOLLOW_NUM;
    public int followerMax => CSDefine.FOLLOW.MAX_FOLLOWER_NUM;
    public int blockMax => CSDefine.FOLLOW.MAX_BLOCK_NUM;

    public int stone => GetItemNum(ItemData.kStone);
    public int freeStone => GetItemNum(ItemData.kFreeStone);
    public int allStone => stone + freeStone;
    public int gachaPoint => GetItemNum(ItemData.kGachaPoint);

    public int lessonPoint
    {
        get => GetItemNum(ItemData.kLessonPoint);
        set => SetItemNum(ItemData.kLessonPoint, value);
    }

    /// <summary>The sum of every idol's best card. An idol without a card adds nothing.</summary>
    public int productionPower
    {
        // Reading this rebuilds productionPowerCardList, in the order of Work.actorDataList and
        // with 0 for an idol without a card. Read it before the list, which is otherwise empty or
        // out of date.
        get
        {
            var cards = Work.actorDataList.Select(GetBestCard).ToArray();
            productionPowerCardList = [.. cards.Select(card => card?.cardId ?? 0)];
            return cards.Sum(card => card?.totalPoint ?? 0);
        }
    }

    /// <summary>
    /// Each idol's bonus loses its fraction before the sum. Two idols with 1003 points and a
    /// coefficient of 0.25 give 250 each, so 500 and not 501.
    /// </summary>
    public int productionPowerBonus =>
        Work.actorDataList.Sum(actor => (int)(actor.levelBonusCoefficient * (GetBestCard(actor)?.totalPoint ?? 0)));

    /// <summary>The idols' mean emotional state.</summary>
    public int productuionEmotion =>
        Work.actorDataList.Sum(actor => actor.emotionState) / Math.Max(Work.actorDataList.Count, 1);

    public int GetItemNum(int itemId) => Work.itemData.GetNum(itemId);

    public void SetItemNum(int itemId, int num) => Work.itemData.SetNum(itemId, num);

    public void SetName(string newName) => name = newName;

    /// <summary>
    /// Sealed, so the constructor's call cannot reach an override in a subclass whose own
    /// constructor has not run yet.
    /// </summary>
    public sealed override void Clear()
    {
        base.Clear();
        level = 1;
        levelMax = 100;
        expTotal = expBase = 0;
        expNext = 100;
        m_staminaGauge = new StaminaGauge { stored = 10, max = 10 };
        eventPointMax = m_livePoint = 0;
        superLivePointLimit = 10000;
        battleStaminaMax = 10;
        battleStaminaRecoverCycle = 300;
        gradeExp = 100;
        gradeExpNext = 200;
        gradeExpTotal = 1000;
        follow = follower = 0;
        recommendShotSettingShotNo = recommendShotSettingActorId = 0;
        // -1 stands until something is imported. Import raises the point to at least 0 but leaves
        // the rank alone, so without ranking data the pair becomes 0 and -1.
        rozororuvRankingPoint = rozororuvRankingRank = -1;
        rozororuvBorderText = "";
    }

    public override void Import(CommandResult result)
    {
        base.Import(result);
        // Needs the experience that base.Import has just read, and sets the gauge's maximum, so it
        // comes before the gauge is settled.
        UpdateLevel();
        UpdateGrade();
        m_staminaGauge.Settle();
        rozororuvRankingPoint = Math.Max(rozororuvRankingPoint, 0);
        updateListener?.Invoke();
    }

    public Dictionary<string, object?> Export()
    {
        var exported = AnswerKeys.Export(
            this, "name", "level", "max_stamina", "exp", "total_exp", "max_level", "live_point", "max_live_point",
            "event_point", "max_event_point", "stamina_recover_cycle");
        // Added by hand because "stamina" is read through s_taken and not through an attribute.
        // The stored amount goes out, not the current one that the stamina property works out.
        exported["stamina"] = m_staminaGauge.stored;
        exported["stamina_full_recover"] = staminaFullRecover.Export();
        return exported;
    }

    /// <summary>The level of no experience at full stamina; battle stamina and level cap stay as cleared.</summary>
    public void LocalDataInit()
    {
        // If there is no row for 0 experience, these cleared values remain: level 1, stamina 10 of
        // 10 and the next level at 100.
        Clear();
        if (UserLevelMaster.GetFromExp(0) is { } row)
        {
            level = row.level;
            staminaMax = m_staminaGauge.stored = row.stamina;
            expNext = row.expNext;
            expBase = row.expBase;
        }
    }

    /// <summary>
    /// MaxBy gives null for an idol without cards and the first card on a tie; the callers count
    /// null as 0.
    /// </summary>
    private static CardData? GetBestCard(ActorData actor) =>
        Work.cardDataList.GetDataFromActor(actor.actorId).MaxBy(card => card.totalPoint);

    private void UpdateLevel()
    {
        // Without a row for this total, the level, limits and thresholds keep the values they had,
        // including those the answer has just set.
        if (UserLevelMaster.GetFromExp(expTotal) is not { } row)
        {
            return;
        }

        level = row.level;
        staminaMax = row.stamina;
        battleStaminaMax = row.battleStamina;
        expNext = row.expNext;
        expBase = row.expBase;
        levelMax = UserLevelMaster.Max()?.level ?? levelMax;
    }

    /// <summary>The keys that set the stamina gauge, or that go to the home and the decks.</summary>
    private static readonly AnswerKeyTable<UserData> s_taken = new()
    {
        { "stamina", (user, value) => user.m_staminaGauge.stored = value.GetInt() },
        { "navi_actor_id", (_, value) => Work.homeData.naviActorId = value.GetInt() },
        { "cur_location_id", (_, value) => Work.homeData.homeBackGroundId = value.GetInt() },
        { "sub_slot_num", (_, value) => Work.userDeck.subCardSlotNum = value.GetInt() },
        { "recommend_shot_setting", (user, value) => value.Export(user.ImportShotSetting) },
    };

    /// <summary>
    /// One static table serves all instances, and its home and deck entries ignore the user they
    /// are given. Importing those keys into any UserData therefore changes Work's home and deck.
    /// </summary>
    public AnswerKeyTable takenKeys => s_taken;

    private void ImportShotSetting(CommandResult setting)
    {
        // An absent key keeps the present number, so a partial setting changes only what it names.
        recommendShotSettingShotNo = setting.GetInt("shot_no", recommendShotSettingShotNo);
        recommendShotSettingActorId = setting.GetInt("actor_id", recommendShotSettingActorId);
    }

    /// <summary>
    /// These short key names apply inside the ranking object only, which is why they are kept apart
    /// from s_taken.
    /// </summary>
    private static readonly AnswerKeyTable<UserData> s_rozororuvRanking = new()
    {
        { "point", (user, value) => user.rozororuvRankingPoint = value.GetInt() },
        { "rank", (user, value) => user.rozororuvRankingRank = value.GetInt() },
        { "border_text", (user, value) => user.rozororuvBorderText = value.GetString() },
    };

    /// <summary>The player's place in the Rozororuv ranking, as the state's "rozororuv_ranking" brings it.</summary>
    public void ImportRozororuvRanking(CommandResult ranking) => s_rozororuvRanking.Import(this, ranking);
}
