using Solvaren.Server.Storage;
using Solvaren.Server.Wire;

namespace Solvaren.Server.Commands;

/// <summary>Moving an account to another device, by a token that both derive from their games-service user.</summary>
internal static class TransitCommands
{
    private const int MaxTransitCount = 99;

    public static Answer RegisterToken(Call call)
    {
        call.Accounts.Replace(Credential.Transit, call.UserId, ReadToken(call));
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

    /// <summary>Hands the account to the caller. The device that had it loses its token and its session.</summary>
    public static Answer TakeOver(Call call)
    {
        int userId = call.Accounts.FindUser(Credential.Transit, ReadToken(call))
            ?? throw ApiException.Refused("No account is registered for a take-over.");
        var player = call.Accounts.Find(userId)!;
        if (++player.TransitCount > MaxTransitCount)
        {
            throw ApiException.Refused("This account has been moved too often.");
        }

        call.Accounts.Save(player);
        call.Accounts.Revoke(Credential.Session, userId);
        return new(Result: new TakenOver(
            call.Accounts.Issue(Credential.Token, userId), player.PlayerId, player.TransitCount, MaxTransitCount));
    }

    /// <summary>By route: 1 and 2 are the two kinds of phone, 3 is the maker's account service.</summary>
    public static Dictionary<int, bool> DescribeStatus(Call call, int userId) =>
        new() { [1] = false, [2] = call.Accounts.Has(Credential.Transit, userId), [3] = false };

    private static string ReadToken(Call call) => call.Arguments.Text("transit_token", minLength: 16);
}
