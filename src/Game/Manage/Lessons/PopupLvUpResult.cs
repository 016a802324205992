/*
 * Tells the counting base class to work on the card's own experience: the base raises expTotal on
 * the copy and reads level, exp and expNeed back for the labels and gauge.
 */
using Solvaren.Game.Data;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Manage;

/// <summary>The level-up lesson's result: the card's experience counting up through its levels.</summary>
public sealed class PopupLvUpResult : CountingLessonResult
{
    [Stored] internal CardDataSetter m_beforeCardSetter = null!;
    [Stored] internal CardDataSetter m_afterCardSetter = null!;

    /// <summary>The details after the lesson, hidden while counting.</summary>
    [Stored] internal Entity m_afterParam = null!;

    /// <summary>
    /// The first setter gets the same object that the count then changes; the second may get null
    /// when Work lacks the card.
    /// </summary>
    private protected override void ShowCards(CardData before, CardData? after)
    {
        m_beforeCardSetter.SetCardData(before, false);
        m_afterCardSetter.SetCardData(after, false);
    }

    private protected override void ShowAfterValues(bool shown) => m_afterParam.SetActive(shown);

    private protected override int LevelOf(CardData card) => card.level;

    private protected override int TotalOf(CardData card) => card.expTotal;

    /// <summary>
    /// Only the total is written during the count, so the level and progress shown rely on
    /// following from it.
    /// </summary>
    private protected override void SetTotal(CardData card, int total) => card.expTotal = total;

    private protected override (int Exp, int Need) ProgressOf(CardData card) => (card.exp, card.expNeed);
}
