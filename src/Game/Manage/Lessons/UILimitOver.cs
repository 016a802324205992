/*
 * Supplies the item lesson page with what raising a level cap needs. The base calls TakeBefore to
 * note the cap, Send to make the request, and ShowResult to pass the noted cap to the popup, which
 * subtracts it from the new one.
 */
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Manage;

/// <summary>The limit-over lesson: a star key of the card's rarity raises its level cap.</summary>
public sealed class UILimitOver : ItemLessonPage
{
    private int m_beforeLvMax;

    private protected override CSDEF.LOCAL.TUTORIAL_GROUPID helpGroup => CSDEF.LOCAL.TUTORIAL_GROUPID.L_MAX_UP;

    private protected override string pageKey => "UILimitOver";

    public ItemRecord? GetLimitOverItem() =>
        Work.cardDataList.GetData(selectCardId) is { } card ? ItemFor(card) : null;

    public void ExecLimitOver() => Exec();

    /// <summary>
    /// The item depends on rarity and the event flag together; a card without master data is looked
    /// up with rarity 0.
    /// </summary>
    private protected override ItemRecord? ItemFor(CardData card) =>
        ItemMaster.GetLimitOverItem(card.master?.rarity ?? 0, card.isEventSP);

    /// <summary>
    /// A card at its last limit-over drops out when PageReset next filters the list.
    /// </summary>
    private protected override bool IsListed(CardData card) => !card.isMaxLimitOverCount;

    private protected override void TakeBefore(CardData card) => m_beforeLvMax = card.levelMax;

    private protected override ApiCommand Send(int cardId, int itemId, CommandRequest.Callback callback) =>
        ApiCommand.card.LessonCardByLimitOverItem(this, cardId, itemId, callback);

    private protected override void ShowResult(CommonPopupLoader popup, int cardId) =>
        popup.addObject.OrNull()?.Get<PopupLimitOverResult>()?.SetLessonResult(cardId, m_beforeLvMax);
}
