using Solvaren.Server.Tables;

namespace Solvaren.Server.Gacha;

/// <summary>The cards that one gacha draws from, and the chance of each rarity.</summary>
internal sealed class GachaPool
{
    public const int Rarities = 5;

    private readonly GachaPoolRow m_row;
    private readonly CardRow[][] m_byRarity;
    private readonly GameTables m_tables;

    /// <param name="actorId">Only her cards; 0 for everyone's.</param>
    public GachaPool(GameTables tables, GachaPoolRow row, int actorId)
    {
        (m_row, m_tables) = (row, tables);
        var cards = tables.Cards.Values
            .Where(card => row.Series.Contains(card.SeriesId) && (actorId <= 0 || card.ActorId == actorId))
            .OrderBy(card => card.CardId)
            .ToArray();
        m_byRarity = [.. Enumerable.Range(1, Rarities).Select(rarity => cards.Where(card => card.Rarity == rarity).ToArray())];
        Box = [.. (row.Box ?? []).Select(entry => tables.Cards[entry.CardId])];
        for (int rarity = 1; rarity <= Rarities; rarity++)
        {
            if (Rate(rarity) > 0 && Cards(rarity).Length == 0)
            {
                throw new InvalidDataException($"The gacha pool {row.PoolId} has a rate for rarity {rarity} but no card.");
            }
        }
    }

    public bool IsBox => m_row.Box is { Length: > 0 };

    /// <summary>The box's entries, in the table's order.</summary>
    public CardRow[] Box { get; }

    public int[] BoxCounts => [.. (m_row.Box ?? []).Select(entry => entry.Count)];

    public int BoxSize => BoxCounts.Sum();

    /// <summary>In tenths of a per cent.</summary>
    public int Rate(int rarity) => m_row.Rates?.ElementAtOrDefault(rarity - 1) ?? 0;

    public CardRow[] Cards(int rarity) => m_byRarity[rarity - 1];

    /// <summary>The dress that the card brings its idol from this gacha; null for none.</summary>
    public DressRow? DressOf(CardRow card) =>
        m_row.DressSeries?.ElementAtOrDefault(card.Rarity - 1) is > 0 and int series
            ? m_tables.Dresses.Values.FirstOrDefault(dress => dress.ActorId == card.ActorId && dress.SeriesId == series)
            : null;

    /// <summary>A card of the least rarity or above, by the rates of those rarities.</summary>
    public CardRow Draw(Random random, int leastRarity = 1)
    {
        int total = 0;
        for (int rarity = leastRarity; rarity <= Rarities; rarity++)
        {
            total += Rate(rarity);
        }

        int roll = random.Next(total);
        int chosen = Rarities;
        for (int rarity = leastRarity; rarity <= Rarities; rarity++)
        {
            if (roll < Rate(rarity))
            {
                chosen = rarity;
                break;
            }

            roll -= Rate(rarity);
        }

        CardRow[] cards = Cards(chosen);
        return cards[random.Next(cards.Length)];
    }

    /// <summary>An entry of the box that is still in it, each card left as likely as another; its index.</summary>
    public int DrawFromBox(Random random, int[] drawn)
    {
        int[] counts = BoxCounts;
        int roll = random.Next(counts.Sum() - drawn.Sum());
        for (int entry = 0; entry < counts.Length; entry++)
        {
            int left = counts[entry] - drawn.ElementAtOrDefault(entry);
            if (roll < left)
            {
                return entry;
            }

            roll -= left;
        }

        throw new InvalidOperationException("The box is empty.");
    }
}
