/*
 * Lets the player swap, fill or empty one card slot and passes the result to decideHandler as a
 * card id. SetCardSlot must come first: it notes the slot, its present card and the edited deck,
 * which the other methods read. From there a click on an icon leads through SelectCard and the
 * confirm popup to DecideChangeCard, while Unset goes there directly.
 */
using Solvaren.Game.Data;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Manage;

/// <summary>
/// The player's cards for one card slot of a member. A card chosen is confirmed in a second popup; a sub slot can
/// also be emptied.
/// </summary>
public sealed class PopupChangeCardList : Component
{
    public const string kPageKey = "PopupCardChange";

    [Stored] internal CardList m_cardList = null!;
    [Stored] internal CommonPopupLoader m_confirmPopup = null!;
    [Stored] internal Entity m_btn = null!;

    private int m_cardSlotId;
    private int m_nowCardId;
    private int m_selectCard;
    private DeckSet m_deckSet = null!;
    private bool m_isBound;

    /// <summary>Takes the card chosen; 0 empties the slot.</summary>
    public Action<int>? decideHandler { get; set; }

    public void SetCardSlot(int entryPos, int cardSlotId)
    {
        m_cardSlotId = cardSlotId;
        m_deckSet = Work.userDeck.GetDeck(UIDeck.s_editDeckNo)!;
        m_nowCardId = m_deckSet.GetData(entryPos)?.cardId[cardSlotId] ?? 0;
        // Slot 0 holds the main card and cannot be emptied, so m_btn shows only for a filled sub
        // slot.
        m_btn.SetActive(m_nowCardId > 0 && cardSlotId > 0);
        m_cardList.updateHandler = CardItemOptionSet;
        m_cardList.targetDeckId = UIDeck.s_editDeckNo;
        m_cardList.SetListData(kPageKey, Work.cardDataList);
    }

    public void SelectCard(int cardId)
    {
        if (cardId == 0)
        {
            return;
        }

        m_selectCard = cardId;
        m_confirmPopup.SetActive(true);
        m_confirmPopup.addObject.OrNull()?.Get<PopupChangeCardConfirm>()?.SetChangeCard(
            m_nowCardId, cardId, m_cardSlotId == 0);
        // Bound once, at the first choice; later choices need no new binding because
        // DecideChangeCard reads m_selectCard when it runs.
        if (!m_isBound)
        {
            m_isBound = true;
            m_confirmPopup.onButton1.Bind(DecideChangeCard);
        }
    }

    public void Unset()
    {
        if (m_cardSlotId > 0)
        {
            m_selectCard = 0;
            DecideChangeCard();
        }
    }

    public void DecideChangeCard()
    {
        // Called before closing, because OnDestroy drops the handler.
        decideHandler?.Invoke(m_selectCard);
        GetInParent<UICommonPopup>().OrNull()?.Close();
    }

    protected override void OnDestroy() => decideHandler = null;

    private void CardItemOptionSet(CardIcon icon)
    {
        if (icon.cardData is not { } card)
        {
            return;
        }

        bool isNow = card.cardId == m_nowCardId;
        // A sub slot cannot take a card that is a main card in this deck; for slot 0 only the
        // present card is barred.
        bool isBarred = m_cardSlotId > 0 && m_deckSet.ContainsMainCard(card.cardId);
        icon.SetDisableVisible(isNow || isBarred);
        icon.SetSelectedVisible(isNow);
        if (isNow || isBarred)
        {
            icon.ResetClickDelegate();
        }
        else
        {
            icon.SetClickReturnMasterIdDelegate(SelectCard);
        }
    }
}
