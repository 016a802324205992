using Solvaren.Server.Players;
using Solvaren.Server.Tables;
using Solvaren.Server.Wire;

namespace Solvaren.Server.Gacha;

/// <summary>One card that a draw gave, and what it gave in its place when the card could take no more.</summary>
/// <param name="ForceRarity">The rarity that the button promised this card; 0 when it was drawn freely.</param>
/// <param name="Dress">The dress that came with the card, new to the player or not; null for none.</param>
internal sealed record DrawnCard(CardRow Card, int ForceRarity, GachaLogLine Line, DressRow? Dress);

/// <summary>What one press gave.</summary>
/// <param name="SheetsFilled">Stamp sheets that the press filled; each gave a ticket.</param>
internal sealed record GachaPress(
    GachaOffer Offer, DrawnCard[] Cards, Reward[] Bonus, int SheetsFilled, bool PressedStamps);

/// <summary>Takes the price of a press, draws its cards and pays them, under every rule of the button.</summary>
internal sealed class GachaMachine(Career career, Random random)
{
    public const int StampsOnASheet = 25;
    public const int StampTicket = 90008;

    private const int PaidJewels = 1;
    private const int EitherJewels = 4;

    private GachaRecord Record => career.Player.Gacha;

    /// <param name="count">The draws asked for: the button's own number, or for one that draws all that the player
    /// can pay, from 1 to it.</param>
    public GachaPress Press(int gachaId, int count)
    {
        var now = career.Now;
        var offer = GachaOffer.Find(career.Tables, gachaId) ?? throw ApiException.Refused("This gacha is not offered.");
        var button = offer.Button;
        var pool = new GachaPool(career.Tables, career.Tables.GachaPools[button.Pool], offer.ActorId);
        bool drawsAll = button.Type == GachaButtonRow.DrawAllType;
        if (drawsAll ? count < 1 || count > button.Num : count != button.Num)
        {
            throw ApiException.BadRequest($"This gacha draws {button.Num} at a time.");
        }

        if (offer.IsUsedUp(Record, now))
        {
            throw ApiException.Refused("This gacha has no draws left.");
        }

        int[] drawn = pool.IsBox ? Record.Boxes.GetValueOrDefault(button.Pool) ?? new int[pool.BoxCounts.Length] : [];
        if (pool.IsBox && pool.BoxSize - drawn.Sum() < count)
        {
            throw ApiException.Refused("The box does not hold that many cards any more.");
        }

        int price = offer.Price(Record, now) * (drawsAll ? count : 1);
        Pay(button.ItemId, price);
        offer.CountPress(Record, now);

        CardRow[] cards = pool.IsBox ? DrawFromBox(pool, drawn, count) : [.. Enumerable.Range(0, count).Select(_ => pool.Draw(random))];
        if (pool.IsBox)
        {
            Record.Boxes[button.Pool] = drawn;
        }

        int[] forced = Guarantee(pool, button, cards);
        var given = cards.Select((card, index) => Give(card, forced[index], pool.DressOf(card))).ToArray();
        Array.ForEach(button.Bonus ?? [], career.Grant);

        int sheets = button.GachaSubKind > 0 ? PressStamps(count) : 0;
        Record.Draws.Insert(0, new GachaDraw(offer.GachaId, button.Name, now, [.. given.Select(card => card.Line)]));
        if (Record.Draws.Count > GachaRecord.KeptDraws)
        {
            Record.Draws.RemoveRange(GachaRecord.KeptDraws, Record.Draws.Count - GachaRecord.KeptDraws);
        }

        return new GachaPress(offer, given, button.Bonus ?? [], sheets, button.GachaSubKind > 0);
    }

    /// <summary>What the player can pay with: jewels of either kind meet a price in free ones.</summary>
    public int Owned(int itemId) => career.Player.Items.GetValueOrDefault(itemId)
        + (itemId == EitherJewels ? career.Player.Items.GetValueOrDefault(PaidJewels) : 0);

    // Free jewels go first, then paid ones.
    private void Pay(int itemId, int price)
    {
        if (Owned(itemId) < price)
        {
            throw ApiException.Refused("You do not have enough to pay for this draw.");
        }

        var items = career.Player.Items;
        int first = Math.Min(items.GetValueOrDefault(itemId), price);
        items[itemId] = items.GetValueOrDefault(itemId) - first;
        if (first < price)
        {
            items[PaidJewels] -= price - first;
        }
    }

    private CardRow[] DrawFromBox(GachaPool pool, int[] drawn, int count)
    {
        var cards = new CardRow[count];
        for (int i = 0; i < count; i++)
        {
            int entry = pool.DrawFromBox(random, drawn);
            drawn[entry]++;
            cards[i] = pool.Box[entry];
        }

        return cards;
    }

    // When too few cards reach the promised rarity, the last ones below it are drawn again from the rarities above.
    private int[] Guarantee(GachaPool pool, GachaButtonRow button, CardRow[] cards)
    {
        int[] forced = new int[cards.Length];
        if (button.GachaKind != GachaButtonRow.GuaranteedKind || pool.IsBox)
        {
            return forced;
        }

        int missing = button.ForceCount - cards.Count(card => card.Rarity >= button.ForceRarity);
        for (int i = cards.Length - 1; i >= 0 && missing > 0; i--)
        {
            if (cards[i].Rarity < button.ForceRarity)
            {
                cards[i] = pool.Draw(random, button.ForceRarity);
                forced[i] = button.ForceRarity;
                missing--;
            }
        }

        return forced;
    }

    // A card that has all the duplicates it can take gives its rarity's strengthening item instead. The dress that
    // comes with a card is given once: the history names it only the time it was given.
    private DrawnCard Give(CardRow card, int forced, DressRow? dress)
    {
        int given = 0;
        if (dress != null && !career.Player.Dresses.ContainsKey(dress.DressId))
        {
            career.Grant(new Reward(RewardKind.Dress, dress.DressId, 1));
            given = dress.DressId;
        }

        if (career.Player.Cards.TryGetValue(card.CardId, out var owned) && owned.Duplicates >= Career.MaxDuplicates)
        {
            int item = OverItem(card);
            career.AddItem(item, 1);
            return new(card, forced, new GachaLogLine(card.CardId, owned.Duplicates, item, 1, 0, 0, given, []), dress);
        }

        career.Grant(new Reward(RewardKind.Card, card.CardId, 1));
        int lap = career.Player.Cards[card.CardId].Duplicates;
        return new(card, forced, new GachaLogLine(card.CardId, lap, 0, 0, 0, 0, given, []), dress);
    }

    // The prism of the card's rarity, as the item table numbers them.
    private static int OverItem(CardRow card) => 700 + card.Rarity;

    private int PressStamps(int count)
    {
        Record.StampsInAll += count;
        int stamps = Record.Stamps + count;
        int sheets = stamps / StampsOnASheet;
        Record.Stamps = stamps % StampsOnASheet;
        career.AddItem(StampTicket, sheets);
        return sheets;
    }
}
