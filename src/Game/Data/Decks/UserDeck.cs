using Solvaren.Game.Net;

namespace Solvaren.Game.Data;

/// <summary>The player's decks, of which one is selected for lives and one for battles.</summary>
public class UserDeck : KeyedDataList<DeckSet>, ILocalDataRecord
{
    private const int kListMax = 5;

    private int m_selectDeckId;
    private int m_battleSelectDeckId;

    public UserDeck()
        : base(DeckSet.kIndexKey, deckNo => new DeckSet(deckNo))
    {
        Clear();
    }

    /// <summary>The share of a sub card's points that counts for its member.</summary>
    public static float subCardPointRate => 0.25f;

    public int subCardSlotNum { get; set; }

    /// <summary>The card slots in use for each member, the main card included.</summary>
    public int cardSlotNum => subCardSlotNum + 1;

    /// <summary>The list index (not the deck number) of the live deck.</summary>
    public int selectDeckId
    {
        get => m_selectDeckId;
        set => Select(ref m_selectDeckId, value, (deck, selected) => deck.selected = selected);
    }

    public int battleSelectDeckId
    {
        get => m_battleSelectDeckId;
        set => Select(ref m_battleSelectDeckId, value, (deck, selected) => deck.battleSelected = selected);
    }

    public DeckSet mainDeck => GetDeck(m_selectDeckId) ?? m_list[0];
    public DeckSet battleDeck => GetDeck(m_battleSelectDeckId) ?? m_list[0];
    public DeckData[] mainDeckData => mainDeck.ToArray();
    public DeckData[] battleDeckData => battleDeck.ToArray();

    public DeckSet? GetDeck(int index) => this[index];

    public DeckData[] GetDeckData(int index) => GetDeck(index)?.ToArray() ?? [];

    public DeckSet? GetDataFromEntryNo(int entryNo) => GetData(entryNo);

    public int GetUseCount() => m_list.Count(deck => deck.canUseLive);

    public sealed override void Clear()
    {
        base.Clear();
        for (int deckNo = 1; deckNo <= kListMax; deckNo++)
        {
            m_list.Add(new DeckSet(deckNo));
        }
    }

    public override void Import(CommandResult[] results)
    {
        base.Import(results);
        m_selectDeckId = Math.Max(m_list.FindIndex(deck => deck.selected), 0);
        m_battleSelectDeckId = Math.Max(m_list.FindIndex(deck => deck.battleSelected), 0);
    }

    public void LocalDataInit()
    {
        int[] actorIds = [1, 2, 3, 6, 9];
        for (int index = 0; index < actorIds.Length; index++)
        {
            // The indexer counts entry positions, whatever order the list is in.
            if (mainDeck[index] is { } entry)
            {
                entry.actorId = actorIds[index];
                entry.cardId[0] = 200000100 + actorIds[index];
            }
        }
    }

    private void Select(ref int current, int index, Action<DeckSet, bool> setFlag)
    {
        if (index == current || GetDeck(index) is not { } deck)
        {
            return;
        }

        if (GetDeck(current) is { } previous)
        {
            setFlag(previous, false);
        }

        setFlag(deck, true);
        current = index;
    }
}
