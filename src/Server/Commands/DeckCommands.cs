/*
 * Handles the player's requests to change decks and to dress an idol for the home. Both commands
 * check the request against what the player owns and against the game's tables, change the
 * player's state, and answer with a fresh description of it. A sent deck goes through ReadDeck,
 * which has ReadMember check each position alone and then compares the members with each other. A
 * refusal is thrown before the deck or outfit concerned is written, so a bad one leaves the old in
 * place.
 */
using Solvaren.Server.Players;
using Solvaren.Server.Wire;

namespace Solvaren.Server.Commands;

internal static class DeckCommands
{
    private const int MaxNameLength = 20;
    private const int MaxWornAccessories = 4;

    /// <summary>Selects a deck and, when the members are sent too, replaces it.</summary>
    public static Answer SetDeck(Call call)
    {
        var (arguments, player) = (call.Arguments, call.Player);
        // Decks are numbered from 1 in the request but from 0 in the list, so deck_no 3 is index
        // 2.
        int index = arguments.Int("deck_no", 1, player.Decks.Count) - 1;
        // The first position stands for the whole deck: without it the call only changes the
        // selection, and a name sent alone is not read.
        if (arguments.Has("pos_1"))
        {
            player.Decks[index] = ReadDeck(call);
        }

        // A flag that is not set leaves the earlier choice as it was; the live and battle decks
        // are chosen independently.
        if (arguments.Flag("is_selected"))
        {
            player.LiveDeckIndex = index;
        }

        if (arguments.Flag("is_battle_selected"))
        {
            player.BattleDeckIndex = index;
        }

        return new(GameState: new DecksState(call.Career.DescribeDecks()));
    }

    /// <summary>Dresses an idol for the home, in a dress and accessories of her own that the player has.</summary>
    public static Answer SetHomeOutfit(Call call)
    {
        var (arguments, player, tables) = (call.Arguments, call.Player, call.Tables);
        int actorId = arguments.Int("actor_id");
        int dressId = arguments.Int("dress_id");
        int[] accessoryIds = arguments.Ints("accessory_id_list");
        // Zero marks an empty slot. For [7, 0, 9] the worn ones are 7 and 9, while the list still
        // takes three slots.
        int[] worn = [.. accessoryIds.Where(id => id != 0)];
        if (!player.Idols.TryGetValue(actorId, out var idol))
        {
            throw ApiException.Refused("That idol is not with your agency.");
        }

        bool isValid = player.Dresses.ContainsKey(dressId)
            && tables.Dresses.GetValueOrDefault(dressId)?.ActorId == actorId
            && accessoryIds.Length <= Member.Slots && worn.Length <= MaxWornAccessories
            && worn.Distinct().Count() == worn.Length
            && worn.All(id => player.Accessories.ContainsKey(id)
                && tables.Accessories.GetValueOrDefault(id)?.ActorId == actorId);
        if (!isValid)
        {
            throw ApiException.Refused("She can wear only her own dress and up to four of her own accessories.");
        }

        idol.HomeDressId = dressId;
        idol.HomeAccessoryIds = Member.Pad(accessoryIds);
        return new(GameState: new HomeOutfitsState(call.Career.DescribeHomeOutfits()));
    }

    private static Deck ReadDeck(Call call)
    {
        var arguments = call.Arguments;
        Member[] members = [.. Enumerable.Range(1, Deck.Size).Select(pos => ReadMember(call, $"pos_{pos}"))];
        // Empty slots are dropped first, or two zeros would count as the same card used twice.
        int[] cardIds = [.. members.SelectMany(member => member.CardIds).Where(id => id != 0)];
        if (members.DistinctBy(member => member.ActorId).Count() < Deck.Size
            || cardIds.Distinct().Count() < cardIds.Length)
        {
            throw ApiException.Refused("An idol or a card can be in a deck only once.");
        }

        string name = arguments.Text("deck_name", 1, MaxNameLength);
        return new Deck(name, arguments.Int("leader_pos", 1, Deck.Size), members);
    }

    private static Member ReadMember(Call call, string name)
    {
        var (slot, player, tables) = (call.Arguments.Embedded(name), call.Player, call.Tables);
        int actorId = slot.Int("actor_id");
        int dressId = slot.Int("dress_id");
        int[] cardIds = slot.Get<int[]>("card_id_list");
        int[] accessoryIds = slot.Get<int[]>("accessory_id_list");

        // The length test must come first, since cardIds[0] is read next. That first card must be
        // the idol's own; the others need only be owned, so with a SubSlotNum of 3 up to four ids
        // pass.
        bool isValid = cardIds.Length >= 1 && cardIds.Length <= 1 + tables.Rules.SubSlotNum
            && tables.Cards.GetValueOrDefault(cardIds[0])?.ActorId == actorId
            && cardIds.All(id => id == 0 || player.Cards.ContainsKey(id))
            && player.Dresses.ContainsKey(dressId) && tables.Dresses.GetValueOrDefault(dressId)?.ActorId == actorId
            && accessoryIds.Length <= Member.Slots
            && accessoryIds.All(id => id == 0 || player.Accessories.ContainsKey(id))
            && accessoryIds.All(id => id == 0 || tables.Accessories.GetValueOrDefault(id)?.ActorId == actorId);
        return isValid
            ? new Member(actorId, Member.Pad(cardIds), dressId, Member.Pad(accessoryIds))
            : throw ApiException.Refused("Every member needs a card and a dress of her own that you have.");
    }
}
