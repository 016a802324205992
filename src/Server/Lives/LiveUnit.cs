using Solvaren.Server.Players;

namespace Solvaren.Server.Lives;

/// <summary>Who plays a live, as the score needs them: the members in deck order, the guest, and the boosts.</summary>
/// <param name="Guest">The guest's leader card; none for a live without a guest.</param>
/// <param name="FollowsGuest">Only a guest whom the player follows brings her skills.</param>
internal sealed record LiveUnit(UnitMember[] Members, UnitMember? Guest, bool FollowsGuest, int[] BoostIds)
{
    public static LiveUnit Of(Career career, OpenLive live, Career? guest)
    {
        var tables = career.Tables;
        UnitMember? guestCard = null;
        if (guest != null)
        {
            int cardId = guest.Player.LiveDeck.Leader.CardIds[0];
            guestCard = new UnitMember(tables.Cards[cardId].ActorId, cardId, CardStats.Of(guest, cardId), 0);
        }

        return new LiveUnit(
            MembersOf(career, career.Player, live.Deck),
            guestCard,
            guest != null && StateViews.Relation(career.Player, guest.Player) is 1 or 3,
            live.AppealSkillIds);
    }

    /// <summary>A deck's members in order, with their cards' parameters and their idols' trust levels.</summary>
    /// <param name="cardOwner">Whose cards the deck holds.</param>
    /// <param name="idolOwner">
    /// Whose idols' levels count: a battle's rival plays with the levels that the player's own idols have.
    /// </param>
    public static UnitMember[] MembersOf(Career cardOwner, Player idolOwner, Deck deck)
    {
        var tables = cardOwner.Tables;
        UnitMember MemberOf(Member member)
        {
            int cardId = member.CardIds[0];
            bool hasIdol = idolOwner.Idols.TryGetValue(member.ActorId, out var idol);
            return new UnitMember(
                member.ActorId,
                cardOwner.Player.Cards.ContainsKey(cardId) && tables.Cards.ContainsKey(cardId) ? cardId : 0,
                CardStats.Of(cardOwner, member),
                hasIdol ? tables.TrustLevels.LevelAt(idol!.TrustExp) : 0);
        }

        return [.. deck.Members.Select(MemberOf)];
    }
}

/// <param name="MainCardId">0 when the player has no such card.</param>
/// <param name="Stats">The member's cards added up, a quarter of each sub card's parameters rounded up.</param>
/// <param name="Level">Her idol's trust level; 0 when the slot has no idol, who then adds nothing.</param>
internal sealed record UnitMember(int ActorId, int MainCardId, CardStats Stats, int Level);
