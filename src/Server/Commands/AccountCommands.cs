using Solvaren.Rules.Accounts;
using Solvaren.Server.LoginBonus;
using Solvaren.Server.Players;
using Solvaren.Server.Storage;
using Solvaren.Server.Tables;
using Solvaren.Server.Wire;

namespace Solvaren.Server.Commands;

internal static class AccountCommands
{
    public static Answer GetServerUrl(Call call) => new(Result: new ServerUrlAnswer(
        new ServerRoots(
            "PRD",
            call.Origin + GameServer.WebPath,
            call.Origin + GameServer.AssetPath,
            call.Origin + GameServer.WebPath),
        // As this server plays: it has no company page and recommends no other games, a take-over ends the old
        // device's session, and lives have their stamina modes, normal-play bonus and missions, and ranks up to SSS,
        // as far as this server reckons and checks them.
        new ServiceStatus(
            Status: 0,
            UsePolicy: 1,
            CompanyInformation: false,
            AdSdk: false,
            AccountSharing: false,
            RhythmConsume: true,
            NormalPlayBonus: true,
            ScoreRankExtended: false,
            MusicMission: true),
        call.Now));

    public static Answer Register(Call call)
    {
        long proof = call.Arguments.Get<long>("proof");
        if (!RegistrationProof.Holds(call.RequestId, proof, call.RegistrationProofBits)
            || call.Accounts.FindUser(Credential.Registration, call.RequestId) != null)
        {
            throw ApiException.Failure(403, "The new account's proof of work does not hold.");
        }

        var player = new PlayerFactory(call.Tables, call.Now).CreateNewcomer(call.Accounts.NextUserId());
        player.TutorialStage = TutorialStages.IsStage(call.NewAccountStage) ? call.NewAccountStage : TutorialStages.Start;
        call.Accounts.Save(player);
        call.Accounts.Replace(Credential.Registration, player.UserId, call.RequestId);
        return new(Result: new NewAccount(call.Accounts.Issue(Credential.Token, player.UserId), player.PlayerId));
    }

    /// <summary>Opens a session, which ends the account's earlier one.</summary>
    public static Answer SignIn(Call call)
    {
        int userId = call.Accounts.FindUser(Credential.Token, call.Arguments.Text("token"))
            ?? throw ApiException.Failure(403, "This server does not know the saved account.");
        var player = call.Accounts.Find(userId)!;
        if (player.TakeOverCaller != null)
        {
            // The account's new device has it: the registration that moved it is used up.
            call.Accounts.Revoke(Credential.Transit, userId);
            player.TakeOverCaller = null;
        }

        player.LastLogin = call.Now;
        OpenStartingRooms(call, player);
        new LoginStamps(new Career(player, call.Tables, call.Now)).SignIn();
        call.Accounts.Save(player);
        return new(Result: new Session(
            call.Accounts.Issue(Credential.Session, userId),
            player.PlayerId,
            TransitCommands.DescribeStatus(call, userId)));
    }

    // The home's rooms open by achievements that a new account is given; a save made before they did gets them here.
    private static void OpenStartingRooms(Call call, Player player) =>
        player.Achievements.UnionWith(call.Tables.Starter.Gifts
            .Where(gift => gift.Kind == RewardKind.Achievement
                && call.Tables.Achievements.GetValueOrDefault(gift.Id)?.Kind == AchievementRow.LocationKind)
            .Select(gift => gift.Id));

    public static Answer RegisterDeviceToken(Call call)
    {
        call.Player.PushToken = call.Arguments.Text("device_token", 1);
        return new();
    }
}
