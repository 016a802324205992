/*
 * Shows the caller's copy from before the lesson beside the card now in Work, and writes each
 * reinforce count through a format taken from the label itself. OnCreate has to read those formats
 * before SetLessonResult first writes over the labels.
 */
using System.Globalization;
using Solvaren.Engine.Ui;
using Solvaren.Game.Data;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Manage;

/// <summary>The reinforce lesson's result: the card before and after, with its reinforce count out of its maximum.</summary>
public sealed class PopupReinforceResult : Component
{
    [Stored] internal CardDataSetter m_beforeSetter = null!;
    [Stored] internal CardDataSetter m_afterSetter = null!;
    [Stored] internal CardIcon m_cardIcon = null!;

    /// <summary>Their texts are formats of the count and the maximum.</summary>
    [Stored] internal TextLabel m_beforeReinforce = null!;
    [Stored] internal TextLabel m_afterReinforce = null!;
    [Stored] internal LessonResultAnimation m_resultAnimation = null!;

    /// <summary>
    /// Kept apart from the label, whose placeholders are lost once a result is written; with this
    /// default, 2 of 5 reads 2/5.
    /// </summary>
    private string m_beforeText = "{0}/{1}";
    private string m_afterText = "{0}/{1}";

    /// <summary>
    /// The argument has to be a copy made before the lesson, or both sides would show the same
    /// count.
    /// </summary>
    public void SetLessonResult(CardData before)
    {
        m_cardIcon.SetClickCardInfo();
        var after = Work.cardDataList.GetData(before.cardId);
        m_beforeSetter.SetCardData(before, false);
        m_afterSetter.SetCardData(after, false);
        m_beforeReinforce.Text = string.Format(
            CultureInfo.InvariantCulture, m_beforeText, before.reinforceCount, before.reinforceCountMax);
        // A card missing from Work shows 0 for both numbers.
        m_afterReinforce.Text = string.Format(
            CultureInfo.InvariantCulture, m_afterText, after?.reinforceCount ?? 0, after?.reinforceCountMax ?? 0);
        m_resultAnimation.StartAnimation(1);
    }

    protected override void OnCreate() => (m_beforeText, m_afterText) = (m_beforeReinforce.Text, m_afterReinforce.Text);
}
