/*
 * Builds the commands that list cards and give them lessons. The four lessons differ in what they
 * spend, and their wire keys differ too, so a key must not be carried over from one lesson to
 * another.
 */
using Callback = Solvaren.Game.Net.CommandRequest.Callback;

namespace Solvaren.Game.Net;

/// <summary>Cards and their lessons. Reached as <c>ApiCommand.card</c>, by its group's name on the wire.</summary>
public sealed class CardRequests
{
    public ApiCommand GetUserCardAlbumList(EngineObject? owner, Callback? callback) =>
        ApiCommand.Create(owner, "card.GetUserCardAlbumList", callback);

    public ApiCommand GetUserCardList(EngineObject? owner, Callback? callback) =>
        ApiCommand.Create(owner, "card.GetUserCardList", callback);

    /// <summary>
    /// Spends no item id; up_lv goes as given beside the card.
    /// </summary>
    public ApiCommand LessonCardByGrowthPt(
        EngineObject? owner, int base_card_id, int up_lv, Callback? callback) =>
        ApiCommand.Create(owner, "card.LessonCardByGrowthPt", callback)
            .With("base_card_id", base_card_id)
            .With("up_lv", up_lv);

    /// <summary>
    /// The parameters are renamed on the wire: base_card_id goes as card_id and use_item_id as
    /// item_id. LessonCardByConvergenceItem does the same.
    /// </summary>
    public ApiCommand LessonCardByLimitOverItem(
        EngineObject? owner, int base_card_id, int use_item_id, Callback? callback) =>
        ApiCommand.Create(owner, "card.LessonCardByLimitOverItem", callback)
            .With("card_id", base_card_id)
            .With("item_id", use_item_id);

    public ApiCommand LessonCardByConvergenceItem(
        EngineObject? owner, int base_card_id, int use_item_id, Callback? callback) =>
        ApiCommand.Create(owner, "card.LessonCardByConvergenceItem", callback)
            .With("card_id", base_card_id)
            .With("item_id", use_item_id);

    /// <summary>
    /// Keeps base_card_id and use_item_id as keys, unlike the two single-item lessons, and the item
    /// key holds an array despite its singular name.
    /// </summary>
    public ApiCommand LessonCardBySkillGrowthItem(
        EngineObject? owner, int base_card_id, int[] use_item_id, Callback? callback) =>
        ApiCommand.Create(owner, "card.LessonCardBySkillGrowthItem", callback)
            .With("base_card_id", base_card_id)
            .With("use_item_id", use_item_id);
}
