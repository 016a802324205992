/*
 * Keeps a card's growth as two experience totals and derives the card level and the skill level
 * from them. Import writes the totals and then calls UpdateLevel, which looks up each level with
 * its expBase and expNext; setting expTotal or sp_expTotal does the same. Setting level or
 * sp_level goes the other way and pulls the total into that level's range. Master, skill and
 * leader skill records are looked up when first read and then kept, and CardSkill reads its values
 * back from the card.
 */
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Data;

/// <summary>One owned card. The server sends experience totals; the levels follow from the level tables.</summary>
public class CardData : IBaseDataListItem, IRecordKey, IExportable
{
    public const string kIndexKey = "card_id";

    [AnswerKey(kIndexKey)] private int m_masterId;
    [AnswerKey("card_total_exp")] private int m_expTotal;
    [AnswerKey("skill_total_exp")] private int m_spExpTotal;
    [AnswerKey("lap_num")] private int m_reinforceCount;
    [AnswerKey("event_point_bonus")] private int m_eventPointBonus;
    [AnswerKey("original_param")] private readonly OriginalPoints m_original = new();

    private int m_level = 1;
    private int m_spLevel = 1;
    /// <summary>
    /// Built by cardSkill when first read. Its description text is composed once, so UpdateLevel,
    /// CopyTo and a changed masterId set this back to null.
    /// </summary>
    private CardSkill? m_cardSkill;

    // The records last found for the card, kept while the ids that lead to them stay.
    private CardRecord? m_master;
    private SkillRecord? m_skillData;
    private LeaderSkillRecord? m_leaderSkillData;

    public CardData(int masterId)
    {
        m_masterId = masterId;
    }

    /// <summary>
    /// A null source leaves a card with masterId 0 at level 1.
    /// </summary>
    public CardData(CardData? source)
    {
        source?.CopyTo(this);
    }

    [AnswerKey("card_num")] public int useNum { get; private set; }
    [AnswerKey("card_max_num")] public int useNumMax { get; private set; }
    [AnswerKey("card_max_lv", "max_level")] public int levelMax { get; private set; } = 99;
    [AnswerKey("limit_over_count")] public int limitOverCount { get; set; }
    [AnswerKey("limit_over_max_num", "max_limit_over_count")] public int limitOverCountMax { get; private set; }
    [AnswerKey("lap_max_num", "max_lap_num")] public int reinforceCountMax { get; private set; }
    [AnswerKey("hp")] public int lifePoint { get; private set; }
    [AnswerKey("vocal")] public int vocalPoint { get; private set; }
    [AnswerKey("dance")] public int dancePoint { get; private set; }
    [AnswerKey("power")] public int powerPoint { get; private set; }
    [AnswerKey] public DateTime created { get; private set; }
    [AnswerKey("is_event_sp")] public bool isEventSP { get; private set; }
    [AnswerKey("description")] public string eventDescription { get; private set; } = "";
    [AnswerKey("skill_max_lv")] public int sp_levelMax { get; private set; }

    // The six skill values are in hundredths.
    [AnswerKey("skill_trigger_value")] public int sp_triggerValue { get; private set; }
    [AnswerKey("skill_probability")] public int sp_probability { get; private set; }
    [AnswerKey("skill_action_time")] public int sp_actionTime { get; private set; }
    [AnswerKey("skill_value1")] public int sp_value1 { get; private set; }
    [AnswerKey("skill_value2")] public int sp_value2 { get; private set; }
    [AnswerKey("skill_value3")] public int sp_value3 { get; private set; }

    public int expBase { get; private set; }
    public int expNext { get; private set; }
    public int sp_expBase { get; private set; }
    public int sp_expNext { get; private set; }

    public int Key => m_masterId;

    public int masterId
    {
        get => m_masterId;
        set
        {
            if (m_masterId != value)
            {
                // The id must change before skillData is read below, because the lookup goes
                // through master. Levels, totals and parameters are left as they were.
                m_masterId = value;
                m_cardSkill = null;
                (m_master, m_skillData, m_leaderSkillData) = (null, null, null);
                // Reading skillData looks up the new card's skill, as the kept records were just
                // cleared. Without a skill the cap becomes 0; with one, the former cap stays.
                sp_levelMax = skillData == null ? 0 : sp_levelMax;
            }
        }
    }

    public int cardId
    {
        get => masterId;
        set => masterId = value;
    }

    public int expTotal
    {
        get => m_expTotal;
        set => SetTotal(ref m_expTotal, value);
    }

    /// <summary>
    /// Experience gained within the current level. Setting it can change the level: with expBase
    /// 100 and expNext 250, setting 200 makes the total 300, and UpdateLevel looks up the level for
    /// that.
    /// </summary>
    public int exp
    {
        get => expTotal - expBase;
        set => expTotal = value + expBase;
    }

    public int level
    {
        get => m_level;
        set
        {
            if (m_level == value)
            {
                return;
            }

            // The lower bound is applied last, so even a levelMax of 0 gives level 1.
            m_level = Math.Max(Math.Min(value, levelMax), 1);
            if (CardLevelMaster.Get(m_level) is { } row)
            {
                (expBase, expNext) = (row.expBase, row.expNext);
                // Moves the total into the new level's range: with expBase 100 and expNext 250, a
                // total of 400 becomes 249 and one of 30 becomes 100. The field is written because
                // the expTotal setter would look the level up again from the total.
                m_expTotal = Math.Max(Math.Min(m_expTotal, expNext - 1), expBase);
            }
        }
    }

    public int sp_expTotal
    {
        get => m_spExpTotal;
        set => SetTotal(ref m_spExpTotal, value);
    }

    public int sp_exp
    {
        get => sp_expTotal - sp_expBase;
        set => sp_expTotal = value + sp_expBase;
    }

    public int sp_level
    {
        get => m_spLevel;
        set
        {
            if (m_spLevel == value)
            {
                return;
            }

            // sp_levelMax is 0 until it is imported or copied, and until then every value gives
            // level 1.
            m_spLevel = Math.Max(Math.Min(value, sp_levelMax), 1);
            // The row depends on the card's skill rank as well as the level. Without a master row
            // the level still changes, but the range and the total stay.
            if (master is { } card && SkillLevelMaster.Get(card.skillRank, m_spLevel) is { } row)
            {
                (sp_expBase, sp_expNext) = (row.expBase, row.expNext);
                m_spExpTotal = Math.Max(Math.Min(m_spExpTotal, sp_expNext - 1), sp_expBase);
            }
        }
    }

    /// <summary>How many duplicates were merged into the card.</summary>
    public int reinforceCount
    {
        get => m_reinforceCount;
        // While reinforceCountMax is 0, every value becomes 0. An import writes the field itself
        // and is not clamped.
        set => m_reinforceCount = Math.Max(Math.Min(value, reinforceCountMax), 0);
    }

    public int cardCount => reinforceCount + 1;
    /// <summary>
    /// The width of the whole level, not what is left of it: with expBase 100 and expNext 250 it is
    /// 150, whatever exp is.
    /// </summary>
    public int expNeed => isLevelMax ? 0 : expNext - expBase;
    public int sp_expNeed => sp_expNext - sp_expBase;
    public bool isLevelMax => level >= levelMax;
    public bool isSpLevelMax => sp_level >= sp_levelMax;
    public bool isMaxReinforceCount => reinforceCount >= reinforceCountMax;
    public bool isMaxLimitOverCount => limitOverCount >= limitOverCountMax;

    public int totalPoint => vocalPoint + dancePoint + powerPoint;
    public int vocalPointOriginal => isEventSP ? m_original.vocal : vocalPoint;
    public int dancePointOriginal => isEventSP ? m_original.dance : dancePoint;
    public int powerPointOriginal => isEventSP ? m_original.power : powerPoint;
    public int totalPointOriginal => vocalPointOriginal + dancePointOriginal + powerPointOriginal;
    public int eventPointBonus => isEventSP ? m_eventPointBonus : 0;

    /// <summary>
    /// The id check also catches an import that wrote m_masterId without its setter. A lookup that
    /// finds nothing is not remembered and runs again at the next read.
    /// </summary>
    public CardRecord? master => m_master?.cardId == m_masterId ? m_master : m_master = CardMaster.Get(m_masterId);
    public string name => master?.name ?? "";
    public string description => master?.description ?? "";
    public int actorId => master?.actorId ?? 0;
    public int attribute => master?.attribute ?? 0;
    public int rarity => master?.rarity ?? 0;
    /// <summary>
    /// Checked against the master row's skillId, so a record kept from a former card is replaced.
    /// Without a master row the kept record is returned as it is.
    /// </summary>
    public SkillRecord? skillData => master is not { } card || m_skillData?.skillId == card.skillId
        ? m_skillData
        : m_skillData = SkillMaster.Get(card.skillId);

    public LeaderSkillRecord? leaderSkillData =>
        master is not { } card || m_leaderSkillData?.leaderSkillId == card.leaderSkillId
            ? m_leaderSkillData
            : m_leaderSkillData = LeaderSkillMaster.Get(card.leaderSkillId);

    public CardSkill? cardSkill => m_cardSkill ??= CardSkill.Create(this);

    /// <summary>A fresh card at level 1, as a gacha result shows it.</summary>
    public static CardData CreateData(int masterId)
    {
        var card = new CardData(masterId) { useNumMax = 1 };
        // Without a master row the parameters stay 0 and the card is still returned.
        if (card.master is { } row)
        {
            card.vocalPoint = row.vocal;
            card.dancePoint = row.dance;
            card.powerPoint = row.power;
            card.lifePoint = row.life;
        }

        if (card.skillData?.effectData is { } effect)
        {
            card.sp_triggerValue = effect.triggerValue;
            card.sp_probability = effect.probabilityMin;
            card.sp_actionTime = effect.actionTime;
            card.sp_value1 = effect.value1;
            card.sp_value2 = effect.value2;
            card.sp_value3 = effect.value3;
        }

        // Both totals are 0 here, but the lookup is still needed to fill expBase and expNext.
        card.UpdateLevel();
        return card;
    }

    public void Clear()
    {
        limitOverCount = m_reinforceCount = 0;
        // Set by hand because the setters below call UpdateLevel only when a total changes; a
        // total that is already 0 would leave its level alone.
        m_level = m_spLevel = 1;
        expTotal = 0;
        sp_expTotal = 0;
    }

    /// <summary>
    /// Rarity and skill rank take part in the lookups, so without a master row nothing changes. A
    /// lookup that finds no row keeps the former level and range. The level fields are assigned
    /// directly, since their setters would alter the totals.
    /// </summary>
    public void UpdateLevel()
    {
        if (master is not { } card)
        {
            return;
        }

        if (CardLevelMaster.GetFromExp(card.rarity, m_expTotal, levelMax) is { } row)
        {
            (m_level, expBase, expNext) = (row.level, row.expBase, row.expNext);
        }

        if (SkillLevelMaster.GetFromExp(card.skillRank, m_spExpTotal) is { } skillRow)
        {
            (m_spLevel, sp_expBase, sp_expNext) = (skillRow.level, skillRow.expBase, skillRow.expNext);
        }

        // An import may have brought new skill values too, so the description is composed again at
        // the next read.
        m_cardSkill = null;
    }

    /// <summary>Copies growth, parameters and skill, but neither the use counts nor the event extras.</summary>
    public void CopyTo(CardData target)
    {
        // Fields are assigned instead of properties: the masterId setter would clear the kept
        // records, and the reinforceCount setter would clamp to the target's old maximum.
        target.m_masterId = m_masterId;
        // A CardSkill refers to the card it was built for, so the target has to build its own
        // instead of sharing the source's.
        target.m_cardSkill = null;
        (target.m_master, target.m_skillData, target.m_leaderSkillData) = (m_master, m_skillData, m_leaderSkillData);
        (target.m_level, target.levelMax) = (m_level, levelMax);
        (target.m_expTotal, target.expBase, target.expNext) = (m_expTotal, expBase, expNext);
        (target.limitOverCount, target.limitOverCountMax) = (limitOverCount, limitOverCountMax);
        (target.m_reinforceCount, target.reinforceCountMax) = (m_reinforceCount, reinforceCountMax);
        (target.vocalPoint, target.dancePoint, target.powerPoint) = (vocalPoint, dancePoint, powerPoint);
        target.lifePoint = lifePoint;
        (target.m_spLevel, target.sp_levelMax) = (m_spLevel, sp_levelMax);
        (target.m_spExpTotal, target.sp_expBase, target.sp_expNext) = (m_spExpTotal, sp_expBase, sp_expNext);
        target.sp_triggerValue = sp_triggerValue;
        target.sp_probability = sp_probability;
        target.sp_actionTime = sp_actionTime;
        (target.sp_value1, target.sp_value2, target.sp_value3) = (sp_value1, sp_value2, sp_value3);
        target.isEventSP = isEventSP;
        target.created = created;
    }

    public void Import(CommandResult result)
    {
        AnswerKeys.Import(this, result);
        // Has to follow the import, which writes the totals to their fields and so bypasses
        // SetTotal.
        UpdateLevel();
    }

    /// <summary>
    /// The levels are left out, as Import derives them again from the exported totals.
    /// </summary>
    public Dictionary<string, object?> Export() => AnswerKeys.Export(
        this, kIndexKey, "card_num", "card_max_num", "card_total_exp", "limit_over_count", "lap_num", "vocal", "dance",
        "power", "hp", "skill_total_exp", "skill_trigger_value", "skill_probability", "skill_action_time",
        "skill_value1", "skill_value2", "skill_value3", "created");

    /// <summary>
    /// The reference points at m_expTotal or m_spExpTotal, so the field already holds the new total
    /// when UpdateLevel reads it. An equal value skips the lookups.
    /// </summary>
    private void SetTotal(ref int total, int value)
    {
        if (total != value)
        {
            total = value;
            UpdateLevel();
        }
    }

    /// <summary>An event special card's parameters without its event bonus.</summary>
    private sealed class OriginalPoints : IBaseDataListItem
    {
        [AnswerKey] public int vocal;
        [AnswerKey] public int dance;
        [AnswerKey] public int power;

        public void Import(CommandResult result) => AnswerKeys.Import(this, result);
    }
}
