namespace Solvaren.Server.Players;

/// <summary>A card's parameters, which grow evenly from its first level to its last.</summary>
internal readonly record struct CardStats(int Vocal, int Dance, int Power, int Hp)
{
    /// <summary>All 0 for a card that the player or the table does not have.</summary>
    public static CardStats Of(Career career, int cardId)
    {
        var tables = career.Tables;
        if (!career.Player.Cards.TryGetValue(cardId, out var card) || !tables.Cards.TryGetValue(cardId, out var row))
        {
            return default;
        }

        // The figures reach their top at the cap as drawn, and levels above it that a limit-over opens go on alike.
        int steps = Math.Max(tables.CardLevelCap(row) - 1, 1);
        int taken = Math.Min(tables.CardLevels.LevelAt(card.Exp), tables.CardLevelCap(row, card.LimitOvers)) - 1;
        int Grow(int min, int max) => min + (max - min) * taken / steps;
        return new CardStats(
            Grow(row.VocalMin, row.VocalMax),
            Grow(row.DanceMin, row.DanceMax),
            Grow(row.PowerMin, row.PowerMax),
            Grow(row.HpMin, row.HpMax));
    }

    /// <summary>The sum over a deck's main cards.</summary>
    public static CardStats Of(Career career, Deck deck) => deck.Members
        .Select(member => Of(career, member.CardIds[0]))
        .Aggregate((a, b) => new CardStats(a.Vocal + b.Vocal, a.Dance + b.Dance, a.Power + b.Power, a.Hp + b.Hp));
}
