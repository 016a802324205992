/*
 * Finds events in the rows that ServerMaster caches, and builds the resource paths and preference
 * keys that belong to an event id. Whether an event is open is decided by the record itself: by
 * isOpen, or by ValidateOpenTime for a moment that the caller chooses.
 */
using Solvaren.Engine.Rendering;

namespace Solvaren.Game.Master;

public sealed class EventQZMaster : ServerMaster<EventQZRecord>
{
    public const string kDefaultEventQZPath = "Event";

    /// <summary>The start of the preference key that marks one event as visited.</summary>
    public const string kDefaultEventQZFlgKey = "EventQZFirstFlg";

    /// <summary>The preference that lists the visited events, each id followed by a colon.</summary>
    public const string kDefaultEventQZFlgListKey = "EventQZFirstFlgList";

    public static EventQZRecord? GetOpenEvent() => First(row => row.isOpen);

    public static EventQZRecord[] GetOpenEventAll() => All(row => row.isOpen);

    /// <summary>
    /// Takes the first matching row in the server's order, so when two events of a kind overlap,
    /// the earlier row wins.
    /// </summary>
    public static EventQZRecord? GetOpenEvent(int kind, DateTime time) =>
        First(row => row.kind == kind && row.ValidateOpenTime(time));

    public static bool HasOpenEvent(int kind, DateTime time) => GetOpenEvent(kind, time) != null;

    /// <summary>
    /// Event 7 loads "EVENT/Event7/Event7TextureAuto/EventBG7"; the id appears three times and is
    /// not padded with zeros.
    /// </summary>
    public static ResourceManager.Request GetEventBG(int eventId, EngineObject? owner, Action<Sprite?>? callback) =>
        ResourceManager.LoadAsync($"EVENT/Event{eventId}/Event{eventId}TextureAuto/EventBG{eventId}", owner, callback);

    public static ResourceManager.Request GetEventMiniBanner(
        int eventId, EngineObject? owner, Action<Sprite?>? callback) =>
        ResourceManager.LoadAsync(
            $"EVENT/Event{eventId}/Event{eventId}TextureDither/EventTitle{eventId}", owner, callback);

    /// <summary>
    /// Event 12 gives "EventQZFirstFlg12". The list's key has the same start, but no number can
    /// turn into its ending.
    /// </summary>
    public static string GetEventQZFirstFlgKey(int eventId) => $"{kDefaultEventQZFlgKey}{eventId}";
}
