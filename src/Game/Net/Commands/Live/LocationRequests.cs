using Callback = Solvaren.Game.Net.CommandRequest.Callback;

namespace Solvaren.Game.Net;

/// <summary>The home's rooms. Reached as <c>ApiCommand.location</c>, by its group's name on the wire.</summary>
public sealed class LocationRequests
{
    public ApiCommand GetLocationList(EngineObject? owner, Callback? callback) =>
        ApiCommand.Create(owner, "location.GetLocationList", callback);

    public ApiCommand SetUserLocation(EngineObject? owner, int location_id, Callback? callback) =>
        ApiCommand.Create(owner, "location.SetUserLocation", callback).With("location_id", location_id);
}
