/*
 * Looks up cards, builds the resource paths of their small and large pictures, and composes their
 * display names. Both picture loaders go through LoadPicture, which checks the card first; both
 * name methods rely on ActorMaster for the idol's part.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Game.Core;

namespace Solvaren.Game.Master;

public sealed class CardMaster : ServerMaster<CardRecord>
{
    public const string kDefaultIconFolderPath = "IconActorCard";
    public const string kDefaultIconLargeFolderPath = "IconActorCardBig";

    public static string GetCardIconFineName(int cardId) => $"CardIcon{cardId}";

    public static string GetCardImageFineName(int cardId) => $"Card{cardId}";

    public static ResourceManager.Request? GetIconSprite(int cardId, EngineObject? owner, Action<Sprite?>? callback) =>
        LoadPicture(cardId, $"{kDefaultIconFolderPath}/{GetCardIconFineName(cardId)}", owner, callback);

    public static ResourceManager.Request? GetCardImageSprite(
        int cardId, EngineObject? owner, Action<Sprite?>? callback) =>
        LoadPicture(cardId, $"{kDefaultIconLargeFolderPath}/{GetCardImageFineName(cardId)}", owner, callback);

    public static string GetCardNameWithActorName(int cardId) =>
        Get(cardId) is { } card ? ActorMaster.AppendName(card.name, card.actorId) : "";

    /// <summary>
    /// Puts the rarity in front only when both card and idol are known. An unknown idol leaves the
    /// bare card name, an unknown card an empty string.
    /// </summary>
    public static string GetCardNameWithRareAndActorName(int cardId)
    {
        string name = GetCardNameWithActorName(cardId);
        return Get(cardId) is { } card && ActorMaster.Get(card.actorId) != null
            ? Lang.Fixed("【{0}】{1}", ConstantSettings.instance.rarityName.ElementAtOrDefault(card.rarity), name)
            : name;
    }

    /// <summary>
    /// For an unknown card no load starts: the result is null and the callback is not called.
    /// </summary>
    private static ResourceManager.Request? LoadPicture(
        int cardId, string path, EngineObject? owner, Action<Sprite?>? callback) =>
        Get(cardId) == null ? null : ResourceManager.LoadAsync(path, owner, callback);
}
