/*
 * Builds the account commands: a method names one server command, adds any arguments as wire
 * fields through With, and returns the ApiCommand to its caller. The string keys are the field
 * names on the wire and stand apart from the C# parameter names, so renaming a parameter changes
 * nothing that is sent, while editing a key does. Regist is the one method that reads back from
 * its own command, because its proof depends on the request id.
 */
using Solvaren.Game.Core;
using Solvaren.Rules.Accounts;
using Callback = Solvaren.Game.Net.CommandRequest.Callback;

namespace Solvaren.Game.Net;

/// <summary>
/// Creating an account and signing in. Reached as <c>ApiCommand.account</c>, by its group's name on the wire.
/// </summary>
public sealed class AccountRequests
{
    public ApiCommand GetServerURL(EngineObject? owner, Callback? callback) =>
        ApiCommand.Create(owner, "account.GetServerURL", callback);

    /// <summary>Also pays the small cost of a new account that the server asks, a proof of work over the
    /// request's own id, which a resend keeps.</summary>
    public ApiCommand Regist(EngineObject? owner, string adjust_id, Callback? callback)
    {
        // The command is kept in a local because the proof needs a value out of the command
        // itself. WithDevice gets withModel: false here, while SignIn keeps its default.
        var request = ApiCommand.Create(owner, "account.Regist", callback)
            .With("adjust_id", adjust_id)
            .WithDevice(withModel: false);
        return request.With("proof", RegistrationProof.Find(request.GetParamString("request_id")));
    }

    public ApiCommand SignIn(EngineObject? owner, string token, string adjust_id, Callback? callback) =>
        ApiCommand.Create(owner, "account.SignIn", callback)
            .With("token", token)
            .With("adjust_id", adjust_id)
            .WithDevice();

    public ApiCommand SignOut(EngineObject? owner, Callback? callback) =>
        ApiCommand.Create(owner, "account.SignOut", callback);

    /// <summary>
    /// The helper is called through its class name because password.GetHashCode() would bind to
    /// string's own method, whose result can differ between .NET processes. Transit uses the same
    /// helper, so change the two together.
    /// </summary>
    public ApiCommand SetPassword(EngineObject? owner, string password, Callback? callback) =>
        ApiCommand.Create(owner, "account.SetPassword", callback).With("password", ExtensionMethods.GetHashCode(password));

    public ApiCommand Transit(
        EngineObject? owner, string player_id, string password, string ad_id, Callback? callback) =>
        ApiCommand.Create(owner, "account.Transit", callback)
            .With("player_id", player_id)
            .With("password", ExtensionMethods.GetHashCode(password))
            .With("ad_id", ad_id);

    public ApiCommand RegistDeviceToken(EngineObject? owner, string device_token, Callback? callback) =>
        ApiCommand.Create(owner, "account.RegistDeviceToken", callback).With("device_token", device_token);

    public ApiCommand UnregistDeviceToken(EngineObject? owner, Callback? callback) =>
        ApiCommand.Create(owner, "account.UnregistDeviceToken", callback);

    public ApiCommand GetDataList(EngineObject? owner, Callback? callback) =>
        ApiCommand.Create(owner, "account.GetDataList", callback).With("platform", Config.platform);

    public ApiCommand SetDownloadLog(
        EngineObject? owner, string resource, int asset_version, Callback? callback) =>
        ApiCommand.Create(owner, "account.SetDownloadLog", callback)
            .With("resource", resource)
            .With("asset_version", asset_version);
}
