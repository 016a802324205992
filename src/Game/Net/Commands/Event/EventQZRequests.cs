/*
 * Builds the commands for live events and raids. Each method hands its owner, a fixed name under
 * "event." and the callback to ApiCommand.Create, adds its arguments under their wire keys and
 * returns the command to the caller. The class holds no state, and arguments go on as given, so
 * valid ranges are the caller's to keep.
 */
using Callback = Solvaren.Game.Net.CommandRequest.Callback;

namespace Solvaren.Game.Net;

/// <summary>The live and raid events. Reached as <c>ApiCommand.eventQZ</c>, by its group's name on the wire.</summary>
public sealed class EventQZRequests
{
    /// <summary>
    /// The wire name says KindLive where the method says QZ. GetEventQZDataRaid takes the same
    /// arguments and differs by its KindRaid name, so the choice of method alone picks the kind of
    /// event.
    /// </summary>
    public ApiCommand GetEventQZData(EngineObject? owner, int event_id, Callback? callback) =>
        ApiCommand.Create(owner, "event.GetUserEventDataKindLive", callback).With("event_id", event_id);

    public ApiCommand GetEventQZDataRaid(EngineObject? owner, int event_id, Callback? callback) =>
        ApiCommand.Create(owner, "event.GetUserEventDataKindRaid", callback).With("event_id", event_id);

    public ApiCommand CreateEventRaidData(EngineObject? owner, int event_id, Callback? callback) =>
        ApiCommand.Create(owner, "event.CreateEventRaidData", callback).With("event_id", event_id);

    /// <summary>
    /// The raid id is a ulong beside int ids, so one above 2147483647 passes without narrowing;
    /// callers should keep it unsigned.
    /// </summary>
    public ApiCommand AttackEventRaid(
        EngineObject? owner, int event_id, ulong raid_id, int use_raid_stamina, int deck_no, int guest_id,
        Callback? callback) =>
        ApiCommand.Create(owner, "event.AttackEventRaid", callback)
            .With("event_id", event_id)
            .With("raid_id", raid_id)
            .With("use_raid_stamina", use_raid_stamina)
            .With("deck_no", deck_no)
            .With("guest_id", guest_id);

    public ApiCommand GetEventRaidDetail(
        EngineObject? owner, int event_id, ulong raid_id, Callback? callback) =>
        ApiCommand.Create(owner, "event.GetEventRaidDetail", callback)
            .With("event_id", event_id)
            .With("raid_id", raid_id);

    public ApiCommand GetEventRaidList(EngineObject? owner, int event_id, Callback? callback) =>
        ApiCommand.Create(owner, "event.GetEventRaidList", callback).With("event_id", event_id);

    public ApiCommand OpenEventRaid(EngineObject? owner, int event_id, ulong raid_id, Callback? callback) =>
        ApiCommand.Create(owner, "event.OpenEventRaid", callback)
            .With("event_id", event_id)
            .With("raid_id", raid_id);

    /// <summary>
    /// Several raids go in one command, yet the key stays the singular raid_id: for raids 7 and 9
    /// it carries the array of both.
    /// </summary>
    public ApiCommand ReceiveEventRaidResult(
        EngineObject? owner, int event_id, ulong[] raid_ids, Callback? callback) =>
        ApiCommand.Create(owner, "event.ReceiveEventRaidResult", callback)
            .With("event_id", event_id)
            .With("raid_id", raid_ids);

    /// <summary>
    /// Only the event goes along; no deck number or deck contents are sent from here.
    /// </summary>
    public ApiCommand SetEventRaidCacheUserDeck(EngineObject? owner, int event_id, Callback? callback) =>
        ApiCommand.Create(owner, "event.SetEventRaidCacheUserDeck", callback).With("event_id", event_id);

    /// <summary>
    /// The one command here without an event_id; the item's id is its whole argument.
    /// </summary>
    public ApiCommand UseEventRaidStaminaRecoverItem(EngineObject? owner, int item_id, Callback? callback) =>
        ApiCommand.Create(owner, "event.UseEventRaidStaminaRecoverItem", callback).With("item_id", item_id);

    public ApiCommand GetEventRaidMyPageData(EngineObject? owner, int event_id, Callback? callback) =>
        ApiCommand.Create(owner, "event.GetEventRaidMyPageData", callback).With("event_id", event_id);

    public ApiCommand GetGuestList(EngineObject? owner, int event_id, Callback? callback) =>
        ApiCommand.Create(owner, "event.GetGuestList", callback).With("event_id", event_id);
}
