/*
 * Derives sortedData from the raw cards and the choices stored for the page. SetParam keeps the
 * cards and opens the page before execSort, which reads the filters by m_pageKey. Each sort builds
 * a new list from the raw cards, while OrderChange turns the current one round in place.
 */
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;

namespace Solvaren.Game.Ui;

/// <summary>Filters cards by rarity and idol, and sorts them.</summary>
public sealed class CardSortController : SortController
{
    /// <summary>
    /// Never filtered or reordered itself, so cards return when a filter is loosened.
    /// </summary>
    private List<CardData> m_rawData = [];

    /// <summary>The bits of the rarity filter. A card's rarity is one more.</summary>
    public enum Filter
    {
        N,
        R,
        SR,
        SSR,
        UR,
    }

    public enum SortOrder
    {
        Rarity,
        Level,
        TotalPower,
        Life,
        Vo,
        Da,
        Pa,
        Reinforce,
        ActorId,
        Created,
    }

    public List<CardData> sortedData { get; private set; } = [];

    /// <summary>The key of the last sort.</summary>
    public SortOrder selectedSort { get; private set; }

    public void SetParam(string pageKey, IEnumerable<CardData> rawData)
    {
        m_rawData = [.. rawData];
        OpenPage(pageKey);
        execSort();
        UpdateBtnLabel();
    }

    public void OrderChange()
    {
        // The list is already sorted, so reversing it is enough; filters and sort key are not read
        // again.
        sortedData.Reverse();
        FlipOrder();
    }

    private protected override void execSort()
    {
        BitFlag rarities = FilterToggles.Read(OptionData.RarityFilterKey(m_pageKey), BitFlag.Fill);
        BitFlag actors = storedActors;
        // Rarity 1 reads bit 0 and rarity 5 bit 4. A rarity outside the enum, such as 0 or 6, is
        // dropped whatever the bits say.
        bool HasRarity(CardData card) => Enum.IsDefined((Filter)(card.rarity - 1)) && rarities[card.rarity - 1];
        // The bit for all passes every idol, even one above ActorMaster.Count. Otherwise the count
        // is checked before the idol's id is used as a bit number.
        bool HasActor(CardData card) =>
            actors[FilterToggles.kAllBit] || (card.actorId <= ActorMaster.Count && actors[card.actorId]);

        selectedSort = (SortOrder)storedSort;
        sortedData = [.. m_rawData.Where(HasRarity).Where(HasActor)];
        listSort(selectedSort);
        // Reversing the whole list also turns ties round: cards 3 and 7 of equal value come out as
        // 7, 3.
        if (m_orderBy)
        {
            sortedData.Reverse();
        }
    }

    /// <summary>Sorts the result ascending by a key's value, cards of one value by their ids.</summary>
    private void listSort(SortOrder sortKey) =>
        sortedData = [.. sortedData.OrderBy(card => ValueOf(card, sortKey)).ThenBy(card => card.cardId)];

    /// <summary>
    /// The result is long to hold the ticks of a date. Rarity, and any stored number without a case
    /// here, sorts by rarity.
    /// </summary>
    private static long ValueOf(CardData card, SortOrder sortKey) => sortKey switch
    {
        SortOrder.Level => card.level,
        SortOrder.TotalPower => card.totalPoint,
        SortOrder.Life => card.lifePoint,
        SortOrder.Vo => card.vocalPoint,
        SortOrder.Da => card.dancePoint,
        SortOrder.Pa => card.powerPoint,
        SortOrder.Reinforce => card.reinforceCount,
        SortOrder.ActorId => card.actorId,
        SortOrder.Created => card.created.Ticks,
        _ => card.rarity,
    };
}
