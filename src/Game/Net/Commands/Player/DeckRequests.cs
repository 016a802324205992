/*
 * Builds the commands that read and store units and the outfits of their members. Three methods
 * share the wire command deck.SetUserDeck: one sends a whole unit, and the other two send just the
 * unit's number and a selection mark.
 */
using Callback = Solvaren.Game.Net.CommandRequest.Callback;

namespace Solvaren.Game.Net;

/// <summary>
/// Units and what their members wear. Reached as <c>ApiCommand.deck</c>, by its group's name on the wire.
/// </summary>
public sealed class DeckRequests
{
    public ApiCommand GetUserCoordinateList(EngineObject? owner, Callback? callback) =>
        ApiCommand.Create(owner, "deck.GetUserCoordinateList", callback);

    public ApiCommand GetUserDeckList(EngineObject? owner, Callback? callback) =>
        ApiCommand.Create(owner, "deck.GetUserDeckList", callback);

    /// <summary>
    /// The dress and the accessories go together in one command, so a caller changing one of them
    /// has to supply the other as well.
    /// </summary>
    public ApiCommand SetUserCoordinate(
        EngineObject? owner, int actor_id, int dress_id, int[] accessory_id_list, Callback? callback) =>
        ApiCommand.Create(owner, "deck.SetUserCoordinate", callback)
            .With("actor_id", actor_id)
            .With("dress_id", dress_id)
            .With("accessory_id_list", accessory_id_list);

    /// <summary>
    /// The two booleans are sent as the numbers 1 and 0, matching the literal 1 of the shorter
    /// forms below. The five positions arrive as ready strings, so the caller must have written
    /// each member out beforehand.
    /// </summary>
    public ApiCommand SetUserDeck(
        EngineObject? owner, int deck_no, string deck_name, int leader_pos, bool is_selected,
        bool is_battle_selected, string pos_1, string pos_2, string pos_3, string pos_4, string pos_5,
        Callback? callback) =>
        ApiCommand.Create(owner, "deck.SetUserDeck", callback)
            .With("deck_no", deck_no)
            .With("deck_name", deck_name)
            .With("leader_pos", leader_pos)
            .With("is_selected", is_selected ? 1 : 0)
            .With("is_battle_selected", is_battle_selected ? 1 : 0)
            .With("pos_1", pos_1)
            .With("pos_2", pos_2)
            .With("pos_3", pos_3)
            .With("pos_4", pos_4)
            .With("pos_5", pos_5);

    /// <summary>
    /// Name, leader and positions are left out of the command altogether, not sent as blanks, and
    /// neither is the battle selection.
    /// </summary>
    public ApiCommand SetSelectDeck(EngineObject? owner, int deck_no, Callback? callback) =>
        ApiCommand.Create(owner, "deck.SetUserDeck", callback)
            .With("deck_no", deck_no)
            .With("is_selected", 1);

    /// <summary>
    /// The twin of SetSelectDeck: the same command, with the battle key in place of is_selected.
    /// </summary>
    public ApiCommand SetSelectBattleDeck(EngineObject? owner, int deck_no, Callback? callback) =>
        ApiCommand.Create(owner, "deck.SetUserDeck", callback)
            .With("deck_no", deck_no)
            .With("is_battle_selected", 1);
}
