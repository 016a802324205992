/*
 * Fills the panel in two steps: SetFriendData remembers the player and writes the profile, then
 * SetCardData writes the leader card's figures and skills from the remembered player. Called
 * before the first step, or for a player without a leader card, the second changes nothing, so
 * earlier card texts stay.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;

namespace Solvaren.Game.Ui;

/// <summary>Fills a row or a panel with another player and that player's leader card.</summary>
public sealed class FriendDataSetter : PointsSetter
{
    [Stored] internal TextLabel? m_playerName;
    [Stored] internal TextLabel? m_playerLv;
    [Stored] internal TextLabel? m_productionName;
    [Stored] internal TextLabel? m_gradeName;

    /// <summary>Its text in the layout is the format of the count.</summary>
    [Stored] internal TextLabel? m_funCount;
    [Stored] internal TextLabel? m_comment;
    [Stored] internal ElapseTimeString? m_lastLogin;
    [Stored] internal CardIcon? m_cardIcon;
    [Stored] internal FriendIcon? m_friendIcon;
    [Stored] internal GroupGrade? m_groupGrade;
    [Stored] internal UserTitleIcon? m_userTitle;
    [Stored] internal TextLabel? m_skillName;
    [Stored] internal TextLabel? m_skillLv;

    /// <summary>
    /// The layout's format, kept because SetFriendData overwrites the label it came from.
    /// </summary>
    private string? m_funCountText;
    private FriendData? m_friendData;

    public CardIcon? cardIcon => m_cardIcon;

    public void SetFriendData(FriendData friendData)
    {
        m_friendData = friendData;
        m_playerName.SetText(friendData.GetFullName());
        m_playerLv.SetText($"{friendData.level}");
        m_productionName.SetText(friendData.GetProductionFullName());
        m_comment.SetText(friendData.GetComment());
        m_lastLogin.OrNull()?.SetLastLogin(friendData.login);
        // Read on the first call only. If the layout says "{0} fans", the label then reads "120
        // fans"; taking that as the format for the next player would show 120 again. Without a
        // label the format is empty.
        m_funCountText ??= m_funCount.OrNull()?.Text ?? "";
        m_funCount.SetText(string.Format(m_funCountText, friendData.totalFanNum));
        m_gradeName.SetText(friendData.gradeName);
        m_cardIcon.OrNull()?.SetParamFriendCard(friendData.leaderCard);
        m_friendIcon.OrNull()?.SetFriendData(friendData);
        m_groupGrade.OrNull()?.SetGradeData(
            GradeLevelupExpMaster.GetKindLv(GroupGrade.kGradeKind, friendData.gradeLevel));
        m_userTitle.OrNull()?.SetGameAchivementId(friendData.titleId);
    }

    public void SetCardData()
    {
        if (m_friendData?.leaderCard is CardData card)
        {
            // Outside the song selection, or with no song chosen, ForSelectedSong returns the
            // points unchanged, so both values are equal.
            TypedPoints plain = TypedPoints.Of(card), rated = plain.ForSelectedSong();
            ShowPoints(rated, card.lifePoint);
            // Arrows are written only when a song's rates apply; otherwise they stay as they are.
            if (TypedPoints.ratedSong != null)
            {
                ShowArrows(plain, rated);
            }

            ShowLeaderSkill(card.leaderSkillData);
            // A card without a skill gets an empty level and the "none" text as its name.
            m_skillLv.SetText(card.skillData == null ? "" : $"{card.sp_level}");
            m_skillName.SetText(card.skillData?.name ?? Lang.Get(Lang.Equip.SkillNone));
        }
    }
}
