using Callback = Solvaren.Game.Net.CommandRequest.Callback;

namespace Solvaren.Game.Net;

/// <summary>
/// Taking an account over by the maker's account. Reached as <c>ApiCommand.quorin_id</c>, by its group's name on the
/// wire.
/// </summary>
public sealed class QuorinIdRequests
{
    public ApiCommand RegisterId(EngineObject? owner, string? code, Callback? callback) =>
        ApiCommand.Create(owner, "quorin_id.RegisterId", callback).With("code", code);

    public ApiCommand TransitId(
        EngineObject? owner, string? code, string player_id, bool account_sharing, Callback? callback) =>
        ApiCommand.Create(owner, "quorin_id.TransitId", callback)
            .With("code", code)
            .With("player_id", player_id)
            .With("account_sharing", account_sharing)
            .WithDevice();
}
