/*
 * Looks up accessories by idol and series, loads their icons and composes their display names.
 */
using Solvaren.Engine.Rendering;

namespace Solvaren.Game.Master;

public sealed class AccessoryMaster : ServerMaster<AccessoryRecord>
{
    public const string kDefaultIconFolderPath = "IconAccessory";

    public static AccessoryRecord? GetActorSeries(int actorId, int seriesId) =>
        First(row => row.actorId == actorId && row.seriesId == seriesId);

    /// <summary>
    /// Pads the icon id to nine digits: 1234 gives Accessory000001234.
    /// </summary>
    public static string GetAccessoryFineName(int iconId) => $"Accessory{iconId:D9}";

    public static ResourceManager.Request GetIconSprite(int iconId, EngineObject? owner, Action<Sprite?>? callback) =>
        ResourceManager.LoadAsync($"{kDefaultIconFolderPath}/{GetAccessoryFineName(iconId)}", owner, callback);

    /// <summary>
    /// An unknown accessory gives an empty string, an unknown idol the accessory's name alone.
    /// </summary>
    public static string GetAccessoryNameWithActorName(int id) =>
        Get(id) is { } accessory ? ActorMaster.AppendName(accessory.name, accessory.actorId) : "";
}
