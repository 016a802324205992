using System.Security.Cryptography;
using System.Text;
using Solvaren.Server.Storage;
using Solvaren.Server.Wire;

namespace Solvaren.Server.Commands;

/// <summary>Moving an account to another device, by a token that both derive from their games-service user.</summary>
internal static class TransitCommands
{
    private const int MaxTransitCount = 99;
    private const int TokenLength = 40;
    private const int PlayerIdLength = 20;

    /// <summary>The device's own id, which it made at random when the game was installed: a GUID's 36 characters.</summary>
    private const int DeviceIdMinLength = 16;

    private const int DeviceIdMaxLength = 64;

    public static Answer RegisterToken(Call call)
    {
        if (!call.Accounts.Replace(Credential.Transit, call.UserId, ReadToken(call)))
        {
            throw ApiException.Refused("This games-service account is already registered for another player.");
        }

        return new(Result: new TransitState(DescribeStatus(call, call.UserId)));
    }

    public static Answer DeleteToken(Call call)
    {
        if (call.Accounts.FindUser(Credential.Transit, ReadToken(call)) != call.UserId)
        {
            throw ApiException.Refused("This account is not registered for a take-over.");
        }

        call.Accounts.Revoke(Credential.Transit, call.UserId);
        return new(Result: new TransitState(DescribeStatus(call, call.UserId)));
    }

    /// <summary>
    /// Hands the account to the caller, once: the registration is used up when the token handed out signs in, and until
    /// then only the same device may ask again, told by the id that it made for itself and shows nobody (of which the
    /// server keeps only a hash), whatever account it names. The device that had the account loses its token and its
    /// session. The caller names the account that it plays now, if any, which cannot be the same.
    /// </summary>
    public static Answer TakeOver(Call call)
    {
        string token = ReadToken(call);
        string callerId = call.Arguments.Text("player_id", 0, PlayerIdLength);
        if (!callerId.All(char.IsAsciiDigit))
        {
            throw ApiException.BadRequest("\"player_id\" is missing or invalid.");
        }

        string device = HashOf(call.Arguments.Text("device_id", DeviceIdMinLength, DeviceIdMaxLength));

        int userId = call.Accounts.FindUser(Credential.Transit, token)
            ?? throw ApiException.Refused("No account is registered for a take-over.");
        var player = call.Accounts.Find(userId)!;
        if (callerId == player.PlayerId)
        {
            throw ApiException.Refused("This device already plays that account.");
        }

        if (player.TakeOverCaller == null)
        {
            if (++player.TransitCount > MaxTransitCount)
            {
                throw ApiException.Refused("This account has been moved too often.");
            }
        }
        else if (player.TakeOverCaller != device)
        {
            throw ApiException.Refused("This account is already being moved to another device.");
        }

        // Asked again by the same device before the new token has signed in, the same move hands out a newer token.

        player.TakeOverCaller = device;
        call.Accounts.Save(player);
        call.Accounts.Revoke(Credential.Session, userId);
        return new(Result: new TakenOver(
            call.Accounts.Issue(Credential.Token, userId), player.PlayerId, player.TransitCount, MaxTransitCount));
    }

    /// <summary>By route: 1 and 2 are the two kinds of phone, 3 is the maker's account service.</summary>
    public static Dictionary<int, bool> DescribeStatus(Call call, int userId) =>
        new() { [1] = false, [2] = call.Accounts.Has(Credential.Transit, userId), [3] = false };

    private static string HashOf(string deviceId) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(deviceId)));

    /// <summary>The games' token: the SHA-1 of the games-service player id, in upper-case hexadecimal.</summary>
    private static string ReadToken(Call call)
    {
        string token = call.Arguments.Text("transit_token");
        return token.Length == TokenLength && token.All(char.IsAsciiHexDigitUpper)
            ? token
            : throw ApiException.BadRequest("\"transit_token\" is missing or invalid.");
    }
}
