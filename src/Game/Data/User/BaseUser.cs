/*
 * Holds the profile fields that users have in common and fills them from answers. Import clears
 * the record when the answer names another user, then reads the keyed fields. Clear works by
 * copying a fresh record over this one with CopyTo, so both depend on CopyTo listing every field.
 * The text getters strip line breaks and mask what they return, and the title name is looked up on
 * first use.
 */
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Data;

/// <summary>The public profile of a user: the player, a friend, a guest or a rival.</summary>
public class BaseUser(int userID = 0) : IBaseDataListItem, IRecordKey
{
    public const string kIndexKey = "user_id";
    public const int NameLength = 10;
    public const int ProductionNameLength = 11;
    public const int CommentLength = 20;

    [AnswerKey("player_id")] private string m_playerID = "";

    [AnswerKey(kIndexKey)] public int userID { get; private set; } = userID;
    [AnswerKey("user_name", "name")] public string name { get; set; } = "";
    [AnswerKey] public string nickname { get; set; } = "";
    [AnswerKey] public int level { get; set; }
    [AnswerKey] public string comment { get; private set; } = "";
    [AnswerKey("production_name")] public string productionName { get; set; } = "";
    [AnswerKey("production_nickname")] public string productionNickname { get; set; } = "";
    [AnswerKey("battle_comment")] public string battleComment { get; private set; } = "";
    [AnswerKey("rhythm_comment")] public string rhythmComment { get; private set; } = "";
    // Read from the title table once for each title id; a clear keeps it.
    private string m_titleName = "";

    [AnswerKey("setting_title_id")]
    public int titleId
    {
        get;
        set
        {
            // Setting the same id again keeps the name already looked up, which is how it survives
            // Clear: CopyTo assigns the unchanged id.
            if (value != field)
            {
                m_titleName = "";
            }

            field = value;
        }
    }

    [AnswerKey("battle_league_name")] public string battleLeagueName { get; private set; } = "";
    [AnswerKey("grade_id")] public int gradeId { get; private set; }
    [AnswerKey("grade_level")] public int gradeLevel { get; private set; } = 1;

    /// <summary>
    /// These four have no answer keys. UpdateGrade fills the rank, title and name from the grade
    /// table; the sub-rank is changed here only by CopyTo.
    /// </summary>
    public int gradeRank { get; private set; } = 1;
    public int gradeRankSub { get; private set; } = 5;
    public string gradeTitle { get; private set; } = "";
    public string gradeName { get; private set; } = "";

    public int Key => userID;

    public virtual string playerID
    {
        get => m_playerID;
        set => m_playerID = value;
    }

    /// <summary>
    /// Title 0 gives the empty name without a lookup. A lookup that finds nothing stores an empty
    /// text, so the next read tries again.
    /// </summary>
    public string titleName => titleId == 0 || m_titleName.Length > 0
        ? m_titleName
        : m_titleName = TitleNameMaster.instance.OrNull()?.GetFromAchievementId(titleId)?.name ?? "";

    public static string RemoveNewLine(string text) => text.Replace("\r", "").Replace("\n", "");

    /// <summary>
    /// The text without line breaks is written back to the property, but the masked one is only
    /// returned, so name itself stays unmasked. The getters below work alike.
    /// </summary>
    public string GetName() => PlayerText.Mask(name = RemoveNewLine(name));

    public string GetNickName() => PlayerText.Mask(nickname = RemoveNewLine(nickname));

    public string GetFullName() => GetName() + GetNickName();

    public string GetProductionName() => PlayerText.Mask(productionName = RemoveNewLine(productionName));

    public string GetProductionNickName() => PlayerText.Mask(productionNickname = RemoveNewLine(productionNickname));

    public string GetProductionFullName() => GetProductionName() + GetProductionNickName();

    public string GetComment() => PlayerText.Mask(comment = RemoveNewLine(comment));

    public string GetRhythmComment() => PlayerText.Mask(rhythmComment = RemoveNewLine(rhythmComment));

    public string GetBattleComment() => PlayerText.Mask(battleComment = RemoveNewLine(battleComment));

    /// <summary>Resets everything but the title and the grade id.</summary>
    public virtual void Clear() => new BaseUser { titleId = titleId, gradeId = gradeId }.CopyTo(this);

    /// <summary>
    /// Copies the fields of this class only, not those a subclass adds. A field missing here would
    /// also keep its old value through Clear.
    /// </summary>
    public void CopyTo(BaseUser dst)
    {
        dst.userID = userID;
        // Uses the field, so an overridden playerID is bypassed on both sides.
        dst.m_playerID = m_playerID;
        dst.name = name;
        dst.nickname = nickname;
        dst.level = level;
        dst.comment = comment;
        dst.productionName = productionName;
        dst.productionNickname = productionNickname;
        dst.battleComment = battleComment;
        dst.rhythmComment = rhythmComment;
        dst.titleId = titleId;
        dst.battleLeagueName = battleLeagueName;
        dst.gradeId = gradeId;
        dst.gradeLevel = gradeLevel;
        dst.gradeRank = gradeRank;
        dst.gradeRankSub = gradeRankSub;
        dst.gradeTitle = gradeTitle;
        dst.gradeName = gradeName;
    }

    /// <summary>An answer about another user clears the record first.</summary>
    public virtual void Import(CommandResult result)
    {
        // An answer without a user id is taken to be about the current user, so nothing is
        // cleared.
        int id = result.GetInt(kIndexKey, userID);
        if (id != userID)
        {
            // Keeps one user's values from showing under another where the answer leaves keys out.
            // Being virtual, it also runs a subclass's own reset.
            Clear();
        }

        AnswerKeys.Import(this, result);
        // Clear has set the id to 0. For a record of user 7 and an answer about user 9, it goes 7,
        // 0 and ends as 9.
        userID = id;
    }

    /// <summary>
    /// The base import does not call this, so a subclass must do so once gradeId is set. An id the
    /// table lacks leaves the previous rank, title and name in place.
    /// </summary>
    protected void UpdateGrade()
    {
        if (GradeLevelupExpMaster.Get(gradeId) is { } grade)
        {
            gradeRank = grade.rank;
            gradeTitle = grade.gradeTitle;
            gradeName = grade.gradeName;
        }
    }
}
