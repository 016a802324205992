using Callback = Solvaren.Game.Net.CommandRequest.Callback;

namespace Solvaren.Game.Net;

/// <summary>
/// Owned outfits and accessories. Reached as <c>ApiCommand.coordinate</c>, by its group's name on the wire.
/// </summary>
public sealed class CoordinateRequests
{
    public ApiCommand GetUserAccessoryList(EngineObject? owner, Callback? callback) =>
        ApiCommand.Create(owner, "coordinate.GetUserAccessoryList", callback);

    public ApiCommand GetUserDressList(EngineObject? owner, Callback? callback) =>
        ApiCommand.Create(owner, "coordinate.GetUserDressList", callback);
}
