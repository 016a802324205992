/*
 * Narrows a deck set to rival members, so that callers get EnemyDeckData without casting. The
 * indexer counts from 0 and GetData from 1: index 0 is entry position 1.
 */
using Solvaren.Game.Data;

namespace Solvaren.Game.Events;

/// <summary>The rival's deck, which screens can treat like one of the player's.</summary>
public class EnemyDeckSet : DeckSet
{
    public EnemyDeckSet(int deckNo)
        : base(deckNo)
    {
    }

    public EnemyDeckSet(EnemyDeckSet? source)
        : base(source)
    {
    }

    public override EnemyDeckData? this[int index] => GetData(index + 1);

    public override EnemyDeckData? GetData(int entryPos) => base.GetData(entryPos) as EnemyDeckData;

    public override void Clear()
    {
        base.Clear();
        // Refills the slots with rival members, because GetData returns null for a plain DeckData.
        for (int i = 0; i < m_list.Count; i++)
        {
            m_list[i] = new EnemyDeckData(0, i + 1);
        }
    }
}
