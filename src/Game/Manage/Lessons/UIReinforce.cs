/*
 * Supplies the reinforce-specific steps of the lesson page it extends: which cards are listed,
 * which item a card takes, the request to send and the popup that shows the result. TakeBefore
 * copies the card into one reused holder, and ShowResult hands that holder to the popup, so the
 * copy has to be taken before the card's data changes.
 */
using System.Globalization;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Manage;

/// <summary>The reinforce lesson: a prism of the card's rarity adds to its reinforce count. Rarity 1 takes none.</summary>
public sealed class UIReinforce : ItemLessonPage
{
    /// <summary>The reinforce count of the card chosen, out of its maximum.</summary>
    [Stored] internal TextLabel m_reinforceCnt = null!;

    private readonly CardData m_beforeCard = new(0);
    private string m_reinforceCntText = "{0}";

    private protected override CSDEF.LOCAL.TUTORIAL_GROUPID helpGroup => CSDEF.LOCAL.TUTORIAL_GROUPID.L_MULTI_LESSON;

    private protected override string pageKey => "UIReinforce";

    /// <summary>"-/-" without a card.</summary>
    public static string CountText(CardData? card) =>
        card == null ? "-/-" : $"{card.reinforceCount}/{card.reinforceCountMax}";

    /// <summary>
    /// Null when the selected id finds no card; otherwise the same lookup by rarity and event flag
    /// as ItemFor.
    /// </summary>
    public ItemRecord? GetReinforceItem() =>
        Work.cardDataList.GetData(selectCardId) is { } card ? ItemFor(card) : null;

    public void ExecReinforce() => Exec();

    private protected override void ShowSelected(CardData? card) =>
        m_reinforceCnt.Text = string.Format(CultureInfo.InvariantCulture, m_reinforceCntText, CountText(card));

    protected override void OnCreate()
    {
        base.OnCreate();
        // The label's own text is the format, so it has to be read before ShowSelected first
        // overwrites it. With the text "{0}", a card at 2 of 5 shows "2/5".
        m_reinforceCntText = m_reinforceCnt.Text;
    }

    private protected override ItemRecord? ItemFor(CardData card) => ItemMaster.GetReinforceItem(card.rarity, card.isEventSP);

    private protected override bool IsListed(CardData card) => !card.isMaxReinforceCount && card.rarity != 1;

    private protected override void TakeBefore(CardData card) => card.CopyTo(m_beforeCard);

    private protected override ApiCommand Send(int cardId, int itemId, CommandRequest.Callback callback) =>
        ApiCommand.card.LessonCardByConvergenceItem(this, cardId, itemId, callback);

    private protected override void ShowResult(CommonPopupLoader popup, int cardId) =>
        popup.addObject.OrNull()?.Get<PopupReinforceResult>()?.SetLessonResult(m_beforeCard);
}
