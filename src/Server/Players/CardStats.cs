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

    /// <summary>The share of a sub card's parameters that counts towards its idol's, as the game reckons a unit.</summary>
    public const float SubCardShare = 0.25f;

    /// <summary>
    /// The sum over a deck's members as the game shows a unit's power: each main card whole, and a quarter of each sub
    /// card's parameters, rounded up. Life comes from the main cards alone.
    /// </summary>
    public static CardStats Of(Career career, Deck deck)
    {
        var total = default(CardStats);
        foreach (var member in deck.Members)
        {
            var stats = Of(career, member);
            total = new(total.Vocal + stats.Vocal, total.Dance + stats.Dance, total.Power + stats.Power, total.Hp + stats.Hp);
        }

        return total;
    }

    /// <summary>One member's parameters, as the game reckons them for a live.</summary>
    public static CardStats Of(Career career, Member member)
    {
        var total = default(CardStats);
        for (int slot = 0; slot < member.CardIds.Length; slot++)
        {
            var card = Of(career, member.CardIds[slot]);
            total = slot == 0
                ? new(total.Vocal + card.Vocal, total.Dance + card.Dance, total.Power + card.Power, total.Hp + card.Hp)
                : new(total.Vocal + Share(card.Vocal), total.Dance + Share(card.Dance), total.Power + Share(card.Power), total.Hp);
        }

        return total;
    }

    private static int Share(int parameter) => (int)MathF.Ceiling(parameter * SubCardShare);
}
