/*
 * Collects a user's cards by card_id and can fill itself with a starting set.
 */
namespace Solvaren.Game.Data;

/// <summary>All the cards of one user.</summary>
public class CardDataList() : KeyedDataList<CardData>(CardData.kIndexKey, cardId => new CardData(cardId)), ILocalDataRecord
{
    /// <summary>A card that is already owned reinforces the owned one instead.</summary>
    public void Add(CardData card)
    {
        if (GetData(card.cardId) is { } owned)
        {
            // The setter clamps, so a duplicate beyond reinforceCountMax changes nothing.
            owned.reinforceCount++;
        }
        else
        {
            m_list.Add(card);
        }
    }

    public void Remove(CardData card) => m_list.Remove(card);

    public CardData[] GetDataFromActor(int actorId) => [.. m_list.Where(card => card.master?.actorId == actorId)];

    public void LocalDataInit()
    {
        // Takes 18 consecutive ids from each first id, 72 cards in all; the first run is 100000201
        // to 100000218.
        for (int n = 0; n < 18; n++)
        {
            foreach (int firstId in (int[])[100000201, 200000301, 200001301, 200000101])
            {
                Add(CardData.CreateData(firstId + n));
            }
        }
    }
}
