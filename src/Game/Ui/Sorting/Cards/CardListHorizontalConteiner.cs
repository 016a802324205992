/*
 * Fills a row's icons with consecutive cards from its list, marking those the target unit uses.
 * The card is set first because MarkUse reads it back from the icon; the list then adds the sort
 * figure and the screen's own decoration.
 */
using Solvaren.Game.Data;
using Solvaren.Game.Net;

namespace Solvaren.Game.Ui;

/// <summary>A recycled row of a <see cref="CardList"/>.</summary>
public sealed class CardListHorizontalConteiner : Component, IOptimizeScrollItem
{
    [Stored] internal CardList m_CardList = null!;
    [Stored] internal CardIcon[] m_iconList = [];

    public void UpdateItem(int rowIndex)
    {
        int deckId = m_CardList.targetDeckId;
        DeckSet? deck = deckId < 0 ? Work.userDeck.mainDeck : Work.userDeck.GetDeck(deckId);
        for (int slot = 0; slot < m_iconList.Length; slot++)
        {
            CardIcon icon = m_iconList[slot];
            // With 5 icons, slot 3 of row 2 takes card 13. Past the end the card is null and the
            // icon is hidden. CardList counts rows by m_itemCnt, so that must equal the number of
            // icons here.
            CardData? card = m_CardList.getListData(rowIndex * m_iconList.Length + slot);
            icon.SetShown(card != null);
            if (card != null)
            {
                icon.SetMasterId(card.cardId);
                MarkUse(icon, deck);
                m_CardList.UpdateItem(icon);
            }
        }
    }

    public void ForceUpdateItem(Action<CardIcon> handler) => Array.ForEach(m_iconList, handler);

    private static void MarkUse(CardIcon icon, DeckSet? deck)
    {
        // A recycled icon may carry the mark of its last card, so an unused card clears it
        // explicitly.
        if (deck == null || !deck.ContainsCard(icon.masterId))
        {
            icon.SetEquipedVisible(false);
        }
        else if (deck.ContainsMainCard(icon.masterId))
        {
            icon.SetEquipedVisible(true, (int)CardIcon.EquipedSlot.Main, 0);
        }
        else
        {
            icon.SetEquipedVisible(true, (int)CardIcon.EquipedSlot.Sub, deck.GetEquipActorId(icon.masterId));
        }
    }
}
