using Solvaren.Server.Players;
using Solvaren.Server.Tables;
using Solvaren.Server.Wire;

namespace Solvaren.Server.Events;

/// <summary>
/// The hits of one attack: the unit's five cards, the leader's first, then the guest's leader card, each in one to
/// three hits. A card's place on the stage is its "pos": the guest 0, the unit's leader 1, her members 2 to 5.
/// A card of one of the event's bonus idols adds the bonus percent more, and each of its hits is marked with it.
/// </summary>
internal static class RaidAttack
{
    public const int GuestPos = 0;
    public const int LeaderPos = 1;

    private const int Critical = 1;

    // Added to each hit's effect of a card that carries the event's special bonus.
    private const int SpecialBonus = 10;

    /// <param name="multiplier">3 for a special attack.</param>
    /// <returns>The cards in the order they attack, and the tension that they add together.</returns>
    public static (List<AttackCardView> Cards, int Gain) Roll(
        RaidRulesRow rules, RaidFesRow fes, Career player, Deck deck, Career guest, int multiplier, Random random)
    {
        var order = Enumerable.Range(0, deck.Members.Length).OrderBy(slot => slot != deck.LeaderPos - 1);
        var cards = order
            .Select((slot, place) => (Career: player, CardId: deck.Members[slot].CardIds[0], Pos: LeaderPos + place))
            .Append((Career: guest, CardId: guest.Player.LiveDeck.Leader.CardIds[0], Pos: GuestPos));
        var views = new List<AttackCardView>();
        int gain = 0;
        foreach (var (owner, cardId, pos) in cards)
        {
            var stats = CardStats.Of(owner, cardId);
            bool isBonus = owner.Tables.Cards.TryGetValue(cardId, out var row) && rules.IsBonusActor(row.ActorId);
            int power = (stats.Vocal * (1 + fes.VocalRate) + stats.Dance * (1 + fes.DanceRate)
                + stats.Power * (1 + fes.PowerRate)) / 100 * multiplier;
            power = isBonus ? (int)((long)power * (100 + rules.BonusPercent) / 100) : power;
            // Never more hits than points of tension, so that each adds at least one.
            int count = Math.Min(random.Next(1, 4), Math.Max(power, 1));
            var hits = new List<AttackHitView>();
            for (int i = 0; i < count; i++)
            {
                int share = power / count + (i == 0 ? power % count : 0);
                bool isCritical = random.Next(100) < rules.CriticalPercent;
                int tension = Math.Max(isCritical ? share * 3 / 2 : share, 1);
                hits.Add(new AttackHitView(tension, (isBonus ? SpecialBonus : 0) + (isCritical ? Critical : 0)));
                gain += tension;
            }

            views.Add(new AttackCardView(cardId, pos, hits));
        }

        return (views, gain);
    }
}
