using Microsoft.Data.Sqlite;
using Solvaren.Server.Storage;

namespace Solvaren.Server.Tests;

/// <summary>
/// A kept answer goes again only to its own request: from the same player, or without a session the same device, with
/// the same body, and, once the device has signed in with what it gave, to nobody. What a player's answers take stays
/// bounded however much she writes.
/// </summary>
public sealed class KeptAnswerTests : ServerFixture
{
    private const string Transit = "AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA";

    /// <summary>
    /// A take-over captured on its way and sent again once the new device has signed in gets no token, nor does a
    /// take-over under the same id that names another transit token; the new device's own resend before it signed in
    /// still got its answer.
    /// </summary>
    [Fact]
    public void A_replayed_take_over_gets_no_token_once_its_device_has_signed_in_and_another_body_gets_none()
    {
        var (old, fresh, other) = (NewPlayer(), NewDevice(), NewPlayer());
        old.Call("transit.RegisterToken", new { transit_token = Transit });
        other.Call("transit.RegisterToken", new { transit_token = Transit.Replace('A', 'B') });
        object TakeOver(string token) => new
        {
            transit_token = token,
            player_id = "",
            account_sharing = false,
            device_id = fresh.DeviceId,
        };

        var request = Guid.NewGuid();
        string token = (string)fresh.Call("transit.TransitToken", TakeOver(Transit), request)["token"]!;
        Assert.Equal(token, (string)fresh.Call("transit.TransitToken", TakeOver(Transit), request)["token"]!);
        var reused = fresh.Send("transit.TransitToken", TakeOver(Transit.Replace('A', 'B')), request);
        Assert.True(reused.IsRefusal() && reused["result"]!["token"] == null, reused.ToJsonString());

        fresh.SessionId = (string)fresh.Call("account.SignIn", new { token, device_id = fresh.DeviceId })["ssid"]!;
        var replayed = NewDevice().Send("transit.TransitToken", TakeOver(Transit), request);
        Assert.Null(replayed["result"]?["token"]);
        Assert.Equal(200, fresh.Send("mypage.GetMyPage").Code());
    }

    /// <summary>A registration sent again after its device signed in makes no account and gives no token.</summary>
    [Fact]
    public void A_replayed_registration_gets_no_token_once_its_device_has_signed_in()
    {
        var device = NewDevice();
        var request = Guid.NewGuid();
        object registration = new
        {
            proof = Solvaren.Rules.Accounts.RegistrationProof.Find(request.ToString(), ProofBits),
            device_id = device.DeviceId,
        };
        string token = (string)device.Call("account.Regist", registration, request)["token"]!;
        Assert.Equal(token, (string)device.Call("account.Regist", registration, request)["token"]!);

        device.Call("account.SignIn", new { token, device_id = device.DeviceId });
        var replayed = NewDevice().Send("account.Regist", registration, request);
        Assert.Null(replayed["result"]?["token"]);
    }

    /// <summary>
    /// A registration or a take-over that names no device would be kept for anyone who sends it again: it is refused
    /// and changes nothing, so that the same proof then makes its account, and the account stays where it was.
    /// </summary>
    [Fact]
    public void A_registration_or_a_take_over_that_names_no_device_is_refused()
    {
        var device = NewDevice();
        var request = Guid.NewGuid();
        long proof = Solvaren.Rules.Accounts.RegistrationProof.Find(request.ToString(), ProofBits);
        var unnamed = device.Send("account.Regist", new { proof }, request);
        Assert.Equal(400, unnamed.Code());
        Assert.Contains("device", unnamed.ToJsonString());
        Assert.NotNull(device.Call("account.Regist", new { proof, device_id = device.DeviceId }, request)["token"]);

        var owner = NewPlayer();
        var token = new { transit_token = new string('B', 40) };
        owner.Call("transit.RegisterToken", token);
        var takeOver = new { token.transit_token, player_id = "", account_sharing = false };
        Assert.Equal(400, NewDevice().Send("transit.TransitToken", takeOver).Code());
        Assert.Equal(owner.PlayerId, (string)owner.Call("account.SignIn", new { token = owner.Token })["player_id"]!);
    }

    /// <summary>A player's request id used again for another request is refused, and changes nothing.</summary>
    [Fact]
    public void A_request_id_used_again_with_another_body_is_refused()
    {
        var player = NewPlayer();
        var request = Guid.NewGuid();
        player.Call("user.SetNaviActor", new { actor_id = 4 }, request);
        Assert.True(player.Send("user.SetNaviActor", new { actor_id = 5 }, request).IsRefusal());
        Assert.Equal(4, player.State().Int("user.navi_actor_id"));
    }

    /// <summary>
    /// A day after many writes, a player keeps her last thousand answers, the latest still given again, each deflated
    /// to a few hundred bytes, well within her bound in size.
    /// </summary>
    [Fact]
    public void A_players_kept_answers_stay_within_their_bound_however_many_she_writes()
    {
        var player = NewPlayer();
        var first = Guid.NewGuid();
        player.Call("user.SetPushStatus", new { send_flag = 1 }, first);
        Guid last = first;
        for (int i = 0; i < 1_200; i++)
        {
            last = Guid.NewGuid();
            player.Call("deck.SetUserDeck", new { deck_no = 1 + i % 2, is_selected = 1 }, last);
        }

        Wait(TimeSpan.FromDays(2));
        player.SignIn();
        last = Guid.NewGuid();
        string latest = player.Send("deck.SetUserDeck", new { deck_no = 1, is_selected = 1 }, last).ToJsonString();
        Assert.Equal(latest, player.Send("deck.SetUserDeck", new { deck_no = 1, is_selected = 1 }, last).ToJsonString());
        Server.Dispose();
        using (var database = OpenDatabase())
        {
            using var command = database.CreateCommand();
            command.CommandText = "SELECT count(*), sum(length(body)), min(packed) FROM answers WHERE user_id = 1001";
            using SqliteDataReader reader = command.ExecuteReader();
            reader.Read();
            Assert.Equal(AnswerLog.KeptForEachPlayer, reader.GetInt64(0));
            Assert.InRange(reader.GetInt64(1), 1, AnswerLog.KeptForEachPlayer * 1_000L);
            Assert.Equal(1, reader.GetInt64(2));
        }

        Server = Start();
    }
}
