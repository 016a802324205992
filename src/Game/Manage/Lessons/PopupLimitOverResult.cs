/*
 * Fills the popup in one call from the card now in Work and the old cap that the caller noted,
 * then starts the animation without any counting.
 */
using System.Globalization;
using Solvaren.Engine.Ui;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Manage;

/// <summary>The limit-over lesson's result: the card, its cap before and how far the cap rose.</summary>
public sealed class PopupLimitOverResult : Component
{
    [Stored] internal CardDataSetter m_cardStatus = null!;
    [Stored] internal CardIcon m_cardIcon = null!;
    [Stored] internal TextLabel m_beforeLevel = null!;
    [Stored] internal TextLabel m_beforeLevelMax = null!;
    [Stored] internal TextLabel m_incLevelMax = null!;
    [Stored] internal LessonResultAnimation m_resultAnimation = null!;

    public void SetLessonResult(int cardId, int beforeLevelMax)
    {
        var card = Work.cardDataList.GetData(cardId);
        m_cardStatus.SetCardData(card, false);
        m_cardIcon.SetClickCardInfo();
        // Read from the card as it now is, or 0 when Work has no such card.
        m_beforeLevel.Text = (card?.level ?? 0).ToString(CultureInfo.InvariantCulture);
        m_beforeLevelMax.Text = beforeLevelMax.ToString(CultureInfo.InvariantCulture);
        // A cap of 60 before and 65 now shows 5; a missing card falls back to the old cap and
        // shows 0.
        m_incLevelMax.Text = ((card?.levelMax ?? beforeLevelMax) - beforeLevelMax).ToString(CultureInfo.InvariantCulture);
        // This lesson passes a fixed grade of 1, which picks the first piece.
        m_resultAnimation.StartAnimation(1);
    }
}
