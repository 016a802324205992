using Callback = Solvaren.Game.Net.CommandRequest.Callback;

namespace Solvaren.Game.Net;

/// <summary>
/// Taking an account over by the games-service profile. Reached as <c>ApiCommand.transit</c>, by its group's name on
/// the wire.
/// </summary>
public sealed class TransitRequests
{
    public ApiCommand RegisterToken(EngineObject? owner, string transit_token, Callback? callback) =>
        ApiCommand.Create(owner, "transit.RegisterToken", callback).With("transit_token", transit_token);

    public ApiCommand TransitToken(
        EngineObject? owner, string transit_token, string player_id, bool account_sharing, Callback? callback) =>
        ApiCommand.Create(owner, "transit.TransitToken", callback)
            .With("transit_token", transit_token)
            .With("player_id", player_id)
            .With("account_sharing", account_sharing)
            .WithDevice();

    public ApiCommand DeleteToken(EngineObject? owner, string transit_token, Callback? callback) =>
        ApiCommand.Create(owner, "transit.DeleteToken", callback).With("transit_token", transit_token);
}
