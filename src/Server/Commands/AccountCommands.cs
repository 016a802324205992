using Solvaren.Server.Players;
using Solvaren.Server.Storage;
using Solvaren.Server.Wire;

namespace Solvaren.Server.Commands;

internal static class AccountCommands
{
    public static Answer GetServerUrl(Call call) => new(Result: new
    {
        ServerUrl = new
        {
            Env = "PRD",
            Api = call.Origin + GameServer.WebPath,
            Asset = call.Origin + GameServer.AssetPath,
            Site = call.Origin + GameServer.WebPath,
        },
        System = new { Status = 0, UsePolicy = 1, MusicMission = true },
        ServerTime = call.Now,
    });

    public static Answer Register(Call call)
    {
        if (call.Registrations?.TryTake(call.Sender, call.Now) == false)
        {
            throw ApiException.Failure(
                429, "Too many new accounts were made from this address. Try again in a minute.");
        }

        var player = new PlayerFactory(call.Tables, call.Now).CreateNewcomer(call.Accounts.NextUserId());
        call.Accounts.Save(player);
        return new(Result: new { Token = call.Accounts.Issue(Credential.Token, player.UserId), player.PlayerId });
    }

    /// <summary>Opens a session, which ends the account's earlier one.</summary>
    public static Answer SignIn(Call call)
    {
        int userId = call.Accounts.FindUser(Credential.Token, call.Arguments.Text("token"))
            ?? throw ApiException.Failure(403, "This server does not know the saved account.");
        var player = call.Accounts.Find(userId)!;
        player.LastLogin = call.Now;
        call.Accounts.Save(player);
        return new(Result: new
        {
            Ssid = call.Accounts.Issue(Credential.Session, userId),
            player.PlayerId,
            TransitStatus = TransitCommands.DescribeStatus(call, userId),
        });
    }

    public static Answer RegisterDeviceToken(Call call)
    {
        call.Player.PushToken = call.Arguments.Text("device_token", 1);
        return new();
    }
}
