/*
 * Keeps one idol's state and derives the rest from it: the level from the trust total, the mood
 * from the time passed, the texts from master tables. Import reads the server's answer and then
 * runs UpdateLevel, so that the level and its bounds follow expTotal; the level setter works the
 * other way and moves expTotal into the new level. An idol in the game state shares her home
 * outfit with Work.coordinateList, while a detached one owns hers.
 */
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Data;

/// <summary>One idol: trust, grade, fans, mood, home outfit and appeal boosts.</summary>
public class ActorData : IBaseDataListItem, IRecordKey, IExportable, IIdolEmotion
{
    public const string kIndexKey = "actor_id";

    private const int kDefaultDressSeries = 2;
    private const int kRestingEmotion = 20;
    private const int kMaxEmotion = 190;
    private const float kSecondsPerEmotionStep = 600f;

    /// <summary>
    /// Expired boosts stay here until GetAppealSkillDataList drops them; IsAppealSkill and
    /// AppealSkillCount include them until then.
    /// </summary>
    [AnswerKey("appeal_boost_list")] private readonly BoostList m_boosts = new();
    /// <summary>
    /// Her mood as it stood at emotionUpdateTime, not now; the emotionPoint getter works out the
    /// drift since.
    /// </summary>
    [AnswerKey("emotion")] private int m_emotionPoint;

    private int m_level;

    // Her master record and nickname text as last found; each goes when the id it was found by changes.
    private KeptRecord<ActorRecord> m_master;
    private string m_nickname = "";

    // Whether the stage of each of her Rozororuv lives, 1 to 3, has been fetched.
    private readonly bool[] m_mLiveStageData = new bool[3];

    /// <summary>A blank idol that belongs to no list.</summary>
    public ActorData()
    {
        homeCoordinate = new Coordinate(this);
        Clear();
    }

    /// <param name="isNoWork">Detached from the game state: her outfit is her own, not the player's.</param>
    public ActorData(int actorId, bool isNoWork)
    {
        this.actorId = actorId;
        // An idol in the game state takes the outfit already held for her id, so that both refer
        // to one object; otherwise she gets a new one.
        homeCoordinate = (isNoWork ? null : Work.coordinateList.GetData(actorId)) ?? new Coordinate(this);
        if (!isNoWork)
        {
            Work.coordinateList.Add(homeCoordinate);
        }
    }

    [AnswerKey(kIndexKey)]
    public int actorId
    {
        get;
        set => m_master.Follow(ref field, value);
    }
    [AnswerKey("trust_exp")] public int expTotal { get; set; }
    [AnswerKey("trust_lv_max")] public int levelMax { get; private set; }
    [AnswerKey("grade_id")] public int gradeId { get; private set; }
    [AnswerKey("grade_level")] public int gradeLevel { get; private set; }
    [AnswerKey("fan_num")] public int fanaticCount { get; set; }
    [AnswerKey("fan_num_next")] public int fanaticCountNext { get; private set; }
    [AnswerKey("total_fan_num")] public int fanaticCountTotal { get; set; }
    [AnswerKey("emotion_update_time")] public DateTime emotionUpdateTime { get; private set; }
    [AnswerKey("gift_count")] public int giftCount { get; private set; }
    [AnswerKey("center_count")] public int centerCount { get; private set; }
    [AnswerKey("rozororuv_center_count")] public int rozororuvCenterCount { get; private set; }
    [AnswerKey("actor_nickname_id")]
    public int nicknameId
    {
        get;
        set
        {
            if (value != field)
            {
                m_nickname = "";
            }

            field = value;
        }
    }

    /// <summary>
    /// The trust totals at which her level starts and the next one begins. With 300 and 500 and a
    /// total of 350, exp is 50 and expNeed is 200.
    /// </summary>
    public int expBase { get; private set; }
    public int expNext { get; private set; }
    public int gradeRank { get; private set; }
    public string gradeTitle { get; private set; } = "";
    public string gradeName { get; private set; } = "";
    public Coordinate homeCoordinate { get; }

    public int Key => actorId;

    /// <summary>False for a stage that she has no Rozororuv live on.</summary>
    public bool IsMLiveStageDownload(int stageId) => stageId is >= 1 and <= 3 && m_mLiveStageData[stageId - 1];

    /// <summary>A stage that she has no Rozororuv live on is left alone.</summary>
    public void SetMLiveStageDownloadFlg(int stageId, bool flag)
    {
        if (stageId is >= 1 and <= 3)
        {
            m_mLiveStageData[stageId - 1] = flag;
        }
    }

    public int masterId
    {
        get => actorId;
        set => actorId = value;
    }

    public int exp
    {
        get => expTotal - expBase;
        set => expTotal = value + expBase;
    }

    public int expNeed => expNext - expBase;

    /// <summary>The trust level.</summary>
    public int level
    {
        get => m_level;
        set
        {
            if (m_level == value)
            {
                return;
            }

            m_level = Math.Max(Math.Min(value, levelMax), 1);
            if (ActorLevelMaster.Get(m_level) is { } row)
            {
                (expBase, expNext) = (row.expBase, row.expNext);
                // The total has to lie within the new level, or the next UpdateLevel would bring
                // another level back. For a level from 1000 to 1500, a total of 1700 becomes 1499
                // and one of 700 becomes 1000.
                expTotal = Math.Max(Math.Min(expTotal, expNext - 1), expBase);
            }
        }
    }

    /// <summary>Her mood, which drifts back to its resting value by a point every ten minutes.</summary>
    public int emotionPoint
    {
        get
        {
            float seconds = (float)Math.Max((Work.currentTime - emotionUpdateTime).TotalSeconds, 0);
            int steps = (int)MathF.Floor(seconds / kSecondsPerEmotionStep);
            if (m_emotionPoint >= kRestingEmotion)
            {
                // Stores nothing, so each read counts from the same start: 50 set 25 minutes ago
                // has made 2 whole steps and reads 48, and it comes to rest at 20 after five
                // hours.
                return Math.Max(m_emotionPoint - steps, kRestingEmotion);
            }

            m_emotionPoint = Math.Min(m_emotionPoint + steps, kRestingEmotion);
            emotionUpdateTime = Work.currentTime;
            return m_emotionPoint;
        }

        set
        {
            if (m_emotionPoint != value)
            {
                m_emotionPoint = Math.Clamp(value, 0, kMaxEmotion);
                emotionUpdateTime = Work.currentTime;
            }
        }
    }

    public int emotionState => GetEmotionState(emotionPoint, level);
    public bool isOpen2ndStage => IsOpenFromGrade(16);
    public bool isOpen3rdStage => IsOpenFromGrade(46);
    /// <summary>
    /// The same rate in two forms: a table value of 500 gives 5 here, as a percentage, and 1.05
    /// from levelBonusCoefficient, as a multiplier.
    /// </summary>
    public float levelBonus => GetLevelBonusRate(level) * 0.01f;
    public float levelBonusCoefficient => GetLevelBonusCoefficient(level);

    public ActorRecord? master => m_master.Get(actorId, ActorMaster.Get);
    public string name => master?.name ?? "";

    /// <summary>A nickname that is not found is looked for again at the next read.</summary>
    public string nickname => m_nickname.Length > 0
        ? m_nickname
        : m_nickname = ActorNicknameMaster.instance.OrNull()?.GetLevelData(actorId, nicknameId)?.name ?? "";

    public static ActorData CreateData(int actorId, bool isNoWork = false)
    {
        var actor = new ActorData(actorId, isNoWork);
        if (isNoWork)
        {
            // An idol in the game state wears what the player's list holds, so only a detached one
            // is dressed here.
            actor.SetDefaultCostume();
        }

        actor.UpdateLevel();
        return actor;
    }

    /// <summary>
    /// Resets trust and outfit to starting values that need no master table. Her id, fans, mood,
    /// grade and boosts stay.
    /// </summary>
    public void Clear()
    {
        expTotal = expBase = 0;
        expNext = 100;
        m_level = 1;
        levelMax = 99;
        homeCoordinate.Clear();
    }

    /// <summary>Copies what showing her needs: identity, trust, fans and the home outfit.</summary>
    public void CopyTo(ActorData target)
    {
        target.actorId = actorId;
        // Comes after the id, because a change of id drops the kept record.
        target.m_master = m_master;
        (target.m_level, target.levelMax) = (m_level, levelMax);
        (target.expTotal, target.expBase, target.expNext) = (expTotal, expBase, expNext);
        target.fanaticCount = fanaticCount;
        target.homeCoordinate.dressId = homeCoordinate.dressId;
        target.homeCoordinate.accessoryId = [.. homeCoordinate.accessoryId];
    }

    public void SetDefaultCostume()
    {
        if (DressMaster.GetActorSeries(actorId, kDefaultDressSeries) is { } dress)
        {
            homeCoordinate.dressId = dress.dressId;
        }

        // Idol 8 is never seen without her own accessory.
        if (actorId == 8)
        {
            homeCoordinate.SetAccessory(1);
        }
    }

    public AppealSkillData? AddAppealSkillData(int masterId)
    {
        var boost = AppealSkillData.CreateData(masterId);
        // When no boost can be made for the id, nothing is added and the caller gets null.
        if (boost != null)
        {
            m_boosts.items.Add(boost);
        }

        return boost;
    }

    /// <summary>The boosts that still work; expired ones are dropped by this call.</summary>
    public List<AppealSkillData> GetAppealSkillDataList()
    {
        m_boosts.RemoveAll(boost => boost.IsExpire());
        // This is the held list itself, not a copy: what a caller adds or removes changes her
        // boosts.
        return m_boosts.items;
    }

    public bool UseAppealSkill(int masterId)
    {
        if (m_boosts.Find(candidate => candidate.masterId == masterId) is not { } boost || boost.IsExpire())
        {
            return false;
        }

        boost.nowCountNum++;
        return true;
    }

    public bool IsAppealSkill() => m_boosts.Count > 0;

    public int AppealSkillCount() => m_boosts.Count;

    public void Import(CommandResult result)
    {
        AnswerKeys.Import(this, result);
        // The level is not among the keys read, so it is worked out from the trust total that has
        // just arrived.
        UpdateLevel();
        if (GradeLevelupExpMaster.Get(gradeId) is { } grade)
        {
            gradeRank = grade.rank;
            gradeTitle = grade.gradeTitle;
            gradeName = grade.gradeName;
        }
    }

    public Dictionary<string, object?> Export()
    {
        // The mood goes out as stored, together with its time, so that the drift can be worked out
        // again from the pair.
        var exported = AnswerKeys.Export(
            this, kIndexKey, "trust_exp", "fan_num", "appeal_boost_list", "emotion", "emotion_update_time");
        exported["level"] = level;
        exported["max_level"] = levelMax;
        return exported;
    }

    internal static int GetEmotionState(int emotionPoint, int level) =>
        ActorEmotionalStateMaster.instance.OrNull()?.GetState(emotionPoint, level) ?? 1;

    internal static float GetLevelBonusCoefficient(int level) => 1f + GetLevelBonusRate(level) * 0.0001f;

    /// <summary>
    /// No row means a rate of 0, which makes levelBonus 0 and the coefficient 1.
    /// </summary>
    private static float GetLevelBonusRate(int level) =>
        ActorLevelBonusMaster.instance.OrNull()?.Get(level)?.coefficient ?? 0f;

    /// <summary>
    /// Both the player's grade level and the idol's must reach the grade: at 20 and 15, the second
    /// stage, which needs 16, stays shut.
    /// </summary>
    private bool IsOpenFromGrade(int grade) => Work.userData.gradeLevel >= grade && gradeLevel >= grade;

    private void UpdateLevel()
    {
        // Writes the field and not the level property, whose setter would hold it to levelMax and
        // move the trust total. With no row, the level and its bounds stay as they were.
        if (ActorLevelMaster.GetFromExp(expTotal) is { } row)
        {
            (m_level, expBase, expNext) = (row.level, row.expBase, row.expNext);
        }
    }

    private sealed class BoostList : ReplacedDataList<AppealSkillData>
    {
        public List<AppealSkillData> items => m_list;
    }
}
