/*
 * Tells the counting base class to work on the card's sp_ values: the base raises sp_expTotal on
 * the copy and reads sp_level, sp_exp and sp_expNeed back for the labels and gauge.
 */
using System.Globalization;
using Solvaren.Engine.Ui;
using Solvaren.Game.Data;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Manage;

/// <summary>The skill lesson's result: the skill's experience counting up through its levels.</summary>
public sealed class PopupSkillLessonResult : CountingLessonResult
{
    [Stored] internal TextLabel m_lvBefore = null!;
    [Stored] internal TextLabel m_lvMaxBefore = null!;
    [Stored] internal TextLabel m_lvMaxAfter = null!;
    [Stored] internal CardDataSetter m_cardDataSetter = null!;

    /// <summary>The skill's description, hidden while counting.</summary>
    [Stored] internal Entity m_skillDesc = null!;

    private protected override void ShowCards(CardData before, CardData? after)
    {
        // The details show the card after the lesson from the start; only the labels below keep
        // the values from before.
        m_cardDataSetter.SetCardData(after, false);
        m_lvBefore.Text = before.sp_level.ToString(CultureInfo.InvariantCulture);
        m_lvMaxBefore.Text = before.sp_levelMax.ToString(CultureInfo.InvariantCulture);
        // Without a card in Work the old maximum is shown, so no rise appears.
        m_lvMaxAfter.Text = (after?.sp_levelMax ?? before.sp_levelMax).ToString(CultureInfo.InvariantCulture);
    }

    private protected override void ShowAfterValues(bool shown) => m_skillDesc.SetActive(shown);

    private protected override int LevelOf(CardData card) => card.sp_level;

    private protected override int TotalOf(CardData card) => card.sp_expTotal;

    private protected override void SetTotal(CardData card, int total) => card.sp_expTotal = total;

    private protected override (int Exp, int Need) ProgressOf(CardData card) => (card.sp_exp, card.sp_expNeed);

    /// <summary>The skill's count refreshes before its comparison.</summary>
    private protected override void CountStep(CardData counting)
    {
        base.CountStep(counting);
        // Shows the last counted sum even when the base then ends the count. Going from 100 to 125
        // in steps of 10, the second step writes 120 here, finds only 5 left, and StopAnimation
        // writes 125 in the same step.
        UpdateGauge();
    }
}
