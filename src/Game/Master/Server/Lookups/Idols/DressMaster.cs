/*
 * Looks up outfits by idol and series, loads their icons and composes their display names.
 */
using Solvaren.Engine.Rendering;

namespace Solvaren.Game.Master;

public sealed class DressMaster : ServerMaster<DressRecord>
{
    public const string kDefaultIconFolderPath = "IconCostume";

    public static DressRecord? GetActorSeries(int actorId, int seriesId) =>
        First(row => row.actorId == actorId && row.seriesId == seriesId);

    /// <summary>
    /// Pads the icon id to seven digits: 1234 gives Costume0001234.
    /// </summary>
    public static string GetDressFineName(int iconId) => $"Costume{iconId:D7}";

    public static ResourceManager.Request GetIconSprite(int iconId, EngineObject? owner, Action<Sprite?>? callback) =>
        ResourceManager.LoadAsync($"{kDefaultIconFolderPath}/{GetDressFineName(iconId)}", owner, callback);

    /// <summary>
    /// An unknown outfit gives an empty string, an unknown idol the outfit's name alone.
    /// </summary>
    public static string GetDressNameWithActorName(int id) =>
        Get(id) is { } dress ? ActorMaster.AppendName(dress.name, dress.actorId) : "";
}
