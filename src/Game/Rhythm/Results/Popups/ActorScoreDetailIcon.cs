/*
 * Fills one row of the score detail. PopupResultScoreDetail copies the row for a performer, picks
 * the card with SetPparam for a deck member or SetGuestPparam for the guest, then calls SetText
 * and SetMvp. The row computes nothing and writes the figures as they are passed in.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Screens;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>One performer's row of the score detail.</summary>
public sealed class ActorScoreDetailIcon : Component
{
    [Stored] internal CardIcon m_cardIcon = null!;
    [Stored] internal TextLabel m_TextTotalScoreNum = null!;
    [Stored] internal TextLabel m_ScoreNumText = null!;
    [Stored] internal TextLabel m_SkillScoreNumText = null!;
    [Stored] internal TextLabel m_SkillCountNumText = null!;
    [Stored] internal TextLabel m_BoostCountNumText = null!;
    [Stored] internal TextLabel m_LoveBonusCountNumText = null!;
    [Stored] internal Entity m_mvp = null!;

    public void SetPparam(DeckData deckData) => m_cardIcon.SetMasterId(deckData.mainCardId);

    public void SetGuestPparam(FriendData friendData) => m_cardIcon.SetParamFriendCard(friendData.leaderCard);

    /// <summary>
    /// The caller splits the score beforehand: for a deck member, score and loveScore add up to the
    /// base score, so a change to that split belongs in PopupResultScoreDetail.
    /// </summary>
    public void SetText(
        int totalScoreNum, int score, int bonusScore, RhythmGameData.SkillResultInfo skills, int loveScore)
    {
        m_TextTotalScoreNum.Text = $"{totalScoreNum}";
        m_ScoreNumText.Text = $"{score}";
        m_SkillScoreNumText.Text = $"{bonusScore}";
        m_SkillCountNumText.Text = Lang.Fixed("{0}回", skills.skillAppearNum);
        m_BoostCountNumText.Text = Lang.Fixed("{0}回", skills.appealAppearNum);
        m_LoveBonusCountNumText.Text = $"{loveScore}";
    }

    public void SetMvp(bool isMvp) => m_mvp.SetActive(isMvp);
}
